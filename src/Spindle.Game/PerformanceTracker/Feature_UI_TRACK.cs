/*
 * Builds the "ui_track" event, which UiClickTracker fills in for each click and passes to
 * TrackerManager.LogEvent. The placement and button name may be null there; ToParameters then
 * omits them, while the two enums are still sent as "_action" and "_click".
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>A tracked button click.</summary>
public struct Feature_UI_TRACK : IParametersConvert
{
    public enum ACTION_TYPE
    {
        NONE = 0,
        _action = 1,
    }

    public enum ACTION_NAME
    {
        NONE = 0,
        _click = 1,
    }

    public string? placement;
    public ACTION_TYPE action_type;
    public string? button_name;
    public ACTION_NAME action_name;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "ui_track";
        var parameters = new ParameterList();
        parameters.Add(nameof(placement), placement);
        parameters.Add(nameof(action_type), action_type);
        parameters.Add(nameof(button_name), button_name);
        parameters.Add(nameof(action_name), action_name);
        return parameters.ToArray();
    }
}
