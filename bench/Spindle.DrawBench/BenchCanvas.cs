using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.DrawBench;

/// <summary>UI-like quads: canvas rectangles in reference units drawn after the cameras.</summary>
public sealed class BenchCanvas : IRenderPass
{
    private readonly Rect[] rects;
    private readonly Color[] colours;

    public BenchCanvas(Sprite sprite, Rect[] rects, Color[] colours)
    {
        Sprite = sprite;
        this.rects = rects;
        this.colours = colours;
    }

    public Sprite Sprite { get; }

    public int Order => 0;

    public void Render(RenderContext context)
    {
        var s = Screen.Width / (float)Screen.REFERENCE_WIDTH;
        context.WorldToPixels = Matrix4x4.CreateScale(s, -s, 1f) * Matrix4x4.CreateTranslation(0f, Screen.Height, 0f);
        var uv = Sprite.Uv;
        for (var i = 0; i < rects.Length; i++)
            context.DrawRect(Sprite.Texture, uv, Matrix4x4.Identity, rects[i], colours[i]);
    }
}
