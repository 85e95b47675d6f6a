/*
 * Moves one item along a curved path into one of three places in a bag. SetUp stores the start
 * pose in the parent's local space and has SetTarget work out the end pose and the curve's control
 * point. Fill then poses the item for a given progress. Nothing here advances time, so the caller
 * drives Fill, after SetUp, over the flight time that SetUp returns.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>One item flying from a conveyor into a bag along a curve, then resting in it.</summary>
public class SkewersInBag : Component
{
    public FoodGraphicConfig? foodGraphicConfig;
    public SpriteRenderer? graphic;

    public Vector3 originalPosition;
    public Vector3 originalRotation;
    public Vector3 originalScale;
    public Vector3 targetPosition;
    public Vector3 targetRotation;
    public Vector3 targetScale;
    public Vector3 centerPosition;
    public GameConfig.PutInBagConfig? config;

    /// <summary>Places the item at its start and aims it at its place in the bag; the flight time.</summary>
    public float SetUp(Properties properties)
    {
        config = GameConfig.Current.putInBag;
        if (graphic is not null)
            graphic.Sprite = foodGraphicConfig?.GetSkewerSprite(properties.colorId);
        var t = Transform;
        // With no parent, the local scale set below is a world scale. Attaching again with the
        // world pose kept lets the start values be read in the same local space as the targets.
        t.SetParent(null, true);
        t.Position = properties.startPosition;
        t.LocalScale = properties.startScale;
        t.Rotation = EulerMath.FromEuler(90f, 90f, 0f);
        if (properties.parent is not null)
            t.SetParent(properties.parent, true);
        originalPosition = t.LocalPosition;
        originalRotation = t.LocalEulerAngles;
        originalScale = t.LocalScale;
        // Must follow the reads above, because the control point is derived from originalPosition.
        SetTarget(properties.index);
        if (graphic is not null)
            graphic.SortingOrder = properties.sortingOrder;
        return config.timeCollect;
    }

    public void SetTarget(int index)
    {
        var c = config ?? GameConfig.Current.putInBag;
        float ratio, offsetZ;
        switch (index)
        {
            case 0:
                targetPosition = c.targetPosition1;
                targetRotation = c.targetRotation1;
                offsetZ = c.offset1Z;
                ratio = c.leftRightRatio1;
                break;
            case 1:
                targetPosition = c.targetPosition2;
                targetRotation = c.targetRotation2;
                offsetZ = c.offset2Z;
                ratio = c.leftRightRatio2;
                break;
            // An index other than 0 or 1, even a negative one, takes the third place.
            default:
                targetPosition = c.targetPosition3;
                targetRotation = c.targetRotation3;
                offsetZ = c.offset3Z;
                ratio = c.leftRightRatio3;
                break;
        }
        // A ratio of 0 puts the control point at the target's X and 1 at the start's X: start 4,
        // target 0 and ratio 0.25 give 1.
        centerPosition = new Vector3(
            targetPosition.X + (originalPosition.X - targetPosition.X) * Math.Clamp(ratio, 0f, 1f),
            originalPosition.Y + offsetZ,
            0f);
        targetScale = Vector3.One * c.scale;
    }

    public void Fill(float percent)
    {
        var p = percent;
        var t = Transform;
        // Angles blend per axis without wrapping, so 350 to 10 turns back through 180.
        t.LocalEulerAngles = Lerp(originalRotation, targetRotation, Math.Clamp(p, 0f, 1f));
        t.LocalPosition = QuadraticBezier(originalPosition, centerPosition, targetPosition, p);
        // Without a curve the scale follows the clamped progress.
        var s = config?.scaleCurve?.Evaluate(p) ?? Math.Clamp(p, 0f, 1f);
        t.LocalScale = Lerp(originalScale, targetScale, s);
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so the path bends towards p1 without
        // reaching it.
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>Where one item starts and where it goes.</summary>
    public struct Properties
    {
        public int colorId;
        public int index;
        public Vector3 startPosition;
        public Vector3 startScale;
        public Transform? parent;
        public int sortingOrder;
    }
}
