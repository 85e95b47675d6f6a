namespace TolvoEngine.Events;

/// <summary>
/// An event wired in a scene or a template: listeners run in the order they were added. Adding or
/// removing during a raise takes effect from the next raise.
/// </summary>
public class SceneEvent
{
    private Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = ListenerArray.Add(listeners, listener);

    public void RemoveListener(Action listener) => listeners = ListenerArray.Remove(listeners, listener);

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
            current[i]();
    }
}
