/*
 * Turns one ad event into the name "ad_track" and its parameters, for TrackerManager.LogEvent to
 * send. The caller fills in the fields it knows, and ToParameters hands each one to ParameterList,
 * which drops null or empty text and enum values equal to 0. Field names and enum member names go
 * out as they are spelled here, so renaming one changes the data that analytics receives.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>One ad event: request, load, failure, show or click.</summary>
public struct Feature_AD_TRACK : IParametersConvert
{
    public enum ACTION_NAME
    {
        NONE = 0,
        _show = 1,
        _load_fail = 2,
        _click = 3,
        _request = 4,
        _load = 5,
        _show_fail = 6,
    }

    public enum STATUS_INTERNET
    {
        NONE = 0,
        _1 = 1,
        /// <summary>
        /// Numbered 2 because 0 belongs to NONE, which is left out; what goes out is the text "_0",
        /// not the number.
        /// </summary>
        _0 = 2,
    }

    public string? ad_format;
    public ACTION_NAME action_name;
    public string? ad_platform;
    public string? ad_source;
    public STATUS_INTERNET status_internet;
    public string? network_error_info;
    public string? placement;
    public string? ad_unit_name;
    public string? mediation_error_info;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "ad_track";
        var parameters = new ParameterList();
        parameters.Add(nameof(ad_format), ad_format);
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(ad_platform), ad_platform);
        parameters.Add(nameof(ad_source), ad_source);
        parameters.Add(nameof(status_internet), status_internet);
        parameters.Add(nameof(network_error_info), network_error_info);
        parameters.Add(nameof(placement), placement);
        parameters.Add(nameof(ad_unit_name), ad_unit_name);
        parameters.Add(nameof(mediation_error_info), mediation_error_info);
        return parameters.ToArray();
    }
}
