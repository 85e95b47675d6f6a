using Spindle.Host.Scenes;
using TolvoEngine.Runtime;

namespace TolvoEngine.Singletons;

/// <summary>
/// One component of type <typeparamref name="T"/> kept across scene loads: the first one created wins
/// and later copies destroy their objects. Asking for it when none exists makes one on a new object.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : Component, new()
{
    private static readonly Type key = typeof(PersistentSingleton<T>);

    /// <summary>Set when this component became the instance.</summary>
    protected bool _enabled;

    /// <summary>The instance: the published one, else one in the loaded scenes, else a new one. Never none.</summary>
    public static T Instance
    {
        get
        {
            var state = TolvoState.Current;
            if (Live(state) is { } stored)
                return stored;
            var found = GameObject.FindFirstObjectByType<T>();
            if (found is null)
            {
                // Waking up publishes it (and keeps it across scene loads).
                found = new GameObject(string.Empty).AddComponent<T>();
            }
            if (Live(state) is null)
                state.SetSingleton(key, found);
            return (T)state.GetSingleton(key)!;
        }
    }

    /// <summary>The published value only.</summary>
    public static T? InstanceRaw => TolvoState.Current.GetSingleton(key) as T;

    protected override void Awake()
    {
        var state = TolvoState.Current;
        var stored = Live(state);
        if (stored is null || ReferenceEquals(stored, this))
        {
            state.SetSingleton(key, this);
            GameObject.DontDestroyOnLoad(GameObject);
            _enabled = true;
        }
        else
        {
            GameObject.Destroy(GameObject);
        }
    }

    private static T? Live(TolvoState state) => state.GetSingleton(key) is T { IsAlive: true } c ? c : null;
}
