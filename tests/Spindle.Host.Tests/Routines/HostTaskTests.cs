/*
 * Checks how awaitable tasks behave when a host is advanced frame by frame. xUnit builds a new
 * instance for each test case, so the constructor gives each one its own host with the runtime
 * installed. A test starts some waits, moves the host on with Step, RunFrames or RunUntil, and
 * then reads status, results or captured log errors. Waits that need a frame stay pending until
 * the host is stepped, which is why the tests can assert exact frame numbers.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.Tests.Routines;

public class HostTaskTests
{
    private readonly GameHost host;

    private sealed class Owner : Component
    {
    }

    public HostTaskTests()
    {
        host = GameHost.Create();
        HostRuntime.Install(host);
    }

    /// <summary>
    /// With frames of 0.1 s, scale 5 adds 0.5 s of scaled time per frame, so the one-second wait
    /// ends on frame 2; scale 0.5 adds 0.05 s, so it ends on frame 20. The real-time wait ends on
    /// frame 10 in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(5f, 2)]
    [InlineData(0.5f, 20)]
    public void ScaledDelayFollowsTheTimeScaleAndRealDelayDoesNot(float scale, int scaledFrames)
    {
        Time.TimeScale = scale;
        var scaled = HostTask.Delay(1f);
        var real = HostTask.Delay(1f, ignoreTimeScale: true);
        // Null means not finished yet, so only the first completed frame is kept, and a wait that
        // outlasts the 30 frames fails its assertion.
        int? scaledDone = null, realDone = null;
        for (var frame = 1; frame <= 30; frame++)
        {
            host.Step(0.1f);
            if (scaledDone is null && scaled.IsCompleted)
                scaledDone = frame;
            if (realDone is null && real.IsCompleted)
                realDone = frame;
        }
        Assert.Equal(scaledFrames, scaledDone);
        Assert.Equal(10, realDone);
    }

    [Fact]
    public void AtTimeScaleZeroScaledWaitsHoldAndFramesStillPass()
    {
        Time.TimeScale = 0f;
        var scaled = HostTask.Delay(0.01f);
        var frame = HostTask.NextFrame();
        // Scaled time gains nothing at scale 0, so even 0.01 s is not reached in 100 frames, while
        // NextFrame depends on frames and not on time.
        host.RunFrames(100);
        Assert.False(scaled.IsCompleted);
        Assert.True(frame.IsCompleted);
    }

    [Fact]
    public void ZeroDelayAndYieldAndDelayFrameResumeOnTheFramesTheySay()
    {
        var zero = HostTask.Delay(0f);
        var threeFrames = HostTask.DelayFrame(3);
        Assert.False(zero.IsCompleted);
        host.Step();
        Assert.True(zero.IsCompleted);
        // This is the second frame since the start, so DelayFrame(3) still needs one more.
        host.RunFrames(1);
        Assert.False(threeFrames.IsCompleted);
        host.Step();
        Assert.True(threeFrames.IsCompleted);
    }

    [Fact]
    public void AsyncMethodsChainAndReturnResultsOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        async HostTask<int> Inner()
        {
            await HostTask.NextFrame();
            threads.Add(Environment.CurrentManagedThreadId);
            await HostTask.Delay(0.05f);
            return 42;
        }
        async HostTask<int> Outer() => await Inner() + 1;

        int? result = null;
        async HostTask Run() => result = await Outer();
        var task = Run();
        host.RunUntil(() => task.IsCompleted, 20);

        Assert.Equal(HostTaskStatus.Succeeded, task.Status);
        Assert.Equal(43, result);
        Assert.Equal(new[] { mainThread }, threads);
    }

    [Fact]
    public void CompletionSourceSetFromAnotherThreadResumesOnTheMainThreadAtTheNextFrame()
    {
        var source = new HostTaskCompletionSource<string>();
        var resumedOn = -1;
        string? value = null;
        async HostTask Wait()
        {
            value = await source.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
        Wait().Forget();

        var worker = new Thread(() => source.TrySetResult("done"));
        worker.Start();
        // Join ensures that the result has been set before the next assertion, so a null value
        // there shows that the continuation waits for a host frame and did not run on the worker.
        worker.Join();
        Assert.Null(value);

        host.Step();
        Assert.Equal("done", value);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void CancellingATokenCancelsTheWaitAndSkipsTheRestOfTheMethod()
    {
        using var cts = new CancellationTokenSource();
        var reached = false;
        async HostTask Body()
        {
            await HostTask.Delay(10f, cancellationToken: cts.Token);
            reached = true;
        }
        var task = Body();
        host.Step();
        cts.Cancel();
        host.Step();
        Assert.Equal(HostTaskStatus.Canceled, task.Status);
        Assert.False(reached);
        // A token cancelled beforehand gives a cancelled task at once, without a step.
        Assert.Equal(HostTaskStatus.Canceled, HostTask.NextFrame(cts.Token).Status);
    }

    [Fact]
    public void TheLifetimeTokenIsCancelledWhenTheOwnerIsDestroyed()
    {
        using var log = Log.Capture();
        var owner = new GameObject("owner").AddComponent<Owner>();
        var token = owner.GetCancellationTokenOnDestroy();
        // The condition never holds, so only the token can end this wait.
        var wait = HostTask.WaitUntil(() => false, token);
        host.RunFrames(3);
        Assert.Equal(HostTaskStatus.Pending, wait.Status);

        GameObject.Destroy(owner.GameObject);
        // Destruction lands at the end of this frame and cancels the token; the wait itself is
        // checked after one more frame.
        host.Step();
        Assert.True(token.IsCancellationRequested);
        host.Step();
        Assert.Equal(HostTaskStatus.Canceled, wait.Status);
        Assert.True(owner.GetCancellationTokenOnDestroy().IsCancellationRequested);
        wait.Forget(); // cancellation is not a failure
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ForgottenFailuresAreLoggedAndUnobservedOnesAtTheEndOfTheirFrame()
    {
        using var log = Log.Capture();
        async HostTask Fails(string message)
        {
            await HostTask.NextFrame();
            throw new InvalidOperationException(message);
        }

        // The three calls fail in the same frame and differ in who observes the failure: Forget
        // logs it, the discarded task is reported as unobserved, and the awaited one reaches the
        // catch in Catches and is not logged.
        Fails("forgotten").Forget();
        _ = Fails("ignored");
        var awaited = Fails("awaited");
        async HostTask Catches()
        {
            try
            {
                await awaited;
            }
            catch (InvalidOperationException)
            {
            }
        }
        Catches().Forget();

        host.Step();

        Assert.Single(log.Errors, e => e.Contains("forgotten", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("Unobserved", StringComparison.Ordinal) && e.Contains("ignored", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains("awaited", StringComparison.Ordinal));
    }

    [Fact]
    public void WaitUntilAndWaitWhileTestAtOnceThenOncePerFrame()
    {
        var calls = 0;
        var ready = false;
        bool Probe()
        {
            calls++;
            return ready;
        }
        var until = HostTask.WaitUntil(Probe);
        Assert.Equal(1, calls);
        host.RunFrames(3);
        // One test at the call plus one in each of the three frames.
        Assert.Equal(4, calls);
        ready = true;
        host.Step();
        Assert.True(until.IsCompleted);
        Assert.True(HostTask.WaitWhile(() => false).IsCompleted);
        Assert.Equal(HostTaskStatus.Faulted, HostTask.WaitUntil(() => throw new InvalidOperationException("x")).Status);
    }

    [Fact]
    public void ServicesInstallThemselvesOnceIntoTheRunningHost()
    {
        // Install has not been called for this host, yet NextFrame completes on its Step, so
        // starting a wait is enough to set the services up.
        var fresh = GameHost.Create();
        var delay = HostTask.NextFrame();
        fresh.Step();
        Assert.True(delay.IsCompleted);
        Assert.Same(HostRuntime.Install(fresh), HostRuntime.Install(fresh));
    }
}
