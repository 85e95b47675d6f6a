using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// A region of a texture with a pivot and a nine-slice border, sized in world units by its pixels per unit.
/// Pixel rects are from the texture's top-left (y down), as atlas tools write them.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureId texture, int textureWidth, int textureHeight, Rect pixelRect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        TextureWidth = Math.Max(textureWidth, 1);
        TextureHeight = Math.Max(textureHeight, 1);
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Border = border;
        // Fixed for the sprite's life, so worked out once rather than at every draw.
        Size = new Vector2(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);
        Uv = new Rect(PixelRect.X / TextureWidth, PixelRect.Y / TextureHeight, PixelRect.Width / TextureWidth, PixelRect.Height / TextureHeight);
    }

    public string Name { get; }

    public TextureId Texture { get; }

    public int TextureWidth { get; }

    public int TextureHeight { get; }

    /// <summary>The sprite's pixels in the texture, from the top-left.</summary>
    public Rect PixelRect { get; }

    /// <summary>Pivot as a fraction of the sprite (0,0 bottom-left; 0.5,0.5 centre).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>The region in 0..1 texture coordinates, y down (as <see cref="IRenderBackend.DrawQuad"/> takes it).</summary>
    public Rect Uv { get; }

    /// <summary>A plain white sprite of one pixel: untextured quads.</summary>
    public static readonly Sprite White = new("White", TextureId.None, 1, 1, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);

    public override string ToString() => Name;
}
