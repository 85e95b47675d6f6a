using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Diagnostics;
using Xunit.Abstractions;

namespace Spindle.Game.Tests.GamePlay.Lifecycle;

/// <summary>Whole levels played as a player does: pointer clicks where the chosen cells are drawn.</summary>
public sealed class LevelPlayThroughTests(ITestOutputHelper output)
{
    /// <summary>Frames a player leaves between two taps.</summary>
    private const int TAP_GAP = 6;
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
        var run = new LevelRun(levelIndex: level - 1);
        var manager = run.RunUntilPlayable();
        var logic = manager.Logic!;
        var grid = manager.woolGridManager!;
        logic.Random = new Random(level);
        var log = new TapLog(logic);
        grid.SetInterface(log, logic);
        using var capture = Log.Capture();

        var intended = new List<(int, int)>();
        var frames = 0;
        while (!logic.EndGame)
        {
            Assert.True(frames < MAX_FRAMES, $"level {level} did not end in {MAX_FRAMES} frames after {intended.Count} taps");
            if (Choose(logic, grid) is { } cell)
            {
                intended.Add((cell.x, cell.y));
                run.TapCell(manager, cell.x, cell.y);
                run.Host.RunFrames(TAP_GAP);
                frames += TAP_GAP + 2;
            }
            else
            {
                run.Host.Step();
                frames++;
            }
        }
        output.WriteLine($"level {level} (asset {manager.LevelInfo.address}, {logic.Width}x{logic.Height}): {intended.Count} taps, {frames} frames");

        Assert.Equal(intended, log.Taps.Select(t => (t.X, t.Y)));
        Assert.All(log.Taps, t => Assert.True(t.Answer, $"the tap on {t.X},{t.Y} was refused"));
        Assert.True(run.LevelTracks().Exists(t => t.StartsWith($"action_name=_end result=_win level={level} ", StringComparison.Ordinal)), $"level {level} was not won");
        Assert.True(run.Host.RunUntil(() => run.Manager != manager, 600), "no level was opened after the win");
        run.RunUntilPlayable();
        Assert.Equal(level, run.Context.LevelIndex.Value);
        Assert.Empty(capture.Errors);
    }

    /// <summary>
    /// A free cell, from auto play's choice, of the colour that comes soonest on the conveyors (fronts first,
    /// then deeper) beyond what the waiting bags already take; only fronts while the board still moves;
    /// else, once it has settled, any free cell; none while the pick-up row is full.
    /// </summary>
    private static Vector2Int? Choose(LogicManager logic, WoolGridManager grid)
    {
        if (logic.HasSlotPickUp() < 0)
            return null;
        var settled = !UpdateManager.HasSource();
        var seen = new Dictionary<int, int>();
        var queues = logic.ConveyorsID;
        for (var depth = 0; depth == 0 || settled; depth++)
        {
            var any = false;
            foreach (var queue in queues)
            {
                if (queue.current.Count <= depth)
                    continue;
                any = true;
                var colour = queue.current[depth] % LogicConveyorsID.ID_OFFSET;
                seen[colour] = seen.GetValueOrDefault(colour) + 1;
                if (seen[colour] > Waiting(logic, colour) && FirstFree(logic, grid, logic.AutoPlayCells(colour)) is { } wanted)
                    return wanted;
            }
            if (!any)
                break;
        }
        return settled ? FirstFree(logic, grid, logic.AutoPlayCells(-1)) : null;
    }

    /// <summary>Items of the colour the bags in the pick-up row still take.</summary>
    private static int Waiting(LogicManager logic, int colour)
    {
        var count = 0;
        for (var i = 0; i < 2 * logic.PickUpSlotsCount; i++)
        {
            var bag = logic.GetPickUp(i);
            if (bag.id == colour)
                count += bag.value;
        }
        return count;
    }

    /// <summary>The first cell a tap would take now: nothing on it but a tape to a partner, and a pipeline exit ready to give.</summary>
    private static Vector2Int? FirstFree(LogicManager logic, WoolGridManager grid, IReadOnlyList<Vector2Int> cells)
    {
        foreach (var at in cells)
        {
            if (logic.Get(at.x, at.y) is not { } cell)
                continue;
            var open = cell.WoolEffect switch
            {
                WoolEffect.None => true,
                WoolEffect.Linked => logic.LinkedLogic_GetLinkSlot(cell, at.x, at.y, out _, out _, out _),
                _ => false,
            };
            if (open && (cell is not PipelineSlot pipe || (pipe.CanPop() && grid.GetGridSlot(at.x, at.y).UpdateCount == 0)))
                return at;
        }
        return null;
    }
}
