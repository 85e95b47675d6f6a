using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// The adapter for the ad mediation SDK: starts the SDK once and, when it is ready, makes the slots the
/// controller's set-up allowed (interstitial, rewarded, banner). App-open requests are served by the
/// interstitial slot; the banner shows on its own only once a banner has been asked for.
/// </summary>
public sealed class MediationNetworkManager : AdsNetworkManager, INetworkHasBanner
{
    /// <summary>Raised before the SDK starts.</summary>
    public Action? onBeforeLoad;

    /// <summary>Raised once the slots exist.</summary>
    public Action? onInitialization;

    public string m_AndroidInterstitialAdUnitId = string.Empty;
    public string m_AndroidRewardedAdUnitId = string.Empty;
    public string m_AndroidBannerAdUnitId = string.Empty;

    /// <summary>The SDK's own key, from its configuration.</summary>
    public string sdkKey = string.Empty;

    /// <summary>Seconds a show may go without a close or a failure before it counts as failed.</summary>
    public float showTimeout = 120f;

    public IMediationSdk? sdk;

    public MediationInterstitialAds? interstitialAds;
    public MediationRewardAds? rewardAds;
    public MediationBannerAds? banner;

    public bool isInitialization;
    public bool isInitializing;
    public bool isBannerShow;

    public override void Initialization()
    {
        if (isInitialization)
            return;
        if (sdk is null)
        {
            Log.Error("MediationNetworkManager: no mediation SDK to start");
            return;
        }
        isInitialization = true;
        onBeforeLoad?.Invoke();
        sdk.Initialized += OnSdkInitialized;
        isInitializing = true;
        sdk.Initialize(sdkKey);
    }

    public override void FillGUIContent(string[,] labelContent, int rowIndex)
    {
        base.FillGUIContent(labelContent, rowIndex);
        if (!isInitialization)
        {
            var text = log.Length > 0 ? log : "Not Init";
            for (var c = 1; c <= 4; c++)
                labelContent[rowIndex, c] = text;
            return;
        }
        if (isInitializing)
        {
            labelContent[rowIndex, 2] = useInterstitialAds ? "Initing" : "None";
            labelContent[rowIndex, 3] = useRewardsAds ? "Initing" : "None";
            labelContent[rowIndex, 4] = bannerPriority >= 0 ? "Initing" : "None";
            return;
        }
        if (interstitialAds is { } inter)
            labelContent[rowIndex, 2] = SlotText(inter.adStatus, inter.loadingTime);
        if (rewardAds is { } reward)
            labelContent[rowIndex, 3] = SlotText(reward.adStatus, reward.loadingTime);
        if (banner is { } bannerSlot)
            labelContent[rowIndex, 4] = SlotText(bannerSlot.adStatus, bannerSlot.loadingTime);
    }

    public override bool IsAdsShowing() =>
        interstitialAds?.adStatus == AdsStatus.SHOWING || rewardAds?.adStatus == AdsStatus.SHOWING;

    // App-open requests are served by the interstitial slot; a refusal is reported with the requested format.
    public override bool ShowAppOpenAds(Action? callback, string adsPosition) =>
        interstitialAds is not null && Accepted(interstitialAds.ShowAds(callback, adsPosition), AdFormat.AppOpen, adsPosition);

    public override bool ShowInterstitialAds(Action? callback, string adsPosition) =>
        interstitialAds is not null && Accepted(interstitialAds.ShowAds(callback, adsPosition), AdFormat.Interstitial, adsPosition);

    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) =>
        rewardAds is not null && Accepted(rewardAds.ShowAds(callback, reward, adsPosition), AdFormat.Reward, adsPosition);

    public override bool ShowBanner(int priority)
    {
        isBannerShow = true;
        return banner?.ShowBanner(priority) ?? false;
    }

    public override void HideBanner()
    {
        isBannerShow = false;
        banner?.HideBanner();
    }

    /// <summary>Whether a banner has been asked for since the last hide.</summary>
    public bool IsEnabledBanner() => isBannerShow;

    /// <summary>Comes on the SDK's thread; the slots are made on the main thread.</summary>
    private void OnSdkInitialized() => MainThreadDispatcher.RunOnMainThread(CreateSlots);

    private void CreateSlots()
    {
        if (sdk is null || !isInitializing)
            return;
        isInitializing = false;
        if (useInterstitialAds)
            interstitialAds = new MediationInterstitialAds(m_AndroidInterstitialAdUnitId, adPlatform, sdk.Interstitial, showTimeout);
        if (useRewardsAds)
            rewardAds = new MediationRewardAds(m_AndroidRewardedAdUnitId, adPlatform, sdk.Rewarded, showTimeout);
        if (bannerPriority >= 0)
            banner = new MediationBannerAds(m_AndroidBannerAdUnitId, bannerPriority, adPlatform, this, sdk.Banner);
        onInitialization?.Invoke();
    }
}
