using Spindle.Host.Hosting;

namespace Spindle.Host.Prefs;

/// <summary>
/// The game's stored preferences. By default a <see cref="FilePrefsStore"/> in
/// <see cref="Application.PersistentDataPath"/>, made on first use; tests set <see cref="Store"/>.
/// The host saves them when it stops.
/// </summary>
public static class StoredPrefs
{
    private static IPrefsStore? store { get => HostState.Current.Prefs.Store; set => HostState.Current.Prefs.Store = value; }

    private static object gate => HostState.Current.Prefs;

    public static IPrefsStore Store
    {
        get
        {
            lock (gate)
                return store ??= new FilePrefsStore(Application.PersistentDataPath);
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (gate)
                store = value;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Adds to a float in one step; safe from any thread.</summary>
    public static float AddFloat(string key, float amount) => Store.AddFloat(key, amount);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes changes to disk; nothing when nothing changed. False when writing failed (logged by the store).</summary>
    public static bool Save() => Store.Save();

    /// <summary>Saves the store if one was made; used when the host stops.</summary>
    internal static void SaveIfOpen()
    {
        IPrefsStore? current;
        lock (gate)
            current = store;
        current?.Save();
    }

    /// <summary>One run's store, opened on first use; the object is also the lock around it.</summary>
    internal sealed class State
    {
        public IPrefsStore? Store;
    }
}
