using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>
/// The simulated ad network's window and the phone toast: plainly not the game's own screens (deeper
/// colours, an amber frame), yet drawn with the same soft shadows, rims and knitted textures.
/// </summary>
public static class AdPainter
{
    public static readonly SKColor AMBER = Tone.Hex(0xFFB23E);
    public static readonly SKColor PLUM = Tone.Hex(0x4B2D73);
    public static readonly SKColor CHARCOAL = Tone.Hex(0x2B2734);

    /// <summary>Full-window backdrop of a test ad: a plum-to-coral sky, broad knitted stripes and a few yarn balls.</summary>
    public static void Backdrop(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var sky = Pen.Fill(PLUM))
        {
            sky.Shader = Pen.Vertical(rect, [Tone.Hex(0x3A2363), Tone.Hex(0x7A3F9E), Tone.Hex(0xE27A9A)], [0f, 0.55f, 1f]);
            canvas.DrawRect(rect, sky);
        }
        // Broad diagonal bands, like the stripes of a scarf.
        canvas.Save();
        canvas.RotateDegrees(-24f, w / 2, h / 2);
        float band = w * 0.22f;
        for (float x = -h; x < w + h; x += band * 2)
        {
            using var stripe = Pen.Fill(Tone.Alpha(SKColors.White, 0.06f));
            canvas.DrawRect(new SKRect(x, -h, x + band, h * 2), stripe);
            using var seam = Pen.Stroke(Tone.Alpha(SKColors.White, 0.1f), w * 0.004f);
            seam.PathEffect = SKPathEffect.CreateDash([w * 0.018f, w * 0.014f], 0);
            canvas.DrawLine(x + band * 0.08f, -h, x + band * 0.08f, h * 2, seam);
            canvas.DrawLine(x + band * 0.92f, -h, x + band * 0.92f, h * 2, seam);
        }
        canvas.Restore();
        var rand = Pen.Seeded(41);
        for (int i = 0; i < 20; i++)
        {
            float x = (float)rand.NextDouble() * w, y = (float)rand.NextDouble() * h;
            float r = w * (0.03f + (float)rand.NextDouble() * 0.08f);
            float a = 0.08f + (float)rand.NextDouble() * 0.12f;
            using var bokeh = Pen.Fill(SKColors.White);
            bokeh.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [Tone.Alpha(SKColors.White, a), Tone.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, bokeh);
        }
        void BallAt(int id, float x, float y, float size)
        {
            canvas.Save();
            canvas.Translate(x - size / 2, y - size / 2);
            WoolPainter.Ball(canvas, id, size);
            canvas.Restore();
        }
        // Clear of the corners, where the countdown and the close button sit.
        BallAt(2, w * 0.16f, h * 0.15f, w * 0.2f);
        BallAt(14, w * 0.86f, h * 0.16f, w * 0.16f);
        BallAt(5, w * 0.1f, h * 0.9f, w * 0.22f);
        BallAt(33, w * 0.86f, h * 0.88f, w * 0.26f);
    }

    /// <summary>The ad's card: a cream face with a stitched seam inside a thick amber frame.</summary>
    public static void Card(SKCanvas canvas, float w, float h)
    {
        var outer = new SKRect(8, 6, w - 8, h - 14);
        using var o = Pen.RoundRect(outer, 52);
        Pen.Shadow(canvas, o, 220f, 0.45f, 0.05f);
        using (var fill = Pen.Fill(AMBER))
        {
            fill.Shader = Pen.Vertical(outer, Tone.Light(AMBER, 0.25f), Tone.Dark(AMBER, 0.18f));
            canvas.DrawPath(o, fill);
        }
        Pen.InnerGlow(canvas, o, Tone.Alpha(SKColors.White, 0.55f), 4, -4);
        using (var rim = Pen.Stroke(Tone.Dark(AMBER, 0.5f), 4))
            canvas.DrawPath(o, rim);
        var inner = SKRect.Inflate(outer, -20, -20);
        using var i = Pen.RoundRect(inner, 34);
        using (var fill = Pen.Fill(UiPainter.CREAM))
        {
            fill.Shader = Pen.Vertical(inner, UiPainter.CREAM, Tone.Dark(UiPainter.CREAM, 0.06f));
            canvas.DrawPath(i, fill);
        }
        Pen.InnerGlow(canvas, i, Tone.Alpha(Tone.Dark(AMBER, 0.4f), 0.5f), 5, -5);
        using var seamPath = Pen.RoundRect(SKRect.Inflate(inner, -12, -12), 24);
        using var seam = Pen.Stroke(Tone.Alpha(Tone.Dark(AMBER, 0.2f), 0.8f), 4);
        seam.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        canvas.DrawPath(seamPath, seam);
    }

    /// <summary>The ad's close button: a plum disc with a white rim and cross.</summary>
    public static void CloseButton(SKCanvas canvas, float size)
    {
        float c = size / 2, r = size * 0.4f;
        using var disc = Pen.Circle(c, c, r);
        Pen.Shadow(canvas, disc, size, 0.4f);
        using (var fill = Pen.Fill(PLUM))
        {
            fill.Shader = Pen.Vertical(disc.Bounds, Tone.Light(PLUM, 0.2f), Tone.Dark(PLUM, 0.25f));
            canvas.DrawPath(disc, fill);
        }
        Pen.InnerGlow(canvas, disc, Tone.Alpha(SKColors.White, 0.35f), 3, -3);
        using (var rim = Pen.Stroke(SKColors.White, size * 0.05f))
            canvas.DrawPath(disc, rim);
        Glyphs.Cross(canvas, c, c, r * 0.8f, SKColors.White, Tone.Dark(PLUM, 0.4f));
    }

    /// <summary>The rewarded countdown's badge: an amber disc in a white ring (the seconds are drawn over it).</summary>
    public static void CountdownBadge(SKCanvas canvas, float size)
    {
        float c = size / 2, r = size * 0.4f;
        using var disc = Pen.Circle(c, c, r);
        Pen.Glossy(canvas, disc, Tone.Dark(AMBER, 0.1f), size, 0f);
        using (var ring = Pen.Stroke(SKColors.White, size * 0.07f))
            canvas.DrawPath(disc, ring);
        using var groove = Pen.Stroke(Tone.Alpha(Tone.Dark(AMBER, 0.5f), 0.6f), size * 0.02f);
        canvas.DrawCircle(c, c, r - size * 0.06f, groove);
    }

    /// <summary>
    /// The test banner's strip: knitted plum fabric under a ribbed amber hem with a stitched seam, darker
    /// towards the bottom and the ends (nine-slice; the label is drawn over it at run time).
    /// </summary>
    public static void BannerStrip(SKCanvas canvas, float w, float h)
    {
        var body = new SKRect(0, 0, w, h);
        using (var fill = Pen.Fill(PLUM))
        {
            fill.Shader = Pen.Vertical(body, [Tone.Light(PLUM, 0.18f), PLUM, Tone.Dark(PLUM, 0.3f)], [0f, 0.45f, 1f]);
            canvas.DrawRect(body, fill);
        }
        const float hem = 20f;
        // Rows of V stitches, as on the bags, a little larger for the strip's size.
        canvas.Save();
        canvas.ClipRect(new SKRect(0, hem, w, h));
        using (var dark = Pen.Stroke(Tone.Alpha(Tone.Dark(PLUM, 0.45f), 0.6f), 2.2f))
        using (var light = Pen.Stroke(Tone.Alpha(Tone.Light(PLUM, 0.35f), 0.45f), 1.5f))
        {
            for (float y = hem + 6f; y < h + 8f; y += 12f)
            {
                for (float x = 6f; x < w + 8f; x += 13f)
                    BagPainter.Stitch(canvas, x, y, 1.5f, dark, light);
            }
        }
        canvas.Restore();
        // The ends fall into shade, so the strip reads as cloth laid across the screen.
        using (var ends = Pen.Fill(SKColors.Black))
        {
            ends.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [Tone.Alpha(SKColors.Black, 0.28f), Tone.Alpha(SKColors.Black, 0f), Tone.Alpha(SKColors.Black, 0f), Tone.Alpha(SKColors.Black, 0.28f)],
                [0f, 36f / w, 1f - 36f / w, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(body, ends);
        }
        // The ribbed amber hem along the top, with its shadow on the fabric.
        var band = new SKRect(0, 0, w, hem);
        using (var shade = Pen.Fill(Tone.Alpha(SKColors.Black, 0.22f)))
            canvas.DrawRect(new SKRect(0, hem, w, hem + 4f), shade);
        using (var fill = Pen.Fill(AMBER))
        {
            fill.Shader = Pen.Vertical(band, Tone.Light(AMBER, 0.3f), Tone.Dark(AMBER, 0.2f));
            canvas.DrawRect(band, fill);
        }
        using (var rib = Pen.Stroke(Tone.Alpha(Tone.Dark(AMBER, 0.4f), 0.55f), 2f))
        {
            for (float x = 4f; x < w; x += 8f)
                canvas.DrawLine(x, 2f, x, hem - 2f, rib);
        }
        using (var rim = Pen.Stroke(Tone.Dark(AMBER, 0.5f), 2.5f))
            canvas.DrawLine(0, hem, w, hem, rim);
        using (var seam = Pen.Stroke(Tone.Alpha(UiPainter.CREAM, 0.7f), 3f))
        {
            seam.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            canvas.DrawLine(0, hem + 11f, w, hem + 11f, seam);
        }
    }

    /// <summary>The phone's toast: a dark translucent pill, as the phone draws it, not in the game's colours.</summary>
    public static void ToastPill(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(6, 4, w - 6, h - 10);
        using var p = Pen.RoundRect(r, r.Height / 2);
        Pen.Shadow(canvas, p, h, 0.3f, 0.06f);
        using var fill = Pen.Fill(Tone.Alpha(CHARCOAL, 0.88f));
        canvas.DrawPath(p, fill);
    }
}
