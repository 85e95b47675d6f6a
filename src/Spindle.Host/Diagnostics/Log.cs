namespace Spindle.Host.Diagnostics;

/// <summary>
/// The game's log. Everything writes here; the sink decides where lines go (console on desktop,
/// a capture in tests). Writing is thread-safe so background callbacks can log too.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink sink = ConsoleLogSink.Instance;
    private static volatile bool verbose;

    public static ILogSink Sink
    {
        get { lock (gate) return sink; }
        set { lock (gate) sink = value ?? ConsoleLogSink.Instance; }
    }

    /// <summary>
    /// Per-event lines (each haptic pulse…) are written only when this is on (the executable's
    /// <c>--verbose</c>), so a benchmark or a long headless run does not flood the log. A launch option,
    /// the same for the whole process; callers test it before formatting the line.
    /// </summary>
    public static bool VerboseEnabled { get => verbose; set => verbose = value; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>An informational line written only while <see cref="VerboseEnabled"/> is on.</summary>
    public static void Verbose(string message)
    {
        if (VerboseEnabled)
            Write(LogLevel.Info, message);
    }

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
