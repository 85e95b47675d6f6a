using Spindle.Host.Scenes;
using TolvoEngine.Runtime;

namespace TolvoEngine.Singletons;

/// <summary>
/// Publishes the last-created component of type <typeparamref name="T"/> and clears the publication
/// when any component of the type is destroyed. Never searches.
/// </summary>
public abstract class SingletonStillDestroy<T> : Component where T : Component
{
    private static readonly Type key = typeof(SingletonStillDestroy<T>);

    public static T? Instance => TolvoState.Current.GetSingleton(key) as T;

    protected override void Awake() => TolvoState.Current.SetSingleton(key, this);

    protected override void OnDestroy() => TolvoState.Current.SetSingleton(key, null);
}
