/*
 * Receives the stops of components that ComponentLifetime passes on.
 */
namespace Spindle.Host.Scenes;

internal interface IComponentLifetimeListener
{
    void OnDeactivated(Component component);

    void OnDestroyed(Component component);
}
