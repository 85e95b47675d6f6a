/*
 * Lets the compiler build async methods without a result by forwarding to the generic builder,
 * with the unit value as the result. Generated code creates the builder, calls Start, which runs
 * the method up to its first suspension or its end, and then reads Task.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Spindle.Host.Routines;

/// <summary>Lets <c>async HostTask</c> methods be written; a method that never waits allocates nothing.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct HostTaskMethodBuilder
{
    /// <summary>
    /// Must not be readonly: calls through a readonly struct field act on a copy, and the runner or
    /// result stored there would be lost.
    /// </summary>
    private HostTaskMethodBuilder<HostUnit> inner;

    public static HostTaskMethodBuilder Create() => default;

    public HostTask Task => inner.Task.AsTask();

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult() => inner.SetResult(HostUnit.Value);

    public void SetException(Exception e) => inner.SetException(e);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        inner.AwaitOnCompleted(ref awaiter, ref stateMachine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        inner.AwaitUnsafeOnCompleted(ref awaiter, ref stateMachine);
}
