using System.Numerics;

namespace Spindle.Host.Rendering;

/// <summary>
/// A sprite's texture rectangles as meshes use them: 0..1 with v up from the bottom of the texture,
/// each as (u min, v min, u max, v max). Sprites are never trimmed, so the padding is always zero.
/// </summary>
public static class SpriteUtility
{
    /// <summary>The whole sprite.</summary>
    public static Vector4 GetOuterUV(Sprite? sprite)
    {
        if (sprite is null)
            return new Vector4(0f, 0f, 1f, 1f);
        var r = sprite.PixelRect;
        float w = sprite.TextureWidth, h = sprite.TextureHeight;
        return new Vector4(r.X / w, 1f - (r.Y + r.Height) / h, (r.X + r.Width) / w, 1f - r.Y / h);
    }

    /// <summary>The sprite inside its nine-slice border.</summary>
    public static Vector4 GetInnerUV(Sprite? sprite)
    {
        if (sprite is null)
            return new Vector4(0f, 0f, 1f, 1f);
        var o = GetOuterUV(sprite);
        var b = sprite.Border;
        float w = sprite.TextureWidth, h = sprite.TextureHeight;
        return new Vector4(o.X + b.X / w, o.Y + b.Y / h, o.Z - b.Z / w, o.W - b.W / h);
    }

    /// <summary>Transparent pixels cut from each side (left, bottom, right, top).</summary>
    public static Vector4 GetPadding(Sprite? sprite) => Vector4.Zero;

    /// <summary>The smallest size the border allows, in pixels.</summary>
    public static Vector2 GetMinSize(Sprite? sprite) =>
        sprite is null ? Vector2.Zero : new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W);
}
