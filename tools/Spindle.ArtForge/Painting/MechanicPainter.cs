/*
 * Paints the sprites for board obstacles and their markers onto a canvas supplied by the caller.
 * Key, Lock and Latch are laid out on a 128-unit grid and scaled to the requested size; the others
 * compute coordinates from their size arguments. Layers go down from back to front, with Pen
 * supplying shapes, shadows and gloss and Tone the lighter and darker shades. Chain is composed
 * from ChainLink, while the remaining methods stand alone. Methods that scale, move or rotate the
 * canvas restore it before returning, and no state is kept between calls.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Board mechanics: key, lock, chain, curtain, ice, freeze badge, latch, hidden mark, tape, tunnels and pipes.</summary>
public static class MechanicPainter
{
    /// <summary>
    /// Separate from HudPainter's GOLD although the value is equal, so recolouring one leaves the
    /// other as it was.
    /// </summary>
    public static readonly SKColor GOLD = Tone.Hex(0xFFC83D);
    public static readonly SKColor STEEL = Tone.Hex(0xB8C4D6);
    public static readonly SKColor ICE = Tone.Hex(0xA8E4FF);
    public static readonly SKColor WOOD = Tone.Hex(0xC98B52);

    public static void Key(SKCanvas canvas, float size, SKColor color)
    {
        // Scaling the canvas lets the coordinates below stay in 128ths, so size 256 doubles them.
        // Pen.Glossy therefore receives 128 rather than size; passing size would apply the scale
        // twice.
        float s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        using var shape = new SKPath();
        shape.AddCircle(40, 64, 24);
        // The shaft starts at x = 56, inside the bow, whose right edge is at 64, and the two teeth
        // start above the shaft's lower edge. These overlaps let the parts fuse into one key.
        shape.AddRoundRect(new SKRect(56, 57, 112, 71), 5, 5);
        shape.AddRoundRect(new SKRect(88, 66, 98, 86), 3, 3);
        shape.AddRoundRect(new SKRect(102, 66, 112, 80), 3, 3);
        using var hole = Pen.Circle(40, 64, 10);
        // The difference both merges the overlapping parts and cuts the bow's hole, so what lies
        // behind the key shows through it.
        using var body = shape.Op(hole, SKPathOp.Difference);
        Pen.Glossy(canvas, body, color, 128f, 0.03f);
        Pen.Shine(canvas, new SKRect(24, 44, 44, 56), 0.7f);
        canvas.Restore();
    }

    public static void Lock(SKCanvas canvas, float size, SKColor color)
    {
        float s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(40, 62);
            shackle.LineTo(40, 44);
            // The arc's box has its centre at y = 44, so at 180 degrees it starts on the left
            // leg's end and at 360 meets the right leg. Moving the legs or the box alone would put
            // a kink in the shackle.
            shackle.ArcTo(new SKRect(40, 20, 88, 68), 180, 180, false);
            shackle.LineTo(88, 62);
            // Two strokes of one path make the outlined bar: 16 wide in dark, then 10 wide in
            // steel, leaving 3 units of dark on both sides.
            using var under = Pen.Stroke(Tone.Dark(STEEL, 0.5f), 16);
            canvas.DrawPath(shackle, under);
            using var steel = Pen.Stroke(STEEL, 10);
            steel.Shader = Pen.Vertical(new SKRect(40, 20, 88, 62), SKColors.White, Tone.Dark(STEEL, 0.2f));
            canvas.DrawPath(shackle, steel);
        }
        // The body starts at y = 56 while the shackle's legs end at 62, so it has to be painted
        // later to hide their ends.
        using var body = Pen.RoundRect(new SKRect(26, 56, 102, 112), 16);
        Pen.Glossy(canvas, body, color, 128f, 0.03f);
        using var keyhole = new SKPath();
        keyhole.AddCircle(64, 78, 8);
        keyhole.MoveTo(60, 80);
        keyhole.LineTo(57, 98);
        keyhole.LineTo(71, 98);
        keyhole.LineTo(68, 80);
        keyhole.Close();
        using (var dark = Pen.Fill(Tone.Dark(color, 0.6f)))
            canvas.DrawPath(keyhole, dark);
        Pen.Shine(canvas, new SKRect(34, 60, 64, 72), 0.6f);
        canvas.Restore();
    }

    /// <summary>One oval chain link, lying horizontally; alternate links are drawn turned.</summary>
    public static void ChainLink(SKCanvas canvas, float w, float h, bool edgeOn)
    {
        // A link seen edge-on is 0.28 of h thick against 0.72 for one seen face-on. Both share the
        // same width and centre line, so they can alternate in a row.
        var r = edgeOn ? new SKRect(w * 0.08f, h * 0.36f, w * 0.92f, h * 0.64f) : new SKRect(w * 0.08f, h * 0.14f, w * 0.92f, h * 0.86f);
        using var outer = new SKPath();
        outer.AddRoundRect(r, r.Height / 2, r.Height / 2);
        if (!edgeOn)
        {
            // Both insets depend on h, so the metal's thickness stays the same when w changes. At
            // h = 100 the ring is 72 high and its opening 34.
            var inner = SKRect.Inflate(r, -h * 0.17f, -h * 0.19f);
            using var hole = new SKPath();
            hole.AddRoundRect(inner, inner.Height / 2, inner.Height / 2);
            using var ring = outer.Op(hole, SKPathOp.Difference);
            Pen.Glossy(canvas, ring, STEEL, h, 0.05f);
            return;
        }
        Pen.Glossy(canvas, outer, STEEL, h, 0.05f);
    }

    public static void Chain(SKCanvas canvas, float w, float h)
    {
        int links = 5;
        // Links are wider than the step and so overlap their neighbours. At w = 540 the step is
        // 100 and a link's box 145 wide, of which the link fills 8 to 92 percent; the last one
        // ends at 533.4, inside the sprite.
        float step = w / (links + 0.4f);
        for (int i = 0; i < links; i++)
        {
            canvas.Save();
            canvas.Translate(i * step, 0);
            // Odd links are edge-on, so the chain begins and ends with an open ring. Later links
            // paint over the right end of the one before.
            ChainLink(canvas, step * 1.45f, h, i % 2 == 1);
            canvas.Restore();
        }
    }

    /// <summary>A stage curtain covering cells: red velvet drapes with a gold pelmet; counter drawn by the game.</summary>
    public static void Curtain(SKCanvas canvas, float size)
    {
        var red = Tone.Hex(0xD8344B);
        var rect = new SKRect(size * 0.04f, size * 0.1f, size * 0.96f, size * 0.96f);
        using var drape = Pen.RoundRect(rect, size * 0.1f);
        Pen.Shadow(canvas, drape, size);
        using (var fill = Pen.Fill(red))
        {
            int folds = 6;
            // Six folds need 13 stops, since both ends are dark. Even entries are dark creases and
            // odd ones light crests, and the gradient requires colours and stops in equal number.
            var colors = new SKColor[folds * 2 + 1];
            var stops = new float[folds * 2 + 1];
            for (int i = 0; i <= folds * 2; i++)
            {
                colors[i] = i % 2 == 0 ? Tone.Dark(red, 0.3f) : Tone.Light(red, 0.22f);
                // The cast makes this a float division; with integers the stops before the last
                // would come out as 0.
                stops[i] = i / (float)(folds * 2);
            }
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), colors, stops, SKShaderTileMode.Clamp);
            canvas.DrawPath(drape, fill);
        }
        Pen.InnerGlow(canvas, drape, Tone.Alpha(Tone.Dark(red, 0.6f), 0.6f), size * 0.03f, size * 0.03f);
        using (var outline = Pen.Stroke(Tone.Dark(red, 0.55f), size * 0.02f))
            canvas.DrawPath(drape, outline);
        // The pelmet begins above the drape's top edge and is drawn over it, hiding the rounded
        // upper corners of the cloth.
        var pelmet = new SKRect(size * 0.02f, size * 0.06f, size * 0.98f, size * 0.24f);
        using var top = Pen.RoundRect(pelmet, size * 0.06f);
        Pen.Glossy(canvas, top, GOLD, size, 0.02f);
        using var tassel = Pen.Stroke(Tone.Dark(GOLD, 0.3f), size * 0.012f);
        // Tassels sit along the pelmet's lower edge. At size 100 they start at x = 8 and step by 7
        // while below 94, which gives 13 with the last at 92.
        for (float x = pelmet.Left + size * 0.06f; x < pelmet.Right - size * 0.04f; x += size * 0.07f)
            canvas.DrawCircle(x, pelmet.Bottom - size * 0.01f, size * 0.012f, tassel);
    }

    /// <summary>Translucent ice block over a frozen bag.</summary>
    public static void Ice(SKCanvas canvas, float size, bool cracked)
    {
        var r = new SKRect(size * 0.06f, size * 0.06f, size * 0.94f, size * 0.94f);
        using var block = Pen.RoundRect(r, size * 0.16f);
        using (var fill = Pen.Fill(ICE))
        {
            // The gradient runs diagonally from corner to corner, and its stops are translucent so
            // that whatever was drawn beneath stays visible through the block.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [Tone.Alpha(SKColors.White, 0.75f), Tone.Alpha(ICE, 0.45f), Tone.Alpha(Tone.Dark(ICE, 0.25f), 0.6f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(block, fill);
        }
        Pen.InnerGlow(canvas, block, Tone.Alpha(SKColors.White, 0.9f), size * 0.03f, -size * 0.02f);
        using (var rim = Pen.Stroke(Tone.Alpha(Tone.Hex(0x5AB4E0), 0.9f), size * 0.025f))
            canvas.DrawPath(block, rim);
        using (var streak = Pen.Stroke(Tone.Alpha(SKColors.White, 0.8f), size * 0.035f))
        {
            canvas.DrawLine(size * 0.2f, size * 0.36f, size * 0.36f, size * 0.2f, streak);
            canvas.DrawLine(size * 0.22f, size * 0.52f, size * 0.52f, size * 0.22f, streak);
            canvas.DrawLine(size * 0.64f, size * 0.82f, size * 0.82f, size * 0.64f, streak);
        }
        // Whole and cracked ice share everything above, so swapping one sprite for the other
        // changes nothing except the added cracks.
        if (!cracked)
            return;
        using var crack = Pen.Stroke(Tone.Alpha(Tone.Hex(0x2E86C1), 0.85f), size * 0.018f);
        using var path = new SKPath();
        // Four cracks spread from the centre towards the sides, and a short fifth one lies near
        // the first. Keeping them in one path matters because the stroke is translucent: separate
        // draws would build up a darker spot where they meet.
        path.MoveTo(size * 0.5f, size * 0.5f); path.LineTo(size * 0.3f, size * 0.12f);
        path.MoveTo(size * 0.5f, size * 0.5f); path.LineTo(size * 0.9f, size * 0.4f);
        path.MoveTo(size * 0.5f, size * 0.5f); path.LineTo(size * 0.58f, size * 0.92f);
        path.MoveTo(size * 0.5f, size * 0.5f); path.LineTo(size * 0.1f, size * 0.7f);
        path.MoveTo(size * 0.42f, size * 0.32f); path.LineTo(size * 0.55f, size * 0.25f);
        canvas.DrawPath(path, crack);
    }

    /// <summary>Round badge with a snowflake or plain face, for counts drawn at run time.</summary>
    public static void Badge(SKCanvas canvas, float size, SKColor color, bool snowflake)
    {
        float c = size / 2, r = size * 0.42f;
        using var disc = Pen.Circle(c, c, r);
        Pen.Glossy(canvas, disc, color, size, 0.05f);
        // The ring's stroke lies inside the disc, between about 0.33 and 0.38 of size against the
        // disc's 0.42, so a band of the badge colour remains outside it.
        using (var ring = Pen.Stroke(Tone.Alpha(SKColors.White, 0.9f), size * 0.05f))
            canvas.DrawCircle(c, c, r * 0.84f, ring);
        if (snowflake)
        {
            using var flake = Pen.Stroke(Tone.Alpha(SKColors.White, 0.35f), size * 0.05f);
            for (int i = 0; i < 6; i++)
            {
                // Six arms stand 60 degrees apart. They reach 0.62 of r and so end short of the
                // ring.
                float a = i * MathF.PI / 3;
                float dx = MathF.Cos(a), dy = MathF.Sin(a);
                canvas.DrawLine(c, c, c + dx * r * 0.62f, c + dy * r * 0.62f, flake);
                // Side twigs leave the arm at 0.4 of r, turned 0.8 radians (about 46 degrees) to
                // either side of its direction, so they slant outwards.
                float bx = c + dx * r * 0.4f, by = c + dy * r * 0.4f;
                canvas.DrawLine(bx, by, bx + MathF.Cos(a + 0.8f) * r * 0.18f, by + MathF.Sin(a + 0.8f) * r * 0.18f, flake);
                canvas.DrawLine(bx, by, bx + MathF.Cos(a - 0.8f) * r * 0.18f, by + MathF.Sin(a - 0.8f) * r * 0.18f, flake);
            }
        }
    }

    /// <summary>A latch: a bolt plate with its bar pointing up (toward what it locks); the game turns it.</summary>
    public static void Latch(SKCanvas canvas, float size)
    {
        float s = size / 128f;
        canvas.Save();
        canvas.Scale(s);
        // The bar is drawn before the plate, which covers its lower 18 units and makes it seem to
        // slide out from behind.
        using var bar = Pen.RoundRect(new SKRect(52, 6, 76, 74), 10);
        Pen.Glossy(canvas, bar, STEEL, 128f, 0.03f);
        using var plate = Pen.RoundRect(new SKRect(28, 56, 100, 118), 18);
        Pen.Glossy(canvas, plate, WOOD, 128f, 0.03f);
        // This is the exact centre of the plate, and the screws below sit 10 units in from its
        // sides. Moving the plate means moving both.
        using var knob = Pen.Circle(64, 87, 14);
        Pen.Glossy(canvas, knob, GOLD, 128f, 0.03f, false);
        using (var screw = Pen.Fill(Tone.Dark(WOOD, 0.5f)))
        {
            canvas.DrawCircle(38, 66, 4, screw);
            canvas.DrawCircle(90, 66, 4, screw);
            canvas.DrawCircle(38, 108, 4, screw);
            canvas.DrawCircle(90, 108, 4, screw);
        }
        using (var arrow = new SKPath())
        {
            // The arrow lies on the exposed part of the bar with its tip up, so it shows the
            // locking direction in the unrotated sprite and turns along with it.
            arrow.MoveTo(64, 14);
            arrow.LineTo(56, 26);
            arrow.LineTo(72, 26);
            arrow.Close();
            using var p = Pen.Fill(Tone.Dark(STEEL, 0.45f));
            canvas.DrawPath(arrow, p);
        }
        canvas.Restore();
    }

    /// <summary>The hidden-colour marker: a purple bubble with a question mark.</summary>
    public static void HiddenMark(SKCanvas canvas, float size)
    {
        float c = size / 2;
        using var disc = Pen.Circle(c, c, size * 0.4f);
        // The bubble's colour is fixed and not a parameter, so the marker looks the same whatever
        // colour it hides.
        Pen.Glossy(canvas, disc, Tone.Hex(0x8E63E8), size, 0.04f);
        Glyphs.Question(canvas, c, c + size * 0.01f, size * 0.52f, SKColors.White, Tone.Hex(0x3B2370));
    }

    /// <summary>Sticky tape joining two linked cells, pointing right from the cell centre.</summary>
    public static void Tape(SKCanvas canvas, float w, float h, bool torn)
    {
        var color = Tone.Hex(0xFFE27A);
        using var path = new SKPath();
        float t = h * 0.3f, b = h * 0.7f;
        path.MoveTo(0, t);
        // Torn tape stops at 55 percent of the width, while whole tape runs to the sprite's right
        // edge.
        float end = torn ? w * 0.55f : w;
        path.LineTo(end, t);
        if (torn)
        {
            for (int i = 0; i < 4; i++)
                path.LineTo(end + (i % 2 == 0 ? h * 0.12f : 0), t + (b - t) * (i + 1) / 4f);
        }
        else
        {
            // Whole tape gets a shallow V cut into its right end, 0.08 of h deep, mirroring the
            // one made at the left end below.
            path.LineTo(w - h * 0.08f, (t + b) / 2);
            path.LineTo(w, b);
        }
        path.LineTo(0, b);
        path.LineTo(h * 0.08f, (t + b) / 2);
        path.Close();
        Pen.Shadow(canvas, path, h * 2, 0.3f, 0.03f);
        using (var fill = Pen.Fill(Tone.Alpha(color, 0.92f)))
        {
            // The shader supplies the colours, but the paint's 0.92 alpha still scales them, so
            // the tape stays slightly see-through.
            fill.Shader = Pen.Vertical(new SKRect(0, t, w, b), Tone.Light(color, 0.5f), Tone.Dark(color, 0.12f));
            canvas.DrawPath(path, fill);
        }
        using var lines = Pen.Stroke(Tone.Alpha(Tone.Dark(color, 0.3f), 0.5f), h * 0.03f);
        // Slanted creases lean left towards the bottom. The limit follows end, so on torn tape
        // they stop before the ragged edge.
        for (float x = h * 0.3f; x < end - h * 0.1f; x += h * 0.22f)
            canvas.DrawLine(x, t + h * 0.04f, x - h * 0.12f, b - h * 0.04f, lines);
        using var rim = Pen.Stroke(Tone.Dark(color, 0.4f), h * 0.025f);
        canvas.DrawPath(path, rim);
    }

    /// <summary>
    /// A pipeline tunnel: a round machine housing whose mouth faces <paramref name="dir"/> (0 top, 1 bottom, 2 left, 3 right).
    /// </summary>
    public static void Tunnel(SKCanvas canvas, float size, int dir)
    {
        canvas.Save();
        // Positive angles turn clockwise, so 90 takes the top mouth to the right and -90 to the
        // left. Direction 0 and any value not listed leave it at the top.
        float deg = dir switch { 1 => 180f, 2 => -90f, 3 => 90f, _ => 0f };
        canvas.RotateDegrees(deg, size / 2, size / 2);
        var body = Tone.Hex(0x54C7A3);
        using var housing = Pen.RoundRect(new SKRect(size * 0.1f, size * 0.16f, size * 0.9f, size * 0.92f), size * 0.24f);
        Pen.Glossy(canvas, housing, body, size, 0.03f);
        // Mouth: a dark arch opening toward the top of the sprite before turning.
        var mouth = new SKRect(size * 0.24f, size * 0.04f, size * 0.76f, size * 0.5f);
        // The orange rim is the mouth grown by 0.05 at the sides and 0.04 above and below, so its
        // top lands on the sprite's edge at y = 0. It must be drawn before the dark hole, which
        // leaves just the border visible.
        using var rimPath = Pen.RoundRect(SKRect.Inflate(mouth, size * 0.05f, size * 0.04f), size * 0.2f);
        Pen.Glossy(canvas, rimPath, Tone.Hex(0xFFB347), size, 0.03f, false);
        using var hole = Pen.RoundRect(mouth, size * 0.17f);
        using (var dark = Pen.Fill(Tone.Hex(0x2A2140)))
        {
            dark.Shader = Pen.Vertical(mouth, Tone.Hex(0x120C22), Tone.Hex(0x3E3160));
            canvas.DrawPath(hole, dark);
        }
        // Counter plate for the number of bags left (drawn at run time).
        using var plate = Pen.Circle(size * 0.5f, size * 0.68f, size * 0.15f);
        Pen.Glossy(canvas, plate, Tone.Hex(0xFFF6E4), size, 0.02f, false);
        canvas.Restore();
    }

    /// <summary>Pipe segment: straight (kind 0), or an elbow (kind 1) from bottom to right; the game turns them.</summary>
    public static void Pipe(SKCanvas canvas, float size, int kind)
    {
        var color = Tone.Hex(0x54C7A3);
        float w = size * 0.38f;
        using var path = new SKPath();
        if (kind == 0)
        {
            // Both shapes start and end at the middle of a side, so segments still meet after
            // quarter turns.
            path.MoveTo(size / 2, 0);
            path.LineTo(size / 2, size);
        }
        else
        {
            path.MoveTo(size / 2, size);
            // With the control point at the centre, the curve leaves the bottom vertically and
            // meets the right side horizontally. The bands therefore cross the border at a right
            // angle and line up with the next segment.
            path.QuadTo(size / 2, size / 2, size, size / 2);
        }
        using (var shadow = Pen.Stroke(Tone.Alpha(new SKColor(40, 24, 60), 0.25f), w))
        {
            // Butt caps end the stroke exactly on the sprite's border; a round or square cap would
            // reach past the path's end.
            shadow.StrokeCap = SKStrokeCap.Butt;
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f);
            Pen.DrawShifted(canvas, path, shadow, size * 0.04f, size * 0.06f);
        }
        void Band(SKColor c, float width)
        {
            using var p = Pen.Stroke(c, width);
            p.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(path, p);
        }
        // Bands of one path go from widest to narrowest, as a wider one would bury those before
        // it. At size 100 they are 38, about 31.9, 21.3 and 7.6 wide, which leaves a dark border
        // of about 3 on both sides and a light streak in the middle.
        Band(Tone.Dark(color, 0.45f), w);
        Band(Tone.Dark(color, 0.1f), w * 0.84f);
        Band(color, w * 0.56f);
        Band(Tone.Light(color, 0.45f), w * 0.2f);
    }
}
