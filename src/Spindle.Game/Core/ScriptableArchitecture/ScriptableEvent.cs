namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>Base of the event channel assets.</summary>
public abstract class ScriptableEvent : ScriptableBase
{
}
