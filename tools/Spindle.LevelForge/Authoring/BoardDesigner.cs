/*
 * Turns a LevelPlan into a BoardDraft by a fixed series of steps that all work on the same draft.
 * Walls, pipes and the latch decide what kind each cell is; then the wool is coloured, and the
 * remaining mechanics pick wool cells that are still free. A mechanic marks its cells in Used,
 * which keeps the later ones off them, while Depths limits how deep they may go. Random choices
 * come from the one rng, so adding, removing or moving a draw changes what follows. A mechanic
 * that finds no room is left out silently.
 */
using Spindle.Game.GamePlay.Data;

namespace Spindle.LevelForge.Authoring;

/// <summary>Lays out a board from its description: walls by shape, carved pipes and latches, colours, mechanics.</summary>
public static class BoardDesigner
{
    /// <summary>Colour ids the levels draw their palettes from.</summary>
    public const int PALETTE_SIZE = 10;

    public static BoardDraft Design(LevelPlan plan, Random rng)
    {
        var board = new BoardDraft(plan.Width, plan.Height);
        PlaceWalls(board, plan.Shape);
        var buried = plan.Has(Mechanic.Depth);
        // Needed before carving, because CarveLatch chooses its cell by depth.
        board.ComputeDepths(buried);

        for (var i = 0; i < plan.Count(Mechanic.Pipeline); i++)
            PlacePipe(board, plan, rng);
        LatchEffect? latch = null;
        if (plan.Has(Mechanic.Latch))
            latch = CarveLatch(board, rng);
        // Pipes and the latch have replaced wool cells since the first pass, so the depths are
        // worked out again for the mechanics below.
        board.ComputeDepths(buried);

        // Must follow the carving, so that colours are dealt to the final wool cells and pipes,
        // and come before Key, which copies the colour of its cell.
        Paint(board, plan, rng);
        if (plan.Has(Mechanic.Hidden))
            Hide(board, plan, rng);

        // The second half of the latch: its cell was carved before painting, and the cells it
        // holds are chosen now. It is skipped when no cell could be carved.
        if (latch is not null)
            HoldWithLatch(board, latch, rng);
        for (var i = 0; i < plan.Count(Mechanic.Freeze); i++)
            Freeze(board, plan, rng);
        if (plan.Has(Mechanic.Key))
            Key(board, rng);
        if (plan.Has(Mechanic.Curtain))
            Curtain(board, plan, rng);
        for (var i = 0; i < plan.Count(Mechanic.Link); i++)
            Link(board, rng);
        return board;
    }

    /// <summary>
    /// Row y = 0 is the bottom of the board. An unknown shape name throws, so a misspelt plan fails
    /// here instead of giving an open board.
    /// </summary>
    private static void PlaceWalls(BoardDraft b, string shape)
    {
        int w = b.Width, h = b.Height;
        switch (shape)
        {
            case "open":
                break;
            case "notch":
                Walls(b, (0, 0), (1, 0), (w - 1, 0), (w - 2, 0), (0, 1), (w - 1, 1));
                break;
            case "pillars":
                // Two single walls at mid height, one column in from either side; boards of 7 rows
                // or more get pillars two cells tall.
                Walls(b, (1, h / 2), (w - 2, h / 2));
                if (h >= 7)
                    Walls(b, (1, h / 2 - 1), (w - 2, h / 2 - 1));
                break;
            case "funnel":
                // The walls shorten by one cell per row: two from either side at y 0, one at y 1
                // and none at y 2.
                for (var y = 0; y < 3; y++)
                {
                    for (var x = 0; x < 2 - y; x++)
                        Walls(b, (x, y), (w - 1 - x, y));
                }
                break;
            case "steps":
                // A staircase in the bottom left corner with 3, 2 and 1 walls, six in total.
                for (var y = 0; y < 3; y++)
                {
                    for (var x = 0; x < 3 - y; x++)
                        Walls(b, (x, y));
                }
                break;
            case "shelf":
                // A wall across the middle row with gaps at both ends and in the centre column.
                // For width 7 the walls are at x 1, 2, 4 and 5.
                for (var x = 1; x < w - 1; x++)
                {
                    if (x != w / 2)
                        Walls(b, (x, h / 2));
                }
                break;
            case "diamond":
                Walls(b, (0, 0), (1, 0), (0, 1), (w - 1, 0), (w - 2, 0), (w - 1, 1), (0, h - 1), (w - 1, h - 1));
                break;
            default:
                throw new FormatException($"unknown board shape '{shape}'");
        }
    }

    private static void Walls(BoardDraft b, params (int x, int y)[] cells)
    {
        // Cells outside the board are ignored, so the shapes can be applied to small boards.
        foreach (var (x, y) in cells)
        {
            if (b.Inside(x, y))
                b.Kinds[x, y] = CellKind.Wall;
        }
    }

    /// <summary>
    /// The list must not be empty, or the index throws; callers check the count first.
    /// </summary>
    private static T Pick<T>(List<T> items, Random rng) => items[rng.Next(items.Count)];

    /// <summary>
    /// Lists matching cells from the top row down, left to right. The order is part of the result,
    /// since Pick chooses by index.
    /// </summary>
    private static List<(int x, int y)> Cells(BoardDraft b, Func<int, int, bool> where)
    {
        var list = new List<(int x, int y)>();
        for (var y = b.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < b.Width; x++)
            {
                if (where(x, y))
                    list.Add((x, y));
            }
        }
        return list;
    }

    // A pipe near the top: its exit is tapped, its body sits beside or below it and blocks the flood.
    private static void PlacePipe(BoardDraft b, LevelPlan plan, Random rng)
    {
        var options = new List<(int x, int y, PipelineEffect.Direction d)>();
        // Looks at the top three rows, or fewer on a low board. An option is a cell with a
        // direction, so an exit with more free neighbours has a greater chance.
        for (var y = b.Height - 1; y >= Math.Max(0, b.Height - 3); y--)
        {
            for (var x = 0; x < b.Width; x++)
            {
                if (!b.IsFreeWool(x, y))
                    continue;
                foreach (var d in new[] { PipelineEffect.Direction.Left, PipelineEffect.Direction.Right, PipelineEffect.Direction.Bottom })
                {
                    var body = PipelineEffect.BodyOf(new Vector2Int(x, y), d);
                    // The body may lie off the board here, so IsFreeWool has to answer false for
                    // such coordinates; Key, Curtain and Link rely on this as well.
                    if (b.IsFreeWool(body.x, body.y))
                        options.Add((x, y, d));
                }
            }
        }
        if (options.Count == 0)
            return;
        var (ex, ey, dir) = Pick(options, rng);
        var bodyCell = PipelineEffect.BodyOf(new Vector2Int(ex, ey), dir);
        b.Kinds[ex, ey] = CellKind.PipeExit;
        b.Kinds[bodyCell.x, bodyCell.y] = CellKind.PipeBody;
        b.Used[ex, ey] = b.Used[bodyCell.x, bodyCell.y] = true;
        // Between 3 and 5 bags plus half the tension, rounded down: tension 5 gives 5 to 7. The
        // ids stay 0 until Paint fills them.
        var count = 3 + rng.Next(3) + plan.Tension / 2;
        b.Pipes.Add(new PipelineEffect { position = new Vector2Int(ex, ey), direction = dir, ids = new int[count] });
    }

    private static LatchEffect? CarveLatch(BoardDraft b, Random rng)
    {
        // The latch goes at depth 2 or more and outside the two edge columns. Its lockPosition is
        // filled in later by HoldWithLatch through the same object.
        var options = Cells(b, (x, y) => b.IsFreeWool(x, y) && b.Depths[x, y] >= 2 && x > 0 && x < b.Width - 1);
        if (options.Count == 0)
            return null;
        var (lx, ly) = Pick(options, rng);
        b.Kinds[lx, ly] = CellKind.Latch;
        b.Used[lx, ly] = true;
        var latch = new LatchEffect { position = new Vector2Int(lx, ly) };
        b.Effects.Add(latch);
        return latch;
    }

    // Colours in equal shares over every bag the board gives, wool cells and pipeline ids alike.
    private static void Paint(BoardDraft b, LevelPlan plan, Random rng)
    {
        // Shuffles the ids and takes the first plan.Colors of them, which must be at least 1 for
        // the modulo below. Dealing in turn keeps the shares within one bag of each other: 26 bags
        // in 4 colours give 7, 7, 6 and 6.
        var palette = Enumerable.Range(0, PALETTE_SIZE).OrderBy(_ => rng.Next()).Take(plan.Colors).ToArray();
        var bags = b.Bags();
        var colors = new List<int>(bags);
        for (var i = 0; i < bags; i++)
            colors.Add(palette[i % palette.Length]);
        // A Fisher-Yates shuffle; it moves the colours around without changing how many there are
        // of each.
        for (var i = colors.Count - 1; i > 0; i--)
        {
            var j = rng.Next(i + 1);
            (colors[i], colors[j]) = (colors[j], colors[i]);
        }
        // One index runs through the wool cells and then the pipes, so Bags must count exactly
        // these two groups.
        var k = 0;
        for (var y = b.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < b.Width; x++)
            {
                if (b.Kinds[x, y] == CellKind.Wool)
                    b.Colors[x, y] = colors[k++];
            }
        }
        foreach (var pipe in b.Pipes)
        {
            for (var i = 0; i < pipe.ids.Length; i++)
                pipe.ids[i] = colors[k++];
        }
    }

    private static void Hide(BoardDraft b, LevelPlan plan, Random rng)
    {
        // The chance of hiding rises with tension: 0.3 at 0 and 0.5 at 4. Cells at depth 0 stay
        // visible. Hidden cells are not marked as used, so another mechanic may still take them.
        var share = 0.3 + 0.05 * plan.Tension;
        for (var x = 0; x < b.Width; x++)
        {
            for (var y = 0; y < b.Height; y++)
            {
                if (b.IsWool(x, y) && b.Depths[x, y] >= 1 && rng.NextDouble() < share)
                    b.Hidden[x, y] = true;
            }
        }
    }

    // The latch holds two or three cells near the top that would otherwise be free.
    private static void HoldWithLatch(BoardDraft b, LatchEffect latch, Random rng)
    {
        // The distance test keeps out the four cells directly beside the latch; diagonal ones are
        // allowed.
        var options = Cells(b, (x, y) => b.IsFreeWool(x, y) && b.Depths[x, y] <= 1 && Math.Abs(x - latch.position.x) + Math.Abs(y - latch.position.y) > 1);
        var count = Math.Min(options.Count, 2 + rng.Next(2));
        var held = new List<Vector2Int>();
        for (var i = 0; i < count; i++)
        {
            var at = options[rng.Next(options.Count)];
            // The options were listed once, before the loop, so a chosen cell must be removed by
            // hand or it could be held twice.
            options.Remove(at);
            b.Used[at.x, at.y] = true;
            held.Add(new Vector2Int(at.x, at.y));
        }
        latch.lockPosition = held.ToArray();
    }

    private static void Freeze(BoardDraft b, LevelPlan plan, Random rng)
    {
        var options = Cells(b, (x, y) => b.IsFreeWool(x, y) && b.Depths[x, y] <= 2);
        if (options.Count == 0)
            return;
        var (x, y) = Pick(options, rng);
        b.Used[x, y] = true;
        // Tension 3 gives a count of 5 to 7.
        b.Effects.Add(new FreezeEffect { position = new Vector2Int(x, y), count = 2 + rng.Next(3) + plan.Tension });
    }

    // The key sits near the top; its locks are a short row of cells elsewhere.
    private static void Key(BoardDraft b, Random rng)
    {
        var keys = Cells(b, (x, y) => b.IsFreeWool(x, y) && b.Depths[x, y] <= 1);
        if (keys.Count == 0)
            return;
        var (kx, ky) = Pick(keys, rng);
        var length = 2 + rng.Next(2);
        // Finds the left ends of rows where the key's locks fit. The key is not marked as used
        // yet, so it is excluded by position: with the key at x 4 and length 3, starts at 2, 3 and
        // 4 in its row are refused.
        var rows = Cells(b, (x, y) =>
        {
            if (b.Depths[x, y] > 3 || y == ky && x <= kx && kx < x + length)
                return false;
            for (var i = 0; i < length; i++)
            {
                if (!b.IsFreeWool(x + i, y) || x + i == kx && y == ky)
                    return false;
            }
            return true;
        });
        // Nothing has been marked up to here, so giving up leaves the board unchanged.
        if (rows.Count == 0)
            return;
        var (lx, ly) = Pick(rows, rng);
        var locks = new Vector2Int[length];
        for (var i = 0; i < length; i++)
        {
            locks[i] = new Vector2Int(lx + i, ly);
            b.Used[lx + i, ly] = true;
        }
        b.Used[kx, ky] = true;
        b.Effects.Add(new LockKeyEffect { position = new Vector2Int(kx, ky), colorId = b.Colors[kx, ky], lockPositions = locks });
    }

    private static void Curtain(BoardDraft b, LevelPlan plan, Random rng)
    {
        const int size = 2;
        // The position is the lower left corner of a 2 x 2 block, and all four cells must be free.
        // The depth limit is tested on that corner.
        var options = Cells(b, (x, y) =>
        {
            if (b.Depths[x, y] > 3)
                return false;
            for (var dx = 0; dx < size; dx++)
            {
                for (var dy = 0; dy < size; dy++)
                {
                    if (!b.IsFreeWool(x + dx, y + dy))
                        return false;
                }
            }
            return true;
        });
        if (options.Count == 0)
            return;
        var (cx, cy) = Pick(options, rng);
        for (var dx = 0; dx < size; dx++)
        {
            for (var dy = 0; dy < size; dy++)
                b.Used[cx + dx, cy + dy] = true;
        }
        // Tension 2 gives an amount of 7 to 9.
        b.Effects.Add(new CurtainEffect { position = new Vector2Int(cx, cy), size = size, amount = 3 + 2 * plan.Tension + rng.Next(3) });
    }

    private static void Link(BoardDraft b, Random rng)
    {
        var options = new List<(int x, int y, int x2, int y2)>();
        for (var x = 0; x < b.Width; x++)
        {
            for (var y = 0; y < b.Height; y++)
            {
                if (!b.IsFreeWool(x, y) || b.Depths[x, y] > 3)
                    continue;
                // Looking just right and up lists each neighbouring pair once. Both cells are
                // marked afterwards, so the next link has to find another pair.
                if (b.IsFreeWool(x + 1, y))
                    options.Add((x, y, x + 1, y));
                if (b.IsFreeWool(x, y + 1))
                    options.Add((x, y, x, y + 1));
            }
        }
        if (options.Count == 0)
            return;
        var (ax, ay, bx, by) = Pick(options, rng);
        b.Used[ax, ay] = b.Used[bx, by] = true;
        b.Effects.Add(new LinkEffect { position = new Vector2Int(ax, ay), position2 = new Vector2Int(bx, by) });
    }
}
