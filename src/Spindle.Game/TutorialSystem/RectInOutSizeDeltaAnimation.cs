/*
 * Sizes and places the rect that forms the overlay's hole. SetUpIn stores the position, starting
 * size and target, and PlayIn then tweens from there, so SetUpIn must run first. SetPos moves the
 * rect without touching its size, which lets the hole follow its target during a shrink.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Spindle.Game.TutorialSystem;

/// <summary>Tweens a rect's size to its "in" target on real time, then runs its completion.</summary>
public sealed class RectInOutSizeDeltaAnimation : Component
{
    public RectTransform? rect;
    public Vector2 targetValueIn;
    public float durationIn = 0.5f;
    public AnimationCurve? easeIn;
    public Vector2 targetValueOut;
    public float durationOut;
    public AnimationCurve? easeOut;
    public Action? onCompleteIn;
    public Action? onCompleteOut;

    /// <summary>
    /// Looked up on first use and kept; throws if the object has no rect transform.
    /// </summary>
    public RectTransform Rect => rect ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{Name} needs a rect transform.");

    /// <summary>Starts the size tween after <paramref name="delay"/> seconds; <paramref name="onStart"/> runs as it begins.</summary>
    public Tween PlayIn(float delay = 0f, Action? onStart = null)
    {
        var target = Rect;
        var tween = Tweens.To(() => target.SizeDelta, v => target.SizeDelta = v, targetValueIn, durationIn).SetUpdate(true);
        if (easeIn is not null)
            tween.SetEase(easeIn);
        // Without a positive delay onStart is dropped, so the caller must position the rect
        // beforehand.
        if (delay > 0f)
            tween.SetDelay(delay).OnStart(onStart);
        return tween.OnComplete(onCompleteIn);
    }

    public void SetUpIn(Vector2 focusPos, Vector2 size, Vector2 sizeTarget, Vector2 anchoredPosition)
    {
        SetPos(focusPos, anchoredPosition);
        Rect.SizeDelta = size;
        targetValueIn = sizeTarget;
    }

    /// <summary>
    /// Equal anchors make SizeDelta the rect's actual size, whatever its parent's size.
    /// </summary>
    public void SetPos(Vector2 focusPos, Vector2 anchoredPosition)
    {
        var target = Rect;
        target.AnchorMin = focusPos;
        target.AnchorMax = focusPos;
        target.AnchoredPosition = anchoredPosition;
    }

    /// <summary>
    /// Only hides the object; size and position stay until the next SetUpIn.
    /// </summary>
    public void Reset() => GameObject.SetActive(false);
}
