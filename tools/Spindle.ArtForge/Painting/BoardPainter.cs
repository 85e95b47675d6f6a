using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Board surfaces: cell holes, the board panel and row backgrounds.</summary>
public static class BoardPainter
{
    /// <summary>A soft sunken cell hole where a wool bag sits.</summary>
    public static void Cell(SKCanvas canvas, float size, WallSet set)
    {
        var r = new SKRect(size * 0.06f, size * 0.06f, size * 0.94f, size * 0.94f);
        using var hole = Pen.RoundRect(r, size * 0.2f);
        using (var fill = Pen.Fill(set.Hole))
        {
            fill.Shader = Pen.Vertical(r, Tone.Dark(set.Hole, 0.06f), Tone.Light(set.Hole, 0.25f));
            canvas.DrawPath(hole, fill);
        }
        // Sunken: shade falls on the upper-left inner edge, light on the lower-right.
        Pen.InnerGlow(canvas, hole, Tone.Alpha(set.HoleShadow, 0.9f), size * 0.05f, size * 0.05f * -1f);
        Pen.InnerGlow(canvas, hole, Tone.Alpha(SKColors.White, 0.7f), size * 0.03f, size * 0.03f);
        using var rim = Pen.Stroke(Tone.Alpha(set.HoleShadow, 0.7f), size * 0.015f);
        canvas.DrawPath(hole, rim);
    }

    /// <summary>A nine-slice rounded panel with a thick soft border, used behind the board and rows.</summary>
    public static void Panel(SKCanvas canvas, float w, float h, SKColor face, SKColor edge, float radius)
    {
        var r = new SKRect(4, 4, w - 4, h - 8);
        using var path = Pen.RoundRect(r, radius);
        using (var shadow = Pen.Fill(Tone.Alpha(new SKColor(40, 30, 80), 0.25f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            Pen.DrawShifted(canvas, path, shadow, 0, 4);
        }
        using (var fill = Pen.Fill(edge))
            canvas.DrawPath(path, fill);
        var inner = SKRect.Inflate(r, -radius * 0.3f, -radius * 0.3f);
        using var innerPath = Pen.RoundRect(inner, radius * 0.7f);
        using (var fill = Pen.Fill(face))
            canvas.DrawPath(innerPath, fill);
        Pen.InnerGlow(canvas, innerPath, Tone.Alpha(Tone.Dark(edge, 0.3f), 0.5f), radius * 0.12f, -radius * 0.12f);
        Pen.InnerGlow(canvas, path, Tone.Alpha(SKColors.White, 0.6f), radius * 0.08f, -radius * 0.1f);
    }
}
