namespace Spindle.Host.Diagnostics;

/// <summary>
/// The game's log. Everything writes here; the sink decides where lines go (console on desktop,
/// a capture in tests). Writing is thread-safe so background callbacks can log too.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink sink = ConsoleLogSink.Instance;

    public static ILogSink Sink
    {
        get { lock (gate) return sink; }
        set { lock (gate) sink = value ?? ConsoleLogSink.Instance; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            sink.Write(level, message);
        }
    }

    /// <summary>Routes every line into a capture until it is disposed; captures nest.</summary>
    public static LogCapture Capture() => new();
}
