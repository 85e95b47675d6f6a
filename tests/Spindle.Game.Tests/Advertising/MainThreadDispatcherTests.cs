/*
 * Drives the main-thread action queue frame by frame on a clock the tests step by hand, so due
 * times do not depend on how fast a test runs. The constructor begins the host state and then
 * creates the dispatcher. A test queues actions through the static methods, Frame moves the clock
 * and runs one update, and most checks read the order in which the actions marked the shared list.
 * The dispatcher is reached through static state that outlives a test, so Dispose destroys it.
 */
using System.Globalization;
using Spindle.Host.Hosting;
using System.Collections;
using Spindle.Game.Advertising;
using Spindle.Host.Diagnostics;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.Advertising;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly List<string> ran = new();
    private MainThreadDispatcher dispatcher;

    public MainThreadDispatcherTests()
    {
        HostState.Begin();
        dispatcher = MainThreadDispatcher.Initialization();
    }

    public void Dispose()
    {
        // Asks the static Instance, not the field, and tolerates null, because some tests have
        // already destroyed the dispatcher themselves.
        MainThreadDispatcher.Instance?.Destroy();
        HostState.Begin();
    }

    [Fact]
    public void Delays_order_the_actions_and_next_frame_comes_first()
    {
        // Queued longest delay first, so the order C, B, A has to come from the due times. In
        // steps of 0.5 s, C runs at 0.5, B at 1.0 and A at 2.0.
        Assert.Equal(2f, MainThreadDispatcher.RunOnMainThread(() => ran.Add("A"), 2f));
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("B"), 1f);
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("C"));

        Frame(0.5f);
        Assert.Equal(["C"], ran);
        Frame(0.5f);
        Assert.Equal(["C", "B"], ran);
        Frame(0.5f);
        Frame(0.5f);
        Assert.Equal(["C", "B", "A"], ran);
    }

    [Fact]
    public void Equal_due_times_keep_queue_order_and_a_frame_runs_all_that_are_due()
    {
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("A"), 1f);
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("B"), 1f);
        for (var i = 0; i < 10; i++)
        {
            // A copy for each pass: the lambdas run after the loop has ended, and sharing i would
            // make them all add "10".
            var n = i;
            MainThreadDispatcher.RunOnMainThread(() => ran.Add(n.ToString(CultureInfo.InvariantCulture)));
        }

        Frame(0f);
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"], ran);
        Frame(1f);
        Assert.Equal(["A", "B"], ran[10..]);
        Assert.Equal(0, MainThreadDispatcher.Pending);
    }

    [Fact]
    public void Before_the_dispatcher_exists_actions_run_at_once_on_the_caller()
    {
        dispatcher.Destroy();

        Assert.Equal(0f, MainThreadDispatcher.RunOnMainThread(() => ran.Add("now"), 5f));
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("also now"));

        Assert.Equal(["now", "also now"], ran);
        Assert.Equal(0, MainThreadDispatcher.Pending);
    }

    [Fact]
    public void A_failing_action_is_logged_once_and_does_not_stall_the_queue()
    {
        using var log = Log.Capture();
        // Queued ahead of the good action, so "after" in the list shows that the queue went on
        // past the exception, and Pending at 0 shows that the failed action was not kept for
        // another try.
        MainThreadDispatcher.RunOnMainThread(() => throw new InvalidOperationException("sdk callback broke"));
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("after"));

        Frame(0f);
        Frame(0f);

        Assert.Equal(["after"], ran);
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("sdk callback broke"));
        Assert.Equal(0, MainThreadDispatcher.Pending);
    }

    [Fact]
    public void An_action_may_queue_another_which_runs_once()
    {
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            ran.Add("outer");
            MainThreadDispatcher.RunOnMainThread(() => ran.Add("inner"));
        });

        // One frame more than the two actions could need, to catch an inner action that runs
        // again.
        Frame(0f);
        Frame(0f);
        Frame(0f);

        Assert.Equal(["outer", "inner"], ran);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_action_that_queues_itself_again_runs_once_per_frame(bool withZeroDelay)
    {
        var runs = 0;
        void Again()
        {
            runs++;
            // Bounded so that a frame pass that never ends still lets the test finish.
            if (runs >= 1000)
                return;
            // Both ways of asking must put the action off to the next frame. If either ran within
            // the current pass, runs would climb to 1000 in the first Frame.
            if (withZeroDelay)
                MainThreadDispatcher.RunOnMainThread(Again, 0f);
            else
                MainThreadDispatcher.RunOnMainThread(Again);
        }
        MainThreadDispatcher.RunOnMainThread(Again);

        Frame(0f);
        Assert.Equal(1, runs);
        Frame(0f);
        Assert.Equal(2, runs);
        Assert.Equal(1, MainThreadDispatcher.Pending);
    }

    [Fact]
    public void Queueing_from_many_threads_loses_nothing_and_runs_on_the_main_thread()
    {
        const int threads = 8;
        const int each = 500;
        var mainThread = Environment.CurrentManagedThreadId;
        // Incremented without a lock, so the total of 8 * 500 = 4000 relies on the actions running
        // on a single thread; offMain counts those that ran on another one.
        var count = 0;
        var offMain = 0;
        var workers = new Thread[threads];
        for (var t = 0; t < threads; t++)
        {
            workers[t] = new Thread(() =>
            {
                for (var i = 0; i < each; i++)
                {
                    // Every third action is due after 0.5 s. The frames run beside the workers add
                    // no time, so these stay queued until the final Frame(1f).
                    MainThreadDispatcher.RunOnMainThread(() =>
                    {
                        count++;
                        if (Environment.CurrentManagedThreadId != mainThread)
                            offMain++;
                    }, i % 3 == 0 ? 0.5f : 0f);
                }
            });
            workers[t].Start();
        }
        // Frames go on while the workers queue.
        while (Array.Exists(workers, w => w.IsAlive))
            Frame(0f);
        foreach (var worker in workers)
            Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        Frame(1f);

        Assert.Equal(threads * each, count);
        Assert.Equal(0, offMain);
        Assert.Equal(0, MainThreadDispatcher.Pending);
    }

    [Fact]
    public void Countdown_slot_runs_its_latest_action_once_on_real_time()
    {
        // Game time stands still here, so the countdown must follow unscaled time. The frames
        // reach 0.6, 1.2 and 1.8 s: nothing has run at the first, "second" has replaced "first"
        // and runs at the next, and the last shows no repeat.
        Time.TimeScale = 0f;
        MainThreadDispatcher.SingletonExecuteOnMainThread(() => ran.Add("first"), 1f);
        MainThreadDispatcher.SingletonExecuteOnMainThread(() => ran.Add("second"), 1f);

        Frame(0.6f);
        Assert.Empty(ran);
        Frame(0.6f);
        Frame(0.6f);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void Routines_start_next_frame_and_stop_with_the_dispatcher()
    {
        MainThreadDispatcher.RunOnMainThread(Counting());
        Frame(0f);
        Frame(0f);
        Assert.Equal(["step 0", "step 1"], ran);

        dispatcher.Destroy();
        // Updates the destroyed dispatcher by hand, to show that the routine was dropped and not
        // merely left without frames.
        dispatcher.Update();
        Assert.Equal(2, ran.Count);
    }

    private IEnumerator Counting()
    {
        for (var i = 0; ; i++)
        {
            ran.Add("step " + i);
            yield return null;
        }
    }

    private void Frame(float seconds)
    {
        // The clock moves first, so an action due exactly at the new time runs in this update and
        // not one frame later.
        Time.Step(seconds);
        dispatcher.Update();
    }
}
