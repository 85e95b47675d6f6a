using System.Globalization;
using System.Text.Json;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Prefs;

/// <summary>
/// Preferences kept in "prefs.json" in a folder: {"key":{"int":1},"other":{"string":"x"}}. Saving writes
/// a temp file and renames it over the old one, so a crash mid-write leaves the last good file. A file
/// that cannot be read is moved aside as "prefs.json.corrupt-{time}" and the store starts empty.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    public const string FILE_NAME = "prefs.json";

    private readonly object fileGate = new();
    private bool readOnly;

    public FilePrefsStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FILE_NAME);
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public override void Save()
    {
        if (readOnly)
            return;
        lock (fileGate)
        {
            byte[] bytes;
            lock (gate)
            {
                if (!dirty)
                    return;
                bytes = Serialize();
                dirty = false;
            }
            try
            {
                Directory.CreateDirectory(Folder);
                using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(TempPath, FilePath, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (gate)
                    dirty = true;
                Log.Error($"Stored preferences could not be saved to {FilePath}: {e.Message}");
            }
        }
    }

    private void Load()
    {
        if (File.Exists(TempPath))
        {
            // The rename never happened, so the main file is the last complete one.
            TryDelete(TempPath);
            Log.Info($"Stored preferences: dropped an unfinished write ({TempPath}).");
        }
        if (!File.Exists(FilePath))
            return;
        string? reason;
        try
        {
            var text = File.ReadAllBytes(FilePath);
            if (TryParse(text, out reason))
                return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        values.Clear();
        MoveAside(reason ?? "unreadable");
    }

    private bool TryParse(byte[] text, out string? reason)
    {
        reason = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "not a JSON object";
                return false;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value))
                {
                    reason = $"bad value for \"{entry.Name}\"";
                    return false;
                }
                values[entry.Name] = value;
            }
            return true;
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out PrefValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
            return false;
        foreach (var p in element.EnumerateObject())
        {
            switch (p.Name)
            {
                case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i):
                    value = new PrefValue(PrefKind.Int, i, 0f, null);
                    return true;
                case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f):
                    value = new PrefValue(PrefKind.Float, 0, f, null);
                    return true;
                case "string" when p.Value.ValueKind == JsonValueKind.String:
                    value = new PrefValue(PrefKind.String, 0, 0f, p.Value.GetString());
                    return true;
            }
        }
        return false;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, v) in values)
            {
                writer.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PrefKind.Int:
                        writer.WriteNumber("int", v.Int);
                        break;
                    case PrefKind.Float:
                        writer.WriteNumber("float", v.Float);
                        break;
                    default:
                        writer.WriteString("string", v.String);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void MoveAside(string reason)
    {
        // The backup's name records when the file was found broken: wall-clock time, through the clock seam.
        var stamp = TimeProvider.System.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var backup = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(backup); n++)
            backup = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, backup);
            Log.Error($"Stored preferences in {FilePath} could not be read ({reason}); kept as {backup}, starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not move it: leave it in place and never overwrite it from this run.
            Log.Error($"Stored preferences in {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); changes will not be saved.");
            readOnly = true;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stored preferences: could not remove {path}: {e.Message}");
        }
    }
}
