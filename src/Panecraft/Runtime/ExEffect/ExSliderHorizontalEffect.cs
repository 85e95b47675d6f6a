using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// Grows a slider's fill as its value moves between two marks, on a curve: bind <see cref="ExtendHandle"/>
/// to the slider's value-change event.
/// </summary>
public class ExSliderHorizontalEffect : Component
{
    /// <summary>Fill height at the low and at the high mark.</summary>
    public Vector2 handleSize;

    /// <summary>The slider values of the low and the high mark.</summary>
    public Vector2 handleValue;

    public AnimationCurve handleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public Slider? slider;

    public void ExtendHandle(float value)
    {
        slider ??= GetComponent<Slider>();
        if (slider?.FillRect is not { } fill)
            return;
        var span = handleValue.Y - handleValue.X;
        var t = span == 0f ? 0f : Math.Clamp((value - handleValue.X) / span, 0f, 1f);
        var c = Math.Clamp(handleCurve.Evaluate(t), 0f, 1f);
        fill.SizeDelta = new Vector2(0f, handleSize.X + (handleSize.Y - handleSize.X) * c);
    }
}
