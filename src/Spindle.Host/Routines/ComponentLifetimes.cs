/*
 * Creates a component's cancellation token on first request and cancels it when HostRuntime passes
 * on that component's destruction.
 */
using Spindle.Host.Scenes;

namespace Spindle.Host.Routines;

/// <summary>One cancellation source per component that asked for its lifetime token.</summary>
internal sealed class ComponentLifetimes
{
    private readonly Dictionary<Component, CancellationTokenSource> sources = new(ReferenceEqualityComparer.Instance);

    public CancellationToken TokenFor(Component component)
    {
        // A dead component gets an already cancelled token and leaves no entry behind.
        if (!component.IsAlive)
            return new CancellationToken(canceled: true);
        if (!sources.TryGetValue(component, out var source))
        {
            source = new CancellationTokenSource();
            sources[component] = source;
            ComponentLifetime.Watch(component);
        }
        return source.Token;
    }

    public void OnDestroyed(Component component)
    {
        // Removed before Cancel, which runs token callbacks synchronously, so a nested call finds
        // nothing to cancel twice.
        if (!sources.Remove(component, out var source))
            return;
        source.Cancel();
        source.Dispose();
    }
}
