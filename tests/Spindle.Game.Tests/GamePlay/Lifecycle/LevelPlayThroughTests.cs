/*
 * Boots the game headless on one level per case, plays it to its end through pointer input, and
 * compares the cells aimed at with the taps the engine received. A TapLog stands between the grid
 * view and the engine and keeps each tap with its answer. The loop asks the run for at most one
 * cell a frame, steps the host, and stops once the engine reports the end.
 */
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Diagnostics;
using Xunit.Abstractions;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

/// <summary>Whole levels played as a player does: pointer clicks where the chosen cells are drawn.</summary>
public sealed class LevelPlayThroughTests(ITestOutputHelper output)
{
    private const int MAX_FRAMES = 20000;

    /// <summary>Passes the view's taps to the engine and keeps each cell with the engine's answer.</summary>
    private sealed class TapLog(LogicManager logic) : IUserClick
    {
        public readonly List<(int X, int Y, bool? Answer)> Taps = new();

        public bool? OnClick(int x, int y, BoosterType type)
        {
            var answer = logic.OnClick(x, y, type);
            Taps.Add((x, y, answer));
            return answer;
        }

        public bool OnClickPickUp(int index, BoosterType type) => logic.OnClickPickUp(index, type);
    }

    [Theory]
    [InlineData(1)] // plain wool
    [InlineData(11)] // buried and hidden cells, three conveyors
    [InlineData(21)] // a pipeline
    [InlineData(26)] // frozen cells
    [InlineData(41)] // latches
    [InlineData(46)] // linked pairs
    public void A_level_is_won_by_clicking_the_cells_where_they_are_drawn(int level)
    {
        // Cases and tracks count levels from one, the run from zero: level 11 boots index 10.
        var run = new LevelRun(levelIndex: level - 1);
        var manager = run.RunUntilPlayable();
        var logic = manager.Logic!;
        // A fixed seed per level keeps the engine's random choices the same from run to run.
        logic.Random = new Random(level);
        var log = new TapLog(logic);
        manager.woolGridManager!.SetInterface(log, logic);
        using var capture = Log.Capture();

        var intended = new List<(int, int)>();
        var frames = 0;
        while (!logic.EndGame)
        {
            Assert.True(frames < MAX_FRAMES, $"level {level} did not end in {MAX_FRAMES} frames after {intended.Count} taps");
            if (run.PlayerFrame(manager) is { } cell)
                intended.Add((cell.x, cell.y));
            run.Host.Step();
            frames++;
        }
        output.WriteLine($"level {level} (asset {manager.LevelInfo.address}, {logic.Width}x{logic.Height}): {intended.Count} taps, {frames} frames");

        // The comparison is ordered, so a click that is lost, doubled or lands on a neighbouring
        // cell fails here.
        Assert.Equal(intended, log.Taps.Select(t => (t.X, t.Y)));
        Assert.All(log.Taps, t => Assert.True(t.Answer, $"the tap on {t.X},{t.Y} was refused"));
        Assert.True(run.LevelTracks().Exists(t => t.StartsWith($"action_name=_end result=_win level={level} ", StringComparison.Ordinal)), $"level {level} was not won");
        run.TakeReward(manager);
        Assert.Equal(level, run.Context.LevelIndex.Value);
        Assert.Empty(capture.Errors);
    }
}
