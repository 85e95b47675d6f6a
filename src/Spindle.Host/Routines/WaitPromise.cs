/*
 * Holds one pending wait and settles it from KeepWaiting, which returns true while the wait goes
 * on and false once the promise is cancelled, failed or completed. Each call tests cancellation
 * first, then the frame gate, then the clock or predicate that the kind selects.
 */
using Spindle.Host.Timing;

namespace Spindle.Host.Routines;

/// <summary>The promise behind the frame, time and condition waits of <see cref="HostTask"/>.</summary>
internal sealed class WaitPromise : Promise<HostUnit>, ILoopItem
{
    // Frame steps are floats summed into doubles; a wait that lands within this of its end counts as done.
    internal const double TIME_EPSILON = 1e-5;

    private readonly WaitKind kind;
    private readonly int readyFrame;
    private readonly double until;
    private readonly Func<bool>? predicate;
    private readonly CancellationToken cancellation;

    public WaitPromise(WaitKind kind, int readyFrame, double until, Func<bool>? predicate, CancellationToken cancellation)
    {
        this.kind = kind;
        this.readyFrame = readyFrame;
        this.until = until;
        this.predicate = predicate;
        this.cancellation = cancellation;
    }

    public bool KeepWaiting()
    {
        if (cancellation.IsCancellationRequested)
        {
            TrySetCanceled(cancellation);
            return false;
        }
        if (Time.FrameCount < readyFrame)
            return true;
        // A kind with no case here, or a timed wait whose guard is false, drops out of the switch
        // and succeeds.
        switch (kind)
        {
            case WaitKind.ScaledTime when Time.Elapsed < until - TIME_EPSILON:
            case WaitKind.RealTime when Time.UnscaledElapsed < until - TIME_EPSILON:
                return true;
            case WaitKind.Until:
            case WaitKind.While:
                try
                {
                    // Until goes on while the predicate is false, While as long as it is true: for
                    // While, true != false keeps waiting.
                    if (predicate!() != (kind == WaitKind.Until))
                        return true;
                }
                catch (Exception e)
                {
                    TrySetException(e);
                    return false;
                }
                break;
        }
        TrySetResult(HostUnit.Value);
        return false;
    }
}
