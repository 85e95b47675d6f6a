/*
 * Interpolates floats without clamping, and can read and write one axis of a RectTransform's
 * anchored position through the inherited bound object and property.
 */
using Spindle.Host.Scenes;

namespace Spindle.Host.Tweening;

public sealed class FloatTweener : Tweener<float>
{
    protected override float Lerp(float from, float to, float t) => from + (to - from) * t;

    protected override float Add(float a, float b) => a + b;

    private protected override float ReadBound()
    {
        var rect = (RectTransform)bound!;
        return property == TweenProperty.AnchoredPositionX ? rect.AnchoredPosition.X : rect.AnchoredPosition.Y;
    }

    private protected override void WriteBound(float value)
    {
        var rect = (RectTransform)bound!;
        // Changes one axis of the current position, so the other keeps its present value.
        var p = rect.AnchoredPosition;
        if (property == TweenProperty.AnchoredPositionX)
            p.X = value;
        else
            p.Y = value;
        rect.AnchoredPosition = p;
    }
}
