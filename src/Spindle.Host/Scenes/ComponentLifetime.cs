using Spindle.Host.Hosting;

namespace Spindle.Host.Scenes;

/// <summary>
/// Tells the routine and task services when a component they track stops: its object was deactivated
/// or it was destroyed. Only components marked as watched are reported, so the rest cost nothing.
/// </summary>
internal static class ComponentLifetime
{
    internal static IComponentLifetimeListener? Listener { get => HostState.Current.LifetimeListener; set => HostState.Current.LifetimeListener = value; }

    internal static void Watch(Component c) => c.lifetimeWatched = true;

    internal static void NotifyDeactivated(Component c) => Listener?.OnDeactivated(c);

    internal static void NotifyDestroyed(Component c)
    {
        c.lifetimeWatched = false;
        Listener?.OnDestroyed(c);
    }
}
