using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle;

/// <summary>A world renderer that draws one sprite (or a plain quad) centred on its object.</summary>
public sealed class TestQuadRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units; the sprite's own size when zero.</summary>
    public Vector2 Size { get; set; }

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite ?? Sprite.White;
        var size = Size == Vector2.Zero ? sprite.Size : Size;
        var local = new Rect(-size.X * sprite.Pivot.X, -size.Y * sprite.Pivot.Y, size.X, size.Y);
        context.DrawRect(sprite.Texture, sprite.Uv, Transform.LocalToWorldMatrix, local, Color);
    }
}
