using System.Globalization;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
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
        Assert.Equal("action_name=_start level=4 mode=normal action_type=_start", string.Join(" | ", run.LevelTracks()));
        Assert.Equal(1, run.Context.Audio.Music.currentIndex);
        Assert.Equal(1f, Time.TimeScale);
    }
}

public sealed class LevelLifecycleRulesTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(14, 5)]
    [InlineData(15, 6)]
    [InlineData(23, 6)]
    [InlineData(24, 7)]
    [InlineData(80, 7)]
    public void Pick_up_slots_follow_the_level_index(int index, int slots) => Assert.Equal(slots, GamePlayManager.PickUpSlotCount(index));

    [Fact]
    public void A_level_index_of_24_plays_with_seven_slots()
    {
        var run = new LevelRun(levelIndex: 24);
        Assert.Equal(7, run.RunUntilPlayable().Logic!.PickUpSlotsCount);
    }

    [Theory]
    [InlineData(LevelDifficulty.Hard, 3)]
    [InlineData(LevelDifficulty.SuperHard, 4)]
    public void Hard_levels_take_the_last_colour_sets(LevelDifficulty difficulty, int expected)
    {
        var colors = Spindle.Host.Assets.DataAsset.Create<GameColorVariable>();
        colors.colorData = [new(), new(), new(), new(), new()];
        colors.SetDifficulty(difficulty);
        Assert.Equal(expected, colors.CurrentIndex());
        for (var i = 0; i < 50; i++)
        {
            colors.SetDifficulty(LevelDifficulty.Normal);
            Assert.InRange(colors.CurrentIndex(), 0, 2);
        }
    }

    [Theory]
    [InlineData(99, 1, 99)]
    [InlineData(0, -1, 0)]
    [InlineData(5, 1, 6)]
    [InlineData(5, -1, 4)]
    public void Next_and_previous_level_stay_within_the_levels(int start, int step, int expected)
    {
        var run = new LevelRun(levelIndex: start);
        var manager = run.RunUntilPlayable();
        if (step > 0)
            manager.NextLevel();
        else
            manager.PreLevel();
        Assert.Equal(expected, run.Context.LevelIndex.Value);
        var next = run.RunUntilPlayable();
        Assert.NotSame(manager, next);
        Assert.Equal(expected + 1, int.Parse(run.LevelTracks()[^1].Split(' ')[1]["level=".Length..], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void An_address_of_zero_loads_level_asset_25()
    {
        var run = new LevelRun(levelIndex: 0);
        var info = run.Context.LevelDataInfo;
        var block = info.GetLevelInfo(0);
        Assert.True(block.address > 0);
        // A saved block whose first level has no address.
        File.WriteAllText(Path.Combine(Spindle.Host.Hosting.Application.PersistentDataPath, "Data", "0.data"),
            "{\"infos\":[{\"difficulty\":0,\"address\":0},{\"difficulty\":0,\"address\":2},{\"difficulty\":0,\"address\":3},{\"difficulty\":0,\"address\":4},{\"difficulty\":0,\"address\":5}]}");
        var fresh = new LevelRun(levelIndex: 0);
        var manager = fresh.RunUntilPlayable();
        Assert.Equal(25, manager.LevelInfo.address);
        var expected = LevelDataLoader.LoadFile(25)!;
        Assert.Equal(expected.gridWidth, manager.Logic!.Width);
        Assert.Equal(expected.gridHeight, manager.Logic.Height);
        File.Delete(Path.Combine(Spindle.Host.Hosting.Application.PersistentDataPath, "Data", "0.data"));
    }

    [Fact]
    public void The_fake_progress_stops_at_the_first_target_not_below_one()
    {
        var run = new LevelRun(levelIndex: 2);
        var targets = new List<float>();
        var loading = run.Loading;
        run.Host.RunUntil(() =>
        {
            if (targets.Count == 0 || targets[^1] != loading.TargetProgress())
                targets.Add(loading.TargetProgress());
            return !loading.isShow && run.Manager?.Logic is not null;
        }, 3000);
        Assert.True(targets[^1] >= 1f);
        Assert.True(targets[^2] < 1f);
        for (var i = 2; i < targets.Count; i++)
            Assert.Equal(0.1f, targets[i] - targets[i - 1], 3);
        run.Host.RunFor(1f);
        Assert.Equal(targets[^1], loading.TargetProgress());
    }

    [Fact]
    public void A_level_that_cannot_be_read_hides_the_loading_screen_and_opens_the_level_before()
    {
        var run = new LevelRun(levelIndex: 0);
        run.RunUntilPlayable();
        var bad = run.Context.LevelDataInfo.GetLevelInfo(6).address;
        Spindle.Host.Assets.Catalogue.RegisterAsset(LevelDataLoader.Key(bad), new Spindle.Host.Assets.TextAsset("broken", "{ not json"));
        using var log = Log.Capture();
        run.Manager!.OpenLevel(6);
        var manager = run.RunUntilPlayable();
        Assert.Equal(5, run.Context.LevelIndex.Value);
        Assert.Contains(log.Errors, e => e.Contains("Level index 6", StringComparison.Ordinal) && e.Contains("opening level index 5", StringComparison.Ordinal));
        Assert.False(run.Loading.isShow);
        Assert.NotNull(manager.Logic);
        Spindle.Host.Assets.Catalogue.Unregister(LevelDataLoader.Key(bad));
    }

    [Fact]
    public void Every_load_waits_for_its_own_hud()
    {
        var run = new LevelRun(levelIndex: 1);
        var old = run.RunUntilPlayable();
        old.NextLevel();
        var sawWait = false;
        Assert.True(run.Host.RunUntil(() =>
        {
            var m = run.Manager;
            if (m is not null && m != old && !GamePlayManager.IsLoadingUICompleted)
                sawWait = true;
            return m is not null && m != old && m.Logic is not null;
        }, 2000));
        Assert.True(sawWait);
        Assert.True(GamePlayManager.IsLoadingUICompleted);
    }
}
