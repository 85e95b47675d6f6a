namespace Spindle.Host.Prefs;

/// <summary>
/// Stored preferences: small typed values by key. A value read as another type than it was stored
/// with gives the default. Changes are kept in memory until <see cref="Save"/>.
/// </summary>
public interface IPrefsStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Adds <paramref name="amount"/> to a float in one step, so callbacks on other threads lose no update; returns the new value.</summary>
    float AddFloat(string key, float amount);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes changes to disk; true when every value is on disk (nothing to write counts), false when writing failed.</summary>
    bool Save();
}
