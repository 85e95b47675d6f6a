using System.Text.Encodings.Web;
using System.Text.Json;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.PerformanceTracker;

/// <summary>
/// A file of one JSON object per line, appended to: each record goes down as one unbuffered write at
/// the end of the file and starts on a fresh line when the file was left without a final line break, so
/// a record cut short (a full disk, a kill) never swallows the next. Failures are logged, not thrown.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly JsonWriterOptions lineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object gate = new();
    // Whether this writer's own last write ended the file on a line break; checked on the disk until then.
    private bool checkedEnd;

    public JsonLinesFile(string folder, string fileName, string what)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, fileName);
        What = what;
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>What the file holds, for the log line of a failed write.</summary>
    public string What { get; }

    /// <summary>Appends one record; <paramref name="body"/> writes its members.</summary>
    public void Append(Action<Utf8JsonWriter> body)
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
                var record = line.GetBuffer().AsSpan(0, (int)line.Length);
                byte[] bytes = !checkedEnd && !EndsOnNewLine(FilePath) ? [(byte)'\n', .. record] : record.ToArray();
                using (var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
                    file.Write(bytes);
                checkedEnd = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                checkedEnd = false;
                Log.Error(What + ": could not write to " + FilePath + ": " + e.Message);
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
