using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>
/// A big button that breathes: while enabled it pulses on <see cref="normalCurve"/>; a press shrinks it
/// to <see cref="highlightScale"/>, raises the click with the sound, and it pulses again. Every button of
/// the asset pulses on one shared phase, which advances once per run and stays within [0, 1).
/// </summary>
public class PlayButtonTransitions : ExButtonTransition
{
    /// <summary>How far the pulse moves towards the curve's value each run.</summary>
    public const float PULSE_FOLLOW = 0.65f;

    public float speedIn = 2f;

    /// <summary>Pulse cycles per second.</summary>
    public float speedOut = 0.4f;

    public float highlightScale = 0.9f;

    /// <summary>The rest scale over one pulse, on [0, 1].</summary>
    public AnimationCurve normalCurve = AnimationCurve.Constant(0f, 1f, 1f);

    public IClickSound? audioClick;

    /// <summary>The shared pulse phase, in [0, 1).</summary>
    public float normalCurveValue;

    /// <summary>Set by the first click; from then on only a button's own flag tells a press from a pulse.</summary>
    public bool isClicking;

    public override void Update()
    {
        normalCurveValue = Wrap(normalCurveValue + speedOut * PanecraftUpdate.DeltaTime);
        base.Update();
    }

    /// <summary>The first state change of an enabled button starts its pulse.</summary>
    public override void ChangeState(ExSelectable selectable)
    {
        if (IsAnimating(selectable))
            return;
        List.Add(selectable);
        if (selectable is ExButton button)
            button.IgnoreClick = true;
    }

    public override void OnClick(ExButton button)
    {
        button.IgnoreClick = false;
        isClicking = true;
        // A button that has not pulsed since it was shown still presses.
        if (!IsAnimating(button))
            List.Add(button);
    }

    public override bool OnUpdate(ExSelectable selectable)
    {
        if (selectable.TargetGraphic is not { IsAlive: true } graphic)
            return false;
        var transform = graphic.Transform;
        if (isClicking && selectable is ExButton { IgnoreClick: false } button)
        {
            if (!OnHighlighted(transform, speedIn, highlightScale))
            {
                RaiseOnClick(button, audioClick);
                button.IgnoreClick = true;
            }
            return true;
        }
        OnNormal(transform);
        return true;
    }

    /// <summary>Eases the scale towards the curve's value at the shared phase.</summary>
    private void OnNormal(Transform transform)
    {
        var v = normalCurve.Evaluate(Math.Clamp(normalCurveValue, 0f, 1f));
        var x = transform.LocalScale.X;
        transform.LocalScale = new Vector3(x + (v - x) * PULSE_FOLLOW);
    }

    private static float Wrap(float phase)
    {
        if (!float.IsFinite(phase))
            return 0f;
        phase -= MathF.Floor(phase);
        return phase >= 1f ? 0f : phase;
    }
}
