using Spindle.Game.GamePlay;
using Spindle.Game.Data;
using Spindle.Host.Diagnostics;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

public sealed class LevelLifecycleTests
{
    [Fact]
    public void A_level_opens_behind_the_loading_bar_and_starts_its_analytics_when_the_bar_has_gone()
    {
        var run = new LevelRun(levelIndex: 3);
        var manager = run.RunUntilPlayable();
        Assert.Equal(0, run.Prefs.GetInt(GamePlayManager.IS_FIRST_OPEN, 1));
        Assert.True(GamePlayManager.CanShowTutorial);
        Assert.Equal(5, manager.Logic!.PickUpSlotsCount);
        Assert.Equal(["action_name=_start", "level=4", "mode=normal", "action_type=_start"], run.LevelTracks().Single().Split(' '));
        Assert.Equal(1, run.Context.Audio.Music.currentIndex);
        Assert.Equal(1f, Time.TimeScale);
    }
}
