/*
 * Sends a byte to listeners through the raise logic inherited from ScriptableEventValue.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventByte : ScriptableEventValue<byte>
{
}
