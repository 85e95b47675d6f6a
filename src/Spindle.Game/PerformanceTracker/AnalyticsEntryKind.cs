/*
 * Tells which sort of analytics item an AnalyticsEntry carries.
 */
namespace Spindle.Game.PerformanceTracker;

public enum AnalyticsEntryKind
{
    Event,
    UserProperty,
    UserId,
}
