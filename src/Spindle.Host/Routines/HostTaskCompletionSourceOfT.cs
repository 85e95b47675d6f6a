namespace Spindle.Host.Routines;

/// <summary>
/// A task completed by hand. Completing it from another thread is handed to the main thread and
/// lands at the next frame's queue drain, so continuations always run on the main thread.
/// </summary>
public class HostTaskCompletionSource<T>
{
    private readonly Promise<T> promise = new();

    public HostTask<T> Task => new(promise, promise.Version);

    public HostTaskStatus Status => promise.UnsafeGetStatus();

    public bool TrySetResult(T value)
    {
        if (!HostThread.IsMainThread)
            return Post(() => promise.TrySetResult(value));
        return promise.TrySetResult(value);
    }

    public bool TrySetException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (!HostThread.IsMainThread)
            return Post(() => promise.TrySetException(exception));
        return promise.TrySetException(exception);
    }

    public bool TrySetCanceled(CancellationToken token = default)
    {
        if (!HostThread.IsMainThread)
            return Post(() => promise.TrySetCanceled(token));
        return promise.TrySetCanceled(token);
    }

    private bool Post(Action complete)
    {
        if (!promise.IsPending)
            return false;
        Spindle.Host.Platform.MainThreadQueue.Post(() => complete());
        return true;
    }
}
