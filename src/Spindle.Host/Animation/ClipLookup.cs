using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using Spindle.Host.Serialization;

namespace Spindle.Host.Animation;

/// <summary>Name look-ups and JSON loading shared by the skeleton and animator assets.</summary>
internal static class ClipLookup
{
    public static KeyframeClip? Clip(KeyframeClip[] clips, string name)
    {
        foreach (var c in clips)
        {
            if (c.Name == name)
                return c;
        }
        return null;
    }

    public static Sprite? Sprite(Sprite[] sprites, string name)
    {
        if (name.Length == 0)
            return null;
        foreach (var s in sprites)
        {
            if (s.Name == name)
                return s;
        }
        return null;
    }

    /// <summary>Reads and enables an asset; bad text is logged and gives null.</summary>
    public static T? Read<T>(string json, string what) where T : DataAsset
    {
        if (!HostJson.TryDeserialize<T>(json, out var asset, out var error) || asset is null)
        {
            Log.Error($"{what} is not valid: {error}");
            return null;
        }
        asset.Enable();
        return asset;
    }
}
