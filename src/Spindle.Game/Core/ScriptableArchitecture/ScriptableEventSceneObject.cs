/*
 * Sends a GameObject reference to listeners, so they all act on the same object.
 */
using Spindle.Host.Scenes;

namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventSceneObject : ScriptableEventValue<GameObject>
{
}
