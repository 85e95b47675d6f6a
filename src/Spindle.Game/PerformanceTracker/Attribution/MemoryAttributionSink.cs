namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>Keeps what was sent, in order; for tests. Ad revenue may come on an ad SDK's thread.</summary>
public sealed class MemoryAttributionSink : IAttributionSink
{
    private readonly List<AttributionEvent> events = new();
    private readonly List<AttributionAdRevenue> adRevenues = new();

    public IReadOnlyList<AttributionEvent> Events
    {
        get { lock (events) return events.ToArray(); }
    }

    public IReadOnlyList<AttributionAdRevenue> AdRevenues
    {
        get { lock (adRevenues) return adRevenues.ToArray(); }
    }

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        lock (events) events.Add(attributionEvent);
    }

    public void TrackAdRevenue(AttributionAdRevenue adRevenue)
    {
        lock (adRevenues) adRevenues.Add(adRevenue);
    }
}
