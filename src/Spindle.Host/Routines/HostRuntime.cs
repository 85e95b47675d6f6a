using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Spindle.Host.Routines;

/// <summary>
/// The host's frame services: routines, tasks, tweens and the asset catalogue, ticked as frame systems.
/// <see cref="Install"/> puts them into a host (again: nothing changes); a service used before that
/// installs them into the running host itself. Per frame: catalogue completions at EarlyUpdate;
/// after Update, routines, then tasks, then tweens; at EndOfFrame, routines, then tasks.
/// </summary>
public sealed class HostRuntime : IComponentLifetimeListener
{
    private HostRuntime(GameHost host)
    {
        Host = host;
    }

    public GameHost Host { get; }

    internal RoutineScheduler Routines { get; } = new();

    internal TaskLoop Tasks { get; } = new();

    internal ComponentLifetimes Lifetimes { get; } = new();

    internal TweenEngine Tweens { get; } = new();

    internal CatalogueSystem Catalogue { get; } = new();

    /// <summary>The services of the running host, installed on first use.</summary>
    internal static HostRuntime Current
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("No game host is running; create one with GameHost.Create().");
            var current = HostState.Current.Runtime;
            return current is not null && current.Host == host ? current : Install(host);
        }
    }

    /// <summary>Installs every frame service into <paramref name="host"/>; calling it again changes nothing.</summary>
    public static HostRuntime Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var state = HostState.Current;
        if (state.Runtime is { } current && current.Host == host)
            return current;
        HostThread.MarkCurrentAsMain();
        var runtime = new HostRuntime(host);
        host.AddSystem(FramePhase.EarlyUpdate, runtime.Catalogue);
        host.AddSystem(FramePhase.AfterUpdate, runtime.Routines);
        host.AddSystem(FramePhase.AfterUpdate, runtime.Tasks);
        host.AddSystem(FramePhase.AfterUpdate, runtime.Tweens);
        host.AddSystem(FramePhase.EndOfFrame, runtime.Routines);
        host.AddSystem(FramePhase.EndOfFrame, runtime.Tasks);
        host.Stopping += StoredPrefs.SaveIfOpen;
        state.Runtime = runtime;
        ComponentLifetime.Listener = runtime;
        return runtime;
    }

    void IComponentLifetimeListener.OnDeactivated(Component component) => Routines.OnOwnerStopped(component);

    void IComponentLifetimeListener.OnDestroyed(Component component)
    {
        Routines.OnOwnerStopped(component);
        Lifetimes.OnDestroyed(component);
    }
}
