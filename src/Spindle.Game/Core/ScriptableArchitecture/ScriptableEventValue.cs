using System.Globalization;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>
/// A channel carrying one value to every listener. A failing listener never reaches the sender: it is
/// logged with the channel's name and ends that raise.
/// </summary>
public class ScriptableEventValue<T> : ScriptableEvent
{
    private Action<T>? onEventRaised;

    public event Action<T> OnEventRaised
    {
        add => onEventRaised += value;
        remove => onEventRaised -= value;
    }

    public void RaiseEvent(T value)
    {
        // The delegate is immutable: listeners that unsubscribe during the raise do not change it.
        var listeners = onEventRaised;
        if (listeners is null)
            return;
        try
        {
            listeners(value);
        }
        catch (Exception e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Exception in listener: {0}", Name));
            Log.Exception(e);
        }
    }
}
