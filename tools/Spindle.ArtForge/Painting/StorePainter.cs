using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>
/// The local test store's purchase sheet, the game's toasts and the waiting spinner. The sheet belongs
/// to the store, not the game (charcoal and amber test stripes), yet it is drawn with the same soft
/// shadows, rims and stitched seams as the rest.
/// </summary>
public static class StorePainter
{
    public static readonly SKColor CHARCOAL = AdPainter.CHARCOAL;
    public static readonly SKColor AMBER = AdPainter.AMBER;
    public static readonly SKColor BUY = Tone.Hex(0x2FA36B);
    public static readonly SKColor CANCEL = Tone.Hex(0xD9D4E4);

    /// <summary>The bottom sheet: a cream face with rounded top corners, a charcoal rim and a stitched seam inside.</summary>
    public static void Sheet(SKCanvas canvas, float w, float h)
    {
        var face = new SKRect(6, 14, w - 6, h + 40);
        using var p = Pen.RoundRect(face, 56);
        Pen.Shadow(canvas, p, 200f, 0.35f, 0.04f);
        using (var fill = Pen.Fill(UiPainter.CREAM))
        {
            fill.Shader = Pen.Vertical(face, UiPainter.CREAM, Tone.Dark(UiPainter.CREAM, 0.05f));
            canvas.DrawPath(p, fill);
        }
        Pen.InnerGlow(canvas, p, Tone.Alpha(SKColors.White, 0.8f), 4, 3);
        using (var rim = Pen.Stroke(Tone.Alpha(CHARCOAL, 0.85f), 5))
            canvas.DrawPath(p, rim);
        using var seamPath = Pen.RoundRect(SKRect.Inflate(face, -18, -18), 40);
        using var seam = Pen.Stroke(Tone.Alpha(Tone.Dark(AMBER, 0.25f), 0.7f), 4);
        seam.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        canvas.DrawPath(seamPath, seam);
    }

    /// <summary>Amber and charcoal diagonal stripes: the mark of a test, not of a real store.</summary>
    public static void TestBand(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var fill = Pen.Fill(AMBER))
            canvas.DrawRect(rect, fill);
        canvas.Save();
        canvas.ClipRect(rect);
        var stripe = h * 0.55f;
        using (var dark = Pen.Fill(Tone.Alpha(CHARCOAL, 0.92f)))
        {
            for (var x = -h; x < w + h; x += stripe * 2)
            {
                using var path = new SKPath();
                path.MoveTo(x, h);
                path.LineTo(x + stripe, h);
                path.LineTo(x + stripe + h, 0);
                path.LineTo(x + h, 0);
                path.Close();
                canvas.DrawPath(path, dark);
            }
        }
        canvas.Restore();
        using var shade = Pen.Fill(SKColors.Black);
        shade.Shader = Pen.Vertical(rect, Tone.Alpha(SKColors.White, 0.18f), Tone.Alpha(SKColors.Black, 0.18f));
        canvas.DrawRect(rect, shade);
    }

    /// <summary>The dark label the band's words sit on.</summary>
    public static void Label(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(4, 4, w - 4, h - 8);
        using var p = Pen.RoundRect(r, r.Height / 2);
        Pen.Shadow(canvas, p, h, 0.35f, 0.05f);
        using (var fill = Pen.Fill(CHARCOAL))
            canvas.DrawPath(p, fill);
        using var rim = Pen.Stroke(Tone.Alpha(AMBER, 0.9f), 3);
        canvas.DrawPath(p, rim);
    }

    /// <summary>The product's tile: a price tag on an amber rounded square.</summary>
    public static void ProductIcon(SKCanvas canvas, float size)
    {
        var tile = new SKRect(size * 0.06f, size * 0.05f, size * 0.94f, size * 0.9f);
        using var t = Pen.RoundRect(tile, size * 0.2f);
        Pen.Glossy(canvas, t, Tone.Light(AMBER, 0.1f), size, 0.03f);
        canvas.Save();
        canvas.RotateDegrees(-30f, size / 2, size / 2);
        var tag = new SKRect(size * 0.3f, size * 0.3f, size * 0.78f, size * 0.62f);
        using var path = new SKPath();
        path.MoveTo(tag.Left + tag.Height * 0.4f, tag.Top);
        path.LineTo(tag.Right, tag.Top);
        path.LineTo(tag.Right, tag.Bottom);
        path.LineTo(tag.Left + tag.Height * 0.4f, tag.Bottom);
        path.LineTo(tag.Left, tag.MidY);
        path.Close();
        using (var fill = Pen.Fill(UiPainter.CREAM))
            canvas.DrawPath(path, fill);
        using (var rim = Pen.Stroke(Tone.Dark(AMBER, 0.55f), size * 0.025f))
            canvas.DrawPath(path, rim);
        using (var hole = Pen.Fill(Tone.Dark(AMBER, 0.4f)))
            canvas.DrawCircle(tag.Left + tag.Height * 0.45f, tag.MidY, size * 0.03f, hole);
        using (var thread = Pen.Stroke(Tone.Dark(AMBER, 0.5f), size * 0.02f))
        {
            using var loop = new SKPath();
            loop.MoveTo(tag.Left + tag.Height * 0.45f, tag.MidY);
            loop.CubicTo(tag.Left - size * 0.08f, tag.MidY - size * 0.1f, tag.Left - size * 0.12f, tag.MidY + size * 0.12f, tag.Left - size * 0.02f, tag.MidY + size * 0.16f);
            canvas.DrawPath(loop, thread);
        }
        canvas.Restore();
    }

    /// <summary>A ring of stitches that fade round it; turned at run time while the game waits.</summary>
    public static void Spinner(SKCanvas canvas, float size)
    {
        float c = size / 2, ring = size * 0.34f;
        const int stitches = 10;
        for (var i = 0; i < stitches; i++)
        {
            var angle = i * MathF.Tau / stitches;
            var alpha = 0.25f + 0.75f * i / (stitches - 1);
            var x = c + ring * MathF.Cos(angle);
            var y = c + ring * MathF.Sin(angle);
            var r = size * (0.05f + 0.03f * i / (stitches - 1));
            using var dot = Pen.Circle(x, y, r);
            using var fill = Pen.Fill(Tone.Alpha(UiPainter.CREAM, alpha));
            canvas.DrawPath(dot, fill);
            using var rim = Pen.Stroke(Tone.Alpha(UiPainter.PURPLE, alpha), size * 0.012f);
            canvas.DrawPath(dot, rim);
        }
    }

    /// <summary>The game's own toast: a plum pill with a soft cream rim (the text is drawn at run time).</summary>
    public static void Toast(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(6, 4, w - 6, h - 12);
        using var p = Pen.RoundRect(r, r.Height / 2);
        Pen.Shadow(canvas, p, h, 0.32f, 0.06f);
        var plum = Tone.Dark(UiPainter.PURPLE, 0.35f);
        using (var fill = Pen.Fill(plum))
        {
            fill.Shader = Pen.Vertical(r, Tone.Light(plum, 0.12f), Tone.Dark(plum, 0.12f));
            canvas.DrawPath(p, fill);
        }
        Pen.InnerGlow(canvas, p, Tone.Alpha(SKColors.White, 0.3f), 3, -2);
        using var rim = Pen.Stroke(Tone.Alpha(UiPainter.CREAM, 0.85f), 3.5f);
        canvas.DrawPath(p, rim);
    }
}
