/*
 * Ties a single interstitial unit to the inherited loading and SDK callback handling, adding only
 * the way a show is requested.
 */
using Spindle.Game.Advertising.Sdk;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>The interstitial slot: opens behind the controller's input shield.</summary>
public sealed class MediationInterstitialAds : MediationBaseAds
{
    public MediationInterstitialAds(string id, string platform, IMediationFullScreenAds sdk, float showTimeout)
        : base(id, platform, AdFormat.Interstitial, sdk, showTimeout)
    {
    }

    /// <summary>
    /// HandleShowAds is passed, not called, so the SDK's show waits until Open invokes it.
    /// </summary>
    public bool ShowAds(Action? callback, string adsPosition) => Open(callback, adsPosition, shield: true, HandleShowAds);
}
