using Spindle.Game.PerformanceTracker;
using Spindle.Host.Platform;

namespace Spindle.Game.Advertising;

/// <summary>The "ad_track" record of each ad event, with whether the device was online when it came.</summary>
public static class InAppAdvertisingUtility
{
    /// <summary>Error texts longer than this are cut to it.</summary>
    public const int MAX_ERROR_LENGTH = 99;

    public static void TrackingAdsRequest(AdContent content) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = Feature_AD_TRACK.ACTION_NAME._request,
        ad_format = content.adFormat,
        ad_platform = content.adPlatform,
        status_internet = StatusInternet(),
    });

    public static void TrackingAdsLoaded(AdContent content) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = Feature_AD_TRACK.ACTION_NAME._load,
        ad_format = content.adFormat,
        ad_platform = content.adPlatform,
        ad_source = content.adSource,
        status_internet = StatusInternet(),
        ad_unit_name = content.adUnitName,
    });

    public static void TrackingAdsLoadFail(AdErrorContent content) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = Feature_AD_TRACK.ACTION_NAME._load_fail,
        ad_format = content.adFormat,
        ad_platform = content.adPlatform,
        status_internet = StatusInternet(),
        network_error_info = GetErrorString(content.networkErrorInfo),
        mediation_error_info = GetErrorString(content.mediationErrorInfo),
    });

    public static void TrackingAdsShow(AdContent content) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = Feature_AD_TRACK.ACTION_NAME._show,
        ad_format = content.adFormat,
        ad_platform = content.adPlatform,
        ad_source = content.adSource,
        status_internet = StatusInternet(),
        placement = content.placement,
        ad_unit_name = content.adUnitName,
    });

    public static void TrackingAdsShowFail(AdDisplayFailContent content) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = Feature_AD_TRACK.ACTION_NAME._show_fail,
        ad_format = content.adFormat,
        ad_platform = content.adPlatform,
        ad_source = content.adSource,
        status_internet = StatusInternet(),
        network_error_info = GetErrorString(content.networkErrorInfo),
        placement = content.placement,
        ad_unit_name = content.adUnitName,
        mediation_error_info = GetErrorString(content.mediationErrorInfo),
    });

    public static void TrackingAdsClick(AdContent content) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = Feature_AD_TRACK.ACTION_NAME._click,
        ad_format = content.adFormat,
        ad_platform = content.adPlatform,
        ad_source = content.adSource,
        status_internet = StatusInternet(),
        placement = content.placement,
        ad_unit_name = content.adUnitName,
    });

    /// <summary>An error text of 100 characters or more is cut to its first 99.</summary>
    public static string? GetErrorString(string? text) =>
        text is { Length: > MAX_ERROR_LENGTH } ? text[..MAX_ERROR_LENGTH] : text;

    private static Feature_AD_TRACK.STATUS_INTERNET StatusInternet() =>
        Network.IsReachable ? Feature_AD_TRACK.STATUS_INTERNET._1 : Feature_AD_TRACK.STATUS_INTERNET._0;
}
