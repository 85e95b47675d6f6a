using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Advertising.Wendo;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle;

/// <summary>
/// --show-ad: asks the controller for one ad of a format as soon as one has loaded (or after a few
/// seconds, so an offline run shows what the player gets then), with the placement "test".
/// </summary>
public sealed class AdPreview : Component
{
    public const string PLACEMENT = "test";
    /// <summary>Real seconds to wait for a loaded ad before asking anyway.</summary>
    public const float WAIT_SECONDS = 5f;

    public AdFormat format = AdFormat.Interstitial;

    private bool asked;

    /// <summary>The format named on the command line: "interstitial", "reward" or "app-open".</summary>
    public static AdFormat? ParseFormat(string? text) => text switch
    {
        "interstitial" => AdFormat.Interstitial,
        "reward" => AdFormat.Reward,
        "app-open" => AdFormat.AppOpen,
        _ => null,
    };

    /// <summary>Whether <paramref name="network"/> holds a loaded ad for <paramref name="format"/> (app-open ads come from interstitial slots).</summary>
    private static bool IsReady(AdsNetworkManager? network, AdFormat format)
    {
        FullScreenAdSlot? slot = (network, format) switch
        {
            (MediationNetworkManager m, AdFormat.Reward) => m.rewardAds,
            (MediationNetworkManager m, _) => m.interstitialAds,
            (MediationBitFloorNetworkManager b, AdFormat.Reward) => b.rewardAds,
            (MediationBitFloorNetworkManager b, _) => b.interstitialAds,
            (WendoNetworkManager w, AdFormat.Interstitial) => w.interstitialAds,
            _ => null,
        };
        return slot?.adStatus == AdsStatus.READY;
    }

    protected override void Update()
    {
        if (asked || IAAController.Instance is not { } controller)
            return;
        var ready = Array.Exists(controller.networks, n => IsReady(n, format));
        if (!ready && Time.RealtimeSinceStartup < WAIT_SECONDS)
            return;
        asked = true;
        Log.Info($"Ad preview: asking for {format} ({(ready ? "an ad is ready" : "no ad is ready")})");
        switch (format)
        {
            case AdFormat.Reward:
                IAAController.ShowRewardAds(() => Log.Info("Ad preview: the rewarded ad is over"), () => Log.Info("Ad preview: reward granted"), PLACEMENT);
                break;
            case AdFormat.AppOpen:
                IAAController.ShowAppOpenAds(() => Log.Info("Ad preview: the app-open ad is over"), PLACEMENT, ignoreAdsInterval: true);
                break;
            default:
                IAAController.ShowInterstitialAds(() => Log.Info("Ad preview: the interstitial is over"), PLACEMENT, ignoreAdsInterval: true);
                break;
        }
    }
}
