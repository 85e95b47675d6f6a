using Spindle.Host.Animation;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Particles;

/// <summary>A particle colour: a constant, a random blend of two colours, or a gradient sampled over the system's cycle.</summary>
public struct MinMaxGradient
{
    public MinMaxGradientMode Mode;
    public Color ColorMin;
    public Color ColorMax;
    public Gradient? Gradient;

    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMin = color;
        ColorMax = color;
        Gradient = null;
    }

    public MinMaxGradient(Color min, Color max)
        : this(min)
    {
        Mode = MinMaxGradientMode.TwoColors;
        ColorMax = max;
    }

    public MinMaxGradient(Gradient gradient)
        : this(Color.White)
    {
        Mode = MinMaxGradientMode.Gradient;
        Gradient = gradient;
    }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <summary>The constant colour (the first of two).</summary>
    public readonly Color Color => ColorMin;

    public readonly Color Evaluate(float time, float random = 0f) => Mode switch
    {
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, random),
        MinMaxGradientMode.Gradient => Gradient?.Evaluate(time) ?? Color.White,
        _ => ColorMin,
    };
}
