using Spindle.Host.Scenes;
using TolvoEngine.Runtime;

namespace TolvoEngine.Singletons;

/// <summary>
/// Publishes the last-created component of type <typeparamref name="T"/>; when none is published, the
/// first one in the loaded scenes is looked up (and looked up again on the next call while none exists).
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    private static readonly Type key = typeof(Singleton<T>);

    /// <summary>The published instance, searching the loaded scenes when none is live; may be none.</summary>
    public static T? Instance
    {
        get
        {
            var state = TolvoState.Current;
            if (Live(state) is { } stored)
                return stored;
            var found = GameObject.FindFirstObjectByType<T>();
            state.SetSingleton(key, found);
            return found;
        }
    }

    /// <summary>The published value, without searching.</summary>
    public static T? InstanceRaw => TolvoState.Current.GetSingleton(key) as T;

    /// <summary>The newest component replaces any earlier one.</summary>
    protected override void Awake() => TolvoState.Current.SetSingleton(key, this);

    private static T? Live(TolvoState state) => state.GetSingleton(key) is T { IsAlive: true } c ? c : null;
}
