/*
 * Holds a board under design in arrays that share one [x, y] index, with row Height - 1 at the
 * top, and turns it into a LevelData. The arrays and lists are public and filled by outside code.
 * Build reads Depths as it stands, so ComputeDepths has to follow the last change to Kinds and
 * come before Build. LevelGenerator builds one draft twice, first to read off a bag order and then
 * with the real conveyors, so Build must leave the draft reusable.
 */
using Spindle.Game.GamePlay.Data;

namespace Spindle.LevelForge.Authoring;

/// <summary>A board being authored: what each position holds, its colour, depth and mechanics.</summary>
public sealed class BoardDraft
{
    public readonly int Width;
    public readonly int Height;
    public readonly CellKind[,] Kinds;
    public readonly int[,] Colors;
    public readonly int[,] Depths;
    /// <summary>
    /// Takes effect only where the depth is above 0; Build writes an exposed cell as visible
    /// whatever this says.
    /// </summary>
    public readonly bool[,] Hidden;
    public readonly bool[,] Used;
    /// <summary>
    /// Kept apart from Effects because Bags adds up their ids.
    /// </summary>
    public readonly List<PipelineEffect> Pipes = [];
    public readonly List<BaseEffectData> Effects = [];

    public BoardDraft(int width, int height)
    {
        Width = width;
        Height = height;
        Kinds = new CellKind[width, height];
        Colors = new int[width, height];
        Depths = new int[width, height];
        Hidden = new bool[width, height];
        Used = new bool[width, height];
        // The arrays start zeroed, which for Kinds means Hole, so wool has to be filled in
        // explicitly.
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                Kinds[x, y] = CellKind.Wool;
        }
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public bool IsWool(int x, int y) => Inside(x, y) && Kinds[x, y] == CellKind.Wool;

    /// <summary>A wool cell that no mechanic has claimed yet.</summary>
    public bool IsFreeWool(int x, int y) => IsWool(x, y) && !Used[x, y];

    public int WoolCells()
    {
        var n = 0;
        foreach (var kind in Kinds)
        {
            if (kind == CellKind.Wool)
                n++;
        }
        return n;
    }

    /// <summary>Bags the board gives: one per wool cell, one per pipeline id.</summary>
    public int Bags()
    {
        var n = WoolCells();
        foreach (var pipe in Pipes)
            n += pipe.ids.Length;
        return n;
    }

    /// <summary>
    /// Depth of every position: how many picks away from the exposed top row, walking through cells the
    /// flood can cross. Positions it never reaches stay exposed.
    /// </summary>
    public void ComputeDepths(bool buried)
    {
        // Clearing first drops depths from an earlier run, and leaves the whole board at 0 when it
        // is not buried.
        Array.Clear(Depths);
        if (!buried)
            return;
        var queue = new Queue<(int x, int y)>();
        var reached = new bool[Width, Height];
        for (var x = 0; x < Width; x++)
        {
            if (Passable(x, Height - 1))
            {
                reached[x, Height - 1] = true;
                queue.Enqueue((x, Height - 1));
            }
        }
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in Neighbours(x, y))
            {
                // Inside must be tested first, since the other two index the arrays without a
                // bounds check.
                if (!Inside(nx, ny) || reached[nx, ny] || !Passable(nx, ny))
                    continue;
                // Marking on entry to the queue lets a cell in only once, and breadth-first order
                // makes that first visit the shortest way.
                reached[nx, ny] = true;
                // A cell directly below a passable top-row cell gets 0 + 1 = 1; long paths stop at
                // 99.
                Depths[nx, ny] = Math.Min(99, Depths[x, y] + 1);
                queue.Enqueue((nx, ny));
            }
        }
    }

    private bool Passable(int x, int y) => Kinds[x, y] is CellKind.Wool or CellKind.PipeExit or CellKind.Latch;

    public static (int x, int y)[] Neighbours(int x, int y) => [(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)];

    /// <summary>The level asset: cells from the top row down, then the mechanics with their depths copied.</summary>
    public LevelData Build(LevelData.Conveyor[] conveyors)
    {
        var cells = new List<long>();
        for (var y = Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < Width; x++)
            {
                // Holes, pipe parts and latches write no cell here.
                switch (Kinds[x, y])
                {
                    case CellKind.Wool:
                        cells.Add(LevelDataUtilities.WriteGridSlotData(new GridSlotData
                        {
                            depth = Depths[x, y],
                            isHidden = Hidden[x, y] && Depths[x, y] > 0 ? 1 : 0,
                            x = x,
                            y = y,
                            colorId = Colors[x, y],
                        }));
                        break;
                    case CellKind.Wall:
                        // A wall carries only its position, and the negated value sets it apart
                        // from wool.
                        cells.Add(-LevelDataUtilities.WriteGridSlotData(new GridSlotData { x = x, y = y }));
                        break;
                }
            }
        }
        // Copies the list, so that adding Effects does not grow Pipes and change the bag count of
        // a later Build.
        var effects = new List<BaseEffectData>(Pipes);
        effects.AddRange(Effects);
        // The effects themselves are not copied: levels built from the same draft share these
        // objects.
        foreach (var effect in effects)
            effect.SetDepth(Depths);
        return new LevelData
        {
            gridWidth = Width,
            gridHeight = Height,
            gridSlot = cells.ToArray(),
            conveyors = conveyors,
            effects = effects.Count > 0 ? effects.ToArray() : null,
        };
    }
}
