/*
 * Runs tweens against a manually stepped host and checks their values, callbacks, lifetime and
 * pooling. A test creates tweens, moves time on with Step or RunFrames, then reads the animated
 * variable and the Tweens counters. Most step sizes are binary fractions such as 0.25, so
 * accumulated times are exact and many values can be compared without a tolerance. Value is the
 * shared shortcut for a linear tween on the value field.
 */
using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;

namespace Spindle.Host.Tests.Tweening;

public class TweenTests
{
    private readonly GameHost host;
    private float value;

    public TweenTests()
    {
        host = GameHost.Create();
        // HostRuntime is installed on the new host before any test body creates a tween or awaits
        // one.
        HostRuntime.Install(host);
    }

    /// <summary>
    /// The start is read from the field through the getter, so a test that needs another start
    /// assigns value first. Linear easing makes the expected numbers plain fractions of the elapsed
    /// time.
    /// </summary>
    private FloatTweener Value(float end, float duration) =>
        Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void ATweenSamplesItsClockEachFrameAndCompletesOnceExactlyAtItsEnd()
    {
        var completions = 0;
        var tween = Value(10f, 1f).OnComplete(() => completions++);
        var seen = new List<float>();
        // The fifth frame lies past the end and shows that the value stays put and OnComplete does
        // not fire again.
        for (var i = 0; i < 5; i++)
        {
            host.Step(0.25f);
            seen.Add(value);
        }
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 10f }, seen);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    /// <summary>
    /// Scaled time at 2 gives 2 s, less the 0.5 s delay, which is past the 1 s duration. With the
    /// scale ignored, 1 s less the delay is halfway, whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 2f, 10f)]
    [InlineData(true, 0f, 5f)]
    [InlineData(true, 2f, 5f)]
    public void DelayAndClockFollowTheTimeScaleUnlessIgnored(bool ignoreTimeScale, float timeScale, float expected)
    {
        Time.TimeScale = timeScale;
        Value(10f, 1f).SetDelay(0.5f).SetUpdate(ignoreTimeScale);
        host.RunFrames(4, 0.25f); // one real second
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void YoyoLoopsComeBackAndEndlessLoopsNeverComplete()
    {
        Value(4f, 1f).SetLoops(2, LoopType.Yoyo);
        host.RunFrames(6, 0.25f);
        Assert.Equal(2f, value); // 1.5 s: halfway back
        host.RunFrames(3, 0.25f);
        // At 2.25 s both loops are over. An even number of yoyo loops ends on the start value, not
        // on the end value.
        Assert.Equal(0f, value);

        var other = 0f;
        var endless = Tweens.To(() => other, v => other = v, 1f, 0.5f).SetLoops(-1);
        // 10 s covers twenty loops of 0.5 s.
        host.RunFrames(40, 0.25f);
        Assert.True(endless.IsActive);
        endless.Complete(); // no end to jump to
        Assert.True(endless.IsActive);
    }

    [Fact]
    public void KillByIdStopsOnlyThoseAndCompleteLandsOnTheEndValue()
    {
        float a = 0f, b = 0f, c = 0f;
        var killed = new List<string>();
        Tweens.To(() => a, v => a = v, 10f, 1f).SetId("fade").SetEase(Ease.Linear).OnKill(() => killed.Add("a"));
        Tweens.To(() => b, v => b = v, 10f, 1f).SetId("fade").SetEase(Ease.Linear).OnKill(() => killed.Add("b"));
        Tweens.To(() => c, v => c = v, 10f, 1f).SetId(7).SetEase(Ease.Linear);
        host.Step(0.25f);

        Assert.Equal(2, Tweens.Kill("fade"));
        host.Step(0.25f);
        // The two killed tweens stay at their 0.25 s values while the third moves on. Kill without
        // complete does not jump to the end.
        Assert.Equal(new[] { 2.5f, 2.5f, 5f }, new[] { a, b, c });
        Assert.Equal(new[] { "a", "b" }, killed);

        Assert.True(Tweens.IsTweening(7));
        // An integer id is matched by value. With complete set, the tween lands on its end value
        // before it goes.
        Assert.Equal(1, Tweens.Kill(7, complete: true));
        Assert.Equal(10f, c);
        Assert.False(Tweens.IsTweening(7));
    }

    [Fact]
    public void TransformTweensTargetTheTransformAndDieSilentlyWithIt()
    {
        var go = new GameObject("mover");
        var events = new List<string>();
        go.Transform.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        host.Step(0.5f);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 4);
        Assert.True(Tweens.IsTweening(go.Transform));

        GameObject.Destroy(go); // at the end of the next frame, while the tween still runs
        // The tween reaches only 0.9 of its 1 s here, so it could not have ended by itself; the
        // empty list and the zero count both come from the destroyed target.
        host.RunFrames(4, 0.1f);
        Assert.Empty(events);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void CompleteByTargetRunsCallbacksAndRectTweensDriveTheirProperty()
    {
        var ui = GameObject.CreateUI("panel");
        var rect = ui.RectTransform!;
        var done = false;
        rect.TweenSizeDelta(new Vector2(300f, 50f), 2f).OnComplete(() => done = true);
        rect.TweenAnchorPosY(208f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("arrow");
        host.Step(0.1f);

        // The operands run left to right. Complete finishes the size tween but cannot end the
        // endless one, which then remains for Kill to count, giving 1 + 1.
        Assert.Equal(2, Tweens.Complete(rect) + Tweens.Kill("arrow"));
        Assert.True(done);
        Assert.Equal(new Vector2(300f, 50f), rect.SizeDelta);
    }

    [Fact]
    public void ZeroDurationCompletesAtItsFirstFrameWithoutNaN()
    {
        var completed = false;
        var colour = Color.Clear;
        Tweens.To(() => colour, c => colour = c, Color.White, 0f).OnComplete(() => completed = true);
        // Dividing elapsed time by a zero duration would give NaN. Three yoyo loops go forth, back
        // and forth, so the result is the end value 3.
        Value(3f, 0f).SetLoops(3, LoopType.Yoyo);
        host.Step();
        Assert.True(completed);
        Assert.Equal(Color.White, colour);
        Assert.Equal(3f, value);
    }

    [Fact]
    public void RelativeAndFromStartWhereTheySay()
    {
        value = 2f;
        // A relative end is added to the start: 2 + 3 = 5.
        Value(3f, 1f).SetRelative();
        host.Step(1f);
        Assert.Equal(5f, value);

        var go = new GameObject("popper");
        go.Transform.TweenScale(1f, 1f).From(Vector3.Zero).SetEase(Ease.Linear);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale); // jumps to the start at once
        host.Step(0.5f);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void SequencesPlaceAppendedJoinedInsertedTweensAndCallbacksOnOneTimeline()
    {
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // Append puts a at 0 to 1. Join starts b with it, lasting until 2, so the interval runs
        // from 2 to 2.5 and the callback sits at 2.5. Insert places c at 0.5 to 1 without moving
        // anything else.
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => b, v => b = v, 1f, 2f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback@{Time.Elapsed:0.00}"))
            .Insert(0.5f, Tweens.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add($"done@{Time.Elapsed:0.00}"));

        Assert.Equal(2.5f, seq.Duration);
        host.Step(0.25f);
        Assert.Equal((0.25f, 0.125f, 0f), (a, b, c));
        host.Step(0.5f); // 0.75
        Assert.Equal((0.75f, 0.375f, 0.5f), (a, b, c));
        host.Step(0.5f); // 1.25
        Assert.Equal((1f, 0.625f, 1f), (a, b, c));
        host.RunFrames(5, 0.25f); // 2.5
        // When both fall on the same moment, the timeline's callback runs before the sequence's
        // own completion.
        Assert.Equal(new[] { "callback@2.50", "done@2.50" }, log);
        Assert.Equal(1f, b);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void ASequenceLoopingRestartsItsTweensAndFiresCallbacksEachLoop()
    {
        var calls = 0;
        Tweens.Sequence()
            .Append(Value(1f, 1f))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        host.Step(0.5f);
        Assert.Equal(0.5f, value);
        // This one step crosses the loop boundary at 1 s: the callback there must still fire, and
        // the tween must restart from 0.
        host.Step(1f); // 1.5: second loop, halfway
        Assert.Equal(0.5f, value);
        Assert.Equal(1, calls);
        // The total of 3.5 s overshoots the 3 s end, yet there are only three calls and the value
        // rests at the last loop's end.
        host.RunFrames(4, 0.5f);
        Assert.Equal(3, calls);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void PastCapacityThePoolGrowsWithOneWarningAndFinishedTweensAreReused()
    {
        using var log = Log.Capture();
        Tweens.SetCapacity(2, 1);
        var made = new List<Tween>();
        // Six live tweens exceed the capacity of 2, but only the first overrun may warn.
        for (var i = 0; i < 6; i++)
            made.Add(Value(1f, 0.1f));
        Assert.Single(log.Warnings);
        host.RunFrames(2, 0.1f);

        var again = Value(1f, 0.1f);
        // Finished tween objects are handed out again, so a reference kept after completion may
        // later stand for a different tween.
        Assert.Contains(made, t => ReferenceEquals(t, again));
        Assert.True(again.IsActive);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AwaitingATweenResumesWhenItCompletes()
    {
        var resumed = false;
        async HostTask Run()
        {
            await Value(1f, 0.5f);
            resumed = true;
        }
        Run().Forget();
        host.RunFrames(2, 0.25f);
        // Two frames cover the full 0.5 s, but the awaiting code continues only in the frame after
        // them.
        Assert.False(resumed);
        host.Step(0.25f);
        Assert.True(resumed);
    }
}
