using Spindle.Host.Timing;

namespace Spindle.Host.Routines;

public readonly partial struct HostTask
{
    /// <summary>
    /// Resumes after <paramref name="seconds"/> of scaled time (real time when <paramref name="ignoreTimeScale"/>),
    /// measured from the frame it was made in; never before the next frame, even for 0.
    /// </summary>
    public static HostTask Delay(float seconds, bool ignoreTimeScale = false, CancellationToken cancellationToken = default)
    {
        var clock = ignoreTimeScale ? Time.UnscaledElapsed : Time.Elapsed;
        var wait = float.IsFinite(seconds) ? Math.Max(seconds, 0f) : (seconds > 0f ? double.PositiveInfinity : 0d);
        return Schedule(ignoreTimeScale ? WaitKind.RealTime : WaitKind.ScaledTime, Time.FrameCount + 1, clock + wait, null, cancellationToken);
    }

    public static HostTask Delay(TimeSpan delay, bool ignoreTimeScale = false, CancellationToken cancellationToken = default) =>
        Delay((float)delay.TotalSeconds, ignoreTimeScale, cancellationToken);

    /// <summary>Resumes after Update of the frame <paramref name="frames"/> frames from now; 0 or less completes at once.</summary>
    public static HostTask DelayFrame(int frames, CancellationToken cancellationToken = default)
    {
        if (frames <= 0)
            return cancellationToken.IsCancellationRequested ? FromCanceled(cancellationToken) : CompletedTask;
        return Schedule(WaitKind.Frames, Time.FrameCount + frames, 0d, null, cancellationToken);
    }

    /// <summary>Resumes after Update of the next frame.</summary>
    public static HostTask NextFrame(CancellationToken cancellationToken = default) =>
        Schedule(WaitKind.Frames, Time.FrameCount + 1, 0d, null, cancellationToken);

    /// <summary>Resumes at the next after-update pass: this frame's when it has not run yet, else the next frame's.</summary>
    public static HostTask Yield(CancellationToken cancellationToken = default) =>
        Schedule(WaitKind.Frames, Time.FrameCount, 0d, null, cancellationToken);

    /// <summary>Resumes at the end of this frame, or of the next when this frame's end is already running.</summary>
    public static HostTask WaitForEndOfFrame(CancellationToken cancellationToken = default)
    {
        var loop = HostRuntime.Current.Tasks;
        return Schedule(WaitKind.EndOfFrame, loop.InEndOfFrame ? Time.FrameCount + 1 : Time.FrameCount, 0d, null, cancellationToken);
    }

    /// <summary>Tests <paramref name="predicate"/> now and then once per frame after Update; resumes when it holds.</summary>
    public static HostTask WaitUntil(Func<bool> predicate, CancellationToken cancellationToken = default) =>
        WaitCondition(predicate, WaitKind.Until, cancellationToken);

    /// <summary>Tests <paramref name="predicate"/> now and then once per frame after Update; resumes when it no longer holds.</summary>
    public static HostTask WaitWhile(Func<bool> predicate, CancellationToken cancellationToken = default) =>
        WaitCondition(predicate, WaitKind.While, cancellationToken);

    private static HostTask WaitCondition(Func<bool> predicate, WaitKind kind, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        if (cancellationToken.IsCancellationRequested)
            return FromCanceled(cancellationToken);
        try
        {
            if (predicate() == (kind == WaitKind.Until))
                return CompletedTask;
        }
        catch (Exception e)
        {
            return FromException(e);
        }
        return Schedule(kind, Time.FrameCount + 1, 0d, predicate, cancellationToken);
    }

    private static HostTask Schedule(WaitKind kind, int readyFrame, double until, Func<bool>? predicate, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return FromCanceled(cancellationToken);
        var promise = new WaitPromise(kind, readyFrame, until, predicate, cancellationToken);
        HostRuntime.Current.Tasks.Add(promise, kind == WaitKind.EndOfFrame);
        return new HostTask(promise, promise.Version);
    }
}
