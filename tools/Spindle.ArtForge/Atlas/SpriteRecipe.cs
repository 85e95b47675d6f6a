using SkiaSharp;

namespace Spindle.ArtForge.Atlas;

/// <summary>One sprite to draw: its size, pivot, nine-slice border, scale and painter.</summary>
public sealed class SpriteRecipe
{
    public SpriteRecipe(string name, int width, int height, Action<SKCanvas> draw, string meaning)
    {
        Name = name;
        Width = width;
        Height = height;
        Draw = draw;
        Meaning = meaning;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Action<SKCanvas> Draw { get; }

    /// <summary>What the sprite shows, for the atlas readme.</summary>
    public string Meaning { get; }

    /// <summary>Pivot as a fraction of the sprite, (0,0) bottom-left.</summary>
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public int[] Border { get; init; } = [0, 0, 0, 0];

    /// <summary>Pixels per world unit; 0 takes the atlas default.</summary>
    public float Ppu { get; init; }
}
