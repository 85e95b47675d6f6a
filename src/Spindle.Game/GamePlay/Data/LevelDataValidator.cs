/*
 * Walks a level in the order the board is built and returns the first fault as text, or null when
 * it finds none. FindFault checks the size, the arrays and the conveyor runs, then fills two grids
 * from the packed cells: what each cell holds and whether it is linked. Check takes the effects
 * one by one, tests each against those grids and writes back what it changes, so a later effect is
 * judged by the board the earlier ones left. LevelDataLoader runs this before LevelDeadEnds, which
 * indexes its own grids by the positions proved here.
 */
namespace Spindle.Game.GamePlay.Data;

/// <summary>
/// Checks a level before the engine is built from it: every cell, pipe, link, lock, curtain and latch
/// must lie on the board, on a cell that can carry it, as the board is built in order.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>
    /// A packed cell has two decimal digits for each coordinate, so 0..99 is all that a cell entry
    /// can address.
    /// </summary>
    public const int MAX_SIZE = 100;

    /// <summary>
    /// None must stay the zero value: a new grid then starts as all holes, and a cell without an
    /// entry remains one.
    /// </summary>
    private enum Kind : byte
    {
        None,
        Wool,
        Wall,
        Exit,
        Body,
        Latch,
    }

    /// <summary>The first fault found, or null when the level is sound.</summary>
    public static string? FindFault(LevelData? level)
    {
        if (level is null)
            return "no level";
        if (level.gridWidth < 1 || level.gridHeight < 1 || level.gridWidth > MAX_SIZE || level.gridHeight > MAX_SIZE)
            return $"board size {level.gridWidth} x {level.gridHeight} is outside 1..{MAX_SIZE}";
        if (level.gridSlot is null)
            return "no cells";
        if (level.conveyors is null)
            return "no conveyors";

        for (var i = 0; i < level.conveyors.Length; i++)
        {
            var runs = level.conveyors[i]?.colorId;
            // A null conveyor and a null run list both end here; an empty run list passes as a
            // conveyor with no items.
            if (runs is null)
                return $"conveyor {i} has no runs";
            for (var r = 0; r < runs.Length; r++)
            {
                // The remainder keeps the sign in C#, so a run of -1005 would decode to colour -5.
                if (runs[r] < 0)
                    return $"conveyor {i} run {r} is negative ({runs[r]})";
            }
        }

        // The size check above has to come first, since these allocations and all later indexing
        // depend on it.
        var kinds = new Kind[level.gridWidth, level.gridHeight];
        var linked = new bool[level.gridWidth, level.gridHeight];
        for (var i = 0; i < level.gridSlot.Length; i++)
        {
            var value = level.gridSlot[i];
            // For example, 10000305012 is wool of colour 12 at [3, 5], and the same number negated
            // is a wall there.
            if (!LevelDataUtilities.IsWellFormedCell(value))
                return $"cell entry {i} ({value}) is not a packed cell";
            var cell = LevelDataUtilities.ReadGridSlotData(value);
            if (!Inside(level, cell.x, cell.y))
                return $"cell entry {i} at [{cell.x}, {cell.y}] is outside the board";
            // The board is built from the last entry to the first, so the earliest entry for a cell stands.
            if (kinds[cell.x, cell.y] == Kind.None)
                kinds[cell.x, cell.y] = value < 0 ? Kind.Wall : Kind.Wool;
        }

        if (level.effects is null)
            return null;
        for (var i = 0; i < level.effects.Length; i++)
        {
            var fault = Check(level, level.effects[i], kinds, linked);
            if (fault is not null)
                return $"effect {i} ({level.effects[i]?.GetType().Name ?? "null"}) {fault}";
        }
        return null;
    }

    private static string? Check(LevelData level, BaseEffectData? effect, Kind[,] kinds, bool[,] linked)
    {
        switch (effect)
        {
            case null:
                return "is empty";
            case PipelineEffect pipe:
            {
                var body = PipelineEffect.BodyOf(pipe.position, pipe.direction);
                if (!Inside(level, pipe.position))
                    return $"exit {pipe.position} is outside the board";
                if (!Inside(level, body))
                    return $"body {body} is outside the board";
                if (pipe.ids is null || pipe.ids.Length == 0)
                    return "has no ids";
                for (var k = 0; k < pipe.ids.Length; k++)
                {
                    if (pipe.ids[k] < 0)
                        return $"id {k} is negative ({pipe.ids[k]})";
                }
                // A pipe may replace wool, a wall or a hole, but not a cell that an earlier pipe
                // or latch has taken.
                if (IsSpecial(kinds[pipe.position.x, pipe.position.y]) || IsSpecial(kinds[body.x, body.y]))
                    return $"overlaps another pipe or latch at {pipe.position}";
                kinds[pipe.position.x, pipe.position.y] = Kind.Exit;
                kinds[body.x, body.y] = Kind.Body;
                // The pipe replaces both cells, so an earlier link no longer counts and a later
                // link may use the exit.
                linked[pipe.position.x, pipe.position.y] = false;
                linked[body.x, body.y] = false;
                return null;
            }
            case LinkEffect link:
            {
                // The second cell is looked at only when the first has no fault; both are then
                // known to be on the board.
                var fault = Tappable(level, kinds, link.position) ?? Tappable(level, kinds, link.position2);
                if (fault is not null)
                    return fault;
                var dx = Math.Abs(link.position.x - link.position2.x);
                var dy = Math.Abs(link.position.y - link.position2.y);
                // The sum is 1 only for cells that share a side: [2, 3] and [2, 4] give 1, a
                // diagonal pair gives 2 and a cell linked to itself gives 0.
                if (dx + dy != 1)
                    return $"links {link.position} and {link.position2}, which are not neighbours";
                if (linked[link.position.x, link.position.y] || linked[link.position2.x, link.position2.y])
                    return $"links a cell that is already linked at {link.position}";
                linked[link.position.x, link.position.y] = true;
                linked[link.position2.x, link.position2.y] = true;
                return null;
            }
            case FreezeEffect freeze:
                return Tappable(level, kinds, freeze.position);
            case LockKeyEffect key:
            {
                var fault = Tappable(level, kinds, key.position);
                if (fault is not null)
                    return fault;
                if (key.lockPositions is null || key.lockPositions.Length == 0)
                    return "has no locks";
                for (var k = 0; k < key.lockPositions.Length; k++)
                {
                    // A key listed among its own locks passes here, because that is a question of
                    // winning, which LevelDeadEnds answers.
                    fault = Tappable(level, kinds, key.lockPositions[k]);
                    if (fault is not null)
                        return "lock " + fault;
                }
                return null;
            }
            case CurtainEffect curtain:
            {
                if (curtain.size < 1)
                    return $"has size {curtain.size}";
                // This corner is inclusive: position [1, 2] with size 3 ends at [3, 4].
                var top = new Vector2Int(curtain.position.x + curtain.size - 1, curtain.position.y + curtain.size - 1);
                if (!Inside(level, curtain.position) || !Inside(level, top))
                    return $"square {curtain.position}..{top} is outside the board";
                for (var x = curtain.position.x; x <= top.x; x++)
                {
                    for (var y = curtain.position.y; y <= top.y; y++)
                    {
                        // Only holes are refused; walls, pipe cells and latches may lie under a
                        // curtain.
                        if (kinds[x, y] == Kind.None)
                            return $"covers the hole at [{x}, {y}]";
                    }
                }
                return null;
            }
            case LatchEffect latch:
            {
                if (!Inside(level, latch.position))
                    return $"cell {latch.position} is outside the board";
                if (IsSpecial(kinds[latch.position.x, latch.position.y]))
                    return $"overlaps another pipe or latch at {latch.position}";
                if (linked[latch.position.x, latch.position.y])
                    return $"replaces the linked cell at {latch.position}";
                // Set before the locks are checked, so a latch that lists its own cell is refused
                // by the loop below.
                kinds[latch.position.x, latch.position.y] = Kind.Latch;
                if (latch.lockPosition is null)
                    return "has no lock list";
                for (var k = 0; k < latch.lockPosition.Length; k++)
                {
                    var cell = latch.lockPosition[k];
                    if (!Inside(level, cell))
                        return $"lock {cell} is outside the board";
                    // Walls and pipe bodies are accepted here, unlike for a key's locks, which go
                    // through Tappable.
                    if (kinds[cell.x, cell.y] is Kind.None or Kind.Latch)
                        return $"lock {cell} is on a cell that cannot hold it";
                }
                return null;
            }
            default:
                // A new effect type is refused until it gets a case of its own above.
                return "is of an unknown kind";
        }
    }

    /// <summary>
    /// Returns the fault, or null for a cell that can carry a link, freeze, key or lock: wool or a
    /// pipe's exit. The bounds test must precede the grid read, which would throw off the board.
    /// </summary>
    private static string? Tappable(LevelData level, Kind[,] kinds, Vector2Int cell)
    {
        if (!Inside(level, cell))
            return $"cell {cell} is outside the board";
        return kinds[cell.x, cell.y] is Kind.Wool or Kind.Exit ? null : $"cell {cell} cannot hold it";
    }

    private static bool IsSpecial(Kind kind) => kind is Kind.Exit or Kind.Body or Kind.Latch;

    private static bool Inside(LevelData level, Vector2Int cell) => Inside(level, cell.x, cell.y);

    private static bool Inside(LevelData level, int x, int y) => x >= 0 && y >= 0 && x < level.gridWidth && y < level.gridHeight;
}
