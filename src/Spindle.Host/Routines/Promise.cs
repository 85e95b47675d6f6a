/*
 * Turns the completion core into a shareable object, so tasks and completers refer to the same
 * state. Calls pass straight through to the core, except that a failure may also be put on the
 * watch list.
 */
namespace Spindle.Host.Routines;

/// <summary>A task source over one completion core; a failure nobody reads by the end of its frame is logged.</summary>
internal class Promise<T> : IHostTaskSource<T>, IUnobservedSource
{
    /// <summary>
    /// Not readonly, since the core changes itself in place.
    /// </summary>
    private HostTaskCompletionSourceCore<T> core;

    public short Version => core.Version;

    public bool IsPending => core.UnsafeGetStatus() == HostTaskStatus.Pending;

    public bool HasUnobservedError => core.HasUnobservedError;

    public Exception? Error => core.Error;

    public bool TrySetResult(T value) => core.TrySetResult(value);

    public bool TrySetException(Exception exception)
    {
        if (!core.TrySetException(exception))
            return false;
        // The core has already run any waiting continuation. If that read the failure, the flag is
        // clear and there is nothing to watch.
        if (core.HasUnobservedError)
            UnobservedFailures.Watch(this);
        return true;
    }

    public bool TrySetCanceled(CancellationToken token = default) => core.TrySetCanceled(token);

    public HostTaskStatus GetStatus(short token) => core.GetStatus(token);

    public HostTaskStatus UnsafeGetStatus() => core.UnsafeGetStatus();

    public void OnCompleted(Action<object?> continuation, object? state, short token) => core.OnCompleted(continuation, state, token);

    public T GetResult(short token) => core.GetResult(token);

    void IHostTaskSource.GetResult(short token) => core.GetResult(token);
}
