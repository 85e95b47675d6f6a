using System.Text.Json.Serialization;
using Spindle.Host.Assets;
using Spindle.Host.Rendering;

namespace Spindle.Host.Animation;

/// <summary>
/// A skeletal animation's parts and clips, from code or JSON ({"Parts":[…], "Clips":[…]}); its sprites
/// are given in code (they live in textures the JSON does not load) and found by name.
/// </summary>
public sealed class SkeletonData : DataAsset
{
    public SkeletonPartData[] Parts = [];

    public KeyframeClip[] Clips = [];

    [JsonIgnore]
    public Sprite[] Sprites { get; set; } = [];

    public KeyframeClip? FindClip(string name) => ClipLookup.Clip(Clips, name);

    public Sprite? FindSprite(string name) => ClipLookup.Sprite(Sprites, name);

    /// <summary>Reads a skeleton; bad text is logged and gives null.</summary>
    public static SkeletonData? FromJson(string json, Sprite[]? sprites = null)
    {
        var asset = ClipLookup.Read<SkeletonData>(json, "Skeleton");
        if (asset is not null)
            asset.Sprites = sprites ?? [];
        return asset;
    }
}
