using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising;

/// <summary>
/// The hub every ad adapter reports through. A failing listener is logged and never reaches the
/// adapter that raised the event: its slot state has already moved on.
/// </summary>
public static class InAppAdvertisingEvent
{
    /// <summary>A slot asks its network for an ad.</summary>
    public static event AdEvent? OnLoadingAds;

    public static event AdEvent? OnAdsLoaded;

    public static event AdErrorEvent? OnAdsFailToLoad;

    /// <summary>A full-screen ad closed after showing, or a banner loaded.</summary>
    public static event AdEvent? OnAdsDisplay;

    /// <summary>An ad failed to show, a banner failed to load, or a show request found no ready ad.</summary>
    public static event AdDisplayFailEvent? OnAdsDisplayFail;

    public static event AdEvent? OnAdsClick;

    public static event AdEvent? OnEarnReward;

    /// <summary>The controller showed (true) or hid (false) the banner.</summary>
    public static event Action<bool>? OnBannerChangeStatus;

    // Kept for the listeners that expect them; no adapter of this game raises them.
    public static event Action? OnOskraAdInterSucceeded;

    public static event Action? OnOskraAdRewardSucceeded;

    public static void LoadingAds(AdContent content) => Raise(OnLoadingAds, content, static (h, c) => h(c), nameof(OnLoadingAds));

    public static void AdsLoaded(AdContent content) => Raise(OnAdsLoaded, content, static (h, c) => h(c), nameof(OnAdsLoaded));

    public static void AdsFailToLoad(AdErrorContent content) => Raise(OnAdsFailToLoad, content, static (h, c) => h(c), nameof(OnAdsFailToLoad));

    public static void AdsDisplay(AdContent content) => Raise(OnAdsDisplay, content, static (h, c) => h(c), nameof(OnAdsDisplay));

    public static void AdsDisplayFail(AdDisplayFailContent content) => Raise(OnAdsDisplayFail, content, static (h, c) => h(c), nameof(OnAdsDisplayFail));

    public static void AdsClick(AdContent content) => Raise(OnAdsClick, content, static (h, c) => h(c), nameof(OnAdsClick));

    public static void EarnReward(AdContent content) => Raise(OnEarnReward, content, static (h, c) => h(c), nameof(OnEarnReward));

    public static void BannerChangeStatus(bool active) => Raise(OnBannerChangeStatus, active, static (h, c) => h(c), nameof(OnBannerChangeStatus));

    public static void OskraAdInterSucceeded() => OnOskraAdInterSucceeded?.Invoke();

    public static void OskraAdRewardSucceeded() => OnOskraAdRewardSucceeded?.Invoke();

    /// <summary>Drops every listener (tests).</summary>
    internal static void Reset()
    {
        OnLoadingAds = null;
        OnAdsLoaded = null;
        OnAdsFailToLoad = null;
        OnAdsDisplay = null;
        OnAdsDisplayFail = null;
        OnAdsClick = null;
        OnEarnReward = null;
        OnBannerChangeStatus = null;
        OnOskraAdInterSucceeded = null;
        OnOskraAdRewardSucceeded = null;
    }

    private static void Raise<THandler, T>(THandler? handlers, T content, Action<THandler, T> invoke, string name) where THandler : Delegate
    {
        if (handlers is null)
            return;
        try
        {
            invoke(handlers, content);
        }
        catch (Exception e)
        {
            Failed(name, e);
        }
    }

    private static void Failed(string name, Exception e)
    {
        Log.Error($"InAppAdvertisingEvent: a listener of {name} failed");
        Log.Exception(e);
    }
}
