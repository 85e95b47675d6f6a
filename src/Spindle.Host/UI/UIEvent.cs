namespace Spindle.Host.UI;

/// <summary>
/// A UI component's event: listeners added by the scene or by code, called in the order they were
/// added. A listener added or removed while the event runs takes effect from the next raise.
/// Raising allocates nothing once the listener list is settled.
/// </summary>
public class UIEvent
{
    private readonly UIListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var snapshot = listeners.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i]();
    }
}

/// <summary>A UI event with one argument (a scroll position, a slider value, a flag).</summary>
public class UIEvent<T>
{
    private readonly UIListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var snapshot = listeners.Snapshot();
        for (var i = 0; i < snapshot.Length; i++)
            snapshot[i](value);
    }
}

/// <summary>Listeners with a cached array copy, rebuilt only after the list changed.</summary>
internal sealed class UIListenerList<T> where T : Delegate
{
    private readonly List<T> items = new();
    private T[] snapshot = [];
    private bool dirty;

    public int Count => items.Count;

    public void Add(T listener)
    {
        items.Add(listener);
        dirty = true;
    }

    public void Remove(T listener)
    {
        if (items.Remove(listener))
            dirty = true;
    }

    public void Clear()
    {
        if (items.Count == 0)
            return;
        items.Clear();
        dirty = true;
    }

    public T[] Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
