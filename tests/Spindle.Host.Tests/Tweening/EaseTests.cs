/*
 * Checks the easing functions against known values, first as pure functions and then through a
 * running tween. EaseFunctions.Evaluate and Flash map progress from 0 to 1 onto eased progress,
 * which may leave that range for the back, elastic and flash shapes. The last test sends a custom
 * curve through a tween stepped by the host.
 */
using Spindle.Host.Animation;
using Spindle.Host.Hosting;
using Spindle.Host.Tweening;

namespace Spindle.Host.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Out eases mirror their In form: OutBounce(0.5) = 0.765625 = 1 - InBounce(0.5). InOut eases
    /// run the In form at half scale first, so InOutExpo(0.25) is half of InExpo(0.5), 0.03125 / 2
    /// = 0.015625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void EasesHitTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Going through the enum covers newly added eases too. The ends need care: a plain 2^(10(t
        // - 1)) gives about 0.001 at t = 0, far outside the tolerance.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 1e-5f);
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 1e-5f);
        }
    }

    /// <summary>
    /// The swing is zero at 0.5, where the sine reaches a multiple of π, and at 1, where the
    /// damping factor vanishes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.6663786f)] // 0.125 + 0.875² × sin(0.75π)
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void AFlashSwingsAroundTheRampAndEndsOnOne(float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Flash(t, 3, 1f), 1e-5f);

    [Fact]
    public void ACurveEaseFollowsTheCurveOverProgress()
    {
        GameHost.Create().Step(0.5f); // a frame before the tween so its clock does not start at zero
        var host = GameHost.Current!;
        var value = 0f;
        // The curve climbs to 2 rather than 1, so its result differs from linear progress, which
        // would give 2.5 here.
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(curve);
        host.Step(0.25f);
        Assert.Equal(5f, value, 4); // curve(0.25) = 0.5
    }
}
