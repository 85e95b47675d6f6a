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

    public static void LoadingAds(AdContent content) => Raise(OnLoadingAds, content, nameof(OnLoadingAds));

    public static void AdsLoaded(AdContent content) => Raise(OnAdsLoaded, content, nameof(OnAdsLoaded));

    public static void AdsFailToLoad(AdErrorContent content)
    {
        try
        {
            OnAdsFailToLoad?.Invoke(content);
        }
        catch (Exception e)
        {
            Failed(nameof(OnAdsFailToLoad), e);
        }
    }

    public static void AdsDisplay(AdContent content) => Raise(OnAdsDisplay, content, nameof(OnAdsDisplay));

    public static void AdsDisplayFail(AdDisplayFailContent content)
    {
        try
        {
            OnAdsDisplayFail?.Invoke(content);
        }
        catch (Exception e)
        {
            Failed(nameof(OnAdsDisplayFail), e);
        }
    }

    public static void AdsClick(AdContent content) => Raise(OnAdsClick, content, nameof(OnAdsClick));

    public static void EarnReward(AdContent content) => Raise(OnEarnReward, content, nameof(OnEarnReward));

    public static void BannerChangeStatus(bool active)
    {
        try
        {
            OnBannerChangeStatus?.Invoke(active);
        }
        catch (Exception e)
        {
            Failed(nameof(OnBannerChangeStatus), e);
        }
    }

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

    private static void Raise(AdEvent? handlers, AdContent content, string name)
    {
        try
        {
            handlers?.Invoke(content);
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
