/*
 * Lets TrackerManager.SetUserProperties obtain a property's name and text from any record.
 */
namespace Spindle.Game.PerformanceTracker;

public interface IUserPropertiesConvert
{
    void ToUserProperty(out string propertyName, out string propertyValue);
}
