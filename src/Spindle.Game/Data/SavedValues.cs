using System.Text.Json;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Data;

/// <summary>
/// Tolerant reading and exact writing of the saved record's values. A value of the wrong kind costs
/// only itself: it is logged once and replaced by the fresh record's value, and reading goes on.
/// </summary>
internal static class SavedValues
{
    // Values this thread's reads have refused so far; a reader compares it before and after one parse.
    [ThreadStatic]
    private static int refusedCount;

    /// <summary>How many values reads on this thread have replaced by fresh ones; only differences mean anything.</summary>
    public static int RefusedCount => refusedCount;

    public static void Refuse(ref Utf8JsonReader reader, string key, string expected, string fallback)
    {
        refusedCount++;
        var found = reader.TokenType switch
        {
            JsonTokenType.StartObject => "an object",
            JsonTokenType.StartArray => "an array",
            JsonTokenType.String => "the text \"" + Shorten(reader.GetString()) + "\"",
            JsonTokenType.Number => "the number " + Shorten(System.Text.Encoding.UTF8.GetString(reader.ValueSpan)),
            JsonTokenType.True or JsonTokenType.False => "a true/false value",
            JsonTokenType.Null => "null",
            _ => reader.TokenType.ToString(),
        };
        reader.Skip();
        Log.Warning("Saved data: \"" + key + "\" holds " + found + " where " + expected + " belongs; using " + fallback);
    }

    /// <summary>True when the reader stands on an object; otherwise the value is logged and skipped.</summary>
    public static bool IsObject(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType == JsonTokenType.StartObject)
            return true;
        Refuse(ref reader, key, "an object", "a fresh record");
        return false;
    }

    /// <summary>Moves to the next property of the current object; false at its end.</summary>
    public static bool NextProperty(ref Utf8JsonReader reader, out string name)
    {
        if (!reader.Read() || reader.TokenType == JsonTokenType.EndObject)
        {
            name = string.Empty;
            return false;
        }
        name = reader.GetString() ?? string.Empty;
        reader.Read();
        return true;
    }

    public static int ReadInt(ref Utf8JsonReader reader, string key, int fallback)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
            return value;
        Refuse(ref reader, key, "a whole number", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    public static long ReadLong(ref Utf8JsonReader reader, string key, long fallback)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var value))
            return value;
        Refuse(ref reader, key, "a whole number", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    public static float ReadFloat(ref Utf8JsonReader reader, string key, float fallback)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) && float.IsFinite(value))
            return value;
        Refuse(ref reader, key, "a number", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    public static double ReadDouble(ref Utf8JsonReader reader, string key, double fallback)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var value) && double.IsFinite(value))
            return value;
        Refuse(ref reader, key, "a number", fallback.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return fallback;
    }

    public static bool ReadBool(ref Utf8JsonReader reader, string key, bool fallback)
    {
        if (reader.TokenType is JsonTokenType.True or JsonTokenType.False)
            return reader.GetBoolean();
        Refuse(ref reader, key, "true or false", fallback ? "true" : "false");
        return fallback;
    }

    // Counters written as null read as 0, as the game's own writer does for a missing counter.
    public static EventInt ReadEventInt(ref Utf8JsonReader reader, string key) =>
        new(reader.TokenType == JsonTokenType.Null ? 0 : ReadInt(ref reader, key, 0));

    public static EventFloat ReadEventFloat(ref Utf8JsonReader reader, string key) =>
        new(reader.TokenType == JsonTokenType.Null ? 0f : ReadFloat(ref reader, key, 0f));

    public static EventDouble ReadEventDouble(ref Utf8JsonReader reader, string key) =>
        new(reader.TokenType == JsonTokenType.Null ? 0d : ReadDouble(ref reader, key, 0d));

    /// <summary>A list of texts; null reads as <paramref name="nullValue"/>; entries that are not texts are dropped.</summary>
    public static List<string>? ReadStrings(ref Utf8JsonReader reader, string key, List<string>? fallback, List<string>? nullValue)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return nullValue;
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            Refuse(ref reader, key, "a list of texts", "its fresh value");
            return fallback;
        }
        var list = new List<string>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.String)
                list.Add(reader.GetString()!);
            else
                Refuse(ref reader, key + "[" + list.Count + "]", "a text", "nothing (the entry is dropped)");
        }
        return list;
    }

    public static void Write(Utf8JsonWriter writer, EventInt? value)
    {
        if (value is null)
            writer.WriteNullValue();
        else
            writer.WriteNumberValue(value.Value);
    }

    public static void Write(Utf8JsonWriter writer, EventFloat? value)
    {
        if (value is null)
            writer.WriteNullValue();
        else
            Write(writer, value.Value);
    }

    public static void Write(Utf8JsonWriter writer, EventDouble? value)
    {
        if (value is null)
            writer.WriteNullValue();
        else
            Write(writer, value.Value);
    }

    // JSON has no NaN or infinity. An infinity is written as the largest finite number of its sign, the
    // nearest the document can hold; NaN stands for no number at all, so the save is refused (the last
    // saved document stays) rather than putting 0 or any other made-up value in its place.
    public static void Write(Utf8JsonWriter writer, double value)
    {
        if (double.IsNaN(value))
            throw new JsonException("Saved data: a number that is not a number cannot be saved");
        if (double.IsInfinity(value))
        {
            Log.Warning("Saved data: an infinite number is written as the largest finite one");
            value = double.IsPositiveInfinity(value) ? double.MaxValue : double.MinValue;
        }
        writer.WriteNumberValue(value);
    }

    public static void Write(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value))
            throw new JsonException("Saved data: a number that is not a number cannot be saved");
        if (float.IsInfinity(value))
        {
            Log.Warning("Saved data: an infinite number is written as the largest finite one");
            value = float.IsPositiveInfinity(value) ? float.MaxValue : float.MinValue;
        }
        writer.WriteNumberValue(value);
    }

    public static void WriteStrings(Utf8JsonWriter writer, IReadOnlyList<string>? values)
    {
        if (values is null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        for (var i = 0; i < values.Count; i++)
            writer.WriteStringValue(values[i]);
        writer.WriteEndArray();
    }

    private static string Shorten(string? text)
    {
        text ??= string.Empty;
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}
