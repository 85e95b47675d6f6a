using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Draws a sprite in the world, in the x–y plane of its transform, around the sprite's pivot; tinted by
/// its colour times the material's and property block's "_Color".
/// </summary>
public sealed class SpriteRenderer : Renderer, IAnimatedVisual
{
    private Vector2 size = Vector2.One;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in world units when sliced; the sprite's own size otherwise.</summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Sliced || Sprite is null ? size : Sprite.Size;
        set => size = value;
    }

    /// <summary>The drawn rectangle in local space.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default;
            var s = Size;
            var pivot = Sprite.Pivot;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null)
            return;
        var color = Color * MaterialTint;
        var m = Transform.LocalToWorldMatrix;
        var bounds = LocalBounds;
        if (DrawMode != SpriteDrawMode.Sliced || sprite.Border == Vector4.Zero)
        {
            context.DrawRect(sprite.Texture, sprite.Uv, m, bounds, color, FlipX, FlipY);
            return;
        }
        if (FlipX || FlipY)
            m = Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * m;
        DrawSliced(context, sprite, m, bounds, color);
    }

    private static void DrawSliced(RenderContext context, Sprite sprite, in Matrix4x4 m, Rect bounds, Color color)
    {
        var b = sprite.Border / sprite.PixelsPerUnit;
        var sumX = b.X + b.Z;
        if (bounds.Width < sumX && sumX > 0f)
        {
            b.X *= bounds.Width / sumX;
            b.Z *= bounds.Width / sumX;
        }
        var sumY = b.Y + b.W;
        if (bounds.Height < sumY && sumY > 0f)
        {
            b.Y *= bounds.Height / sumY;
            b.W *= bounds.Height / sumY;
        }
        var px = sprite.PixelRect;
        var border = sprite.Border;
        Span<float> xs = stackalloc float[] { bounds.XMin, bounds.XMin + b.X, bounds.XMax - b.Z, bounds.XMax };
        Span<float> ys = stackalloc float[] { bounds.YMin, bounds.YMin + b.Y, bounds.YMax - b.W, bounds.YMax };
        // Texture pixels, x from the left, y from the top of the texture (the bottom row is the sprite's last pixels).
        Span<float> us = stackalloc float[] { px.X, px.X + border.X, px.XMax - border.Z, px.XMax };
        Span<float> vs = stackalloc float[] { px.YMax, px.YMax - border.Y, px.Y + border.W, px.Y };
        float tw = sprite.TextureWidth, th = sprite.TextureHeight;
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var cell = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                    continue;
                var uv = new Rect(us[x] / tw, vs[y + 1] / th, (us[x + 1] - us[x]) / tw, (vs[y] - vs[y + 1]) / th);
                context.DrawRect(sprite.Texture, uv, m, cell, color);
            }
        }
    }
}
