/*
 * Takes lines from Log, which calls Write while holding its lock.
 */
namespace Spindle.Host.Diagnostics;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
