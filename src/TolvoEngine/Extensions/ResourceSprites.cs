using Spindle.Host.Assets;
using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

/// <summary>
/// The sprites at a resource path: an atlas under the resources folder, or sprites (an array, a list,
/// an atlas or one sprite) registered under that path.
/// </summary>
internal static class ResourceSprites
{
    public static IReadOnlyList<Sprite> LoadAll(string path)
    {
        var key = Resources.FOLDER + "/" + path;
        if (AssetRoot.Resolve(key + ".json") is { } file && File.Exists(file))
            return SpriteAtlas.Load(key)?.Sprites ?? Array.Empty<Sprite>();
        return Resources.Load<object>(path) switch
        {
            SpriteAtlas atlas => atlas.Sprites,
            Sprite sprite => new[] { sprite },
            IEnumerable<Sprite> sprites => sprites.ToList(),
            _ => Array.Empty<Sprite>(),
        };
    }
}
