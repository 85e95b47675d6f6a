/*
 * Draws a yarn bag from coordinates on a 128-unit square, which Bag scales to the requested size
 * before handing over to Open or Closed. Both build an outline, cast its shadow, fill it through
 * Knit and call the label callback last, so the icon lies on top of the fabric. An open bag can be
 * split into a Back and a Front pass; items drawn between the two then appear to sit inside it.
 * Stitch is also used by AdPainter for its banner fabric, so a change to it shows there too.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Draws the knitted yarn bag: open (rolled rim, dark inside) or closed (cinched neck with a bow).</summary>
public static class BagPainter
{
    /// <summary>Which parts of the bag to draw, for layering items between back and front.</summary>
    public enum Part { Whole, Back, Front }

    /// <summary>
    /// Only the open bag honours part; a closed bag is drawn whole whatever part says. The label
    /// callback receives a centre and radius in the 128-unit space, with the canvas still scaled,
    /// so it must not apply size again.
    /// </summary>
    public static void Bag(SKCanvas canvas, float size, SKColor color, bool closed, Action<SKCanvas, float, float, float>? label, Part part = Part.Whole)
    {
        // A size of 256 gives a scale of 2, so the open bag's label centre (64, 80) lands at pixel
        // (128, 160).
        float s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        if (closed)
            Closed(canvas, color, label);
        else
            Open(canvas, color, label, part);
        canvas.Restore();
    }

    /// <summary>
    /// Outline of the open bag, symmetric about x = 64. Moving top shifts the mouth and the upper
    /// control points, while the base stays put: its lowest point is about y = 114. The caller owns
    /// the path and must dispose it.
    /// </summary>
    private static SKPath BodyPath(float top)
    {
        var p = new SKPath();
        p.MoveTo(24, top);
        p.CubicTo(17, top + 22, 12, 86, 20, 104);
        p.CubicTo(26, 117, 102, 117, 108, 104);
        p.CubicTo(116, 86, 111, top + 22, 104, top);
        p.Close();
        return p;
    }

    private static void Open(SKCanvas canvas, SKColor color, Action<SKCanvas, float, float, float>? label, Part part)
    {
        // The oval is centred on (64, 41), the same height as the body's top edge. The body
        // therefore covers the oval's front half and leaves the back half visible as the mouth.
        var opening = new SKRect(22, 28, 106, 54);
        if (part != Part.Front)
        {
            using var shadow = BodyPath(41);
            // The shadow has to go beneath the rim, so a whole bag casts it here. Back casts none
            // and Front casts its own further down, which leaves a stacked Back and Front pair
            // with one shadow rather than two.
            if (part == Part.Whole)
                Pen.Shadow(canvas, shadow, 128f, 0.32f, 0.04f);
            // Back rim and the dark inside of the bag.
            using var rim = Pen.Fill(Tone.Dark(color, 0.22f));
            canvas.DrawOval(SKRect.Inflate(opening, 3, 3), rim);
            using var inside = Pen.Fill(Tone.Dark(color, 0.62f));
            inside.Shader = Pen.Vertical(opening, Tone.Dark(color, 0.75f), Tone.Dark(color, 0.45f));
            canvas.DrawOval(opening, inside);
        }
        if (part == Part.Back)
            return;

        using var body = BodyPath(41);
        if (part == Part.Front)
            Pen.Shadow(canvas, body, 128f, 0.32f, 0.04f);
        Knit(canvas, body, color);
        // Rolled front rim over the opening's front half.
        using (var rimPath = new SKPath())
        {
            // The first arc runs from the right end through the bottom to the left; the second
            // returns along a lower, narrower oval. Together they enclose a crescent that is 8
            // units deep at the centre, from y = 57 to y = 65.
            rimPath.AddArc(SKRect.Inflate(opening, 3, 3), 0, 180);
            rimPath.ArcTo(new SKRect(opening.Left + 3, opening.Top + 9, opening.Right - 3, opening.Bottom + 11), 180, -180, false);
            rimPath.Close();
            Rib(canvas, rimPath, color);
        }
        label?.Invoke(canvas, 64f, 80f, 21f);
    }

    /// <summary>
    /// Layers are painted from back to front: body, gathered puff, band, bow loops, string ends,
    /// knot, label. Each later piece hides a join in the earlier ones, so the order matters.
    /// </summary>
    private static void Closed(SKCanvas canvas, SKColor color, Action<SKCanvas, float, float, float>? label)
    {
        using var body = new SKPath();
        // The body starts as a neck 28 units wide at y = 36, where the puff also ends. The band,
        // from y = 32 to 41, later covers that join and both outlines.
        body.MoveTo(50, 36);
        body.CubicTo(30, 44, 14, 70, 18, 98);
        body.CubicTo(22, 118, 106, 118, 110, 98);
        body.CubicTo(114, 70, 98, 44, 78, 36);
        body.Close();
        Pen.Shadow(canvas, body, 128f, 0.32f, 0.04f);
        Knit(canvas, body, color);
        // Gathered top puffing out above the tie.
        using (var puff = new SKPath())
        {
            puff.MoveTo(52, 36);
            puff.CubicTo(36, 30, 34, 14, 46, 12);
            puff.CubicTo(54, 8, 60, 14, 64, 12);
            puff.CubicTo(68, 14, 74, 8, 82, 12);
            puff.CubicTo(94, 14, 92, 30, 76, 36);
            puff.Close();
            // A slightly lighter yarn colour separates the puff from the body below it.
            Knit(canvas, puff, Tone.Light(color, 0.05f));
            using var fold = Pen.Stroke(Tone.Alpha(Tone.Dark(color, 0.45f), 0.6f), 2f);
            using var folds = new SKPath();
            folds.MoveTo(56, 34); folds.QuadTo(52, 24, 54, 16);
            folds.MoveTo(64, 35); folds.QuadTo(64, 24, 64, 15);
            folds.MoveTo(72, 34); folds.QuadTo(76, 24, 74, 16);
            canvas.DrawPath(folds, fold);
        }
        // Drawstring band and bow.
        var band = new SKRect(46, 32, 82, 41);
        using (var bandPath = Pen.RoundRect(band, 4.5f))
            Pen.Glossy(canvas, bandPath, Tone.Hex(0xF6E7C8), 128f, 0.02f, false);
        var tie = Tone.Hex(0xF2D9A6);
        using (var loops = new SKPath())
        {
            // Both loops start and end at (64, 37), which makes two teardrops that meet where the
            // knot will be.
            loops.MoveTo(64, 37);
            loops.CubicTo(52, 26, 42, 34, 48, 42);
            loops.CubicTo(52, 46, 60, 42, 64, 37);
            loops.MoveTo(64, 37);
            loops.CubicTo(76, 26, 86, 34, 80, 42);
            loops.CubicTo(76, 46, 68, 42, 64, 37);
            Glyphs.Chunky(canvas, loops, 3.2f, tie, Tone.Dark(tie, 0.5f));
        }
        using (var ends = new SKPath())
        {
            ends.MoveTo(63, 39); ends.QuadTo(58, 48, 54, 54);
            ends.MoveTo(65, 39); ends.QuadTo(70, 48, 75, 53);
            Glyphs.Chunky(canvas, ends, 3.2f, tie, Tone.Dark(tie, 0.5f));
        }
        // The knot comes after the loops and ends because its disc, 4.2 units in radius, hides the
        // points where they all begin.
        using (var knot = Pen.Circle(64, 37.5f, 4.2f))
            Pen.Glossy(canvas, knot, tie, 128f, 0.02f, false);
        label?.Invoke(canvas, 64f, 82f, 20f);
    }

    /// <summary>Knitted fabric: rows of V stitches over a soft left-lit gradient, with a rim.</summary>
    private static void Knit(SKCanvas canvas, SKPath shape, SKColor color)
    {
        // Bounds also counts the control points of curves, so it can be larger than the visible
        // shape. The clip below removes the stitches that fall in the surplus.
        var b = shape.Bounds;
        using (var fill = Pen.Fill(color))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Tone.Light(color, 0.3f), color, Tone.Dark(color, 0.25f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, fill);
        }
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var stitchDark = Pen.Stroke(Tone.Alpha(Tone.Dark(color, 0.4f), 0.55f), 1.6f);
        using var stitchLight = Pen.Stroke(Tone.Alpha(Tone.Light(color, 0.45f), 0.6f), 1.1f);
        // Rows and columns begin near or before the edge and run past the far one, so the clip
        // cuts partial stitches at the border instead of leaving bare fabric. A V is 6.4 units
        // wide on an 8-unit step, which keeps neighbours apart.
        for (float y = b.Top + 2; y < b.Bottom + 6; y += 7.5f)
        {
            for (float x = b.Left - 4; x < b.Right + 6; x += 8f)
                Stitch(canvas, x, y, 1f, stitchDark, stitchLight);
        }
        // The clip must end before the outline is stroked, otherwise the outer half of its
        // 2.4-unit width would be cut away.
        canvas.Restore();
        Pen.InnerGlow(canvas, shape, Tone.Alpha(SKColors.White, 0.35f), 3f, -2.5f);
        Pen.InnerGlow(canvas, shape, Tone.Alpha(Tone.Dark(color, 0.6f), 0.45f), 4f, 4f);
        using var outline = Pen.Stroke(Tone.Dark(color, 0.5f), 2.4f);
        canvas.DrawPath(shape, outline);
    }

    /// <summary>One knitted V stitch centred at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="scale"/> times a bag's, with its lit edge.</summary>
    internal static void Stitch(SKCanvas canvas, float x, float y, float scale, SKPaint dark, SKPaint light)
    {
        // Only the geometry follows scale; stroke widths come from the two paints. A caller that
        // enlarges the stitch has to widen its paints as well, as the banner does with scale 1.5
        // and widths 2.2 and 1.5.
        using var v = new SKPath();
        v.MoveTo(x - 3.2f * scale, y - 3f * scale);
        v.QuadTo(x - 2.6f * scale, y + 2.4f * scale, x, y + 3.6f * scale);
        v.QuadTo(x + 2.6f * scale, y + 2.4f * scale, x + 3.2f * scale, y - 3f * scale);
        canvas.DrawPath(v, dark);
        Pen.DrawShifted(canvas, v, light, -0.5f * scale, -0.9f * scale);
    }

    /// <summary>A rolled ribbed rim: vertical ribs shaded along the band.</summary>
    private static void Rib(SKCanvas canvas, SKPath shape, SKColor color)
    {
        var b = shape.Bounds;
        var rimColor = Tone.Light(color, 0.12f);
        using (var fill = Pen.Fill(rimColor))
        {
            fill.Shader = Pen.Vertical(b, Tone.Light(rimColor, 0.35f), Tone.Dark(rimColor, 0.15f));
            canvas.DrawPath(shape, fill);
        }
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var rib = Pen.Stroke(Tone.Alpha(Tone.Dark(color, 0.35f), 0.5f), 1.4f);
        // Ribs fan out from the bag's centre line, so the shape must be centred on x = 64. A rib
        // at x = 104 ends 3.2 units further right at the bottom, and one at x = 24 ends 3.2 units
        // further left.
        for (float x = b.Left + 3; x < b.Right; x += 5f)
            canvas.DrawLine(x, b.Top, x + (x - 64f) * 0.08f, b.Bottom, rib);
        canvas.Restore();
        using var outline = Pen.Stroke(Tone.Dark(color, 0.5f), 2.2f);
        canvas.DrawPath(shape, outline);
    }

    /// <summary>The round label on the bag's front that holds the colour's icon.</summary>
    public static void Label(SKCanvas canvas, float cx, float cy, float r, Action<SKCanvas, float, float, float>? icon)
    {
        using var disc = Pen.Circle(cx, cy, r);
        var cream = Tone.Hex(0xFFF6E4);
        Pen.Shadow(canvas, disc, r * 2.2f, 0.35f, 0.05f);
        using (var fill = Pen.Fill(cream))
        {
            fill.Shader = Pen.Ball(disc.Bounds, SKColors.White, cream, Tone.Hex(0xE9D8B8));
            canvas.DrawPath(disc, fill);
        }
        using (var stitch = Pen.Stroke(Tone.Hex(0xC9A878), r * 0.07f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([r * 0.16f, r * 0.12f], 0);
            // The dashed ring scales with the label: at r = 20 it has a radius of 16.8, with
            // dashes of 3.2 and gaps of 2.4.
            canvas.DrawCircle(cx, cy, r * 0.84f, stitch);
        }
        using (var rim = Pen.Stroke(Tone.Hex(0x8E6B45), r * 0.09f))
            canvas.DrawPath(disc, rim);
        // The icon gets the full radius of the disc, not that of the stitched ring, so it must
        // leave its own margin. A null icon leaves a blank label.
        icon?.Invoke(canvas, cx, cy, r);
    }
}
