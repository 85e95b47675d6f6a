/*
 * Supplies the start, curve and ending of a flight whose states run in MoveAnimation. SetUp tries
 * to take the origin cell and otherwise waits in WaitCompleted, retrying on each update. Once the
 * cell is held, the pick-up is raised, the delay runs down and BeginMove hands over to the base's
 * move and end states.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A tapped bag leaving its cell for a pick-up slot.</summary>
public class PickUpAnimation : MoveAnimation
{
    /// <summary>Sorting orders a flying bag is lifted by, above the board's overlays.</summary>

    private IGridSlot? origin;
    /// <summary>
    /// Records that the origin is held, so that OnRelease does not unmark a cell this job never
    /// took.
    /// </summary>
    private bool originTaken;
    private bool setTimeScale;
    private float delayTime;
    private bool raisePickUp;

    public PickUpAnimation SetUp(IGridSlot origin, IPickUpSlot target, bool setTimeScaleOnRelease, float delay)
    {
        config = GameConfig.Current.pickUp;
        this.origin = origin;
        this.target = target;
        graphic = origin.Graphic();
        gTransform = graphic?.Transform;
        setTimeScale = setTimeScaleOnRelease;
        delayTime = delay;
        raisePickUp = false;
        currentProgress = 0f;
        originTaken = Take(origin);
        currentState = originTaken ? State.SetUp : State.WaitCompleted;
        // The target is marked even while the origin is still awaited; the base's OnRelease
        // unmarks it.
        Mark(target);
        return this;
    }

    protected override UpdateResult OnWaitCompleted()
    {
        if (origin is not null && Take(origin))
        {
            originTaken = true;
            currentState = State.SetUp;
        }
        return UpdateResult.Executing;
    }

    protected override void SetUp()
    {
        // SetUp runs again on every update of the delay, so this flag keeps the origin's PickUp to
        // one call per flight.
        if (!raisePickUp)
        {
            origin?.PickUp();
            raisePickUp = true;
        }
        if (delayTime > 0f)
        {
            delayTime -= DeltaTime;
            return;
        }
        BeginMove(SortingOrders.PICK_UP_FLIGHT_OFFSET);
    }

    // A curve from the cell, bowed sideways and up the board, down into the slot.
    protected override Vector3 Position(float t)
    {
        var end = config.targetPosition;
        var start = cache.position;
        // The ratio slides the control point between slot and cell: with start X -2, end X 2 and
        // ratio 0.25 it lies at 2 + (-4) * 0.25 = 1.
        var control = new Vector3(end.X + (start.X - end.X) * JobMath.Clamp01(config.leftRightRatio), 0f, end.Z + config.offsetZ);
        return JobMath.QuadraticBezier(start, control, end, t);
    }

    protected override void OnMoveCompleted()
    {
        target?.SetUpInEndIn(true);
        (graphic as IMoveAnimation)?.OnMoveCompleted();
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        if (originTaken)
            Unmark(origin);
        origin = null;
        originTaken = false;
        // The time scale is global, so this changes the speed of the game beyond this flight.
        if (setTimeScale)
            Time.TimeScale = GameConfig.TIME_SCALE_MUL * 1.5f;
    }
}
