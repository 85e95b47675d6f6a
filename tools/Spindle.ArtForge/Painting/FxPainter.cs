/*
 * Paints each effect sprite into a square of the given size, with no state kept between calls.
 * Most shapes are fractions of size, while Hand uses fixed coordinates on a 172-unit square and
 * scales the canvas. Soft effects get their falloff from radial gradients or a blur, and solid
 * ones go through the Pen helpers for gloss and shadow. Where a variant is taken, it picks the
 * arrangement or the shape and colour.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Effect sprites: smoke puffs, sparkles, stars, glow, rings, confetti, and the tutorial hand.</summary>
public static class FxPainter
{
    /// <summary>
    /// Overlaps 5 + variant soft blobs around the centre. The random draws are taken in the order
    /// angle, distance, radius, so reordering them or adding one changes the look of the puffs.
    /// </summary>
    public static void Smoke(SKCanvas canvas, float size, int variant)
    {
        var rand = Pen.Seeded(300 + variant);
        int blobs = 5 + variant;
        for (int i = 0; i < blobs; i++)
        {
            float a = (float)(rand.NextDouble() * Math.PI * 2);
            // A centre lies at most 0.18 of size from the middle and a radius stays below 0.28, so
            // a blob reaches 0.46 at most and never touches the sprite's edge.
            float d = (float)rand.NextDouble() * size * 0.18f;
            float r = size * (0.16f + (float)rand.NextDouble() * 0.12f);
            float x = size / 2 + MathF.Cos(a) * d, y = size / 2 + MathF.Sin(a) * d;
            using var p = Pen.Fill(SKColors.White);
            // The gradient's centre is shifted up and left to suggest light from there. The
            // lower-right edge lies beyond the gradient's radius and is fully transparent, while
            // the upper-left edge is still opaque.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.2f,
                [SKColors.White, Tone.Hex(0xE4E6F2), Tone.Alpha(Tone.Hex(0xC7CBE0), 0f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, p);
        }
    }

    public static void Sparkle(SKCanvas canvas, float size, SKColor color)
    {
        float c = size / 2;
        using var glow = Pen.Fill(color);
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [Tone.Alpha(color, 0.6f), Tone.Alpha(color, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
        using var path = new SKPath();
        path.MoveTo(c, size * 0.04f);
        // With the centre as control point for all four curves, the sides bow inwards and leave
        // four thin points. Each side passes about 0.16 of size from the centre, outside the core
        // drawn later.
        path.QuadTo(c, c, size * 0.96f, c);
        path.QuadTo(c, c, c, size * 0.96f);
        path.QuadTo(c, c, size * 0.04f, c);
        path.QuadTo(c, c, c, size * 0.04f);
        path.Close();
        using var fill = Pen.Fill(SKColors.White);
        canvas.DrawPath(path, fill);
        using var core = Pen.Fill(Tone.Light(color, 0.6f));
        canvas.DrawCircle(c, c, size * 0.08f, core);
    }

    public static void Star(SKCanvas canvas, float size, SKColor color, bool empty = false)
    {
        using var star = Pen.Star(size / 2, size * 0.53f, size * 0.46f, size * 0.22f, 5, 0.12f);
        // An empty star ignores color and returns before the gloss and shine, so it looks like a
        // sunken slot.
        if (empty)
        {
            using var fill = Pen.Fill(Tone.Hex(0xB3A9C9));
            fill.Shader = Pen.Vertical(star.Bounds, Tone.Hex(0x9C91B6), Tone.Hex(0xC8C0DA));
            canvas.DrawPath(star, fill);
            Pen.InnerGlow(canvas, star, Tone.Alpha(Tone.Hex(0x5E527A), 0.8f), size * 0.04f, -size * 0.04f);
            return;
        }
        Pen.Glossy(canvas, star, color, size, 0.035f);
        Pen.Shine(canvas, new SKRect(size * 0.3f, size * 0.22f, size * 0.52f, size * 0.4f), 0.7f);
    }

    public static void Glow(SKCanvas canvas, float size, SKColor color)
    {
        float c = size / 2;
        using var p = Pen.Fill(color);
        // The last stop keeps the colour's hue at zero alpha, so the glow fades out without a dark
        // fringe.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [Tone.Alpha(color, 0.9f), Tone.Alpha(color, 0.35f), Tone.Alpha(color, 0f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, p);
    }

    public static void Ring(SKCanvas canvas, float size)
    {
        float c = size / 2;
        using var p = Pen.Stroke(SKColors.White, size * 0.06f);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.015f);
        // The stroke's outer edge is at 0.45 of size, which leaves 0.05 for the blur to fade out
        // before the sprite's border.
        canvas.DrawCircle(c, c, size * 0.42f, p);
    }

    public static void Confetti(SKCanvas canvas, float size, int variant)
    {
        SKColor[] colors = [Tone.Hex(0xFF5A7A), Tone.Hex(0xFFC83D), Tone.Hex(0x4DB6F5), Tone.Hex(0x6ADB5A), Tone.Hex(0x9B6BFF), Tone.Hex(0xFF8C1A)];
        // Six colours and three shapes repeat together every six variants: 0 and 3 are slabs, 1
        // and 4 discs, 2 and 5 ribbons. A variant of -1 would give index -1 and throw.
        var color = colors[variant % colors.Length];
        using var path = new SKPath();
        if (variant % 3 == 0)
            path.AddRoundRect(new SKRect(size * 0.3f, size * 0.15f, size * 0.7f, size * 0.85f), size * 0.08f, size * 0.08f);
        else if (variant % 3 == 1)
            path.AddCircle(size / 2, size / 2, size * 0.3f);
        else
        {
            // The ribbon is an open curve whose thickness comes from its stroke, so it is drawn
            // flat and skips the gloss meant for the filled shapes.
            path.MoveTo(size * 0.15f, size * 0.6f);
            path.CubicTo(size * 0.35f, size * 0.2f, size * 0.65f, size * 0.8f, size * 0.85f, size * 0.4f);
            using var stroke = Pen.Stroke(color, size * 0.16f);
            canvas.DrawPath(path, stroke);
            return;
        }
        Pen.Glossy(canvas, path, color, size, 0.0f, false);
    }

    /// <summary>The tutorial hand: a white cartoon glove pointing its index finger up-left; tip near the top-left.</summary>
    public static void Hand(SKCanvas canvas, float size, bool pressed)
    {
        float s = size / 172f;
        canvas.Save();
        canvas.Scale(s);
        canvas.Translate(2, 4);
        if (pressed)
        {
            // Canvas transforms apply to points in reverse order, so this acts after the tilt
            // below. The tilt brings the fingertip to about (34, 18), close to the pivot (40, 20),
            // so a press swings the hand around its tip.
            canvas.Translate(3, 5);
            canvas.RotateDegrees(-4, 40, 20);
        }
        canvas.RotateDegrees(-20, 80, 80);
        var glove = Tone.Hex(0xFFFFFF);
        var edge = Tone.Hex(0x3A3358);
        using var hand = new SKPath();
        // Index finger.
        hand.AddRoundRect(new SKRect(44, 6, 72, 92), 14, 14);
        // Palm and curled fingers.
        hand.AddRoundRect(new SKRect(40, 62, 124, 136), 30, 30);
        hand.AddRoundRect(new SKRect(70, 56, 96, 96), 13, 13);
        hand.AddRoundRect(new SKRect(92, 62, 116, 100), 12, 12);
        hand.AddRoundRect(new SKRect(110, 72, 132, 106), 11, 11);
        // Thumb.
        using (var thumb = new SKPath())
        {
            thumb.AddRoundRect(new SKRect(14, 74, 64, 100), 13, 13);
            // Turning the thumb clockwise about (40, 88) raises its outer end by roughly 12 units.
            hand.AddPath(thumb, SKMatrix.CreateRotationDegrees(28, 40, 88));
        }
        using var merged = new SKPath();
        // Merges the overlapping fingers, palm and thumb into one silhouette; without this the
        // outline would also run along their inner edges.
        using (var tmp = hand.Simplify())
            merged.AddPath(tmp);
        Pen.Shadow(canvas, merged, 160f, 0.3f, 0.03f);
        // Stroked before the fill, which then covers the inner half and leaves 3.5 units of
        // outline showing.
        using (var outline = Pen.Stroke(edge, 7))
            canvas.DrawPath(merged, outline);
        using (var fill = Pen.Fill(glove))
        {
            fill.Shader = Pen.Vertical(merged.Bounds, SKColors.White, Tone.Hex(0xDCE0F0));
            canvas.DrawPath(merged, fill);
        }
        using (var crease = Pen.Stroke(Tone.Alpha(edge, 0.55f), 3))
        {
            canvas.DrawLine(76, 92, 78, 80, crease);
            canvas.DrawLine(97, 96, 99, 86, crease);
            canvas.DrawLine(114, 100, 116, 92, crease);
        }
        // The cuff starts at y = 128 and the palm ends at 136, so drawing it last hides the palm's
        // lower outline.
        var cuff = new SKRect(58, 128, 132, 156);
        using var cuffPath = Pen.RoundRect(cuff, 10);
        using (var outline = Pen.Stroke(edge, 7))
            canvas.DrawPath(cuffPath, outline);
        Pen.Glossy(canvas, cuffPath, Tone.Hex(0x8E63E8), 160f, 0f, false);
        Pen.Shine(canvas, new SKRect(48, 12, 60, 40), 0.9f);
        canvas.Restore();
    }
}
