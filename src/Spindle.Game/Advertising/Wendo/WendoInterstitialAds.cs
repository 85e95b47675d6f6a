/*
 * Runs the interstitial from load request to close, with WendoNetworkManager creating it only
 * after the plugin class and the activity are set. LoadAds hands the SDK a listener whose result
 * lands in OnAdLoaded or OnAdFailedToLoad. ShowAds goes through the base slot's Open to
 * HandleShowAds, which passes the SDK an AdListener for the failure, close and click. Both kinds
 * of result are queued on MainThreadDispatcher before they touch the slot's state or raise ad
 * events.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform.Java;

namespace Spindle.Game.Advertising.Wendo;

/// <summary>
/// The publisher SDK's interstitial: the full-screen slot's life over the SDK's static calls, its load
/// and show results coming back through listener proxies on the SDK's thread.
/// </summary>
public sealed class WendoInterstitialAds : FullScreenAdSlot, BaseWendoAds
{
    public WendoInterstitialAds(string platform, float showTimeout)
        : base(platform, AdFormat.Interstitial, showTimeout)
    {
        DelayLoadAds(1f);
    }

    public override void LoadAds()
    {
        // A false return ends the call before the SDK is asked and before any event is raised.
        if (!BeginLoad())
            return;
        Log.Info("loadInter");
        try
        {
            WendoNetworkManager.controller!.CallStatic("loadInterstitial", WendoNetworkManager.activity, new WendoAdsListener(this));
        }
        catch (Exception e) when (e is JavaException)
        {
            // A load the SDK never took would leave the slot loading for good; it fails and backs off instead.
            Log.Error("WendoInterstitialAds: the SDK's load call failed: " + e.Message);
            LoadFailed();
            return;
        }
        // Reached only when the SDK call returned without a JavaException; a refused load raises
        // the failure event alone.
        RaiseLoading();
    }

    public bool ShowAds(Action? callback, string adsPosition) => Open(callback, adsPosition, shield: true, HandleShowAds);

    public void HandleShowAds()
    {
        Log.Info("ShowInter");
        ShowGuarded(() => WendoNetworkManager.controller!.CallStatic("showInterstitial", WendoNetworkManager.activity, new AdListener(this)), "the publisher's interstitial");
    }

    public void OnAdLoaded() => MainThreadDispatcher.RunOnMainThread(() =>
    {
        adStatus = AdsStatus.READY;
        retryAttempt = 0;
        InAppAdvertisingEvent.AdsLoaded(new AdContent(adFormat, adPlatform));
    });

    public void OnAdFailedToLoad() => MainThreadDispatcher.RunOnMainThread(LoadFailed);

    /// <summary>
    /// Neither argument is used: a show given up here ends exactly as an onAdsShowFail from the SDK
    /// does.
    /// </summary>
    protected override void GiveUpShow(string reason, string message) => ShowFailed();

    private void LoadFailed()
    {
        // Status and back-off come before the event, so its handlers run after the slot has
        // recorded the failure.
        adStatus = AdsStatus.LOAD_FAILED;
        BackOff();
        InAppAdvertisingEvent.AdsFailToLoad(new AdErrorContent(adFormat, adPlatform));
    }

    private void ShowFailed()
    {
        // EndShow decides whether this result counts; on false no event goes out.
        if (EndShow(AdsStatus.FAILED_TO_DISPLAY, "display failure"))
            InAppAdvertisingEvent.AdsDisplayFail(new AdDisplayFailContent(adFormat, adPlatform, placement: position));
    }

    private void Dismissed()
    {
        if (EndShow(AdsStatus.HIDING, "close"))
            InAppAdvertisingEvent.AdsDisplay(new AdContent(adFormat, adPlatform, placement: position));
    }

    private void Clicked() => InAppAdvertisingEvent.AdsClick(new AdContent(adFormat, adPlatform, placement: position));

    /// <summary>The publisher SDK's show listener for the interstitial; called on the SDK's own thread.</summary>
    public sealed class AdListener : JavaProxy
    {
        public const string INTERFACE = "com.wendo.android.sdk.mediation.listener.WDMInterstitialAdPluginListener";

        private readonly WendoInterstitialAds slot;

        public AdListener(WendoInterstitialAds slot)
            : base(INTERFACE)
        {
            this.slot = slot;
        }

        public override object? Invoke(string method, object?[] args)
        {
            // The name is matched before anything is queued, so an unknown method throws on the
            // calling thread and leaves the slot untouched.
            Action work = method switch
            {
                "onAdsShowFail" => slot.ShowFailed,
                "onAdsDismiss" => slot.Dismissed,
                "onAdsClick" => slot.Clicked,
                _ => throw NoSuchMethod(method),
            };
            Log.Info(method);
            MainThreadDispatcher.RunOnMainThread(work);
            return null;
        }
    }
}
