/*
 * Checks what GameManager does at start with the stored vibration switch, and what setting
 * IsStartGame does to the analytics log and to purchase deliveries. Both tests boot through
 * LevelRun and read the results from static or shared services.
 */
using Spindle.Game.Boot;
using Spindle.Game.Purchasing;
using Spindle.Game.Testing;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;

namespace Spindle.Game.Tests.Boot;

public sealed class GameManagerTests
{
    /// <summary>
    /// A missing value counts as on, as do 1 and above; 0.5 and 0 switch vibration off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0f, false)]
    public void The_stored_vibration_switch_is_applied_at_start(float? stored, bool on)
    {
        var prefs = new MemoryPrefsStore();
        if (stored is { } value)
            prefs.SetFloat(GameManager.VIBRATION, value);
        new LevelRun(levelIndex: null, prefs: prefs);

        Assert.NotNull(GameManager.instance);
        Assert.Equal(on, Haptics.Enabled);
    }

    [Fact]
    public void The_loading_screen_end_is_logged_the_first_time_the_game_starts_and_deliveries_are_allowed_each_time()
    {
        var run = new LevelRun(levelIndex: null);
        Assert.True(run.Host.RunUntil(() => run.Analytics.Entries.Any(e => e.Name == "loading_screen"), 120));
        run.Host.RunFor(0.5f);

        GameManager.IsStartGame = true;
        // Rewards are switched off between the two assignments, so only the second can have
        // allowed them again, although it must add no second end record.
        IAPController.DisableReceiveRewards();
        GameManager.IsStartGame = true;

        var records = run.Analytics.Entries.Where(e => e.Name == "loading_screen").Select(e => string.Join(" ", e.Pairs())).ToList();
        Assert.Equal(2, records.Count);
        Assert.Equal("action_name=_start", records[0]);
        // The duration has exactly two decimals and a point as separator.
        Assert.Matches(@"^action_name=_end duration=\d+\.\d\d$", records[1]);
        Assert.True(GameManager.IsStartGame);
        Assert.True(IAPController.Instance!.CanReceiveRewards);
    }
}
