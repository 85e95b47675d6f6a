/*
 * Sends a long to listeners; a listener that throws stops the later ones.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventLong : ScriptableEventValue<long>
{
}
