using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// A bag's flight into a pick-up slot: wait for the cell, set up, move (faster over longer paths), end.
/// The target slot is marked busy for the whole flight.
/// </summary>
public abstract class MoveAnimation : BaseUpdate
{
    /// <summary>Path length of a flight with nothing drawn: one board unit.</summary>
    protected const float UNIT_DISTANCE = 1f;

    protected GameConfig.PickUpProperties config = new();
    protected IPickUpSlot? target;
    protected State currentState;
    protected CacheTransform cache;
    protected Transform? gTransform;
    protected GridGraphic? graphic;
    protected float currentProgress;
    protected float targetProgress;

    public enum State
    {
        WaitCompleted = 0,
        SetUp = 1,
        Move = 2,
        End = 3,
    }

    /// <summary>The bag's local placement when the move starts.</summary>
    public struct CacheTransform
    {
        public Vector3 position;
        public Vector3 scale;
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
                return OnEnd();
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

    /// <summary>Hands the bag to the slot, lifts its drawing order and starts the move after the configured delay.</summary>
    protected void BeginMove(int offsetOrder)
    {
        if (graphic is not null && target is not null)
            gTransform = target.StartPickUp(graphic) ?? graphic.Transform;
        if (graphic is IMoveAnimation move)
            move.OnMoveStarted(offsetOrder);
        if (gTransform is not null)
        {
            cache.position = gTransform.LocalPosition;
            cache.scale = gTransform.LocalScale;
        }
        currentProgress = -config.delayTime;
        targetProgress = gTransform is null ? UNIT_DISTANCE : Vector3.Distance(cache.position, config.targetPosition);
        currentState = State.Move;
    }

    protected virtual UpdateResult OnMove()
    {
        if (currentProgress < 0f)
        {
            currentProgress += DeltaTime;
            return UpdateResult.Executing;
        }
        var tRaw = GetProgress(out var t);
        OnMoveEnd(t, Position(t), tRaw);
        return UpdateResult.Executing;
    }

    /// <summary>One step along the path, faster the longer it is; the raw share done, and <paramref name="t"/> eased.</summary>
    protected float GetProgress(out float t)
    {
        var speed = config.speedBase + targetProgress * targetProgress * config.speedMul;
        currentProgress += speed * DeltaTime;
        // A path of no length, or no speed, arrives at once instead of never.
        var tRaw = speed > 0f ? Progress(currentProgress, targetProgress) : 1f;
        t = JobMath.Evaluate(config.moveCurve, tRaw, tRaw);
        return tRaw;
    }

    /// <summary>The bag's local position at eased progress <paramref name="t"/>.</summary>
    protected abstract Vector3 Position(float t);

    protected void OnMoveEnd(float t, Vector3 position, float tRaw)
    {
        if (gTransform is not null && gTransform.IsAlive)
        {
            gTransform.LocalPosition = position;
            var s = JobMath.Ramp(t, config.scaleProgress.X, config.scaleProgress.Y);
            gTransform.LocalScale = cache.scale + (config.targetScale - cache.scale) * s;
        }
        if (tRaw < 1f)
            return;
        currentProgress = 0f;
        currentState = State.End;
        targetProgress = config.endTime;
        OnMoveCompleted();
    }

    protected virtual void OnMoveCompleted()
    {
    }

    // The fill marks grow in under the settled bag.
    private UpdateResult OnEnd()
    {
        currentProgress += DeltaTime;
        var p = Progress(currentProgress, config.endTime);
        var fill = target?.FillViewTransform();
        if (fill is not null && fill.IsAlive)
            fill.LocalScale = Vector3.One * JobMath.Ramp(p, config.endProgress.X, config.endProgress.Y);
        return p >= 1f ? UpdateResult.Completed : UpdateResult.Executing;
    }

    protected override void OnRelease()
    {
        Unmark(target);
        target = null;
        graphic = null;
        gTransform = null;
        cache = default;
    }
}
