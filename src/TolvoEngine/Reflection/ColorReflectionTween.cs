using Spindle.Host.Mathematics;
using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>Tweens a colour member reached by name, and the same colour into every extra member.</summary>
public class ColorReflectionTween : ReflectionTween<Color>
{
    public ReflectedMember valueColor = new();

    public bool[] toggle = new bool[2];

    protected override ReflectedMember Main
    {
        get => valueColor;
        set => valueColor = value;
    }

    public override void Interpolate(float factor) =>
        current = new Color(
            from.R + (destiny.R - from.R) * factor,
            from.G + (destiny.G - from.G) * factor,
            from.B + (destiny.B - from.B) * factor,
            from.A + (destiny.A - from.A) * factor);

    public override Color Addictive(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (ColorReflectionTween)base.CloneFor(tree);
        copy.toggle = (bool[])toggle.Clone();
        return copy;
    }
}
