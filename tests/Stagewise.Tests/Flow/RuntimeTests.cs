/*
 * Checks the runtime's frame loop: loading the manager with retries, taking commands from the
 * queue one at a time, locking, and carrying on after callbacks that throw. Commands go into a
 * queue that exists apart from any runtime instance, so they may be built before one starts. Tests
 * then step frames and look at Current, QueuedCount and the input shield, which is up while a
 * command is running.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Loading;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Flow;

public sealed class RuntimeTests
{
    private const string MANAGER_KEY = "Assets/Stagewise/StagewiseManager.asset";

    [Fact]
    public void A_manager_that_never_loads_is_tried_three_times_a_second_apart_and_no_command_runs()
    {
        var flow = new FlowFixture(withManager: false);
        flow.Define<PopupA>();
        using var log = Log.Capture();
        // Built before the runtime starts and never run, because the manager does not load. It is
        // the one command still counted in the queue at the end.
        GameCommand.Add<PopupA>().Build();
        flow.Start();

        var errorsAt = new List<(int Count, double Time)>();
        for (var i = 0; i < 400; i++)
        {
            flow.Step();
            var count = FlowErrors(log).Length;
            // Stores the first frame and then only frames in which the number of errors changed,
            // so the differences between neighbouring entries are the waits between attempts.
            if (errorsAt.Count == 0 || errorsAt[^1].Count != count)
                errorsAt.Add((count, Spindle.Host.Timing.Time.Elapsed));
        }

        // The bracketed number counts down from 3 to 1, and no fourth message follows within the
        // 400 frames.
        Assert.Equal(
            [
                "Stagewise: [3] Load Stage Wise Manager fail at path " + MANAGER_KEY,
                "Stagewise: [2] Load Stage Wise Manager fail at path " + MANAGER_KEY,
                "Stagewise: [1] Load Stage Wise Manager fail at path " + MANAGER_KEY,
            ],
            FlowErrors(log));
        // Compared to one decimal place, because an attempt can only happen on a frame and so
        // rarely falls on the exact second.
        Assert.Equal(1.0, errorsAt[1].Time - errorsAt[0].Time, 1);
        Assert.Equal(1.0, errorsAt[2].Time - errorsAt[1].Time, 1);
        Assert.False(flow.Runtime!.IsActive);
        Assert.Null(flow.Runtime.Current);
        Assert.Equal(1, StagewiseRuntimeController.QueuedCount);
        Assert.False(LoadingController.transparentEnable);
    }

    /// <summary>
    /// Keeps just the messages with the flow's own prefix, so errors logged by the host itself do
    /// not upset the exact comparison.
    /// </summary>
    private static string[] FlowErrors(LogCapture log) =>
        log.Errors.Where(e => e.StartsWith("Stagewise:", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_command_built_before_the_runtime_exists_runs_once_the_manager_has_loaded()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        GameObject? opened = null;
        // At this point there is neither a runtime nor a loaded manager. The command has to wait
        // in the queue rather than fail for lack of a definition.
        GameCommand.Add<PopupA>().OnCompleted(i => opened = i).Build();
        flow.Start();
        flow.RunUntilIdle();
        Assert.NotNull(opened);
        Assert.Equal(["PopupA"], FlowFixture.StackNames());
    }

    [Fact]
    public void Commands_run_one_at_a_time_in_order_with_the_shield_up_on_every_busy_frame()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.Define<PopupB>();
        flow.StartActive();
        GameCommand.Add<PopupA>().Build();
        GameCommand.Add<PopupB>().Build();

        var frames = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            flow.Step();
            // Sampled after each step, so an entry shows the state at the end of that frame: the
            // current command or a dash, the shield, and the number of open popups.
            var current = flow.Runtime!.Current?.elementType.Name ?? "-";
            frames.Add(current + (LoadingController.transparentEnable ? " shield" : " open") + " " + UIElementsRuntimeManager.Count);
        }

        // Dequeue (prepare), load starts, instance arrives and the next command is dequeued in that same frame.
        Assert.Equal(
            [
                "PopupA shield 0",
                "PopupA shield 0",
                "PopupB shield 1",
                "PopupB shield 1",
                "- open 2",
                "- open 2",
                "- open 2",
                "- open 2",
            ],
            frames);
    }

    [Fact]
    public void A_locked_flow_finishes_the_current_command_then_holds_the_queue_until_unlocked()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.Define<PopupB>();
        flow.StartActive();
        GameCommand.Add<PopupA>().Build();
        GameCommand.Add<PopupB>().Build();
        // Takes PopupA off the queue before the lock is set. The lock stops only the next dequeue,
        // so PopupA still opens and PopupB remains as the one queued command.
        flow.Step();
        GameCommand.LockFlow();
        flow.Step(5);

        Assert.Null(flow.Runtime!.Current);
        // A locked flow with waiting commands is not busy, so the shield must be down or the
        // player could not use the open popup.
        Assert.False(LoadingController.transparentEnable);
        Assert.Equal(1, StagewiseRuntimeController.QueuedCount);
        Assert.Equal(["PopupA"], FlowFixture.StackNames());

        GameCommand.UnlockFlow();
        // A single frame after unlocking is enough to take PopupB off the queue.
        flow.Step();
        Assert.Equal("PopupB", flow.Runtime.Current?.elementType.Name);
        flow.RunUntilIdle();
        Assert.Equal(["PopupA", "PopupB"], FlowFixture.StackNames());
    }

    [Fact]
    public void A_second_runtime_destroys_itself_and_the_first_keeps_running()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.StartActive();
        var first = flow.Runtime!;

        // The copy gives way during its first frame, and Instance must still refer to the first
        // runtime, which goes on handling commands.
        var second = new GameObject("Stagewise copy").AddComponent<StagewiseRuntimeController>();
        flow.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, StagewiseRuntimeController.Instance);
        Assert.NotNull(flow.Open<PopupA>());
    }

    [Fact]
    public void A_completion_callback_that_throws_is_logged_and_the_queue_goes_on()
    {
        var flow = new FlowFixture();
        flow.Define<PopupA>();
        flow.Define<PopupB>();
        flow.StartActive();
        flow.Probe.Listen<PopupA>();
        using var log = Log.Capture();
        GameCommand.Add<PopupA>().OnCompleted(_ => throw new InvalidOperationException("boom")).Build();
        GameCommand.Add<PopupB>().Build();
        flow.RunUntilIdle();

        Assert.Contains(log.Errors, e => e.StartsWith("Stagewise: Completion callback failed: PopupA", StringComparison.Ordinal));
        // Activation follows the completion callback, so this shows that the exception did not cut
        // the rest of the add short.
        Assert.Equal(["PopupA.OnActive"], flow.Probe.Events);
        Assert.Equal(["PopupA", "PopupB"], FlowFixture.StackNames());
        Assert.False(LoadingController.transparentEnable);
    }

    [Fact]
    public void A_missing_element_completes_with_none_and_the_failure_callback_may_throw_too()
    {
        var flow = new FlowFixture();
        flow.Define<PopupB>();
        flow.StartActive();
        using var log = Log.Capture();
        // PopupA has no definition, so the callback is called with null and throws on the failure
        // path. PopupB opening proves that the queue moved on.
        GameCommand.Add<PopupA>().OnCompleted(_ => throw new InvalidOperationException("boom")).Build();
        GameCommand.Add<PopupB>().Build();
        flow.RunUntilIdle();

        Assert.Contains("Stagewise: Element type PopupA not exists", log.Errors);
        Assert.Equal(["PopupB"], FlowFixture.StackNames());
    }

    /// <summary>
    /// The shortest possible command: its first Update sets isRelease, which ends it, and then its
    /// finish hook throws. The type passed to the base only identifies it, so PopupA needs no
    /// definition.
    /// </summary>
    private sealed class ThrowingFinishCommand : Command
    {
        public ThrowingFinishCommand()
            : base(typeof(PopupA))
        {
        }

        public override void PreUpdate()
        {
        }

        public override void Update() => isRelease = true;

        public override void OnRelease() => throw new InvalidOperationException("finish");

        public override string GetFullInfo() => string.Empty;
    }

    [Fact]
    public void A_finish_hook_that_throws_is_logged_cleared_and_the_next_command_runs()
    {
        var flow = new FlowFixture();
        flow.Define<PopupB>();
        flow.StartActive();
        using var log = Log.Capture();
        new ThrowingFinishCommand().Build();
        GameCommand.Add<PopupB>().Build();
        flow.RunUntilIdle();

        // GetFullInfo returns an empty string here, so the type name in the message comes from the
        // command's element type.
        Assert.Contains(log.Errors, e => e.StartsWith("Stagewise: Finish hook failed: name: " + typeof(PopupA).FullName, StringComparison.Ordinal));
        Assert.Equal(["PopupB"], FlowFixture.StackNames());
        // If the failed command were not cleared, it would stay current, keep the shield up and
        // block PopupB.
        Assert.False(LoadingController.transparentEnable);
    }

    [Fact]
    public void A_scene_held_by_its_handle_keeps_the_queue_waiting_with_the_shield_up()
    {
        var flow = new FlowFixture();
        flow.DefineScene<PlainScene>();
        flow.Define<PopupB>();
        flow.StartActive();
        // The handle is discarded, so nobody can activate the scene. The command stays current for
        // all 30 frames and PopupB stays queued behind it.
        GameCommand.Add<PlainScene>().GetActiveHandle(out _).Build();
        GameCommand.Add<PopupB>().Build();
        flow.Step(30);
        Assert.Equal("PlainScene", flow.Runtime!.Current?.elementType.Name);
        Assert.True(LoadingController.transparentEnable);
        Assert.Equal(1, StagewiseRuntimeController.QueuedCount);
    }
}
