using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Rendering;

/// <summary>
/// PNG textures loaded once by their key under the assets folder ("Atlases/board.png"), through
/// <see cref="Graphics.Backend"/>. A new backend starts the cache afresh. Keys that would leave the
/// assets folder, and files that do not load, give <see cref="TextureId.None"/> with one log line.
/// </summary>
public static class TextureCache
{
    private static readonly Dictionary<string, TextureId> loaded = new(StringComparer.Ordinal);
    private static int backendVersion = -1;

    public static TextureId Load(string key)
    {
        if (backendVersion != Graphics.BackendVersion)
        {
            loaded.Clear();
            backendVersion = Graphics.BackendVersion;
        }
        if (loaded.TryGetValue(key, out var id))
            return id;
        var path = AssetRoot.Resolve(key);
        if (path is null)
        {
            Log.Warning($"Texture key outside the assets folder: {key}");
            return TextureId.None;
        }
        id = File.Exists(path) ? Graphics.Backend.LoadTexture(path) : TextureId.None;
        if (!id.IsValid && !File.Exists(path))
            Log.Warning($"Texture not found: {key}");
        if (id.IsValid)
            loaded[key] = id;
        return id;
    }

    public static (int Width, int Height) GetSize(TextureId texture) => Graphics.Backend.GetTextureSize(texture);

    /// <summary>Unloads every cached texture from the backend.</summary>
    public static void Clear()
    {
        if (backendVersion == Graphics.BackendVersion)
        {
            foreach (var id in loaded.Values)
                Graphics.Backend.UnloadTexture(id);
        }
        loaded.Clear();
    }
}
