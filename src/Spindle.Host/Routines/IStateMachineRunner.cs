/*
 * Hides the state machine's type, so a builder knows only the result type.
 */
namespace Spindle.Host.Routines;

internal interface IStateMachineRunner<TResult>
{
    Action MoveNext { get; }

    Promise<TResult> Promise { get; }
}
