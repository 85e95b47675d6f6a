/*
 * Sends a float to listeners; one subscribing later misses earlier raises.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventFloat : ScriptableEventValue<float>
{
}
