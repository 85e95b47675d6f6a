using Spindle.Host.Mathematics;

namespace Spindle.Host.Animation;

/// <summary>A colour (alpha ignored) at a time of a <see cref="Gradient"/>, 0..1.</summary>
public struct GradientColorKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
