using System.Text.Json;
using Spindle.Host.Diagnostics;
using Spindle.Host.Storage;

namespace Spindle.Host.Prefs;

/// <summary>
/// Preferences kept in "prefs.json" in a folder: {"key":{"int":1},"other":{"string":"x"}}. Saving writes
/// a temp file and renames it over the old one, so a crash mid-write leaves the last good file, and
/// happens only when a value changed. Reading keeps every entry it can: an entry that cannot be read is
/// dropped with one log line and the whole original is copied aside as "prefs.json.corrupt-{time}"; a
/// file that is not a JSON object at all (or not a plain file) is moved aside and the store starts empty.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    public const string FILE_NAME = "prefs.json";

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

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

    public override bool Save()
    {
        if (readOnly)
            return false;
        lock (fileGate)
        {
            byte[] bytes;
            lock (gate)
            {
                if (!dirty)
                    return true;
                bytes = Serialize();
                dirty = false;
            }
            try
            {
                DataFile.WriteAtomic(FilePath, bytes);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (gate)
                    dirty = true;
                Log.Error($"Stored preferences could not be saved to {FilePath}: {e.Message}");
                return false;
            }
        }
    }

    private void Load()
    {
        // The rename never happened, so the main file is the last complete one.
        if (DataFile.DropUnfinishedWrite(FilePath))
            Log.Info($"Stored preferences: dropped an unfinished write ({DataFile.TempPath(FilePath)}).");
        switch (DataFile.TryRead(FilePath, out var bytes, out var problem))
        {
            case DataFile.ReadStatus.Missing:
                return;
            case DataFile.ReadStatus.Read:
                break;
            default:
                SetAside(problem ?? "unreadable");
                return;
        }
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8Bom))
            text = text[Utf8Bom.Length..];
        var lost = ReadEntries(text, out var reason);
        if (reason is not null)
        {
            values.Clear();
            SetAside(reason);
            return;
        }
        if (lost.Count == 0)
            return;
        var copy = DataFile.CopyAside(FilePath, out var error);
        var what = string.Join(", ", lost);
        var kept = values.Count == 1 ? "1 other entry" : values.Count + " other entries";
        if (copy is null)
        {
            // Without a copy of the original, never write over it from this run.
            Log.Error($"Stored preferences in {FilePath}: could not read {what}; kept {kept}, but could not copy the original aside ({error}), so changes will not be saved.");
            readOnly = true;
            return;
        }
        Log.Error($"Stored preferences in {FilePath}: could not read {what}; kept {kept}, the original copied to {copy}.");
        dirty = true;
        Save();
    }

    /// <summary>
    /// Reads entry by entry into the store. Answers what could not be read (entry names, or where the
    /// text broke off); <paramref name="reason"/> is set instead when nothing of the file is usable.
    /// </summary>
    private List<string> ReadEntries(ReadOnlySpan<byte> text, out string? reason)
    {
        var lost = new List<string>();
        reason = null;
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                reason = "not a JSON object";
                return lost;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString() ?? string.Empty;
                reader.Read();
                using var entry = JsonDocument.ParseValue(ref reader);
                if (name.Length > 0 && TryReadValue(entry.RootElement, out var value))
                    values[name] = value;
                else
                    lost.Add($"\"{name}\"");
            }
        }
        catch (JsonException e)
        {
            // Cut short (a full disk, a hand edit): what came before the break is still good.
            if (values.Count == 0 && lost.Count == 0)
                reason = e.Message;
            else
                lost.Add($"the rest of the file ({e.Message})");
        }
        return lost;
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

    /// <summary>Nothing of the file is usable: it is moved aside and the store starts empty.</summary>
    private void SetAside(string reason)
    {
        var aside = DataFile.MoveAside(FilePath, out var error);
        if (aside is not null)
        {
            Log.Error($"Stored preferences in {FilePath} could not be read ({reason}); kept as {aside}, starting empty.");
            return;
        }
        // Could not move it: leave it in place and never overwrite it from this run.
        Log.Error($"Stored preferences in {FilePath} could not be read ({reason}) nor moved aside ({error}); changes will not be saved.");
        readOnly = true;
    }
}
