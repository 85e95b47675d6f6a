namespace Spindle.Game.PerformanceTracker;

/// <summary>A session start; always sent by name alone.</summary>
public struct Feature_SESSION_START : IParametersConvert
{
    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "session_start";
        return null;
    }
}
