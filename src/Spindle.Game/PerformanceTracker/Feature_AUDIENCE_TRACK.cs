/*
 * Builds the "audience_track" event. ToParameters passes the fields through ParameterList, which
 * keeps those that are set, and returns null when none is, in which case TrackerManager sends the
 * event by name alone.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>An audience change (no sender in the game).</summary>
public struct Feature_AUDIENCE_TRACK : IParametersConvert
{
    public enum ACTION_NAME
    {
        NONE = 0,
        _start = 1,
        _switch = 2,
    }

    public ACTION_NAME action_name;
    public string? campaign_name;
    public string? audience_name;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "audience_track";
        var parameters = new ParameterList();
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(campaign_name), campaign_name);
        parameters.Add(nameof(audience_name), audience_name);
        return parameters.ToArray();
    }
}
