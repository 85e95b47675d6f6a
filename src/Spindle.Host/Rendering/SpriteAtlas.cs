using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Named sprites cut from one PNG. An atlas is the pair {key}.png and {key}.json under the assets
/// folder (key "Atlases/board" → assets/Atlases/board.png + board.json). The JSON:
/// <code>
/// { "pixelsPerUnit": 100,
///   "sprites": [ { "name": "wool_red", "x": 0, "y": 0, "w": 64, "h": 64,
///                  "pivot": [0.5, 0.5], "border": [8, 8, 8, 8], "pixelsPerUnit": 100 } ] }
/// </code>
/// "pixelsPerUnit" at the top is the default of every sprite (100 when absent). Per sprite: a name unique
/// in the atlas; x, y, w, h in pixels from the texture's top-left, y down; the pivot as a fraction of the
/// sprite from its bottom-left (default the centre); the nine-slice border in pixels, left, bottom,
/// right, top (default none); an optional pixels-per-unit of its own.
/// Atlases are loaded once per key; a bad entry is logged and skipped, the rest still load.
/// </summary>
public sealed partial class SpriteAtlas
{
    private static readonly Dictionary<string, SpriteAtlas> cache = new(StringComparer.Ordinal);
    private static int backendVersion = -1;

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> ordered = new();

    private SpriteAtlas(string name, TextureId texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public TextureId Texture { get; }

    public int SpriteCount => ordered.Count;

    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>The sprites in file order.</summary>
    public IReadOnlyList<Sprite> Sprites => ordered;

    /// <summary>The atlas at <paramref name="key"/> (without extension); null, logged, when it cannot be read.</summary>
    public static SpriteAtlas? Load(string key)
    {
        if (backendVersion != Graphics.BackendVersion)
        {
            cache.Clear();
            backendVersion = Graphics.BackendVersion;
        }
        if (cache.TryGetValue(key, out var found))
            return found;
        var atlas = Read(key);
        if (atlas is not null)
            cache[key] = atlas;
        return atlas;
    }

    public static void ClearCache() => cache.Clear();

    private static SpriteAtlas? Read(string key)
    {
        var jsonPath = AssetRoot.Resolve(key + ".json");
        if (jsonPath is null || !File.Exists(jsonPath))
        {
            Log.Warning($"Sprite atlas not found: {key}");
            return null;
        }
        AtlasFile? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(jsonPath), AtlasJson.Default.AtlasFile);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sprite atlas {key} could not be read: {e.Message}");
            return null;
        }
        if (file?.Sprites is null)
        {
            Log.Error($"Sprite atlas {key} has no sprites list.");
            return null;
        }
        var texture = TextureCache.Load(key + ".png");
        if (!texture.IsValid)
        {
            Log.Error($"Sprite atlas {key} has no loadable texture.");
            return null;
        }
        var (tw, th) = TextureCache.GetSize(texture);
        var atlas = new SpriteAtlas(key, texture);
        var defaultPpu = file.PixelsPerUnit is > 0f ? file.PixelsPerUnit.Value : 100f;
        foreach (var entry in file.Sprites)
        {
            if (string.IsNullOrEmpty(entry.Name) || entry.W <= 0 || entry.H <= 0 || entry.X < 0 || entry.Y < 0 || entry.X + entry.W > tw || entry.Y + entry.H > th)
            {
                Log.Warning($"Sprite atlas {key}: entry '{entry.Name}' is outside the texture or empty; skipped.");
                continue;
            }
            if (atlas.sprites.ContainsKey(entry.Name))
            {
                Log.Warning($"Sprite atlas {key}: '{entry.Name}' appears twice; the first is kept.");
                continue;
            }
            var pivot = entry.Pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
            var border = entry.Border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
            var ppu = entry.PixelsPerUnit is > 0f ? entry.PixelsPerUnit.Value : defaultPpu;
            var sprite = new Sprite(entry.Name, texture, tw, th, new Rect(entry.X, entry.Y, entry.W, entry.H), pivot, ppu, border);
            atlas.sprites[entry.Name] = sprite;
            atlas.ordered.Add(sprite);
        }
        return atlas;
    }

    /// <summary>The atlas file read through generated code, with the host's reading rules.</summary>
    [JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(AtlasFile))]
    private sealed partial class AtlasJson : JsonSerializerContext;

    private sealed class AtlasFile
    {
        [JsonPropertyName("pixelsPerUnit")]
        public float? PixelsPerUnit { get; set; }

        [JsonPropertyName("sprites")]
        public List<AtlasEntry>? Sprites { get; set; }
    }

    private sealed class AtlasEntry
    {
        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("x")]
        public int X { get; set; }

        [JsonPropertyName("y")]
        public int Y { get; set; }

        [JsonPropertyName("w")]
        public int W { get; set; }

        [JsonPropertyName("h")]
        public int H { get; set; }

        [JsonPropertyName("pivot")]
        public float[]? Pivot { get; set; }

        [JsonPropertyName("border")]
        public float[]? Border { get; set; }

        [JsonPropertyName("pixelsPerUnit")]
        public float? PixelsPerUnit { get; set; }
    }
}
