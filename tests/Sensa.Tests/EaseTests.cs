/*
 * Pins the numbers that EaseUtility.Evaluate returns for an ease type, a progress value and a set
 * of options. A table checks the curves at chosen points with the default options. The other tests
 * change the inputs: progress outside 0..1, the amplitude and period of the elastic curves, and
 * the custom curve. EaseData is checked last, through its own Evaluate, which has to give the same
 * results for the type it holds.
 */
using Spindle.Host.Animation;

namespace Sensa.Tests;

/// <summary>
/// The InOut curves change formula halfway: InOutQuad gives 2 * 0.3² = 0.18 at 0.3 and 1 - 2 * 0.3²
/// = 0.82 at 0.7. InExpo at 0 and OutExpo at 1 have rows of their own because the bare power leaves
/// 2^-10, about 0.001, at those ends, far more than the 1e-5 tolerance. An undefined type such as
/// 99 returns the progress unchanged.
/// </summary>
public class EaseTests
{
    // Values worked out from the ease formulas in double precision, default options.
    [Theory]
    [InlineData(EaseType.Linear, 0.3f, 0.3000000f)]
    [InlineData(EaseType.InSine, 0.3f, 0.1089935f)]
    [InlineData(EaseType.InSine, 0.7f, 0.5460095f)]
    [InlineData(EaseType.OutSine, 0.3f, 0.4539905f)]
    [InlineData(EaseType.InOutSine, 0.3f, 0.2061074f)]
    [InlineData(EaseType.InOutSine, 0.7f, 0.7938926f)]
    [InlineData(EaseType.InQuad, 0.3f, 0.0900000f)]
    [InlineData(EaseType.OutQuad, 0.3f, 0.5100000f)]
    [InlineData(EaseType.InOutQuad, 0.3f, 0.1800000f)]
    [InlineData(EaseType.InOutQuad, 0.7f, 0.8200000f)]
    [InlineData(EaseType.InCubic, 0.7f, 0.3430000f)]
    [InlineData(EaseType.OutCubic, 0.3f, 0.6570000f)]
    [InlineData(EaseType.InOutCubic, 0.3f, 0.1080000f)]
    [InlineData(EaseType.InOutCubic, 0.7f, 0.8920000f)]
    [InlineData(EaseType.InQuart, 0.7f, 0.2401000f)]
    [InlineData(EaseType.OutQuart, 0.3f, 0.7599000f)]
    [InlineData(EaseType.InOutQuart, 0.3f, 0.0648000f)]
    [InlineData(EaseType.InOutQuart, 0.7f, 0.9352000f)]
    [InlineData(EaseType.InQuint, 0.7f, 0.1680700f)]
    [InlineData(EaseType.OutQuint, 0.3f, 0.8319300f)]
    [InlineData(EaseType.InOutQuint, 0.3f, 0.0388800f)]
    [InlineData(EaseType.InOutQuint, 0.7f, 0.9611200f)]
    [InlineData(EaseType.InExpo, 0.3f, 0.0078125f)]
    [InlineData(EaseType.InExpo, 0f, 0f)]
    [InlineData(EaseType.OutExpo, 0.3f, 0.8750000f)]
    [InlineData(EaseType.OutExpo, 1f, 1f)]
    [InlineData(EaseType.InOutExpo, 0.3f, 0.0312500f)]
    [InlineData(EaseType.InOutExpo, 0.7f, 0.9687500f)]
    [InlineData(EaseType.InCirc, 0.7f, 0.2858572f)]
    [InlineData(EaseType.OutCirc, 0.3f, 0.7141428f)]
    [InlineData(EaseType.InOutCirc, 0.3f, 0.1000000f)]
    [InlineData(EaseType.InOutCirc, 0.7f, 0.9000000f)]
    [InlineData(EaseType.InBack, 0.3f, -0.0801995f)]
    [InlineData(EaseType.OutBack, 0.7f, 1.0801995f)]
    [InlineData(EaseType.InOutBack, 0.3f, -0.0788335f)]
    [InlineData(EaseType.InOutBack, 0.7f, 1.0788335f)]
    [InlineData(EaseType.InElastic, 0.3f, 0.0054084f)]
    [InlineData(EaseType.InElastic, 0.7f, 0.1250000f)]
    [InlineData(EaseType.OutElastic, 0.7f, 1.0132209f)]
    [InlineData(EaseType.InOutElastic, 0.3f, 0.0216337f)]
    [InlineData(EaseType.InOutElastic, 0.7f, 1.0528837f)]
    [InlineData(EaseType.InBounce, 0.3f, 0.0693750f)]
    [InlineData(EaseType.OutBounce, 0.7f, 0.9306250f)]
    [InlineData(EaseType.OutBounce, 1f, 1f)]
    [InlineData(EaseType.InOutBounce, 0.3f, 0.0450000f)]
    [InlineData(EaseType.InOutBounce, 0.5f, 0.5f)]
    [InlineData(EaseType.Flash, 0.3f, 0.0119852f)]
    [InlineData(EaseType.Flash, 0.7f, 0.7529007f)]
    [InlineData(EaseType.CustomCurve, 0.7f, 0.7000000f)]
    [InlineData((EaseType)99, 0.7f, 0.7f)]
    public void EveryEaseHitsItsFormula(EaseType type, float t, float expected) =>
        Assert.Equal(expected, EaseUtility.Evaluate(type, t, EaseOptions.Default), 1e-5f);

    /// <summary>
    /// The progress is clamped, not the result: between the ends OutBack still goes above 1, as the
    /// 1.08 at 0.7 in the table shows.
    /// </summary>
    [Theory]
    [InlineData(EaseType.OutBack)]
    [InlineData(EaseType.InElastic)]
    [InlineData(EaseType.OutBounce)]
    [InlineData(EaseType.Flash)]
    public void ProgressIsClampedToTheCurve(EaseType type)
    {
        var options = EaseOptions.Default;
        // Compared without a tolerance, since a clamped -1 has to run the very same calculation as
        // 0.
        Assert.Equal(EaseUtility.Evaluate(type, 0f, options), EaseUtility.Evaluate(type, -1f, options));
        Assert.Equal(EaseUtility.Evaluate(type, 1f, options), EaseUtility.Evaluate(type, 2f, options));
    }

    [Fact]
    public void OutBackOvershootsToAboutOnePointOneNearTheMiddle()
    {
        var best = 0f;
        var at = 0f;
        // Samples every 0.001, much finer than the 0.02 allowed for the position. The strict
        // comparison keeps the first of equal samples.
        for (var i = 0; i <= 1000; i++)
        {
            var v = EaseUtility.Evaluate(EaseType.OutBack, i / 1000f, EaseOptions.Default);
            if (v > best)
            {
                best = v;
                at = i / 1000f;
            }
        }
        // With u = t - 1 the curve is 1 + 2.70158u³ + 1.70158u². Its slope is zero at u = -0.42,
        // which puts the peak at t = 0.58 with a value of 1.10.
        Assert.Equal(1.1f, best, 0.01f);
        Assert.Equal(0.58f, at, 0.02f);
    }

    [Theory]
    [InlineData(EaseType.InElastic, 0.5f, 1f, 0.3f)]
    [InlineData(EaseType.OutElastic, 0.2f, 1f, 0.6f)]
    [InlineData(EaseType.InOutElastic, -3f, 1f, 0.6f)]
    public void ElasticAmplitudeBelowOneActsAsOne(EaseType type, float low, float one, float t)
    {
        // Only the amplitude differs between the two option sets, so a mismatch can come from
        // nothing else. The low values include a negative one, which has to act as 1 as well.
        var lowOptions = EaseOptions.Default;
        lowOptions.amplitude = low;
        var oneOptions = EaseOptions.Default;
        oneOptions.amplitude = one;
        Assert.Equal(EaseUtility.Evaluate(type, t, oneOptions), EaseUtility.Evaluate(type, t, lowOptions), 1e-6f);
    }

    [Fact]
    public void ElasticAmplitudeAndPeriodShapeTheCurve()
    {
        var options = EaseOptions.Default;
        options.amplitude = 2.5f;
        options.period = 0.5f;
        // Worked out as 2.5 * 2^-3 * sin((0.3 - s) * 2π / 0.5) + 1, with s = 0.5 / 2π * asin(1 /
        // 2.5). That arcsine has no real value for an amplitude between 0 and 1, hence the lower
        // limit of 1.
        Assert.Equal(0.9327790f, EaseUtility.Evaluate(EaseType.OutElastic, 0.3f, options), 1e-5f);
    }

    [Fact]
    public void ACustomCurveIsFollowedAndNoCurveIsLinear()
    {
        var options = EaseOptions.Default;
        // A falling line from 1 to 0, so 0.75 gives 0.25. A rising curve would give the same 0.75
        // as the linear fallback and prove nothing.
        options.customCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        Assert.Equal(0.25f, EaseUtility.Evaluate(EaseType.CustomCurve, 0.75f, options), 1e-5f);
        options.customCurve = null;
        Assert.Equal(0.75f, EaseUtility.Evaluate(EaseType.CustomCurve, 0.75f, options), 1e-5f);
    }

    [Fact]
    public void EaseDataEvaluatesItsTypeWithItsOptions()
    {
        var data = new EaseData { easeType = EaseType.InQuad };
        Assert.Equal(0.25f, data.Evaluate(0.5f), 1e-6f);
        // Progress 3 is clamped here too; squaring it unclamped would give 9.
        Assert.Equal(1f, data.Evaluate(3f), 1e-6f);
    }
}
