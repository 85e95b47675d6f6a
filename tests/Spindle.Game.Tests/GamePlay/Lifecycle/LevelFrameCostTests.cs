using System.Diagnostics;
using Spindle.Game.GamePlay.Data;
using Xunit.Abstractions;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

public sealed class LevelFrameCostTests(ITestOutputHelper output)
{
    [Fact]
    public void A_steady_frame_of_the_largest_level_costs_under_a_millisecond_and_almost_nothing_in_allocations()
    {
        var largest = 1;
        var cells = 0;
        for (var n = 1; n <= 100; n++)
        {
            if (LevelDataLoader.LoadFile(n) is { } level && level.gridWidth * level.gridHeight > cells)
            {
                cells = level.gridWidth * level.gridHeight;
                largest = n;
            }
        }
        var run = new LevelRun(levelIndex: largest - 1);
        var manager = run.RunUntilPlayable();
        run.Host.RunFrames(600);

        const int FRAMES = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        run.Host.RunFrames(FRAMES);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var perFrame = clock.Elapsed.TotalMilliseconds / FRAMES;
        output.WriteLine($"level asset {manager.LevelInfo.address} ({manager.Logic!.Width}x{manager.Logic.Height}; largest asset is {largest} with {cells} cells): {allocated} bytes over {FRAMES} frames, {perFrame:0.000} ms per frame");
        // Measured: 40 bytes over 600 idle frames, source not yet found; a per-frame allocation would show as thousands.
        Assert.True(allocated < FRAMES, $"{allocated} bytes over {FRAMES} frames");
        Assert.True(perFrame < 1.0, $"{perFrame:0.000} ms per frame");
    }
}
