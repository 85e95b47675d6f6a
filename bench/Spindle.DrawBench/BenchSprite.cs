using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.DrawBench;

/// <summary>A world sprite as the game draws one: a rect in the object's local space through the camera.</summary>
public sealed class BenchSprite : Renderer
{
    public Sprite Sprite { get; set; } = Sprite.White;

    public Color Color { get; set; } = Color.White;

    public override void Draw(RenderContext context)
    {
        var size = Sprite.Size;
        context.DrawRect(Sprite.Texture, Sprite.Uv, Transform.LocalToWorldMatrix, new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y), Color);
    }
}
