using System.Numerics;
using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>Tweens a 2-vector member reached by name, and the same value into every extra member.</summary>
public class Vector2ReflectionTween : FromToTween<Vector2>
{
    public ReflectedMember valueVector2 = new();

    public ReflectedMember[] extraValue = Array.Empty<ReflectedMember>();

    public bool[] toggle = new bool[2];

    public override Vector2 current
    {
        get => valueVector2.HasTarget ? valueVector2.GetValue<Vector2>() : Vector2.Zero;
        set => ReflectionTweens.Write(valueVector2, extraValue, value);
    }

    public override void Interpolate(float factor) => current = from + (destiny - from) * factor;

    public override Vector2 Addictive(Vector2 a, Vector2 b) => a + b;

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (Vector2ReflectionTween)base.CloneFor(tree);
        copy.valueVector2 = valueVector2.CloneFor(tree);
        copy.extraValue = ReflectionTweens.CloneAll(extraValue, tree);
        copy.toggle = (bool[])toggle.Clone();
        return copy;
    }
}
