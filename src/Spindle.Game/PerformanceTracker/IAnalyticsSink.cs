namespace Spindle.Game.PerformanceTracker;

/// <summary>The analytics service as the tracker sees it.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string eventName);

    void LogEvent(string eventName, AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);
}
