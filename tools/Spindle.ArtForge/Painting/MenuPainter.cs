/*
 * Paints the vector artwork of the game's shell screens with SkiaSharp, one piece per call, onto a
 * canvas that the caller supplies. Each painter takes its size in pixels, derives its shapes from
 * that size or from fixed margins, and layers them back to front, so the order of the draw calls
 * inside a method decides what stays visible. Transforms and clips are wrapped in Save and Restore
 * pairs, which hands the canvas back with the matrix and clip it came with. Colour maths comes
 * from Tone, brushes and effects from Pen, and balls, coins and boosters from WoolPainter and
 * UiPainter. Some pieces reuse others: the banner draws the skull, the chest bundle draws the
 * no-ads mark, and hills, trees, roof and sack share one knitting routine. The painters can be
 * called in any order, since the only state they change is the cached typeface behind the
 * lettering.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>
/// The game shell's art: the title lettering and the loading bar, the main menu's meadow with its yarn
/// path, level discs, skulls, play button, banners and toolbar, and the shop's backdrop, cards and goods.
/// Drawn in the board's style: soft shadows from the top-left, glossy bodies with dark rims, knitted textures.
/// </summary>
public static class MenuPainter
{
    public static readonly SKColor PLUM = Tone.Hex(0x4A2C72);
    public static readonly SKColor INK = Tone.Hex(0x54307A);
    public static readonly SKColor PINK = Tone.Hex(0xFF6FA8);
    public static readonly SKColor GOLD = Tone.Hex(0xFFC53A);
    /// <summary>
    /// The three LEVEL_ colours are not read by the painters here. CurrentLevel, Skull, PlayButton
    /// and Banner take their colour as a parameter, so the caller decides which one a piece gets.
    /// </summary>
    public static readonly SKColor LEVEL_GREEN = Tone.Hex(0x4FC43A);
    public static readonly SKColor LEVEL_ORANGE = Tone.Hex(0xFF8A1F);
    public static readonly SKColor LEVEL_CRIMSON = Tone.Hex(0xE0284A);
    public static readonly SKColor PATH = Tone.Hex(0xFFF3DC);

    /// <summary>Where the menu's level discs sit, as fractions of the screen from the bottom-left: kept in step with the menu's layout.</summary>
    public static readonly (float X, float Y)[] PATH_POINTS =
    [
        (0.5f, 0.24f),
        (0.5f, 0.395f),
        (0.29f, 0.492f),
        (0.69f, 0.585f),
        (0.33f, 0.678f),
        (0.64f, 0.768f),
        (0.42f, 0.85f),
        (0.56f, 0.93f),
    ];

    /// <summary>
    /// Filled on the first read of Bold and then kept for the life of the process. The lettering
    /// methods dispose of their own SKFont but must leave this typeface alone, because later calls
    /// reuse it.
    /// </summary>
    private static SKTypeface? bold;

    /// <summary>The game's rounded bold face, as the screens' texts use.</summary>
    public static SKTypeface Bold => bold ??= SKTypeface.FromFile(Path.Combine(Tools.RepoRoot.Find(), "assets", "fonts", "Comfortaa-Bold.ttf")) ?? SKTypeface.Default;

    // ---- Loading screen ----

    /// <summary>The game's name in chunky lettering: a candy-pink fill, a white inner edge, a deep plum outline and a thread swirling under it.</summary>
    public static void Logo(SKCanvas canvas, float w, float h)
    {
        // The glyphs are turned into a path at the origin, so they can be outlined, filled and
        // used as a clip. The origin is the text's baseline, so most of the word has negative y,
        // and everything below is placed from the measured bounds instead of from zero.
        using var font = new SKFont(Bold, h * 0.56f) { Embolden = true, Subpixel = true };
        using var text = font.GetTextPath("Spindle", new SKPoint(0, 0));
        var b = text.Bounds;
        // Shrinks a word that is too wide but never enlarges one. With w = 1000 and a word 1200
        // wide the scale is 900 / 1200 = 0.75; a word 800 wide would give 1.125 and is held at 1.
        var scale = Math.Min((w * 0.9f) / b.Width, 1f);
        canvas.Save();
        // Skia applies the later Scale to points first and this translation second, so the middle
        // of the bounds must be multiplied by the scale here. It then lands exactly on (w / 2,
        // 0.52h). The h-based sizes used below shrink with the word too.
        canvas.Translate(w / 2 - b.MidX * scale, h * 0.52f - b.MidY * scale);
        canvas.Scale(scale);
        // The thread: a loose loop under the word, ending in a small ball.
        using (var thread = new SKPath())
        {
            thread.MoveTo(b.Left + b.Width * 0.02f, b.Bottom + h * 0.05f);
            thread.CubicTo(b.Left + b.Width * 0.3f, b.Bottom + h * 0.2f, b.Left + b.Width * 0.55f, b.Bottom - h * 0.02f, b.Left + b.Width * 0.78f, b.Bottom + h * 0.1f);
            thread.CubicTo(b.Left + b.Width * 0.86f, b.Bottom + h * 0.14f, b.Left + b.Width * 0.9f, b.Bottom + h * 0.1f, b.Left + b.Width * 0.93f, b.Bottom + h * 0.08f);
            // Three strokes follow the same curve from widest to narrowest: 0.05h of plum, 0.028h
            // of pink and a dashed 0.01h of white. In the reverse order the plum would hide the
            // other two.
            using var under = Pen.Stroke(PLUM, h * 0.05f);
            canvas.DrawPath(thread, under);
            using var core = Pen.Stroke(PINK, h * 0.028f);
            canvas.DrawPath(thread, core);
            using var twist = Pen.Stroke(Tone.Alpha(SKColors.White, 0.6f), h * 0.01f);
            twist.PathEffect = SKPathEffect.CreateDash([h * 0.02f, h * 0.025f], 0);
            canvas.DrawPath(thread, twist);
        }
        canvas.Save();
        // The thread ends at 0.93 of the word's width and 0.08h below it. The 0.2h square for the
        // ball starts at the word's bottom edge, so its centre lies 0.1h below the word and the
        // ball covers the loose end.
        canvas.Translate(b.Left + b.Width * 0.97f - h * 0.09f, b.Bottom + h * 0.0f);
        WoolPainter.Ball(canvas, 9, h * 0.2f);
        canvas.Restore();

        // Laid down after the thread and ball, so the word casts its shadow on them, and before
        // the outline, so only the part that sticks out to the lower right remains.
        using (var shadow = Pen.Fill(Tone.Alpha(new SKColor(40, 20, 60), 0.4f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.02f);
            Pen.DrawShifted(canvas, text, shadow, h * 0.015f, h * 0.04f);
        }
        // A stroke straddles the contour, so half of its width lies outside. The plum reaches
        // 0.0425h out and the white 0.02h, and the pink fill then covers both inner halves. What
        // stays visible is a white band 0.02h wide with 0.0225h of plum around it.
        using (var outline = Pen.Stroke(PLUM, h * 0.085f))
            canvas.DrawPath(text, outline);
        using (var edge = Pen.Stroke(SKColors.White, h * 0.04f))
            canvas.DrawPath(text, edge);
        using (var fill = Pen.Fill(PINK))
        {
            fill.Shader = Pen.Vertical(b, [Tone.Hex(0xFFD1E6), Tone.Hex(0xFF86B8), Tone.Hex(0xE94B93)], [0f, 0.5f, 1f]);
            canvas.DrawPath(text, fill);
        }
        // Knitted rows across the letters, faint.
        canvas.Save();
        // Confines the stitches and the glow to the letters. The loops below cover the whole
        // bounding box and would otherwise mark the gaps between and inside the letters.
        canvas.ClipPath(text, SKClipOperation.Intersect, true);
        using (var rows = Pen.Stroke(Tone.Alpha(Tone.Hex(0xB8286E), 0.22f), h * 0.012f))
        {
            // Each V is 0.025h wide and 0.02h tall on a grid of 0.05h, so the gap between
            // neighbours equals the V's own width.
            for (var y = b.Top; y < b.Bottom; y += h * 0.05f)
                for (var x = b.Left; x < b.Right; x += h * 0.05f)
                {
                    canvas.DrawLine(x, y, x + h * 0.0125f, y + h * 0.02f, rows);
                    canvas.DrawLine(x + h * 0.025f, y, x + h * 0.0125f, y + h * 0.02f, rows);
                }
        }
        Pen.InnerGlow(canvas, text, Tone.Alpha(SKColors.White, 0.7f), h * 0.012f, -h * 0.015f);
        // The first Restore drops the letter clip, the second the centring and scale set at the
        // top of the method. Both are needed to return the canvas as it came.
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>The loading bar's track: a deep plum groove in a white rim (nine-slice).</summary>
    public static void BarFrame(SKCanvas canvas, float w, float h)
    {
        // The bottom margin of 7 is larger than the others to leave room for the shadow. The rim
        // is 5 wide and so reaches 2.5 beyond this rectangle, which still fits inside the 3 pixels
        // at the top and 4 at the sides.
        var r = new SKRect(4, 3, w - 4, h - 7);
        // Half the height as radius makes both ends semicircles. With h = 60 the groove is 50 high
        // and each cap ends 4 + 25 = 29 pixels from the side; stretching inside that distance
        // would distort the cap.
        using var p = Pen.RoundRect(r, r.Height / 2);
        Pen.Shadow(canvas, p, h * 1.5f, 0.3f, 0.03f);
        using (var fill = Pen.Fill(PLUM))
        {
            fill.Shader = Pen.Vertical(r, Tone.Dark(PLUM, 0.25f), Tone.Light(PLUM, 0.1f));
            canvas.DrawPath(p, fill);
        }
        Pen.InnerGlow(canvas, p, Tone.Alpha(SKColors.Black, 0.55f), 5, -5);
        using var rim = Pen.Stroke(SKColors.White, 5);
        canvas.DrawPath(p, rim);
    }

    /// <summary>One sixth of the loading bar: a glossy pink length of knitting.</summary>
    public static void BarSegment(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(1, 1, w - 1, h - 1);
        using var p = Pen.RoundRect(r, h * 0.4f);
        using (var fill = Pen.Fill(PINK))
        {
            fill.Shader = Pen.Vertical(r, [Tone.Hex(0xFFB8D6), PINK, Tone.Hex(0xD8407F)], [0f, 0.5f, 1f]);
            canvas.DrawPath(p, fill);
        }
        canvas.Save();
        canvas.ClipPath(p, SKClipOperation.Intersect, true);
        using (var stitch = Pen.Stroke(Tone.Alpha(Tone.Hex(0xA82361), 0.35f), h * 0.07f))
        {
            // Two rows of V stitches, one from 0.25h to 0.5h and one from 0.55h to 0.8h. Each V is
            // 0.32h wide and repeats after 0.42h. The run starts and stops a full height beyond
            // the segment, and the clip trims it, so stitches reach right into both rounded ends.
            for (var x = -h; x < w + h; x += h * 0.42f)
            {
                canvas.DrawLine(x, h * 0.25f, x + h * 0.16f, h * 0.5f, stitch);
                canvas.DrawLine(x + h * 0.32f, h * 0.25f, x + h * 0.16f, h * 0.5f, stitch);
                canvas.DrawLine(x, h * 0.55f, x + h * 0.16f, h * 0.8f, stitch);
                canvas.DrawLine(x + h * 0.32f, h * 0.55f, x + h * 0.16f, h * 0.8f, stitch);
            }
        }
        canvas.Restore();
        // Painted after the clip is lifted, so the stitches lie beneath it. The stroke is 0.12h
        // thick around 0.24h, covering about 0.18h to 0.3h, and it stops 0.35h short of each side
        // to stay off the rounded corners.
        using var gloss = Pen.Stroke(Tone.Alpha(SKColors.White, 0.55f), h * 0.12f);
        canvas.DrawLine(h * 0.35f, h * 0.24f, w - h * 0.35f, h * 0.24f, gloss);
    }

    // ---- Main menu ----

    /// <summary>
    /// The main menu's backdrop: a soft morning sky with clouds, knitted hills rising to the horizon, pompom
    /// trees, and the yarn path winding up through the level discs' places.
    /// </summary>
    public static void MenuBackground(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var sky = Pen.Fill(SKColors.White))
        {
            // The gradient does its changing in the top 30 percent, because the farthest hill
            // already takes over at around a fifth of the height.
            sky.Shader = Pen.Vertical(rect, [Tone.Hex(0x9FD8F7), Tone.Hex(0xC9ECFA), Tone.Hex(0xFFF1DE)], [0f, 0.12f, 0.3f]);
            canvas.DrawRect(rect, sky);
        }
        // These heights are fractions from the top of the canvas, unlike PATH_POINTS and the trees
        // and balls below, which count from the bottom and are flipped before use.
        foreach (var (cx, cy, s) in new[] { (0.16f, 0.1f, 1f), (0.8f, 0.06f, 0.8f), (0.62f, 0.16f, 0.65f) })
            Cloud(canvas, w * cx, h * cy, w * 0.2f * s);

        // Hills from the far ones down to the near meadow, each knitted.
        SKColor[] tones = [Tone.Hex(0xB9E59A), Tone.Hex(0x98D67E), Tone.Hex(0x7CC96C), Tone.Hex(0x66BB5E)];
        // Paired with tones by index, so both arrays must be extended together. The values grow
        // from far to near and each hill is filled down to the canvas bottom, so a later hill has
        // to be painted over the earlier ones to leave them as bands.
        float[] tops = [0.2f, 0.3f, 0.45f, 0.62f];
        for (var k = 0; k < tones.Length; k++)
        {
            var top = h * tops[k];
            using var hill = new SKPath();
            // Alternating the sign by k makes neighbouring crests tilt opposite ways. For k = 0
            // the crest runs from 0.23h at the left to 0.18h at the right; for k = 1 it runs from
            // 0.27h down to 0.32h.
            hill.MoveTo(0, top + h * 0.03f * (k % 2 == 0 ? 1 : -1));
            hill.CubicTo(w * 0.3f, top - h * 0.05f, w * 0.62f, top + h * 0.05f, w, top - h * 0.02f * (k % 2 == 0 ? 1 : -1));
            hill.LineTo(w, h);
            hill.LineTo(0, h);
            hill.Close();
            using (var fill = Pen.Fill(tones[k]))
            {
                fill.Shader = Pen.Vertical(new SKRect(0, top - h * 0.05f, w, h), Tone.Light(tones[k], 0.18f), Tone.Dark(tones[k], 0.12f));
                canvas.DrawPath(hill, fill);
            }
            canvas.Save();
            canvas.ClipPath(hill, SKClipOperation.Intersect, true);
            // The crest can rise at most 0.05h above top, since a Bézier curve stays within its
            // control points, so starting the rows 0.06h above leaves no bare strip. The stitch
            // grows from 0.022w on the farthest hill to 0.034w on the nearest, which adds depth.
            Knitting(canvas, w, h, top - h * 0.06f, w * (0.022f + 0.004f * k), Tone.Dark(tones[k], 0.35f), 0.3f);
            canvas.Restore();
            using var crest = Pen.Stroke(Tone.Alpha(Tone.Light(tones[k], 0.5f), 0.7f), w * 0.006f);
            canvas.DrawPath(hill, crest);
        }

        // Pompom trees and yarn balls along the meadow, clear of the path.
        foreach (var (tx, ty, ts, tone) in new[] { (0.1f, 0.3f, 0.09f, 0x5FB85A), (0.9f, 0.36f, 0.11f, 0x4FAE57), (0.85f, 0.62f, 0.12f, 0x5FB85A), (0.12f, 0.58f, 0.1f, 0x4FAE57), (0.1f, 0.8f, 0.13f, 0x56B45C), (0.88f, 0.86f, 0.1f, 0x5FB85A) })
            Tree(canvas, w * tx, h * (1f - ty), w * ts, Tone.Hex((uint)tone));
        // Shifts by half the size so that x and y name the ball's centre, as WoolPainter.Ball is
        // drawn from the corner of its square.
        void BallAt(int id, float x, float y, float size)
        {
            canvas.Save();
            canvas.Translate(x - size / 2, y - size / 2);
            WoolPainter.Ball(canvas, id, size);
            canvas.Restore();
        }
        BallAt(0, w * 0.86f, h * (1f - 0.46f), w * 0.1f);
        BallAt(14, w * 0.14f, h * (1f - 0.7f), w * 0.08f);
        BallAt(6, w * 0.92f, h * (1f - 0.72f), w * 0.07f);

        // The path: a cream scarf with stitched edges through the discs' places.
        using var path = new SKPath();
        // The points are stored with y growing upwards while the canvas grows downwards, so each y
        // is flipped. The first point, (0.5, 0.24), becomes (0.5w, 0.76h). Changing PATH_POINTS
        // moves the painted road, so the discs laid over it must move as well.
        var pts = new SKPoint[PATH_POINTS.Length];
        for (var i = 0; i < pts.Length; i++)
            pts[i] = new SKPoint(PATH_POINTS[i].X * w, (1f - PATH_POINTS[i].Y) * h);
        path.MoveTo(pts[0]);
        // Turns the points into one smooth curve that passes through each of them (a Catmull-Rom
        // spline written as Béziers). The tangent at a point follows the line between its two
        // neighbours, and a sixth of that line gives the control point's offset. That makes
        // adjoining segments share a direction, so no disc sits on a kink.
        for (var i = 0; i < pts.Length - 1; i++)
        {
            // The ends have no outer neighbour, so the end point stands in for it. In the first
            // segment p0 equals p1, and the first control point lies at 0.76h - 0.155h / 6, about
            // 0.734h, straight towards the second disc.
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            path.CubicTo(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f, p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f, p2.X, p2.Y);
        }
        // The scarf is built from strokes of one path. The edge colour takes the full 0.11w and
        // the cream 82 percent of that, leaving a border of about 0.01w on each side, so the edge
        // has to be drawn before the cream.
        var width = w * 0.11f;
        using (var shadow = Pen.Stroke(Tone.Alpha(new SKColor(40, 70, 30), 0.25f), width * 1.1f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.01f);
            Pen.DrawShifted(canvas, path, shadow, w * 0.006f, w * 0.012f);
        }
        using (var edge = Pen.Stroke(Tone.Hex(0xE2C9A0), width))
            canvas.DrawPath(path, edge);
        using (var road = Pen.Stroke(PATH, width * 0.82f))
            canvas.DrawPath(path, road);
        using (var stitch = Pen.Stroke(Tone.Alpha(Tone.Hex(0xD7B58A), 0.9f), w * 0.005f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([w * 0.014f, w * 0.012f], 0);
            // The stitches run along both edges of the scarf: the path stroked and its outline taken.
            using var outlinePaint = Pen.Stroke(SKColors.White, width * 0.64f);
            // A butt cap ends the outline straight across at the first and last points, so the
            // stitches do not run on past the ends of the path.
            outlinePaint.StrokeCap = SKStrokeCap.Butt;
            using var outline = new SKPath();
            outlinePaint.GetFillPath(path, outline);
            canvas.DrawPath(outline, stitch);
        }
    }

    /// <summary>
    /// The point (cx, cy) is near the middle of the puffs, not a corner. The shape reaches about
    /// 0.77s to either side, 0.52s up and 0.4s down, so a cloud is roughly one and a half times as
    /// wide as s.
    /// </summary>
    private static void Cloud(SKCanvas canvas, float cx, float cy, float s)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(cx - s * 0.45f, cy + s * 0.08f, s * 0.32f);
        cloud.AddCircle(cx, cy - s * 0.1f, s * 0.42f);
        cloud.AddCircle(cx + s * 0.48f, cy + s * 0.06f, s * 0.3f);
        cloud.AddRoundRect(new SKRect(cx - s * 0.75f, cy, cx + s * 0.78f, cy + s * 0.36f), s * 0.18f, s * 0.18f);
        // Merges the overlapping circles and the base into a single contour. If Skia cannot
        // simplify the path, a plain copy is used, so there is still a separate object to dispose
        // of.
        using var simple = cloud.Simplify() ?? new SKPath(cloud);
        using (var shade = Pen.Fill(Tone.Alpha(Tone.Hex(0x7FB6D8), 0.45f)))
            Pen.DrawShifted(canvas, simple, shade, 0, s * 0.07f);
        using var fill = Pen.Fill(SKColors.White);
        fill.Shader = Pen.Vertical(simple.Bounds, SKColors.White, Tone.Hex(0xEAF4FB));
        canvas.DrawPath(simple, fill);
    }

    /// <summary>
    /// The point (x, y) is near the foot of the trunk, and the tree grows upwards from it: the
    /// trunk spans 0.35s above to 0.25s below, and the crown reaches 1.04s above and 0.6s to each
    /// side. The trunk goes first so that the crown hides its top.
    /// </summary>
    private static void Tree(SKCanvas canvas, float x, float y, float s, SKColor tone)
    {
        using (var trunk = Pen.Fill(Tone.Hex(0xA56B3E)))
            canvas.DrawRoundRect(new SKRect(x - s * 0.09f, y - s * 0.35f, x + s * 0.09f, y + s * 0.25f), s * 0.05f, s * 0.05f, trunk);
        using var crown = new SKPath();
        crown.AddCircle(x, y - s * 0.62f, s * 0.42f);
        crown.AddCircle(x - s * 0.3f, y - s * 0.4f, s * 0.3f);
        crown.AddCircle(x + s * 0.3f, y - s * 0.42f, s * 0.3f);
        // The merged contour matters for the shading that follows: with three separate circles, a
        // rim would also be traced where they overlap inside the crown.
        using var simple = crown.Simplify() ?? new SKPath(crown);
        Pen.Glossy(canvas, simple, tone, s * 2.2f, 0.015f);
        canvas.Save();
        canvas.ClipPath(simple, SKClipOperation.Intersect, true);
        // The rows cover a square somewhat larger than the crown, starting 1.2s above the foot
        // where the crown tops out at 1.04s, and the clip cuts them to shape. The last argument is
        // the left bound, which would otherwise be the canvas edge.
        Knitting(canvas, x + s, y + s, y - s * 1.2f, s * 0.16f, Tone.Dark(tone, 0.4f), 0.35f, x - s);
        canvas.Restore();
    }

    /// <summary>Rows of V stitches from <paramref name="top"/> down, between <paramref name="left"/> and <paramref name="right"/>.</summary>
    private static void Knitting(SKCanvas canvas, float right, float bottom, float top, float stitch, SKColor color, float alpha, float left = 0f)
    {
        using var leg = Pen.Stroke(Tone.Alpha(color, alpha), stitch * 0.14f);
        using var lit = Pen.Stroke(Tone.Alpha(SKColors.White, alpha * 0.5f), stitch * 0.08f);
        var row = 0;
        // Rows are 0.7 of a stitch apart and each V is 0.4 tall. Odd rows start half a stitch in,
        // which puts their Vs below the gaps of the row above. With a stitch of 10, rows fall at
        // 0, 7 and 14, and columns at 0, 10, 20 or 5, 15, 25.
        for (var y = top; y < bottom; y += stitch * 0.7f, row++)
        {
            for (var x = left + (row % 2) * stitch * 0.5f; x < right; x += stitch)
            {
                canvas.DrawLine(x, y, x + stitch * 0.25f, y + stitch * 0.4f, leg);
                canvas.DrawLine(x + stitch * 0.5f, y, x + stitch * 0.25f, y + stitch * 0.4f, leg);
                // A thinner, fainter white line beside the left leg only, so the stitches look lit
                // from the left.
                canvas.DrawLine(x + stitch * 0.04f, y - stitch * 0.04f, x + stitch * 0.22f, y + stitch * 0.26f, lit);
            }
        }
    }

    /// <summary>A next level on the path: a cream yarn disc with a stitched ring in a lavender rim; its number is drawn over it.</summary>
    public static void PathNode(SKCanvas canvas, float size)
    {
        float c = size / 2;
        // The darker disc sits 0.05 of the size lower than the face, so a crescent of it shows
        // below as thickness. Its lowest point is 0.5 + 0.05 + 0.42 = 0.97 of the size, which
        // keeps it on the canvas.
        using var baseDisc = Pen.Circle(c, c + size * 0.05f, size * 0.42f);
        Pen.Shadow(canvas, baseDisc, size, 0.35f);
        using (var fill = Pen.Fill(Tone.Hex(0x8F72D9)))
            canvas.DrawPath(baseDisc, fill);
        using var face = Pen.Circle(c, c, size * 0.42f);
        using (var fill = Pen.Fill(Tone.Hex(0xB7A3F2)))
        {
            fill.Shader = Pen.Vertical(face.Bounds, Tone.Hex(0xCDBEFA), Tone.Hex(0x9C82E6));
            canvas.DrawPath(face, fill);
        }
        using var inner = Pen.Circle(c, c, size * 0.33f);
        using (var fill = Pen.Fill(UiPainter.CREAM))
        {
            fill.Shader = Pen.Vertical(inner.Bounds, SKColors.White, Tone.Hex(0xF3E8D6));
            canvas.DrawPath(inner, fill);
        }
        Pen.InnerGlow(canvas, inner, Tone.Alpha(Tone.Hex(0x6C53B8), 0.5f), size * 0.03f, size * 0.02f);
        using (var stitch = Pen.Stroke(Tone.Alpha(SKColors.White, 0.85f), size * 0.018f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([size * 0.04f, size * 0.03f], 0);
            // The radius of 0.375 is halfway between the cream centre at 0.33 and the face's edge
            // at 0.42, so the stitches run along the middle of the lavender band.
            canvas.DrawCircle(c, c, size * 0.375f, stitch);
        }
        Pen.Shine(canvas, new SKRect(c - size * 0.28f, c - size * 0.38f, c + size * 0.05f, c - size * 0.22f), 0.55f);
        using var rim = Pen.Stroke(Tone.Hex(0x5B3FA6), size * 0.022f);
        canvas.DrawPath(baseDisc, rim);
    }

    /// <summary>The current level: a big glossy disc of the difficulty's colour, a white rim and a soft halo; its number is drawn over it.</summary>
    public static void CurrentLevel(SKCanvas canvas, float size, SKColor color)
    {
        float c = size / 2;
        using (var halo = Pen.Fill(SKColors.White))
        {
            // The gradient fades to zero alpha exactly at half the size, where the canvas ends, so
            // the halo has no visible cut at the edges.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), size * 0.5f, [Tone.Alpha(Tone.Light(color, 0.6f), 0.75f), Tone.Alpha(Tone.Light(color, 0.6f), 0f)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, size * 0.5f, halo);
        }
        using var ring = Pen.Circle(c, c + size * 0.02f, size * 0.4f);
        Pen.Shadow(canvas, ring, size, 0.35f);
        using (var fill = Pen.Fill(SKColors.White))
        {
            fill.Shader = Pen.Vertical(ring.Bounds, SKColors.White, Tone.Hex(0xE8DEF5));
            canvas.DrawPath(ring, fill);
        }
        using var disc = Pen.Circle(c, c, size * 0.33f);
        using (var fill = Pen.Fill(color))
        {
            fill.Shader = Pen.Ball(disc.Bounds, Tone.Light(color, 0.45f), color, Tone.Dark(color, 0.3f));
            canvas.DrawPath(disc, fill);
        }
        Pen.InnerGlow(canvas, disc, Tone.Alpha(Tone.Dark(color, 0.55f), 0.6f), size * 0.025f, size * 0.03f);
        // Wound strands over the disc, as on a ball of yarn.
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using (var strand = Pen.Stroke(Tone.Alpha(Tone.Dark(color, 0.35f), 0.35f), size * 0.012f))
        {
            for (var k = -5; k <= 5; k++)
                canvas.DrawArc(new SKRect(c - size * 0.5f + k * size * 0.06f, c - size * 0.7f, c + size * 0.5f + k * size * 0.06f, c + size * 0.7f), 60, 60, false, strand);
        }
        canvas.Restore();
        Pen.Shine(canvas, new SKRect(c - size * 0.24f, c - size * 0.3f, c + size * 0.02f, c - size * 0.16f), 0.7f);
        using (var outline = Pen.Stroke(Tone.Dark(color, 0.5f), size * 0.016f))
            canvas.DrawPath(disc, outline);
        using var rim = Pen.Stroke(Tone.Hex(0x8C74C8), size * 0.014f);
        canvas.DrawPath(ring, rim);
    }

    /// <summary>A cute skull on a badge of the difficulty's colour: the mark of a hard level.</summary>
    public static void Skull(SKCanvas canvas, float size, SKColor badge)
    {
        float c = size / 2;
        using var disc = Pen.Circle(c, c, size * 0.44f);
        Pen.Glossy(canvas, disc, badge, size, 0.035f);
        using var head = new SKPath();
        head.AddOval(new SKRect(c - size * 0.25f, c - size * 0.28f, c + size * 0.25f, c + size * 0.14f));
        head.AddRoundRect(new SKRect(c - size * 0.15f, c + size * 0.02f, c + size * 0.15f, c + size * 0.26f), size * 0.05f, size * 0.05f);
        // Merging the cranium oval and the jaw lets the outline run around the whole skull.
        // Without it, the stroke and fill would treat them as two overlapping shapes.
        using var skull = head.Simplify() ?? new SKPath(head);
        using (var outline = Pen.Stroke(Tone.Dark(badge, 0.55f), size * 0.05f))
            canvas.DrawPath(skull, outline);
        using (var bone = Pen.Fill(SKColors.White))
        {
            bone.Shader = Pen.Vertical(skull.Bounds, SKColors.White, Tone.Hex(0xE9E1F2));
            canvas.DrawPath(skull, bone);
        }
        using (var eye = Pen.Fill(Tone.Dark(badge, 0.6f)))
        {
            canvas.DrawOval(new SKRect(c - size * 0.17f, c - size * 0.12f, c - size * 0.04f, c + size * 0.02f), eye);
            canvas.DrawOval(new SKRect(c + size * 0.04f, c - size * 0.12f, c + size * 0.17f, c + size * 0.02f), eye);
            using var nose = new SKPath();
            nose.MoveTo(c, c + size * 0.04f);
            nose.LineTo(c - size * 0.035f, c + size * 0.1f);
            nose.LineTo(c + size * 0.035f, c + size * 0.1f);
            nose.Close();
            canvas.DrawPath(nose, eye);
        }
        using var teeth = Pen.Stroke(Tone.Alpha(Tone.Dark(badge, 0.6f), 0.8f), size * 0.02f);
        // Three lines at -0.06, 0 and 0.06 of the size divide the jaw into four teeth. They run
        // from 0.16 to 0.24 below the centre, just short of the jaw's end at 0.26.
        for (var i = -1; i <= 1; i++)
            canvas.DrawLine(c + i * size * 0.06f, c + size * 0.16f, c + i * size * 0.06f, c + size * 0.24f, teeth);
    }

    /// <summary>The play button: a cream face in a thick frame of the difficulty's colour, on a darker base (nine-slice).</summary>
    public static void PlayButton(SKCanvas canvas, float w, float h, SKColor color)
    {
        // Margins and radii are in fixed pixels, so the corners look the same whatever w and h
        // are. The base's corners end 6 + 56 = 62 pixels from the sides, and a nine-slice border
        // has to be at least that wide to keep them from stretching.
        var baseRect = new SKRect(6, 14, w - 6, h - 6);
        using var b = Pen.RoundRect(baseRect, 56);
        Pen.Shadow(canvas, b, 180f, 0.35f, 0.04f);
        using (var fill = Pen.Fill(Tone.Dark(color, 0.4f)))
            canvas.DrawPath(b, fill);
        // Ends 14 pixels higher than the base, and that strip of darker base below it gives the
        // button its thickness.
        var frame = new SKRect(6, 6, w - 6, h - 20);
        using var f = Pen.RoundRect(frame, 54);
        using (var fill = Pen.Fill(color))
        {
            fill.Shader = Pen.Vertical(frame, [Tone.Light(color, 0.35f), color, Tone.Dark(color, 0.1f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(f, fill);
        }
        Pen.InnerGlow(canvas, f, Tone.Alpha(SKColors.White, 0.6f), 3, -3);
        // A negative inflate shrinks the rectangle, leaving an 18-pixel band of the frame's colour
        // visible. The radius drops with each inset, from 54 to 40 and then 30 for the seam, so
        // the nested corners stay close to parallel.
        var face = SKRect.Inflate(frame, -18, -18);
        using var inner = Pen.RoundRect(face, 40);
        using (var fill = Pen.Fill(UiPainter.CREAM))
        {
            fill.Shader = Pen.Vertical(face, [SKColors.White, Tone.Hex(0xFFF6E6), Tone.Hex(0xF5E6CC)], [0f, 0.5f, 1f]);
            canvas.DrawPath(inner, fill);
        }
        Pen.InnerGlow(canvas, inner, Tone.Alpha(Tone.Dark(color, 0.4f), 0.55f), 5, 5);
        using (var seam = Pen.Stroke(Tone.Alpha(Tone.Light(color, 0.2f), 0.9f), 4))
        {
            seam.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            using var seamPath = Pen.RoundRect(SKRect.Inflate(face, -10, -10), 30);
            canvas.DrawPath(seamPath, seam);
        }
        // Spans y = 13 to 22, which fits in the frame's band between its top at 6 and the cream
        // face starting at 24.
        var gloss = new SKRect(frame.Left + 30, frame.Top + 7, frame.Right - 30, frame.Top + 16);
        using (var g = Pen.RoundRect(gloss, 5))
        using (var fill = Pen.Fill(Tone.Alpha(SKColors.White, 0.5f)))
            canvas.DrawPath(g, fill);
        using var rim = Pen.Stroke(Tone.Dark(color, 0.55f), 4);
        canvas.DrawPath(b, rim);
    }

    /// <summary>The hard-level banner over the play button: a ribbon tag of the difficulty's colour with a skull at its left.</summary>
    public static void Banner(SKCanvas canvas, float w, float h, SKColor color)
    {
        // The tag starts 0.3h in because the skull badge takes up the left end: its disc is
        // centred at 0.48h and covers the tag's rounded start. The badge is therefore drawn last.
        var r = new SKRect(h * 0.3f, h * 0.12f, w - 6, h - 16);
        using var tag = Pen.RoundRect(r, r.Height / 2);
        Pen.Glossy(canvas, tag, color, h * 1.6f, 0.03f);
        using (var stitch = Pen.Stroke(Tone.Alpha(SKColors.White, 0.6f), h * 0.03f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([h * 0.08f, h * 0.06f], 0);
            // The radius is reduced by the same 0.09h as the inset, which keeps the seam parallel
            // to the tag's ends. With h = 100 the tag is 72 high, its radius 36 and the seam's 27.
            using var seam = Pen.RoundRect(SKRect.Inflate(r, -h * 0.09f, -h * 0.09f), r.Height / 2 - h * 0.09f);
            canvas.DrawPath(seam, stitch);
        }
        canvas.Save();
        canvas.Translate(0, 0);
        Skull(canvas, h * 0.96f, Tone.Dark(color, 0.15f));
        canvas.Restore();
    }

    /// <summary>The toolbar: a cream bar with rounded top corners and a lavender edge, shading up into the screen (nine-slice).</summary>
    public static void ToolbarBar(SKCanvas canvas, float w, float h)
    {
        // Extends 60 pixels below the canvas so that the bottom corners, with their radius of 56,
        // are cut off and only the top ones show rounded. The 24 pixels left free above hold the
        // shadow, which is shifted upwards by 8.
        var r = new SKRect(0, 24, w, h + 60);
        using var bar = Pen.RoundRect(r, 56);
        using (var shadow = Pen.Fill(Tone.Alpha(new SKColor(40, 24, 60), 0.3f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
            Pen.DrawShifted(canvas, bar, shadow, 0, -8);
        }
        using (var fill = Pen.Fill(Tone.Hex(0x8C74E4)))
            canvas.DrawPath(bar, fill);
        // Starts 10 pixels lower than the bar behind it, and that difference is the lavender edge.
        // It has the same overrun at the bottom, for the same reason.
        var face = new SKRect(0, 34, w, h + 60);
        using var f = Pen.RoundRect(face, 50);
        using (var fill = Pen.Fill(UiPainter.CREAM))
        {
            fill.Shader = Pen.Vertical(face, [SKColors.White, UiPainter.CREAM, Tone.Hex(0xF2E5D0)], [0f, 0.3f, 1f]);
            canvas.DrawPath(f, fill);
        }
        Pen.InnerGlow(canvas, f, Tone.Alpha(Tone.Hex(0x8C74E4), 0.35f), 6, -6);
    }

    /// <summary>The active tab's plate: a soft lilac pad with a light rim (nine-slice).</summary>
    public static void TabActive(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(6, 6, w - 6, h - 8);
        using var p = Pen.RoundRect(r, 40);
        using (var fill = Pen.Fill(Tone.Hex(0xE4DAFB)))
        {
            fill.Shader = Pen.Vertical(r, Tone.Hex(0xEEE7FD), Tone.Hex(0xD5C7F7));
            canvas.DrawPath(p, fill);
        }
        Pen.InnerGlow(canvas, p, Tone.Alpha(Tone.Hex(0x8C74E4), 0.5f), 5, 5);
        using var rim = Pen.Stroke(Tone.Alpha(SKColors.White, 0.9f), 3);
        canvas.DrawPath(p, rim);
    }

    /// <summary>The Home tab's icon: a cottage with a knitted pink roof and a round window.</summary>
    public static void HomeIcon(SKCanvas canvas, float size)
    {
        float s = size;
        using var wall = Pen.RoundRect(new SKRect(s * 0.24f, s * 0.44f, s * 0.76f, s * 0.86f), s * 0.05f);
        Pen.Glossy(canvas, wall, Tone.Hex(0xFFE2B0), s, 0.025f);
        using var door = Pen.RoundRect(new SKRect(s * 0.43f, s * 0.6f, s * 0.57f, s * 0.86f), s * 0.06f);
        Pen.Glossy(canvas, door, Tone.Hex(0xB9784A), s, 0.02f, false);
        using var window = Pen.Circle(s * 0.33f, s * 0.58f, s * 0.055f);
        Pen.Glossy(canvas, window, Tone.Hex(0x8FD6F7), s, 0.02f, false);
        using var roof = new SKPath();
        roof.MoveTo(s * 0.5f, s * 0.14f);
        roof.LineTo(s * 0.88f, s * 0.5f);
        roof.LineTo(s * 0.12f, s * 0.5f);
        roof.Close();
        // The corner effect is baked into a new path instead of being applied while drawing,
        // because the rounded roof is needed twice: once for the glossy body and once as the clip
        // for the knitting.
        using var round = Pen.Fill(SKColors.White);
        using var effect = SKPathEffect.CreateCorner(s * 0.06f);
        round.PathEffect = effect;
        using var rounded = new SKPath();
        round.GetFillPath(roof, rounded);
        Pen.Glossy(canvas, rounded, Tone.Hex(0xF45D8C), s, 0.03f);
        canvas.Save();
        canvas.ClipPath(rounded, SKClipOperation.Intersect, true);
        Knitting(canvas, s, s * 0.5f, s * 0.12f, s * 0.09f, Tone.Dark(Tone.Hex(0xF45D8C), 0.4f), 0.5f);
        canvas.Restore();
        using var chimney = Pen.RoundRect(new SKRect(s * 0.64f, s * 0.18f, s * 0.74f, s * 0.34f), s * 0.02f);
        Pen.Glossy(canvas, chimney, Tone.Hex(0xC56B4C), s, 0.02f, false);
    }

    /// <summary>The Shop tab's icon: a market stall with a striped awning and yarn balls on its counter.</summary>
    public static void ShopIcon(SKCanvas canvas, float size)
    {
        float s = size;
        using var counter = Pen.RoundRect(new SKRect(s * 0.16f, s * 0.52f, s * 0.84f, s * 0.86f), s * 0.05f);
        Pen.Glossy(canvas, counter, Tone.Hex(0xC98B52), s, 0.025f);
        using (var plank = Pen.Stroke(Tone.Alpha(Tone.Dark(Tone.Hex(0xC98B52), 0.4f), 0.5f), s * 0.015f))
            canvas.DrawLine(s * 0.2f, s * 0.7f, s * 0.8f, s * 0.7f, plank);
        void BallAt(int id, float x, float y, float d)
        {
            canvas.Save();
            canvas.Translate(x - d / 2, y - d / 2);
            WoolPainter.Ball(canvas, id, d, tail: false);
            canvas.Restore();
        }
        // The balls come after the counter and before the awning, so they stand in front of the
        // stall's top edge while the awning covers their tips.
        BallAt(7, s * 0.34f, s * 0.48f, s * 0.26f);
        BallAt(2, s * 0.6f, s * 0.47f, s * 0.28f);
        using var awning = new SKPath();
        awning.MoveTo(s * 0.1f, s * 0.36f);
        awning.LineTo(s * 0.2f, s * 0.14f);
        awning.LineTo(s * 0.8f, s * 0.14f);
        awning.LineTo(s * 0.9f, s * 0.36f);
        awning.Close();
        Pen.Glossy(canvas, awning, Tone.Hex(0x3FA4F0), s, 0.03f);
        canvas.Save();
        canvas.ClipPath(awning, SKClipOperation.Intersect, true);
        using (var stripe = Pen.Fill(Tone.Alpha(SKColors.White, 0.9f)))
        {
            for (var i = 0; i < 4; i++)
            {
                using var band = new SKPath();
                // Four stripes of 0.075, each followed by a blue gap of the same width, fill the
                // awning's top from 0.2 to 0.8. The lower ends are shifted by (i - 1.5) * 0.025,
                // which is -0.0375 for the first and 0.0375 for the last, so the stripes fan out
                // as the awning widens.
                var x0 = s * (0.2f + i * 0.15f);
                band.MoveTo(x0, s * 0.14f);
                band.LineTo(x0 + s * 0.075f, s * 0.14f);
                band.LineTo(x0 + s * 0.075f + s * (i - 1.5f) * 0.025f, s * 0.36f);
                band.LineTo(x0 + s * (i - 1.5f) * 0.025f, s * 0.36f);
                band.Close();
                canvas.DrawPath(band, stripe);
            }
        }
        canvas.Restore();
        using var scallop = Pen.Stroke(Tone.Dark(Tone.Hex(0x3FA4F0), 0.35f), s * 0.02f);
        // Five scallops of 0.16 span 0.1 to 0.9, exactly the awning's lower edge. Skia measures
        // angles clockwise from the right, so 0 to 180 draws the lower half of each oval.
        for (var i = 0; i < 5; i++)
            canvas.DrawArc(new SKRect(s * (0.1f + i * 0.16f), s * 0.31f, s * (0.26f + i * 0.16f), s * 0.43f), 0, 180, false, scallop);
    }

    /// <summary>The no-ads mark: "AD" in white on a red disc, struck through by a white ring and bar.</summary>
    public static void NoAds(SKCanvas canvas, float size, bool asButton)
    {
        float c = size / 2;
        var red = UiPainter.RED;
        using var disc = Pen.Circle(c, c, size * (asButton ? 0.42f : 0.44f));
        Pen.Glossy(canvas, disc, red, size, 0.03f);
        Pen.Shine(canvas, new SKRect(c - size * 0.28f, c - size * 0.36f, c + size * 0.06f, c - size * 0.2f), 0.55f);
        using var font = new SKFont(Bold, size * 0.3f) { Embolden = true };
        using var text = font.GetTextPath("AD", new SKPoint(0, 0));
        var b = text.Bounds;
        canvas.Save();
        // Centres the letters by their measured bounds, since the text path was built from the
        // baseline at the origin.
        canvas.Translate(c - b.MidX, c - b.MidY);
        using (var outline = Pen.Stroke(Tone.Dark(red, 0.5f), size * 0.04f))
            canvas.DrawPath(text, outline);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(text, fill);
        canvas.Restore();
        using var ring = Pen.Stroke(SKColors.White, size * 0.06f);
        canvas.DrawCircle(c, c, size * 0.31f, ring);
        // A wider dark stroke under the white bar leaves a margin of 0.02 of the size on each
        // side, which separates the bar from the equally white letters.
        using var shade = Pen.Stroke(Tone.Dark(red, 0.5f), size * 0.1f);
        shade.StrokeCap = SKStrokeCap.Round;
        // The ends lie 0.21 * √2, about 0.297 of the size, from the centre. The ring covers 0.28
        // to 0.34, so the bar joins it without a gap.
        var d = size * 0.21f;
        canvas.DrawLine(c - d, c - d, c + d, c + d, shade);
        using var bar = Pen.Stroke(SKColors.White, size * 0.06f);
        canvas.DrawLine(c - d, c - d, c + d, c + d, bar);
    }

    // ---- Shop ----

    /// <summary>The shop's backdrop: a warm lilac quilt of stitched diamonds, lit from the top.</summary>
    public static void ShopBackground(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var fill = Pen.Fill(SKColors.White))
        {
            fill.Shader = Pen.Vertical(rect, [Tone.Hex(0xC9B6F5), Tone.Hex(0xB49CEF), Tone.Hex(0x9A80E2)], [0f, 0.5f, 1f]);
            canvas.DrawRect(rect, fill);
        }
        var cell = w * 0.16f;
        using var seam = Pen.Stroke(Tone.Alpha(SKColors.White, 0.35f), w * 0.004f);
        seam.PathEffect = SKPathEffect.CreateDash([w * 0.012f, w * 0.01f], 0);
        using var shade = Pen.Stroke(Tone.Alpha(Tone.Hex(0x6E55C0), 0.25f), w * 0.006f);
        // Each step draws two 45-degree lines, one falling and one rising, and their crossings
        // form the diamonds. Every line moves h sideways over the full height, so the first must
        // start at -h: a start at zero would leave the lower left without falling lines.
        for (var k = -h; k < w + h; k += cell)
        {
            Pen.DrawShifted(canvas, Line(k, 0, k + h, h), shade, 0, w * 0.004f);
            canvas.DrawLine(k, 0, k + h, h, seam);
            Pen.DrawShifted(canvas, Line(k, h, k + h, 0), shade, 0, w * 0.004f);
            canvas.DrawLine(k, h, k + h, 0, seam);
        }
        // Painted last, so it brightens the seams as well as the quilt beneath them.
        using var glow = Pen.Fill(SKColors.White);
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.05f), w * 0.9f, [Tone.Alpha(SKColors.White, 0.35f), Tone.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, glow);
    }

    /// <summary>
    /// Builds a line as a path, the form Pen.DrawShifted works on; the unshifted seams use DrawLine
    /// directly.
    /// </summary>
    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        return p;
    }

    /// <summary>A product card: a cream face with a stitched seam in a frame of <paramref name="frame"/> (nine-slice).</summary>
    public static void Card(SKCanvas canvas, float w, float h, SKColor frame)
    {
        // The wider bottom margin makes room for the shadow. As on the play button, insets and
        // radii are fixed pixels: the outer corners end 6 + 40 = 46 pixels from the sides, and the
        // radii step down from 40 to 30 to 22 with the nested outlines.
        var outer = new SKRect(6, 4, w - 6, h - 12);
        using var o = Pen.RoundRect(outer, 40);
        Pen.Shadow(canvas, o, 160f, 0.35f, 0.04f);
        using (var fill = Pen.Fill(frame))
        {
            fill.Shader = Pen.Vertical(outer, Tone.Light(frame, 0.25f), Tone.Dark(frame, 0.12f));
            canvas.DrawPath(o, fill);
        }
        Pen.InnerGlow(canvas, o, Tone.Alpha(SKColors.White, 0.5f), 4, -4);
        using (var rim = Pen.Stroke(Tone.Dark(frame, 0.45f), 4))
            canvas.DrawPath(o, rim);
        var inner = SKRect.Inflate(outer, -12, -12);
        using var i = Pen.RoundRect(inner, 30);
        using (var fill = Pen.Fill(UiPainter.CREAM))
        {
            fill.Shader = Pen.Vertical(inner, SKColors.White, Tone.Hex(0xFBF0DE));
            canvas.DrawPath(i, fill);
        }
        Pen.InnerGlow(canvas, i, Tone.Alpha(Tone.Dark(frame, 0.3f), 0.4f), 5, -5);
        using var seamPath = Pen.RoundRect(SKRect.Inflate(inner, -10, -10), 22);
        using var seam = Pen.Stroke(Tone.Alpha(Tone.Light(frame, 0.1f), 0.7f), 3.5f);
        seam.PathEffect = SKPathEffect.CreateDash([11, 8], 0);
        canvas.DrawPath(seamPath, seam);
    }

    /// <summary>Coins for a coin pack: <paramref name="count"/> coins heaped, bigger packs on a sack.</summary>
    public static void CoinPile(SKCanvas canvas, float w, float h, int count)
    {
        // The seed depends on count alone, so the canvas size has no influence on the jitter
        // sequence of the coins.
        var rand = Pen.Seeded(300 + count);
        var coin = h * 0.34f;
        // The sack must be painted before the coins to stand behind them. Counts of 7 and 8 get
        // the same nine-coin heap without it.
        if (count >= 9)
        {
            // A sack of coins behind the heap.
            using var sack = new SKPath();
            sack.MoveTo(w * 0.3f, h * 0.3f);
            sack.CubicTo(w * 0.08f, h * 0.5f, w * 0.12f, h * 0.9f, w * 0.5f, h * 0.9f);
            sack.CubicTo(w * 0.88f, h * 0.9f, w * 0.92f, h * 0.5f, w * 0.7f, h * 0.3f);
            sack.Close();
            Pen.Glossy(canvas, sack, Tone.Hex(0xC98B52), h, 0.02f);
            canvas.Save();
            canvas.ClipPath(sack, SKClipOperation.Intersect, true);
            Knitting(canvas, w, h, h * 0.3f, h * 0.08f, Tone.Dark(Tone.Hex(0xC98B52), 0.4f), 0.35f);
            canvas.Restore();
            using var tie = Pen.RoundRect(new SKRect(w * 0.34f, h * 0.22f, w * 0.66f, h * 0.32f), h * 0.04f);
            Pen.Glossy(canvas, tie, Tone.Hex(0xF45D8C), h, 0.02f, false);
            using var mouth = new SKPath();
            mouth.AddOval(new SKRect(w * 0.3f, h * 0.08f, w * 0.7f, h * 0.26f));
            Pen.Glossy(canvas, mouth, GOLD, h, 0.02f, false);
        }
        // Only picks one of three heaps, so count is not the exact number of coins: up to 3 draws
        // three, up to 6 draws six, and anything higher draws nine. A count of 5 shows six coins
        // and a count of 20 shows nine.
        var rows = count switch { <= 3 => new[] { 2, 1 }, <= 6 => new[] { 3, 2, 1 }, _ => new[] { 4, 3, 2 } };
        // Rows are listed from the bottom up and painted in that order, so upper coins overlap
        // lower ones. With a coin of 0.34h, the rows' top edges are at 0.58h, about 0.417h and
        // about 0.254h.
        var y = h * 0.92f - coin;
        foreach (var row in rows)
        {
            var span = row * coin * 0.78f;
            for (var i = 0; i < row; i++)
            {
                // Coins are spaced 0.78 of their width so that they overlap, with a random shift
                // of at most 0.05 of a coin either way to keep the row from looking ruled.
                var x = w / 2 - span / 2 + i * coin * 0.78f + (float)(rand.NextDouble() - 0.5) * coin * 0.1f;
                canvas.Save();
                // A coin is wider than its slot by 0.22, so half of that is taken off to centre
                // it. With two coins of 100 the slots start at -78 and 0 from the middle, and the
                // coins span -89 to 11 and -11 to 89, which is symmetric before the jitter.
                canvas.Translate(x - coin * 0.11f, y);
                UiPainter.Coin(canvas, coin);
                canvas.Restore();
            }
            y -= coin * 0.48f;
        }
        Sparkle(canvas, w * 0.82f, h * 0.2f, h * 0.09f);
        Sparkle(canvas, w * 0.18f, h * 0.42f, h * 0.06f);
    }

    private static void Sparkle(SKCanvas canvas, float x, float y, float r)
    {
        using var star = Pen.Star(x, y, r, r * 0.28f, 4, 0.1f);
        using var fill = Pen.Fill(SKColors.White);
        canvas.DrawPath(star, fill);
    }

    /// <summary>A gift box tied with a ribbon, the boosters peeking out of it: the starter bundle.</summary>
    public static void GiftBundle(SKCanvas canvas, float size)
    {
        float s = size;
        // The boosters are painted first. They reach down to about 0.4 of the size, and the lid
        // starting at 0.32 hides their lower ends, which makes them seem to come out of the box.
        canvas.Save();
        canvas.Translate(s * 0.1f, s * 0.02f);
        UiPainter.Shears(canvas, s * 0.38f);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(s * 0.52f, s * 0.0f);
        UiPainter.ThreadRoll(canvas, s * 0.38f);
        canvas.Restore();
        using var box = Pen.RoundRect(new SKRect(s * 0.14f, s * 0.42f, s * 0.86f, s * 0.92f), s * 0.05f);
        Pen.Glossy(canvas, box, Tone.Hex(0x8E63E8), s, 0.02f);
        using var lid = Pen.RoundRect(new SKRect(s * 0.1f, s * 0.32f, s * 0.9f, s * 0.46f), s * 0.04f);
        Pen.Glossy(canvas, lid, Tone.Hex(0xA27CF0), s, 0.02f);
        using var ribbonV = Pen.RoundRect(new SKRect(s * 0.44f, s * 0.32f, s * 0.56f, s * 0.92f), s * 0.02f);
        Pen.Glossy(canvas, ribbonV, GOLD, s, 0.015f, false);
        using var bow = new SKPath();
        bow.AddOval(new SKRect(s * 0.28f, s * 0.2f, s * 0.5f, s * 0.34f));
        bow.AddOval(new SKRect(s * 0.5f, s * 0.2f, s * 0.72f, s * 0.34f));
        Pen.Glossy(canvas, bow, GOLD, s, 0.02f);
        // Drawn after the box and ribbon, so the coin leans against the lower right of the front.
        canvas.Save();
        canvas.Translate(s * 0.58f, s * 0.56f);
        UiPainter.Coin(canvas, s * 0.34f);
        canvas.Restore();
        Sparkle(canvas, s * 0.12f, s * 0.3f, s * 0.05f);
    }

    /// <summary>A treasure chest brimming with coins under the no-ads mark: the no-ads bundle.</summary>
    public static void ChestBundle(SKCanvas canvas, float size)
    {
        float s = size;
        var wood = Tone.Hex(0xB06A3A);
        // Five coins of 0.22 spaced 0.12 apart overlap in a row, with odd ones raised by 0.05.
        // Their lower edges reach 0.5 or 0.45, below the chest's top at 0.44, so the body painted
        // next has to cover them to make the chest look full.
        for (var i = 0; i < 5; i++)
        {
            canvas.Save();
            canvas.Translate(s * (0.16f + i * 0.12f), s * (0.28f - (i % 2) * 0.05f));
            UiPainter.Coin(canvas, s * 0.22f);
            canvas.Restore();
        }
        using var body = Pen.RoundRect(new SKRect(s * 0.1f, s * 0.44f, s * 0.9f, s * 0.9f), s * 0.06f);
        Pen.Glossy(canvas, body, wood, s, 0.02f);
        using var band = Pen.RoundRect(new SKRect(s * 0.1f, s * 0.44f, s * 0.9f, s * 0.54f), s * 0.03f);
        Pen.Glossy(canvas, band, GOLD, s, 0.015f, false);
        using var latch = Pen.RoundRect(new SKRect(s * 0.43f, s * 0.5f, s * 0.57f, s * 0.66f), s * 0.03f);
        Pen.Glossy(canvas, latch, GOLD, s, 0.015f);
        canvas.Save();
        canvas.Translate(s * 0.56f, s * 0.52f);
        // Takes the 0.4 square at the lower right, over the finished chest, and uses the slightly
        // larger disc that asButton: false selects.
        NoAds(canvas, s * 0.4f, asButton: false);
        canvas.Restore();
        Sparkle(canvas, s * 0.86f, s * 0.22f, s * 0.05f);
    }
}
