namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>The attribution service as the game sees it.</summary>
public interface IAttributionSink
{
    void TrackEvent(AttributionEvent attributionEvent);
}
