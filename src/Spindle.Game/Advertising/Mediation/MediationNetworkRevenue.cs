/*
 * Forwards paid impressions to the delegate held by GameState.Current, which both the event and
 * Raise look up on each use, so a listener belongs to the state that was current when it
 * subscribed.
 */
using Spindle.Game.Core.RunState;
using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Mediation;

public delegate void OnMediationAdsRevenue(MediationAdInfo adInfo, string adFormat, string placement);

/// <summary>Paid impressions of the mediation slots, raised on the SDK's thread as they are reported.</summary>
public static class MediationNetworkRevenue
{
    public static event OnMediationAdsRevenue? OnAdsRevenue { add => GameState.Current.AdsRevenue += value; remove => GameState.Current.AdsRevenue -= value; }

    public static void Raise(MediationAdInfo adInfo, string adFormat, string placement)
    {
        try
        {
            // The first listener that throws ends this call, so those subscribed after it miss the
            // impression.
            GameState.Current.AdsRevenue?.Invoke(adInfo, adFormat, placement);
        }
        catch (Exception e)
        {
            Log.Error("MediationNetworkRevenue: a revenue listener failed");
            Log.Exception(e);
        }
    }
}
