/*
 * Builds the "hard_currency" event. ToParameters uses each field's own name as the parameter name
 * and lets ParameterList drop the unset ones.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>A change of a paid currency (the game has none).</summary>
public struct Feature_HARD_CURRENCY : IParametersConvert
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

    public ACTION_NAME action_name;
    public string? currency;
    public ACTION_TYPE action_type;
    public string? value;
    public string? placement;
    public string? group_placement;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "hard_currency";
        // With only action_name = _in and value = "5" set, the result is two parameters in this
        // order: action_name "_in", then value "5". With nothing set it is null.
        var parameters = new ParameterList();
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(currency), currency);
        parameters.Add(nameof(action_type), action_type);
        parameters.Add(nameof(value), value);
        parameters.Add(nameof(placement), placement);
        parameters.Add(nameof(group_placement), group_placement);
        return parameters.ToArray();
    }
}
