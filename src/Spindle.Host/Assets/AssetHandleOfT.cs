/*
 * Adds a typed result to a catalogue operation and offers it through a task, typed completion
 * handlers or a blocking wait. Succeed, or Fail in the base, settles the handle once; Finish then
 * settles the task source, runs the typed handlers and last the base ones. Whoever asks after that
 * is answered at once from Status and Result.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;

namespace Spindle.Host.Assets;

public sealed class AssetHandle<T> : AssetHandle
{
    private Action<AssetHandle<T>>? completedTyped;
    /// <summary>
    /// Created only when Task is read before the operation is done; later reads share it.
    /// </summary>
    private HostTaskCompletionSource<T>? source;

    internal AssetHandle(string key)
        : base(key)
    {
    }

    /// <summary>The loaded value; default until the operation succeeded.</summary>
    public T? Result { get; private set; }

    internal override object? ResultObject => Result;

    /// <summary>
    /// The work that settles this handle, run directly by WaitForCompletion. Null when the
    /// operation cannot be finished within one call.
    /// </summary>
    internal Action<AssetHandle<T>>? BlockingWork { get; set; }

    /// <summary>Resumes with the result when done; a failure throws <see cref="AssetLoadException"/>.</summary>
    public HostTask<T> Task
    {
        get
        {
            if (IsDone)
            {
                return Status == AssetStatus.Succeeded
                    ? new HostTask<T>(Result!)
                    : HostTask<T>.FromException(new AssetLoadException(Key, Error ?? "failed"));
            }
            source ??= new HostTaskCompletionSource<T>();
            return source.Task;
        }
    }

    public HostTask<T>.Awaiter GetAwaiter() => Task.GetAwaiter();

    /// <summary>
    /// Hides the base event: handlers added through a base-typed reference go to a separate list,
    /// which runs after this one.
    /// </summary>
    public new event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                InvokeTyped(value);
            else
                completedTyped += value;
        }
        remove => completedTyped -= value;
    }

    /// <summary>Finishes the operation now, blocking the frame, and gives its result (default when it failed).</summary>
    public T? WaitForCompletion()
    {
        if (!IsDone)
        {
            if (BlockingWork is null)
            {
                Log.Warning($"Catalogue: '{Key}' cannot be waited for while blocking; it completes on a later frame.");
                return default;
            }
            // The operation's queued entry stays behind; the next catalogue pass finds the handle
            // done and drops it.
            BlockingWork(this);
        }
        return Result;
    }

    internal void Succeed(T value)
    {
        if (IsDone)
            return;
        // Result and Status are set before Finish, because the handlers it runs read them.
        Result = value;
        Status = AssetStatus.Succeeded;
        Finish();
    }

    private protected override void OnFinished()
    {
        if (source is null)
            return;
        if (Status == AssetStatus.Succeeded)
            source.TrySetResult(Result!);
        else
            source.TrySetException(new AssetLoadException(Key, Error ?? "failed"));
    }

    private protected override void RaiseTypedCompleted()
    {
        var handlers = completedTyped;
        // Cleared before the calls, so each handler runs at most once per subscription.
        completedTyped = null;
        if (handlers is null)
            return;
        foreach (var d in handlers.GetInvocationList())
            InvokeTyped((Action<AssetHandle<T>>)d);
    }

    private void InvokeTyped(Action<AssetHandle<T>> handler) => InvokeGuarded(handler, this);
}
