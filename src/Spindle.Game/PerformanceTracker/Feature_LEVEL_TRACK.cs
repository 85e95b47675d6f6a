/*
 * Builds the "level_track" event for the different moments of a level. ToParameters offers every
 * field to ParameterList in declaration order, and those that do not apply, such as a lose reason
 * on a start, simply stay unset and are not sent.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>One level event: start, end, surrender or revive.</summary>
public struct Feature_LEVEL_TRACK : IParametersConvert
{
    public enum ACTION_NAME
    {
        NONE = 0,
        _start = 1,
        _end = 2,
        _surrender = 3,
        _revive = 4,
    }

    public enum RESULT
    {
        NONE = 0,
        _win = 1,
        _lose = 2,
    }

    public enum ACTION_TYPE
    {
        NONE = 0,
        _start = 1,
        _end = 2,
        _action = 3,
    }

    public enum IS_VIEW_ADS
    {
        NONE = 0,
        _1 = 1,
        /// <summary>
        /// An explicit "no", unlike NONE: _0 is sent as the text "_0", whereas NONE omits the
        /// parameter, so "not watched" and "not stated" stay distinct.
        /// </summary>
        _0 = 2,
    }

    public enum IS_USE_BOOSTER
    {
        NONE = 0,
        _1 = 1,
        _0 = 2,
    }

    public ACTION_NAME action_name;
    public string? revive_type;
    public RESULT result;
    public string? level;
    public string? mode;
    public string? lose_reason;
    public string? revive_reason;
    public string? step;
    public ACTION_TYPE action_type;
    public string? duration;
    public IS_VIEW_ADS is_view_ads;
    public IS_USE_BOOSTER is_use_booster;

    public readonly AnalyticsParameter[]? ToParameters(out string eventName)
    {
        eventName = "level_track";
        // A mutable struct that creates its list at the first value it keeps. It must stay in one
        // local: a copy taken before that point would collect into a list of its own.
        var parameters = new ParameterList();
        parameters.Add(nameof(action_name), action_name);
        parameters.Add(nameof(revive_type), revive_type);
        parameters.Add(nameof(result), result);
        parameters.Add(nameof(level), level);
        parameters.Add(nameof(mode), mode);
        parameters.Add(nameof(lose_reason), lose_reason);
        parameters.Add(nameof(revive_reason), revive_reason);
        parameters.Add(nameof(step), step);
        parameters.Add(nameof(action_type), action_type);
        parameters.Add(nameof(duration), duration);
        parameters.Add(nameof(is_view_ads), is_view_ads);
        parameters.Add(nameof(is_use_booster), is_use_booster);
        return parameters.ToArray();
    }
}
