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

    public static IAttributionSink Sink
    {
        get => sink ??= new JsonLinesAttributionSink(Application.PersistentDataPath);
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
}
