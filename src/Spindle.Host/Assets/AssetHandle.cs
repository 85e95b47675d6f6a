using System.Collections;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Assets;

/// <summary>
/// One catalogue operation: pending, then succeeded or failed on a later frame. Routines can yield it
/// (it waits until done), tasks can await <see cref="AssetHandle{T}.Task"/>. Release it through the catalogue.
/// </summary>
public abstract class AssetHandle : IEnumerator
{
    private Action<AssetHandle>? completed;

    internal AssetHandle(string key) => Key = key;

    public string Key { get; }

    public AssetStatus Status { get; private protected set; }

    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released.</summary>
    public bool IsValid { get; internal set; } = true;

    public string? Error { get; private protected set; }

    public virtual float PercentComplete => IsDone ? 1f : Progress?.Invoke() ?? 0f;

    internal Func<float>? Progress { get; set; }

    /// <summary>The shared-asset entry this handle holds a count on.</summary>
    internal (string, Type)? CacheKey { get; set; }

    /// <summary>Runs when the operation is done; at once when it already is.</summary>
    public event Action<AssetHandle> Completed
    {
        add
        {
            if (IsDone)
                Invoke(value);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset()
    {
    }

    internal abstract object? ResultObject { get; }

    private protected void RaiseCompleted()
    {
        var handlers = completed;
        completed = null;
        if (handlers is null)
            return;
        foreach (var d in handlers.GetInvocationList())
            Invoke((Action<AssetHandle>)d);
    }

    private protected abstract void RaiseTypedCompleted();

    private void Invoke(Action<AssetHandle> handler) => InvokeGuarded(handler, this);

    private protected static void InvokeGuarded<THandle>(Action<THandle> handler, THandle handle)
        where THandle : AssetHandle
    {
        try
        {
            handler(handle);
        }
        catch (Exception e)
        {
            Log.Error($"Catalogue: a completion handler of '{handle.Key}' failed: {e}");
        }
    }

    internal void Fail(string error)
    {
        if (IsDone)
            return;
        Error = error;
        Status = AssetStatus.Failed;
        Finish();
    }

    private protected void Finish()
    {
        OnFinished();
        RaiseTypedCompleted();
        RaiseCompleted();
    }

    private protected abstract void OnFinished();
}
