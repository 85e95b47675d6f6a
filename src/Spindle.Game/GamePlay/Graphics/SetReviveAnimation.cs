using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A bag moving from its slot into the revive slot opened above it.</summary>
public class SetReviveAnimation : MoveAnimation
{
    /// <summary>The revive slot's place above its slot, and its plate's place under the bag.</summary>
    public static readonly Vector3 SLOT_POSITION = new(0f, 0f, 1.25f);
    public static readonly Vector3 PLATE_POSITION = new(0f, 0f, -0.37f);

    /// <summary>The bag goes under the overlays of the slot it leaves.</summary>

    public SetReviveAnimation SetUp(IPickUpSlot slot)
    {
        var body = slot.Transform;
        if (body is not null)
        {
            body.LocalPosition = SLOT_POSITION;
            if (body.ChildCount > 0)
                body.GetChild(0).LocalScale = Vector3.Zero;
            if (body.ChildCount > 1)
                body.GetChild(1).LocalPosition = PLATE_POSITION;
        }
        config = GameConfig.Current.revive;
        target = slot;
        graphic = slot.CurrentGraphic();
        gTransform = graphic?.Transform;
        currentProgress = 0f;
        currentState = State.SetUp;
        Mark(slot);
        return this;
    }

    protected override void SetUp() => BeginMove(SortingOrders.REVIVE_FLIGHT_OFFSET);

    protected override Vector3 Position(float t) => cache.position + (config.targetPosition - cache.position) * JobMath.Clamp01(t);

    // The fill progress carried over from the old slot stays.
    protected override void OnMoveCompleted()
    {
        target?.SetUpInEndIn(false);
        (graphic as IMoveAnimation)?.OnMoveCompleted();
    }
}
