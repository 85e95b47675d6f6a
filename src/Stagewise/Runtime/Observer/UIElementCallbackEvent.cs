using System.Text;
using Stagewise.Commands;

namespace Stagewise.Observer;

/// <summary>The callback object of a UI element type: adds show-finished, hide, back-key and re-focus.</summary>
public class UIElementCallbackEvent : ElementCallbackEvent
{
    private Action? onShowCompleted;
    private Action<ICommandReleaseHandle>? onHide;
    private Action? onKeyBack;
    private Action? onReFocus;

    public event Action OnShowCompleted
    {
        add => onShowCompleted += value;
        remove => onShowCompleted -= value;
    }

    /// <summary>A handler that takes the hide holds the release until it calls the handle's Next().</summary>
    public event Action<ICommandReleaseHandle> OnHide
    {
        add => onHide += value;
        remove => onHide -= value;
    }

    public event Action OnKeyBack
    {
        add => onKeyBack += value;
        remove => onKeyBack -= value;
    }

    public event Action OnReFocus
    {
        add => onReFocus += value;
        remove => onReFocus -= value;
    }

    public void RaiseOnShowCompleted()
    {
        var chain = onShowCompleted;
        if (chain is null)
            return;
        try
        {
            chain();
        }
        catch (Exception e)
        {
            LogError(e, "OnShowCompleted", chain);
        }
    }

    /// <summary>True when a hide handler ran (the release then waits for Next()); false when none or one failed.</summary>
    public bool RaiseOnHide(ICommandReleaseHandle handle)
    {
        var chain = onHide;
        if (chain is null)
            return false;
        try
        {
            chain(handle);
            return true;
        }
        catch (Exception e)
        {
            LogError(e, "OnHide", chain);
            return false;
        }
    }

    public void RaiseOnKeyBack()
    {
        var chain = onKeyBack;
        try
        {
            chain?.Invoke();
            NotifyListeners(0, static (l, a) => l.OnKeyBack());
        }
        catch (Exception e)
        {
            LogError(e, "OnKeyBack", chain);
        }
    }

    public void RaiseOnReFocus()
    {
        var chain = onReFocus;
        try
        {
            chain?.Invoke();
            NotifyListeners(0, static (l, a) => l.OnReFocus());
        }
        catch (Exception e)
        {
            LogError(e, "OnReFocus", chain);
        }
    }

    public override void GetInfo(out bool isUserInterface, out int callbackCount, out int listenerCount)
    {
        base.GetInfo(out _, out callbackCount, out listenerCount);
        isUserInterface = true;
        callbackCount += CountChains(onShowCompleted, onHide, onKeyBack, onReFocus);
    }

    public override string ToString()
    {
        var text = new StringBuilder(base.ToString());
        AppendChain(text, "OnShowCompleted", onShowCompleted);
        AppendChain(text, "OnHide", onHide);
        AppendChain(text, "OnKeyBack", onKeyBack);
        AppendChain(text, "OnReFocus", onReFocus);
        return text.ToString();
    }
}
