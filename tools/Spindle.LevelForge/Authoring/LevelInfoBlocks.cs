/*
 * Converts level entries to and from a compact JSON block. Write builds the text by hand and does
 * not check the number of entries, while Read accepts exactly ENTRIES of them. Read stops at the
 * first problem it detects, so a caller should test for null before using the list and then look
 * at the fault text.
 */
using System.Text;
using System.Text.Json;

namespace Spindle.LevelForge.Authoring;

/// <summary>The packaged level-info blocks: five levels each, a difficulty and a level-asset number per level.</summary>
public static class LevelInfoBlocks
{
    public const int ENTRIES = 5;

    public readonly record struct Entry(Difficulty Difficulty, int Address);

    /// <summary>The block text, as the game's JSON writer lays it out with default settings.</summary>
    public static string Write(IReadOnlyList<Entry> entries)
    {
        // One entry with Hard and address 12 gives {"infos":[{"difficulty":1,"address":12}]}, with
        // no spaces.
        var text = new StringBuilder("{\"infos\":[");
        for (var i = 0; i < entries.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            // Without the cast to int the builder would append the enum's name instead of its
            // number.
            text.Append("{\"difficulty\":").Append((int)entries[i].Difficulty).Append(",\"address\":").Append(entries[i].Address).Append('}');
        }
        return text.Append("]}").ToString();
    }

    /// <summary>Reads one block; null with <paramref name="fault"/> set when it is not five well-formed entries.</summary>
    public static List<Entry>? Read(string text, out string? fault)
    {
        fault = null;
        try
        {
            // The entries hold plain numbers, so they stay valid after the document is disposed.
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("infos", out var infos) || infos.ValueKind != JsonValueKind.Array)
            {
                fault = "no \"infos\" array";
                return null;
            }
            var entries = new List<Entry>();
            foreach (var info in infos.EnumerateArray())
            {
                // TryGetInt32 also turns down fractions such as 1.5 and numbers beyond the int
                // range.
                if (!info.TryGetProperty("difficulty", out var d) || !info.TryGetProperty("address", out var a)
                    || !d.TryGetInt32(out var difficulty) || !a.TryGetInt32(out var address))
                {
                    fault = "an entry lacks a whole \"difficulty\" or \"address\"";
                    return null;
                }
                // Checked before the cast, because C# casts any int to an enum without complaint.
                if (difficulty is < 0 or > 2)
                {
                    fault = $"difficulty {difficulty} is not 0, 1 or 2";
                    return null;
                }
                entries.Add(new Entry((Difficulty)difficulty, address));
            }
            // Counted after the loop, so a malformed entry is reported ahead of a wrong total.
            if (entries.Count != ENTRIES)
            {
                fault = $"{entries.Count} entries instead of {ENTRIES}";
                return null;
            }
            return entries;
        }
        catch (JsonException e)
        {
            fault = "not JSON: " + e.Message;
            return null;
        }
    }
}
