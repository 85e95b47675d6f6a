/*
 * Holds typed values in a dictionary, with a dirty flag that tells a derived store whether there
 * is anything to write. The typed setters and AddFloat go through Set, which raises the flag only
 * on a real change; the getters go through TryGet and check the stored kind. Both fields are
 * shared with FilePrefsStore, which takes the same gate when it saves. An empty or null key is
 * logged and ignored.
 */
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Prefs;

/// <summary>Preferences held in memory only (tests); the file store builds on it. Thread-safe.</summary>
public class MemoryPrefsStore : IPrefsStore
{
    private protected readonly object gate = new();
    private protected readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private protected bool dirty;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    /// <summary>
    /// String is non-null for this kind here because SetString stores null as an empty string.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new PrefValue(PrefKind.String, 0, 0f, value ?? string.Empty));

    public float AddFloat(string key, float amount)
    {
        if (!IsValidKey(key))
            return 0f;
        // The gate is held across read and write so that no other thread's update falls between
        // them. Set locks it again, which is fine because a lock is re-entrant on its own thread.
        lock (gate)
        {
            // A missing key or another kind counts as 0: adding 2 to a stored int 5 leaves the
            // float 2.
            var sum = (values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : 0f) + amount;
            Set(key, new PrefValue(PrefKind.Float, 0, sum, null));
            return sum;
        }
    }

    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key)
    {
        if (!IsValidKey(key))
            return;
        // Or-ing keeps an earlier unsaved change marked when this key was not present.
        lock (gate)
            dirty |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            dirty |= values.Count > 0;
            values.Clear();
        }
    }

    public virtual bool Save()
    {
        lock (gate)
            dirty = false;
        return true;
    }

    private bool TryGet(string key, out PrefValue value)
    {
        value = default;
        if (!IsValidKey(key))
            return false;
        lock (gate)
            return values.TryGetValue(key, out value);
    }

    private void Set(string key, PrefValue value)
    {
        if (!IsValidKey(key))
            return;
        lock (gate)
        {
            // Writing the value already held is no change: the file is not rewritten for it.
            if (values.TryGetValue(key, out var held) && held == value)
                return;
            values[key] = value;
            dirty = true;
        }
    }

    private static bool IsValidKey(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            return true;
        Log.Warning("Stored preferences: a preference needs a non-empty key.");
        return false;
    }
}
