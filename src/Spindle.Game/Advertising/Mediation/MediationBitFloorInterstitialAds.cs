using Spindle.Game.Advertising.Sdk;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>The bid-floor interstitial slot: walks its units, opens behind the controller's input shield.</summary>
public sealed class MediationBitFloorInterstitialAds : MediationBitFloorBaseAds
{
    public MediationBitFloorInterstitialAds(string[] ids, string platform, float delay, IMediationFullScreenAds sdk, float showTimeout)
        : base(ids, platform, AdFormat.Interstitial, delay, sdk, showTimeout)
    {
    }

    public bool ShowAds(Action? callback, string adsPosition) => Open(callback, adsPosition, shield: true, HandleShowAds);
}
