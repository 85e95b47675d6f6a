/*
 * Times one pop and sends its progress to two IPipelineUpdate graphics, the exit and the root.
 * Without a lock effect SetUp calls Play at once; with one, Play waits until the delay has passed
 * in Updating. Both then get Execute with progress from 0 to 1 over TARGET_TIME. The two cells are
 * marked once for the job and unmarked in OnRelease.
 */
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A pipe pushing its next bag out to the exit; holds exit and body while it runs.</summary>
public class PipelinePopAnimation : BaseUpdate
{
    public const float TARGET_TIME = 0.5f;
    public const float LOCK_DELAY = 0.165f;

    private IGridSlot? pickUpSlot;
    private IGridSlot? rootSlot;
    private IPipelineUpdate? pickUpUpdate;
    private IPipelineUpdate? rootUpdate;
    private float currentTime;
    private float delay;
    private bool isLock;
    private int nextId;
    private bool canAnimation;
    private WoolEffect nextEffect;
    private bool marked;

    public PipelinePopAnimation SetUp(IGridSlot pickUp, IGridSlot root, int id, bool isLockEffect, WoolEffect next, float delayTime)
    {
        pickUpSlot = pickUp;
        rootSlot = root;
        nextId = id;
        isLock = isLockEffect;
        nextEffect = next;
        marked = false;
        pickUp.GetInterface(out pickUpUpdate);
        root.GetInterface(out rootUpdate);
        delay = delayTime;
        // A lock effect lengthens the delay, so a delayTime of 0.1 becomes 0.265 seconds before
        // the next bag is made.
        if (isLock)
            delay += LOCK_DELAY;
        else
            Play();
        currentTime = 0f;
        // Asked after Play when there is no lock effect, so a PipelinePickupGraphic then answers
        // for its new bag; with a lock effect it answers for the old one.
        canAnimation = pickUpUpdate?.CanPlayAnimation() ?? true;
        if (!isLock && canAnimation)
            MarkCells();
        return this;
    }

    public override UpdateResult Updating()
    {
        // Neither the delay nor the pop's own time runs while the exit is not ready.
        if (!canAnimation)
        {
            canAnimation = pickUpUpdate?.CanPlayAnimation() ?? true;
            if (canAnimation && !isLock)
                MarkCells();
            return UpdateResult.Executing;
        }
        if (delay > 0f)
        {
            delay -= DeltaTime;
            return UpdateResult.Executing;
        }
        if (isLock)
        {
            // Cells are marked before the new bag appears, so the exit is already busy when its
            // contents change.
            MarkCells();
            Play();
            // Clearing the flag sends the next update on to the timed part and keeps Play from
            // running twice.
            isLock = false;
            return UpdateResult.Executing;
        }
        if (currentTime > TARGET_TIME)
        {
            // The end pose is sent explicitly, because the count and the bag's final placement
            // depend on reaching 1.
            pickUpUpdate?.Execute(1f);
            rootUpdate?.Execute(1f);
            return UpdateResult.Completed;
        }
        currentTime += DeltaTime;
        var p = Progress(currentTime, TARGET_TIME);
        pickUpUpdate?.Execute(p);
        rootUpdate?.Execute(p);
        return UpdateResult.Executing;
    }

    private void Play()
    {
        pickUpUpdate?.Play(nextId, nextEffect);
        rootUpdate?.Play(nextId, nextEffect);
    }

    private void MarkCells()
    {
        if (marked || pickUpSlot is null || rootSlot is null)
            return;
        marked = true;
        Mark(pickUpSlot);
        Mark(rootSlot);
    }

    protected override void OnRelease()
    {
        // A job released before its cells were marked must not take away marks it never set.
        if (marked)
        {
            Unmark(pickUpSlot);
            Unmark(rootSlot);
        }
        marked = false;
        pickUpSlot = null;
        rootSlot = null;
        pickUpUpdate = null;
        rootUpdate = null;
    }
}
