/*
 * Checks how animation curves are evaluated: straight and eased two-key curves, curves with no key
 * or one key, and a curve that goes through JSON. Each test builds its own curve and shares no
 * state.
 */
using Spindle.Host.Animation;
using Spindle.Host.Serialization;

namespace Spindle.Host.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void LinearCurveIsAStraightLineHeldAtItsEnds(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 5);

    /// <summary>
    /// The expected values are 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOutFollowsTheSmoothstepShape(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void EmptyCurveIsZeroAndSingleKeyIsConstant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(0.5f, 4f)).Evaluate(10f));
    }

    [Fact]
    public void KeysGivenOutOfOrderAreSortedAndSurviveJson()
    {
        // The key at time 1 goes in first, so a first key at time 0 proves the sorting.
        var curve = new AnimationCurve(new Keyframe(1f, 2f), new Keyframe(0f, 0f, 0f, 2f));
        var copy = System.Text.Json.JsonSerializer.Deserialize<AnimationCurve>(HostJson.Serialize(curve), HostJson.Options)!;
        Assert.Equal(0f, copy.Keys[0].time);
        Assert.Equal(curve.Evaluate(0.4f), copy.Evaluate(0.4f), 6);
    }
}
