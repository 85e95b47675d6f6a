/*
 * Builds the "soft_currency" event. The direction of the change is carried by action_name and the
 * amount by value, as text; ToParameters collects the set fields in declaration order and returns
 * null if there are none.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>A change of the coin balance.</summary>
public struct Feature_SOFT_CURRENCY : IParametersConvert
{
    public enum ACTION_TYPE
    {
        NONE = 0,
        _action = 1,
    }

    public enum ACTION_NAME
    {
        NONE = 0,
        _in = 1,
        _out = 2,
    }

    public string? placement;
    public string? group_placement;
    public string? value;
    /// <summary>
    /// Must be set by the caller to appear at all: a new record starts at NONE, which ParameterList
    /// treats as empty.
    /// </summary>
    public ACTION_TYPE action_type;
    public ACTION_NAME action_name;
    public string? currency;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "soft_currency";
        var parameters = new ParameterList();
        parameters.Add(nameof(placement), placement);
        parameters.Add(nameof(group_placement), group_placement);
        parameters.Add(nameof(value), value);
        parameters.Add(nameof(action_type), action_type);
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(currency), currency);
        return parameters.ToArray();
    }
}
