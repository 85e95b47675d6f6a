namespace Spindle.Host.Animation;

/// <summary>An alpha at a time of a <see cref="Gradient"/>, 0..1.</summary>
public struct GradientAlphaKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
