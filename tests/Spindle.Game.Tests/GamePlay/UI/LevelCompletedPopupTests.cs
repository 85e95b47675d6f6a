using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Storage;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Tests.GamePlay.UI;

/// <summary>The level-completed popup: where each claim leads, what it pays, and that it pays once.</summary>
public sealed class LevelCompletedPopupTests
{
    /// <summary>A won level <paramref name="completed"/> with the record's rating and days of play set; answers the open popup.</summary>
    private static (LevelRun Run, GamePlayManager Won, PopupCompletedView Popup) Win(int completed, int rateCount = 0, int dayActive = 0, int? showX2From = null)
    {
        var run = new LevelRun(levelIndex: completed);
        var manager = run.RunUntilPlayable();
        var record = run.Context.InfoData.data!;
        record.rateCount = rateCount;
        record.dayActive = dayActive;
        if (showX2From is { } from)
            run.Context.Storage.RemoteData.data!.levelShowX2Button = from;
        // Long enough for the simulated network to have its ads loaded.
        run.Host.RunFor(2f);
        manager.EndGame(true);
        return (run, manager, run.RunUntilPopup<PopupLevelCompletedElement, PopupCompletedView>());
    }

    private static double Coins(LevelRun run) => run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin);

    [Fact]
    public void Opening_moves_the_player_to_the_next_level_and_gives_the_level_s_life_back()
    {
        var (run, _, _) = Win(3);
        Assert.Equal(4, run.Context.LevelIndex.Value);
        Assert.InRange(Spindle.Game.Core.LifeSystem.LifeManager.GetData()!.currentLives, 5, 5);
    }

    [Theory]
    // completed index, rating, days of play: rating offered, interstitial shown, main menu, menu told to offer ad-free
    [InlineData(9, 3, 0, true, false, false, false)] // level 10 with a rating of 3: asked again
    [InlineData(9, 4, 0, false, false, false, false)] // a rating of 4: never again
    [InlineData(19, 0, 1, true, false, true, false)] // the rating comes before the interstitial
    [InlineData(12, 0, 1, false, false, false, false)] // level 13 goes straight on to level 14
    [InlineData(13, 0, 0, false, false, true, false)] // level 14 on the first day: no interstitial
    [InlineData(13, 0, 1, false, true, true, true)] // level 14 on a later day: the interstitial, then the menu
    [InlineData(20, 0, 1, false, true, true, false)] // past 14 the interstitial comes on every later day
    public void The_plain_claim_asks_for_a_rating_shows_an_interstitial_and_goes_on_as_the_level_demands(int completed, int rateCount, int dayActive, bool rating, bool interstitial, bool menu, bool showPopupAds)
    {
        var (run, won, popup) = Win(completed, rateCount, dayActive);
        var before = Coins(run);
        MainMenuElement.ShowPopupAds = false;

        run.Press(popup.claimButton);

        if (rating)
        {
            Assert.True(run.Host.RunUntil(() => LevelPopupSteps.IsOpen<PopupRateElement>() && LevelPopupSteps.FlowIdle(), 120), "the rating popup did not open");
            // Nothing is paid until the rating popup closes, and then the reward runs.
            Assert.Equal(before, Coins(run));
            Stagewise.Commands.GameCommand.Release<PopupRateElement>().Build();
        }
        Assert.Equal(interstitial, run.WatchAd(maxFrames: 30));
        Assert.Equal(showPopupAds, MainMenuElement.ShowPopupAds);
        if (menu)
            run.RunUntilMainMenu();
        else
            run.RunUntilPlayable(after: won);
        Assert.Equal(before + PopupCompletedView.REWARD, Coins(run));
        Assert.Equal(completed + 1, run.Context.LevelIndex.Value);
        Assert.False(LevelPopupSteps.IsOpen<PopupLevelCompletedElement>());
    }

    [Theory]
    [InlineData(9, null, false)]
    [InlineData(10, null, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void The_double_claim_shows_from_the_remote_level_on(int completed, int? showX2From, bool shown)
    {
        var (_, _, popup) = Win(completed, rateCount: 5, showX2From: showX2From);
        Assert.Equal(shown, popup.adsButton!.ActiveSelf);
    }

    [Fact]
    public void The_double_claim_pays_twice_the_coins_after_the_rewarded_ad()
    {
        var (run, won, popup) = Win(10, rateCount: 5);
        var before = Coins(run);

        run.Press(popup.claimX2Button);
        Assert.True(run.WatchAd(), "no rewarded ad showed");
        run.RunUntilPlayable(after: won);

        Assert.Equal(before + PopupCompletedView.REWARD_X2, Coins(run));
        Assert.Contains("\"Coin\":" + (before + PopupCompletedView.REWARD_X2), run.Prefs.GetString(GameStorage.k_Path));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("plain", "double")]
    [InlineData("double", "plain")]
    [InlineData("double", "double")]
    public void Claims_made_twice_pay_once(string first, string second)
    {
        var (run, won, popup) = Win(10, rateCount: 5);
        var before = Coins(run);
        using var log = Log.Capture();

        // Each claim as the buttons raise it, the second before anything has moved on.
        Claim(popup, first);
        Claim(popup, second);
        run.WatchAd();
        run.RunUntilPlayable(after: won);
        run.Host.RunFor(1f);

        var paid = Coins(run) - before;
        Assert.True(paid is PopupCompletedView.REWARD or PopupCompletedView.REWARD_X2, $"paid {paid}");
        Assert.Single(log.Messages, m => m == "Level 11 completed; progress saved.");
    }

    private static void Claim(PopupCompletedView popup, string which) => popup.Reward(which == "double");

    [Fact]
    public void The_back_key_does_not_leave_the_popup()
    {
        var (_, _, popup) = Win(3);
        popup.OnKeyBack();
        Assert.True(LevelPopupSteps.IsOpen<PopupLevelCompletedElement>());
        Assert.False(popup.IsClaiming);
    }
}
