/*
 * Checks iterator routines that components start: when they resume, what they may yield, and what
 * stops them. Each test gets a fresh host from the constructor, starts routines on an Owner
 * component and steps the host. The iterators write to the events list, often with Time.FrameCount
 * in front, so one comparison covers both the frame and the order within it. Starting a routine
 * already runs it to its first unmet wait, so entries and counters can change before any frame has
 * run.
 */
using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.Tests.Routines;

public class RoutineTests
{
    private readonly GameHost host;
    private readonly List<string> events = new();

    private sealed class Owner : Component
    {
    }

    public RoutineTests()
    {
        host = GameHost.Create();
        HostRuntime.Install(host);
    }

    private static Owner MakeOwner(string name = "owner") => new GameObject(name).AddComponent<Owner>();

    /// <summary>
    /// Starting the routine runs it only as far as the yield, so the label is written in the frame
    /// where the wait ends.
    /// </summary>
    private IEnumerator Mark(object? wait, string label)
    {
        yield return wait;
        events.Add($"{Time.FrameCount}:{label}");
    }

    /// <summary>
    /// The caller has already created the wait, so its time counts from the argument's evaluation
    /// and not from the await.
    /// </summary>
    private async HostTask MarkAsync(HostTask wait, string label)
    {
        await wait;
        events.Add($"{Time.FrameCount}:{label}");
    }

    /// <summary>
    /// Entries read frame:kind-wait, where R is a routine, T a task, s a scaled wait, r a real one,
    /// n the next frame and e the end of frame. With 0.1 s frames, 0.5 s takes five frames at scale
    /// 1 and a single frame at scale 5; at scale 0 the scaled waits never end, so their entries are
    /// missing. Within a frame routines come before tasks, and both end-of-frame waits come last.
    /// </summary>
    public static TheoryData<float, string[]> OrderCases => new()
    {
        { 1f, new[] { "1:R-n", "1:T-n", "1:R-e", "1:T-e", "5:R-s", "5:R-r", "5:T-s", "5:T-r" } },
        { 5f, new[] { "1:R-s", "1:R-n", "1:T-s", "1:T-n", "1:R-e", "1:T-e", "5:R-r", "5:T-r" } },
        { 0f, new[] { "1:R-n", "1:T-n", "1:R-e", "1:T-e", "5:R-r", "5:T-r" } },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void RoutinesThenTasksResumeInStartOrderOnScaledAndRealClocks(float timeScale, string[] expected)
    {
        Time.TimeScale = timeScale;
        var owner = MakeOwner();
        // Start order matters: at scale 5 the scaled wait and the next-frame wait both end in
        // frame 1, and the scaled one is expected first because it was started first.
        owner.StartCoroutine(Mark(new WaitForSeconds(0.5f), "R-s"));
        owner.StartCoroutine(Mark(new WaitForSecondsRealtime(0.5f), "R-r"));
        owner.StartCoroutine(Mark(null, "R-n"));
        owner.StartCoroutine(Mark(WaitForEndOfFrame.Instance, "R-e"));
        MarkAsync(HostTask.Delay(0.5f), "T-s").Forget();
        MarkAsync(HostTask.Delay(0.5f, ignoreTimeScale: true), "T-r").Forget();
        MarkAsync(HostTask.NextFrame(), "T-n").Forget();
        MarkAsync(HostTask.WaitForEndOfFrame(), "T-e").Forget();

        host.RunFrames(20, 0.1f);

        Assert.Equal(expected, events);
    }

    [Fact]
    public void RoutineRunsAtOnceToItsFirstYieldAndWaitUntilIsTestedImmediately()
    {
        var owner = MakeOwner();
        var open = true;
        IEnumerator Body()
        {
            events.Add("start");
            yield return new WaitUntil(() => open); // holds already: no frame passes
            events.Add("after-until");
            yield return new WaitWhile(() => open);
            events.Add("after-while");
        }

        var routine = owner.StartCoroutine(Body())!;
        Assert.Equal(new[] { "start", "after-until" }, events);
        host.RunFrames(3);
        Assert.False(routine.IsDone);
        open = false;
        host.Step();
        Assert.True(routine.IsDone);
        Assert.Equal("after-while", events[^1]);
    }

    [Fact]
    public void NestedIteratorsRunInlineAndYieldedRoutinesAreWaitedFor()
    {
        var owner = MakeOwner();
        IEnumerator Child(string name, int frames)
        {
            for (var i = 0; i < frames; i++)
                yield return null;
            events.Add($"{Time.FrameCount}:{name}");
        }
        IEnumerator Parent()
        {
            // The inner iterator takes frames 1 and 2 and the parent goes on within frame 2. The
            // child it then starts ends in frame 3, but the parent, waiting on a started routine,
            // resumes only in frame 4.
            yield return Child("inline", 2);
            events.Add($"{Time.FrameCount}:parent-after-inline");
            yield return owner.StartCoroutine(Child("started", 1));
            events.Add($"{Time.FrameCount}:parent-done");
        }

        owner.StartCoroutine(Parent());
        host.RunFrames(6);

        Assert.Equal(new[] { "2:inline", "2:parent-after-inline", "3:started", "4:parent-done" }, events);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivatedOrTheirComponentDestroyedButNotWhenOnlyDisabled()
    {
        var owner = MakeOwner();
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        owner.StartCoroutine(Count());
        host.RunFrames(2);
        owner.Enabled = false; // a disabled component keeps its routines, as the engine does
        host.RunFrames(2);
        // One tick at the start, two from the enabled frames and two from the disabled ones.
        Assert.Equal(5, ticks);

        owner.GameObject.SetActive(false);
        // Reactivating at once shows that deactivation ended the routine for good and did not just
        // pause it.
        owner.GameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(5, ticks);

        var other = MakeOwner("other");
        var otherTicks = 0;
        IEnumerator CountOther()
        {
            while (true)
            {
                otherTicks++;
                yield return null;
            }
        }
        other.StartCoroutine(CountOther());
        // Passing the component destroys only that component; its object is not the target.
        GameObject.Destroy(other);
        host.RunFrames(3);
        Assert.Equal(2, otherTicks); // its start and the frame it was destroyed at the end of
    }

    [Fact]
    public void StopCoroutineByHandleOrIteratorAndStopAll()
    {
        var owner = MakeOwner();
        IEnumerator Forever(string name)
        {
            while (true)
            {
                events.Add(name);
                yield return null;
            }
        }
        var a = owner.StartCoroutine(Forever("a"));
        // Kept in a variable because stopping by iterator needs the very instance that was
        // started; a second call to Forever would make a different one.
        var bIterator = Forever("b");
        owner.StartCoroutine(bIterator);
        owner.StartCoroutine(Forever("c"));
        // Drops the names written while the three routines were being started, so that what
        // follows comes from frames alone.
        events.Clear();

        owner.StopCoroutine(a);
        owner.StopCoroutine(bIterator);
        host.Step();
        Assert.Equal(new[] { "c" }, events);

        owner.StopAllCoroutines();
        host.Step();
        Assert.Equal(new[] { "c" }, events);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsNull()
    {
        using var log = Log.Capture();
        var owner = MakeOwner("sleeper");
        owner.GameObject.SetActive(false);

        Assert.Null(owner.StartCoroutine(Mark(null, "never")));
        Assert.Contains(log.Errors, e => e.Contains("sleeper", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailingStepIsLoggedAndEndsOnlyThatRoutine()
    {
        using var log = Log.Capture();
        var owner = MakeOwner();
        IEnumerator Failing()
        {
            // Yielding first moves the exception into a host frame, away from the StartCoroutine
            // call.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var failing = owner.StartCoroutine(Failing())!;
        var healthy = owner.StartCoroutine(Mark(new WaitForSeconds(0.05f), "healthy"))!;

        host.RunFrames(5);

        Assert.True(failing.IsDone);
        Assert.True(healthy.IsDone);
        Assert.Single(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void ACachedWaitCanBeYieldedAgainAndByTwoRoutines()
    {
        var owner = MakeOwner();
        // One instance serves overlapping waits: at 0.125 s per frame, 0.25 s is two frames.
        // Routine x waits over frames 0 to 2 and 2 to 4, and y, started after frame 2, over 2 to 4
        // and 4 to 6. Progress kept in the shared object would let one routine disturb the other.
        var wait = new WaitForSeconds(0.25f);
        IEnumerator Twice(string name)
        {
            yield return wait;
            events.Add($"{Time.FrameCount}:{name}");
            yield return wait;
            events.Add($"{Time.FrameCount}:{name}");
        }
        owner.StartCoroutine(Twice("x"));
        host.RunFrames(2, 0.125f);
        owner.StartCoroutine(Twice("y"));
        host.RunFrames(10, 0.125f);

        Assert.Equal(new[] { "2:x", "4:x", "4:y", "6:y" }, events);
    }
}
