using Spindle.Host.Animation;

namespace Spindle.Host.Particles;

/// <summary>
/// A particle setting: a constant, a random value between two constants, or a curve (or a random point
/// between two curves) over the system's cycle or the particle's life, times a multiplier.
/// </summary>
public struct MinMaxCurve
{
    public MinMaxCurveMode Mode;
    public float ConstantMin;
    public float ConstantMax;
    public AnimationCurve? CurveMin;
    public AnimationCurve? CurveMax;
    public float CurveMultiplier;

    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMin = constant;
        ConstantMax = constant;
        CurveMultiplier = 1f;
        CurveMin = null;
        CurveMax = null;
    }

    public MinMaxCurve(float min, float max)
        : this(min)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMax = max;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve, AnimationCurve? curveMax = null)
        : this(0f)
    {
        Mode = curveMax is null ? MinMaxCurveMode.Curve : MinMaxCurveMode.TwoCurves;
        CurveMultiplier = multiplier;
        CurveMin = curve;
        CurveMax = curveMax;
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at <paramref name="time"/> (0..1) for a particle's random fraction <paramref name="random"/> (0..1).</summary>
    public readonly float Evaluate(float time, float random = 0f) => Mode switch
    {
        MinMaxCurveMode.TwoConstants => ConstantMin + (ConstantMax - ConstantMin) * random,
        MinMaxCurveMode.Curve => (CurveMin?.Evaluate(time) ?? 0f) * CurveMultiplier,
        MinMaxCurveMode.TwoCurves => Lerp(CurveMin?.Evaluate(time) ?? 0f, CurveMax?.Evaluate(time) ?? 0f, random) * CurveMultiplier,
        _ => ConstantMin,
    };

    /// <summary>The upper constant: the constant, or the larger of two.</summary>
    public readonly float ConstantUpper => Mode == MinMaxCurveMode.TwoConstants ? MathF.Max(ConstantMin, ConstantMax) : ConstantMin;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
