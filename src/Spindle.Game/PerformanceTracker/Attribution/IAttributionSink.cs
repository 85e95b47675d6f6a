namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>The attribution service as the game sees it.</summary>
public interface IAttributionSink
{
    void TrackEvent(AttributionEvent attributionEvent);

    /// <summary>Ad revenue; may come on an ad SDK's thread.</summary>
    void TrackAdRevenue(AttributionAdRevenue adRevenue);
}
