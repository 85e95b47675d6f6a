namespace TolvoEngine.Reflection;

/// <summary>Tweens a number member reached by name, and the same number into every extra member.</summary>
public class FloatReflectionTween : ReflectionTween<float>
{
    public ReflectedMember valueFloat = new();

    protected override ReflectedMember Main
    {
        get => valueFloat;
        set => valueFloat = value;
    }

    public override void Interpolate(float factor) => current = from + (destiny - from) * factor;

    public override float Addictive(float a, float b) => a + b;
}
