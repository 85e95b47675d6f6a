using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// A second adapter for the mediation SDK whose interstitial walks down a list of units by price floor;
/// the SDK's own retries are switched off for those units so that the walk decides. Rewarded ads and the
/// banner use the ordinary slots, and the banner shows on its own as soon as it is made.
/// </summary>
public sealed class MediationBitFloorNetworkManager : AdsNetworkManager, INetworkHasBanner
{
    public const string DISABLE_AUTO_RETRIES = "disable_auto_retries";

    public string m_SdkKey = string.Empty;
    /// <summary>Seconds before the interstitial's first load.</summary>
    public float m_DelayInit = 1f;
    /// <summary>The interstitial's units, highest floor first.</summary>
    public string[] m_InterstitialAdUnitIds = [];
    public string m_RewardedAdUnitId = string.Empty;
    public string m_BannerAdUnitId = string.Empty;
    /// <summary>This adapter starts the SDK itself; cleared, it waits for another adapter to.</summary>
    public bool initAds = true;

    /// <summary>Seconds a show may go without a close or a failure before it counts as failed.</summary>
    public float showTimeout = 120f;

    public IMediationSdk? sdk;

    public MediationBitFloorInterstitialAds? interstitialAds;
    public MediationRewardAds? rewardAds;
    public MediationBannerAds? banner;

    private bool slotsMade;

    public void SetInterstitialAdsUnitIds(string[] ids) => m_InterstitialAdUnitIds = ids;

    public void SetInfo(float delay) => m_DelayInit = delay;

    public void DisableInitAds() => initAds = false;

    public override void Initialization()
    {
        if (sdk is null)
        {
            Log.Error("MediationBitFloorNetworkManager: no mediation SDK to start");
            return;
        }
        sdk.Initialized += OnSdkInitialized;
        if (initAds)
            sdk.Initialize(m_SdkKey);
    }

    public override void FillGUIContent(string[,] labelContent, int rowIndex)
    {
        base.FillGUIContent(labelContent, rowIndex);
        if (interstitialAds is { } inter)
            labelContent[rowIndex, 2] = $"{inter.adStatus}[{inter.floor}] [{inter.loadingTime}]";
        if (rewardAds is { } reward)
            labelContent[rowIndex, 3] = SlotText(reward.adStatus, reward.loadingTime);
        if (banner is { } bannerSlot)
            labelContent[rowIndex, 4] = SlotText(bannerSlot.adStatus, bannerSlot.loadingTime);
    }

    public override bool IsAdsShowing() =>
        interstitialAds?.adStatus == AdsStatus.SHOWING || rewardAds?.adStatus == AdsStatus.SHOWING;

    public override bool ShowAppOpenAds(Action? callback, string adsPosition) =>
        interstitialAds is not null && Accepted(interstitialAds.ShowAds(callback, adsPosition), AdFormat.AppOpen, adsPosition);

    public override bool ShowInterstitialAds(Action? callback, string adsPosition) =>
        interstitialAds is not null && Accepted(interstitialAds.ShowAds(callback, adsPosition), AdFormat.Interstitial, adsPosition);

    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) =>
        rewardAds is not null && Accepted(rewardAds.ShowAds(callback, reward, adsPosition), AdFormat.Reward, adsPosition);

    public override bool ShowBanner(int priority) => banner?.ShowBanner(priority) ?? false;

    public override void HideBanner() => banner?.HideBanner();

    public bool IsEnabledBanner() => true;

    /// <summary>Comes on the SDK's thread, whichever adapter started it; the slots are made on the main thread.</summary>
    private void OnSdkInitialized() => MainThreadDispatcher.RunOnMainThread(CreateSlots);

    private void CreateSlots()
    {
        if (sdk is null || slotsMade)
            return;
        slotsMade = true;
        if (useInterstitialAds)
            interstitialAds = new MediationBitFloorInterstitialAds(m_InterstitialAdUnitIds, adPlatform, m_DelayInit, sdk.Interstitial, showTimeout);
        if (useRewardsAds)
            rewardAds = new MediationRewardAds(m_RewardedAdUnitId, adPlatform, sdk.Rewarded, showTimeout);
        if (bannerPriority >= 0)
            banner = new MediationBannerAds(m_BannerAdUnitId, bannerPriority, adPlatform, this, sdk.Banner);
        for (var i = m_InterstitialAdUnitIds.Length - 1; i >= 0; i--)
            sdk.Interstitial.SetExtraParameter(m_InterstitialAdUnitIds[i], DISABLE_AUTO_RETRIES, "true");
    }
}
