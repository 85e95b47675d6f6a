using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

/// <summary>The sprites of a resource path by name.</summary>
public sealed class AtlasLoader
{
    public readonly Dictionary<string, Sprite> spriteDic = new(StringComparer.Ordinal);

    public AtlasLoader()
    {
    }

    public AtlasLoader(string spriteBaseName) => loadSprite(spriteBaseName);

    /// <summary>Adds every sprite at the path under its name; a repeated name is an error.</summary>
    public void loadSprite(string spriteBaseName)
    {
        var sprites = ResourceSprites.LoadAll(spriteBaseName);
        if (sprites.Count == 0)
        {
            Log.Error("The Provided Base-Atlas Sprite `" + spriteBaseName + "` does not exist!");
            return;
        }
        foreach (var s in sprites)
            spriteDic.Add(s.Name, s);
    }

    public Sprite? getAtlas(string atlasName)
    {
        if (spriteDic.TryGetValue(atlasName, out var sprite))
            return sprite;
        Log.Error("The Provided atlas `" + atlasName + "` does not exist!");
        return null;
    }

    public int atlasCount() => spriteDic.Count;
}
