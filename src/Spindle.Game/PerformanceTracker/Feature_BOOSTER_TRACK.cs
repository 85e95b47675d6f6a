/*
 * Builds the "booster_track" event from two enums and three texts. ToParameters adds them in field
 * order, and ParameterList skips those left at their defaults, so a caller sets only what applies.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>A change of a booster's stock.</summary>
public struct Feature_BOOSTER_TRACK : IParametersConvert
{
    public enum ACTION_NAME
    {
        NONE = 0,
        _in = 1,
        _out = 2,
    }

    public enum ACTION_TYPE
    {
        NONE = 0,
        _action = 1,
    }

    public string? booster_name;
    public string? placement;
    /// <summary>
    /// Held as text so that an amount of zero can still be reported: "0" is sent, while null or ""
    /// is left out.
    /// </summary>
    public string? value;
    public ACTION_NAME action_name;
    public ACTION_TYPE action_type;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "booster_track";
        var parameters = new ParameterList();
        parameters.Add(nameof(booster_name), booster_name);
        parameters.Add(nameof(placement), placement);
        parameters.Add(nameof(value), value);
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(action_type), action_type);
        return parameters.ToArray();
    }
}
