/*
 * Gathers log lines in memory by making itself the log's sink on construction; the sink it
 * replaces receives nothing until disposal. Nested captures must be disposed innermost first,
 * because each puts back the sink it found.
 */
namespace Spindle.Host.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Collects log lines for a test; restores the previous sink when disposed.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ILogSink previous;
    private readonly List<LogEntry> entries = new();

    internal LogCapture()
    {
        previous = Log.Sink;
        Log.Sink = this;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // Copies under the lock that Write takes, so callers can enumerate the result while other
        // threads keep logging.
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        lock (entries) entries.Add(new LogEntry(level, message));
    }

    public void Dispose() => Log.Sink = previous;
}
