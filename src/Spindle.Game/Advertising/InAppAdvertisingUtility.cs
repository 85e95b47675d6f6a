using Spindle.Game.PerformanceTracker;
using Spindle.Host.Platform;

namespace Spindle.Game.Advertising;

/// <summary>The "ad_track" record of each ad event, with whether the device was online when it came.</summary>
public static class InAppAdvertisingUtility
{
    /// <summary>Error texts longer than this are cut to it.</summary>
    public const int MAX_ERROR_LENGTH = 99;

    public static void TrackingAdsRequest(AdContent c) => Send(Feature_AD_TRACK.ACTION_NAME._request, c.adFormat, c.adPlatform);

    public static void TrackingAdsLoaded(AdContent c) => Send(Feature_AD_TRACK.ACTION_NAME._load, c.adFormat, c.adPlatform, c.adSource, unit: c.adUnitName);

    public static void TrackingAdsLoadFail(AdErrorContent c) =>
        Send(Feature_AD_TRACK.ACTION_NAME._load_fail, c.adFormat, c.adPlatform, networkError: c.networkErrorInfo, mediationError: c.mediationErrorInfo);

    public static void TrackingAdsShow(AdContent c) => Send(Feature_AD_TRACK.ACTION_NAME._show, c.adFormat, c.adPlatform, c.adSource, c.placement, c.adUnitName);

    public static void TrackingAdsShowFail(AdDisplayFailContent c) =>
        Send(Feature_AD_TRACK.ACTION_NAME._show_fail, c.adFormat, c.adPlatform, c.adSource, c.placement, c.adUnitName, c.networkErrorInfo, c.mediationErrorInfo);

    public static void TrackingAdsClick(AdContent c) => Send(Feature_AD_TRACK.ACTION_NAME._click, c.adFormat, c.adPlatform, c.adSource, c.placement, c.adUnitName);

    /// <summary>An error text of 100 characters or more is cut to its first 99.</summary>
    public static string? GetErrorString(string? text) =>
        text is { Length: > MAX_ERROR_LENGTH } ? text[..MAX_ERROR_LENGTH] : text;

    /// <summary>One fresh record with the fields its sender sets; the record leaves the empty ones out.</summary>
    private static void Send(Feature_AD_TRACK.ACTION_NAME action, string format, string platform, string? source = null, string? placement = null,
        string? unit = null, string? networkError = null, string? mediationError = null) => TrackerManager.LogEvent(new Feature_AD_TRACK
    {
        action_name = action,
        ad_format = format,
        ad_platform = platform,
        ad_source = source,
        status_internet = StatusInternet(),
        network_error_info = GetErrorString(networkError),
        placement = placement,
        ad_unit_name = unit,
        mediation_error_info = GetErrorString(mediationError),
    });

    private static Feature_AD_TRACK.STATUS_INTERNET StatusInternet() =>
        Network.IsReachable ? Feature_AD_TRACK.STATUS_INTERNET._1 : Feature_AD_TRACK.STATUS_INTERNET._0;
}
