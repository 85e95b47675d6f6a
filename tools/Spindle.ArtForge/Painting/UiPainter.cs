/*
 * Paints the game's interface art and two full-screen backdrops straight onto a canvas the caller
 * supplies, at a pixel size the caller chooses. Stretchable pieces such as panels, rows and
 * buttons use fixed margins and corner radii, while icons scale their geometry with size or draw
 * in a 128-unit space. Layers go down from back to front, commonly shadow, base, gradient face,
 * inner glow and then rim, so reordering calls changes what is covered. Shades are derived from a
 * few base colours through Tone, and Pen supplies the shapes, paints and gloss. HeartPath and
 * GearPath hand back a path that the caller must dispose.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>The UI kit: panels, buttons, bars, icons and badges, drawn at 100 px per unit.</summary>
public static class UiPainter
{
    public static readonly SKColor GREEN = Tone.Hex(0x5CCB3F);
    public static readonly SKColor BLUE = Tone.Hex(0x3FA4F0);
    public static readonly SKColor ORANGE = Tone.Hex(0xFF9A2E);
    public static readonly SKColor RED = Tone.Hex(0xF4534F);
    public static readonly SKColor GREY = Tone.Hex(0xA9AFC2);
    /// <summary>
    /// StorePainter also builds its plum toast and the spinner's outlines from this colour, so a
    /// change here shows there too.
    /// </summary>
    public static readonly SKColor PURPLE = Tone.Hex(0x8E63E8);
    /// <summary>
    /// Shared with StorePainter's sheet, price tag, toast rim and spinner as well as ListRow here.
    /// </summary>
    public static readonly SKColor CREAM = Tone.Hex(0xFFF7EA);

    // The play screen: a mint-teal backdrop under a lavender header.
    public static readonly SKColor PLAY_TOP = Tone.Hex(0x8FD6C6);
    public static readonly SKColor PLAY_MID = Tone.Hex(0x74C3B3);
    /// <summary>
    /// Besides ending the backdrop's gradient, this is darkened for the corner shade and the knit
    /// shadow in PlayBackground, so changing it alters all three.
    /// </summary>
    public static readonly SKColor PLAY_BOTTOM = Tone.Hex(0x66B8A9);
    public static readonly SKColor HEADER = Tone.Hex(0x8C74E4);

    /// <summary>A popup panel: cream face inside a thick purple frame with a soft shadow.</summary>
    public static void Panel(SKCanvas canvas, float w, float h, SKColor frame, SKColor face)
    {
        // The bottom margin of 12 against 4 at the top leaves room for the shadow. At 400 by 300
        // the frame covers 6,4 to 394,288.
        var outer = new SKRect(6, 4, w - 6, h - 12);
        using var o = Pen.RoundRect(outer, 44);
        Pen.Shadow(canvas, o, 160f, 0.35f, 0.04f);
        using (var fill = Pen.Fill(frame))
        {
            // Once a shader is set, Skia takes the colours from it and only the alpha from the
            // paint, so the colour given to Pen.Fill is just a starting value.
            fill.Shader = Pen.Vertical(outer, Tone.Light(frame, 0.2f), Tone.Dark(frame, 0.15f));
            canvas.DrawPath(o, fill);
        }
        Pen.InnerGlow(canvas, o, Tone.Alpha(SKColors.White, 0.5f), 4, -4);
        using (var rim = Pen.Stroke(Tone.Dark(frame, 0.45f), 4))
            canvas.DrawPath(o, rim);
        // Shrinking by 16 on each side sets the visible width of the frame. The radius drops from
        // 44 to 30 so that the two curves stay roughly parallel; change the inset and the radius
        // together.
        var inner = SKRect.Inflate(outer, -16, -16);
        using var i = Pen.RoundRect(inner, 30);
        using (var fill = Pen.Fill(face))
        {
            fill.Shader = Pen.Vertical(inner, face, Tone.Dark(face, 0.05f));
            canvas.DrawPath(i, fill);
        }
        // The outer frame gets a white glow but the face gets a dark one in the frame's own hue,
        // which makes the face look sunk into the frame.
        Pen.InnerGlow(canvas, i, Tone.Alpha(Tone.Dark(frame, 0.3f), 0.45f), 5, -5);
    }

    /// <summary>A flat inset area inside a panel.</summary>
    public static void Inset(SKCanvas canvas, float w, float h, SKColor face)
    {
        // There is no drop shadow here, so the margin is an even 3 px; depth comes only from the
        // dark inner glow below.
        var r = new SKRect(3, 3, w - 3, h - 3);
        using var p = Pen.RoundRect(r, 26);
        using (var fill = Pen.Fill(face))
            canvas.DrawPath(p, fill);
        Pen.InnerGlow(canvas, p, Tone.Alpha(Tone.Dark(face, 0.4f), 0.7f), 4, -5);
    }

    /// <summary>A chunky casual button: coloured face on a darker base, glossy top band.</summary>
    public static void Button(SKCanvas canvas, float w, float h, SKColor color)
    {
        // The base ends at h - 4 and the face at h - 14, so 10 px of the darker base stay visible
        // under the face as its thick lower edge. With h = 118 the base spans 10 to 114 and the
        // face 4 to 104.
        var baseRect = new SKRect(4, 10, w - 4, h - 4);
        using var b = Pen.RoundRect(baseRect, 30);
        Pen.Shadow(canvas, b, 110f, 0.3f, 0.04f);
        using (var fill = Pen.Fill(Tone.Dark(color, 0.35f)))
            canvas.DrawPath(b, fill);
        var face = new SKRect(4, 4, w - 4, h - 14);
        using var f = Pen.RoundRect(face, 28);
        using (var fill = Pen.Fill(color))
        {
            // The plain colour sits at 0.55, just below the middle, so the lightening takes up the
            // upper half and the darkening stays slight.
            fill.Shader = Pen.Vertical(face, [Tone.Light(color, 0.3f), color, Tone.Dark(color, 0.08f)], [0f, 0.55f, 1f]);
            canvas.DrawPath(f, fill);
        }
        Pen.InnerGlow(canvas, f, Tone.Alpha(SKColors.White, 0.6f), 3, -3);
        // The band starts 7 px below the face's top and ends at 42% of its height. For a face 100
        // px high starting at 4 it runs from 11 to 46, so half its height, 17.5, gives fully round
        // ends. The face has to be taller than about 17 px for the band to have any height.
        var gloss = new SKRect(face.Left + 14, face.Top + 7, face.Right - 14, face.Top + face.Height * 0.42f);
        using var g = Pen.RoundRect(gloss, gloss.Height / 2);
        using (var fill = Pen.Fill(SKColors.White))
        {
            fill.Shader = Pen.Vertical(gloss, Tone.Alpha(SKColors.White, 0.55f), Tone.Alpha(SKColors.White, 0.08f));
            canvas.DrawPath(g, fill);
        }
        using var rim = Pen.Stroke(Tone.Dark(color, 0.5f), 3.5f);
        canvas.DrawPath(b, rim);
    }

    /// <summary>A round icon button with a symbol painter.</summary>
    public static void RoundButton(SKCanvas canvas, float size, SKColor color, Action<SKCanvas, float, float, float> symbol)
    {
        // The base disc is larger and lower than the face. At size 100 the base spans 10 to 98
        // vertically and the face 7 to 91, which leaves a 7 px lip at the bottom.
        float c = size / 2;
        using var baseDisc = Pen.Circle(c, c + size * 0.04f, size * 0.44f);
        Pen.Shadow(canvas, baseDisc, size, 0.3f);
        using (var fill = Pen.Fill(Tone.Dark(color, 0.35f)))
            canvas.DrawPath(baseDisc, fill);
        using var face = Pen.Circle(c, c - size * 0.01f, size * 0.42f);
        using (var fill = Pen.Fill(color))
        {
            fill.Shader = Pen.Vertical(face.Bounds, [Tone.Light(color, 0.3f), color, Tone.Dark(color, 0.08f)], [0f, 0.55f, 1f]);
            canvas.DrawPath(face, fill);
        }
        Pen.InnerGlow(canvas, face, Tone.Alpha(SKColors.White, 0.6f), 3, -3);
        // The highlight reaches 0.28 of the size to the left but only 0.1 to the right, so the
        // light seems to come from the upper left.
        Pen.Shine(canvas, new SKRect(c - size * 0.28f, c - size * 0.38f, c + size * 0.1f, c - size * 0.14f), 0.5f);
        using (var rim = Pen.Stroke(Tone.Dark(color, 0.5f), size * 0.03f))
            canvas.DrawPath(baseDisc, rim);
        // The symbol goes on last, over the shine and rim. It receives the centre and radius of
        // the face, not of the base, so a symbol built from those values stays centred on the
        // raised disc.
        symbol(canvas, c, c - size * 0.01f, size * 0.42f);
    }

    /// <summary>A notification dot: a small glossy disc in a white ring, the "something new in here" mark.</summary>
    public static void Dot(SKCanvas canvas, float size, SKColor color)
    {
        // At size 100 the white disc has radius 40 and the coloured one 31.2, so the white border
        // is 8.8 px wide before the rim's inner half covers part of it.
        float c = size / 2, r = size * 0.4f;
        using var ring = Pen.Circle(c, c, r);
        Pen.Shadow(canvas, ring, size, 0.3f, 0.05f);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(ring, fill);
        using var disc = Pen.Circle(c, c, r * 0.78f);
        Pen.Glossy(canvas, disc, color, size, 0.05f, false);
        using var rim = Pen.Stroke(Tone.Dark(color, 0.45f), size * 0.035f);
        canvas.DrawPath(ring, rim);
    }

    /// <summary>An upgrade badge: a green disc with a white arrow pointing up.</summary>
    public static void UpgradeBadge(SKCanvas canvas, float size)
    {
        // RoundButton paints the disc and then calls this lambda with the face's centre and
        // radius. Arrow lengths follow that radius, while the line width follows the captured
        // badge size.
        RoundButton(canvas, size, GREEN, (k, x, y, r) =>
        {
            using var arrow = new SKPath();
            // Points run clockwise from the tip: right wing, right side of the shaft, its foot,
            // and back up the left. At size 100 the radius is 42, so the tip lies 26 px above the
            // centre and the wings reach about 22 px to either side.
            arrow.MoveTo(x, y - r * 0.62f);
            arrow.LineTo(x + r * 0.52f, y - r * 0.02f);
            arrow.LineTo(x + r * 0.2f, y - r * 0.02f);
            arrow.LineTo(x + r * 0.2f, y + r * 0.56f);
            arrow.LineTo(x - r * 0.2f, y + r * 0.56f);
            arrow.LineTo(x - r * 0.2f, y - r * 0.02f);
            arrow.LineTo(x - r * 0.52f, y - r * 0.02f);
            arrow.Close();
            Glyphs.Chunky(k, arrow, size * 0.06f, SKColors.White, Tone.Dark(GREEN, 0.5f));
        });
    }

    /// <summary>A row card of a scrolling list: a cream face with a soft lavender edge on a faint shadow.</summary>
    public static void ListRow(SKCanvas canvas, float w, float h)
    {
        // Laid out like Panel but with a single layer; the margin of 8 below against 3 above gives
        // the faint shadow its space.
        var outer = new SKRect(4, 3, w - 4, h - 8);
        using var o = Pen.RoundRect(outer, 26);
        Pen.Shadow(canvas, o, 110f, 0.22f, 0.03f);
        using (var fill = Pen.Fill(CREAM))
        {
            fill.Shader = Pen.Vertical(outer, CREAM, Tone.Dark(CREAM, 0.06f));
            canvas.DrawPath(o, fill);
        }
        Pen.InnerGlow(canvas, o, Tone.Alpha(SKColors.White, 0.8f), 3, -3);
        using var rim = Pen.Stroke(Tone.Hex(0xC9B8F0), 3f);
        canvas.DrawPath(o, rim);
    }

    /// <summary>
    /// Draws the empty trough of a bar; the coloured part comes from ProgressFill as a separate
    /// drawing with its own width. The dark inner glow makes the trough look hollow.
    /// </summary>
    public static void ProgressFrame(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(2, 2, w - 2, h - 2);
        // The rectangle is h - 4 high, so h / 2 - 2 is exactly half of that and the ends become
        // semicircles.
        using var p = Pen.RoundRect(r, h / 2 - 2);
        using (var fill = Pen.Fill(Tone.Hex(0x4B3A7A)))
            canvas.DrawPath(p, fill);
        Pen.InnerGlow(canvas, p, Tone.Alpha(SKColors.Black, 0.5f), 4, -4);
        using var rim = Pen.Stroke(Tone.Hex(0xFFFFFF), 3);
        canvas.DrawPath(p, rim);
    }

    /// <summary>
    /// The gradient runs only from top to bottom, so the colours do not change along the bar's
    /// length. The 1 px margin is matched by the radius h / 2 - 1, which keeps the ends fully
    /// round.
    /// </summary>
    public static void ProgressFill(SKCanvas canvas, float w, float h, SKColor color)
    {
        var r = new SKRect(1, 1, w - 1, h - 1);
        using var p = Pen.RoundRect(r, h / 2 - 1);
        using (var fill = Pen.Fill(color))
        {
            fill.Shader = Pen.Vertical(r, [Tone.Light(color, 0.45f), color, Tone.Dark(color, 0.15f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(p, fill);
        }
        using var gloss = Pen.Stroke(Tone.Alpha(SKColors.White, 0.6f), h * 0.12f);
        // The line starts and stops half a height in from the ends to stay clear of the round
        // caps. With h = 40 it is 4.8 px thick at y = 12 and runs from x = 20 to w - 20, so it
        // needs a bar wider than it is high.
        canvas.DrawLine(h * 0.5f, h * 0.3f, w - h * 0.5f, h * 0.3f, gloss);
    }

    /// <summary>
    /// Two discs give the coin its thickness: at size 100 the darker edge reaches down to 96 and
    /// the face to 90, so a 6 px rim of metal shows below.
    /// </summary>
    public static void Coin(SKCanvas canvas, float size)
    {
        float c = size / 2;
        var gold = Tone.Hex(0xFFC53A);
        using var edge = Pen.Circle(c, c + size * 0.03f, size * 0.43f);
        Pen.Shadow(canvas, edge, size, 0.3f);
        using (var fill = Pen.Fill(Tone.Hex(0xD9861C)))
            canvas.DrawPath(edge, fill);
        using var face = Pen.Circle(c, c - size * 0.01f, size * 0.41f);
        using (var fill = Pen.Fill(gold))
        {
            fill.Shader = Pen.Ball(face.Bounds, Tone.Hex(0xFFF1A8), gold, Tone.Hex(0xF0A21E));
            canvas.DrawPath(face, fill);
        }
        using (var ring = Pen.Stroke(Tone.Hex(0xE59A1E), size * 0.035f))
            canvas.DrawCircle(c, c - size * 0.01f, size * 0.31f, ring);
        // Embossed spool in the middle.
        using var spool = new SKPath();
        // The spool is two flanges joined by a core that overlaps each of them by 0.01 of the
        // size, so no gap opens between the parts. All three are added in the same direction,
        // which keeps the overlaps filled under the default winding rule.
        spool.AddRoundRect(new SKRect(c - size * 0.15f, c - size * 0.2f, c + size * 0.15f, c - size * 0.13f), size * 0.03f, size * 0.03f);
        spool.AddRoundRect(new SKRect(c - size * 0.15f, c + size * 0.1f, c + size * 0.15f, c + size * 0.17f), size * 0.03f, size * 0.03f);
        spool.AddRect(new SKRect(c - size * 0.09f, c - size * 0.14f, c + size * 0.09f, c + size * 0.11f));
        // The dark copy goes down first, slightly offset; the light spool then covers all but a
        // thin sliver of it, which reads as raised metal.
        using (var emboss = Pen.Fill(Tone.Hex(0xE08D17)))
            Pen.DrawShifted(canvas, spool, emboss, size * 0.012f, size * 0.015f);
        using (var fill = Pen.Fill(Tone.Hex(0xFFE27A)))
            canvas.DrawPath(spool, fill);
        Pen.Shine(canvas, new SKRect(c - size * 0.3f, c - size * 0.36f, c - size * 0.02f, c - size * 0.2f), 0.75f);
        using var rim = Pen.Stroke(Tone.Hex(0xA9600F), size * 0.03f);
        canvas.DrawPath(edge, rim);
    }

    /// <summary>
    /// Builds a closed heart around cx, cy in units of s, from the bottom tip at 0.42 s below the
    /// centre up to a notch 0.22 s above it. The caller owns the path.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.42f);
        p.CubicTo(cx - s * 0.62f, cy + s * 0.02f, cx - s * 0.5f, cy - s * 0.48f, cx - s * 0.22f, cy - s * 0.44f);
        p.CubicTo(cx - s * 0.08f, cy - s * 0.42f, cx, cy - s * 0.3f, cx, cy - s * 0.22f);
        // The right half repeats the left half's points in reverse order with x mirrored, so an
        // edit to one side needs the same edit on the other. The handles at the notch are vertical
        // on both sides, which makes it a sharp cusp.
        p.CubicTo(cx, cy - s * 0.3f, cx + s * 0.08f, cy - s * 0.42f, cx + s * 0.22f, cy - s * 0.44f);
        p.CubicTo(cx + s * 0.5f, cy - s * 0.48f, cx + s * 0.62f, cy + s * 0.02f, cx, cy + s * 0.42f);
        p.Close();
        return p;
    }

    public static void Heart(SKCanvas canvas, float size, SKColor color)
    {
        // Centring slightly low balances the heart's shape in the square: at size 100 the notch is
        // at y = 32.2 and the tip at 89.8.
        using var heart = HeartPath(size / 2, size * 0.52f, size * 0.9f);
        Pen.Glossy(canvas, heart, color, size, 0.035f);
        Pen.Shine(canvas, new SKRect(size * 0.2f, size * 0.2f, size * 0.42f, size * 0.36f), 0.8f);
    }

    /// <summary>
    /// Builds the outline as a polygon, rounds its corners and then cuts the axle hole. The caller
    /// owns the path that comes back.
    /// </summary>
    public static SKPath GearPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // Four points make one tooth, so 32 points lie 11.25 degrees apart, starting at the
            // top because of the quarter turn subtracted.
            float a = i * MathF.PI * 2 / (teeth * 4) - MathF.PI / 2;
            // Of each four points, the first two lie on the full radius and form the tooth's top,
            // and the next two lie at 0.78 r and form the gap. Points 0 and 1 are outer, 2 and 3
            // inner, and 4 starts the next tooth.
            float rr = (i % 4 == 0 || i % 4 == 1) ? r : r * 0.78f;
            float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        // A corner effect normally acts only while painting. GetFillPath turns the rounded result
        // into real geometry, which the boolean cut below needs in order to keep the soft corners.
        using var effect = SKPathEffect.CreateCorner(r * 0.08f);
        using var paint = new SKPaint { PathEffect = effect };
        var rounded = new SKPath();
        paint.GetFillPath(p, rounded);
        p.Dispose();
        using var hole = Pen.Circle(cx, cy, r * 0.32f);
        // Subtracting the hole, instead of painting a disc over it, lets whatever lies behind the
        // gear show through.
        var gear = rounded.Op(hole, SKPathOp.Difference);
        rounded.Dispose();
        return gear;
    }

    public static void Gear(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        // Placed by centre and radius, so it can sit anywhere in a larger drawing. Glossy is given
        // the diameter, matching the full size that the other icons pass.
        using var gear = GearPath(cx, cy, r);
        Pen.Glossy(canvas, gear, color, r * 2, 0.04f);
    }

    /// <summary>Shears: two crossed blades with round coloured handles.</summary>
    public static void Shears(SKCanvas canvas, float size)
    {
        // All coordinates below are in a 128-unit square, and the canvas scale maps them to
        // pixels: a size of 256 doubles everything. The outer Save and Restore keep that scale
        // from leaking to the caller.
        float s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        var blade = Tone.Hex(0xB4C6E0);
        var handle = Tone.Hex(0xFF5A6E);
        for (int side = 0; side < 2; side++)
        {
            // Mirrors the blade about x = 64. The first starts at x = 54 and ends at 94, the
            // second goes from 74 to 34, so they cross, with the second on top.
            float dir = side == 0 ? 1f : -1f;
            using var b = new SKPath();
            b.MoveTo(64 - dir * 10, 80);
            b.CubicTo(64 - dir * 4, 56, 64 + dir * 10, 30, 64 + dir * 30, 8);
            b.CubicTo(64 + dir * 26, 34, 64 + dir * 14, 60, 64 + dir * 6, 82);
            b.Close();
            Pen.Glossy(canvas, b, blade, 128f, 0.025f);
        }
        for (int side = 0; side < 2; side++)
        {
            // The handle centres 42 and 86 are mirror images about 64, and so are the arm points
            // chosen below.
            float cx = side == 0 ? 42 : 86;
            using var ring = new SKPath();
            ring.AddOval(new SKRect(cx - 20, 84, cx + 20, 120));
            using var hole = new SKPath();
            hole.AddOval(new SKRect(cx - 10, 93, cx + 10, 111));
            using var arm = new SKPath();
            arm.MoveTo(side == 0 ? 54 : 74, 88);
            arm.LineTo(64, 72);
            arm.LineTo(side == 0 ? 62 : 66, 92);
            arm.Close();
            using var r = ring.Op(hole, SKPathOp.Difference);
            // Joining the arm to the ring first lets both be shaded as one shape with no seam. If
            // the union gives no path, the bare ring is painted instead.
            using var full = r.Op(arm, SKPathOp.Union);
            Pen.Glossy(canvas, full ?? r, handle, 128f, 0.025f);
        }
        // The pin goes last because it covers the point 64, 72, where both arms end and the blades
        // cross.
        using var pin = Pen.Circle(64, 72, 6);
        Pen.Glossy(canvas, pin, Tone.Hex(0xFFC83D), 128f, 0.02f, false);
        canvas.Restore();
    }

    /// <summary>Thread roll: a wooden spool wound with bright thread.</summary>
    public static void ThreadRoll(SKCanvas canvas, float size)
    {
        float s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        var wood = Tone.Hex(0xE0A463);
        var thread = Tone.Hex(0x3FB8F0);
        // Order gives the depth: the bottom flange is first, the thread core hides its upper part,
        // and the top flange then covers the core's upper end, from 30 to 40.
        using var bottom = new SKPath();
        bottom.AddOval(new SKRect(22, 92, 106, 116));
        Pen.Glossy(canvas, bottom, wood, 128f, 0.025f);
        using var core = Pen.RoundRect(new SKRect(32, 30, 96, 104), 10);
        Pen.Glossy(canvas, core, thread, 128f, 0.025f, false);
        canvas.Save();
        // The winding lines run from x = 30 to 98, past the core's 32 to 96, so this clip trims
        // them to its rounded outline. The inner Save and Restore drop the clip again while
        // keeping the scale.
        canvas.ClipPath(core, SKClipOperation.Intersect, true);
        using (var wind = Pen.Stroke(Tone.Dark(thread, 0.35f), 2.2f))
            for (float y = 36; y < 104; y += 6)
                canvas.DrawLine(30, y, 98, y + 3, wind);
        // Highlights start at 34 and dark grooves at 36, both stepping by 6, so each light line
        // lies 2 units above a groove with the same slant.
        using (var lit = Pen.Stroke(Tone.Alpha(SKColors.White, 0.5f), 1.2f))
            for (float y = 34; y < 104; y += 6)
                canvas.DrawLine(30, y, 98, y + 3, lit);
        canvas.Restore();
        using var top = new SKPath();
        top.AddOval(new SKRect(22, 16, 106, 40));
        Pen.Glossy(canvas, top, wood, 128f, 0.025f);
        using (var hole = Pen.Fill(Tone.Dark(wood, 0.5f)))
            canvas.DrawOval(new SKRect(56, 24, 72, 32), hole);
        // The loose end starts on the core's right edge and hangs outside it, so it can only be
        // drawn once the clip has been lifted.
        using var loose = new SKPath();
        loose.MoveTo(96, 70);
        loose.CubicTo(114, 74, 118, 92, 104, 100);
        Glyphs.Chunky(canvas, loose, 4, thread, Tone.Dark(thread, 0.45f));
        canvas.Restore();
    }

    /// <summary>Mix-up: two curved arrows chasing each other round a circle.</summary>
    public static void MixUp(SKCanvas canvas, float size)
    {
        float c = size / 2, r = size * 0.3f;
        var colors = new[] { Tone.Hex(0x9B6BFF), Tone.Hex(0xFF8C1A) };
        for (int i = 0; i < 2; i++)
        {
            // Angles grow clockwise on the canvas. The arcs cover 200 to 320 and 20 to 140
            // degrees, leaving two 60-degree gaps for the arrowheads.
            float start = i * 180f + 200f;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(c - r, c - r, c + r, c + r), start, 120f);
            float end = (start + 120f) * MathF.PI / 180f;
            var tip = new SKPoint(c + MathF.Cos(end) * r, c + MathF.Sin(end) * r);
            // dir is the tangent in the direction of travel and nrm points outward from the
            // centre. At size 100 the first arc ends near 73, 31, where the tangent points down
            // and to the right.
            var dir = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
            var nrm = new SKPoint(MathF.Cos(end), MathF.Sin(end));
            Glyphs.Chunky(canvas, arc, size * 0.1f, colors[i], Tone.Dark(colors[i], 0.5f));
            using var head = new SKPath();
            float hs = size * 0.14f;
            // The head's point lies hs ahead of the arc's end and its base extends hs to each
            // side. That reaches roughly 25 degrees along the circle, well within the gap before
            // the other arrow.
            head.MoveTo(tip.X + dir.X * hs, tip.Y + dir.Y * hs);
            head.LineTo(tip.X + nrm.X * hs, tip.Y + nrm.Y * hs);
            head.LineTo(tip.X - nrm.X * hs, tip.Y - nrm.Y * hs);
            head.Close();
            Pen.Glossy(canvas, head, colors[i], size, 0.03f, false);
        }
    }

    /// <summary>A title ribbon with folded tails, nine-sliced across its middle.</summary>
    public static void Ribbon(SKCanvas canvas, float w, float h, SKColor color)
    {
        var dark = Tone.Dark(color, 0.35f);
        using (var tails = new SKPath())
        {
            // Each tail runs inward to a fifth of the width, beneath the band that begins at a
            // tenth, so the band painted next hides the join. The notch at 0.61 h is halfway
            // between the tail's top at 0.3 h and bottom at 0.92 h.
            tails.MoveTo(2, h * 0.3f); tails.LineTo(w * 0.2f, h * 0.3f); tails.LineTo(w * 0.2f, h * 0.92f); tails.LineTo(2, h * 0.92f); tails.LineTo(w * 0.07f, h * 0.61f); tails.Close();
            tails.MoveTo(w - 2, h * 0.3f); tails.LineTo(w * 0.8f, h * 0.3f); tails.LineTo(w * 0.8f, h * 0.92f); tails.LineTo(w - 2, h * 0.92f); tails.LineTo(w * 0.93f, h * 0.61f); tails.Close();
            Pen.Glossy(canvas, tails, dark, h, 0.03f);
        }
        using var band = Pen.RoundRect(new SKRect(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.78f), h * 0.12f);
        Pen.Glossy(canvas, band, color, h, 0.03f);
        using var stitch = Pen.Stroke(Tone.Alpha(SKColors.White, 0.55f), h * 0.025f);
        // Dashes are measured by height, so a wider ribbon gets more stitches, not longer ones: h
        // = 100 gives 7 px stitches with 5 px gaps. Both seams lie 0.09 h inside the band's edges.
        stitch.PathEffect = SKPathEffect.CreateDash([h * 0.07f, h * 0.05f], 0);
        canvas.DrawLine(w * 0.13f, h * 0.17f, w * 0.87f, h * 0.17f, stitch);
        canvas.DrawLine(w * 0.13f, h * 0.69f, w * 0.87f, h * 0.69f, stitch);
    }

    /// <summary>Speech bubble for the tutorial narrator, tail at the bottom-left.</summary>
    public static void Bubble(SKCanvas canvas, float w, float h)
    {
        using var path = Pen.RoundRect(new SKRect(4, 4, w - 4, h - 26), 30);
        using var tail = new SKPath();
        // The tail begins 8 px inside the body, whose bottom is at h - 26. That overlap lets the
        // union below merge them into one outline, so the rim does not cut across the joint.
        tail.MoveTo(30, h - 34); tail.LineTo(26, h - 4); tail.LineTo(58, h - 34); tail.Close();
        using var all = path.Op(tail, SKPathOp.Union);
        Pen.Shadow(canvas, all, 120f, 0.25f);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(all, fill);
        // The same value as PURPLE but written out here, so a change to PURPLE does not reach this
        // rim.
        using var rim = Pen.Stroke(Tone.Hex(0x8E63E8), 4);
        canvas.DrawPath(all, rim);
    }

    /// <summary>The narrator: a smiling ball of yarn.</summary>
    public static void Mascot(SKCanvas canvas, float size)
    {
        canvas.Save();
        // The yarn ball is the body; everything after it is a face laid on top, placed by
        // fractions of size around a point slightly left of the middle.
        WoolPainter.Ball(canvas, 9, size);
        float cx = size * 0.49f, cy = size * 0.5f;
        using (var white = Pen.Fill(SKColors.White))
        {
            canvas.DrawOval(new SKRect(cx - size * 0.17f, cy - size * 0.12f, cx - size * 0.05f, cy + size * 0.04f), white);
            canvas.DrawOval(new SKRect(cx + size * 0.05f, cy - size * 0.12f, cx + size * 0.17f, cy + size * 0.04f), white);
        }
        using (var pupil = Pen.Fill(Tone.Hex(0x2A2140)))
        {
            // Both pupils sit 0.01 of the size right of and below the centres of their whites, so
            // the eyes look the same way. Move them together to keep the gaze aligned.
            canvas.DrawCircle(cx - size * 0.1f, cy - size * 0.03f, size * 0.04f, pupil);
            canvas.DrawCircle(cx + size * 0.12f, cy - size * 0.03f, size * 0.04f, pupil);
        }
        using (var blush = Pen.Fill(Tone.Alpha(Tone.Hex(0xFF3D7F), 0.45f)))
        {
            canvas.DrawOval(new SKRect(cx - size * 0.25f, cy + size * 0.05f, cx - size * 0.15f, cy + size * 0.1f), blush);
            canvas.DrawOval(new SKRect(cx + size * 0.15f, cy + size * 0.05f, cx + size * 0.25f, cy + size * 0.1f), blush);
        }
        using var smile = Pen.Stroke(Tone.Hex(0x2A2140), size * 0.025f);
        // Starting at 20 degrees and sweeping 140 clockwise passes through the bottom of the oval,
        // which gives an upturned mouth; false leaves the arc open instead of joining it to the
        // centre.
        canvas.DrawArc(new SKRect(cx - size * 0.08f, cy + size * 0.0f, cx + size * 0.08f, cy + size * 0.12f), 20, 140, false, smile);
        canvas.Restore();
    }

    /// <summary>Full-screen loading backdrop: sky gradient, soft yarn-ball bokeh and a knitted hill.</summary>
    public static void LoadingBackground(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var sky = Pen.Fill(SKColors.White))
        {
            sky.Shader = Pen.Vertical(rect, [Tone.Hex(0x8E7CF0), Tone.Hex(0xB79BF7), Tone.Hex(0xFFC7E0)], [0f, 0.55f, 1f]);
            canvas.DrawRect(rect, sky);
        }
        // Each circle takes x, y and then radius from this one sequence, so adding or reordering a
        // draw moves the circles that follow. At w = 1000 the radii lie between 20 and 80.
        var rand = Pen.Seeded(77);
        for (int i = 0; i < 28; i++)
        {
            float x = (float)rand.NextDouble() * w, y = (float)rand.NextDouble() * h * 0.75f;
            float r = w * (0.02f + (float)rand.NextDouble() * 0.06f);
            using var bokeh = Pen.Fill(SKColors.White);
            // The gradient reaches zero alpha exactly at the radius of the circle drawn, so no
            // hard edge shows.
            bokeh.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [Tone.Alpha(SKColors.White, 0.35f), Tone.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, bokeh);
        }
        // Rolling knitted hills at the bottom.
        SKColor[] hills = [Tone.Hex(0x7ED6A8), Tone.Hex(0x5CC48E)];
        for (int k = 0; k < 2; k++)
        {
            // The second hill starts 0.08 h lower and is painted over the first, so it reads as
            // the nearer one.
            float baseY = h * (0.78f + 0.08f * k);
            using var hill = new SKPath();
            hill.MoveTo(0, baseY);
            hill.CubicTo(w * 0.3f, baseY - h * 0.08f, w * 0.6f, baseY + h * 0.05f, w, baseY - h * 0.04f);
            hill.LineTo(w, h);
            hill.LineTo(0, h);
            hill.Close();
            using var fill = Pen.Fill(hills[k]);
            // The gradient begins at baseY - 0.08 h, the highest level of the curve's control
            // points, so the whole crest falls within its range.
            fill.Shader = Pen.Vertical(new SKRect(0, baseY - h * 0.08f, w, h), Tone.Light(hills[k], 0.2f), Tone.Dark(hills[k], 0.15f));
            canvas.DrawPath(hill, fill);
            canvas.Save();
            canvas.ClipPath(hill, SKClipOperation.Intersect, true);
            using var stitch = Pen.Stroke(Tone.Alpha(Tone.Dark(hills[k], 0.3f), 0.35f), w * 0.004f);
            // Successive rows shift by half a stitch. At w = 1000 rows are 30 px apart and
            // stitches repeat every 40; the row term changes by 1 modulo 2, so x moves by 20. The
            // loop starts above the crest and relies on the clip to trim it. w must be above zero,
            // as both steps are multiples of it.
            for (float y = baseY - h * 0.08f; y < h; y += w * 0.03f)
                for (float x = (y / (w * 0.03f)) % 2 * w * 0.02f; x < w; x += w * 0.04f)
                {
                    canvas.DrawLine(x, y, x + w * 0.01f, y + w * 0.015f, stitch);
                    canvas.DrawLine(x + w * 0.02f, y, x + w * 0.01f, y + w * 0.015f, stitch);
                }
            canvas.Restore();
        }
        // A few big yarn balls resting on the hills, and one rolling in the sky.
        void BallAt(int id, float x, float y, float size)
        {
            canvas.Save();
            // x and y give the ball's centre, while WoolPainter.Ball is given only a size, so the
            // origin moves up and left by half of it.
            canvas.Translate(x - size / 2, y - size / 2);
            WoolPainter.Ball(canvas, id, size);
            canvas.Restore();
        }
        // Positions follow both sides of the screen but diameters follow only the width. Later
        // balls overlap earlier ones, so the order of these calls decides which is in front.
        BallAt(0, w * 0.18f, h * 0.8f, w * 0.26f);
        BallAt(7, w * 0.78f, h * 0.78f, w * 0.3f);
        BallAt(15, w * 0.52f, h * 0.88f, w * 0.22f);
        BallAt(2, w * 0.86f, h * 0.93f, w * 0.16f);
        BallAt(30, w * 0.1f, h * 0.95f, w * 0.15f);
    }

    /// <summary>Game-play backdrop: a calm mint-teal gradient lit from the top-left, faint knitted stitches and a little bokeh.</summary>
    public static void PlayBackground(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(0, 0, w, h);
        using (var sky = Pen.Fill(PLAY_MID))
        {
            sky.Shader = Pen.Vertical(rect, [PLAY_TOP, PLAY_MID, PLAY_BOTTOM], [0f, 0.45f, 1f]);
            canvas.DrawRect(rect, sky);
        }
        using (var glow = Pen.Fill(SKColors.White))
        {
            // The light is centred near the top-left corner. Clamp extends the last stop past the
            // radius, and that stop is fully transparent, so filling the whole screen leaves no
            // visible circle.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.12f, h * 0.04f), w * 1.1f,
                [Tone.Alpha(SKColors.White, 0.28f), Tone.Alpha(SKColors.White, 0.08f), Tone.Alpha(SKColors.White, 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(rect, glow);
        }
        using (var shade = Pen.Fill(SKColors.Black))
        {
            // The centre lies just outside the bottom-right corner, so the darkest point is off
            // the canvas and only the fade is seen.
            shade.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 1.05f, h * 1.02f), w * 0.9f,
                [Tone.Alpha(Tone.Dark(PLAY_BOTTOM, 0.5f), 0.16f), Tone.Alpha(Tone.Dark(PLAY_BOTTOM, 0.5f), 0f)], SKShaderTileMode.Clamp);
            canvas.DrawRect(rect, shade);
        }
        // A stitch is 1/27 of the width. The knit and the bokeh have separate seeds because Knit
        // draws one number per stitch; sharing a sequence would move the bokeh whenever the grid
        // changed.
        Knit(canvas, w, h, w / 27f, Tone.Dark(PLAY_BOTTOM, 0.45f), 0.07f, Pen.Seeded(91));
        var rand = Pen.Seeded(93);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)rand.NextDouble() * w, y = (float)rand.NextDouble() * h;
            float r = w * (0.05f + (float)rand.NextDouble() * 0.1f);
            float a = 0.06f + (float)rand.NextDouble() * 0.06f;
            using var bokeh = Pen.Fill(SKColors.White);
            // Alpha falls only to 70% by 0.7 of the radius and then drops to zero, which gives a
            // flat disc with a soft edge instead of the even fade used on the loading screen.
            bokeh.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                [Tone.Alpha(SKColors.White, a), Tone.Alpha(SKColors.White, a * 0.7f), Tone.Alpha(SKColors.White, 0f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, bokeh);
        }
    }

    /// <summary>Stockinette: rows of V stitches, each leg lit on its top-left and shaded below-right, at low alpha.</summary>
    private static void Knit(SKCanvas canvas, float w, float h, float stitch, SKColor shadow, float alpha, Random rand)
    {
        // Rows are closer together than a leg is tall, so neighbouring rows overlap. With a stitch
        // of 40 the rows are 29.6 apart and each leg is 16 wide and about 39 tall.
        float rowH = stitch * 0.74f;
        using var leg = new SKPath();
        leg.AddOval(new SKRect(-stitch * 0.2f, -rowH * 0.66f, stitch * 0.2f, rowH * 0.66f));
        using var light = Pen.Fill(SKColors.White);
        using var dark = Pen.Fill(shadow);
        // Rows and columns run past the bottom and right edges so that no bare strip remains
        // there.
        for (int row = 0; row * rowH < h + rowH; row++)
        {
            for (int col = 0; col * stitch < w + stitch; col++)
            {
                // A little wobble per stitch so the yarn reads as hand-made rather than printed.
                float a = alpha * (0.7f + 0.6f * (float)rand.NextDouble());
                // One value serves both legs and both paints of a stitch, so it brightens or fades
                // as a unit. With alpha 0.07 it lies between 0.049 and 0.091.
                light.Color = Tone.Alpha(SKColors.White, a);
                dark.Color = Tone.Alpha(shadow, a);
                float cx = col * stitch + stitch / 2, cy = row * rowH;
                for (int side = -1; side <= 1; side += 2)
                {
                    canvas.Save();
                    canvas.Translate(cx + side * stitch * 0.2f, cy);
                    // Positive angles turn clockwise, so the left leg leans right at its top and
                    // the right leg leans left, and their upper ends meet at the stitch's centre
                    // line.
                    canvas.RotateDegrees(-side * 30f);
                    Pen.DrawShifted(canvas, leg, dark, stitch * 0.05f, stitch * 0.07f);
                    canvas.DrawPath(leg, light);
                    canvas.Restore();
                }
            }
        }
    }

    /// <summary>
    /// The band across the top of the play screen: a coloured body on a soft rolled cuff with a rounded bottom edge and a
    /// shadow below. Everything curved sits in the bottom corners, so the band stretches across and down without distorting.
    /// </summary>
    public static void HudHeader(SKCanvas canvas, float w, float h, float corner, SKColor body, SKColor cuff)
    {
        // The lowest 32 px are kept for the shadow and the 30 above them for the cuff. With h =
        // 200 the band ends at 168 and the body at 138, so h must exceed 62 for any body to show.
        float bottom = h - 32f, cuffTop = bottom - 30f;
        var shade = Tone.Dark(body, 0.45f);
        // Starting at -corner pushes the upper rounded corners above the canvas, so the band meets
        // the top edge squarely and only its lower corners look round.
        using var band = Pen.RoundRect(new SKRect(0, -corner, w, bottom), corner);
        using (var shadow = Pen.Fill(Tone.Alpha(new SKColor(20, 50, 60), 0.34f)))
        {
            // The blur has a sigma of 6 and so fades out after about 18 px; with the 9 px shift
            // the shadow reaches some 27 px down, inside the 32 left for it.
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            Pen.DrawShifted(canvas, band, shadow, 0, 9f);
        }
        // The cuff: lit along its top, rolling into shade at the bottom edge.
        using (var fill = Pen.Fill(cuff))
        {
            // The whole band is filled, but the gradient spans only the cuff's 30 px, because the
            // face painted later covers what lies above.
            fill.Shader = Pen.Vertical(new SKRect(0, cuffTop, w, bottom), [Tone.Light(cuff, 0.6f), cuff, Tone.Mix(cuff, shade, 0.18f)], [0.15f, 0.55f, 1f]);
            canvas.DrawPath(band, fill);
        }
        Pen.InnerGlow(canvas, band, Tone.Alpha(Tone.Mix(cuff, shade, 0.6f), 0.55f), 3f, 3f);
        using var face = Pen.RoundRect(new SKRect(0, -corner, w, cuffTop), corner * 0.75f);
        using (var fill = Pen.Fill(body))
        {
            // The gradient starts at 0, not at the path's top of -corner, so that its lightest
            // tone falls on the visible top edge.
            fill.Shader = Pen.Vertical(new SKRect(0, 0, w, cuffTop), [Tone.Light(body, 0.18f), body, Tone.Dark(body, 0.1f)], [0f, 0.55f, 1f]);
            canvas.DrawPath(face, fill);
        }
        using (var drop = Pen.Stroke(Tone.Alpha(shade, 0.4f), 3f))
        {
            // A blurred line along the face's edge, moved down 2.5 px, falls onto the cuff and
            // makes the body seem to lie over it. It has to follow the face fill, or the fill
            // would cover its inner half.
            drop.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            Pen.DrawShifted(canvas, face, drop, 0, 2.5f);
        }
        Pen.InnerGlow(canvas, face, Tone.Alpha(shade, 0.5f), 4f, 4f);
        // The outline comes last so that the glows and blurred lines cannot soften it.
        using var rim = Pen.Stroke(shade, 3f);
        canvas.DrawPath(band, rim);
    }
}
