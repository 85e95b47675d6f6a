/*
 * Shares one int between components as an asset, 0 until set or loaded.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class IntVariable : ScriptableVariable<int>
{
}
