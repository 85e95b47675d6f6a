using System.Numerics;
using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>Tweens a 3-vector member reached by name, and the same value into every extra member.</summary>
public class Vector3ReflectionTween : ReflectionTween<Vector3>
{
    public ReflectedMember valueVector3 = new();

    public bool[] toggle = new bool[3];

    protected override ReflectedMember Main
    {
        get => valueVector3;
        set => valueVector3 = value;
    }

    public override void Interpolate(float factor) => current = from + (destiny - from) * factor;

    public override Vector3 Addictive(Vector3 a, Vector3 b) => a + b;

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (Vector3ReflectionTween)base.CloneFor(tree);
        copy.toggle = (bool[])toggle.Clone();
        return copy;
    }
}
