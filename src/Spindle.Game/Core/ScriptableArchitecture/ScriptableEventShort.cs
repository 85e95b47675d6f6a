/*
 * Sends a short to listeners; an exception from one is logged, not rethrown.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventShort : ScriptableEventValue<short>
{
}
