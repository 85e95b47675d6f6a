/*
 * Builds the "loading_screen" event; start and end share it and differ in action_name. A duration
 * left null is omitted, so a start can be sent without one.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>Start and end of the loading screen.</summary>
public struct Feature_LOADING_SCREEN : IParametersConvert
{
    public enum ACTION_NAME
    {
        NONE = 0,
        _end = 1,
        _start = 2,
    }

    public ACTION_NAME action_name;
    public string? duration;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "loading_screen";
        var parameters = new ParameterList();
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(duration), duration);
        return parameters.ToArray();
    }
}
