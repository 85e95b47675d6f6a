namespace Spindle.Game.Advertising;

/// <summary>
/// The controller's answers until the game's own ad configuration reads the saved records: ads on,
/// no interval between forced ads, an offline retry every 15 s, and the interstitial offered in place
/// of a rewarded ad from the third failure in a row (an earned reward starts the count again).
/// </summary>
public sealed class DefaultAdvertisingConfig : BaseInAppAdvertisingConfig
{
    public const float TIME_REQUEST_INTERNET = 15f;
    /// <summary>Failures in a row after which the fallback is offered: from the third on.</summary>
    public const int REWARD_FAILS_BEFORE_FALLBACK = 2;

    public bool enableAds = true;
    public float interstitialInterval;
    public bool canShowBanner = true;

    private int rewardFailCount;

    public int RewardFailCount => rewardFailCount;

    public override bool IsEnableAds() => enableAds;

    public override bool IsIgnoreRewardAds() => false;

    public override bool IsSkipRewardAds() => false;

    public override bool IsInitializationBanner() => IsEnableAds();

    public override bool EnableCrashReportDebug() => false;

    public override float InterstitialAdsIntervalTime() => interstitialInterval;

    public override float GetTimeRequestInternet() => TIME_REQUEST_INTERNET;

    public override bool IsCanShowBanner() => canShowBanner;

    public override bool IsEnableInterstitialAds() => true;

    public override bool UseInterstitialIfRewardAdsFail() => ++rewardFailCount > REWARD_FAILS_BEFORE_FALLBACK;

    protected override void OnEnable() => InAppAdvertisingEvent.OnEarnReward += OnEarnReward;

    protected override void OnDisable() => InAppAdvertisingEvent.OnEarnReward -= OnEarnReward;

    private void OnEarnReward(AdContent content) => rewardFailCount = 0;
}
