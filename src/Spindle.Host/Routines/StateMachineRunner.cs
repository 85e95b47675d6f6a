using System.Runtime.CompilerServices;

namespace Spindle.Host.Routines;

/// <summary>Holds a suspended async method and resumes it; its promise is the method's task.</summary>
internal sealed class StateMachineRunner<TStateMachine, TResult> : Promise<TResult>, IStateMachineRunner<TResult>
    where TStateMachine : IAsyncStateMachine
{
    private TStateMachine stateMachine = default!;

    private StateMachineRunner() => MoveNext = Run;

    public Action MoveNext { get; }

    public Promise<TResult> Promise => this;

    /// <summary>
    /// Stores the runner in the builder's field before copying the state machine, so the copy that
    /// keeps running already knows its runner.
    /// </summary>
    public static void Bind(ref TStateMachine machine, ref IStateMachineRunner<TResult>? field)
    {
        var runner = new StateMachineRunner<TStateMachine, TResult>();
        field = runner;
        runner.stateMachine = machine;
    }

    private void Run() => stateMachine.MoveNext();
}
