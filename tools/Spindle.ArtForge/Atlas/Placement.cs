namespace Spindle.ArtForge.Atlas;

/// <summary>Where a sprite landed in its texture, from the top-left.</summary>
public readonly record struct Placement(SpriteRecipe Sprite, int X, int Y)
{
    public int Right => X + Sprite.Width;

    public int Bottom => Y + Sprite.Height;
}
