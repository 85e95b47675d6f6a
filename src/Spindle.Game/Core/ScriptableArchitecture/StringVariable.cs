/*
 * Shares one string as an asset; Value is null until set or loaded, though ToString then gives an
 * empty string.
 */
namespace Spindle.Game.Core.ScriptableArchitecture;

public class StringVariable : ScriptableVariable<string>
{
}
