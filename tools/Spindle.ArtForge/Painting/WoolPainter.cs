/*
 * Paints one ball of yarn in layers from back to front, so the order of the drawing calls decides
 * what covers what. Ball derives centre and radius from the square's size, and the helpers measure
 * in fractions of that radius, so the picture scales as a whole. WoolPalette turns the id into
 * body colour, winding and finish; the winding picks Wraps, Swirl or TopBand, which all lay their
 * threads through Strand.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Draws a ball of yarn: shaded body, wound strands, a loose tail and a soft shadow.</summary>
public static class WoolPainter
{
    /// <summary>Draws wool colour <paramref name="id"/> into a square of <paramref name="size"/> pixels.</summary>
    public static void Ball(SKCanvas canvas, int id, float size, bool tail = true, bool shadow = true)
    {
        // The centre sits slightly up and left to leave room for the tail, which with half its
        // outline reaches about 0.99 of size to the right and below.
        float cx = size * 0.49f, cy = size * 0.47f, r = size * 0.385f;
        var body = WoolPalette.Body(id);
        var dark = Tone.Dark(body, 0.42f);
        var rand = Pen.Seeded(1000 + id);

        if (shadow)
        {
            using var sh = Pen.Fill(Tone.Alpha(new SKColor(50, 30, 70), 0.30f));
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.035f);
            canvas.DrawOval(new SKRect(cx - r * 0.92f, cy + r * 0.62f, cx + r * 1.05f, cy + r * 1.12f), sh);
        }

        using var ball = Pen.Circle(cx, cy, r);
        var bounds = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using (var fill = Pen.Fill(body))
        {
            fill.Shader = Pen.Ball(bounds, Tone.Light(body, 0.35f), body, Tone.Dark(body, 0.35f));
            canvas.DrawPath(ball, fill);
        }

        // Strands overshoot the disc and rely on this clip to trim them. It must end before the
        // outline, whose outer half lies beyond the path, and before the tail.
        canvas.Save();
        canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        int winding = WoolPalette.Winding(id);
        switch (winding)
        {
            case 0:
                Wraps(canvas, id, cx, cy, r, 38f, 0.26f, 9);
                break;
            case 1:
                Swirl(canvas, id, cx, cy, r);
                break;
            default:
                Wraps(canvas, id, cx, cy, r, -40f, 0.30f, 9);
                TopBand(canvas, id, cx, cy, r);
                break;
        }
        // Speckles follow the strands, which would otherwise cover them, and precede the rim so
        // that it shades them too.
        if (WoolPalette.Finish(id) == 2)
            Speckles(canvas, body, cx, cy, r, rand);
        // Round the ball off: shade the lower-right rim, light the upper-left.
        using (var rim = Pen.Fill(SKColors.Black))
        {
            // Darkening begins 0.9r from a centre moved up and left by about 0.39r. The upper-left
            // edge is only 0.61r away and stays clear, while the lower-right edge, at 1.39r, gets
            // an alpha near 0.49.
            rim.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.25f, cy - r * 0.3f), r * 1.45f,
                [Tone.Alpha(dark, 0f), Tone.Alpha(dark, 0f), Tone.Alpha(dark, 0.55f)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(ball, rim);
        }
        canvas.Restore();

        Pen.Shine(canvas, new SKRect(cx - r * 0.62f, cy - r * 0.70f, cx - r * 0.05f, cy - r * 0.30f), 0.55f);
        using (var outline = Pen.Stroke(Tone.Dark(body, 0.55f), size * 0.022f))
            canvas.DrawPath(ball, outline);

        if (tail)
            Tail(canvas, body, cx, cy, r);
    }

    /// <summary>Parallel wraps across the ball at an angle, each a groove with a lit ridge.</summary>
    private static void Wraps(SKCanvas canvas, int id, float cx, float cy, float r, float angle, float bulge, int count)
    {
        canvas.Save();
        canvas.RotateDegrees(angle, cx, cy);
        // Dividing by count + 1 keeps wraps off the two poles: nine wraps lie 0.2r apart, from
        // -0.8r to 0.8r about the centre.
        float step = 2f * r / (count + 1);
        for (int k = 1; k <= count; k++)
        {
            float y = cy - r + step * k;
            // Half the chord at this height plus 0.1r, so the ends fall outside the clip: 0.6r
            // from the centre gives 0.8r + 0.1r.
            float half = MathF.Sqrt(Math.Max(0f, r * r - (y - cy) * (y - cy))) + r * 0.1f;
            using var path = new SKPath();
            path.MoveTo(cx - half, y);
            // Lower wraps sag more: with a bulge of 0.26 and nine wraps, the control point moves
            // about -0.05r for the top one and 0.36r for the bottom one.
            path.QuadTo(cx, y + (y - cy) * bulge + r * bulge * 0.6f, cx + half, y);
            Strand(canvas, path, id, k, r);
        }
        canvas.Restore();
    }

    /// <summary>Rose-like winding: arcs around a point above-right of the centre.</summary>
    private static void Swirl(SKCanvas canvas, int id, float cx, float cy, float r)
    {
        Wraps(canvas, id, cx, cy, r, 90f, 0.2f, 8);
        // Only about 0.22r off centre, the 0.7r disc stays inside the ball and leaves the wraps
        // showing around it.
        float ox = cx + r * 0.18f, oy = cy - r * 0.12f;
        var body = WoolPalette.Body(id);
        using (var disc = Pen.Fill(body))
        {
            var b = new SKRect(ox - r * 0.7f, oy - r * 0.7f, ox + r * 0.7f, oy + r * 0.7f);
            disc.Shader = Pen.Ball(b, Tone.Light(body, 0.3f), body, Tone.Dark(body, 0.2f));
            using var sh = Pen.Fill(Tone.Alpha(Tone.Dark(body, 0.6f), 0.45f));
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
            canvas.DrawCircle(ox + r * 0.04f, oy + r * 0.07f, r * 0.7f, sh);
            canvas.DrawCircle(ox, oy, r * 0.7f, disc);
        }
        for (int k = 0; k < 6; k++)
        {
            // Radii grow from 0.16r to 0.66r to fill the disc. Each arc leaves a 110 degree gap,
            // and the 23 degree turn per ring keeps the gaps from lining up.
            float rr = r * (0.16f + 0.1f * k);
            using var path = new SKPath();
            float start = 200f + k * 23f;
            path.AddArc(new SKRect(ox - rr, oy - rr, ox + rr, oy + rr), start, 250f);
            Strand(canvas, path, id, k, r);
        }
    }

    /// <summary>A second band of wraps crossing over the first, for the cross winding.</summary>
    private static void TopBand(SKCanvas canvas, int id, float cx, float cy, float r)
    {
        var body = WoolPalette.Body(id);
        canvas.Save();
        // Against the first layer's -40 degrees this crosses at nearly a right angle. The band
        // runs 1.2r to either side so that the clip hides its straight ends.
        canvas.RotateDegrees(48f, cx, cy);
        var band = new SKRect(cx - r * 1.2f, cy - r * 0.34f, cx + r * 1.2f, cy + r * 0.34f);
        using (var bandPath = new SKPath())
        {
            bandPath.MoveTo(band.Left, band.Top);
            bandPath.QuadTo(cx, band.Top + r * 0.2f, band.Right, band.Top);
            bandPath.LineTo(band.Right, band.Bottom);
            bandPath.QuadTo(cx, band.Bottom + r * 0.2f, band.Left, band.Bottom);
            bandPath.Close();
            Pen.Shadow(canvas, bandPath, r * 2f, 0.35f, 0.03f);
            using var fill = Pen.Fill(body);
            fill.Shader = Pen.Vertical(band, Tone.Light(body, 0.25f), Tone.Dark(body, 0.1f));
            canvas.DrawPath(bandPath, fill);
        }
        for (int k = 0; k < 4; k++)
        {
            float y = band.Top + r * 0.1f + k * r * 0.165f;
            using var path = new SKPath();
            path.MoveTo(band.Left, y);
            path.QuadTo(cx, y + r * 0.2f, band.Right, y);
            Strand(canvas, path, id, k + 1, r);
        }
        canvas.Restore();
    }

    /// <summary>One strand: a dark groove, the thread itself, and a lit ridge along its top.</summary>
    private static void Strand(SKCanvas canvas, SKPath path, int id, int index, float r)
    {
        var body = WoolPalette.Body(id);
        // Candy puts the accent on even indices, so callers must pass consecutive numbers for the
        // stripes to alternate.
        var thread = WoolPalette.Finish(id) == 1 && index % 2 == 0 ? WoolPalette.Accent(id) : body;
        float w = r * 0.11f;
        // The wider groove goes down first and off to one side, so the thread leaves just that
        // side visible. It is tinted from the body even under an accent thread.
        using (var groove = Pen.Stroke(Tone.Alpha(Tone.Dark(body, 0.55f), 0.75f), w * 1.25f))
            Pen.DrawShifted(canvas, path, groove, w * 0.2f, w * 0.35f);
        using (var main = Pen.Stroke(thread, w))
            canvas.DrawPath(path, main);
        using (var ridge = Pen.Stroke(Tone.Alpha(Tone.Light(thread, 0.6f), 0.8f), w * 0.3f))
            Pen.DrawShifted(canvas, path, ridge, -w * 0.1f, -w * 0.22f);
    }

    private static void Speckles(SKCanvas canvas, SKColor body, float cx, float cy, float r, Random rand)
    {
        var light = Tone.Light(body, 0.8f);
        var deep = Tone.Dark(body, 0.5f);
        for (int i = 0; i < 34; i++)
        {
            float a = (float)(rand.NextDouble() * Math.PI * 2);
            // The square root spreads the dots evenly over the disc's area; a plain random radius
            // would crowd them at the centre. Each dot takes its angle, distance and size from
            // rand in that order, so an extra draw would move the dots after it.
            float d = (float)Math.Sqrt(rand.NextDouble()) * r * 0.92f;
            float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d;
            float s = r * (0.035f + (float)rand.NextDouble() * 0.03f);
            using var dot = Pen.Fill(i % 3 == 0 ? deep : light);
            canvas.DrawOval(new SKRect(x - s * 1.4f, y - s, x + s * 1.4f, y + s), dot);
        }
    }

    /// <summary>The loose end of the yarn curling away at the lower right.</summary>
    private static void Tail(SKCanvas canvas, SKColor body, float cx, float cy, float r)
    {
        using var path = new SKPath();
        // Starts about 0.95r from the centre, just inside the rim, so the tail covers the outline
        // there and looks attached.
        float sx = cx + r * 0.55f, sy = cy + r * 0.78f;
        path.MoveTo(sx, sy);
        path.CubicTo(sx + r * 0.25f, sy + r * 0.28f, sx + r * 0.55f, sy + r * 0.05f, sx + r * 0.62f, sy + r * 0.26f);
        path.CubicTo(sx + r * 0.68f, sy + r * 0.42f, sx + r * 0.5f, sy + r * 0.5f, sx + r * 0.42f, sy + r * 0.4f);
        // At 0.15r under a 0.09r thread, this leaves a dark edge of 0.03r on both sides.
        using (var outline = Pen.Stroke(Tone.Dark(body, 0.55f), r * 0.15f))
            canvas.DrawPath(path, outline);
        using (var thread = Pen.Stroke(body, r * 0.09f))
            canvas.DrawPath(path, thread);
        using (var ridge = Pen.Stroke(Tone.Alpha(Tone.Light(body, 0.6f), 0.7f), r * 0.03f))
            Pen.DrawShifted(canvas, path, ridge, -r * 0.01f, -r * 0.02f);
    }
}
