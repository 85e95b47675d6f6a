/*
 * Prints log lines to the console, with warnings and errors prefixed and sent to standard error.
 */
namespace Spindle.Host.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Instance = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        // Compares by declaration order in LogLevel, so a minimum of Warning drops Info.
        if (level < MinimumLevel)
            return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        });
    }
}
