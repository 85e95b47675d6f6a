/*
 * Drives a bag from its locked look to its collection by adding two opening values, graphicValue
 * set by UpdateGraphic and Unlock, and offsetGraphicValue set by the lurch, into one pose on its
 * BagAnimationController. UpdateGraphic sets colour and lock state and may lay a hidden overlay,
 * which Unlock has to play out before the bag opens. SetUp borrows a pooled item per index, Fill
 * passes progress to it, and Release returns the items and raises the collect effect.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>
/// A bag of wool: on the grid, carried into a pick-up slot, filled with three items and collected.
/// Its opening (closed when locked, open when free) is a still pose of its animator chosen by hand.
/// </summary>
public class BagGraphic : GridGraphic, IUnlockGraphic, IFillGraphic, ILurchTransform, IPingPongGraphic, IUpdateMember, IMoveAnimation
{
    public const int SKEWER_COUNT = 3;

    public float graphicValue;
    public float offsetGraphicValue;
    public BagAnimationController? graphic;
    public SkewersInBagPool? skewersInBagPool;
    public MechanicGraphicPool? mechanicGraphicPool;
    public ActiveEffectEvent? effectEvent;
    public int depth;
    public int color;
    public float offsetRotation;

    private BaseSkeletonGraphic? skeletonGraphic;
    private SkewersInBag?[]? skewers;

    public Action<float>? OnUnlockChange { get; set; }

    public bool IsLocked { get; private set; }

    public float LurchDirection { get; set; }

    public int UpdateCount { get; set; }

    public float GraphicValue
    {
        get => graphicValue;
        set
        {
            graphicValue = value;
            // The sum may pass 1: an open bag at 1 with a lurch offset of 0.5 gives 1.5, which
            // SetNormalValue clamps to 0.999.
            graphic?.SetNormalValue(offsetGraphicValue + value);
        }
    }

    public float OffsetGraphicValue => offsetGraphicValue;

    /// <summary>The overlay on the bag now (the hidden question mark), or none.</summary>
    public BaseSkeletonGraphic? SkeletonGraphic => skeletonGraphic;

    protected override void OnCloned(Component source)
    {
        // A copy starts without an overlay, so it can't release or return one its source borrowed.
        skeletonGraphic = null;
        // Made with the copy rather than when its first item flies in, in play.
        skewers = new SkewersInBag?[SKEWER_COUNT];
    }

    public override void Link(GridSlot parent) => AttachTo(parent);

    public override bool RemoveOnPickUp() => true;

    public void UpdateGraphic(WoolEffect effect, int colorId, int depthValue)
    {
        depth = depthValue;
        color = colorId;
        IsLocked = EffectCondition.IsGraphicLock(effect);
        var hidden = (effect & WoolEffect.Hidden) != 0;
        graphic?.UpdateIconGraphic(colorId, hidden);
        if (hidden)
            SetHiddenEffect();
        GraphicValue = IsLocked ? 0f : 1f;
    }

    public void SetHiddenEffect()
    {
        // A hidden overlay already in place is kept, so repeated updates don't borrow another.
        if (skeletonGraphic is HiddenSkeletonGraphic)
            return;
        skeletonGraphic?.ReturnToPool();
        skeletonGraphic = null;
        if (mechanicGraphicPool is null)
            return;
        var hidden = new HiddenSkeletonGraphic(mechanicGraphicPool);
        skeletonGraphic = hidden;
        graphic?.SetHiddenGraphic(hidden.skeletonTransform);
    }

    /// <summary>
    /// Returns false while the hidden overlay is still releasing, with pose, lock flag and
    /// listeners untouched, so the caller has to call again until it gets true.
    /// </summary>
    public bool Unlock(float value)
    {
        if (skeletonGraphic is HiddenSkeletonGraphic hidden)
        {
            if (!hidden.Release())
                return false;
            // Cleared so that later calls go straight to the pose and the smoke is raised once per
            // overlay.
            skeletonGraphic = null;
            graphic?.EnableIcon();
            effectEvent?.RaiseEvent(new ActiveEffectData(EffectType.UnlockSmoke, Transform.Position, 0));
        }
        GraphicValue = value;
        IsLocked = false;
        OnUnlockChange?.Invoke(value);
        return true;
    }

    public float SetUp(int index, Vector3 startPosition, Vector3 scale)
    {
        skewers ??= new SkewersInBag?[SKEWER_COUNT];
        if (skewersInBagPool is null || index < 0 || index >= SKEWER_COUNT)
            return 0f;
        // An index that already holds an item reuses it, so setting up the same place twice
        // borrows one item.
        var item = skewers[index] ??= skewersInBagPool.Request(true);
        return item.SetUp(new SkewersInBag.Properties
        {
            colorId = color,
            index = index,
            startPosition = startPosition,
            startScale = scale,
            parent = graphic?.Container,
            sortingOrder = graphic?.GetSortingOrder() ?? 1,
        });
    }

    public void Fill(int index, float percent)
    {
        if (skewers is not null && index >= 0 && index < SKEWER_COUNT)
            skewers[index]?.Fill(percent);
    }

    public void PlaySort() => graphic?.PlaySort();

    public void SetLurch(bool enable)
    {
        if (enable)
            return;
        // The wobble turns the bag about y, so the close starts from the y angle it reached.
        var y = Transform.LocalEulerAngles.Y;
        // A turn of -10 may read as 350; mapping it back to -10 makes the close turn 10 degrees
        // rather than 350.
        offsetRotation = y > 180f ? y - 360f : y;
    }

    public void SetLurch(float rotation, float unlockValue)
    {
        if (offsetGraphicValue < 1f)
        {
            offsetGraphicValue = Math.Clamp(offsetGraphicValue + unlockValue, 0f, 1f);
            // Assigning the value to itself runs the setter, which poses the bag again with the
            // new offset.
            GraphicValue = graphicValue;
        }
        Transform.LocalEulerAngles = new Vector3(0f, rotation, 0f);
    }

    public void ClosingLurch(float value)
    {
        // The offset falls to 0 as value reaches 1, so a locked bag shuts again while a free one
        // stays open. At value 0.25 an angle of -10 has come back to -7.5.
        offsetGraphicValue = 1f - value;
        GraphicValue = graphicValue;
        Transform.LocalEulerAngles = new Vector3(0f, offsetRotation * (1f - Math.Clamp(value, 0f, 1f)), 0f);
    }

    public object GetTransform() => Transform;

    /// <summary>The inner (animator) object's transform.</summary>
    public Transform GetGraphicTransform() => graphic?.Transform ?? Transform;

    public void OnMoveStarted(int offsetOrder) => graphic?.StartPickUp(offsetOrder);

    public void OnMoveCompleted() => graphic?.PlayDrop();

    public void PlayCollectAnimation() => graphic?.PlaySortDone();

    public override void Release()
    {
        var at = (graphic?.Container ?? Transform).Position + Vector3.UnitZ * GameConfig.Current.collectZOffset;
        effectEvent?.RaiseEvent(new ActiveEffectData(EffectType.Collect, at, color));
        OnUnlockChange = null;
        if (skewers is null || skewersInBagPool is null)
            return;
        for (var i = 0; i < skewers.Length; i++)
        {
            if (skewers[i] is { } item)
                skewersInBagPool.Return(item);
            // Emptied so a second Release can't return the same item twice and a later SetUp
            // borrows a new one.
            skewers[i] = null;
        }
    }
}
