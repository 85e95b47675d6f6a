/*
 * Plays a cell's unlock while holding that cell. SetUp tries to take the cell; if that fails,
 * Updating retries on each call and the unlock waits. Once the cell is held, progress goes to the
 * cell's graphic until it reaches 1, and OnRelease gives the cell back.
 */
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A locked cell opening: holds the cell while its graphic shows the unlock.</summary>
public class UnlockAnimation : BaseUpdate
{
    private IGridSlot? origin;
    private IUnlockGraphic? unlockGraphic;
    private bool waitCompleted;
    private float currentTime;

    public UnlockAnimation SetUp(IGridSlot origin, ILogicAudio? audio)
    {
        this.origin = origin;
        origin.GetInterface(out unlockGraphic);
        currentTime = 0f;
        waitCompleted = !Take(origin);
        return this;
    }

    public override UpdateResult Updating()
    {
        if (waitCompleted)
        {
            if (origin is not null && Take(origin))
                waitCompleted = false;
            return UpdateResult.Executing;
        }
        if (unlockGraphic is null)
            return UpdateResult.Completed;
        var a = Progress(currentTime, GameConfig.Current.unlockAnimationTime);
        // Time advances only when the graphic accepts the step. Completion uses the progress just
        // shown, so the graphic receives the final value before the animation ends.
        if (unlockGraphic.Unlock(a))
            currentTime += DeltaTime;
        return a >= 1f ? UpdateResult.Completed : UpdateResult.Executing;
    }

    protected override void OnRelease()
    {
        // A cell that was never taken must not be unmarked here.
        if (!waitCompleted)
            Unmark(origin);
        origin = null;
        unlockGraphic = null;
    }
}
