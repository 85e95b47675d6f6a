using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Logic;

// Boosters (shears on a waiting bag, the thread roll, the mix-up), revive into the entries' twins, and
// auto play's choice of taps. Every random choice here draws on the engine's injected Random.
public sealed partial class LogicManager
{
    public const float AUTO_MIX_UP_DELAY = 0.5f;
    // Odd columns wobble half a turn (π) out of phase with even ones, so neighbours never sway together.
    private const float LURCH_ODD_COLUMN = 3.1415927f;

    // More colours than a level uses.
    private const int MIX_UP_COLOURS = 64;

    private readonly List<int> mixUpIds = [];
    private readonly List<Vector2Int> autoCells = [];

    /// <summary>Arms the shears on a waiting bag.</summary>
    public bool OnClickPickUp(int index, BoosterType type)
    {
        if (type != BoosterType.Shears || index < 0 || index >= pickUpSlots.Length || endGame)
            return false;
        var slot = pickUp.GetSlot(index);
        if (slot is null || slot.UpdateCount + slot.UpdateCountOffset > 0)
            return false;
        ref var bag = ref pickUpSlots[index];
        if (bag.id == -1 || bag.checkAll || bag.value == 0)
            return false;
        bag.checkAll = true;
        return true;
    }

    public bool CanPickUpByBooster()
    {
        for (var i = 0; i < pickUpSlots.Length; i++)
        {
            if (pickUpSlots[i].id != -1)
                return true;
        }
        return false;
    }

    /// <summary>Starts the wobble of every cell the thread roll could take; none when there is no such cell.</summary>
    public IBoosterAnimationHandle? GetThreadRollHandle()
    {
        List<ILurchTransform>? members = null;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var cell = slots[x, y];
                if (cell is null || EffectCondition.IsThreadRollLockPickUp(cell))
                    continue;
                if (!gridLogic.GetSlot(x, y).GetInterface<ILurchTransform>(out var lurch) || lurch is null)
                    continue;
                lurch.LurchDirection = x % 2 == 1 ? LURCH_ODD_COLUMN : 0f;
                (members ??= new List<ILurchTransform>(20)).Add(lurch);
            }
        }
        if (members is null)
            return null;
        var job = jobs.GetSource<BoosterThreadRollAnimation>().SetUp(members);
        job.Execute();
        return job;
    }

    /// <summary>Brings one item of a wanted colour to the front of every conveyor that has one.</summary>
    public bool MixUp()
    {
        if (jobs.HasSource())
            return false;
        var chosen = GetMixUpId();
        if (chosen is not int id)
            return false;
        var changed = false;
        for (var c = conveyorsID.Length - 1; c >= 0; c--)
        {
            var queue = conveyorsID[c];
            var view = conveyor.GetSlot(c);
            for (var k = 0; ; k++)
            {
                if (k >= queue.current.Count)
                {
                    var read = queue.Read();
                    if (read == -1)
                        break;
                    view.PushColor(read);
                }
                if (queue.current[k] % LogicConveyorsID.ID_OFFSET != id)
                    continue;
                if (k != 0)
                {
                    queue.Swap(k);
                    jobs.GetSource<MixUpAnimation>().SetUp(view, k).Execute();
                    changed = true;
                }
                break;
            }
        }
        return changed;
    }

    /// <summary>Clears the end of the level and mixes up (after a loss in auto play, and in the test scene).</summary>
    public void ForceMixUp()
    {
        endGame = false;
        MixUp();
    }

    /// <summary>A colour chosen at random among the waiting bags, else among the free items on the board.</summary>
    public int? GetMixUpId()
    {
        mixUpIds.Clear();
        for (var i = pickUpSlots.Length - 1; i >= 0; i--)
        {
            if (pickUpSlots[i].id != -1 && !mixUpIds.Contains(pickUpSlots[i].id))
                mixUpIds.Add(pickUpSlots[i].id);
        }
        if (mixUpIds.Count == 0)
        {
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    var cell = slots[x, y];
                    if (cell is null || !EffectCondition.IsFree(cell))
                        continue;
                    var id = cell switch
                    {
                        WoolSlot wool => wool.ColorId,
                        PipelineSlot pipe => pipe.PeekId(),
                        _ => -1,
                    };
                    if (id != -1 && !mixUpIds.Contains(id))
                        mixUpIds.Add(id);
                }
            }
        }
        return mixUpIds.Count == 0 ? null : mixUpIds[Random.Next(mixUpIds.Count)];
    }

    /// <summary>The first real slot whose revive twin is free, or −1.</summary>
    public int ReviveIndex()
    {
        for (var i = 0; i < pickUpSlotsCount; i++)
        {
            if (pickUpSlots[pickUpSlotsCount + i].id == -1)
                return i;
        }
        return -1;
    }

    /// <summary>Moves slot <paramref name="index"/>'s bag into its revive twin so that play goes on with the slot free.</summary>
    public void Revive(int index)
    {
        if (index == -1)
            return;
        var twin = index + pickUpSlotsCount;
        if (index < 0 || index >= pickUpSlotsCount || pickUpSlots[twin].id != -1)
        {
            Log.Warning($"Revive refused: slot {index} has no free twin");
            return;
        }
        pickUpSlots[twin] = pickUpSlots[index];
        pickUpSlots[index] = PickUpData.Free;
        var order = pickUpOrder.IndexOf(index);
        if (order >= 0)
            pickUpOrder[order] = twin;
        var newSlot = pickUp.GenerateReviveSlot(index);
        pickUp.GetSlot(index)?.SetReviveSlot(newSlot);
        jobs.GetSource<SetReviveAnimation>().SetUp(newSlot).Execute();
        endGame = false;
    }

    /// <summary>One auto-play step: pick for the conveyor fronts, or mix up when nothing fits.</summary>
    public void AutoPickUpUpdate()
    {
        if (delay > 0f)
        {
            delay -= Time.DeltaTime;
            return;
        }
        if (endGame || HasSlotPickUp() == -1)
            return;
        var allIdle = true;
        var picked = false;
        for (var c = 0; c < conveyorsID.Length; c++)
        {
            if (conveyor.GetSlot(c).UpdateCount > 0)
            {
                allIdle = false;
                continue;
            }
            var queue = conveyorsID[c];
            if (queue.current.Count > 0 && PickId(queue.current[0]))
                picked = true;
        }
        if (allIdle && !picked)
        {
            MixUp();
            delay = AUTO_MIX_UP_DELAY;
        }
    }

    /// <summary>Taps, in random order, the reachable cells that would give colour <paramref name="id"/>; else any.</summary>
    public bool PickId(int id) => TapAutoCells(AutoPlayCells(id)) || PickRandom();

    public bool PickRandom() => TapAutoCells(AutoPlayCells(-1));

    /// <summary>
    /// The cells auto play would tap for colour <paramref name="id"/> (−1: any), in the order it tries them:
    /// wool or pipeline exits not buried, shuffled. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Vector2Int> AutoPlayCells(int id)
    {
        autoCells.Clear();
        // Columns from the left, rows from the top.
        for (var x = 0; x < width; x++)
        {
            for (var y = height - 1; y >= 0; y--)
            {
                var cell = slots[x, y];
                if (cell is null || EffectCondition.IsContain(cell, WoolEffect.Lock))
                    continue;
                var matches = cell switch
                {
                    WoolSlot wool => id == -1 || wool.ColorId == id,
                    PipelineSlot pipe => id == -1 || pipe.PeekId() == id,
                    _ => false,
                };
                if (matches)
                    autoCells.Add(new Vector2Int(x, y));
            }
        }
        // A fair shuffle; sorting with a random comparison may throw on inconsistent answers.
        for (var i = autoCells.Count - 1; i > 0; i--)
        {
            var j = Random.Next(i + 1);
            (autoCells[i], autoCells[j]) = (autoCells[j], autoCells[i]);
        }
        return autoCells;
    }

    private bool TapAutoCells(IReadOnlyList<Vector2Int> cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var at = cells[i];
            var cell = slots[at.x, at.y];
            if (cell is not null && cell.OnClick(this, at.x, at.y, BoosterType.None))
                return true;
        }
        return false;
    }
}
