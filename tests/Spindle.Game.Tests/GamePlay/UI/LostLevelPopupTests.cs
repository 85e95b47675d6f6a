/*
 * Drives a lost or abandoned level through its popups and checks the coins, lives, open popups and
 * level tracks left behind. Each test takes a Rig from Start and opens a popup, by ending the
 * level as lost or by adding the quit popup directly. It then acts on that popup and lets the host
 * run before reading the outcome, because popups and levels change over frames. The Rig holds on
 * to the manager of the level it started with, so a test can tell a level that plays on from one
 * that was loaded again.
 */
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data.Item;
using Spindle.Game.Storage;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.UI.Shop;
using Stagewise;
using Stagewise.Commands;

namespace Spindle.Game.Tests.GamePlay.UI;

/// <summary>The out-of-space, lost-level and quit-level popups: revives, giving up, retries and leaving, and what each costs.</summary>
public sealed class LostLevelPopupTests
{
    /// <summary>
    /// Upward slack for life counts. Lives come back in fractions as time passes, so a check
    /// accepts the exact value up to 0.01 more, but nothing below it.
    /// </summary>
    private const double LIVES = 0.01;

    /// <summary>
    /// Manager stays the one from the first load, while Run.Manager follows the current level.
    /// After a replay the two differ.
    /// </summary>
    private sealed record Rig(LevelRun Run, GamePlayManager Manager)
    {
        public double Coins
        {
            get => Run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin);
            set => Run.Context.Storage.PlayerData.Value().resources.values[ResourcesType.Coin].Set(value);
        }

        /// <summary>
        /// Read and written through the static LifeManager, not through Run as the coins are. The
        /// count may be fractional, so a test can start just under one whole life.
        /// </summary>
        public double Lives
        {
            get => LifeManager.GetData()!.currentLives;
            set
            {
                var data = LifeManager.GetData()!;
                data.currentLives = value;
                // Last regenerated now, at the run's device time, which stands still.
                data.lastUpdateUnix = (long)(LevelRun.DEVICE_TIME - ClockTimeProvider.epoch).TotalSeconds;
            }
        }

        /// <summary>The level ends lost with a revive left: the out-of-space popup, once the row's squash is done.</summary>
        public PopupOutOfSpace OutOfSpace()
        {
            // Works again on the same manager after a revive, since the level then plays on
            // instead of being loaded anew.
            Manager.EndGame(false);
            return Run.RunUntilPopup<PopupOutOfSpaceElement, PopupOutOfSpace>();
        }
    }

    /// <summary>
    /// The level index counts from 0, so the default of 2 appears as level=3 in the tracks. The
    /// default 400 coins are too few for a revive at 900.
    /// </summary>
    private static Rig Start(int levelIndex = 2, double coins = 400, double lives = 5)
    {
        var run = new LevelRun(levelIndex: levelIndex);
        // The initializer runs after RunUntilPlayable has returned, so the coins and lives given
        // are the exact amounts the test starts from, whatever loading the level did to them.
        var rig = new Rig(run, run.RunUntilPlayable()) { Coins = coins, Lives = lives };
        return rig;
    }

    /// <summary>
    /// The price itself is enough: 900 coins leave 0, and 2000 leave 2000 - 900 = 1100.
    /// </summary>
    [Theory]
    [InlineData(899, false, 899)] // short by a coin: the shop, nothing spent
    [InlineData(900, true, 0)]
    [InlineData(2000, true, 1100)]
    public void A_revive_costs_900_coins_taken_as_the_level_plays_on(int coins, bool revived, int left)
    {
        var rig = Start(coins: coins);
        var popup = rig.OutOfSpace();

        rig.Run.Press(popup.reviveButton);
        rig.Run.Host.RunFor(0.5f);

        Assert.Equal(left, rig.Coins);
        // Without the coins the popup stays open together with the shop, so the player can still
        // revive or quit afterwards.
        Assert.Equal(!revived, LevelPopupSteps.IsOpen<PopupOutOfSpaceElement>());
        Assert.Equal(!revived, LevelPopupSteps.IsOpen<PopupShopElement>());
        // The space after level=3 ends the number, so a level such as 30 would not match.
        Assert.Equal(revived, rig.Run.LevelTracks().Exists(t => t.StartsWith("action_name=_revive revive_type=coin level=3 ", StringComparison.Ordinal)));
        if (!revived)
            Assert.Equal(PopupShopElement.Layout.Popup, ((PopupShopView)FlowInfo.GetCanvas<PopupShopElement>()!).layout);
    }

    [Fact]
    public void A_revive_pressed_twice_takes_the_coins_once()
    {
        // 2000 coins would cover two revives and leave 200, so ending at 1100 shows that the
        // second press was refused and did not merely fail for lack of coins.
        var rig = Start(coins: 2000);
        var popup = rig.OutOfSpace();

        // Calls the handler directly, with no frames run in between, so the second call arrives
        // before the host has moved on from the first.
        popup.OnClick_Revive();
        popup.OnClick_Revive();
        rig.Run.Host.RunFor(0.5f);

        Assert.Equal(1100, rig.Coins);
        Assert.Single(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_revive", StringComparison.Ordinal));
    }

    [Fact]
    public void A_popup_closed_any_other_way_costs_nothing_and_revives_nothing()
    {
        // Exactly the price of one revive, so a revive set off by closing the popup would succeed
        // and show up as 0 coins.
        var rig = Start(coins: 900);
        rig.OutOfSpace();

        GameCommand.Release<PopupOutOfSpaceElement>().Build();
        rig.Run.Host.RunFor(0.5f);

        Assert.Equal(900, rig.Coins);
        Assert.DoesNotContain(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_revive", StringComparison.Ordinal));
    }

    [Fact]
    public void Giving_up_asks_twice_then_records_the_loss_and_opens_the_lost_level_popup()
    {
        var rig = Start();
        var popup = rig.OutOfSpace();

        // The first press only swaps form1 for form2 and the title. The same button then serves as
        // the confirmation, and no loss is tracked before that.
        rig.Run.Press(popup.quitButton);
        Assert.True(popup.IsForm2);
        Assert.Equal(GameText.Get(PopupOutOfSpace.CONFIRM_TITLE_ENTRY), popup.title!.Text);
        Assert.True(popup.form2!.ActiveSelf);
        Assert.False(popup.form1!.ActiveSelf);
        Assert.DoesNotContain(rig.Run.LevelTracks(), t => t.Contains("_lose", StringComparison.Ordinal));

        rig.Run.Press(popup.quitButton);
        rig.Run.RunUntilPopup<PopupLoseGameElement, PopupLoseGameView>();

        Assert.False(LevelPopupSteps.IsOpen<PopupOutOfSpaceElement>());
        Assert.Contains(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_end result=_lose level=3 ", StringComparison.Ordinal) && t.Contains("lose_reason=out_of_space", StringComparison.Ordinal));
        Assert.Equal(400, rig.Coins);
    }

    [Fact]
    public void A_second_opening_after_a_revive_starts_afresh_and_quitting_it_does_not_revive()
    {
        // 1800 coins pay for two revives. If quitting the second popup revived by mistake, the
        // balance would drop from 900 to 0.
        var rig = Start(coins: 1800);
        var first = rig.OutOfSpace();
        rig.Run.Press(first.reviveButton);
        rig.Run.Host.RunFor(0.5f);
        Assert.Equal(900, rig.Coins);

        var second = rig.OutOfSpace();
        // The confirmation step and the revive choice must not carry over from the first opening,
        // or one press would quit and closing could charge again.
        Assert.False(second.IsForm2);
        Assert.False(second.IsRevive);
        Assert.Equal(GameText.Get(PopupOutOfSpace.TITLE_ENTRY), second.title!.Text);
        rig.Run.Press(second.quitButton);
        rig.Run.Press(second.quitButton);
        rig.Run.RunUntilPopup<PopupLoseGameElement, PopupLoseGameView>();

        Assert.Equal(900, rig.Coins);
        Assert.Single(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_revive", StringComparison.Ordinal));
    }

    /// <summary>
    /// One life covers the loss and the retry together: 3.0 becomes 2.0. A fraction does not buy a
    /// retry, so 0.99 is refused and left as it is.
    /// </summary>
    [Theory]
    [InlineData(3.0, true, 2.0)]
    [InlineData(0.99, false, 0.99)] // no life: the refill popup, and the player stays
    public void Trying_again_costs_a_life_or_opens_the_refill_popup(double lives, bool replayed, double after)
    {
        var rig = Start(lives: lives);
        var popup = rig.OutOfSpace();
        rig.Run.Press(popup.quitButton);
        rig.Run.Press(popup.quitButton);
        var lost = rig.Run.RunUntilPopup<PopupLoseGameElement, PopupLoseGameView>();

        rig.Run.Press(lost.tryAgainButton);

        if (replayed)
        {
            // Passing the first manager as after makes the wait end on a newly loaded level. Its
            // index is still 2, so the same level is replayed.
            Assert.Equal(2, rig.Run.RunUntilPlayable(after: rig.Manager).LevelIndex);
        }
        else
        {
            rig.Run.Host.RunFor(0.5f);
            Assert.True(LevelPopupSteps.IsOpen<PopupLoseGameElement>());
            Assert.True(LevelPopupSteps.IsOpen<PopupRefillElement>());
            Assert.Same(rig.Manager, rig.Run.Manager);
        }
        Assert.InRange(rig.Lives, after, after + LIVES);
    }

    [Fact]
    public void Going_home_from_the_lost_level_popup_keeps_the_lives_below_the_top()
    {
        var rig = Start(lives: 5);
        var popup = rig.OutOfSpace();
        rig.Run.Press(popup.quitButton);
        rig.Run.Press(popup.quitButton);
        var lost = rig.Run.RunUntilPopup<PopupLoseGameElement, PopupLoseGameView>();

        rig.Run.Press(lost.homeButton);
        rig.Run.Host.RunFor(0.5f);

        Assert.True(LevelPopupSteps.IsOpen<MainMenuElement>());
        Assert.False(LevelPopupSteps.IsOpen<PopupLoseGameElement>());
        Assert.InRange(rig.Lives, 4, 4 + LIVES);
    }

    /// <summary>
    /// The value passed with ActiveData picks the form: true shows only the home button of the two,
    /// false only the retry button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_popup_shows_the_home_or_the_replay_form(bool isQuit)
    {
        var rig = Start();
        GameCommand.Add<PopupQuitLevelElement>().ActiveData(isQuit).Build();
        var popup = rig.Run.RunUntilPopup<PopupQuitLevelElement, PopupLoseLifeView>();

        Assert.Equal(isQuit, popup.buttonGoHome!.ActiveSelf);
        Assert.Equal(!isQuit, popup.buttonRetry!.ActiveSelf);
    }

    [Fact]
    public void Quitting_home_records_a_surrender_and_closes_the_pause_popup_too()
    {
        var rig = Start(lives: 4.5);
        // The pause popup is opened first and the quit popup after it, as when quitting from
        // pause. Going home has to close both.
        GameCommand.Add<PopupSettingElement>().ActiveData(true).Build();
        GameCommand.Add<PopupQuitLevelElement>().ActiveData(true).Build();
        var popup = rig.Run.RunUntilPopup<PopupQuitLevelElement, PopupLoseLifeView>();

        rig.Run.Press(popup.buttonGoHome!.GetComponent<Panecraft.ExButton>());
        rig.Run.Host.RunFor(0.5f);

        // Quitting mid-level is tracked as _surrender, whereas giving up in the out-of-space popup
        // is tracked as _end. Both carry result=_lose.
        Assert.Contains(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_surrender result=_lose level=3 ", StringComparison.Ordinal));
        Assert.False(LevelPopupSteps.IsOpen<PopupSettingElement>());
        Assert.False(LevelPopupSteps.IsOpen<PopupQuitLevelElement>());
        Assert.True(LevelPopupSteps.IsOpen<MainMenuElement>());
        // 4.5 lives end at 4, not at 3.5, so going home does not take a whole life off the count
        // as replaying does.
        Assert.InRange(rig.Lives, 4, 4 + LIVES);
    }

    /// <summary>
    /// 2.0 lives pay for the replay and leave 1. With 0.5 nothing is taken, and the level is
    /// neither left nor tracked as surrendered.
    /// </summary>
    [Theory]
    [InlineData(2.0, true)]
    [InlineData(0.5, false)]
    public void Replaying_costs_a_life_and_without_one_the_refill_popup_opens_and_home_is_offered(double lives, bool replayed)
    {
        var rig = Start(lives: lives);
        GameCommand.Add<PopupQuitLevelElement>().ActiveData(false).Build();
        var popup = rig.Run.RunUntilPopup<PopupQuitLevelElement, PopupLoseLifeView>();

        rig.Run.Press(popup.buttonRetry!.GetComponent<Panecraft.ExButton>());

        if (replayed)
        {
            rig.Run.RunUntilPlayable(after: rig.Manager);
            Assert.InRange(rig.Lives, 1, 1 + LIVES);
            Assert.Contains(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_surrender", StringComparison.Ordinal));
            return;
        }
        rig.Run.Host.RunFor(0.5f);
        Assert.True(LevelPopupSteps.IsOpen<PopupRefillElement>());
        // The popup was opened in its replay form, where home is hidden. The refused replay turns
        // the button on, which gives a player without lives a way out.
        Assert.True(popup.buttonGoHome!.ActiveSelf);
        Assert.DoesNotContain(rig.Run.LevelTracks(), t => t.StartsWith("action_name=_surrender", StringComparison.Ordinal));
        Assert.InRange(rig.Lives, 0.5, 0.5 + LIVES);
    }

    [Fact]
    public void The_back_key_closes_the_quit_popup_and_play_goes_on()
    {
        var rig = Start();
        GameCommand.Add<PopupQuitLevelElement>().ActiveData(false).Build();
        var popup = rig.Run.RunUntilPopup<PopupQuitLevelElement, PopupLoseLifeView>();

        popup.OnKeyBack();
        rig.Run.Host.RunFor(0.5f);

        Assert.False(LevelPopupSteps.IsOpen<PopupQuitLevelElement>());
        // The same manager shows that the level was not reloaded, and the exact 5 below shows that
        // backing out costs no life.
        Assert.Same(rig.Manager, rig.Run.Manager);
        Assert.InRange(rig.Lives, 5, 5);
    }
}
