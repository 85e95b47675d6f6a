/*
 * Ranks severity in ascending order, which ConsoleLogSink's minimum-level test depends on.
 */
namespace Spindle.Host.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
