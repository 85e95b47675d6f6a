/*
 * A task value that either carries its result directly or points to a source with the token it was
 * made for. With no source it has already succeeded, so status, result and continuation are dealt
 * with on the spot; otherwise each request goes to the source, which checks the token. The default
 * value therefore acts as a completed task holding the default result.
 */
using System.Runtime.CompilerServices;

namespace Spindle.Host.Routines;

/// <summary>A <see cref="HostTask"/> with a result.</summary>
[AsyncMethodBuilder(typeof(HostTaskMethodBuilder<>))]
public readonly struct HostTask<T>
{
    private readonly IHostTaskSource<T>? source;
    private readonly T? result;
    private readonly short token;

    public HostTask(T result)
    {
        source = null;
        this.result = result;
        token = 0;
    }

    public HostTask(IHostTaskSource<T> source, short token)
    {
        this.source = source;
        result = default;
        this.token = token;
    }

    public HostTaskStatus Status => source?.GetStatus(token) ?? HostTaskStatus.Succeeded;

    public bool IsCompleted => Status != HostTaskStatus.Pending;

    /// <summary>
    /// Status follows the exception's type: an OperationCanceledException gives Canceled, anything
    /// else Faulted. A failure made here is also watched, and is logged if nobody reads it by the
    /// end of the frame.
    /// </summary>
    public static HostTask<T> FromException(Exception exception)
    {
        var promise = new Promise<T>();
        promise.TrySetException(exception);
        return new HostTask<T>(promise, promise.Version);
    }

    public static HostTask<T> FromCanceled(CancellationToken token = default)
    {
        var promise = new Promise<T>();
        promise.TrySetCanceled(token);
        return new HostTask<T>(promise, promise.Version);
    }

    /// <summary>The same wait without its result.</summary>
    public HostTask AsTask() => source is null ? HostTask.CompletedTask : new HostTask(source, token);

    public static implicit operator HostTask(HostTask<T> task) => task.AsTask();

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        /// <summary>
        /// One shared delegate that receives the continuation as its state, so an await needs no
        /// closure of its own.
        /// </summary>
        private static readonly Action<object?> invokeAction = static state => ((Action)state!)();

        private readonly HostTask<T> task;

        public Awaiter(HostTask<T> task) => this.task = task;

        public bool IsCompleted => task.IsCompleted;

        public T GetResult() => task.source is null ? task.result! : task.source.GetResult(task.token);

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation)
        {
            // No source means the task is already complete, so the continuation runs inside this
            // call.
            if (task.source is null)
                continuation();
            else
                task.source.OnCompleted(invokeAction, continuation, task.token);
        }
    }
}
