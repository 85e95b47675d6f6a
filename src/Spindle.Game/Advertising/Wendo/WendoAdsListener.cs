/*
 * Turns the load callbacks, which arrive as Java method names, into calls on the slot it was built
 * for.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform.Java;

namespace Spindle.Game.Advertising.Wendo;

/// <summary>The publisher SDK's load listener for one slot; called on the SDK's own thread.</summary>
public sealed class WendoAdsListener : JavaProxy
{
    public const string INTERFACE = "com.wendo.android.sdk.mediation.listener.WDMAdPluginListener";

    private readonly BaseWendoAds slot;

    public WendoAdsListener(BaseWendoAds slot)
        : base(INTERFACE)
    {
        this.slot = slot;
    }

    public override object? Invoke(string method, object?[] args)
    {
        switch (method)
        {
            case "onAdLoaded":
                // Logs the slot's runtime class, which tells interstitial from banner, since both
                // share this listener type.
                Log.Info(slot.GetType().Name + " _ onAdLoaded");
                slot.OnAdLoaded();
                return null;
            case "onAdFailedToLoad":
                Log.Info(slot.GetType().Name + " _ onAdFailedToLoad");
                slot.OnAdFailedToLoad();
                return null;
            default:
                // Only the two names above are accepted; any other throws, so an unexpected
                // callback is not silently lost.
                throw NoSuchMethod(method);
        }
    }
}
