using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

public static class ResourceExtension
{
    /// <summary>The first sprite named <paramref name="spritename"/> among those at the resource path <paramref name="atlas"/>.</summary>
    public static Sprite LoadAtlas(string atlas, string spritename)
    {
        foreach (var s in ResourceSprites.LoadAll(atlas))
        {
            if (string.Equals(s.Name, spritename, StringComparison.Ordinal))
                return s;
        }
        throw new KeyNotFoundException($"No sprite '{spritename}' at the resource path '{atlas}'.");
    }
}
