using System.Text.Json;
using Spindle.Game.Data;
using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Serialization;

namespace Spindle.Game.Storage;

/// <summary>Keeps a JSON object under a stored-preference key, written compact.</summary>
public static class StoredDataUtilities
{
    /// <summary>The object under <paramref name="key"/>; none when there is none or it cannot be read.</summary>
    public static T? Load<T>(string key) where T : class => Read<T>(key).Value;

    /// <summary>The object under <paramref name="key"/> with what the read found, so a caller can keep damaged text.</summary>
    public static StoredRead<T> Read<T>(string key) where T : class
    {
        if (string.IsNullOrEmpty(key) || !StoredPrefs.HasKey(key))
            return new StoredRead<T>(StoredReadStatus.Missing, null, string.Empty, null, 0);
        // A value stored as a number is no document: it reads as an empty text.
        var text = StoredPrefs.GetString(key);
        var before = SavedValues.RefusedCount;
        if (!HostJson.TryDeserialize<T>(text, out var value, out var error))
            return new StoredRead<T>(StoredReadStatus.Unreadable, null, text, error, 0);
        var lost = SavedValues.RefusedCount - before;
        return new StoredRead<T>(lost > 0 ? StoredReadStatus.ReadWithLosses : StoredReadStatus.Read, value, text, null, lost);
    }

    /// <summary>
    /// Writes <paramref name="data"/> as compact JSON under <paramref name="key"/>; false when nothing was
    /// written (an empty key, data that cannot be written, a store that failed), the last saved copy kept.
    /// </summary>
    public static bool Save<T>(T data, string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("FileName is null");
            return false;
        }
        string text;
        try
        {
            text = HostJson.Serialize(data);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // A record that cannot be written (a number that is not a number) must not cost the last good copy.
            Log.Error("\"" + key + "\" was not saved: " + e.Message + "; the last saved copy stays");
            return false;
        }
        return SaveFile(text, key);
    }

    /// <summary>Stores <paramref name="raw"/> under <paramref name="key"/> and flushes the store; false when it did not reach the disk.</summary>
    public static bool SaveFile(string raw, string key)
    {
        StoredPrefs.SetString(key, raw);
        return StoredPrefs.Save();
    }

    public static bool Delete(string key)
    {
        StoredPrefs.DeleteKey(key);
        StoredPrefs.Save();
        return true;
    }
}
