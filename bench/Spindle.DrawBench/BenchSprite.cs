using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.DrawBench;

/// <summary>A world sprite as the game draws one: a square in the object's local space through the camera.</summary>
public sealed class BenchSprite : Renderer
{
    public Sprite Sprite { get; set; } = Sprite.White;

    public Color Color { get; set; } = Color.White;

    /// <summary>Side in world units.</summary>
    public float Size { get; set; } = 1f;

    public override void Draw(RenderContext context) =>
        context.DrawRect(Sprite.Texture, Sprite.Uv, Transform.LocalToWorldMatrix, new Rect(-Size * 0.5f, -Size * 0.5f, Size, Size), Color);
}
