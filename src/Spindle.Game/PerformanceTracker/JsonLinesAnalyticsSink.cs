using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.PerformanceTracker;

/// <summary>
/// The desktop stand-in for the analytics service: every event, user property and user id is
/// appended as one JSON line to "analytics.jsonl" in the user-data folder, starting on a fresh line
/// when the file was left without a final line break.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FILE_NAME = "analytics.jsonl";

    private static readonly JsonWriterOptions lineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object gate = new();
    // Whether this sink's own last write ended the file on a line break; checked on the disk until then.
    private bool checkedEnd;

    public JsonLinesAnalyticsSink(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FILE_NAME);

    /// <summary>XDG_DATA_HOME (when absolute) or ~/.local/share, then "Spindle".</summary>
    public static string DefaultFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "Spindle");
    }

    public void LogEvent(string eventName) => LogEvent(eventName, []);

    public void LogEvent(string eventName, AnalyticsParameter[] parameters) => Append(writer =>
    {
        writer.WriteString("event", eventName);
        writer.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            if (parameter.IsNumber)
                writer.WriteNumber(parameter.Name, double.IsFinite(parameter.Number) ? parameter.Number : 0d);
            else
                writer.WriteString(parameter.Name, parameter.Text);
        }
        writer.WriteEndObject();
    });

    public void SetUserProperty(string name, string value) => Append(writer =>
    {
        writer.WriteString("user_property", name);
        writer.WriteString("value", value);
    });

    public void SetUserId(string userId) => Append(writer => writer.WriteString("user_id", userId));

    private void Append(Action<Utf8JsonWriter> body)
    {
        using var line = new MemoryStream();
        using (var writer = new Utf8JsonWriter(line, lineOptions))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                // A record cut short (a full disk, a kill) must not swallow the next one.
                var record = line.GetBuffer().AsSpan(0, (int)line.Length);
                byte[] bytes = !checkedEnd && !EndsOnNewLine(FilePath) ? [(byte)'\n', .. record] : record.ToArray();
                // Unbuffered, in append mode: the whole line goes down in one write at the end of the file.
                using (var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
                    file.Write(bytes);
                checkedEnd = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                checkedEnd = false;
                Log.Error("Analytics: could not write to " + FilePath + ": " + e.Message);
            }
        }
    }

    /// <summary>True when the file is missing, empty or ends with a line break.</summary>
    private static bool EndsOnNewLine(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0)
            return true;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() == '\n';
    }
}
