/*
 * Builds symbols as paths around a centre (cx, cy), with proportions taken from a height h. The
 * stroked symbols finish in Chunky, which layers outline, core and highlight; BagPainter also uses
 * it for the bow. PlayTriangle instead returns a filled outline for the caller to paint.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Simple drawn symbols (no fonts): question mark, cross, plus, tick, play arrow.</summary>
public static class Glyphs
{
    /// <summary>A chunky outlined stroke: dark outline under a light core with a lit edge.</summary>
    public static void Chunky(SKCanvas canvas, SKPath path, float width, SKColor core, SKColor outline)
    {
        // The wider stroke leaves a border of 0.275 times width on each side: 2.75 for a width of
        // 10. The whole path is outlined first, so crossing strokes show no dark line where they
        // meet.
        using (var under = Pen.Stroke(outline, width * 1.55f))
            canvas.DrawPath(path, under);
        using (var main = Pen.Stroke(core, width))
            canvas.DrawPath(path, main);
        using var hi = Pen.Stroke(Tone.Alpha(SKColors.White, 0.55f), width * 0.28f);
        Pen.DrawShifted(canvas, path, hi, -width * 0.12f, -width * 0.18f);
    }

    public static void Question(SKCanvas canvas, float cx, float cy, float h, SKColor core, SKColor outline)
    {
        float w = h * 0.17f;
        using var path = new SKPath();
        float r = h * 0.22f;
        float top = cy - h * 0.5f + w * 0.6f;
        // The arc goes from the left over the top to the right, and the curve then leads back to
        // the centre line for the stem. At h = 100 the stem ends 20.7 below cy and the dot's
        // centre lies 37.25 below it.
        path.AddArc(new SKRect(cx - r, top, cx + r, top + 2 * r), 180f, 180f);
        path.CubicTo(cx + r, top + r * 1.7f, cx, top + r * 1.55f, cx, top + r * 2.55f);
        path.LineTo(cx, top + r * 2.75f);
        Chunky(canvas, path, w, core, outline);
        float dotY = cy + h * 0.5f - w * 0.75f;
        using (var dotOut = Pen.Fill(outline))
            canvas.DrawCircle(cx, dotY, w * 0.78f, dotOut);
        using (var dot = Pen.Fill(core))
            canvas.DrawCircle(cx, dotY, w * 0.5f, dot);
    }

    /// <summary>
    /// The arms reach h / 2 along both axes, and the stroke width adds to that, so the drawn cross
    /// is larger than h.
    /// </summary>
    public static void Cross(SKCanvas canvas, float cx, float cy, float h, SKColor core, SKColor outline)
    {
        using var path = new SKPath();
        float a = h * 0.5f;
        path.MoveTo(cx - a, cy - a);
        path.LineTo(cx + a, cy + a);
        path.MoveTo(cx + a, cy - a);
        path.LineTo(cx - a, cy + a);
        Chunky(canvas, path, h * 0.26f, core, outline);
    }

    public static void Plus(SKCanvas canvas, float cx, float cy, float h, SKColor core, SKColor outline)
    {
        using var path = new SKPath();
        float a = h * 0.5f;
        path.MoveTo(cx - a, cy);
        path.LineTo(cx + a, cy);
        path.MoveTo(cx, cy - a);
        path.LineTo(cx, cy + a);
        Chunky(canvas, path, h * 0.28f, core, outline);
    }

    public static void Tick(SKCanvas canvas, float cx, float cy, float h, SKColor core, SKColor outline)
    {
        using var path = new SKPath();
        path.MoveTo(cx - h * 0.45f, cy);
        path.LineTo(cx - h * 0.12f, cy + h * 0.32f);
        path.LineTo(cx + h * 0.48f, cy - h * 0.36f);
        Chunky(canvas, path, h * 0.24f, core, outline);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    public static SKPath PlayTriangle(float cx, float cy, float h)
    {
        var tri = new SKPath();
        tri.MoveTo(cx - h * 0.36f, cy - h * 0.5f);
        tri.LineTo(cx + h * 0.5f, cy);
        tri.LineTo(cx - h * 0.36f, cy + h * 0.5f);
        tri.Close();
        using var effect = SKPathEffect.CreateCorner(h * 0.16f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        // Bakes the rounded corners into the geometry, so the caller can fill or stroke the result
        // without setting a path effect. The sharp triangle is then no longer needed.
        paint.GetFillPath(tri, rounded);
        tri.Dispose();
        return rounded;
    }
}
