namespace Spindle.Host.Routines;

/// <summary>A task without a result, completed by hand.</summary>
public sealed class HostTaskCompletionSource : HostTaskCompletionSource<HostUnit>
{
    public new HostTask Task => base.Task.AsTask();

    public bool TrySetResult() => TrySetResult(HostUnit.Value);
}
