/*
 * Serves Solver in two ways: Fingerprint condenses the engine's state into 64 bits so that boards
 * already met can be skipped, and Moves ranks the cells worth tapping. Moves has ReadNeeds work
 * out how soon the conveyors call for each colour, then scans the board and sorts by that depth.
 * The working collections are fields reused between calls, so the list Moves returns is
 * overwritten by the next call and must be copied to be kept.
 */
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.LevelForge.Search;

/// <summary>
/// Reads the engine's state for the search: a fingerprint of everything the rules look at, and the taps
/// worth trying, best first. It only looks; every decision about a tap is left to the engine.
/// </summary>
public sealed class BoardReader
{
    private const ulong FNV_OFFSET = 14695981039346656037UL;
    private const ulong FNV_PRIME = 1099511628211UL;
    /// <summary>
    /// Depth given to a colour of which the conveyors hold no unclaimed item. Times 16 it is
    /// 16777216, which still fits an int.
    /// </summary>
    private const int FAR = 1 << 20;

    private readonly List<Move> moves = [];
    private readonly Dictionary<int, int> need = [];
    private readonly Dictionary<int, int> seen = [];
    private readonly Dictionary<int, int> firstUseful = [];
    private readonly HashSet<int> inertColors = [];
    private readonly List<int>[] remaining = [];

    public BoardReader(int conveyorCount)
    {
        remaining = new List<int>[conveyorCount];
        for (var i = 0; i < conveyorCount; i++)
            remaining[i] = [];
    }

    /// <summary>
    /// Solver treats equal values as the same board, so state that affects the rules must be mixed
    /// in here, or different boards would be pruned as one. A chance collision can hide a solution
    /// but not fake one, since found taps are replayed.
    /// </summary>
    public static ulong Fingerprint(LogicManager logic)
    {
        var h = FNV_OFFSET;
        for (var x = 0; x < logic.Width; x++)
        {
            for (var y = 0; y < logic.Height; y++)
            {
                var cell = logic.Get(x, y);
                h = Mix(h, CellCode(cell));
                if (cell is null)
                    continue;
                h = Mix(h, (int)cell.WoolEffect);
                var overlays = cell.SubGraphicData;
                if (overlays is null)
                    continue;
                for (var i = 0; i < overlays.Count; i++)
                {
                    // The thousands keep overlay kinds apart: freeze 3 gives 1003 and curtain 3
                    // gives 2003. Other overlays leave the hash as it is.
                    h = overlays[i] switch
                    {
                        FreezeGraphicSlot freeze => Mix(h, 1000 + freeze.freezeAmount),
                        CurtainSlot curtain => Mix(h, 2000 + curtain.amount),
                        KeyGraphicSlot => Mix(h, 3000),
                        KeyLockGraphicSlot => Mix(h, 4000),
                        _ => h,
                    };
                }
            }
        }
        for (var i = 0; i < 2 * logic.PickUpSlotsCount; i++)
        {
            var entry = logic.GetPickUp(i);
            h = Mix(h, entry.id);
            h = Mix(h, entry.value);
        }
        var order = logic.PickUpOrder;
        // The length goes in before the items, so the end of this list cannot be confused with the
        // start of the data that follows.
        h = Mix(h, order.Count);
        for (var i = 0; i < order.Count; i++)
            h = Mix(h, order[i]);
        var queues = logic.ConveyorsID;
        for (var c = 0; c < queues.Count; c++)
        {
            var q = queues[c];
            h = Mix(h, q.currentIndex);
            h = Mix(h, q.currentCount);
            h = Mix(h, q.current.Count);
            for (var i = 0; i < q.current.Count; i++)
                h = Mix(h, q.current[i]);
        }
        return h;
    }

    /// <summary>
    /// Wool of colour 4 gives 14, clear of the fixed codes 0 to 6, and a pipeline at index 2 gives
    /// 100002.
    /// </summary>
    private static int CellCode(RuntimeSlotData? cell) => cell switch
    {
        null => 0,
        WoolSlot wool => 10 + wool.ColorId,
        PipelineSlot pipe => 100000 + pipe.currentIndex,
        PipelineGraphicSlot => 2,
        WallSlot => 3,
        LatchSlot latch => latch.handle is null ? 4 : 5,
        _ => 6,
    };

    private static ulong Mix(ulong h, int value)
    {
        unchecked
        {
            h ^= (uint)value;
            h *= FNV_PRIME;
            h ^= (uint)(value >> 16);
            return h * FNV_PRIME;
        }
    }

    /// <summary>
    /// Cells the player could tap now, best first: colours the conveyors will serve soonest, then taps that
    /// open the board. Same-coloured cells whose pick changes nothing around them are interchangeable, so
    /// only one of them is offered.
    /// </summary>
    public List<Move> Moves(LogicManager logic)
    {
        moves.Clear();
        inertColors.Clear();
        if (logic.EndGame || logic.HasSlotPickUp() == -1)
            return moves;
        ReadNeeds(logic);
        for (var x = 0; x < logic.Width; x++)
        {
            for (var y = logic.Height - 1; y >= 0; y--)
            {
                var cell = logic.Get(x, y);
                if (cell is null || !TryGetTapColor(cell, out var color))
                    continue;
                var opens = Opens(logic, x, y);
                // A linked, key-carrying or opening pick changes more than its own cell, so such a
                // cell is kept even when its colour was already offered.
                var inert = opens == 0 && cell is WoolSlot && cell.WoolEffect == WoolEffect.None && !HasKey(cell);
                if (inert && !inertColors.Add(color))
                    continue;
                var soon = firstUseful.TryGetValue(color, out var at) ? at : FAR;
                var bonus = (cell is PipelineSlot ? 1 : 0) + (HasKey(cell) ? 2 : 0) + opens;
                // A lower rank is tried first, and the bonus only orders taps of equal depth. At
                // depth 2 a bonus of 3 gives 29, and even the cap of 15 gives 17, still behind
                // depth 1 without a bonus at 16.
                moves.Add(new Move(x, y, color, soon * 16 - Math.Min(bonus, 15)));
            }
        }
        // List.Sort is not stable, so ties are settled by lower x and then higher y, which keeps
        // the order repeatable.
        moves.Sort(static (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.X != b.X ? a.X.CompareTo(b.X) : b.Y.CompareTo(a.Y));
        return moves;
    }

    /// <summary>Whether a tap could take the cell now (nothing on it but perhaps a link), and the colour it gives.</summary>
    public static bool TryGetTapColor(RuntimeSlotData? cell, out int color)
    {
        color = cell switch
        {
            WoolSlot wool when cell.WoolEffect is WoolEffect.None or WoolEffect.Linked => wool.ColorId,
            PipelineSlot pipe when cell.WoolEffect is WoolEffect.None or WoolEffect.Linked => pipe.PeekId(),
            _ => -1,
        };
        return color != -1;
    }

    // For each colour, how deep in the conveyors lies the first item that no waiting bag will take.
    private void ReadNeeds(LogicManager logic)
    {
        need.Clear();
        seen.Clear();
        firstUseful.Clear();
        var order = logic.PickUpOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var entry = logic.GetPickUp(order[i]);
            need[entry.id] = need.GetValueOrDefault(entry.id) + entry.value;
        }
        var queues = logic.ConveyorsID;
        var longest = 0;
        for (var c = 0; c < queues.Count; c++)
        {
            Remaining(queues[c], remaining[c]);
            longest = Math.Max(longest, remaining[c].Count);
        }
        // Walks all queues one depth at a time. With one item of colour 1 needed and queues 1,2
        // and 1,1, the second 1 at depth 0 exceeds the need, so firstUseful is 0 for colour 1 and
        // 1 for colour 2.
        for (var depth = 0; depth < longest; depth++)
        {
            for (var c = 0; c < queues.Count; c++)
            {
                if (depth >= remaining[c].Count)
                    continue;
                var color = remaining[c][depth];
                var count = seen.GetValueOrDefault(color) + 1;
                seen[color] = count;
                if (count > need.GetValueOrDefault(color) && !firstUseful.ContainsKey(color))
                    firstUseful[color] = depth;
            }
        }
    }

    private static void Remaining(LogicConveyorsID queue, List<int> into)
    {
        into.Clear();
        // The remainder strips the offset, so a marked item counts under its plain colour.
        for (var i = 0; i < queue.current.Count; i++)
            into.Add(queue.current[i] % LogicConveyorsID.ID_OFFSET);
        var runs = queue.data.colorId;
        // Only the run at currentIndex is shortened: with length 6 and currentCount 4 it adds 2
        // items, and later runs are added whole.
        var skip = queue.currentCount;
        for (var r = queue.currentIndex; r < runs.Length; r++)
        {
            var length = LevelDataUtilities.ConveyorRunLength(runs[r]);
            var color = LevelDataUtilities.ConveyorColor(runs[r]);
            for (var k = skip; k < length; k++)
                into.Add(color);
            skip = 0;
        }
    }

    // How many neighbours a pick here would reach: buried cells, holes and latches.
    private static int Opens(LogicManager logic, int x, int y)
    {
        return Reaches(logic.Get(x - 1, y)) + Reaches(logic.Get(x + 1, y)) + Reaches(logic.Get(x, y - 1)) + Reaches(logic.Get(x, y + 1));
    }

    /// <summary>
    /// The block test comes before the empty test, so a blocking cell counts 0 whatever else holds
    /// for it.
    /// </summary>
    private static int Reaches(RuntimeSlotData? cell) => cell switch
    {
        null => 0,
        _ when cell.IsBlock() => 0,
        _ when cell.IsEmpty() => 1,
        _ => EffectCondition.IsContain(cell, WoolEffect.Lock) ? 1 : 0,
    };

    private static bool HasKey(RuntimeSlotData cell)
    {
        var overlays = cell.SubGraphicData;
        if (overlays is null)
            return false;
        for (var i = 0; i < overlays.Count; i++)
        {
            if (overlays[i] is KeyGraphicSlot)
                return true;
        }
        return false;
    }
}
