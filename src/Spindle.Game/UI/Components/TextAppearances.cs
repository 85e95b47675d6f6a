using System.Globalization;
using System.Numerics;
using Spindle.Host.Animation;

namespace Spindle.Game.UI.Components;

/// <summary>
/// One character of an appearing text: its four corners (top-left, bottom-left, bottom-right,
/// top-right), the seconds since it began to appear and how strongly effects move it.
/// </summary>
public struct CharacterVertices
{
    public Vector3 TopLeft;
    public Vector3 BottomLeft;
    public Vector3 BottomRight;
    public Vector3 TopRight;
    public float PassedTime;
    public float Intensity;

    public readonly Vector3 Middle => (TopLeft + BottomLeft + BottomRight + TopRight) / 4f;

    public void Scale(Vector3 around, float factor)
    {
        TopLeft = around + (TopLeft - around) * factor;
        BottomLeft = around + (BottomLeft - around) * factor;
        BottomRight = around + (BottomRight - around) * factor;
        TopRight = around + (TopRight - around) * factor;
    }

    public void Move(Vector3 by)
    {
        TopLeft += by;
        BottomLeft += by;
        BottomRight += by;
        TopRight += by;
    }
}

/// <summary>
/// How a character appears: over <see cref="duration"/> seconds an effect bends its corners. A tag's
/// modifiers tune it ("d" sets the duration; effects add their own).
/// </summary>
public abstract class TextAppearanceBase
{
    public float duration = 0.3f;

    public abstract void ResetContext();

    public abstract void ApplyEffect(ref CharacterVertices character);

    public virtual void SetModifier(string name, string value)
    {
        if (name == "d" && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            duration = d;
    }

    protected float Progress(in CharacterVertices character) => duration > 0f ? character.PassedTime / duration : 1f;

    protected static bool TryModifier(string value, out float number) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}

/// <summary>A character that springs up from its middle point: it starts shrunk and overshoots on the curve.</summary>
public sealed class SizeSpringAppearance : TextAppearanceBase
{
    public float amplitude;
    public float baseAmplitude = 2f;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public override void ResetContext() => amplitude = 1f - baseAmplitude;

    public override void ApplyEffect(ref CharacterVertices character)
    {
        var a = curve.Evaluate(Progress(character));
        character.Scale(character.Middle, (a + 1f) * amplitude + 1f);
    }

    public override void SetModifier(string name, string value)
    {
        if (name == "a" && TryModifier(value, out var v))
            amplitude = baseAmplitude * v;
        else
            base.SetModifier(name, value);
    }
}

/// <summary>A character that slides in along a direction, by an amount the curve takes to full.</summary>
public sealed class SpringAppearBehavior : TextAppearanceBase
{
    public float baseAmount = 10f;
    public float amount;
    public Vector2 baseDirection = Vector2.One;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public override void ResetContext() => amount = baseAmount;

    public override void ApplyEffect(ref CharacterVertices character)
    {
        var a = Math.Clamp(curve.Evaluate(Progress(character)), 0f, 1f);
        var shift = baseDirection * amount * a * character.Intensity;
        character.Move(new Vector3(shift, 0f));
    }

    public override void SetModifier(string name, string value)
    {
        if (name == "a" && TryModifier(value, out var v))
            amount = baseAmount * v;
        else
            base.SetModifier(name, value);
    }
}
