using Spindle.Game.Core.RunState;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>The front door to the attribution service (on the desktop, a file in the user-data folder).</summary>
public static class AttributionTracker
{
    private static IAttributionSink? sink { get => GameState.Current.AttributionSink; set => GameState.Current.AttributionSink = value; }
    private static AttributionSettings? settings { get => GameState.Current.AttributionSettings; set => GameState.Current.AttributionSettings = value; }

    /// <summary>Where events go; made on first use, which may be on an ad SDK's thread, so only one is ever made.</summary>
    public static IAttributionSink Sink
    {
        get => sink ?? Interlocked.CompareExchange(ref GameState.Current.AttributionSink, new JsonLinesAttributionSink(Application.PersistentDataPath), null) ?? sink!;
        set => sink = value;
    }

    /// <summary>The tokens; loaded on first use, empty ones (with a warning) when the resource is missing.</summary>
    public static AttributionSettings Settings
    {
        get => settings ??= Resources.Load<AttributionSettings>(AttributionSettings.RESOURCE_PATH) ?? DataAsset.Create<AttributionSettings>(AttributionSettings.RESOURCE_PATH);
        set => settings = value;
    }

    public static void TrackEvent(AttributionEvent attributionEvent)
    {
        if (attributionEvent.token.Length == 0)
        {
            Log.Warning("Attribution: an event without a token is not sent");
            return;
        }
        try
        {
            Sink.TrackEvent(attributionEvent);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Sends one paid impression's revenue; safe on an ad SDK's thread.</summary>
    public static void TrackAdRevenue(AttributionAdRevenue adRevenue)
    {
        if (adRevenue.Source.Length == 0)
        {
            Log.Warning("Attribution: ad revenue without a source is not sent");
            return;
        }
        try
        {
            Sink.TrackAdRevenue(adRevenue);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
