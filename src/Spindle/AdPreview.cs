using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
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

    protected override void Update()
    {
        if (asked || IAAController.Instance is not { } controller)
            return;
        var mediation = controller.networks.Length > 0 ? controller.networks[0] as MediationNetworkManager : null;
        MediationBaseAds? slot = format == AdFormat.Reward ? mediation?.rewardAds : mediation?.interstitialAds;
        if (slot?.adStatus != AdsStatus.READY && Time.RealtimeSinceStartup < WAIT_SECONDS)
            return;
        asked = true;
        Log.Info($"Ad preview: asking for {format} ({slot?.adStatus.ToString() ?? "no slot"})");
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
