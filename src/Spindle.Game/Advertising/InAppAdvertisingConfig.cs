using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Sdk;
using Spindle.Game.Boot;
using Spindle.Game.Data;
using Spindle.Game.PerformanceTracker;
using Spindle.Game.PerformanceTracker.Attribution;
using Spindle.Game.Storage;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Stagewise.Components;

namespace Spindle.Game.Advertising;

/// <summary>
/// The game's answers to the ad controller, from the saved records and the game-started flag; while
/// enabled it also hears every ad event: it counts shown interstitials and earned rewards in the info
/// record, hands the banner's visibility and height to the screens' banner inset, reports paid
/// impressions with their revenue and sends one "ad_track" record per ad event.
/// </summary>
public sealed class InAppAdvertisingConfig : BaseInAppAdvertisingConfig
{
    public const float TIME_REQUEST_INTERNET = 15f;
    /// <summary>Failures in a row after which the fallback is offered: from the third on.</summary>
    public const int REWARD_FAILS_BEFORE_FALLBACK = 2;
    public const string TOTAL_REVENUE = "Total_Revenue";
    public const string PAID_AD_IMPRESSION = "paid_ad_impression";
    public const string AD_IMPRESSION = "ad_impression";
    public const string CURRENCY = "usd";
    public const string ATTRIBUTION_CURRENCY = "USD";

    /// <summary>Owner of the info and remote records.</summary>
    public GameStorage? gameStorage;

    /// <summary>The mediation SDK's vendor, sent as "ad_platform" with each paid impression.</summary>
    public string mediationVendor = string.Empty;

    /// <summary>The attribution service's name for the mediation SDK as a source of ad revenue.</summary>
    public string attributionSource = string.Empty;

    private int rewardFailCount;
    private IMediationBannerAds? bannerSdk;
    private bool listening;

    /// <summary>Rewarded requests in a row that no adapter could serve.</summary>
    public int RewardFailCount => rewardFailCount;

    private InfoData.Data? Info => gameStorage?.InfoData.data;

    private RemoteData.Data? Remote => gameStorage?.RemoteData.data;

    public override bool IsEnableAds() => Info?.removeAds != true;

    public override bool IsIgnoreRewardAds() => false;

    public override bool IsSkipRewardAds() => false;

    public override bool IsInitializationBanner() => IsEnableAds();

    public override bool EnableCrashReportDebug() => false;

    public override float InterstitialAdsIntervalTime() => Remote?.ads_interval ?? 0f;

    public override float GetTimeRequestInternet() => TIME_REQUEST_INTERNET;

    public override bool IsCanShowBanner() => GameManager.IsStartGame;

    public override bool IsEnableInterstitialAds() => true;

    public override bool UseInterstitialIfRewardAdsFail() => ++rewardFailCount > REWARD_FAILS_BEFORE_FALLBACK;

    /// <summary>Hears the mediation SDK's banner loads directly, in the SDK's callback, for the banner's height.</summary>
    public void ListenToBanners(IMediationBannerAds banners)
    {
        if (listening && bannerSdk is not null)
            bannerSdk.Loaded -= BannerOnAdLoadedEvent;
        bannerSdk = banners;
        if (listening)
            banners.Loaded += BannerOnAdLoadedEvent;
    }

    /// <summary>A shown ad closed: an interstitial (app-open ads served by it included) counts; banners do not.</summary>
    public void AdsInterstitialShowSuccess(AdContent content)
    {
        if (content.adFormat == IAAController.GetAdFormatString(AdFormat.Interstitial))
            OskraAdsInterstitialShowSuccess();
    }

    public void OskraAdsInterstitialShowSuccess()
    {
        if (Info is { } info)
            info.fullAdsCount.Set(info.fullAdsCount.Value + 1);
    }

    /// <summary>A reward was earned: it counts, and the interstitial fallback needs three new failures in a row.</summary>
    public void InAppAdvertisingEventOnOnEarnReward(AdContent content) => InAppAdvertisingEventOnOskraOnOskraEarnReward();

    public void InAppAdvertisingEventOnOskraOnOskraEarnReward()
    {
        if (Info is { } info)
            info.fullRewardCount.Set(info.fullRewardCount.Value + 1);
        rewardFailCount = 0;
    }

    public void OnBannerChangeStatus(bool active) => FlowBannerController.UpdateBannerStatus(active);

    /// <summary>On the SDK's thread: the banner's adaptive height for the screen's width, in whole pixels.</summary>
    public void BannerOnAdLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        if (bannerSdk is null)
            return;
        var widthDp = FlowBannerController.Px2Dp(Screen.Width);
        var heightDp = bannerSdk.GetAdaptiveBannerHeight(widthDp);
        FlowBannerController.UpdateBannerHeight((int)FlowBannerController.Dp2Px(heightDp));
    }

    /// <summary>
    /// On the SDK's thread, as the impression is paid: adds to the stored total revenue, sends the paid
    /// impression straight to the analytics service (also before the tracker is ready) and the ad revenue
    /// to the attribution service.
    /// </summary>
    public void ImpressionSuccessEvent(MediationAdInfo? adInfo, string adFormat, string placement)
    {
        if (adInfo is null)
            return;
        StoredPrefs.AddFloat(TOTAL_REVENUE, (float)adInfo.Revenue);
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", mediationVendor),
            new("ad_unit", adInfo.AdUnitIdentifier),
            new("ad_format", adFormat),
            new("ad_network", adInfo.NetworkName),
            new("currency", CURRENCY),
            new("value", adInfo.Revenue),
            new("placement", placement),
        ];
        SendStraight(PAID_AD_IMPRESSION, parameters);
        if (!IsListedNonBidding(adInfo))
            SendStraight(AD_IMPRESSION, parameters);
        AttributionTracker.TrackAdRevenue(new AttributionAdRevenue(
            attributionSource, adInfo.Revenue, ATTRIBUTION_CURRENCY, adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.Placement));
    }

    protected override void OnEnable()
    {
        listening = true;
        InAppAdvertisingEvent.OnLoadingAds += InAppAdvertisingUtility.TrackingAdsRequest;
        InAppAdvertisingEvent.OnAdsLoaded += InAppAdvertisingUtility.TrackingAdsLoaded;
        InAppAdvertisingEvent.OnAdsFailToLoad += InAppAdvertisingUtility.TrackingAdsLoadFail;
        InAppAdvertisingEvent.OnAdsDisplay += InAppAdvertisingUtility.TrackingAdsShow;
        InAppAdvertisingEvent.OnAdsDisplay += AdsInterstitialShowSuccess;
        InAppAdvertisingEvent.OnOskraAdInterSucceeded += OskraAdsInterstitialShowSuccess;
        InAppAdvertisingEvent.OnAdsDisplayFail += InAppAdvertisingUtility.TrackingAdsShowFail;
        InAppAdvertisingEvent.OnAdsClick += InAppAdvertisingUtility.TrackingAdsClick;
        InAppAdvertisingEvent.OnEarnReward += InAppAdvertisingEventOnOnEarnReward;
        InAppAdvertisingEvent.OnOskraAdRewardSucceeded += InAppAdvertisingEventOnOskraOnOskraEarnReward;
        InAppAdvertisingEvent.OnBannerChangeStatus += OnBannerChangeStatus;
        if (bannerSdk is not null)
            bannerSdk.Loaded += BannerOnAdLoadedEvent;
        MediationNetworkRevenue.OnAdsRevenue += ImpressionSuccessEvent;
    }

    protected override void OnDisable()
    {
        listening = false;
        InAppAdvertisingEvent.OnLoadingAds -= InAppAdvertisingUtility.TrackingAdsRequest;
        InAppAdvertisingEvent.OnAdsLoaded -= InAppAdvertisingUtility.TrackingAdsLoaded;
        InAppAdvertisingEvent.OnAdsFailToLoad -= InAppAdvertisingUtility.TrackingAdsLoadFail;
        InAppAdvertisingEvent.OnAdsDisplay -= InAppAdvertisingUtility.TrackingAdsShow;
        InAppAdvertisingEvent.OnAdsDisplay -= AdsInterstitialShowSuccess;
        InAppAdvertisingEvent.OnOskraAdInterSucceeded -= OskraAdsInterstitialShowSuccess;
        InAppAdvertisingEvent.OnAdsDisplayFail -= InAppAdvertisingUtility.TrackingAdsShowFail;
        InAppAdvertisingEvent.OnAdsClick -= InAppAdvertisingUtility.TrackingAdsClick;
        InAppAdvertisingEvent.OnEarnReward -= InAppAdvertisingEventOnOnEarnReward;
        InAppAdvertisingEvent.OnOskraAdRewardSucceeded -= InAppAdvertisingEventOnOskraOnOskraEarnReward;
        InAppAdvertisingEvent.OnBannerChangeStatus -= OnBannerChangeStatus;
        if (bannerSdk is not null)
            bannerSdk.Loaded -= BannerOnAdLoadedEvent;
        MediationNetworkRevenue.OnAdsRevenue -= ImpressionSuccessEvent;
    }

    /// <summary>
    /// An impression of a network the remote settings name as the special one, from a unit that is not one
    /// of its bidding units: it goes out as "paid_ad_impression" only.
    /// </summary>
    private bool IsListedNonBidding(MediationAdInfo adInfo)
    {
        var remote = Remote;
        if (remote is null)
            return false;
        return Array.IndexOf(remote.networkAdMob, adInfo.NetworkName) >= 0
            && Array.IndexOf(remote.idAdMobBidding, adInfo.NetworkPlacement) < 0;
    }

    /// <summary>To the analytics service itself, not through the tracker; a failing service is logged, never thrown into the SDK.</summary>
    private static void SendStraight(string eventName, AnalyticsParameter[] parameters)
    {
        try
        {
            TrackerManager.Sink.LogEvent(eventName, parameters);
        }
        catch (Exception e)
        {
            Log.Error($"InAppAdvertisingConfig: \"{eventName}\" could not be sent");
            Log.Exception(e);
        }
    }
}
