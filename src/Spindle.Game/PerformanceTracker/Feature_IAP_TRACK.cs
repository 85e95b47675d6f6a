/*
 * Builds the "iap_track" event, one record type serving the different steps of a purchase. The
 * caller picks the step through the enums and fills in the texts that belong to it; ToParameters
 * then leaves out what was not set, so the parameters present vary from step to step.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>One purchase event.</summary>
public struct Feature_IAP_TRACK : IParametersConvert
{
    public enum PLACEMENT
    {
        NONE = 0,
        _home = 1,
        _shop = 2,
    }

    public enum ACTION_NAME
    {
        NONE = 0,
        _purchase_success = 1,
        _end = 2,
        _purchase_error = 3,
        _click_button_iap = 4,
        _show = 5,
        _click_more = 6,
    }

    public enum ACTION_TYPE
    {
        NONE = 0,
        /// <summary>
        /// Shares its name with a member of ACTION_NAME but not its number. Both go out as "_end"
        /// and are told apart by the parameter name, so the numbers need not match.
        /// </summary>
        _end = 1,
        _action = 2,
        _start = 3,
    }

    public PLACEMENT placement;
    public string? type_shop;
    public ACTION_NAME action_name;
    public string? error_message;
    public string? view_from;
    public ACTION_TYPE action_type;
    public string? product_id;
    public string? duration;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "iap_track";
        var parameters = new ParameterList();
        parameters.Add(nameof(placement), placement);
        parameters.Add(nameof(type_shop), type_shop);
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(error_message), error_message);
        parameters.Add(nameof(view_from), view_from);
        parameters.Add(nameof(action_type), action_type);
        parameters.Add(nameof(product_id), product_id);
        parameters.Add(nameof(duration), duration);
        return parameters.ToArray();
    }
}
