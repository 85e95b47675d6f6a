namespace Spindle.Host.Input;

/// <summary>Marks the interfaces of components the event system sends pointer events to.</summary>
public interface IEventSystemHandler
{
}
