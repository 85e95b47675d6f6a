/*
 * Records events, user properties and user ids in memory as entries of one list, so their relative
 * order can be checked. Every access locks that list, which allows sending and reading from
 * different threads.
 */
namespace Spindle.Game.PerformanceTracker;

/// <summary>Keeps what was sent, in order; for tests and tools.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEntry> entries = new();

    public IReadOnlyList<AnalyticsEntry> Entries
    {
        // Returns a snapshot: a caller can enumerate it while others add or clear, but must read
        // the property again to see later entries.
        get { lock (entries) return entries.ToArray(); }
    }

    public void LogEvent(string eventName) => Add(new AnalyticsEntry(AnalyticsEntryKind.Event, eventName, null, []));

    public void LogEvent(string eventName, AnalyticsParameter[] parameters) =>
        Add(new AnalyticsEntry(AnalyticsEntryKind.Event, eventName, null, parameters));

    public void SetUserProperty(string name, string value) => Add(new AnalyticsEntry(AnalyticsEntryKind.UserProperty, name, value, []));

    public void SetUserId(string userId) => Add(new AnalyticsEntry(AnalyticsEntryKind.UserId, userId, null, []));

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    private void Add(AnalyticsEntry entry)
    {
        lock (entries) entries.Add(entry);
    }
}
