/*
 * Lets Clock read local and UTC time through one type.
 */
namespace Spindle.Game.Core.GameUtilities.Clock;

public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
