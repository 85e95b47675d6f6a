/*
 * Sends a bool to the current listeners; with none subscribed, raising does nothing.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventBool : ScriptableEventValue<bool>
{
}
