using Spindle.Game.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Logic;

// The logic step, run by the job runner only on frames in which no job finished: feeding waiting bags
// from the conveyor fronts, collecting full bags, deciding win and loss, and counting combos.
public sealed partial class LogicManager
{
    public const float LOSE_TIME = 0.25f;
    private const int COMBO_WAIT_STEPS = 2;

    private readonly List<MatchSlotConveyors> matches = new(PICKUP_VALUE);

    /// <summary>The logic step: feed waiting bags, then decide win or loss, then count combos.</summary>
    public void LateUpdate()
    {
        if (endGame)
            return;
        for (var i = 0; i < pickUpOrder.Count; i++)
        {
            var entry = pickUpOrder[i];
            var slot = pickUp.GetSlot(entry);
            if (slot is null || slot.UpdateCount >= 1)
                continue;
            i = pickUpSlots[entry].checkAll ? CheckAll(entry, i, slot) : CheckFirst(entry, i, slot);
        }
        CheckWinLose();
        UpdateCombo();
    }

    public static bool IsMatchFirst(int id, LogicConveyorsID queue) =>
        queue.current.Count > 0 && queue.current[0] % LogicConveyorsID.ID_OFFSET == id;

    /// <summary>Feeds a bag from the conveyor fronts, one item per idle conveyor, lower index first.</summary>
    private int CheckFirst(int entry, int order, IPickUpSlot slot)
    {
        ref var bag = ref pickUpSlots[entry];
        for (var c = 0; c < conveyorsID.Length; c++)
        {
            var queue = conveyorsID[c];
            var view = conveyor.GetSlot(c);
            if (view.UpdateCount > 0 || !IsMatchFirst(bag.id, queue))
                continue;
            var next = queue.Pop();
            if (next != -1)
                view.PushColor(next);
            StartPutInBag(view.GetGroup(0), ref bag, slot, view);
            if (bag.value == 0)
                return Collect(entry, order, slot);
        }
        return order;
    }

    /// <summary>Feeds a shears bag from any depth of any conveyor, shallowest first.</summary>
    private int CheckAll(int entry, int order, IPickUpSlot slot)
    {
        ref var bag = ref pickUpSlots[entry];
        var found = GetMatchSlotsPickUp(bag.id, bag.value);
        for (var k = found.Count - 1; k >= 0; k--)
        {
            var match = found[k];
            var queue = conveyorsID[match.conveyorIndex];
            var view = conveyor.GetSlot(match.conveyorIndex);
            // Every item taken is replaced from the runs, as a front item is: were only read-ahead matches
            // replaced, items taken from view would shrink the queue until it ran dry with runs left unread.
            var next = queue.Read();
            if (next != -1)
                view.PushColor(next);
            StartPutInBag(view.GetGroupByColor(match.graphicId % LogicConveyorsID.ID_OFFSET, match.index), ref bag, slot, view);
            queue.PopIndex(match.index);
            if (bag.value == 0)
                order = Collect(entry, order, slot);
        }
        return order;
    }

    private void StartPutInBag(ISkewersInConveyorHandle group, ref PickUpData bag, IPickUpSlot slot, IConveyorSlot view)
    {
        jobs.GetSource<PutInBagAnimation>()
            .SetGroup(group, PICKUP_VALUE - bag.value)
            .SetSlot(slot, view, bag.value == 1)
            .SetAnimation(playAudio)
            .Execute();
        bag.value--;
    }

    private int Collect(int entry, int order, IPickUpSlot slot)
    {
        jobs.GetSource<CollectAnimation>().SetUp(slot, entry, this).Execute();
        pickUpOrder.RemoveAt(order);
        return order - 1;
    }

    /// <summary>At most <paramref name="count"/> items of the colour, shallowest first, reading queues ahead as needed.</summary>
    public List<MatchSlotConveyors> GetMatchSlotsPickUp(int colorId, int count)
    {
        matches.Clear();
        if (count <= 0)
            return matches;
        for (var depth = 0; ; depth++)
        {
            var any = false;
            for (var c = 0; c < conveyorsID.Length; c++)
            {
                var queue = conveyorsID[c];
                var add = false;
                if (queue.current.Count < depth + 1)
                {
                    var read = queue.Read();
                    if (read == -1)
                        continue;
                    conveyor.GetSlot(c).PushColor(read);
                    add = true;
                }
                if (queue.current.Count < depth + 1)
                    continue;
                any = true;
                var item = queue.current[depth];
                if (item % LogicConveyorsID.ID_OFFSET != colorId)
                    continue;
                matches.Add(new MatchSlotConveyors { index = depth, conveyorIndex = c, graphicId = item, add = add });
                if (add)
                    conveyor.GetSlot(c).RemoveLastColor();
                if (matches.Count >= count)
                    return matches;
            }
            if (!any)
                return matches;
        }
    }

    private void CheckWinLose()
    {
        if (jobs.HasSource())
        {
            loseTime = 0f;
            return;
        }
        if (HasSlotPickUp() != -1)
        {
            for (var c = 0; c < conveyorsID.Length; c++)
            {
                if (!conveyorsID[c].IsEmpty)
                    return;
            }
            WinGame();
            return;
        }
        loseTime += Time.DeltaTime;
        if (loseTime >= LOSE_TIME)
            LoseGame();
    }

    private void WinGame()
    {
        Time.TimeScale = GameConfig.TIME_SCALE_MUL;
        endGame = true;
        onEndGame?.Invoke(true);
    }

    private void LoseGame()
    {
        loseTime = 0f;
        endGame = true;
        onEndGame?.Invoke(false);
    }

    public void ReleaseSlot(int index)
    {
        if (index >= 0 && index < pickUpSlots.Length)
            pickUpSlots[index] = PickUpData.Free;
    }

    public void CompletedSlot()
    {
        waitingCombo = true;
        comboCount++;
        frameDelayWait = COMBO_WAIT_STEPS;
    }

    private void UpdateCombo()
    {
        if (!waitingCombo)
            return;
        for (var c = 0; c < conveyorsID.Length; c++)
        {
            if (conveyor.GetSlot(c).UpdateCount > 0)
            {
                frameDelayWait = COMBO_WAIT_STEPS;
                return;
            }
        }
        if (frameDelayWait-- >= COMBO_WAIT_STEPS)
            return;
        if (!jobs.HasSource<CollectAnimation>())
        {
            if (comboCount > 1)
                combo?.PlayCombo(comboCount);
            comboCount = 0;
            pickCount = 0;
        }
        waitingCombo = false;
    }

    /// <summary>Counts a tap's pick; every third pick closes the running combo.</summary>
    private void OnPickUpDone()
    {
        pickCount++;
        if (pickCount % PICKUP_VALUE != 0)
            return;
        if (comboCount > 1)
            combo?.PlayCombo(comboCount);
        comboCount = 0;
        pickCount = 0;
    }
}
