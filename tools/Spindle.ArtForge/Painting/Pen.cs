using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Shared drawing moves of the house style: soft shadows, glossy bodies, rims, strokes.</summary>
public static class Pen
{
    /// <summary>Light comes from the top-left; shadows fall down-right by this share of the size.</summary>
    public static readonly SKPoint LIGHT_OFFSET = new(0.035f, 0.06f);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKShader Vertical(SKRect r, SKColor top, SKColor bottom)
        => SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    public static SKShader Vertical(SKRect r, SKColor[] colors, float[] stops)
        => SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>A ball-like radial gradient lit from the top-left.</summary>
    public static SKShader Ball(SKRect r, SKColor light, SKColor mid, SKColor dark)
    {
        var c = new SKPoint(r.Left + r.Width * 0.36f, r.Top + r.Height * 0.30f);
        float radius = Math.Max(r.Width, r.Height) * 0.78f;
        return SKShader.CreateRadialGradient(c, radius, [light, mid, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
    }

    /// <summary>Soft drop shadow of a shape, cast down-right.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float size, float alpha = 0.28f, float blur = 0.035f)
    {
        using var paint = Fill(Tone.Alpha(new SKColor(40, 24, 60), alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, size * blur));
        DrawShifted(canvas, path, paint, size * LIGHT_OFFSET.X, size * LIGHT_OFFSET.Y);
    }

    /// <summary>Fills a shape with a vertical gradient, a dark rim and a soft top highlight.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor baseColor, float size, float rim = 0.03f, bool shadow = true)
    {
        var b = path.Bounds;
        if (shadow)
            Shadow(canvas, path, size);
        using (var body = Fill(baseColor))
        {
            body.Shader = Vertical(b, [Tone.Light(baseColor, 0.28f), baseColor, Tone.Dark(baseColor, 0.18f)], [0f, 0.55f, 1f]);
            canvas.DrawPath(path, body);
        }
        InnerGlow(canvas, path, Tone.Alpha(SKColors.White, 0.55f), size * 0.02f, -size * 0.02f);
        InnerGlow(canvas, path, Tone.Alpha(Tone.Dark(baseColor, 0.5f), 0.45f), size * 0.025f, size * 0.03f);
        if (rim > 0)
        {
            using var outline = Stroke(Tone.Dark(baseColor, 0.45f), size * rim);
            canvas.DrawPath(path, outline);
        }
    }

    /// <summary>A blurred inner edge light or shade, shifted vertically (negative lights the top edge).</summary>
    public static void InnerGlow(SKCanvas canvas, SKPath path, SKColor color, float blur, float shiftY)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var outside = new SKPath();
        var b = path.Bounds;
        outside.AddRect(SKRect.Inflate(b, b.Width, b.Height));
        outside.AddPath(path);
        outside.FillType = SKPathFillType.EvenOdd;
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur));
        canvas.Translate(0, -shiftY);
        canvas.DrawPath(outside, paint);
        canvas.Restore();
    }

    /// <summary>A soft white shine blob (specular highlight).</summary>
    public static void Shine(SKCanvas canvas, SKRect oval, float alpha = 0.7f)
    {
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(oval.MidX, oval.MidY), Math.Max(oval.Width, oval.Height) / 2,
            [Tone.Alpha(SKColors.White, alpha), Tone.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        canvas.Save();
        canvas.Translate(oval.MidX, oval.MidY);
        canvas.Scale(1f, oval.Height / Math.Max(oval.Width, 0.001f));
        canvas.Translate(-oval.MidX, -oval.MidY);
        canvas.DrawCircle(oval.MidX, oval.MidY, oval.Width / 2, paint);
        canvas.Restore();
    }

    /// <summary>Draws a path moved by (dx, dy): grooves below and ridges above a stroke.</summary>
    public static void DrawShifted(SKCanvas canvas, SKPath path, SKPaint paint, float dx, float dy)
    {
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    /// <summary>A star with the given point count, its first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float roundness = 0f)
    {
        var path = new SKPath();
        int n = points * 2;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        path.AddPoly(pts, true);
        if (roundness <= 0)
            return path;
        using var effect = SKPathEffect.CreateCorner(outer * roundness);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    /// <summary>A seeded random source; every painter owns its seed so runs repeat byte for byte.</summary>
    public static Random Seeded(int seed) => new(seed);
}
