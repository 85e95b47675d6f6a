using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>Tweens a number member reached by name, and the same number into every extra member.</summary>
public class FloatReflectionTween : FromToTween<float>
{
    public ReflectedMember valueFloat = new();

    public ReflectedMember[] extraValue = Array.Empty<ReflectedMember>();

    public override float current
    {
        get => valueFloat.HasTarget ? valueFloat.GetValue<float>() : 0f;
        set => ReflectionTweens.Write(valueFloat, extraValue, value);
    }

    public override void Interpolate(float factor) => current = from + (destiny - from) * factor;

    public override float Addictive(float a, float b) => a + b;

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (FloatReflectionTween)base.CloneFor(tree);
        copy.valueFloat = valueFloat.CloneFor(tree);
        copy.extraValue = ReflectionTweens.CloneAll(extraValue, tree);
        return copy;
    }
}
