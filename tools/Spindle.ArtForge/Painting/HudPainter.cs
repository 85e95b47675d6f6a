/*
 * Paints small HUD and popup pieces as vector art onto a canvas the caller supplies and keeps. A
 * piece is stacked from back to front: usually a shadow or outline first, then gradient fills,
 * then highlights and rims, so reordering the draws hides layers. Geometry comes from the size
 * arguments. Symbols scale as fractions of one size, while the stretchable panels mix in fixed
 * pixel insets and radii so their corners keep their shape. Path building, shadows and gloss are
 * delegated to Pen, colour shifts to Tone, and shared symbols to Glyphs and UiPainter. The methods
 * share no mutable state and can be called in any order.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>The level HUD's and in-level popups' own pieces, in the UI kit's chunky glossy style.</summary>
public static class HudPainter
{
    public static readonly SKColor HARD = Tone.Hex(0xFF6A3D);
    public static readonly SKColor SUPER_HARD = Tone.Hex(0x7B3FD8);
    /// <summary>
    /// Card takes its face and rim from this colour. Skull spells out the same hex value for its
    /// own edge, so a change here does not reach the skull.
    /// </summary>
    public static readonly SKColor PLUM = Tone.Hex(0x3A2458);
    public static readonly SKColor GOLD = Tone.Hex(0xFFC83D);

    /// <summary>The pause symbol: two rounded white bars.</summary>
    public static void Pause(SKCanvas canvas, float cx, float cy, float r, SKColor outline)
    {
        // Both bars are separate open contours in one path, so a single Chunky call outlines them
        // together. With r = 100 their centre lines sit 22 left and right of cx and run from cy -
        // 50 to cy + 50.
        using var bars = new SKPath();
        float h = r * 0.5f, gap = r * 0.22f;
        bars.MoveTo(cx - gap, cy - h);
        bars.LineTo(cx - gap, cy + h);
        bars.MoveTo(cx + gap, cy - h);
        bars.LineTo(cx + gap, cy + h);
        Glyphs.Chunky(canvas, bars, r * 0.22f, SKColors.White, outline);
    }

    /// <summary>The replay symbol: a circular arrow turning clockwise.</summary>
    public static void Replay(SKCanvas canvas, float cx, float cy, float r, SKColor outline)
    {
        float a = r * 0.48f;
        using var arc = new SKPath();
        // Angles grow clockwise from the right because y points down. The sweep runs from -60 to
        // 230 degrees, leaving a 70 degree gap at the top, just before the arrow head.
        arc.AddArc(new SKRect(cx - a, cy - a, cx + a, cy + a), -60f, 290f);
        Glyphs.Chunky(canvas, arc, r * 0.17f, SKColors.White, outline);
        // The arrow head at the arc's start, pointing along the turn.
        float t = -60f * MathF.PI / 180f;
        // The head's anchor is the arc's first point, so the -60 here must match the start angle
        // given to AddArc. With r = 100 the radius is 48 and the anchor lands at about (cx + 24,
        // cy - 41.6).
        float hx = cx + MathF.Cos(t) * a, hy = cy + MathF.Sin(t) * a;
        using var head = new SKPath();
        // The first corner is the tip, to the right of the anchor; the other two form the back
        // edge, leaning across the arc's stroke.
        head.MoveTo(hx + r * 0.26f, hy - r * 0.02f);
        head.LineTo(hx - r * 0.16f, hy - r * 0.24f);
        head.LineTo(hx - r * 0.06f, hy + r * 0.24f);
        head.Close();
        // The outline goes down before the white fill, which then covers its inner half. Of the r
        // * 0.1 stroke, r * 0.05 stays visible outside the head.
        using (var under = Pen.Stroke(outline, r * 0.1f))
        {
            under.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(head, under);
        }
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(head, fill);
    }

    /// <summary>A plate for the level number: a pill in the colour set's tones (nine-slice).</summary>
    public static void Plate(SKCanvas canvas, float w, float h, SKColor face, SKColor edge)
    {
        // The bottom margin is 10 against 4 elsewhere, leaving room for the shadow. The body's
        // height is therefore h - 14, and half of that as radius makes the ends full semicircles:
        // h = 100 gives 86 and 43.
        var r = new SKRect(4, 4, w - 4, h - 10);
        using var outer = Pen.RoundRect(r, (h - 14) / 2);
        Pen.Shadow(canvas, outer, h, 0.3f, 0.05f);
        using (var fill = Pen.Fill(edge))
        {
            // A shader replaces the paint's colour but is still scaled by its alpha, so the colour
            // passed to Pen.Fill does not tint the gradient.
            fill.Shader = Pen.Vertical(r, Tone.Light(edge, 0.15f), Tone.Dark(edge, 0.2f));
            canvas.DrawPath(outer, fill);
        }
        // A 9 pixel inset leaves the edge colour showing as a band round the face. At h = 100 the
        // face is 68 high with radius 34, so its ends stay parallel to the outer ones.
        var inner = SKRect.Inflate(r, -9, -9);
        using var face2 = Pen.RoundRect(inner, inner.Height / 2);
        using (var fill = Pen.Fill(face))
        {
            fill.Shader = Pen.Vertical(inner, [Tone.Light(face, 0.25f), face, Tone.Dark(face, 0.06f)], [0f, 0.5f, 1f]);
            canvas.DrawPath(face2, fill);
        }
        Pen.InnerGlow(canvas, face2, Tone.Alpha(Tone.Dark(edge, 0.35f), 0.5f), 4, -4);
        // The side insets follow the face's height to keep the gloss clear of the round ends. At h
        // = 100 it starts at x = 36.8 and its own end cap reaches 47.9, so a side slice must be at
        // least 48 wide to keep the curves out of the stretched middle.
        var gloss = new SKRect(inner.Left + inner.Height * 0.35f, inner.Top + 5, inner.Right - inner.Height * 0.35f, inner.Top + inner.Height * 0.4f);
        using var g = Pen.RoundRect(gloss, gloss.Height / 2);
        using (var fill = Pen.Fill(SKColors.White))
        {
            fill.Shader = Pen.Vertical(gloss, Tone.Alpha(SKColors.White, 0.5f), Tone.Alpha(SKColors.White, 0.05f));
            canvas.DrawPath(g, fill);
        }
        // The rim comes last because it straddles the outer edge, covering the seam between fill
        // and shadow.
        using var rim = Pen.Stroke(Tone.Dark(edge, 0.5f), 3.5f);
        canvas.DrawPath(outer, rim);
    }

    /// <summary>The tray under the booster buttons: a wide soft-cornered band in the set's tones (nine-slice).</summary>
    public static void Tray(SKCanvas canvas, float w, float h, SKColor face, SKColor edge)
    {
        // Radii here are fixed, not derived from the height. For both outlines to keep their full
        // corners the tray needs w of at least 128 and h of at least 134, the inner face being the
        // tighter case (2 * 44 plus its insets).
        var r = new SKRect(6, 6, w - 6, h - 12);
        using var outer = Pen.RoundRect(r, 56);
        Pen.Shadow(canvas, outer, h, 0.32f, 0.05f);
        using (var fill = Pen.Fill(edge))
        {
            fill.Shader = Pen.Vertical(r, Tone.Light(edge, 0.2f), Tone.Dark(edge, 0.15f));
            canvas.DrawPath(outer, fill);
        }
        Pen.InnerGlow(canvas, outer, Tone.Alpha(SKColors.White, 0.5f), 4, -4);
        var inner = SKRect.Inflate(r, -14, -14);
        using var face2 = Pen.RoundRect(inner, 44);
        using (var fill = Pen.Fill(face))
        {
            // The gradient is darker at the top and reaches the plain face colour at the bottom,
            // the reverse of a raised surface, so the middle reads as sunken.
            fill.Shader = Pen.Vertical(inner, Tone.Dark(face, 0.08f), face);
            canvas.DrawPath(face2, fill);
        }
        Pen.InnerGlow(canvas, face2, Tone.Alpha(Tone.Dark(edge, 0.4f), 0.6f), 6, 5);
        using var rim = Pen.Stroke(Tone.Dark(edge, 0.45f), 4);
        canvas.DrawPath(outer, rim);
    }

    /// <summary>A flame: the hard level's mark.</summary>
    public static void Flame(SKCanvas canvas, float size)
    {
        float s = size;
        using var outer = new SKPath();
        // The outline runs clockwise from the main tip: down the right side, along the base at
        // 0.95 and up the left. It ends on the point it started from, so Close adds no extra edge.
        outer.MoveTo(s * 0.5f, s * 0.06f);
        outer.CubicTo(s * 0.62f, s * 0.26f, s * 0.86f, s * 0.4f, s * 0.84f, s * 0.64f);
        outer.CubicTo(s * 0.82f, s * 0.86f, s * 0.66f, s * 0.95f, s * 0.5f, s * 0.95f);
        outer.CubicTo(s * 0.3f, s * 0.95f, s * 0.16f, s * 0.84f, s * 0.16f, s * 0.64f);
        // This curve climbs to the small left tongue at (0.34, 0.3). The next one drops into the
        // notch at (0.46, 0.48), and the last returns to the main tip.
        outer.CubicTo(s * 0.16f, s * 0.48f, s * 0.28f, s * 0.4f, s * 0.34f, s * 0.3f);
        outer.CubicTo(s * 0.38f, s * 0.42f, s * 0.42f, s * 0.46f, s * 0.46f, s * 0.48f);
        outer.CubicTo(s * 0.44f, s * 0.34f, s * 0.46f, s * 0.2f, s * 0.5f, s * 0.06f);
        outer.Close();
        Pen.Glossy(canvas, outer, Tone.Hex(0xFF7A2E), s, 0.04f);
        using var core = new SKPath();
        core.MoveTo(s * 0.52f, s * 0.46f);
        core.CubicTo(s * 0.62f, s * 0.6f, s * 0.7f, s * 0.68f, s * 0.68f, s * 0.78f);
        core.CubicTo(s * 0.66f, s * 0.88f, s * 0.58f, s * 0.9f, s * 0.5f, s * 0.9f);
        core.CubicTo(s * 0.4f, s * 0.9f, s * 0.32f, s * 0.84f, s * 0.33f, s * 0.74f);
        core.CubicTo(s * 0.34f, s * 0.64f, s * 0.46f, s * 0.6f, s * 0.52f, s * 0.46f);
        core.Close();
        using var fill = Pen.Fill(Tone.Hex(0xFFE15A));
        // The gradient is fitted to the core's own bounds, so the path has to be complete before
        // this line. It then spans y from 0.46 to 0.9 of the size instead of the whole sprite.
        fill.Shader = Pen.Vertical(core.Bounds, Tone.Hex(0xFFF4B0), Tone.Hex(0xFFC534));
        canvas.DrawPath(core, fill);
    }

    /// <summary>A round cartoon skull: the super-hard level's mark.</summary>
    public static void Skull(SKCanvas canvas, float size)
    {
        float s = size;
        var bone = Tone.Hex(0xF7F1FF);
        var edge = Tone.Hex(0x3A2458);
        using var head = new SKPath();
        // Cranium and jaw overlap between 0.56 and 0.74 of the height, which lets them join into
        // one silhouette.
        head.AddOval(new SKRect(s * 0.14f, s * 0.1f, s * 0.86f, s * 0.74f));
        head.AddRoundRect(new SKRect(s * 0.3f, s * 0.56f, s * 0.7f, s * 0.9f), s * 0.1f, s * 0.1f);
        // Simplify removes the edges inside the overlap. Stroking the unmerged path would draw the
        // jaw's top line and the oval's lower curve across the face.
        using var merged = head.Simplify();
        Pen.Shadow(canvas, merged, s, 0.3f, 0.04f);
        // The fill that follows hides the inner half of this stroke, leaving an outline s * 0.035
        // thick.
        using (var outline = Pen.Stroke(edge, s * 0.07f))
            canvas.DrawPath(merged, outline);
        using (var fill = Pen.Fill(bone))
        {
            fill.Shader = Pen.Vertical(merged.Bounds, SKColors.White, Tone.Hex(0xD9CCEF));
            canvas.DrawPath(merged, fill);
        }
        using (var eye = Pen.Fill(edge))
        {
            // The sockets mirror each other about x = 0.5, both 0.2 wide. The nose below reuses
            // this paint, so it always matches their colour.
            canvas.DrawOval(new SKRect(s * 0.26f, s * 0.36f, s * 0.46f, s * 0.56f), eye);
            canvas.DrawOval(new SKRect(s * 0.54f, s * 0.36f, s * 0.74f, s * 0.56f), eye);
            using var nose = new SKPath();
            nose.MoveTo(s * 0.5f, s * 0.58f);
            nose.LineTo(s * 0.45f, s * 0.67f);
            nose.LineTo(s * 0.55f, s * 0.67f);
            nose.Close();
            canvas.DrawPath(nose, eye);
        }
        using (var teeth = Pen.Stroke(edge, s * 0.04f))
        {
            // The gaps start inside the jaw and stop just short of its bottom at 0.9, so they do
            // not run through the outline.
            canvas.DrawLine(s * 0.42f, s * 0.76f, s * 0.42f, s * 0.88f, teeth);
            canvas.DrawLine(s * 0.5f, s * 0.76f, s * 0.5f, s * 0.89f, teeth);
            canvas.DrawLine(s * 0.58f, s * 0.76f, s * 0.58f, s * 0.88f, teeth);
        }
        Pen.Shine(canvas, new SKRect(s * 0.26f, s * 0.15f, s * 0.5f, s * 0.3f), 0.8f);
    }

    /// <summary>A count pill: red glossy capsule in a white ring, wide enough for a few digits (nine-slice).</summary>
    public static void CountPill(SKCanvas canvas, float w, float h, SKColor color)
    {
        // Bottom margin 5 against 3 elsewhere makes room for the shadow. At h = 100 the ring is 92
        // high with radius 46.
        var r = new SKRect(3, 3, w - 3, h - 5);
        using var ring = Pen.RoundRect(r, r.Height / 2);
        Pen.Shadow(canvas, ring, h, 0.32f, 0.05f);
        using (var fill = Pen.Fill(SKColors.White))
            canvas.DrawPath(ring, fill);
        // The inset scales with h, so the white ring keeps its proportion at any height. At h =
        // 100 it is 9 wide, and the rim drawn last on the ring's edge covers the outer 2 of that.
        var inner = SKRect.Inflate(r, -h * 0.09f, -h * 0.09f);
        using var disc = Pen.RoundRect(inner, inner.Height / 2);
        Pen.Glossy(canvas, disc, color, h, 0.04f, false);
        using var rim = Pen.Stroke(Tone.Dark(color, 0.45f), h * 0.04f);
        canvas.DrawPath(ring, rim);
    }

    /// <summary>
    /// The tutorial's hole: dark all round a clear rounded rectangle whose corners are the slices'
    /// (nine-slice; the clear middle stretches to the hole's size).
    /// </summary>
    public static void RectHole(SKCanvas canvas, float size, float inset, float radius, SKColor dark)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, size, size));
        // A corner occupies inset + radius from each side, and slice borders must be at least that
        // wide. For example, size 128 with inset 24 and radius 20 uses 44 per side and leaves 40
        // to stretch.
        using var hole = Pen.RoundRect(new SKRect(inset, inset, size - inset, size - inset), radius);
        // Subtracting the hole from the square means its middle is never painted, so whatever lies
        // behind the sprite shows through. Filling the square and drawing over it could not give
        // that.
        using var ring = all.Op(hole, SKPathOp.Difference);
        using var fill = Pen.Fill(dark);
        canvas.DrawPath(ring, fill);
        // The stroke is centred on the hole's edge, so half of the glow falls on the dark and half
        // inside the clear area, and the blur softens both sides.
        using var glow = Pen.Stroke(Tone.Alpha(SKColors.White, 0.55f), 4);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        canvas.DrawPath(hole, glow);
    }

    /// <summary>The tutorial's round hole: dark all round a clear circle with a soft white edge.</summary>
    public static void CircleHole(SKCanvas canvas, float size, SKColor dark)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, size, size));
        float c = size / 2;
        // The radius of 0.48 leaves a thin dark margin where the circle comes nearest the sides:
        // 5.12 pixels at size 256. Without it the glow's outer half would be cut off there.
        using var hole = Pen.Circle(c, c, size * 0.48f);
        using var ring = all.Op(hole, SKPathOp.Difference);
        using var fill = Pen.Fill(dark);
        canvas.DrawPath(ring, fill);
        using var glow = Pen.Stroke(Tone.Alpha(SKColors.White, 0.55f), 5);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        canvas.DrawPath(hole, glow);
    }

    /// <summary>A chunky arrow pointing down, gold with a dark rim, for the tutorial's card.</summary>
    public static void ArrowDown(SKCanvas canvas, float size)
    {
        float s = size;
        using var arrow = new SKPath();
        // The shaft is 0.28 wide and the head 0.72, both centred on x = 0.5, with the shoulders at
        // half height and the tip at 0.92.
        arrow.MoveTo(s * 0.36f, s * 0.08f);
        arrow.LineTo(s * 0.64f, s * 0.08f);
        arrow.LineTo(s * 0.64f, s * 0.5f);
        arrow.LineTo(s * 0.86f, s * 0.5f);
        arrow.LineTo(s * 0.5f, s * 0.92f);
        arrow.LineTo(s * 0.14f, s * 0.5f);
        arrow.LineTo(s * 0.36f, s * 0.5f);
        arrow.Close();
        using var corner = SKPathEffect.CreateCorner(s * 0.05f);
        using var round = new SKPaint { PathEffect = corner };
        using var rounded = new SKPath();
        // GetFillPath bakes the corner effect into real geometry. The outline and the glossy body
        // then use the same rounded shape; an effect left on one paint would not affect the other.
        round.GetFillPath(arrow, rounded);
        using (var outline = Pen.Stroke(Tone.Dark(GOLD, 0.55f), s * 0.07f))
        {
            outline.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(rounded, outline);
        }
        Pen.Glossy(canvas, rounded, GOLD, s, 0f, false);
    }

    /// <summary>An extra pick-up slot: a slot's rounded well with a green plus badge at its corner.</summary>
    public static void ExtraSlot(SKCanvas canvas, float size)
    {
        float s = size;
        // The well sits left of and below centre, leaving space at the upper right for the badge,
        // which reaches x = 0.93 and y = 0.07.
        var well = new SKRect(s * 0.12f, s * 0.16f, s * 0.8f, s * 0.84f);
        using var frame = Pen.RoundRect(well, s * 0.14f);
        Pen.Shadow(canvas, frame, s, 0.3f, 0.04f);
        using (var fill = Pen.Fill(Tone.Hex(0xB6A3EC)))
        {
            fill.Shader = Pen.Vertical(well, Tone.Hex(0xCFC2F5), Tone.Hex(0x9C86E0));
            canvas.DrawPath(frame, fill);
        }
        var inner = SKRect.Inflate(well, -s * 0.06f, -s * 0.06f);
        using var hole = Pen.RoundRect(inner, s * 0.1f);
        using (var fill = Pen.Fill(Tone.Hex(0xE9EDF6)))
        {
            fill.Shader = Pen.Vertical(inner, Tone.Hex(0xD5DBE8), Tone.Hex(0xF6F8FC));
            canvas.DrawPath(hole, fill);
        }
        Pen.InnerGlow(canvas, hole, Tone.Alpha(Tone.Hex(0x5A4A8A), 0.5f), s * 0.03f, s * 0.03f);
        using (var rim = Pen.Stroke(Tone.Hex(0x6C58B0), s * 0.025f))
            canvas.DrawPath(frame, rim);
        // The badge.
        float bx = s * 0.76f, by = s * 0.24f, br = s * 0.17f;
        // The centre lies close to the well's top right corner at (0.8, 0.16), so the badge
        // overlaps the frame and has to be drawn after it.
        using var badge = Pen.Circle(bx, by, br);
        // The size argument is s * 0.4 rather than s, near the badge's own diameter of 0.34 s, so
        // effects scaled by it suit the smaller shape.
        Pen.Glossy(canvas, badge, UiPainter.GREEN, s * 0.4f, 0.05f);
        using (var ring = Pen.Stroke(SKColors.White, s * 0.025f))
            canvas.DrawPath(badge, ring);
        Glyphs.Plus(canvas, bx, by, br * 1.1f, SKColors.White, Tone.Dark(UiPainter.GREEN, 0.5f));
    }

    /// <summary>A heart cracked in two, halves apart: a life lost.</summary>
    public static void BrokenHeart(SKCanvas canvas, float size)
    {
        float c = size / 2;
        using var heart = UiPainter.HeartPath(c, size * 0.53f, size * 0.88f);
        using var crack = new SKPath();
        crack.MoveTo(c - size * 0.02f, size * 0.1f);
        crack.LineTo(c + size * 0.06f, size * 0.32f);
        crack.LineTo(c - size * 0.06f, size * 0.48f);
        crack.LineTo(c + size * 0.05f, size * 0.64f);
        crack.LineTo(c, size * 0.95f);
        // The cutter follows the zigzag down, then runs along the left side of the sprite and
        // closes back to the crack's top. AddPath leaves its contour open, which is why the next
        // LineTo continues from the crack's last point.
        using var leftCut = new SKPath();
        leftCut.AddPath(crack);
        leftCut.LineTo(0, size);
        leftCut.LineTo(0, 0);
        leftCut.Close();
        // Both halves come from the same cutter, one as intersection and one as difference, so
        // their broken edges match exactly.
        using var left = heart.Op(leftCut, SKPathOp.Intersect);
        using var right = heart.Op(leftCut, SKPathOp.Difference);
        var red = Tone.Hex(0xFF4D6D);
        canvas.Save();
        // The later Translate applies to the shape first and the rotation second. The pivot is
        // near the heart's bottom, so the halves lean apart mostly at the top.
        canvas.RotateDegrees(-8, c, size * 0.9f);
        canvas.Translate(-size * 0.04f, 0);
        Pen.Glossy(canvas, left, red, size, 0.035f);
        // Drawn before Restore so that the highlight tilts and moves with the left half.
        Pen.Shine(canvas, new SKRect(size * 0.2f, size * 0.22f, size * 0.4f, size * 0.36f), 0.8f);
        canvas.Restore();
        canvas.Save();
        // The preceding Restore removed the left half's transform; without it this rotation would
        // merely undo the first one.
        canvas.RotateDegrees(8, c, size * 0.9f);
        canvas.Translate(size * 0.04f, 0);
        Pen.Glossy(canvas, right, red, size, 0.035f);
        canvas.Restore();
    }

    /// <summary>A little video camera on a rounded tag: "watch an ad".</summary>
    public static void Video(SKCanvas canvas, float size)
    {
        float s = size;
        using var body = Pen.RoundRect(new SKRect(s * 0.08f, s * 0.28f, s * 0.66f, s * 0.74f), s * 0.1f);
        using var lens = new SKPath();
        // The lens starts at 0.64, slightly inside the body's right side at 0.66, so no gap opens
        // between them.
        lens.MoveTo(s * 0.64f, s * 0.44f);
        lens.LineTo(s * 0.92f, s * 0.3f);
        lens.LineTo(s * 0.92f, s * 0.72f);
        lens.LineTo(s * 0.64f, s * 0.58f);
        lens.Close();
        var edge = Tone.Hex(0x2F5A8C);
        // Both outlines are laid down before either fill. The fills then cover the strokes where
        // the parts meet, and body and lens read as one shape with a single outer line.
        using (var outline = Pen.Stroke(edge, s * 0.08f))
        {
            outline.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(body, outline);
            canvas.DrawPath(lens, outline);
        }
        using (var fill = Pen.Fill(SKColors.White))
        {
            canvas.DrawPath(body, fill);
            canvas.DrawPath(lens, fill);
        }
        using var play = Glyphs.PlayTriangle(s * 0.38f, s * 0.51f, s * 0.24f);
        using var red = Pen.Fill(UiPainter.RED);
        canvas.DrawPath(play, red);
    }

    /// <summary>Soft golden rays round a glow, behind a reward or a new booster.</summary>
    public static void Rays(SKCanvas canvas, float size)
    {
        float c = size / 2;
        using (var glow = Pen.Fill(SKColors.White))
        {
            // The last stop has zero alpha exactly at the circle's radius, so the glow fades out
            // instead of ending in a visible edge at the sprite's border.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [Tone.Alpha(Tone.Hex(0xFFF4C2), 0.95f), Tone.Alpha(GOLD, 0.45f), Tone.Alpha(GOLD, 0f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c, glow);
        }
        using var rays = new SKPath();
        const int count = 14;
        for (int i = 0; i < count; i++)
        {
            // Rays are spaced 360 / 14, about 25.7 degrees, and cover 0.18 of a step on either
            // side of their centre. Ray 0 spans about -4.6 to 4.6 degrees, so the gaps are wider
            // than the rays.
            float a0 = (i - 0.18f) * MathF.PI * 2 / count, a1 = (i + 0.18f) * MathF.PI * 2 / count;
            rays.MoveTo(c, c);
            rays.LineTo(c + MathF.Cos(a0) * c, c + MathF.Sin(a0) * c);
            rays.LineTo(c + MathF.Cos(a1) * c, c + MathF.Sin(a1) * c);
            rays.Close();
        }
        using var paint = Pen.Fill(SKColors.White);
        // One gradient centred on c serves the whole path, so the rays fade evenly with distance
        // and vanish before their flat outer ends could show.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [Tone.Alpha(SKColors.White, 0.7f), Tone.Alpha(Tone.Hex(0xFFF0B0), 0.35f), Tone.Alpha(Tone.Hex(0xFFF0B0), 0f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(rays, paint);
    }

    /// <summary>The booster tutorial's card: a plum speech panel with a cream rim (nine-slice).</summary>
    public static void Card(SKCanvas canvas, float w, float h)
    {
        // Full corners need w of at least 84 and h of at least 88. Outer and inner outlines reach
        // that limit together, because inset and radius both differ by 8.
        var r = new SKRect(6, 4, w - 6, h - 12);
        using var outer = Pen.RoundRect(r, 36);
        Pen.Shadow(canvas, outer, h, 0.4f, 0.05f);
        using (var fill = Pen.Fill(UiPainter.CREAM))
            canvas.DrawPath(outer, fill);
        var inner = SKRect.Inflate(r, -8, -8);
        // Radius 28 is the outer 36 less the inset of 8, so the arcs share a centre and the cream
        // rim keeps its width round the corners.
        using var face = Pen.RoundRect(inner, 28);
        using (var fill = Pen.Fill(PLUM))
        {
            fill.Shader = Pen.Vertical(inner, Tone.Light(PLUM, 0.18f), PLUM);
            canvas.DrawPath(face, fill);
        }
        Pen.InnerGlow(canvas, face, Tone.Alpha(SKColors.White, 0.25f), 4, 4);
        using var rim = Pen.Stroke(Tone.Dark(PLUM, 0.4f), 3);
        canvas.DrawPath(outer, rim);
    }
}
