using SkiaSharp;

namespace Spindle.ArtForge.Atlas;

/// <summary>A named atlas: its sprites in drawing order and its default pixels per unit.</summary>
public sealed class AtlasRecipe
{
    public AtlasRecipe(string name, float ppu, int width, string meaning)
    {
        Name = name;
        Ppu = ppu;
        Width = width;
        Meaning = meaning;
    }

    public string Name { get; }

    public float Ppu { get; }

    /// <summary>The widest the texture may be; the packer picks the width and height that leave least empty.</summary>
    public int Width { get; }

    public string Meaning { get; }

    public List<SpriteRecipe> Sprites { get; } = [];

    public SpriteRecipe Add(SpriteRecipe sprite)
    {
        Sprites.Add(sprite);
        return sprite;
    }

    public SpriteRecipe Add(string name, int width, int height, Action<SKCanvas> draw, string meaning)
        => Add(new SpriteRecipe(name, width, height, draw, meaning));
}
