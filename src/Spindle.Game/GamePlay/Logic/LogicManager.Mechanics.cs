/*
 * Decides what a tap on a pipeline exit or a linked cell does. A plain pipeline goes from
 * OnClickPipelineSlot to PickUpPipe; a cell with the Linked flag goes to LinkedLogic_Pick, which
 * finds its partner through the tape and takes one or both cells through TakeLinked. Board,
 * entries and WoolCount are shared with the rest of the class. A refused tap returns false before
 * an id is popped or a flag changes, so the rules state stays as it was.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;

namespace Spindle.Game.GamePlay.Logic;

// The board's mechanics on a tap: pipelines giving their items one by one, and linked pairs taken together.
public sealed partial class LogicManager
{
    internal bool OnClickPipelineSlot(PipelineSlot pipeline, int x, int y, BoosterType type)
    {
        if (gridLogic.GetSlot(x, y).UpdateCount > 0)
            return false;
        if (EffectCondition.IsContain(pipeline, WoolEffect.Linked))
            return LinkedLogic_Pipeline(pipeline, x, y, type);
        if (type == BoosterType.ThreadRoll ? EffectCondition.IsThreadRollLockPickUp(pipeline) : EffectCondition.IsLockPickUp(pipeline))
            return false;
        // Looked up before PopId, because a pop advances the pipe and starts its wait; popping
        // first would lose the item when no entry is free.
        var index = HasSlotPickUp();
        if (index < 0)
            return false;
        var id = pipeline.PopId();
        if (id < 0)
            return false;
        pipeline.ReleaseEffect(WoolEffect.Hidden);
        // Only Hidden was cleared, so a Lock flag stays on the exit for later items; it also makes
        // PickUpSlot leave an EmptySlot and skip the flood after the last id.
        var isLock = EffectCondition.IsContain(pipeline, WoolEffect.Lock);
        if (pipeline.WoolEffect != WoolEffect.None)
            StartUnlock(x, y);
        PickUpPipe(pipeline, x, y, index, id, isLock, 0f, isLock ? WoolEffect.Lock : WoolEffect.None, 0f);
        return true;
    }

    /// <summary>Moves a pipeline's item into entry <paramref name="index"/>; the exit clears with its last id.</summary>
    public void PickUpPipe(PipelineSlot pipeline, int x, int y, int index, int id, bool isLock, float delayTimePop, WoolEffect nextEffect, float delayPickUp)
    {
        // Counted down before the test below, so the last item on the board takes it from 1 to 0
        // and passes true.
        WoolCount--;
        StartPickUp(x, y, index, WoolCount <= 0, delayPickUp);
        SetEntry(index, id);
        // The caller has already popped id, so this is the one after it: with three ids, the first
        // pick peeks the second, and the third gets −1 and clears the cell.
        var next = pipeline.PeekId();
        if (next == -1)
        {
            PickUpSlot(x, y, isLock);
            return;
        }
        var body = pipeline.pipelinePosition;
        jobs.GetSource<PipelinePopAnimation>()
            .SetUp(gridLogic.GetSlot(x, y), gridLogic.GetSlot(body.x, body.y), next, isLock, nextEffect, delayTimePop + delayPickUp)
            .Execute();
    }

    internal bool LinkedLogic_PickWool(WoolSlot wool, int x, int y, BoosterType type) => LinkedLogic_Pick(wool, x, y, type);

    internal bool LinkedLogic_Pipeline(PipelineSlot pipeline, int x, int y, BoosterType type) => LinkedLogic_Pick(pipeline, x, y, type);

    private bool LinkedLogic_Pick(RuntimeSlotData cell, int x, int y, BoosterType type)
    {
        if (type == BoosterType.ThreadRoll || EffectCondition.IsLinkedLock(cell))
            return false;
        // With one free entry only the tapped cell is taken and its partner stays as an unlinked
        // cell; with more, the partner is taken too.
        var free = SlotPickUpCount();
        if (free == 0)
            return false;
        if (!LinkedLogic_GetLinkSlot(cell, x, y, out var partner, out var px, out var py))
            return false;
        // A pipe with nothing to give now is refused before the pair is touched.
        if (cell is PipelineSlot tappedPipe && !tappedPipe.CanPop())
            return false;

        // Read before LinkedLogic_ForceUnlock, which can clear the Lock flag.
        var partnerLocked = EffectCondition.IsContain(partner, WoolEffect.Lock);
        if (free > 1)
            LinkedLogic_ForceUnlock(partner, px, py);
        // Both links go before either cell is taken, since PickUpIndex starts an unlock animation
        // for any flag still set.
        cell.ReleaseEffect(WoolEffect.Linked);
        partner.ReleaseEffect(WoolEffect.Linked);

        var linkTime = GameConfig.Current.linkAnimationTime;
        TakeLinked(cell, x, y, false, 0f, linkTime);
        if (free > 1)
            LinkedLogic_UnlockNext(partner, px, py, partnerLocked, linkTime);
        return true;
    }

    /// <summary>Opens a linked partner that is still buried or hidden, so it can be taken with its pair.</summary>
    public void LinkedLogic_ForceUnlock(RuntimeSlotData partner, int x, int y)
    {
        if (!EffectCondition.IsLinkedLock(partner))
            return;
        partner.ReleaseEffect(WoolEffect.Lock | WoolEffect.Hidden);
        var slot = gridLogic.GetSlot(x, y);
        slot.RaiseOnPickUp();
        if (slot.GetInterface<IUnlockGraphic>(out _))
            jobs.GetSource<UnlockAnimation>().SetUp(slot, playAudio).Execute();
    }

    public void LinkedLogic_UnlockNext(RuntimeSlotData partner, int x, int y, bool partnerLocked, float linkTime) =>
        TakeLinked(partner, x, y, partnerLocked, partnerLocked ? GameConfig.Current.delayPopTime : 0f, linkTime);

    private void TakeLinked(RuntimeSlotData cell, int x, int y, bool isLock, float delayPop, float linkTime)
    {
        // Searched anew for each cell: the first one fills its entry through SetEntry, so the
        // partner gets the next free one.
        var index = HasSlotPickUp();
        if (index < 0)
            return;
        if (cell is WoolSlot wool)
        {
            PickUpIndex(wool, x, y, index, linkTime);
        }
        else if (cell is PipelineSlot pipeline)
        {
            // A partner pipe still in its wait gives −1 here and keeps its item on the board.
            var id = pipeline.PopId();
            if (id >= 0)
                PickUpPipe(pipeline, x, y, index, id, isLock, delayPop, WoolEffect.None, linkTime);
        }
    }

    /// <summary>The flood reached a buried linked cell.</summary>
    public void LinkedLogic_Release(int x, int y, RuntimeSlotData cell)
    {
        cell.ReleaseEffect(WoolEffect.Lock | WoolEffect.Hidden);
        if (cell.WoolEffect == WoolEffect.Linked)
            StartUnlock(x, y);
    }

    /// <summary>The partner that the cell's tape points at, when it is still a linked cell.</summary>
    public bool LinkedLogic_GetLinkSlot(RuntimeSlotData cell, int x, int y, out RuntimeSlotData partner, out int px, out int py)
    {
        partner = null!;
        px = x;
        py = y;
        var overlays = cell.SubGraphicData;
        if (overlays is null)
            return false;
        // The first link overlay decides and later ones are not read; a Left tape on (2, 3) gives
        // (1, 3).
        for (var i = 0; i < overlays.Count; i++)
        {
            if (overlays[i] is not LinkedGraphicSlot link)
                continue;
            switch (link.direction)
            {
                case LinkedGraphicSlot.Direction.Bottom:
                    py = y - 1;
                    break;
                case LinkedGraphicSlot.Direction.Left:
                    px = x - 1;
                    break;
                case LinkedGraphicSlot.Direction.Right:
                    px = x + 1;
                    break;
                default:
                    py = y + 1;
                    break;
            }
            return LinkedLogic_CheckLink(px, py, out partner);
        }
        return false;
    }

    public bool LinkedLogic_CheckLink(int x, int y, out RuntimeSlotData partner)
    {
        // Get returns null off the board, so a tape pointing over the edge fails without a range
        // check. Use partner only when the result is true.
        var cell = Get(x, y);
        partner = cell!;
        return cell is not null && !cell.IsBlock() && EffectCondition.IsContain(cell, WoolEffect.Linked);
    }
}
