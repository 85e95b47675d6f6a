/*
 * Extension methods that start a tween on a transform or UI rectangle without getter or setter
 * delegates. Each rents a pooled tweener from the engine and ties it to the object and a
 * TweenProperty through Tweens.Bind. Renting already puts the tween in the running list and stamps
 * its clock, so the returned handle is live and can be chained with settings. The start value is
 * read when the delay has passed, not at the call.
 */
using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tweening;

/// <summary>Tween shortcuts for transforms and UI rectangles; the transform is each tween's target.</summary>
public static class TransformTweens
{
    public static Vector3Tweener TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        BindVector3(transform, TweenProperty.Position, endValue, duration);

    public static Vector3Tweener TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        BindVector3(transform, TweenProperty.LocalPosition, endValue, duration);

    public static Vector3Tweener TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        BindVector3(transform, TweenProperty.Scale, endValue, duration);

    /// <summary>
    /// Uniform scale: 2 becomes an end value of (2, 2, 2).
    /// </summary>
    public static Vector3Tweener TweenScale(this Transform transform, float endValue, float duration) =>
        BindVector3(transform, TweenProperty.Scale, new Vector3(endValue), duration);

    /// <summary>World rotation to Euler angles in degrees, the short way round.</summary>
    public static Vector3Tweener TweenRotate(this Transform transform, Vector3 endEuler, float duration) =>
        BindVector3(transform, TweenProperty.Rotation, endEuler, duration);

    /// <summary>
    /// AdjustEnd treats this like TweenRotate, so going from 350 to 10 turns 20 degrees forward.
    /// </summary>
    public static Vector3Tweener TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration) =>
        BindVector3(transform, TweenProperty.LocalRotation, endEuler, duration);

    public static Vector2Tweener TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        BindVector2(rect, TweenProperty.AnchoredPosition, endValue, duration);

    /// <summary>
    /// Rents from the float pool, so start and end are single numbers for one axis.
    /// </summary>
    public static FloatTweener TweenAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.Bind<FloatTweener, float>(Tweens.Engine.RentFloat(), rect, TweenProperty.AnchoredPositionX, endValue, duration);

    public static FloatTweener TweenAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.Bind<FloatTweener, float>(Tweens.Engine.RentFloat(), rect, TweenProperty.AnchoredPositionY, endValue, duration);

    public static Vector2Tweener TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        BindVector2(rect, TweenProperty.SizeDelta, endValue, duration);

    public static Vector2Tweener TweenAnchorMin(this RectTransform rect, Vector2 endValue, float duration) =>
        BindVector2(rect, TweenProperty.AnchorMin, endValue, duration);

    public static Vector2Tweener TweenAnchorMax(this RectTransform rect, Vector2 endValue, float duration) =>
        BindVector2(rect, TweenProperty.AnchorMax, endValue, duration);

    /// <summary>
    /// The property must be one that Vector3Tweener handles by name or as its local rotation
    /// default, since any other bound property would drive the local Euler angles.
    /// </summary>
    private static Vector3Tweener BindVector3(Transform transform, TweenProperty property, Vector3 endValue, float duration) =>
        Tweens.Bind<Vector3Tweener, Vector3>(Tweens.Engine.RentVector3(), transform, property, endValue, duration);

    /// <summary>
    /// Takes a RectTransform because Vector2Tweener casts the bound transform to that type on each
    /// read and write.
    /// </summary>
    private static Vector2Tweener BindVector2(RectTransform rect, TweenProperty property, Vector2 endValue, float duration) =>
        Tweens.Bind<Vector2Tweener, Vector2>(Tweens.Engine.RentVector2(), rect, property, endValue, duration);
}
