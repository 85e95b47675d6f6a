/*
 * Sends a floating-point Vector2 to listeners, copied by value to each.
 */
using System.Numerics;

namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventVector2 : ScriptableEventValue<Vector2>
{
}
