/*
 * Answers the advertising code from public fields that a test may change between calls, since each
 * getter reads its field when asked. Debugging, the interstitial interval and the internet request
 * time are fixed values instead.
 */
using Spindle.Game.Advertising;

namespace Spindle.Game.Tests.Advertising;

/// <summary>A configuration whose every answer a test sets; "fallback" is how many failures before the interstitial is offered.</summary>
internal sealed class ScriptedConfig : BaseInAppAdvertisingConfig
{
    public bool enableAds = true;
    public bool failToAnswer;
    public bool ignoreReward;
    public bool skipReward;
    public bool enableInterstitial = true;
    public bool canShowBanner = true;
    public bool fallback;
    public int fallbackAsked;

    /// <summary>
    /// Only this getter can throw; the banner getter reads the same enableAds field and goes on
    /// answering while failToAnswer is set.
    /// </summary>
    public override bool IsEnableAds() => failToAnswer ? throw new InvalidOperationException("records not loaded") : enableAds;

    public override bool IsIgnoreRewardAds() => ignoreReward;

    public override bool IsSkipRewardAds() => skipReward;

    public override bool IsInitializationBanner() => enableAds;

    public override bool EnableCrashReportDebug() => false;

    public override float InterstitialAdsIntervalTime() => 0f;

    public override float GetTimeRequestInternet() => 15f;

    public override bool IsCanShowBanner() => canShowBanner;

    public override bool IsEnableInterstitialAds() => enableInterstitial;

    /// <summary>
    /// Counts the question before answering, so a test can tell "asked and refused" from "never
    /// asked".
    /// </summary>
    public override bool UseInterstitialIfRewardAdsFail()
    {
        fallbackAsked++;
        return fallback;
    }
}
