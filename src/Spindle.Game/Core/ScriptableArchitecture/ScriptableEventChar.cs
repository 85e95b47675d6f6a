/*
 * Sends a single char to listeners, in the order they subscribed.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventChar : ScriptableEventValue<char>
{
}
