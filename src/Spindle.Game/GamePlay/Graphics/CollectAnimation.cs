/*
 * Takes a filled pick-up slot through a small state machine, advanced by one state at most per
 * Updating call. It waits until Take succeeds on the slot, starts the release and the collect
 * clip, then shrinks the fill view over collectTime. At the end it frees the slot entry before
 * releasing the graphic, and OnRelease drops the mark and reports CompletedSlot.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A full bag leaving its slot; frees the entry at the end and counts the collection on release.</summary>
public class CollectAnimation : BaseUpdate
{
    private int index;
    private IReleaseSlot? releaseSlot;
    private IPickUpSlot? target;
    private State currentState;
    private float currentProgress;
    private float targetProgress;
    private bool taken;
    private GridGraphic? graphic;

    public enum State
    {
        WaitCompleted = 0,
        SetUp = 1,
        Animation = 2,
    }

    public CollectAnimation SetUp(IPickUpSlot pickUpSlot, int indexSlot, IReleaseSlot release)
    {
        index = indexSlot;
        releaseSlot = release;
        target = pickUpSlot;
        currentProgress = 0f;
        // Remembered now, so the bag animated and released later is the one present at set-up.
        graphic = pickUpSlot.CurrentGraphic();
        taken = Take(pickUpSlot);
        currentState = taken ? State.SetUp : State.WaitCompleted;
        return this;
    }

    public override UpdateResult Updating()
    {
        switch (currentState)
        {
            // Take failed in SetUp, so it is tried again on each update, with no time limit.
            case State.WaitCompleted:
                if (target is not null && Take(target))
                {
                    taken = true;
                    currentState = State.SetUp;
                }
                return UpdateResult.Executing;
            case State.SetUp:
                target?.StartRelease();
                (graphic as IMoveAnimation)?.PlayCollectAnimation();
                currentProgress = 0f;
                targetProgress = GameConfig.Current.collectTime;
                currentState = State.Animation;
                return UpdateResult.Executing;
            default:
                currentProgress += DeltaTime;
                // The view's scale is the remainder: a progress of 0.25 leaves it at 0.75.
                var p = Progress(currentProgress, targetProgress);
                var fill = target?.FillViewTransform();
                if (fill is not null && fill.IsAlive)
                    fill.LocalScale = Vector3.One * (1f - p);
                if (p < 1f)
                    return UpdateResult.Executing;
                releaseSlot?.ReleaseSlot(index);
                if (fill is not null && fill.IsAlive)
                    fill.GameObject.SetActive(false);
                target?.PlayDoneAudio();
                if (graphic is not null)
                    target?.ReleaseGraphic(graphic);
                return UpdateResult.Completed;
        }
    }

    protected override void OnRelease()
    {
        // Unmark only follows a successful Take, so an animation released while still waiting
        // doesn't clear a mark it never set.
        if (taken)
            Unmark(target);
        taken = false;
        // Kept in a local so the fields are already cleared when CompletedSlot runs. That call is
        // made even if the animation is released before its last state.
        var release = releaseSlot;
        target = null;
        releaseSlot = null;
        graphic = null;
        release?.CompletedSlot();
    }
}
