using System.Numerics;
using Spindle.Host.Animation;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Small shared sums of the board's animation jobs, safe against authored zeros and missing curves.</summary>
public static class JobMath
{
    public static float Clamp01(float value) => value >= 1f ? 1f : value > 0f ? value : 0f;

    /// <summary>Where <paramref name="value"/> lies between <paramref name="from"/> and <paramref name="to"/>, 0..1; an empty range is a step.</summary>
    public static float Ramp(float value, float from, float to)
    {
        if (to > from)
            return Clamp01((value - from) / (to - from));
        return value >= from ? 1f : 0f;
    }

    /// <summary>The curve at <paramref name="time"/>, or <paramref name="fallback"/> when none is authored.</summary>
    public static float Evaluate(AnimationCurve? curve, float time, float fallback)
    {
        if (curve is null || curve.Length == 0)
            return fallback;
        var value = curve.Evaluate(time);
        return float.IsFinite(value) ? value : fallback;
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }
}
