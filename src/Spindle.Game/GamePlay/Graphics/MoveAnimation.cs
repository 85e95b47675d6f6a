using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// A bag's flight into a pick-up slot: wait for the cell, set up, move (faster over longer paths), end.
/// The target slot is marked busy for the whole flight.
/// </summary>
public abstract class MoveAnimation : BaseUpdate
{
    /// <summary>Path length used until the flight is measured on screen: one board unit.</summary>
    protected const float UNIT_DISTANCE = 1f;

    protected GameConfig.PickUpProperties config = new();
    protected IPickUpSlot? target;
    protected State currentState;
    protected float currentProgress;
    protected float targetProgress;

    public enum State
    {
        WaitCompleted = 0,
        SetUp = 1,
        Move = 2,
        End = 3,
    }

    public override UpdateResult Updating()
    {
        switch (currentState)
        {
            case State.WaitCompleted:
                return OnWaitCompleted();
            case State.SetUp:
                SetUp();
                return UpdateResult.Executing;
            case State.Move:
                return OnMove();
            default:
                currentProgress += DeltaTime;
                return Progress(currentProgress, config.endTime) >= 1f ? UpdateResult.Completed : UpdateResult.Executing;
        }
    }

    protected virtual UpdateResult OnWaitCompleted()
    {
        currentState = State.SetUp;
        return UpdateResult.Executing;
    }

    protected virtual void SetUp()
    {
    }

    /// <summary>Starts the move after the configured start delay.</summary>
    protected void BeginMove()
    {
        currentProgress = -config.delayTime;
        targetProgress = MoveDistance();
        currentState = State.Move;
    }

    /// <summary>Length of the path from the bag to the slot's target pose.</summary>
    protected virtual float MoveDistance() => UNIT_DISTANCE;

    protected virtual UpdateResult OnMove()
    {
        if (currentProgress < 0f)
        {
            currentProgress += DeltaTime;
            return UpdateResult.Executing;
        }
        var speed = config.speedBase + targetProgress * targetProgress * config.speedMul;
        currentProgress += speed * DeltaTime;
        // A path of no length, or no speed, arrives at once instead of never.
        var tRaw = speed > 0f ? Progress(currentProgress, targetProgress) : 1f;
        if (tRaw >= 1f)
        {
            currentProgress = 0f;
            currentState = State.End;
            targetProgress = config.endTime;
            OnMoveCompleted();
        }
        return UpdateResult.Executing;
    }

    protected virtual void OnMoveCompleted()
    {
    }

    protected override void OnRelease()
    {
        Unmark(target);
        target = null;
    }
}
