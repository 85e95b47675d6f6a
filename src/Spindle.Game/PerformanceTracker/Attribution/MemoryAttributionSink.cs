namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>Keeps what was sent, in order; for tests.</summary>
public sealed class MemoryAttributionSink : IAttributionSink
{
    private readonly List<AttributionEvent> events = new();

    public IReadOnlyList<AttributionEvent> Events => events;

    public void TrackEvent(AttributionEvent attributionEvent) => events.Add(attributionEvent);
}
