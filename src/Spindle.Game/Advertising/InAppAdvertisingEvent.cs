using Spindle.Game.Core.RunState;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising;

/// <summary>
/// The hub every ad adapter reports through. A failing listener is logged and never reaches the
/// adapter that raised the event: its slot state has already moved on.
/// </summary>
public static class InAppAdvertisingEvent
{
    /// <summary>A slot asks its network for an ad.</summary>
    public static event AdEvent? OnLoadingAds { add => GameState.Current.Ads.OnLoadingAds += value; remove => GameState.Current.Ads.OnLoadingAds -= value; }

    public static event AdEvent? OnAdsLoaded { add => GameState.Current.Ads.OnAdsLoaded += value; remove => GameState.Current.Ads.OnAdsLoaded -= value; }

    public static event AdErrorEvent? OnAdsFailToLoad { add => GameState.Current.Ads.OnAdsFailToLoad += value; remove => GameState.Current.Ads.OnAdsFailToLoad -= value; }

    /// <summary>A full-screen ad closed after showing, or a banner loaded.</summary>
    public static event AdEvent? OnAdsDisplay { add => GameState.Current.Ads.OnAdsDisplay += value; remove => GameState.Current.Ads.OnAdsDisplay -= value; }

    /// <summary>An ad failed to show, a banner failed to load, or a show request found no ready ad.</summary>
    public static event AdDisplayFailEvent? OnAdsDisplayFail { add => GameState.Current.Ads.OnAdsDisplayFail += value; remove => GameState.Current.Ads.OnAdsDisplayFail -= value; }

    public static event AdEvent? OnAdsClick { add => GameState.Current.Ads.OnAdsClick += value; remove => GameState.Current.Ads.OnAdsClick -= value; }

    public static event AdEvent? OnEarnReward { add => GameState.Current.Ads.OnEarnReward += value; remove => GameState.Current.Ads.OnEarnReward -= value; }

    /// <summary>The controller showed (true) or hid (false) the banner.</summary>
    public static event Action<bool>? OnBannerChangeStatus { add => GameState.Current.Ads.OnBannerChangeStatus += value; remove => GameState.Current.Ads.OnBannerChangeStatus -= value; }

    // Kept for the listeners that expect them; no adapter of this game raises them.
    public static event Action? OnOskraAdInterSucceeded { add => GameState.Current.Ads.OnOskraAdInterSucceeded += value; remove => GameState.Current.Ads.OnOskraAdInterSucceeded -= value; }

    public static event Action? OnOskraAdRewardSucceeded { add => GameState.Current.Ads.OnOskraAdRewardSucceeded += value; remove => GameState.Current.Ads.OnOskraAdRewardSucceeded -= value; }

    public static void LoadingAds(AdContent content) => Raise(GameState.Current.Ads.OnLoadingAds, content, static (h, c) => h(c), nameof(OnLoadingAds));

    public static void AdsLoaded(AdContent content) => Raise(GameState.Current.Ads.OnAdsLoaded, content, static (h, c) => h(c), nameof(OnAdsLoaded));

    public static void AdsFailToLoad(AdErrorContent content) => Raise(GameState.Current.Ads.OnAdsFailToLoad, content, static (h, c) => h(c), nameof(OnAdsFailToLoad));

    public static void AdsDisplay(AdContent content) => Raise(GameState.Current.Ads.OnAdsDisplay, content, static (h, c) => h(c), nameof(OnAdsDisplay));

    public static void AdsDisplayFail(AdDisplayFailContent content) => Raise(GameState.Current.Ads.OnAdsDisplayFail, content, static (h, c) => h(c), nameof(OnAdsDisplayFail));

    public static void AdsClick(AdContent content) => Raise(GameState.Current.Ads.OnAdsClick, content, static (h, c) => h(c), nameof(OnAdsClick));

    public static void EarnReward(AdContent content) => Raise(GameState.Current.Ads.OnEarnReward, content, static (h, c) => h(c), nameof(OnEarnReward));

    public static void BannerChangeStatus(bool active) => Raise(GameState.Current.Ads.OnBannerChangeStatus, active, static (h, c) => h(c), nameof(OnBannerChangeStatus));

    public static void OskraAdInterSucceeded() => GameState.Current.Ads.OnOskraAdInterSucceeded?.Invoke();

    public static void OskraAdRewardSucceeded() => GameState.Current.Ads.OnOskraAdRewardSucceeded?.Invoke();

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

    /// <summary>One run's listeners of the hub.</summary>
    public sealed class Listeners
    {
        internal AdEvent? OnLoadingAds;
        internal AdEvent? OnAdsLoaded;
        internal AdErrorEvent? OnAdsFailToLoad;
        internal AdEvent? OnAdsDisplay;
        internal AdDisplayFailEvent? OnAdsDisplayFail;
        internal AdEvent? OnAdsClick;
        internal AdEvent? OnEarnReward;
        internal Action<bool>? OnBannerChangeStatus;
        internal Action? OnOskraAdInterSucceeded;
        internal Action? OnOskraAdRewardSucceeded;
    }
}
