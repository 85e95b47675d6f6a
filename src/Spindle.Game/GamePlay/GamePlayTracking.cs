/*
 * Builds the analytics records of a level run and hands them to TrackerManager. _StartGame stores
 * the start time, ad count and mode in GameState.Current and clears the booster flag, which
 * _UseBooster may set later. The win, lose and surrender calls go through End, which measures
 * against those stored values, so _StartGame has to run first or the figures refer to an earlier
 * start. _Revive leaves the stored values alone, so a revived level is still timed from its start.
 */
using System.Globalization;
using Spindle.Game.PerformanceTracker;
using Time = Spindle.Host.Timing.Time;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay;

/// <summary>The level's "level_track" analytics: start, end, surrender and revive, with duration and ad and booster use.</summary>
public static class GamePlayTracking
{
    public const string MODE_NORMAL = "normal";

    public static float timeStart { get => GameState.Current.TrackTimeStart; set => GameState.Current.TrackTimeStart = value; }
    public static bool isUseBooster { get => GameState.Current.TrackUseBooster; set => GameState.Current.TrackUseBooster = value; }
    public static int adsCount { get => GameState.Current.TrackAdsCount; set => GameState.Current.TrackAdsCount = value; }
    public static string mode { get => GameState.Current.TrackMode; set => GameState.Current.TrackMode = value; }

    public static void _StartGame(int level, int _adsCount)
    {
        timeStart = (float)Time.Elapsed;
        isUseBooster = false;
        // The ad total at the start, kept so that End can tell whether it has changed.
        adsCount = _adsCount;
        // Set before the record is built, because the record reads mode back.
        mode = MODE_NORMAL;
        TrackerManager.LogEvent(new Feature_LEVEL_TRACK
        {
            action_name = Feature_LEVEL_TRACK.ACTION_NAME._start,
            action_type = Feature_LEVEL_TRACK.ACTION_TYPE._start,
            level = Number(level),
            mode = mode,
        });
    }

    public static void _WinGame(int level, int _adsCount) =>
        TrackerManager.LogEvent(End(Feature_LEVEL_TRACK.ACTION_NAME._end, Feature_LEVEL_TRACK.RESULT._win, level, _adsCount));

    public static void _LoseGame(int level, string loseReason, int _adsCount)
    {
        // End leaves lose_reason unset, so it is added here and wins and surrenders carry none.
        var record = End(Feature_LEVEL_TRACK.ACTION_NAME._end, Feature_LEVEL_TRACK.RESULT._lose, level, _adsCount);
        record.lose_reason = loseReason;
        TrackerManager.LogEvent(record);
    }

    /// <summary>
    /// The result is _lose, as for a loss; only the action name tells the two apart.
    /// </summary>
    public static void _SurrenderGame(int level, int _adsCount) =>
        TrackerManager.LogEvent(End(Feature_LEVEL_TRACK.ACTION_NAME._surrender, Feature_LEVEL_TRACK.RESULT._lose, level, _adsCount));

    public static void _Revive(string reviveType, string reviveReason, int level) =>
        TrackerManager.LogEvent(new Feature_LEVEL_TRACK
        {
            action_name = Feature_LEVEL_TRACK.ACTION_NAME._revive,
            action_type = Feature_LEVEL_TRACK.ACTION_TYPE._action,
            revive_type = reviveType,
            revive_reason = reviveReason,
            level = Number(level),
            mode = mode,
        });

    /// <summary>
    /// The flag stays set until the next _StartGame, so one use marks the whole level.
    /// </summary>
    public static void _UseBooster() => isUseBooster = true;

    /// <summary>
    /// The ads argument is the total at the end: 7 stored and 7 now gives _0, 7 stored and 9 now
    /// gives _1. A start at 10 and an end at 72.5 give the duration "62.50", with a decimal point
    /// whatever the machine's culture.
    /// </summary>
    private static Feature_LEVEL_TRACK End(Feature_LEVEL_TRACK.ACTION_NAME name, Feature_LEVEL_TRACK.RESULT result, int level, int ads) => new()
    {
        action_name = name,
        action_type = Feature_LEVEL_TRACK.ACTION_TYPE._end,
        result = result,
        level = Number(level),
        mode = mode,
        duration = ((float)Time.Elapsed - timeStart).ToString("0.00", CultureInfo.InvariantCulture),
        is_view_ads = ads == adsCount ? Feature_LEVEL_TRACK.IS_VIEW_ADS._0 : Feature_LEVEL_TRACK.IS_VIEW_ADS._1,
        is_use_booster = isUseBooster ? Feature_LEVEL_TRACK.IS_USE_BOOSTER._1 : Feature_LEVEL_TRACK.IS_USE_BOOSTER._0,
    };

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
