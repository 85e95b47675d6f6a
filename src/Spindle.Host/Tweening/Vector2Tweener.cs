/*
 * Tweens a Vector2 through delegates or directly on a RectTransform property. The base class calls
 * ReadBound for the start value and WriteBound for each sample when a property is bound.
 */
using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tweening;

public sealed class Vector2Tweener : Tweener<Vector2>
{
    /// <summary>
    /// Unclamped, so an ease value of 1.1 from 0 to 10 gives 11.
    /// </summary>
    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <summary>
    /// AnchoredPosition is the fallback here and in WriteBound; both must map a property alike, or
    /// a tween would start from another property's value.
    /// </summary>
    private protected override Vector2 ReadBound()
    {
        var rect = (RectTransform)bound!;
        return property switch
        {
            TweenProperty.SizeDelta => rect.SizeDelta,
            TweenProperty.AnchorMin => rect.AnchorMin,
            TweenProperty.AnchorMax => rect.AnchorMax,
            _ => rect.AnchoredPosition,
        };
    }

    private protected override void WriteBound(Vector2 value)
    {
        var rect = (RectTransform)bound!;
        switch (property)
        {
            case TweenProperty.SizeDelta:
                rect.SizeDelta = value;
                break;
            case TweenProperty.AnchorMin:
                rect.AnchorMin = value;
                break;
            case TweenProperty.AnchorMax:
                rect.AnchorMax = value;
                break;
            default:
                rect.AnchoredPosition = value;
                break;
        }
    }
}
