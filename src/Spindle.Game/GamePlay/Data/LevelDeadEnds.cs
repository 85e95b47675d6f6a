namespace Spindle.Game.GamePlay.Data;

/// <summary>
/// A cheap proof that a level can never be won, run on a level that <see cref="LevelDataValidator"/>
/// passed. A level ends when every conveyor is empty, and an item leaves its conveyor only into a bag
/// of its colour, three to a bag; bags come from the board's cells and pipelines. So a colour whose
/// conveyor items outnumber three per bag the board can ever give is a dead end. Cells that can never
/// be taken give no bag: a key locked behind its own lock (or behind a ring of keys that lock each
/// other) never opens, and neither do its locks; a freeze or curtain that needs more picks than the
/// board holds never thaws or opens. Linked cells are always counted, since a partner can take them
/// along whatever holds them. Everything else is counted as takeable, so a winnable level is never refused.
/// </summary>
public static class LevelDeadEnds
{
    /// <summary>What the board can give and the conveyors ask for, colour by colour.</summary>
    public sealed class Supply
    {
        /// <summary>Bags the board can ever give, by colour (only colours with at least one).</summary>
        public readonly SortedDictionary<int, int> Bags = new();

        /// <summary>Conveyor items, by colour.</summary>
        public readonly SortedDictionary<int, long> Items = new();

        /// <summary>Cells holding an item that can never be taken.</summary>
        public int DeadCells;

        /// <summary>Why the first of them can never be taken; none when there are none.</summary>
        public string? DeadReason;
    }

    private enum Kind : byte
    {
        None,
        Wool,
        Other,
        Exit,
    }

    /// <summary>The first colour that can never be cleared, or null when the counts allow a win.</summary>
    public static string? FindDeadEnd(LevelData level)
    {
        var supply = Count(level);
        foreach (var (color, items) in supply.Items)
        {
            var bags = supply.Bags.GetValueOrDefault(color);
            if (items <= (long)Logic.LogicManager.PICKUP_VALUE * bags)
                continue;
            var fault = bags == 0
                ? $"colour {color}: {items} conveyor items but no bag"
                : $"colour {color}: {bags} bags but {items} conveyor items";
            return supply.DeadReason is null ? fault : $"{fault} ({Cells(supply.DeadCells)} can never be taken: {supply.DeadReason})";
        }
        return null;
    }

    /// <summary>Counts the bags the board can ever give and the items the conveyors carry.</summary>
    public static Supply Count(LevelData level)
    {
        var supply = new Supply();
        foreach (var conveyor in level.conveyors)
        {
            foreach (var run in conveyor.colorId)
            {
                var color = LevelDataUtilities.ConveyorColor(run);
                supply.Items[color] = supply.Items.GetValueOrDefault(color) + LevelDataUtilities.ConveyorRunLength(run);
            }
        }

        var board = new Board(level);
        board.FindDeadCells(supply);
        for (var x = 0; x < level.gridWidth; x++)
        {
            for (var y = 0; y < level.gridHeight; y++)
            {
                if (!board.alive[x, y])
                    continue;
                if (board.kinds[x, y] == Kind.Wool)
                    Add(supply.Bags, board.colors[x, y]);
                else if (board.kinds[x, y] == Kind.Exit && board.pipes[x, y] is { } ids)
                {
                    foreach (var id in ids)
                        Add(supply.Bags, id);
                }
            }
        }
        return supply;
    }

    private static void Add(SortedDictionary<int, int> bags, int color) => bags[color] = bags.GetValueOrDefault(color) + 1;

    private static string Cells(int count) => count == 1 ? "1 cell" : count + " cells";

    /// <summary>The board as the engine builds it: what each cell holds, and which can ever be taken.</summary>
    private sealed class Board
    {
        public readonly Kind[,] kinds;
        public readonly int[,] colors;
        public readonly int[]?[,] pipes;
        public readonly bool[,] alive;
        private readonly bool[,] linked;
        private readonly List<LockKeyEffect> keys = [];
        private readonly List<FreezeEffect> freezes = [];
        private readonly List<CurtainEffect> curtains = [];
        private readonly int width;
        private readonly int height;

        public Board(LevelData level)
        {
            width = level.gridWidth;
            height = level.gridHeight;
            kinds = new Kind[width, height];
            colors = new int[width, height];
            pipes = new int[]?[width, height];
            alive = new bool[width, height];
            linked = new bool[width, height];
            // Built from the last entry to the first, so the earliest entry for a cell stands.
            for (var i = level.gridSlot.Length - 1; i >= 0; i--)
            {
                var cell = LevelDataUtilities.ReadGridSlotData(level.gridSlot[i]);
                kinds[cell.x, cell.y] = level.gridSlot[i] < 0 ? Kind.Other : Kind.Wool;
                colors[cell.x, cell.y] = cell.colorId;
            }
            foreach (var effect in level.effects ?? [])
            {
                switch (effect)
                {
                    case PipelineEffect pipe:
                        var body = PipelineEffect.BodyOf(pipe.position, pipe.direction);
                        kinds[pipe.position.x, pipe.position.y] = Kind.Exit;
                        pipes[pipe.position.x, pipe.position.y] = pipe.ids;
                        kinds[body.x, body.y] = Kind.Other;
                        break;
                    case LatchEffect latch:
                        kinds[latch.position.x, latch.position.y] = Kind.Other;
                        break;
                    case LinkEffect link:
                        linked[link.position.x, link.position.y] = true;
                        linked[link.position2.x, link.position2.y] = true;
                        break;
                    case LockKeyEffect key:
                        keys.Add(key);
                        break;
                    case FreezeEffect freeze:
                        freezes.Add(freeze);
                        break;
                    case CurtainEffect curtain:
                        curtains.Add(curtain);
                        break;
                }
            }
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                    alive[x, y] = kinds[x, y] is Kind.Wool or Kind.Exit;
            }
        }

        /// <summary>Marks what can never be taken, until nothing more changes (each death lowers the picks left for the rest).</summary>
        public void FindDeadCells(Supply supply)
        {
            var keyOpens = new bool[keys.Count];
            var changed = true;
            while (changed)
            {
                changed = false;
                var picks = CountAlive(null);
                foreach (var freeze in freezes)
                {
                    // Every other cell taken counts one pick at most; a count of 0 or less still waits for one.
                    var needed = Math.Max(freeze.count, 1);
                    if (needed > picks - 1)
                        changed |= Kill(freeze.position, supply, $"the freeze at {freeze.position} needs {needed} picks and the board has {picks - 1} more");
                }
                foreach (var curtain in curtains)
                {
                    var outside = CountAlive(curtain);
                    var needed = Math.Max(curtain.amount, 1);
                    if (needed <= outside)
                        continue;
                    for (var x = curtain.position.x; x < curtain.position.x + curtain.size; x++)
                    {
                        for (var y = curtain.position.y; y < curtain.position.y + curtain.size; y++)
                            changed |= Kill(new Vector2Int(x, y), supply, $"the curtain at {curtain.position} needs {needed} picks and the board has {outside} outside it");
                    }
                }
                FindOpeningKeys(keyOpens);
                for (var k = 0; k < keys.Count; k++)
                {
                    if (keyOpens[k])
                        continue;
                    var key = keys[k];
                    var reason = IsLockedBy(key.position, k) ? $"the key at {key.position} is locked behind its own lock" : $"the key at {key.position} never opens";
                    changed |= Kill(key.position, supply, reason);
                    foreach (var cell in key.lockPositions)
                        changed |= Kill(cell, supply, reason);
                }
            }
        }

        /// <summary>
        /// Which keys are ever taken: a key whose cell can be taken once every key locking it has been.
        /// Grown from none, so a key locked by itself, or a ring of keys locking each other, never opens.
        /// </summary>
        private void FindOpeningKeys(bool[] opens)
        {
            Array.Fill(opens, false);
            var grew = true;
            while (grew)
            {
                grew = false;
                for (var k = 0; k < keys.Count; k++)
                {
                    var at = keys[k].position;
                    if (opens[k] || !alive[at.x, at.y])
                        continue;
                    var free = linked[at.x, at.y];
                    if (!free)
                    {
                        free = true;
                        for (var other = 0; other < keys.Count && free; other++)
                        {
                            if (!opens[other] && Locks(keys[other], at))
                                free = false;
                        }
                    }
                    if (free)
                    {
                        opens[k] = true;
                        grew = true;
                    }
                }
            }
        }

        private bool IsLockedBy(Vector2Int cell, int key) => Locks(keys[key], cell);

        private static bool Locks(LockKeyEffect key, Vector2Int cell) => Array.IndexOf(key.lockPositions, cell) >= 0;

        /// <summary>Cells that can still be taken, each one pick; with a curtain, only those it does not hold back.</summary>
        private int CountAlive(CurtainEffect? curtain)
        {
            var count = 0;
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    if (!alive[x, y])
                        continue;
                    var covered = curtain is not null && !linked[x, y]
                        && x >= curtain.position.x && x < curtain.position.x + curtain.size
                        && y >= curtain.position.y && y < curtain.position.y + curtain.size;
                    if (!covered)
                        count++;
                }
            }
            return count;
        }

        private bool Kill(Vector2Int cell, Supply supply, string reason)
        {
            if (cell.x < 0 || cell.y < 0 || cell.x >= width || cell.y >= height || !alive[cell.x, cell.y] || linked[cell.x, cell.y])
                return false;
            alive[cell.x, cell.y] = false;
            supply.DeadCells++;
            supply.DeadReason ??= reason;
            return true;
        }
    }
}
