using System.Globalization;
using Spindle.Host.Diagnostics;

namespace Stagewise.Internal;

/// <summary>The flow's logger: every line it writes is framed so the flow's messages stand out.</summary>
public static class ErrorHandle
{
    public const string LOG_FORMAT = "Stagewise: {0}";

    public static void LogError(string content) => Log.Error(string.Format(CultureInfo.InvariantCulture, LOG_FORMAT, content));

    public static void LogWarning(string content) => Log.Warning(string.Format(CultureInfo.InvariantCulture, LOG_FORMAT, content));

    /// <summary>The content as it is (no frame), then the exception itself.</summary>
    public static void LogException(Exception exception, string content)
    {
        Log.Error(content);
        Log.Exception(exception);
    }
}
