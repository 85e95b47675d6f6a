using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.DrawBench;

/// <summary>UI-like quads: canvas rectangles in reference pixels (y down) drawn after the cameras.</summary>
public sealed class BenchCanvas(Sprite sprite, Rect[] rects, Color colour) : IRenderPass
{
    public int Order => 0;

    public void Render(RenderContext context)
    {
        var s = Screen.Width / (float)Screen.REFERENCE_WIDTH;
        context.WorldToPixels = Matrix4x4.CreateScale(s, s, 1f);
        var uv = sprite.Uv;
        for (var i = 0; i < rects.Length; i++)
            context.DrawRect(sprite.Texture, uv, Matrix4x4.Identity, rects[i], colour);
    }
}
