/*
 * Keeps the started routines in one list and steps them from the frame loop. StartRoutine adds a
 * routine and calls Advance, which moves its innermost iterator until Suspend records a wait or
 * the routine ends. Tick then calls Run for the two phases it handles, and Run advances those
 * routines whose wait IsReady finds over. Stopping or failing only sets IsDone; the entry leaves
 * the list at the end of the next Run, so indexes stay valid while routines are being stepped.
 */
using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.Routines;

/// <summary>
/// Steps component routines. A routine runs at once up to its first yield; after that, in start
/// order, waiting routines resume after Update (next frame, time and condition waits) or at the end
/// of the frame (end-of-frame waits). A routine started during a pass first resumes in a later pass.
/// The routines of a component stop when its object is deactivated or it is destroyed.
/// </summary>
internal sealed class RoutineScheduler : IFrameSystem
{
    private readonly List<Routine> routines = new();
    private bool inEndOfFrame;

    /// <summary>
    /// Includes routines that are done but not yet removed by a pass.
    /// </summary>
    public int Count => routines.Count;

    public static Routine? Start(Component owner, IEnumerator routine) => HostRuntime.Current.Routines.StartRoutine(owner, routine);

    public static void Stop(Component owner, Routine? routine)
    {
        if (routine is null || routine.IsDone || routine.Owner != owner)
            return;
        routine.IsDone = true;
    }

    public static void Stop(Component owner, IEnumerator? root)
    {
        // Must return here, because StopWhere takes a null root to mean all the owner's routines.
        if (root is null)
            return;
        HostRuntime.Current.Routines.StopWhere(owner, root);
    }

    public static void StopAll(Component owner) => HostRuntime.Current.Routines.StopWhere(owner, null);

    public Routine? StartRoutine(Component owner, IEnumerator enumerator)
    {
        ArgumentNullException.ThrowIfNull(enumerator);
        if (!owner.IsAlive || !owner.GameObject.IsLive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine could not start because the object '{owner.Name}' is inactive.");
            return null;
        }
        ComponentLifetime.Watch(owner);
        var routine = new Routine(owner, enumerator);
        // Added before its first step, so that StopAll called from within that step finds it, and
        // routines it starts come after it in order. The returned routine may already be done.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopWhere(Component owner, IEnumerator? root)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner && (root is null || r.Root == root))
                r.IsDone = true;
        }
    }

    public void Tick(FramePhase phase)
    {
        if (phase == FramePhase.AfterUpdate)
        {
            Run(endOfFrame: false);
        }
        else if (phase == FramePhase.EndOfFrame)
        {
            inEndOfFrame = true;
            try
            {
                Run(endOfFrame: true);
            }
            finally
            {
                inEndOfFrame = false;
            }
        }
    }

    private void Run(bool endOfFrame)
    {
        // Fixed before stepping: a routine started during the pass is appended beyond this count
        // and waits for a later pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            // The phase is compared before IsReady, so WaitUntil and WaitWhile predicates are not
            // called in the end-of-frame pass.
            if (!r.IsDone && (r.Wait == WaitKind.EndOfFrame) == endOfFrame && IsReady(r))
                Advance(r);
        }
        // Closes the gaps left by finished routines while keeping start order, including entries
        // added during the pass.
        var write = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsDone)
                routines[write++] = r;
        }
        if (write < routines.Count)
            routines.RemoveRange(write, routines.Count - write);
    }

    private static bool IsReady(Routine r)
    {
        // Comes first, so a predicate is not tested again in the frame it was yielded.
        if (Time.FrameCount < r.ReadyFrame)
            return false;
        switch (r.Wait)
        {
            case WaitKind.ScaledTime:
                return Time.Elapsed >= r.Until - WaitPromise.TIME_EPSILON;
            case WaitKind.RealTime:
                return Time.UnscaledElapsed >= r.Until - WaitPromise.TIME_EPSILON;
            case WaitKind.Until:
                return Test(r, ((WaitUntil)r.WaitTarget!).Predicate, true);
            case WaitKind.While:
                return Test(r, ((WaitWhile)r.WaitTarget!).Predicate, false);
            // A routine earlier in the list that ends in this pass releases its waiter in the same
            // pass; a later one releases it in the next. Stopped and failed routines release
            // waiters too.
            case WaitKind.Routine:
                return ((Routine)r.WaitTarget!).IsDone;
            case WaitKind.Scene:
                return ((SceneOperation)r.WaitTarget!).IsDone;
            default:
                return true;
        }
    }

    // A failing predicate ends the routine, as a failing step does.
    private static bool Test(Routine r, Func<bool> predicate, bool resumeWhen)
    {
        try
        {
            return predicate() == resumeWhen;
        }
        catch (Exception e)
        {
            Fail(r, e);
            return false;
        }
    }

    /// <summary>Runs the routine until it yields something that makes it wait, or ends.</summary>
    private void Advance(Routine r)
    {
        r.WaitTarget = null;
        while (!r.IsDone)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }
            if (r.IsDone)
                return; // stopped from inside its own step
            if (!moved)
            {
                // The nested iterator has ended; the one that yielded it goes on at once, without
                // costing a frame. When the last one goes, the routine is done.
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }
                continue;
            }
            if (!Suspend(r, top.Current))
                continue;
            return;
        }
    }

    /// <summary>Sets the routine's wait for a yielded value; false when it can go on at once.</summary>
    private bool Suspend(Routine r, object? yielded)
    {
        var frame = Time.FrameCount;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.Frames;
                r.ReadyFrame = frame + 1;
                return true;
            case WaitForSeconds w:
                r.Wait = WaitKind.ScaledTime;
                r.ReadyFrame = frame + 1;
                // With 2.0 seconds elapsed and a wait of 0.5, Until is 2.5. The routine resumes in
                // the first after-update pass, from the next frame on, that reaches 2.5 less the
                // tolerance.
                r.Until = Time.Elapsed + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealTime;
                r.ReadyFrame = frame + 1;
                r.Until = Time.UnscaledElapsed + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                // Yielded in frame 10 before the end-of-frame pass, it resumes at the end of frame
                // 10; yielded during that pass, at the end of frame 11.
                r.ReadyFrame = inEndOfFrame ? frame + 1 : frame;
                return true;
            case WaitUntil u:
                // Tested right away, so a condition that already holds costs no frame.
                return WaitOn(r, WaitKind.Until, u, !Test(r, u.Predicate, true));
            case WaitWhile w:
                return WaitOn(r, WaitKind.While, w, !Test(r, w.Predicate, false));
            case Routine other:
                return WaitOn(r, WaitKind.Routine, other, !other.IsDone);
            case SceneOperation op:
                return WaitOn(r, WaitKind.Scene, op, !op.IsDone);
            case IEnumerator nested:
                // Returning false makes Advance loop and step the nested iterator immediately.
                r.Stack.Add(nested);
                return false;
            default:
                r.Wait = WaitKind.Frames;
                r.ReadyFrame = frame + 1;
                return true;
        }
    }

    private static bool WaitOn(Routine r, WaitKind kind, object target, bool mustWait)
    {
        // Returns false when the condition already holds, so the routine goes on. If the predicate
        // threw, Test has marked the routine done, and true makes Advance stop.
        if (!mustWait || r.IsDone)
            return r.IsDone;
        r.Wait = kind;
        r.WaitTarget = target;
        r.ReadyFrame = Time.FrameCount + 1;
        return true;
    }

    private static void Fail(Routine r, Exception e)
    {
        r.IsDone = true;
        Log.Error($"Routine on {r.Owner} failed: {e}");
    }

    public void OnOwnerStopped(Component owner) => StopWhere(owner, null);
}
