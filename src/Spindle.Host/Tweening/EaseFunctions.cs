/*
 * Turns linear progress into eased progress with pure functions that share no state. Evaluate
 * picks the curve, fills in the back overshoot and elastic period when they are NaN, and hands the
 * longer shapes to the back, elastic and bounce methods. The piecewise in-out curves switch
 * formula at t = 0.5, where both halves give 0.5. Progress is not clamped on entry, and back and
 * elastic results can leave 0..1, so a caller that wants the overshoot must interpolate without
 * clamping. Flash is called directly, not through Evaluate.
 */
namespace Spindle.Host.Tweening;

/// <summary>
/// The easing equations over progress 0..1. <paramref name="overshoot"/> is the back eases' overshoot
/// and the elastic eases' amplitude; NaN picks the usual default (1.70158 for back, 1 for elastic).
/// <paramref name="period"/> is the elastic period; NaN picks 0.3 (0.45 for in-out).
/// </summary>
public static class EaseFunctions
{
    /// <summary>
    /// A factor, not a distance: with this value BackIn bottoms out near -0.1, at t of about 0.42.
    /// </summary>
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    private const float HALF_PI = MathF.PI / 2f;
    private const float TWO_PI = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = float.NaN)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HALF_PI);
            case Ease.OutSine: return MathF.Sin(t * HALF_PI);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The factor 2 brings the first half to exactly 0.5 at the midpoint, and the second
            // half is its mirror: 0.25 gives 0.125 and 0.75 gives 0.875. The higher powers follow
            // the same pattern with 4, 8 and 16.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            // The power alone gives 2^-10, about 0.001, at t = 0; the guard makes the start exact.
            // OutExpo needs the same at its end.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f)
                    return 0f;
                if (t >= 1f)
                    return 1f;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // Max keeps the root's argument from going negative when t lies outside 0..1, which
            // would give NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - Pow(-2f * t + 2f, 2))) + 1f) / 2f;
            case Ease.InBack: return BackIn(t, float.IsNaN(overshoot) ? DEFAULT_OVERSHOOT : overshoot);
            case Ease.OutBack: return BackOut(t, float.IsNaN(overshoot) ? DEFAULT_OVERSHOOT : overshoot);
            case Ease.InOutBack: return BackInOut(t, float.IsNaN(overshoot) ? DEFAULT_OVERSHOOT : overshoot);
            // A NaN amplitude is passed on as it is; ElasticShape turns it into 1.
            case Ease.InElastic: return ElasticIn(t, overshoot, float.IsNaN(period) ? 0.3f : period);
            case Ease.OutElastic: return ElasticOut(t, overshoot, float.IsNaN(period) ? 0.3f : period);
            case Ease.InOutElastic: return ElasticInOut(t, overshoot, float.IsNaN(period) ? 0.45f : period);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half plays the bounce at double speed and half height: t = 0.25 gives (1 -
            // OutBounce(0.5)) / 2, about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // A value without a case runs linearly instead of throwing.
            default: return t;
        }
    }

    /// <summary>Back in: dips below 0 by the overshoot before rising.</summary>
    public static float BackIn(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    /// <summary>Back out: passes 1 by the overshoot before settling.</summary>
    public static float BackOut(float t, float overshoot)
    {
        // Shifted progress runs from -1 to 0, so the cubic term vanishes at the end and leaves
        // exactly 1.
        var u = t - 1f;
        return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
    }

    public static float BackInOut(float t, float overshoot)
    {
        // Each half is scaled to half height, which would halve the swing too; the larger factor
        // makes up for it, so the default overshoot still dips to about -0.1.
        var s = overshoot * 1.525f;
        if (t < 0.5f)
            return Pow(2f * t, 2) * ((s + 1f) * 2f * t - s) / 2f;
        var v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    /// <summary>Elastic in; an amplitude below 1 (or NaN) counts as 1, a period of 0 or less as 0.3.</summary>
    public static float ElasticIn(float t, float amplitude, float period)
    {
        // The exponential never decays to 0, so both ends are pinned to exact values.
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        var (a, p, s) = ElasticShape(amplitude, period);
        return -(a * MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t - 1f - s) * TWO_PI / p));
    }

    public static float ElasticOut(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        var (a, p, s) = ElasticShape(amplitude, period);
        // At t = 0 the sine equals -1/a, so the product is -1 and the curve starts at 0 whatever
        // the amplitude.
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TWO_PI / p) + 1f;
    }

    public static float ElasticInOut(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        var (a, p, s) = ElasticShape(amplitude, period);
        // Recentred to -1..1 with the midpoint at 0, where the sine is -1/a and both branches give
        // 0.5.
        var u = 2f * t - 1f;
        var w = MathF.Sin((u - s) * TWO_PI / p);
        return u < 0f
            ? -0.5f * a * MathF.Pow(2f, 10f * u) * w
            : 0.5f * a * MathF.Pow(2f, -10f * u) * w + 1f;
    }

    private static (float A, float P, float S) ElasticShape(float amplitude, float period)
    {
        // Asin(1 / a) is only defined for a of at least 1, so smaller amplitudes are raised to 1.
        var a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        var p = period <= 0f || float.IsNaN(period) ? 0.3f : period;
        // S is the time shift that makes the wave meet the curve's end value at full amplitude.
        // With a = 1 it is a quarter period (0.075 for p = 0.3); with a = 2 it is a twelfth
        // (0.025).
        return (a, p, p / TWO_PI * MathF.Asin(1f / a));
    }

    /// <summary>
    /// A flash: the linear ramp plus <paramref name="vibrato"/> sine swings of <paramref name="strength"/>
    /// that die away quadratically, ending exactly on 1.
    /// </summary>
    public static float Flash(float t, int vibrato, float strength) =>
        t + strength * (1f - t) * (1f - t) * MathF.Sin(TWO_PI * vibrato * t);

    /// <summary>The bounce settling on 1: four parabolas, boundaries at multiples of 1/2.75.</summary>
    public static float OutBounce(float t)
    {
        // Equal to d squared, so the first parabola reaches exactly 1 at t = 1/d; the offsets
        // below depend on this.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            // Centres the parabola on its low point, 0.75. At either edge t is 0.5/d away, which
            // adds 0.25 and brings the curve back to 1, so neighbouring pieces join without a
            // jump.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        // The last arc is 0.125/d from its centre at t = 1: 0.015625 + 0.984375 = 1.
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Pow(float x, int n)
    {
        // Starting from 1 means an exponent of 0 or less returns 1.
        var r = 1f;
        for (var i = 0; i < n; i++)
            r *= x;
        return r;
    }
}
