/*
 * Builds the task of an async method along one of two paths. A method that ends without suspending
 * leaves its result or exception in the builder's own fields, and Task wraps that. The first await
 * that suspends creates a runner holding a copy of the state machine; from then on the outcome
 * goes to the runner's promise, which is also what Task returns.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Spindle.Host.Routines;

/// <summary>Lets <c>async HostTask&lt;T&gt;</c> methods be written.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct HostTaskMethodBuilder<T>
{
    /// <summary>
    /// Null until the method first suspends; afterwards result and exception are no longer used.
    /// </summary>
    private IStateMachineRunner<T>? runner;
    private Exception? exception;
    private T? result;
    private bool hasResult;

    public static HostTaskMethodBuilder<T> Create() => default;

    public HostTask<T> Task
    {
        get
        {
            if (runner is not null)
                return new HostTask<T>(runner.Promise, runner.Promise.Version);
            if (exception is not null)
                return HostTask<T>.FromException(exception);
            return new HostTask<T>(hasResult ? result! : default!);
        }
    }

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    /// <summary>
    /// Nothing to attach: the runner keeps its own typed copy of the state machine.
    /// </summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult(T value)
    {
        if (runner is null)
        {
            result = value;
            hasResult = true;
        }
        else
        {
            runner.Promise.TrySetResult(value);
        }
    }

    public void SetException(Exception e)
    {
        if (runner is null)
            exception = e;
        else
            runner.Promise.TrySetException(e);
    }

    /// <summary>
    /// The runner exists before the awaiter sees the callback, so even a callback invoked at once
    /// finds it.
    /// </summary>
    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(RunnerFor(ref stateMachine).MoveNext);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(RunnerFor(ref stateMachine).MoveNext);

    private IStateMachineRunner<T> RunnerFor<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        // The builder is a field of the state machine, so the copy made by Bind carries this
        // runner and later awaits skip the branch.
        if (runner is null)
            StateMachineRunner<TStateMachine, T>.Bind(ref stateMachine, ref runner);
        return runner!;
    }
}
