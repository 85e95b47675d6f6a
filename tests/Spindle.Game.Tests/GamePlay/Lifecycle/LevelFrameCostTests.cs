using System.Diagnostics;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Hosting;
using Xunit.Abstractions;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

/// <summary>
/// What a frame of the largest level costs headless through the real views. Allocations are counted
/// exactly; time is the best of several windows, held to a budget with room for a loaded machine.
/// </summary>
public sealed class LevelFrameCostTests(ITestOutputHelper output)
{
    private const int SETTLE_FRAMES = 600;
    private const int FRAMES = 600;
    private const int WINDOW = 60;
    private const double BUDGET_MS = 1.0;

    private readonly record struct Cost(double BestMs, double MeanMs, long Bytes);

    /// <summary>Steps <paramref name="frames"/> frames, timing and counting only the steps themselves.</summary>
    private static Cost Measure(GameHost host, int frames, Action? beforeEach = null)
    {
        var best = double.MaxValue;
        long total = 0;
        long bytes = 0;
        for (var done = 0; done < frames; done += WINDOW)
        {
            long window = 0;
            for (var i = 0; i < WINDOW; i++)
            {
                beforeEach?.Invoke();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                host.Step();
                window += Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
            total += window;
            best = Math.Min(best, Milliseconds(window) / WINDOW);
        }
        return new Cost(best, Milliseconds(total) / frames, bytes);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The largest board among the level assets, settled after its loading.</summary>
    private static (LevelRun Run, GamePlayManager Manager) LargestLevel()
    {
        var largest = LevelRun.LargestAuthoredLevel();
        var run = new LevelRun(levelIndex: largest - 1);
        var manager = run.RunUntilPlayable();
        run.Host.RunFrames(SETTLE_FRAMES);
        Assert.Equal(largest, manager.LevelInfo.address);
        return (run, manager);
    }

    private void Report(string what, GamePlayManager manager, int frames, Cost cost) =>
        output.WriteLine($"{what}, level asset {manager.LevelInfo.address} ({manager.Logic!.Width}x{manager.Logic.Height}, {manager.conveyorManager!.NumberSlot} conveyors): " +
            $"{cost.Bytes} bytes over {frames} frames, {cost.MeanMs:0.000} ms per frame on average, {cost.BestMs:0.000} ms in the best {WINDOW}-frame window");

    [Fact]
    public void An_idle_frame_of_the_largest_level_allocates_nothing_and_costs_well_under_a_millisecond()
    {
        var (run, manager) = LargestLevel();
        var cost = Measure(run.Host, FRAMES);
        Report("Idle", manager, FRAMES, cost);
        Assert.Equal(0, cost.Bytes);
        Assert.True(cost.BestMs < BUDGET_MS, $"{cost.BestMs:0.000} ms per frame");
    }

    /// <summary>
    /// Each conveyor at rest has its front item taken as a bag's feed takes it (the item goes to the back,
    /// so the queue keeps its length), so every conveyor slides in every measured frame.
    /// </summary>
    [Fact]
    public void A_frame_with_every_conveyor_sliding_allocates_nothing_and_costs_well_under_a_millisecond()
    {
        var (run, manager) = LargestLevel();
        var conveyors = manager.conveyorManager!;
        var sliding = 0;
        void TakeRestingFronts()
        {
            var all = true;
            for (var i = 0; i < conveyors.NumberSlot; i++)
            {
                var conveyor = conveyors.GetConveyor(i);
                if (!conveyor.updatePosition)
                {
                    var front = conveyor.groups[0];
                    conveyor.PushColor(front.colorId);
                    front.StartCollect(out _, out _);
                    conveyor.UpdatePosition();
                }
                all &= conveyor.updatePosition;
            }
            if (all)
                sliding++;
        }
        // Every item taken and put back a few times before counting.
        for (var i = 0; i < FRAMES; i++)
        {
            TakeRestingFronts();
            run.Host.Step();
        }
        sliding = 0;
        var cost = Measure(run.Host, FRAMES, TakeRestingFronts);
        Report("Every conveyor sliding", manager, FRAMES, cost);
        Assert.Equal(FRAMES, sliding);
        Assert.Equal(0, cost.Bytes);
        Assert.True(cost.BestMs < BUDGET_MS, $"{cost.BestMs:0.000} ms per frame");
    }

    /// <summary>
    /// Play through the views (taps, flights into bags, conveyors sliding, bags collected): the figure covers
    /// the frames of the events too, so only its time is held; its allocations are reported.
    /// </summary>
    [Fact]
    public void A_frame_of_play_on_the_largest_level_costs_well_under_a_millisecond()
    {
        var (run, manager) = LargestLevel();
        manager.Logic!.Random = new Random(1);
        var taps = 0;
        void Play()
        {
            if (run.PlayerFrame(manager) is not null)
                taps++;
        }
        for (var i = 0; i < FRAMES; i++)
        {
            Play();
            run.Host.Step();
        }
        taps = 0;
        var cost = Measure(run.Host, 2 * FRAMES, Play);
        Report($"Play ({taps} taps)", manager, 2 * FRAMES, cost);
        Assert.False(manager.Logic.EndGame, "the level ended inside the measured window");
        Assert.True(taps > 0);
        Assert.True(cost.BestMs < BUDGET_MS, $"{cost.BestMs:0.000} ms per frame");
    }
}
