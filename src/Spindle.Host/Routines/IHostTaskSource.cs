namespace Spindle.Host.Routines;

/// <summary>
/// What a <see cref="HostTask"/> waits on. The token is the version the task was made with, so a
/// reused source refuses callers holding an old task.
/// </summary>
public interface IHostTaskSource
{
    HostTaskStatus GetStatus(short token);

    void OnCompleted(Action<object?> continuation, object? state, short token);

    void GetResult(short token);

    HostTaskStatus UnsafeGetStatus();
}
