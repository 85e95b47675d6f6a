/*
 * Runs whole levels headless through LevelRun to check how they open, follow one another and
 * recover from level data that cannot be used. Most tests wait for a playable manager, trigger a
 * change, then wait for the next manager and compare the stored level index with the analytics
 * records. The index counts from 0, notices and records count from 1, and the asset address is a
 * separate number looked up from the index. Failure tests replace level assets in the catalogue
 * and read the loading screen's notice and the captured log.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Spindle.Game.Boot.Loading;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise;
using Stagewise.Elements;
using Stagewise.Observer;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

public sealed class LevelLifecycleTests
{
    [Fact]
    public void A_level_opens_behind_the_loading_bar_and_starts_its_analytics_when_the_bar_has_gone()
    {
        var run = new LevelRun(levelIndex: 3);
        var manager = run.RunUntilPlayable();
        // The fallback is 1, so reading 0 proves that opening the level stored the flag.
        Assert.Equal(0, run.Prefs.GetInt(GamePlayManager.IS_FIRST_OPEN, 1));
        Assert.True(GamePlayManager.CanShowTutorial);
        Assert.Equal(5, manager.Logic!.PickUpSlotsCount);
        // Joining the records makes the comparison cover all of them: a second start record would
        // fail it.
        Assert.Equal("action_name=_start level=4 mode=normal action_type=_start", string.Join(" | ", run.LevelTracks()));
        Assert.Equal(1, run.Context.Audio.Music.currentIndex);
        Assert.Equal(1f, Time.TimeScale);
    }
}

public sealed class RunningGameHooksTests
{
    [Fact]
    public void The_remote_ad_sdk_choice_reaches_the_stored_preferences_of_the_running_game()
    {
        var run = new LevelRun(levelIndex: 0);
        var remote = Spindle.Host.Assets.DataAsset.Create<Spindle.Game.Data.RemoteData>();
        remote.Initialization(null);

        // The lookup answers for one key and gives null for the others, as when the remote service
        // has a single value set.
        remote.OverriderData(key => key == "use_oskra_sdk" ? "2" : null);

        Assert.Equal(2, run.Prefs.GetInt(Spindle.Game.Data.RemoteData.IAA_TYPE));
    }
}

public sealed class LevelLifecycleRulesTests
{
    /// <summary>
    /// The rows sit on both sides of each step: the count becomes 6 at index 15 and 7 at index 24.
    /// </summary>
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
        // With five sets, hard takes index 3 and super hard index 4, which leaves 0 to 2 for
        // normal levels.
        colors.colorData = [new(), new(), new(), new(), new()];
        colors.SetDifficulty(difficulty);
        Assert.Equal(expected, colors.CurrentIndex());
        // A normal level may get any of several sets, so the draw is repeated to make a stray into
        // the hard ones likely to show.
        for (var i = 0; i < 50; i++)
        {
            colors.SetDifficulty(LevelDifficulty.Normal);
            Assert.InRange(colors.CurrentIndex(), 0, 2);
        }
    }

    /// <summary>
    /// Indexes run from 0 to 99. At either end the index stays where it is, yet the level is still
    /// opened again with a new manager.
    /// </summary>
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
        // The second word of the last record is "level=N". Going on from index 5 gives index 6, so
        // N is 7.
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
        // A new run is needed for the saved block to be read, as the first one already holds its
        // level infos.
        var fresh = new LevelRun(levelIndex: 0);
        var manager = fresh.RunUntilPlayable();
        Assert.Equal(25, manager.LevelInfo.address);
        var expected = LevelDataLoader.LoadFile(25)!;
        Assert.Equal(expected.gridWidth, manager.Logic!.Width);
        Assert.Equal(expected.gridHeight, manager.Logic.Height);
        // The file outlives a LevelRun, as the fresh run above relies on, so it is removed to keep
        // the zero address from later runs using this path.
        File.Delete(Path.Combine(Spindle.Host.Hosting.Application.PersistentDataPath, "Data", "0.data"));
    }

    [Fact]
    public void The_fake_progress_stops_at_the_first_target_not_below_one()
    {
        var run = new LevelRun(levelIndex: 2);
        var targets = new List<float>();
        var loading = run.Loading;
        // The level's own steps, from where the loading screen left the bar once the level is built.
        run.Host.RunUntil(() =>
        {
            // Records a target only when it differs from the last one, so the list holds the steps
            // and not one entry per frame.
            if (run.Manager?.Logic is not null && (targets.Count == 0 || targets[^1] != loading.TargetProgress()))
                targets.Add(loading.TargetProgress());
            return !loading.isShow && run.Manager?.Logic is not null;
        }, 3000);
        // Only the last target may reach one. If the steps went 0.85, 0.95, 1.05, the progress
        // would stop at 1.05.
        Assert.True(targets[^1] >= 1f);
        Assert.True(targets[^2] < 1f);
        for (var i = 1; i < targets.Count; i++)
            Assert.Equal(0.1f, targets[i] - targets[i - 1], 3);
        run.Host.RunFor(1f);
        // A further second without change shows that the steps have ended and were not merely
        // between two frames.
        Assert.Equal(targets[^1], loading.TargetProgress());
    }

    /// <summary>Serves these level indexes' assets as <paramref name="text"/> until disposed.</summary>
    private sealed class BrokenLevels : IDisposable
    {
        private readonly List<string> keys = [];

        public BrokenLevels(LevelRun run, string text, params int[] indexes)
        {
            foreach (var index in indexes)
            {
                // Assets are keyed by address, not by level index, so each index is looked up
                // first. A registered asset is served in place of the file under the same key.
                var key = LevelDataLoader.Key(run.Context.LevelDataInfo.GetLevelInfo(index).address);
                keys.Add(key);
                Catalogue.RegisterAsset(key, new TextAsset("broken", text));
            }
        }

        /// <summary>
        /// The catalogue is shared by the process, so an entry left behind would break this level
        /// for later tests; using declarations run this even when an assertion fails.
        /// </summary>
        public void Dispose()
        {
            foreach (var key in keys)
                Catalogue.Unregister(key);
        }
    }

    /// <summary>
    /// The cast gives access to the notice and the bar of the concrete loading screen.
    /// </summary>
    private static PurloLoadingProgress Screen(LevelRun run) => (PurloLoadingProgress)run.Loading;

    [Fact]
    public void A_level_that_cannot_be_loaded_is_skipped_forward_with_a_notice_and_no_start_record()
    {
        var run = new LevelRun(levelIndex: 0);
        var old = run.RunUntilPlayable();
        using var broken = new BrokenLevels(run, "{ not json", 6);
        using var log = Log.Capture();

        old.OpenLevel(6);
        // The notice has to be read while it is up, because it is empty again once the next level
        // is playable.
        Assert.True(run.Host.RunUntil(() => Screen(run).NoticeText.Length > 0, 1000));
        Assert.Equal("Level 7 could not be opened.\nOn to level 8.", Screen(run).NoticeText);
        var manager = run.RunUntilPlayable(after: old);

        Assert.Equal(7, run.Context.LevelIndex.Value);
        Assert.NotNull(manager.Logic);
        Assert.Contains(log.Errors, e => e.StartsWith("Level 7 (", StringComparison.Ordinal) && e.EndsWith("could not be loaded; going on to level 8", StringComparison.Ordinal));
        // The space after the 7 keeps levels such as 70 from matching.
        Assert.DoesNotContain(run.LevelTracks(), t => t.Contains("level=7 ", StringComparison.Ordinal));
        Assert.EndsWith("action_name=_start level=8 mode=normal action_type=_start", run.LevelTracks()[^1]);
        Assert.Equal(string.Empty, Screen(run).NoticeText);
        // A level that opens ends the row of failures, so the count returns to 0.
        Assert.Equal(0, run.Context.FailedLevels.Value);
    }

    [Fact]
    public void A_first_level_that_can_never_be_won_is_skipped_to_the_second()
    {
        var run = new LevelRun(levelIndex: 0);
        // The first level with a conveyor of a colour no cell gives: it would never end.
        var level = JsonNode.Parse(File.ReadAllText(AssetRoot.Resolve(LevelDataLoader.Key(run.Context.LevelDataInfo.GetLevelInfo(0).address))!))!;
        // 5999 is five items of colour 999, which no cell supplies; the other runs are one item of
        // colour 2, three of colour 9, one of colour 2 and two of colour 9. The JSON stays
        // readable, so the refusal comes from the winnability check.
        level["conveyors"]![0]!["colorId"] = new JsonArray(5999, 2, 3009, 2, 2009);
        using var broken = new BrokenLevels(run, level.ToJsonString(), 0);
        using var log = Log.Capture();

        run.RunUntilPlayable(maxFrames: 3000);

        Assert.Equal(1, run.Context.LevelIndex.Value);
        Assert.Contains(log.Errors, e => e.EndsWith("refused: it can never be won: colour 999: 5 conveyor items but no bag", StringComparison.Ordinal));
        // Comparing the whole list shows that the skipped first level left no start record.
        Assert.Equal(["action_name=_start level=2 mode=normal action_type=_start"], run.LevelTracks());
    }

    [Fact]
    public void After_five_failures_in_a_row_play_stops_on_the_message_while_there_is_no_main_menu()
    {
        var run = new LevelRun(levelIndex: 0);
        // Only indexes 0 to 4 are broken. Level 6 could be opened, so stopping before it is due to
        // the count of failures and not to a lack of good levels.
        using var broken = new BrokenLevels(run, "{ not json", 0, 1, 2, 3, 4);
        using var log = Log.Capture();
        // A flow without a main menu: its definition taken out once the flow has read its list.
        Assert.True(run.Host.RunUntil(() => StagewiseRuntimeController.GetElements() is not null, 10));
        var flow = StagewiseRuntimeController.GetElements()!;
        flow.elements = Array.FindAll(flow.elements, e => e is not MainMenuElement);

        // The notice for a single failure begins with "Level 1" or the like; the plural marks the
        // final message after the fifth.
        Assert.True(run.Host.RunUntil(() => Screen(run).NoticeText.StartsWith("Levels", StringComparison.Ordinal), 5000));
        // Long after: no loop, no level, the message still up.
        run.Host.RunFor(20f);

        Assert.Equal("Levels 1 to 5 could not be opened.\nThe game's files may be damaged.", Screen(run).NoticeText);
        Assert.True(run.Loading.isShow);
        Assert.False(Screen(run).bar!.ActiveSelf);
        Assert.Equal(5, log.Errors.Count(e => e.Contains(" refused: ", StringComparison.Ordinal)));
        Assert.Contains("Levels 1 to 5 could not be opened. There is no main menu yet, so play stops on the message.", log.Errors);
        Assert.Empty(run.LevelTracks());
        // The index already points past the five broken levels, at the one that would be tried
        // next.
        Assert.Equal(5, run.Context.LevelIndex.Value);
        Assert.Null(run.Manager?.Logic);
    }

    [Fact]
    public void After_five_failures_in_a_row_the_main_menu_opens_when_the_flow_has_one()
    {
        var run = new LevelRun(levelIndex: 0);
        using var broken = new BrokenLevels(run, "{ not json", 0, 1, 2, 3, 4);
        using var log = Log.Capture();
        // The flow reads its element list once it runs.
        Assert.True(run.Host.RunUntil(() => StagewiseRuntimeController.GetElements() is not null, 10));
        var menu = DataAsset.Create<MainMenuElement>(nameof(MainMenuElement));
        menu.reference = new AssetReferenceElement("MainMenu", isScene: true);
        StagewiseRuntimeController.GetElements()!.GenerateElement(menu);
        object? handed = null;
        // The scene name must match the one in the menu's reference above for the flow to find it.
        SceneManager.RegisterScene("MainMenu", _ => new GameObject("Main Menu"));
        // Kept in a variable so that the same delegate can be removed in the finally block; the
        // event would otherwise keep calling it after this test.
        Action<object?> onMenu = data => handed = data;
        FlowObservable.Event<MainMenuElement>().OnActiveWithData += onMenu;
        try
        {
            Assert.True(run.Host.RunUntil(() => handed is not null, 5000));
        }
        finally
        {
            FlowObservable.Event<MainMenuElement>().OnActiveWithData -= onMenu;
        }

        // The menu receives the loading screen as its data.
        Assert.Same(run.Loading, handed);
        Assert.Contains("Levels 1 to 5 could not be opened. Going to the main menu.", log.Errors);
        Assert.Null(run.Manager);
        Assert.Empty(run.LevelTracks());
        Assert.Equal(5, run.Context.LevelIndex.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Winning_the_last_authored_level_goes_on_to_a_drawn_one(bool autoPlay)
    {
        var run = new LevelRun(levelIndex: 99, autoPlay: autoPlay);
        var manager = run.RunUntilPlayable();

        manager.EndGame(true);
        // Auto play moves on by itself, while a player must first take the reward; both ways must
        // lead to the same result.
        var next = autoPlay ? run.RunUntilPlayable(maxFrames: 3000, after: manager) : run.TakeReward(manager);

        Assert.Equal(100, run.Context.LevelIndex.Value);
        // Index 100 has no level of its own, so an address from 60 to 100 is drawn, while the
        // record still says level 101.
        Assert.InRange(next.LevelInfo.address, 60, 100);
        Assert.EndsWith("action_name=_start level=101 mode=normal action_type=_start", run.LevelTracks()[^1]);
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
            // The flag is static and already true from the first level. Seeing it false while a
            // new manager exists proves that the second load reset it and did not go by the old
            // HUD.
            if (m is not null && m != old && !GamePlayManager.IsLoadingUICompleted)
                sawWait = true;
            return m is not null && m != old && m.Logic is not null;
        }, 2000));
        Assert.True(sawWait);
        Assert.True(GamePlayManager.IsLoadingUICompleted);
    }
}
