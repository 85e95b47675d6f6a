using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>
/// The shared popups' own pieces: the settings switches' badges, button symbols, the large
/// illustrations of the rating, refill, ad-free and reward popups, and the simulated review sheet.
/// Drawn with the UI kit's glossy bodies, rims and light from the top-left.
/// </summary>
public static class PopupPainter
{
    public static readonly SKColor MUSIC = Tone.Hex(0xA678F0);
    public static readonly SKColor SOUND = UiPainter.BLUE;
    public static readonly SKColor VIBRATION = UiPainter.ORANGE;
    public static readonly SKColor HEART = Tone.Hex(0xFF4D6D);
    public static readonly SKColor GOLD = Tone.Hex(0xFFC53A);
    private static readonly SKColor offFace = Tone.Hex(0xB9BDCB);

    /// <summary>A settings switch's badge: a glossy disc with its symbol; switched off it turns grey and is struck through.</summary>
    public static void SwitchBadge(SKCanvas canvas, float size, SKColor color, bool on, Action<SKCanvas, float, float, float, SKColor> symbol)
    {
        var face = on ? color : offFace;
        UiPainter.RoundButton(canvas, size, face, (k, x, y, r) => symbol(k, x, y, r, Tone.Dark(face, 0.55f)));
        if (on)
            return;
        float c = size / 2, a = size * 0.26f;
        using var slash = new SKPath();
        slash.MoveTo(c - a, c - a);
        slash.LineTo(c + a, c + a);
        using (var under = Pen.Stroke(SKColors.White, size * 0.13f))
            canvas.DrawPath(slash, under);
        using (var line = Pen.Stroke(UiPainter.RED, size * 0.075f))
            canvas.DrawPath(slash, line);
    }

    /// <summary>Two beamed quavers.</summary>
    public static void MusicNote(SKCanvas canvas, float cx, float cy, float r, SKColor outline)
    {
        float s = r / 50f;
        using var stems = new SKPath();
        stems.MoveTo(cx - 16 * s, cy + 22 * s);
        stems.LineTo(cx - 16 * s, cy - 22 * s);
        stems.LineTo(cx + 20 * s, cy - 30 * s);
        stems.LineTo(cx + 20 * s, cy + 14 * s);
        Glyphs.Chunky(canvas, stems, 8 * s, SKColors.White, outline);
        foreach (var (x, y) in new[] { (cx - 26 * s, cy + 24 * s), (cx + 10 * s, cy + 16 * s) })
        {
            using var head = new SKPath();
            head.AddOval(new SKRect(x - 12 * s, y - 8.5f * s, x + 12 * s, y + 8.5f * s));
            using (var o = Pen.Stroke(outline, 6 * s))
                canvas.DrawPath(head, o);
            using (var fill = Pen.Fill(SKColors.White))
                canvas.DrawPath(head, fill);
        }
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static void Speaker(SKCanvas canvas, float cx, float cy, float r, SKColor outline)
    {
        float s = r / 50f;
        using var body = new SKPath();
        body.MoveTo(cx - 30 * s, cy - 10 * s);
        body.LineTo(cx - 16 * s, cy - 10 * s);
        body.LineTo(cx + 2 * s, cy - 26 * s);
        body.LineTo(cx + 2 * s, cy + 26 * s);
        body.LineTo(cx - 16 * s, cy + 10 * s);
        body.LineTo(cx - 30 * s, cy + 10 * s);
        body.Close();
        using (var o = Pen.Stroke(outline, 7 * s))
            canvas.DrawPath(body, o);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(body, fill);
        using var waves = new SKPath();
        waves.AddArc(new SKRect(cx - 6 * s, cy - 14 * s, cx + 22 * s, cy + 14 * s), -50, 100);
        waves.AddArc(new SKRect(cx - 8 * s, cy - 28 * s, cx + 36 * s, cy + 28 * s), -50, 100);
        Glyphs.Chunky(canvas, waves, 6 * s, SKColors.White, outline);
    }

    /// <summary>A phone buzzing: a rounded handset with shake marks on both sides.</summary>
    public static void Vibration(SKCanvas canvas, float cx, float cy, float r, SKColor outline)
    {
        float s = r / 50f;
        using var phone = Pen.RoundRect(new SKRect(cx - 13 * s, cy - 26 * s, cx + 13 * s, cy + 26 * s), 6 * s);
        using (var o = Pen.Stroke(outline, 7 * s))
            canvas.DrawPath(phone, o);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(phone, fill);
        using (var screen = Pen.Fill(Tone.Alpha(outline, 0.35f)))
            canvas.DrawRoundRect(new SKRect(cx - 8 * s, cy - 19 * s, cx + 8 * s, cy + 14 * s), 2 * s, 2 * s, screen);
        using var marks = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            float x = cx + side * 24 * s;
            marks.MoveTo(x, cy - 16 * s);
            marks.LineTo(x + side * 6 * s, cy - 8 * s);
            marks.LineTo(x, cy);
            marks.LineTo(x + side * 6 * s, cy + 8 * s);
            marks.LineTo(x, cy + 16 * s);
        }
        Glyphs.Chunky(canvas, marks, 4.5f * s, SKColors.White, outline);
    }

    /// <summary>A house: the home button's symbol.</summary>
    public static void Home(SKCanvas canvas, float size)
    {
        float s = size / 80f;
        using var house = new SKPath();
        house.MoveTo(40 * s, 10 * s);
        house.LineTo(70 * s, 38 * s);
        house.LineTo(62 * s, 38 * s);
        house.LineTo(62 * s, 68 * s);
        house.LineTo(18 * s, 68 * s);
        house.LineTo(18 * s, 38 * s);
        house.LineTo(10 * s, 38 * s);
        house.Close();
        using var rounded = Rounded(house, 4 * s);
        using (var o = Pen.Stroke(Tone.Hex(0x8A3A1E), 7 * s))
            canvas.DrawPath(rounded, o);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(rounded, fill);
        using var door = Pen.RoundRect(new SKRect(33 * s, 46 * s, 47 * s, 68 * s), 4 * s);
        using (var d = Pen.Fill(Tone.Hex(0xE8743A)))
            canvas.DrawPath(door, d);
    }

    /// <summary>A video camera: the watch-an-ad symbol.</summary>
    public static void Video(SKCanvas canvas, float size)
    {
        float s = size / 80f;
        var outline = Tone.Dark(UiPainter.BLUE, 0.55f);
        using var body = Pen.RoundRect(new SKRect(8 * s, 22 * s, 52 * s, 58 * s), 8 * s);
        using var lens = new SKPath();
        lens.MoveTo(52 * s, 34 * s);
        lens.LineTo(72 * s, 24 * s);
        lens.LineTo(72 * s, 56 * s);
        lens.LineTo(52 * s, 46 * s);
        lens.Close();
        using var rounded = Rounded(lens, 3 * s);
        using var all = body.Op(rounded, SKPathOp.Union);
        using (var o = Pen.Stroke(outline, 7 * s))
            canvas.DrawPath(all, o);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(all, fill);
        using var play = Glyphs.PlayTriangle(31 * s, 40 * s, 18 * s);
        using var p = Pen.Fill(UiPainter.BLUE);
        canvas.DrawPath(play, p);
    }

    /// <summary>A big glossy heart for the refill and thanks views (numbers are drawn over it).</summary>
    public static void BigHeart(SKCanvas canvas, float size)
    {
        UiPainter.Heart(canvas, size, HEART);
        // A second, smaller shine low on the right lobe makes the big heart read as round, not flat.
        Pen.Shine(canvas, new SKRect(size * 0.62f, size * 0.3f, size * 0.74f, size * 0.38f), 0.45f);
    }

    /// <summary>The ad-free offer: a little screen showing "AD" under a red no-entry sign.</summary>
    public static void NoAds(SKCanvas canvas, float w, float h)
    {
        var screenRect = new SKRect(w * 0.14f, h * 0.16f, w * 0.86f, h * 0.74f);
        using var frame = Pen.RoundRect(screenRect, h * 0.08f);
        Pen.Glossy(canvas, frame, Tone.Hex(0x5B4A8A), h);
        var glass = SKRect.Inflate(screenRect, -h * 0.045f, -h * 0.045f);
        using var g = Pen.RoundRect(glass, h * 0.05f);
        using (var fill = Pen.Fill(SKColors.White))
        {
            fill.Shader = Pen.Vertical(glass, Tone.Hex(0x8FD6C6), Tone.Hex(0x4FA595));
            canvas.DrawPath(g, fill);
        }
        // Stand below the screen.
        using var stand = Pen.RoundRect(new SKRect(w * 0.42f, h * 0.74f, w * 0.58f, h * 0.86f), h * 0.02f);
        Pen.Glossy(canvas, stand, Tone.Hex(0x5B4A8A), h * 0.4f, 0.03f, false);
        using var foot = Pen.RoundRect(new SKRect(w * 0.3f, h * 0.84f, w * 0.7f, h * 0.92f), h * 0.04f);
        Pen.Glossy(canvas, foot, Tone.Hex(0x5B4A8A), h * 0.4f, 0.03f);
        AdLetters(canvas, glass.MidX, glass.MidY, glass.Height * 0.5f);

        // The no-entry ring and bar over it all.
        float cx = w * 0.5f, cy = h * 0.45f, r = h * 0.4f;
        using var ring = new SKPath();
        ring.AddCircle(cx, cy, r);
        using var hole = new SKPath();
        hole.AddCircle(cx, cy, r * 0.78f);
        using var band = ring.Op(hole, SKPathOp.Difference);
        using var bar = new SKPath();
        float t = r * 0.12f;
        bar.MoveTo(cx - r * 0.62f - t * 0.7f, cy - r * 0.62f + t * 0.7f);
        bar.LineTo(cx - r * 0.62f + t * 0.7f, cy - r * 0.62f - t * 0.7f);
        bar.LineTo(cx + r * 0.62f + t * 0.7f, cy + r * 0.62f - t * 0.7f);
        bar.LineTo(cx + r * 0.62f - t * 0.7f, cy + r * 0.62f + t * 0.7f);
        bar.Close();
        using var sign = band.Op(bar, SKPathOp.Union);
        using (var white = Pen.Stroke(SKColors.White, h * 0.035f))
            canvas.DrawPath(sign, white);
        Pen.Glossy(canvas, sign, UiPainter.RED, h, 0.015f);
    }

    /// <summary>Block letters "AD" in white with a dark outline, drawn as strokes (no font).</summary>
    private static void AdLetters(SKCanvas canvas, float cx, float cy, float h)
    {
        float w = h * 0.16f;
        var outline = Tone.Hex(0x2F5E55);
        using var a = new SKPath();
        a.MoveTo(cx - h * 0.78f, cy + h * 0.45f);
        a.LineTo(cx - h * 0.45f, cy - h * 0.45f);
        a.LineTo(cx - h * 0.12f, cy + h * 0.45f);
        a.MoveTo(cx - h * 0.64f, cy + h * 0.12f);
        a.LineTo(cx - h * 0.26f, cy + h * 0.12f);
        a.MoveTo(cx + h * 0.14f, cy - h * 0.45f);
        a.LineTo(cx + h * 0.14f, cy + h * 0.45f);
        a.LineTo(cx + h * 0.38f, cy + h * 0.45f);
        a.CubicTo(cx + h * 0.86f, cy + h * 0.45f, cx + h * 0.86f, cy - h * 0.45f, cx + h * 0.38f, cy - h * 0.45f);
        a.Close();
        Glyphs.Chunky(canvas, a, w, SKColors.White, outline);
    }

    /// <summary>Soft golden rays fanning out from the centre, fading at their ends: behind granted rewards.</summary>
    public static void Rays(SKCanvas canvas, float size)
    {
        float c = size / 2;
        using (var glow = Pen.Fill(SKColors.White))
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                [Tone.Alpha(Tone.Hex(0xFFF3C4), 0.95f), Tone.Alpha(GOLD, 0.45f), Tone.Alpha(GOLD, 0f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c, glow);
        }
        const int count = 14;
        using var rays = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float a0 = i * MathF.PI * 2 / count, a1 = a0 + MathF.PI / count * 0.9f;
            rays.MoveTo(c, c);
            rays.LineTo(c + MathF.Cos(a0) * c, c + MathF.Sin(a0) * c);
            rays.LineTo(c + MathF.Cos(a1) * c, c + MathF.Sin(a1) * c);
            rays.Close();
        }
        using var paint = Pen.Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [Tone.Alpha(SKColors.White, 0.85f), Tone.Alpha(Tone.Hex(0xFFE27A), 0.5f), Tone.Alpha(Tone.Hex(0xFFE27A), 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(rays, paint);
    }

    /// <summary>A reward's plate: a soft lavender tile with a white rim, lit from the top.</summary>
    public static void ItemPlate(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(6, 4, w - 6, h - 10);
        using var p = Pen.RoundRect(r, 36);
        Pen.Shadow(canvas, p, h, 0.22f, 0.04f);
        var face = Tone.Hex(0xEDE4FF);
        using (var fill = Pen.Fill(face))
        {
            fill.Shader = Pen.Vertical(r, Tone.Light(face, 0.5f), Tone.Dark(face, 0.06f));
            canvas.DrawPath(p, fill);
        }
        Pen.InnerGlow(canvas, p, Tone.Alpha(Tone.Hex(0x8E63E8), 0.35f), 6, 6);
        using var rim = Pen.Stroke(Tone.Hex(0xC9B6F5), 4);
        canvas.DrawPath(p, rim);
    }

    /// <summary>The simulated review sheet: a plain white card with a soft shadow, as the phone's own sheet looks, not the game's.</summary>
    public static void ReviewSheet(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(10, 10, w - 10, h - 10);
        using var p = Pen.RoundRect(r, 44);
        using (var shadow = Pen.Fill(Tone.Alpha(SKColors.Black, 0.35f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawPath(p, shadow);
        }
        using var fill = Pen.Fill(SKColors.White);
        canvas.DrawPath(p, fill);
    }

    /// <summary>A flat amber tag that marks the simulated sheet as a test stand-in.</summary>
    public static void Tag(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        using var p = Pen.RoundRect(r, r.Height / 2);
        using var fill = Pen.Fill(AdPainter.AMBER);
        canvas.DrawPath(p, fill);
    }

    /// <summary>A plain flat pill of the phone's own widgets (the review sheet's buttons), white so it can be tinted.</summary>
    public static void FlatPill(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        using var p = Pen.RoundRect(r, r.Height / 2);
        using var fill = Pen.Fill(SKColors.White);
        canvas.DrawPath(p, fill);
    }

    private static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        return rounded;
    }
}
