/*
 * Checks that the level loader refuses boards that can never be won and accepts those that may be.
 * Each board is built, saved to text and loaded again, so the check runs on the same path as a
 * stored level. The two data tables mirror each other: many winnable boards are a dead end with
 * one number or link changed. The arithmetic behind them is that a bag takes three items, so nine
 * items need three bags that can really be taken.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Diagnostics;
using static Spindle.Game.GamePlay.Data.PipelineEffect;

namespace Spindle.Game.Tests.GamePlay.Data;

public class LevelDeadEndsTests
{
    /// <summary>
    /// Most boards have three bags of colour 1 for nine items, so one cell out of reach leaves two
    /// bags, room for six, and the level is lost. A curtain that needs 3 picks with only 2 cells
    /// outside it is such a case. The expected text names the colour, the bags still in reach and
    /// the obstacle.
    /// </summary>
    public static TheoryData<string, Board, string> DeadEnds => new()
    {
        { "a colour with no bag", Board.Rows("1 1 1").Conveyor("1x9 999x5"), "colour 999: 5 conveyor items but no bag" },
        { "more items than bags take", Board.Rows("1").Conveyor("1x4"), "colour 1: 1 bags but 4 conveyor items" },
        {
            "a key behind its own lock", Board.Rows("1 1 1").Key(0, 0, 4, (0, 0), (1, 0)).Conveyor("1x9"),
            "colour 1: 1 bags but 9 conveyor items (2 cells can never be taken: the key at [0, 0] is locked behind its own lock)"
        },
        {
            "two keys locking each other", Board.Rows("1 1 1").Key(0, 0, 4, (1, 0)).Key(1, 0, 5, (0, 0)).Conveyor("1x9"),
            "colour 1: 1 bags but 9 conveyor items (2 cells can never be taken: the key at [0, 0] never opens)"
        },
        {
            "a freeze beyond every pick", Board.Rows("1 1 1").Freeze(0, 0, int.MaxValue).Conveyor("1x9"),
            "colour 1: 2 bags but 9 conveyor items (1 cell can never be taken: the freeze at [0, 0] needs 2147483647 picks and the board has 2 more)"
        },
        {
            "a curtain beyond the picks outside it", Board.Rows("1 1 1").Curtain(0, 0, 1, 3).Conveyor("1x9"),
            "colour 1: 2 bags but 9 conveyor items (1 cell can never be taken: the curtain at [0, 0] needs 3 picks and the board has 2 outside it)"
        },
        {
            "a frozen pipeline gives none of its bags", Board.Rows("P = 1").Pipe(0, 0, Direction.Right, 1, 1).Freeze(0, 0, 5).Conveyor("1x9"),
            "colour 1: 1 bags but 9 conveyor items (1 cell can never be taken: the freeze at [0, 0] needs 5 picks and the board has 1 more)"
        },
        {
            // A thawed key's opening frees nothing when the freeze itself starves: the death spreads to its locks.
            "a frozen key keeps its locks shut", Board.Rows("1 1 1").Freeze(0, 0, 9).Key(0, 0, 4, (1, 0)).Conveyor("1x9"),
            "colour 1: 1 bags but 9 conveyor items (2 cells can never be taken: the freeze at [0, 0] needs 9 picks and the board has 2 more)"
        },
    };

    [Theory]
    [MemberData(nameof(DeadEnds))]
    public void A_level_that_can_never_be_won_is_refused_with_one_line_saying_why(string name, Board board, string fault)
    {
        var text = LevelDataLoader.Save(board.Build());
        // Opened after the save, so the single error below can come only from loading.
        using var log = Log.Capture();

        Assert.True(LevelDataLoader.Load(text, "LevelData/Level_7.asset", out var refused) is null, name);

        // The reason is returned without the asset name; the logged line puts the name in front of
        // the same reason.
        Assert.Equal("it can never be won: " + fault, refused);
        Assert.Equal("Level LevelData/Level_7.asset refused: it can never be won: " + fault, Assert.Single(log.Errors));
    }

    /// <summary>
    /// A freeze of 2 on a board of three cells still thaws, since the two other picks are just
    /// enough. In the key chain, taking (0, 0) opens (1, 0), which opens (2, 0). The cell frozen
    /// for 99 picks has colour 2, which the conveyor never asks for.
    /// </summary>
    public static TheoryData<string, Board> Winnable => new()
    {
        { "three items per bag", Board.Rows("1 1 1").Conveyor("1x9") },
        { "a bag to spare", Board.Rows("1 1 1 1").Conveyor("1x9") },
        { "a freeze thawed by every other cell", Board.Rows("1 1 1").Freeze(0, 0, 2).Conveyor("1x9") },
        { "a key behind its own lock that its partner takes along", Board.Rows("1 1 1").Link(0, 0, 1, 0).Key(0, 0, 4, (0, 0)).Conveyor("1x9") },
        { "a chain of keys opening one another", Board.Rows("1 1 1").Key(0, 0, 4, (1, 0)).Key(1, 0, 5, (2, 0)).Conveyor("1x9") },
        { "a cell that never thaws but is not needed", Board.Rows("1 1 1 2").Freeze(3, 0, 99).Conveyor("1x9") },
        { "a pipeline's bags", Board.Rows("P = 1").Pipe(0, 0, Direction.Right, 1, 1).Conveyor("1x9") },
    };

    [Theory]
    [MemberData(nameof(Winnable))]
    public void A_level_that_may_be_won_loads(string name, Board board)
    {
        using var log = Log.Capture();
        // The log goes into the failure message, so a wrongly refused board shows the loader's
        // reason.
        Assert.True(LevelDataLoader.Load(LevelDataLoader.Save(board.Build()), "k") is not null, name + ": " + string.Join(" ", log.Messages));
    }
}
