/*
 * Runs the show and hide animations of a popup frame by frame and checks their scale or alpha, the
 * simulated time they take and the events they let through. Flow builds the setting for each test:
 * PopupA plain, PopupB with a canvas group and the animation under test, and a probe listening to
 * both. The tests open PopupB through the fixture, but build the release command themselves,
 * because the fixture's Close would run until the flow is idle and leave no chance to look at the
 * hide half-way.
 */
using System.Numerics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Elements;
using Stagewise.Observer;
using Stagewise.Tests.Fixtures;
using Time = Spindle.Host.Timing.Time;

namespace Stagewise.Tests.Components;

public sealed class ScreenAnimationTests
{
    private static FlowFixture Flow<TAnimation>(Action<TAnimation>? setUp = null) where TAnimation : StagewiseUIAnimation, new()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.Define<PopupB>(build: go =>
        {
            go.AddComponent<CanvasGroup>();
            var animation = go.AddComponent<TAnimation>();
            // Define adds the definition to the collection before it calls this build action, so
            // the lookup finds PopupB. The binding and the settings are made on the template,
            // before the runtime starts.
            animation.element = (UIFlowElement)flow.Manager.elementCollection.GetElement(typeof(PopupB))!;
            setUp?.Invoke(animation);
        });
        flow.StartActive();
        flow.Probe.Listen<PopupA>();
        flow.Probe.Listen<PopupB>();
        // The probe does not record the end of a show, so it is added to the same list by hand.
        FlowObservable.UIEvent<PopupB>().OnShowCompleted += () => flow.Probe.Events.Add("PopupB.OnShowCompleted");
        return flow;
    }

    [Fact]
    public void The_bubble_pops_through_its_curve_to_full_size_then_reports_the_show()
    {
        var flow = Flow<BubbleUIAnimation>();
        var popup = flow.Open<PopupB>()!;
        // Open returns once the command queue is idle, which does not wait for the show, so the
        // popup is still at its starting scale.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), popup.Transform.LocalScale);

        var start = Time.Elapsed;
        var overshoot = 0f;
        Assert.True(flow.Host.RunUntil(() =>
        {
            // The condition also serves as a sampler: it keeps the largest scale seen, since the
            // overshoot is gone by the time the show completes.
            overshoot = MathF.Max(overshoot, popup.Transform.LocalScale.X);
            return flow.Probe.Events.Contains("PopupB.OnShowCompleted");
        }, 100));
        Assert.InRange(Time.Elapsed - start, 0.25, 0.3);
        Assert.True(overshoot > 1f);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
    }

    [Fact]
    public void The_bubble_holds_the_release_for_its_hide_time()
    {
        var flow = Flow<BubbleUIAnimation>();
        var popup = flow.Open<PopupB>()!;
        GameCommand.Release<PopupB>().Build();
        var start = Time.Elapsed;
        flow.RunUntilIdle();
        Assert.InRange(Time.Elapsed - start, 0.15, 0.25);
        flow.Step();
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void A_bubble_disabled_during_its_hide_lets_the_release_go_on_at_once()
    {
        // Ten seconds is far beyond the few frames stepped here, so the command can finish this
        // early just because the animation is disabled.
        var flow = Flow<BubbleUIAnimation>(b => b.durationHide = 10f);
        var popup = flow.Open<PopupB>()!;
        GameCommand.Release<PopupB>().Build();
        flow.Step(3);
        Assert.NotNull(flow.Runtime!.Current);

        popup.GetComponent<BubbleUIAnimation>()!.Enabled = false;
        flow.Step();
        Assert.Null(flow.Runtime.Current);
        Assert.Contains("PopupB.OnRelease(False)", flow.Probe.Events);
    }

    [Fact]
    public void A_fade_without_hide_time_releases_in_the_same_step()
    {
        var flow = Flow<FadeUIAnimation>(f => f.durationHide = 0f);
        flow.Open<PopupA>();
        var group = flow.Open<PopupB>()!.GetComponent<CanvasGroup>()!;
        Assert.True(flow.Host.RunUntil(() => flow.Probe.Events.Contains("PopupB.OnShowCompleted"), 60));
        // Drops the events of opening, so the exact list below covers the release alone: PopupB
        // goes first, then PopupA regains focus.
        flow.Probe.Clear();
        GameCommand.Release<PopupB>().Build();
        flow.Step(2);
        Assert.Null(flow.Runtime!.Current);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(["PopupB.OnRelease(False)", "PopupA.OnReFocus"], flow.Probe.Events);
    }

    [Fact]
    public void A_fade_shows_and_hides_over_its_durations_in_real_time_when_asked()
    {
        var flow = Flow<FadeUIAnimation>(f => f.ignoreTimeScale = true);
        // Scaled time stands still, so the alpha can reach 1 just if the fade runs on real time.
        Time.TimeScale = 0f;
        var popup = flow.Open<PopupB>()!;
        var group = popup.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.True(flow.Host.RunUntil(() => flow.Probe.Events.Contains("PopupB.OnShowCompleted"), 60));
        Assert.Equal(1f, group.Alpha);

        GameCommand.Release<PopupB>().Build();
        flow.Step(6);
        // The wide range shows that the fade is under way without tying the test to its exact
        // curve.
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        flow.RunUntilIdle();
        Assert.Equal(0f, group.Alpha);
        Time.TimeScale = 1f;
    }
}
