using System.Numerics;
using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>Tweens a 2-vector member reached by name, and the same value into every extra member.</summary>
public class Vector2ReflectionTween : ReflectionTween<Vector2>
{
    public ReflectedMember valueVector2 = new();

    public bool[] toggle = new bool[2];

    protected override ReflectedMember Main
    {
        get => valueVector2;
        set => valueVector2 = value;
    }

    public override void Interpolate(float factor) => current = from + (destiny - from) * factor;

    public override Vector2 Addictive(Vector2 a, Vector2 b) => a + b;

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (Vector2ReflectionTween)base.CloneFor(tree);
        copy.toggle = (bool[])toggle.Clone();
        return copy;
    }
}
