using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform.Java;

namespace Spindle.Game.Advertising.Wendo;

/// <summary>
/// The publisher SDK's banner: each show call for its priority asks the SDK to show and load a banner at
/// its position; the SDK's banner cannot be hidden. Every load result becomes the ad events.
/// </summary>
public sealed class WendoBannerAds : BaseWendoAds
{
    public AdsStatus adStatus = AdsStatus.NONE;
    /// <summary>Successful loads.</summary>
    public int loadingTime;
    public int adPriority;
    public string adPlatform;
    public Vector2 bannerPosition;

    private readonly string adFormat;

    public WendoBannerAds(int priority, string platform, Vector2 position)
    {
        adPriority = priority;
        adPlatform = platform;
        bannerPosition = position;
        adFormat = IAAController.GetAdFormatString(AdFormat.Banner) ?? string.Empty;
    }

    /// <summary>Asks the SDK to show its banner when <paramref name="priority"/> is this banner's; true when asked.</summary>
    public bool ShowBanner(int priority)
    {
        if (priority != adPriority)
            return false;
        Log.Info("ShowBanner");
        try
        {
            WendoNetworkManager.controller!.CallStatic("showBanner", WendoNetworkManager.activity, bannerPosition.X, bannerPosition.Y, new WendoAdsListener(this));
            return true;
        }
        catch (Exception e) when (e is JavaException)
        {
            Log.Error("WendoBannerAds: the SDK's banner call failed: " + e.Message);
            return false;
        }
    }

    /// <summary>Nothing: the SDK's banner stays on screen.</summary>
    public void HideBanner()
    {
    }

    public void OnAdLoaded() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        adStatus = AdsStatus.READY;
        loadingTime++;
        var content = new AdContent(adFormat, adPlatform);
        InAppAdvertisingEvent.AdsLoaded(content);
        InAppAdvertisingEvent.AdsDisplay(content);
    });

    public void OnAdFailedToLoad() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        adStatus = AdsStatus.LOAD_FAILED;
        InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(adFormat, adPlatform));
        InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(adFormat, adPlatform));
    });
}
