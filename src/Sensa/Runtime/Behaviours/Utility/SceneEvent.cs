using Spindle.Host.Diagnostics;

namespace Sensa;

/// <summary>
/// Callbacks without arguments that an action or a listener runs, bound in code. A listener that
/// fails is logged and the others still run.
/// </summary>
public sealed class SceneEvent
{
    private List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Log.Error($"Sensa: a scene event listener failed: {e}");
            }
        }
    }

    /// <summary>A copy with the same listeners, for a copied action.</summary>
    public SceneEvent Clone() => new() { listeners = new List<Action>(listeners) };
}
