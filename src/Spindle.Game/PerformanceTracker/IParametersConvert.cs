namespace Spindle.Game.PerformanceTracker;

public interface IParametersConvert
{
    /// <summary>The record's parameters in field order, or null when none is set.</summary>
    AnalyticsParameter[]? ToParameters(out string eventName);
}
