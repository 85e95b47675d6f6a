using System.Numerics;
using Spindle.Game.Core.RunState;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform.Java;

namespace Spindle.Game.Advertising.Wendo;

/// <summary>
/// The adapter for the publisher's own ad SDK, reached through the host's bridge to the phone's Java
/// classes. It serves interstitials and a banner, never app-open or rewarded ads.
/// </summary>
public sealed class WendoNetworkManager : AdsNetworkManager
{
    /// <summary>The host's player class, whose static field holds the current activity.</summary>
    public const string HOST_PLAYER_CLASS = "org.spindle.host.HostPlayer";
    public const string CURRENT_ACTIVITY = "currentActivity";
    public const string PLUGIN_CLASS = "com.wendo.android.sdk.mediation.WDAdsPlugin";

    /// <summary>The x and y handed to the SDK's banner call.</summary>
    public Vector2 bannerPosition;

    /// <summary>Seconds a show may go without a close or a failure before it counts as failed.</summary>
    public float showTimeout = 120f;

    public WendoInterstitialAds? interstitialAds;
    public WendoBannerAds? banner;
    public bool isInitialization;

    /// <summary>The SDK's plugin class, once set up.</summary>
    public static JavaClass? controller { get => GameState.Current.WendoController; private set => GameState.Current.WendoController = value; }

    /// <summary>The host's current activity, once set up.</summary>
    public static JavaObject? activity { get => GameState.Current.WendoActivity; private set => GameState.Current.WendoActivity = value; }

    /// <summary>Once: finds the activity and the plugin, starts the SDK with the application, then makes the slots.</summary>
    public override void Initialization()
    {
        if (isInitialization)
            return;
        isInitialization = true;
        try
        {
            var current = new JavaClass(HOST_PLAYER_CLASS).GetStatic<JavaObject>(CURRENT_ACTIVITY)
                ?? throw new JavaException("the host has no current activity");
            var plugin = new JavaClass(PLUGIN_CLASS);
            plugin.CallStatic("init", current.Call<JavaObject>("getApplication"));
            activity = current;
            controller = plugin;
        }
        catch (JavaException e)
        {
            Log.Error("WendoNetworkManager: the publisher's SDK could not start: " + e.Message);
            return;
        }
        if (useInterstitialAds)
            interstitialAds = new WendoInterstitialAds(adPlatform, showTimeout);
        if (bannerPriority >= 0)
            banner = new WendoBannerAds(bannerPriority, adPlatform, bannerPosition);
    }

    public override void FillGUIContent(string[,] labelContent, int rowIndex)
    {
        base.FillGUIContent(labelContent, rowIndex);
        if (interstitialAds is { } inter)
            labelContent[rowIndex, 2] = SlotText(inter.adStatus, inter.loadingTime);
        if (banner is { } bannerSlot)
            labelContent[rowIndex, 4] = SlotText(bannerSlot.adStatus, bannerSlot.loadingTime);
    }

    public override bool IsAdsShowing() => interstitialAds?.adStatus == AdsStatus.SHOWING;

    public override bool ShowAppOpenAds(Action? callback, string adsPosition) => false;

    public override bool ShowInterstitialAds(Action? callback, string adsPosition) =>
        interstitialAds is not null && Accepted(interstitialAds.ShowAds(callback, adsPosition), AdFormat.Interstitial, adsPosition);

    /// <summary>Refused without an "ad_not_ready" report: the controller goes on to the next adapter.</summary>
    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) => false;

    public override bool ShowBanner(int priority) => banner?.ShowBanner(priority) ?? false;

    /// <summary>Nothing: the SDK's banner cannot be hidden.</summary>
    public override void HideBanner()
    {
    }
}
