using System.Globalization;
using System.Text;
using Stagewise.Internal;

namespace Stagewise.Observer;

/// <summary>
/// The shared callback object of one element type. Each raise calls the delegates, then the
/// listeners registered at its start; a failing handler is logged and ends that raise.
/// </summary>
public class ElementCallbackEvent
{
    protected List<IFlowListener>? listeners;
    private Action? onActive;
    private Action<object?>? onActiveWithData;
    private Action<bool>? onRelease;

    public event Action OnActive
    {
        add => onActive += value;
        remove => onActive -= value;
    }

    public event Action<object?> OnActiveWithData
    {
        add => onActiveWithData += value;
        remove => onActiveWithData -= value;
    }

    /// <summary>True for a re-activation and the bulk release of a scene load, false for an ordinary release.</summary>
    public event Action<bool> OnRelease
    {
        add => onRelease += value;
        remove => onRelease -= value;
    }

    public int ListenerCount => listeners?.Count ?? 0;

    public void RegisterListener(IFlowListener listener) => (listeners ??= new List<IFlowListener>()).Add(listener);

    public void UnregisterListener(IFlowListener listener) => listeners?.Remove(listener);

    public void RaiseOnActive()
    {
        var chain = onActive;
        try
        {
            chain?.Invoke();
            NotifyListeners(0, static (l, a) => l.OnActive());
        }
        catch (Exception e)
        {
            LogError(e, "OnActive", chain);
        }
    }

    public void RaiseOnActiveWithData(object? data)
    {
        var chain = onActiveWithData;
        try
        {
            chain?.Invoke(data);
            NotifyListeners(data, static (l, a) => l.OnActiveWithData(a));
        }
        catch (Exception e)
        {
            LogError(e, "OnActiveWithData", chain);
        }
    }

    public void RaiseOnRelease(bool isReleaseImmediately)
    {
        var chain = onRelease;
        try
        {
            chain?.Invoke(isReleaseImmediately);
            NotifyListeners(isReleaseImmediately, static (l, a) => l.OnRelease(a));
        }
        catch (Exception e)
        {
            LogError(e, "OnRelease", chain);
        }
    }

    /// <summary>Calls the listeners registered when the raise began; one registered meanwhile waits for the next raise.</summary>
    protected void NotifyListeners<TArg>(TArg arg, Action<IFlowListener, TArg> call)
    {
        if (listeners is null)
            return;
        var count = listeners.Count;
        for (var i = 0; i < count; i++)
            call(listeners[i], arg);
    }

    public virtual void GetInfo(out bool isUserInterface, out int callbackCount, out int listenerCount)
    {
        isUserInterface = false;
        listenerCount = ListenerCount;
        callbackCount = CountChains(onActive, onActiveWithData, onRelease);
    }

    protected static int CountChains(params Delegate?[] chains)
    {
        var count = 0;
        foreach (var chain in chains)
        {
            if (chain is not null)
                count++;
        }
        return count;
    }

    /// <summary>The failure text names every delegate of the chain being raised and every listener.</summary>
    protected void LogError(Exception e, string methodName, Delegate? chain)
    {
        var text = new StringBuilder(methodName).Append(":\n");
        if (chain is not null)
        {
            foreach (var d in chain.GetInvocationList())
                text.AppendFormat(CultureInfo.InvariantCulture, "Delegates: {0}/{1}\n", d.Method.Name, d.Target);
        }
        if (listeners is not null)
        {
            foreach (var listener in listeners)
                text.AppendFormat(CultureInfo.InvariantCulture, "Listener: {0}", listener);
        }
        ErrorHandle.LogException(e, text.ToString());
    }

    public override string ToString()
    {
        var text = new StringBuilder("<b><size=11>Listener:</size></b>\n");
        if (listeners is not null)
        {
            for (var i = 0; i < listeners.Count; i++)
                text.AppendFormat(CultureInfo.InvariantCulture, "[{0}] {1}\n", i, listeners[i]);
        }
        AppendChain(text, "OnActive", onActive);
        AppendChain(text, "OnActiveWithData", onActiveWithData);
        AppendChain(text, "OnRelease", onRelease);
        return text.ToString();
    }

    protected static void AppendChain(StringBuilder text, string name, Delegate? chain)
    {
        text.Append("<b>").Append(name).Append("</b>\n");
        if (chain is null)
        {
            text.Append("Event: 0\n");
            return;
        }
        var list = chain.GetInvocationList();
        text.AppendFormat(CultureInfo.InvariantCulture, "Event: {0}", list.Length);
        foreach (var d in list)
            text.AppendFormat(CultureInfo.InvariantCulture, "\n{0}.{1}", d.Target, d.Method.Name);
        text.Append('\n');
    }
}
