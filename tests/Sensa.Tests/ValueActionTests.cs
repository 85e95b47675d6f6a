/*
 * Checks actions that drive a value from a start to a target, with and without a tween.
 * RecordingFloat keeps each write, so tests can compare the exact sequence a play produces and not
 * just the final value. Add puts one on the fixture's player as a pending action, which keeps the
 * operation open until the value has arrived. The blending tests call Lerp directly and need no
 * frames.
 */
using System.Numerics;
using Spindle.Host.Mathematics;

namespace Sensa.Tests;

public class ValueActionTests : SensaFixture
{
    /// <summary>A float property that remembers every write.</summary>
    private sealed class RecordingFloat : FeelActionFloat
    {
        public float value;
        /// <summary>
        /// Tests clear this after the start-up writes, so that only the frames of interest are
        /// compared.
        /// </summary>
        public readonly List<float> writes = new();

        public override float CurrentValue => value;

        public override void ExecuteValue(float v)
        {
            value = v;
            writes.Add(v);
        }
    }

    /// <summary>
    /// The start goes into value, which CurrentValue reports as the property's present state when
    /// the play begins.
    /// </summary>
    private RecordingFloat Add(float start, float target, bool lerp, float duration = 1f)
    {
        var action = new RecordingFloat { value = start, target = target, lerpAnimation = lerp, duration = duration, isPendingPlayer = true };
        player.AddFeel(action);
        return action;
    }

    [Fact]
    public void ATweenWritesItsEasedValueEachFrameAndIsDoneAtItsDuration()
    {
        var action = Add(0f, 10f, lerp: true, duration: 0.5f);
        var operation = player.PlayAsync();
        Step(0.125f); // the frame before the loop enters (it enters and updates on the next)
        action.writes.Clear();

        Steps(4, 0.125f);
        // Each 0.125 s frame is a quarter of the 0.5 s duration, hence steps of 2.5.
        Assert.Equal([2.5f, 5f, 7.5f, 10f], action.writes);
        Assert.True(action.IsDone);
        Steps(2, 0.125f);
        Assert.True(operation.IsDone);
        // The two extra frames must add no write once the target is reached.
        Assert.Equal(4, action.writes.Count);
    }

    [Fact]
    public void WithoutATweenTheTargetIsWrittenWhenTheLoopStartsAfterTheStartValueAtThePassStart()
    {
        var action = Add(3f, 10f, lerp: false);
        action.timing.delay = 0.3f;

        var operation = player.PlayAsync();
        Assert.Equal([3f], action.writes); // the pass-start sample writes the start value back
        // Two frames reach 0.2 s, still inside the 0.3 s delay; three more reach 0.5 s and pass
        // it.
        Steps(2);
        Assert.Equal(3f, action.value);
        Steps(3);
        Assert.Equal(10f, action.value);
        Assert.True(action.IsDone);
        Steps(2);
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void AFixedStartIsShownAtEveryPassStartBeforeTheDelay()
    {
        // The current value 1 differs from the fixed start 0.2, so the first check shows which of
        // them is used.
        var action = Add(1f, 0.8f, lerp: true, duration: 0.2f);
        action.fixedFrom = true;
        action.fromValue = 0.2f;
        action.timing.delay = 1f;
        player.loopCount = 2;

        player.PlayFeel();
        Assert.Equal(0.2f, action.value);
        Assert.True(player.RunUntil(host, () => action.value >= 0.8f - 1e-5f));
        Assert.True(player.RunUntil(host, () => action.value < 0.5f)); // the second pass starts from 0.2 again
        Assert.Equal(0.2f, action.value, 5);
    }

    /// <summary>
    /// Dividing elapsed time by a zero duration could give NaN, so the writes are searched for it
    /// as well as the final value being checked.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ATweenOfNoDurationWritesItsTargetAtOnce(float duration)
    {
        var action = Add(0f, 10f, lerp: true, duration: duration);
        var operation = player.PlayAsync();
        Steps(3);
        Assert.Equal(10f, action.value);
        Assert.True(action.IsDone);
        Assert.DoesNotContain(action.writes, float.IsNaN);
        Steps(2);
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void TypedBasesBlendWithoutClamping()
    {
        // Factors beyond 0 to 1 must extrapolate: 1.5 of the way from 0 to 10 is 15, and -1
        // mirrors the target.
        Assert.Equal(15f, new GraphicAlphaFeel().Lerp(0f, 10f, 1.5f));
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 1f), new GraphicColorFeel().Lerp(new Color(0f, 0f, 0f, 1f), new Color(1f, 0.5f, 0f, 1f), 0.5f));
        Assert.Equal(new Vector2(-2f, 4f), new SizeDeltaFeel().Lerp(Vector2.Zero, new Vector2(2f, -4f), -1f));
        Assert.Equal(new Vector3(1f, 2f, 3f), new TransformScaleFeel().Lerp(Vector3.Zero, new Vector3(2f, 4f, 6f), 0.5f));
        var half = new QuaternionProbe().Lerp(Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), 0.5f);
        Assert.Equal(1f, half.Length(), 5);
        // W is the cosine of half the angle, so 2 × acos(W) recovers the rotation: half of a
        // quarter turn, π/4.
        Assert.Equal(MathF.PI / 4f, 2f * MathF.Acos(half.W), 4);
    }

    private sealed class QuaternionProbe : FeelActionQuaternion
    {
        public override Quaternion CurrentValue => Quaternion.Identity;

        public override void ExecuteValue(Quaternion value)
        {
        }
    }

    [Fact]
    public void AnActionWritesThroughExecuteAndReportsItsDuration()
    {
        var action = Add(0f, 1f, lerp: true, duration: 0.75f);
        action.Execute(4f);
        Assert.Equal(4f, action.value);
        Assert.Equal(0.75f, action.TotalDuration);
        // Without a tween the value jumps, so the duration field of 0.75 no longer counts.
        action.lerpAnimation = false;
        Assert.Equal(0f, action.TotalDuration);
        Assert.False(action.IsAblePreviewAnimationSample);
    }
}
