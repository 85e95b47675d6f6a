/*
 * Declares an empty sealed class with no state or behaviour.
 */
namespace Spindle.Game.Core.GameUtilities.Clock;

public sealed class EditorClock
{
}
