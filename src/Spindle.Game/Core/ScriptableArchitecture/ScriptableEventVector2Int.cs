/*
 * Sends the game's own Vector2Int to listeners, using the inherited raise logic.
 */
using Spindle.Game.GamePlay.Data;

namespace Spindle.Game.Core.ScriptableArchitecture;

public class ScriptableEventVector2Int : ScriptableEventValue<Vector2Int>
{
}
