/*
 * Sends an int to listeners, synchronously, before RaiseEvent returns.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventInt : ScriptableEventValue<int>
{
}
