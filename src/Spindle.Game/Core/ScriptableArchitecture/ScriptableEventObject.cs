/*
 * Sends any object to listeners, which must cast it; value types arrive boxed.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventObject : ScriptableEventValue<object>
{
}
