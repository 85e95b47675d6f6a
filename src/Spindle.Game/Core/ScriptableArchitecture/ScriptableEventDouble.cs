/*
 * Sends a double to listeners; the channel keeps no last value.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventDouble : ScriptableEventValue<double>
{
}
