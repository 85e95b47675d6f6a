using Spindle.Host.Scenes;

namespace Spindle.Game.Advertising;

/// <summary>
/// One ad network as the controller drives it. The controller sets which formats it serves and its
/// banner priority at set-up, then asks it to show; it reports through <see cref="InAppAdvertisingEvent"/>.
/// </summary>
public abstract class AdsNetworkManager : Component
{
    public const string AD_NOT_READY = "ad_not_ready";

    /// <summary>The platform text reported in this adapter's events.</summary>
    public string adPlatform = string.Empty;

    public bool useAppOpenAds;
    public bool useInterstitialAds;
    public bool useRewardsAds;

    /// <summary>Position in the banner block of the priority table; -1 = no banner.</summary>
    public int bannerPriority = -1;

    /// <summary>Shown in the debug table before set-up.</summary>
    public string log = string.Empty;

    /// <summary>Sets the network up (once).</summary>
    public abstract void Initialization();

    /// <summary>
    /// Writes this adapter's row of the ad debug table: column 0 the platform, then one column per
    /// format (app-open, interstitial, rewarded, banner); a column whose slot does not exist stays empty.
    /// </summary>
    public virtual void FillGUIContent(string[,] labelContent, int rowIndex)
    {
        labelContent[rowIndex, 0] = adPlatform;
        for (var c = 1; c < labelContent.GetLength(1); c++)
            labelContent[rowIndex, c] = string.Empty;
    }

    /// <summary>"{status} [{count}]", as the debug table shows a slot.</summary>
    public static string SlotText(AdsStatus status, int count) => $"{status} [{count}]";

    /// <summary>A full-screen ad of this adapter is on screen.</summary>
    public virtual bool IsAdsShowing() => false;

    /// <summary>Shows an app-open ad now if one is ready; true when accepted.</summary>
    public virtual bool ShowAppOpenAds(Action? callback, string adsPosition) => false;

    public virtual bool ShowInterstitialAds(Action? callback, string adsPosition) => false;

    public virtual bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) => false;

    /// <summary>Shows the banner if it has <paramref name="priority"/>; true when shown.</summary>
    public virtual bool ShowBanner(int priority) => false;

    public virtual void HideBanner()
    {
    }

    /// <summary>The answer to a show request a slot was offered: true when it took it; otherwise "ad_not_ready" with the requested format.</summary>
    protected bool Accepted(bool accepted, AdFormat format, string adsPosition)
    {
        if (!accepted)
            Tracking(IAAController.GetAdFormatString(format) ?? string.Empty, adsPosition);
        return accepted;
    }

    /// <summary>Reports that a show request found no ready ad.</summary>
    public void Tracking(string adFormat, string placement) =>
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(
            adFormat: adFormat,
            adPlatform: adPlatform,
            networkErrorInfo: AD_NOT_READY,
            placement: placement));
}
