using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.PerformanceTracker;
using Spindle.Host.Hosting;
using Spindle.Host.Timing;
using Xunit.Abstractions;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

/// <summary>
/// A whole level of the largest board played by auto play, headless through the real views: once the
/// first item is picked, no frame of play allocates a byte (taps, refused taps, flights into bags,
/// collects and their effects, sounds, haptics, revive slots and their flights included).
/// <para>
/// Not play, and so not measured: the frame that ends the level (it goes on to records and the next
/// level's loading), and a frame in which auto play loses and revives at once (the revive's record is
/// written there; a player would be in the out-of-space popup). The ad network's start-up (its first
/// loads and the banner it makes) is let finish before auto play starts, as it would behind the main
/// menu; the level ends long before the banner's first refresh. What the runtime makes once per process on
/// a first use (a cached lambda, a default comparer) is paid by one level played before, as the player's
/// first level pays it.
/// </para>
/// </summary>
public sealed class LevelAllocationTests(ITestOutputHelper output) : IClassFixture<LevelAllocationTests.PlayedOnce>
{
    private const int MAX_FRAMES = 20_000;

    // Longer than the ad network's start-up: its init, the banner's creation delay and first loads.
    private const float AD_START_SECONDS = 5f;

    // The banner is made after start-up, so it refreshes no earlier than this on the host's clock.
    private const double BANNER_REFRESH_SECONDS = AdSimulationPlan.DEFAULT_REFRESH_SECONDS;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_frame_of_an_auto_played_largest_level_allocates_after_the_first_pick(int seed)
    {
        var (run, manager, largest) = OpenLargest(seed);
        manager.AutoPlay();
        var startWool = LogicManager.WoolCount;
        Assert.True(run.Host.RunUntil(() => LogicManager.WoolCount < startWool, MAX_FRAMES), "auto play never picked an item");

        var frames = 0;
        var revives = 0;
        var allocating = new List<string>();
        long total = 0;
        while (!manager.Logic!.EndGame && frames < MAX_FRAMES)
        {
            var records = run.Analytics.Entries.Count;
            var (bytes, compiled) = MeasuredStep(run.Host);
            frames++;
            if (Revived(run.Analytics, records))
            {
                revives++;
                continue;
            }
            if (bytes == 0 || manager.Logic.EndGame)
                continue;
            total += bytes;
            allocating.Add(Allocated(frames, bytes, compiled));
        }
        output.WriteLine($"level asset {largest}, seed {seed}: {frames} frames after the first pick, {revives} revived, {allocating.Count} allocating, {total} bytes in all");
        Assert.True(manager.Logic.EndGame, $"the level did not end within {MAX_FRAMES} frames");
        Assert.True(allocating.Count == 0, string.Join("; ", allocating.Take(20)));
    }

    /// <summary>
    /// The same level tapped through the pointer as a player taps (the board's click handler, the UI's
    /// event system, the haptics of each tap), at the normal speed, until it ends, the out-of-space popup
    /// opens or the ad banner first refreshes (the simulated ad network's refresh and its records are not
    /// play); the tap chooser runs between frames and is not counted.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_frame_of_the_largest_level_tapped_by_pointer_allocates_after_the_first_tap(int seed)
    {
        var (run, manager, largest) = OpenLargest(seed);
        var startWool = LogicManager.WoolCount;
        for (var i = 0; i < MAX_FRAMES && LogicManager.WoolCount == startWool; i++)
        {
            run.PlayerFrame(manager);
            run.Host.Step();
        }
        Assert.True(LogicManager.WoolCount < startWool, "no tap picked an item");

        var frames = 0;
        var taps = 0;
        var allocating = new List<string>();
        while (!manager.Logic!.EndGame && !LevelPopupSteps.IsOpen<PopupOutOfSpaceElement>() && Time.UnscaledElapsed < BANNER_REFRESH_SECONDS)
        {
            if (run.PlayerFrame(manager) is not null)
                taps++;
            var (bytes, compiled) = MeasuredStep(run.Host);
            frames++;
            // The frame that opens the out-of-space popup is the end of play, as the level's end is.
            if (bytes != 0 && !manager.Logic.EndGame && !LevelPopupSteps.IsOpen<PopupOutOfSpaceElement>())
                allocating.Add(Allocated(frames, bytes, compiled));
        }
        output.WriteLine($"level asset {largest}, seed {seed}: {taps} taps over {frames} frames, {allocating.Count} allocating");
        Assert.True(taps > 30, $"only {taps} taps");
        Assert.True(allocating.Count == 0, string.Join("; ", allocating.Take(20)));
    }

    /// <summary>The largest level playable, with the ad network's start-up behind it.</summary>
    /// <summary>One frame: the bytes it allocated on this thread, and the methods the runtime compiled on it meanwhile.</summary>
    private static (long Bytes, long Compiled) MeasuredStep(GameHost host)
    {
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - before, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
    }

    // A failing frame also says whether the runtime compiled code on this thread in it.
    private static string Allocated(int frame, long bytes, long compiled) => $"frame {frame}: {bytes} bytes, {compiled} methods compiled on this thread";

    private static (LevelRun Run, GamePlayManager Manager, int Largest) OpenLargest(int seed)
    {
        var largest = LevelRun.LargestAuthoredLevel();
        var run = new LevelRun(levelIndex: largest - 1, autoPlay: false, seed: seed);
        var manager = run.RunUntilPlayable();
        Assert.Equal(largest, manager.LevelInfo.address);
        run.Host.RunFor(AD_START_SECONDS);
        return (run, manager, largest);
    }

    /// <summary>The largest level played once through by auto play in this process.</summary>
    public sealed class PlayedOnce
    {
        public PlayedOnce()
        {
            var run = new LevelRun(levelIndex: LevelRun.LargestAuthoredLevel() - 1, autoPlay: true, seed: 0);
            var manager = run.RunUntilPlayable();
            run.Host.RunUntil(() => manager.Logic!.EndGame, MAX_FRAMES);
        }
    }

    private static bool Revived(MemoryAnalyticsSink analytics, int from)
    {
        var entries = analytics.Entries;
        for (var i = from; i < entries.Count; i++)
        {
            if (entries[i].Name == "level_track" && entries[i].Pairs().Any(p => p.Contains("_revive", StringComparison.Ordinal)))
                return true;
        }
        return false;
    }
}
