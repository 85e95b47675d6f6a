using System.Numerics;
using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>Tweens a 3-vector member reached by name, and the same value into every extra member.</summary>
public class Vector3ReflectionTween : FromToTween<Vector3>
{
    public ReflectedMember valueVector3 = new();

    public ReflectedMember[] extraValue = Array.Empty<ReflectedMember>();

    public bool[] toggle = new bool[3];

    public override Vector3 current
    {
        get => valueVector3.HasTarget ? valueVector3.GetValue<Vector3>() : Vector3.Zero;
        set => ReflectionTweens.Write(valueVector3, extraValue, value);
    }

    public override void Interpolate(float factor) => current = from + (destiny - from) * factor;

    public override Vector3 Addictive(Vector3 a, Vector3 b) => a + b;

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (Vector3ReflectionTween)base.CloneFor(tree);
        copy.valueVector3 = valueVector3.CloneFor(tree);
        copy.extraValue = ReflectionTweens.CloneAll(extraValue, tree);
        copy.toggle = (bool[])toggle.Clone();
        return copy;
    }
}
