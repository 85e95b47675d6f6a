/*
 * Builds the "in_app_purchase" event from a product id and a value already formatted as text;
 * ToParameters leaves out either one when it is null or empty.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>A granted purchase.</summary>
public struct Feature_IN_APP_PURCHASE : IParametersConvert
{
    public string? product_id;
    public string? event_value_in_usd;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "in_app_purchase";
        var parameters = new ParameterList();
        parameters.Add(nameof(product_id), product_id);
        parameters.Add(nameof(event_value_in_usd), event_value_in_usd);
        return parameters.ToArray();
    }
}
