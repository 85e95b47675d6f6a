/*
 * Sends a Vector3 to listeners, copied by value to each.
 */
using System.Numerics;

namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventVector3 : ScriptableEventValue<Vector3>
{
}
