using Spindle.Host.Scenes;
using Stagewise.Internal;

namespace Stagewise.Loading;

/// <summary>
/// One loading screen on the holder. It is shown and hidden logically; the holder switches its object
/// to match one late update later. A completion action runs when the screen has finished its show (or hide).
/// </summary>
public abstract class BaseLoadingTypeController : Component
{
    public bool isShow;
    public bool isEnable;
    protected Action? callback;
    protected bool cacheCallback;
    public float timeExecute;

    public bool HasPendingCallback => callback is not null;

    protected override void OnEnable() => isEnable = true;

    protected override void OnDisable() => isEnable = false;

    public abstract void OnShow();

    public abstract void OnHide();

    /// <summary>Runs a pending action first, then keeps <paramref name="action"/> for the next completion.</summary>
    public virtual BaseLoadingTypeController OnCompleted(Action? action)
    {
        ExecuteCallback();
        callback = action;
        return this;
    }

    public virtual BaseLoadingTypeController SetTime(float time)
    {
        timeExecute = time;
        return this;
    }

    public BaseLoadingTypeController On()
    {
        OnShow();
        return this;
    }

    public BaseLoadingTypeController Off()
    {
        OnHide();
        return this;
    }

    /// <summary>Runs the pending action; a failing one is logged and stays pending.</summary>
    public bool ExecuteCallback()
    {
        var action = callback;
        if (action is null)
            return false;
        try
        {
            action();
        }
        catch (Exception e)
        {
            ErrorHandle.LogException(e, "Execute Callback");
            return false;
        }
        if (cacheCallback)
            cacheCallback = false;
        else if (callback == action)
            callback = null;
        return true;
    }
}
