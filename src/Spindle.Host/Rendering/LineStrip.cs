using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Draws a polyline as one quad per segment, built in backend pixels so the width always faces the
/// viewer whatever the camera's angle. Width and colour run from the first point to the last by the
/// distance along the line; each segment takes the colour at its middle (the seam draws one colour per quad).
/// </summary>
internal static class LineStrip
{
    private static readonly Rect fullUv = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Draws <paramref name="count"/> points read through <paramref name="point"/> (index 0 is the start);
    /// <paramref name="length"/> is the line's total length in world units.
    /// </summary>
    public static void Draw<TPoints>(RenderContext context, in TPoints points, int count, float length, TextureId texture,
        float startWidth, float endWidth, Color startColor, Color endColor, Color tint)
        where TPoints : struct, IPointSource
    {
        if (count < 2)
            return;
        var ppu = context.PixelsPerUnit;
        var travelled = 0f;
        var previous = points.Get(0);
        var previousPixels = context.ToPixels(previous);
        for (var i = 1; i < count; i++)
        {
            var next = points.Get(i);
            var segment = Vector3.Distance(previous, next);
            var nextPixels = context.ToPixels(next);
            var from = length > 0f ? travelled / length : 0f;
            var to = length > 0f ? (travelled + segment) / length : 1f;
            travelled += segment;
            var direction = nextPixels - previousPixels;
            var pixels = direction.Length();
            if (pixels > 1e-4f)
            {
                direction /= pixels;
                var normal = new Vector2(-direction.Y, direction.X);
                var h0 = normal * (Lerp(startWidth, endWidth, from) * ppu * 0.5f);
                var h1 = normal * (Lerp(startWidth, endWidth, to) * ppu * 0.5f);
                var color = Color.LerpUnclamped(startColor, endColor, (from + to) * 0.5f) * tint;
                context.DrawPixelQuad(texture, fullUv, previousPixels + h0, previousPixels - h0, nextPixels - h1, nextPixels + h1, color);
            }
            previous = next;
            previousPixels = nextPixels;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where a strip reads its points from, without copying them into a list.</summary>
    internal interface IPointSource
    {
        Vector3 Get(int index);
    }
}
