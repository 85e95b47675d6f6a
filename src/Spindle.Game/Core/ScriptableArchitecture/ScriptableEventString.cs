/*
 * Sends a string to listeners; a null passes through unchecked at run time.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventString : ScriptableEventValue<string>
{
}
