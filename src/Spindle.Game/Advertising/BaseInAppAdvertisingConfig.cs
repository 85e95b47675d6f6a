using Spindle.Host.Assets;

namespace Spindle.Game.Advertising;

/// <summary>The game's answers to the ad controller's questions.</summary>
public abstract class BaseInAppAdvertisingConfig : DataAsset
{
    /// <summary>Asked on every show request and at set-up; false switches ads off (ad-free).</summary>
    public abstract bool IsEnableAds();

    /// <summary>True: rewarded slots are never made and every rewarded request grants at once.</summary>
    public abstract bool IsIgnoreRewardAds();

    /// <summary>True: the rewarded request grants at once.</summary>
    public abstract bool IsSkipRewardAds();

    /// <summary>A banner slot may create its banner.</summary>
    public abstract bool IsInitializationBanner();

    public abstract bool EnableCrashReportDebug();

    /// <summary>Seconds the gate stays shut after a forced or rewarded ad.</summary>
    public abstract float InterstitialAdsIntervalTime();

    /// <summary>Seconds before a load tried while offline is tried again.</summary>
    public abstract float GetTimeRequestInternet();

    /// <summary>Banner requests wait until this is true.</summary>
    public abstract bool IsCanShowBanner();

    public abstract bool IsEnableInterstitialAds();

    /// <summary>Asked once each time no adapter could show a rewarded ad: offer an interstitial instead?</summary>
    public abstract bool UseInterstitialIfRewardAdsFail();

    /// <summary>Given, at the controller's creation, the operations that attach and remove the ad debug table.</summary>
    public virtual void OnBeforeDrawDebugGUI(Action addGUI, Action hideGUI)
    {
    }
}
