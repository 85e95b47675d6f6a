using System.Collections.Concurrent;
using Spindle.Host.Diagnostics;
using Spindle.Host.Serialization;

namespace Spindle.Host.Assets;

/// <summary>
/// Assets loaded by path, blocking: "Game Config" reads assets/Resources/Game Config.json. Code can
/// register an object under a path instead (tests, generated content); registered objects win.
/// </summary>
public static class Resources
{
    public const string FOLDER = "Resources";

    private static readonly ConcurrentDictionary<string, object> registered = new(StringComparer.Ordinal);

    public static void Register(string path, object asset) => registered[path] = asset;

    public static void Unregister(string path) => registered.TryRemove(path, out _);

    public static void ClearRegistered() => registered.Clear();

    /// <summary>Loads and enables the data asset at <paramref name="path"/>; null (logged) when missing or unreadable.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (registered.TryGetValue(path, out var found))
            return found as T;

        var text = LoadText(path, ".json");
        if (text is null)
        {
            Log.Warning($"Resource not found: {path}");
            return null;
        }
        if (!HostJson.TryDeserialize<T>(text, out var asset, out var error))
        {
            Log.Error($"Resource {path} is not a valid {typeof(T).Name}: {error}");
            return null;
        }
        if (asset is DataAsset data)
        {
            if (data.Name.Length == 0)
                data.Name = System.IO.Path.GetFileName(path);
            data.Enable();
        }
        return asset;
    }

    /// <summary>
    /// Reads the asset at <paramref name="path"/> on a worker thread and drops it, so the serializer and the JIT
    /// have its type ready before the game's first <see cref="Load{T}"/> of it (nothing is kept or logged).
    /// </summary>
    public static void WarmUp<T>(string path) where T : class
    {
        if (registered.ContainsKey(path))
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static p => HostJson.TryDeserialize<T>(ReadQuietly(p), out _, out _), path, preferLocal: false);
    }

    private static string? ReadQuietly(string path)
    {
        var file = AssetRoot.Resolve(System.IO.Path.Combine(FOLDER, path + ".json"));
        try
        {
            return file is not null && File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The text of assets/Resources/{path}{extension}, or null when there is none.</summary>
    public static string? LoadText(string path, string extension = ".txt")
    {
        var file = AssetRoot.Resolve(System.IO.Path.Combine(FOLDER, path + extension));
        if (file is null || !File.Exists(file))
            return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Log.Error($"Resource {path} could not be read: {e.Message}");
            return null;
        }
    }
}
