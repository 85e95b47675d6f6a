using System.Runtime.CompilerServices;

namespace Spindle.Host.Routines;

/// <summary>
/// An awaitable resumed by the frame loop on the main thread (no thread pool). Await it once, or
/// <see cref="HostTaskExtensions.Forget(HostTask)"/> it so that a failure is logged.
/// The waits (<see cref="Delay"/>, <see cref="NextFrame"/>, <see cref="WaitUntil"/>…) are in HostTask.Waits.cs.
/// </summary>
[AsyncMethodBuilder(typeof(HostTaskMethodBuilder))]
public readonly partial struct HostTask
{
    private readonly IHostTaskSource? source;
    private readonly short token;

    public HostTask(IHostTaskSource source, short token)
    {
        this.source = source;
        this.token = token;
    }

    public static HostTask CompletedTask => default;

    public HostTaskStatus Status => source?.GetStatus(token) ?? HostTaskStatus.Succeeded;

    public bool IsCompleted => Status != HostTaskStatus.Pending;

    public static HostTask FromException(Exception exception)
    {
        var promise = new Promise<HostUnit>();
        promise.TrySetException(exception);
        return new HostTask(promise, promise.Version);
    }

    public static HostTask FromCanceled(CancellationToken token = default)
    {
        var promise = new Promise<HostUnit>();
        promise.TrySetCanceled(token);
        return new HostTask(promise, promise.Version);
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private static readonly Action<object?> invokeAction = static state => ((Action)state!)();

        private readonly HostTask task;

        public Awaiter(HostTask task) => this.task = task;

        public bool IsCompleted => task.IsCompleted;

        public void GetResult() => task.source?.GetResult(task.token);

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation)
        {
            if (task.source is null)
                continuation();
            else
                task.source.OnCompleted(invokeAction, continuation, task.token);
        }

        /// <summary>Registers a callback with a state object; used by <see cref="HostTaskExtensions.Forget(HostTask)"/>.</summary>
        internal void OnCompleted(Action<object?> callback, object? state)
        {
            if (task.source is null)
                callback(state);
            else
                task.source.OnCompleted(callback, state, task.token);
        }
    }
}
