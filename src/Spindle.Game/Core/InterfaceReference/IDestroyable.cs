namespace Spindle.Game.Core.InterfaceReference;

/// <summary>An engine object that can be destroyed while still referenced.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
