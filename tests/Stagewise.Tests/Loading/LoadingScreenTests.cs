/*
 * Drives loading screens through a fixture host and checks when their completion actions run
 * relative to showing, filling and fading. Screens() builds the setup nearly all tests share, and
 * RunUntil steps the host until a condition holds and returns the host time that took, which is
 * compared with a range. Tests reach a screen by index through GameCommand or directly through the
 * returned bar and fade objects. Tests that expect an immediate effect assert without stepping the
 * host in between.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Loading;
using Stagewise.Tests.Fixtures;
using Time = Spindle.Host.Timing.Time;

namespace Stagewise.Tests.Loading;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// Keeps the last value handed to SetValue, so a test can tell what was drawn apart from what
    /// CurrentProgress() reports.
    /// </summary>
    private sealed class Bar : ProgressLoading
    {
        public float Drawn;

        public override void SetValue(float value) => Drawn = value;
    }

    private static void Fading(GameObject go) => go.AddComponent<CanvasGroup>();

    /// <summary>Holder with Transparent 0 (display), Progress 1, Waiting 2 (display) and Fade 3.</summary>
    private static (FlowFixture Flow, Bar Bar, FadeLoading Fade) Screens()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.StartActive();
        // The order of these AddScreen calls gives the indices used with LoadingOn, Get and
        // LoadingID, so a screen inserted earlier would shift the later ones.
        flow.AddScreen<DisplayLoading>();
        var bar = flow.AddScreen<Bar>(Fading);
        flow.AddScreen<DisplayLoading>();
        var fade = flow.AddScreen<FadeLoading>(Fading);
        return (flow, bar, fade);
    }

    /// <summary>
    /// Fails the test when the condition is not reached, so a returned time always belongs to a
    /// condition that came true.
    /// </summary>
    private static double RunUntil(FlowFixture flow, Func<bool> condition)
    {
        var start = Time.Elapsed;
        Assert.True(flow.Host.RunUntil(condition, 2000));
        return Time.Elapsed - start;
    }

    [Fact]
    public void A_filled_bar_moves_at_its_speed_then_fades_out_before_the_action_runs()
    {
        var (flow, bar, _) = Screens();
        var done = false;
        GameCommand.LoadingOn((int)LoadingType.Progress)!.OnCompleted(() => done = true);
        bar.UpdateProgress(1f);

        // Filling the bar in 6.6 to 6.8 works out at roughly 0.15 progress per unit of host time.
        var filled = RunUntil(flow, () => bar.CurrentProgress() >= 1f);
        Assert.InRange(filled, 6.6, 6.8);
        // A full bar alone does not complete: the action waits for the fade, and the controller
        // still counts the screen as shown.
        Assert.False(done);
        Assert.True(LoadingController.IsShow());

        var faded = RunUntil(flow, () => done);
        Assert.InRange(faded, 0.14, 0.22);
        Assert.False(LoadingController.IsShow());
        // IsShow() is already false when the action runs; the object is only checked for being
        // inactive two steps later.
        flow.Step(2);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void Switching_the_bar_off_part_way_draws_it_full_and_fades_it_out()
    {
        var (flow, bar, _) = Screens();
        GameCommand.LoadingOn(1);
        bar.UpdateProgress(0.4f);
        RunUntil(flow, () => bar.CurrentProgress() >= 0.4f);
        // Extra steps prove that the bar stops at its 0.4 target instead of running on.
        flow.Step(10);
        Assert.Equal(0.4f, bar.CurrentProgress(), 3);

        GameCommand.LoadingOff(1);
        // No step lies between LoadingOff and this check, so the jump to full happens inside the
        // call; only the fade takes time.
        Assert.Equal(1f, bar.Drawn);
        var faded = RunUntil(flow, () => !LoadingController.IsShow());
        Assert.InRange(faded, 0.14, 0.22);
    }

    [Fact]
    public void An_action_given_while_a_fade_screen_shows_runs_at_full_alpha()
    {
        var (flow, _, fade) = Screens();
        var done = false;
        GameCommand.LoadingOn(3)!.OnCompleted(() => done = true);
        var shown = RunUntil(flow, () => done);
        Assert.InRange(shown, 0.3, 0.4);
        Assert.Equal(1f, fade.Alpha);
    }

    [Fact]
    public void A_hide_asked_during_the_fade_in_runs_the_first_action_when_shown_and_the_second_when_hidden()
    {
        var (flow, _, fade) = Screens();
        var order = new List<string>();
        fade.OnShow();
        // Alpha is read when the action runs, not when it is registered, so the text records the
        // moment of the call.
        fade.OnCompleted(() => order.Add("A " + fade.Alpha));
        flow.Step(3);
        fade.OnHide();
        fade.OnCompleted(() => order.Add("B " + fade.Alpha));

        RunUntil(flow, () => order.Count == 2);
        // "A 1" shows that the fade in ran to its end despite the hide asked after three steps,
        // and that the second action did not replace the first.
        Assert.Equal(["A 1", "B 0"], order);
        Assert.False(fade.isShow);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_action_given_to_a_hidden_or_instant_screen_runs_at_once(int index)
    {
        var (_, _, _) = Screens();
        var done = 0;
        GameCommand.Get(index)!.OnCompleted(() => done++);
        // The host is not stepped after OnCompleted, so the action must have run inside that call.
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_action_given_to_a_shown_bar_waits_for_its_fade_out_or_the_next_show()
    {
        var (flow, bar, _) = Screens();
        GameCommand.LoadingOn(1);
        flow.Step(5);
        var done = 0;
        bar.OnCompleted(() => done++);
        flow.Step(30);
        Assert.Equal(0, done);
        // Showing the bar again runs the waiting action within the call. ForceHide below does the
        // same and also deactivates the object without a fade.
        bar.OnShow();
        Assert.Equal(1, done);
        bar.OnCompleted(() => done++);
        bar.ForceHide();
        Assert.Equal(2, done);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_failing_action_is_logged_and_stays_pending()
    {
        var (_, bar, _) = Screens();
        bar.OnCompleted(() => throw new InvalidOperationException());
        using var log = Log.Capture();
        // The exception does not reach the caller: it turns into a false result and a log entry,
        // and the action is kept.
        Assert.False(bar.ExecuteCallback());
        Assert.Contains("Execute Callback", log.Errors);
        Assert.True(bar.HasPendingCallback);
    }

    [Fact]
    public void An_element_opened_behind_the_fade_screen_is_made_only_once_the_screen_is_shown()
    {
        var (flow, _, fade) = Screens();
        var order = new List<string>();
        GameCommand.Add<PopupA>().LoadingID((int)LoadingType.Fade)
            .OnCompleted(i => order.Add("completed at alpha " + fade.Alpha + ", hiding " + fade.isHiding)).Build();
        // Three steps land in the middle of the fade in, when nothing may have been instantiated
        // yet.
        flow.Step(3);
        Assert.True(fade.isShowing);
        Assert.Equal(0, FlowFixture.Instantiations);

        flow.RunUntilIdle();
        Assert.Equal(["completed at alpha 1, hiding False"], order);
        // The hide starts only after the completion action, which saw isHiding as False at full
        // alpha.
        Assert.True(fade.isHiding);
        RunUntil(flow, () => !LoadingController.IsShow());
    }

    [Fact]
    public void An_unknown_loading_screen_is_logged_and_the_element_opens_without_one()
    {
        var (flow, _, _) = Screens();
        using var log = Log.Capture();
        GameObject? opened = null;
        // Only indices 0 to 3 exist, so 9 finds no screen; the build goes on regardless and still
        // reports its object.
        GameCommand.Add<PopupA>().LoadingID(9).OnCompleted(i => opened = i).Build();
        flow.RunUntilIdle();
        Assert.NotNull(opened);
        Assert.Contains("Stagewise: Loading controller not exists id 9", log.Errors);
    }

    [Fact]
    public void Loading_screens_before_the_holder_exists_are_none()
    {
        var flow = new FlowFixture();
        flow.StartActive(withHolder: false);
        Assert.Null(GameCommand.LoadingOn(1));
        Assert.Null(GameCommand.Get(0));
    }

    [Fact]
    public void The_shield_canvas_takes_the_managers_order()
    {
        var (flow, _, _) = Screens();
        Assert.Equal(100, flow.Holder!.GetComponent<Canvas>()!.SortingOrder);
    }
}
