/*
 * Sends a rotation to listeners, each receiving its own copy of the struct.
 */
using System.Numerics;

namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventQuaternion : ScriptableEventValue<Quaternion>
{
}
