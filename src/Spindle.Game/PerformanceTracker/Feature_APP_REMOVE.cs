namespace Spindle.Game.PerformanceTracker;

/// <summary>An uninstall; always sent by name alone.</summary>
public struct Feature_APP_REMOVE : IParametersConvert
{
    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "app_remove";
        return null;
    }
}
