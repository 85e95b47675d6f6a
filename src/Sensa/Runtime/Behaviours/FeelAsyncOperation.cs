using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;

namespace Sensa;

/// <summary>
/// The handle of one <see cref="FeelPlayer.PlayAsync()"/>: it completes once, when the player is
/// finished (or stopped). Wait for it as a routine (<c>yield return operation</c>), with
/// <c>await operation</c>, or through <see cref="OnComplete"/>.
/// </summary>
public sealed class FeelAsyncOperation : IEnumerator, IHostTaskSource
{
    private readonly Func<bool>? _externalIsDone;
    private bool _isDoneInternal;
    private List<Action>? _onComplete;
    private HostTaskCompletionSourceCore<HostUnit> _tcs;

    public FeelAsyncOperation(Func<bool>? externalIsDone = null)
    {
        _externalIsDone = externalIsDone;
    }

    /// <summary>Complete, or the player it waits on is finished.</summary>
    public bool IsDone => _isDoneInternal || (_externalIsDone?.Invoke() ?? false);

    /// <summary>True when it completed because its player was disabled or destroyed mid-play.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Runs <paramref name="callback"/> when the operation completes, or at once when it already has.</summary>
    public void OnComplete(Action? callback)
    {
        if (callback is null)
            return;
        if (!IsDone)
        {
            (_onComplete ??= new List<Action>()).Add(callback);
            return;
        }
        Run(callback);
    }

    public void Complete()
    {
        if (_isDoneInternal)
            return;
        _isDoneInternal = true;
        if (_onComplete is { } callbacks)
        {
            _onComplete = null;
            // Each callback on its own: one that fails must not keep the others, or the awaiter, waiting.
            for (var i = 0; i < callbacks.Count; i++)
                Run(callbacks[i]);
        }
        _tcs.TrySetResult(default);
    }

    /// <summary>Completes as stopped: the play it waited on will not finish.</summary>
    internal void CompleteStopped()
    {
        if (_isDoneInternal)
            return;
        IsStopped = true;
        Complete();
    }

    private static void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Sensa: a completion callback failed: {e}");
        }
    }

    // A routine keeps waiting while this says true.
    public bool MoveNext() => !IsDone;

    public object? Current => null;

    public void Reset()
    {
    }

    public HostTask.Awaiter GetAwaiter() => new HostTask(this, _tcs.Version).GetAwaiter();

    public HostTaskStatus GetStatus(short token) => _tcs.GetStatus(token);

    public void GetResult(short token) => _tcs.GetResult(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token) => _tcs.OnCompleted(continuation, state, token);

    public HostTaskStatus UnsafeGetStatus() => _tcs.UnsafeGetStatus();
}
