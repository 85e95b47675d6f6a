/*
 * Starts the game from a save written by hand and checks what is carried into play and what is
 * written back. Saved builds the prefs, a LevelRun boots on them, and the tests then drive the
 * level, its popups or the store before reading the storage or the raw prefs text. A test that
 * needs a second launch passes the same prefs object to a new LevelRun, since that object is all
 * that links the two. Lives are checked as a narrow range because they regenerate while frames
 * run.
 */
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Purchasing;
using Spindle.Game.Storage;
using Spindle.Game.Testing;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Stagewise.Loading;

namespace Spindle.Game.Tests.Boot;

public sealed class SavedProgressStartTests : IDisposable
{
    public void Dispose()
    {
    }

    /// <summary>The few seconds of stepped frames a test runs regenerate a little; lives are compared this closely.</summary>
    private const double LIVES = 0.01;

    private static MemoryPrefsStore Saved(int levelIndex, double coins, double lives = 5)
    {
        var prefs = new MemoryPrefsStore();
        // Lives last regenerated at the run's device time, which stands still.
        var stamp = (long)(LevelRun.DEVICE_TIME - ClockTimeProvider.epoch).TotalSeconds;
        // The key names have to match the ones the storage reads under this path. Only the wallet,
        // level and lives are given.
        prefs.SetString(GameStorage.k_Path, "{\"playerData\":{\"resources\":{\"values\":{\"Coin\":" + coins + "}},\"levelIndex\":" + levelIndex
            + ",\"lifeData\":{\"currentLives\":" + lives + ",\"lastUpdateUnix\":" + stamp + "}}}");
        return prefs;
    }

    [Fact]
    public void The_game_continues_at_the_saved_level_with_the_saved_wallet_and_lives()
    {
        var run = new LevelRun(levelIndex: null, prefs: Saved(6, 1234, lives: 2.5));

        var manager = run.RunUntilPlayable();

        Assert.Equal(6, manager.LevelIndex);
        Assert.Equal(1234, run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin));
        Assert.True(run.Context.Storage.IsExits);
        Assert.InRange(LifeManager.GetData()!.currentLives, 2.5, 2.5 + LIVES);
    }

    [Fact]
    public void A_level_on_the_command_line_replaces_the_saved_one()
    {
        // The two levels differ, so reaching level 2 can only come from the argument.
        var run = new LevelRun(levelIndex: 2, prefs: Saved(6, 400));

        Assert.Equal(2, run.RunUntilPlayable().LevelIndex);
    }

    /// <summary>
    /// Starts at index 3 with 400 coins and 5 lives. The log counts from one, so index 3 is
    /// reported as level 4; the saved index becomes 4, the reward of 40 makes 440 coins, and
    /// opening the next level brings the lives to 4.
    /// </summary>
    [Fact]
    public void A_won_level_is_saved_as_its_reward_is_taken_and_the_next_start_offers_the_next_one()
    {
        var prefs = Saved(3, 400);
        var run = new LevelRun(levelIndex: null, prefs: prefs);
        var manager = run.RunUntilPlayable();
        using var log = Log.Capture();

        manager.EndGame(true);
        var popup = run.RunUntilPopup<PopupLevelCompletedElement, PopupCompletedView>();
        run.Press(popup.claimButton);

        Assert.True(log.Messages.Contains("Level 4 completed; progress saved."), string.Join("\n", log.Messages));
        Assert.Contains("\"levelIndex\":4", prefs.GetString(GameStorage.k_Path));
        Assert.Contains("\"Coin\":440", prefs.GetString(GameStorage.k_Path));
        // The finished manager is passed so that the wait ends on the level after it, not on the
        // one just won.
        Assert.Equal(4, run.RunUntilPlayable(after: manager).LevelIndex);
        // The next attempt's life is counted as the level opens.
        Assert.InRange(LifeManager.GetData()!.currentLives, 4, 4 + LIVES);

        // Levels have been played: the next start opens the main menu, on the next level.
        var next = new LevelRun(levelIndex: null, prefs: prefs);
        next.RunUntilMainMenu();
        Assert.Equal(4, next.Context.LevelIndex.Value);
    }

    /// <summary>
    /// The save holds level 0 and the run opens level 9, so a 9 in the prefs shows that the record
    /// was written again.
    /// </summary>
    [Fact]
    public void Losing_focus_saves_the_record_mid_level()
    {
        var prefs = Saved(0, 400);
        var run = new LevelRun(levelIndex: 9, prefs: prefs);
        run.RunUntilPlayable();

        run.Host.SetFocus(false);

        Assert.Contains("\"levelIndex\":9", prefs.GetString(GameStorage.k_Path));
    }

    [Fact]
    public void A_lost_level_played_again_costs_a_life()
    {
        var run = new LevelRun(levelIndex: 0, prefs: Saved(0, 400, lives: 3));
        var manager = run.RunUntilPlayable();

        manager.EndGame(false);
        var outOfSpace = run.RunUntilPopup<PopupOutOfSpaceElement, PopupOutOfSpace>();
        // The quit button has to be pressed twice before the lose popup appears.
        run.Press(outOfSpace.quitButton);
        run.Press(outOfSpace.quitButton);
        var lost = run.RunUntilPopup<PopupLoseGameElement, PopupLoseGameView>();
        run.Press(lost.tryAgainButton);
        run.RunUntilPlayable(after: manager);

        // Three lives were saved, and the retry takes one, leaving two.
        Assert.InRange(LifeManager.GetData()!.currentLives, 2, 2 + LIVES);
    }

    [Fact]
    public void A_purchase_shows_the_waiting_screen_until_the_store_answers_and_the_goods_are_saved()
    {
        var run = new LevelRun(levelIndex: 0);
        run.RunUntilPlayable();
        var waiting = LoadingController.instance!.Get((int)LoadingType.Waiting)!;
        // The store's answer is queued before the purchase, but is delivered only as frames run.
        // That is why the waiting screen can be seen open right after the call and closed five
        // frames later.
        run.Store.Then(true);

        IAPController.BuyProduct(new IAPTransaction("coin_pack_small"));
        Assert.True(waiting.isShow);
        run.Host.RunFrames(5);

        Assert.False(waiting.isShow);
        Assert.Equal(1400, run.Context.Storage.PlayerData.Value().resources.GetValue(ResourcesType.Coin));
        Assert.Contains("\"Coin\":1400", run.Prefs.GetString(GameStorage.k_Path));
    }
}
