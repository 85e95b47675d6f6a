/*
 * Holds the outcome of one operation and hands it to whoever waits. The TrySet methods settle it
 * once: each stores the outcome, then calls Signal, which runs the continuation left by
 * OnCompleted; if the outcome came first, OnCompleted runs its callback itself. Readers pass a
 * token that must equal the current version, so Reset cuts off older tasks. As a mutable struct it
 * has to stay in one non-readonly field, since a copy would carry separate state.
 */
using System.Runtime.ExceptionServices;
using Spindle.Host.Platform;

namespace Spindle.Host.Routines;

/// <summary>
/// The completion state behind a task source: pending, then a result, a failure or a cancellation,
/// with at most one continuation. Main thread only; a continuation registered from another thread
/// is still run on the main thread (through <see cref="MainThreadQueue"/>).
/// </summary>
public struct HostTaskCompletionSourceCore<T>
{
    private T? result;
    /// <summary>
    /// Null, a bare OperationCanceledException, or an ExceptionDispatchInfo for any other failure;
    /// once completed is set, this type alone decides the status.
    /// </summary>
    private object? error;
    private Action<object?>? continuation;
    private object? continuationState;
    private short version;
    private bool completed;
    private bool errorUnobserved;

    public readonly short Version => version;

    /// <summary>True while a failure has been set that nobody has read through <see cref="GetResult"/>.</summary>
    public readonly bool HasUnobservedError => errorUnobserved;

    public readonly bool HasContinuation => continuation is not null;

    public readonly Exception? Error => error switch
    {
        ExceptionDispatchInfo info => info.SourceException,
        Exception e => e,
        _ => null,
    };

    /// <summary>Back to pending with a new version; tasks made before refuse to read it.</summary>
    public void Reset()
    {
        // Tokens are compared only for equality, so the counter may wrap: 32767 is followed by
        // -32768, even in a checked build.
        unchecked
        {
            version++;
        }
        completed = false;
        result = default;
        error = null;
        errorUnobserved = false;
        continuation = null;
        continuationState = null;
    }

    public bool TrySetResult(T value)
    {
        if (completed)
            return false;
        completed = true;
        result = value;
        // The outcome has to be stored before this, because the continuation may run inside the
        // call and read it straight away.
        Signal();
        return true;
    }

    public bool TrySetException(Exception exception)
    {
        if (completed)
            return false;
        completed = true;
        if (exception is OperationCanceledException)
        {
            error = exception;
        }
        else
        {
            // Capturing keeps the original stack trace for the rethrow in GetResult. A
            // cancellation is stored bare and never counts as unobserved.
            error = ExceptionDispatchInfo.Capture(exception);
            errorUnobserved = true;
        }
        Signal();
        return true;
    }

    public bool TrySetCanceled(CancellationToken token = default)
    {
        if (completed)
            return false;
        completed = true;
        error = new OperationCanceledException(token);
        Signal();
        return true;
    }

    public readonly HostTaskStatus GetStatus(short token)
    {
        Validate(token);
        return UnsafeGetStatus();
    }

    public readonly HostTaskStatus UnsafeGetStatus()
    {
        if (!completed)
            return HostTaskStatus.Pending;
        return error switch
        {
            null => HostTaskStatus.Succeeded,
            OperationCanceledException => HostTaskStatus.Canceled,
            _ => HostTaskStatus.Faulted,
        };
    }

    public T GetResult(short token)
    {
        Validate(token);
        if (!completed)
            throw new InvalidOperationException("The task has not completed yet; await it instead of reading its result.");
        switch (error)
        {
            case null:
                return result!;
            case OperationCanceledException canceled:
                throw canceled;
            default:
                // Cleared first because Throw does not return; the return after it only satisfies
                // the compiler.
                errorUnobserved = false;
                ((ExceptionDispatchInfo)error).Throw();
                return default!;
        }
    }

    public void OnCompleted(Action<object?> callback, object? state, short token)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Validate(token);
        if (continuation is not null)
            throw new InvalidOperationException("A host task can be awaited only once.");
        // Signal has already run by now, so a callback stored here would never be called.
        if (completed)
        {
            Invoke(callback, state);
            return;
        }
        continuation = callback;
        continuationState = state;
    }

    private void Signal()
    {
        var callback = continuation;
        if (callback is null)
            return;
        var state = continuationState;
        // Emptied before the call, so that a callback which resets this source and registers a new
        // continuation does not have that one wiped afterwards.
        continuation = null;
        continuationState = null;
        Invoke(callback, state);
    }

    private static void Invoke(Action<object?> callback, object? state)
    {
        if (HostThread.IsMainThread)
            callback(state);
        else
            MainThreadQueue.Post(() => callback(state));
    }

    private readonly void Validate(short token)
    {
        if (token != version)
            throw new InvalidOperationException("This task was already awaited or its source has been reused.");
    }
}
