/*
 * Draws the conveyor, machine hub, tray, slot, dot, arrow and veil pictures onto a canvas the
 * caller supplies, starting at (0, 0) and measured in fractions of the given size, so shapes keep
 * their proportions at any resolution. The straight belt, its end and its corner share one
 * cross-section, rails out to 0.04 and 0.96 and rubber from 0.14 to 0.86, which lets their edges
 * meet. Raised bodies go through Pen.Glossy; sunken ones are a plain or gradient fill followed by
 * Pen.InnerGlow with a dark colour. The methods can be called in any order, but inside each one
 * later draws cover earlier ones.
 */
using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>Conveyor belt pieces, the machine around them, pick-up slots, veils.</summary>
public static class PlayPainter
{
    /// <summary>
    /// BELT and RAIL colour the straight, end and corner pieces alike, so a change here keeps them
    /// matching; RAIL also colours the hub's outer bolts.
    /// </summary>
    public static readonly SKColor BELT = Tone.Hex(0x4A4E6A);
    public static readonly SKColor RAIL = Tone.Hex(0xB9C3DA);
    public static readonly SKColor MACHINE = Tone.Hex(0x7C8CE0);

    /// <summary>Straight vertical belt, tiling top to bottom: rubber slats between two rails.</summary>
    public static void Belt(SKCanvas canvas, float size)
    {
        var belt = new SKRect(size * 0.14f, 0, size * 0.86f, size);
        using (var fill = Pen.Fill(BELT))
        {
            // The gradient runs only across the belt, so the top and bottom rows have the same
            // colours and stacked tiles show no seam.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(belt.Left, 0), new SKPoint(belt.Right, 0),
                [Tone.Light(BELT, 0.12f), BELT, Tone.Dark(BELT, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(belt, fill);
        }
        using (var slat = Pen.Stroke(Tone.Dark(BELT, 0.45f), size * 0.035f))
        using (var lit = Pen.Stroke(Tone.Light(BELT, 0.25f), size * 0.015f))
        {
            slat.StrokeCap = SKStrokeCap.Butt;
            lit.StrokeCap = SKStrokeCap.Butt;
            for (int i = 0; i < 4; i++)
            {
                // Slats sit at 0.125, 0.375, 0.625 and 0.875 of the size. The half gap left at
                // each end adds up to a full 0.25 step across a tile joint, so changing the count
                // means changing both numbers.
                float y = size * (0.125f + i * 0.25f);
                canvas.DrawLine(belt.Left, y, belt.Right, y, slat);
                canvas.DrawLine(belt.Left, y + size * 0.03f, belt.Right, y + size * 0.03f, lit);
            }
        }
        // The rails come last because they overlap the rubber by 0.02 of the size on each side and
        // hide the slat ends.
        Rail(canvas, new SKRect(size * 0.04f, 0, size * 0.16f, size));
        Rail(canvas, new SKRect(size * 0.84f, 0, size * 0.96f, size));
    }

    private static void Rail(SKCanvas canvas, SKRect r)
    {
        using var fill = Pen.Fill(RAIL);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
            [Tone.Light(RAIL, 0.6f), RAIL, Tone.Dark(RAIL, 0.35f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(r, fill);
    }

    /// <summary>Belt end with its roller; <paramref name="top"/> puts the rounded end at the top.</summary>
    public static void BeltEnd(SKCanvas canvas, float size, bool top)
    {
        canvas.Save();
        if (!top)
        {
            // Points pass through the translate first, then the scale, so y becomes size - y: the
            // cap's top edge at 0.1 lands at 0.9, and the picture stays within the same tile.
            canvas.Scale(1, -1);
            canvas.Translate(0, -size);
        }
        // The shape runs on to 1.4 of the size and the clip below cuts it at the tile edge, so
        // only the top looks rounded and the other end stays open to join a belt.
        var outer = new SKRect(size * 0.04f, size * 0.1f, size * 0.96f, size * 1.4f);
        using var cap = Pen.RoundRect(outer, size * 0.44f);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, size, size));
        Pen.Shadow(canvas, cap, size, 0.2f);
        using (var fill = Pen.Fill(RAIL))
        {
            fill.Shader = Pen.Vertical(outer, Tone.Light(RAIL, 0.6f), Tone.Dark(RAIL, 0.25f));
            canvas.DrawPath(cap, fill);
        }
        using var belt = Pen.RoundRect(new SKRect(size * 0.14f, size * 0.2f, size * 0.86f, size * 1.4f), size * 0.34f);
        using (var fill = Pen.Fill(BELT))
        {
            // Uses the taller outer rectangle, as the cap does, so both gradients span 0.1 to 1.4
            // and are only about 69% through at the tile edge.
            fill.Shader = Pen.Vertical(outer, Tone.Light(BELT, 0.2f), BELT);
            canvas.DrawPath(belt, fill);
        }
        using (var roller = Pen.Stroke(Tone.Dark(BELT, 0.5f), size * 0.03f))
            canvas.DrawLine(size * 0.2f, size * 0.55f, size * 0.8f, size * 0.55f, roller);
        using (var bolt = Pen.Fill(Tone.Dark(RAIL, 0.35f)))
        {
            canvas.DrawCircle(size * 0.1f, size * 0.55f, size * 0.035f, bolt);
            canvas.DrawCircle(size * 0.9f, size * 0.55f, size * 0.035f, bolt);
        }
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>Belt turning from the bottom edge to the right edge; the other corners are this one mirrored.</summary>
    public static void BeltCorner(SKCanvas canvas, float size, bool flipX, bool flipY)
    {
        canvas.Save();
        // Each flip maps a coordinate to size minus itself. Unflipped, the belt joins bottom and
        // right; flipX makes it bottom and left, flipY top and right, both top and left.
        canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
        canvas.Translate(flipX ? -size : 0, flipY ? -size : 0);
        // The turn is centred on the tile's bottom-right corner, so a radius is also the distance
        // from that corner along either joining edge.
        var c = new SKPoint(size, size);
        void Arc(float radius, float width, SKColor color)
        {
            using var p = Pen.Stroke(color, width);
            p.StrokeCap = SKStrokeCap.Butt;
            // Skia measures angles clockwise from the right, so 180 plus a sweep of 90 goes from
            // the bottom edge, up and round to the right edge.
            canvas.DrawArc(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), 180, 90, false, p);
        }
        // A stroke spreads half its width to each side: radius 0.5 with width 0.92 covers 0.04 to
        // 0.96, and the 0.72 belt over it covers 0.14 to 0.86, leaving a rail on each side.
        Arc(size * 0.5f, size * 0.92f, RAIL);
        Arc(size * 0.5f, size * 0.72f, BELT);
        Arc(size * 0.86f, size * 0.04f, Tone.Light(RAIL, 0.5f));
        Arc(size * 0.14f, size * 0.04f, Tone.Dark(RAIL, 0.3f));
        using (var slat = Pen.Stroke(Tone.Dark(BELT, 0.45f), size * 0.035f))
        {
            // Slats stand 22.5 degrees apart; steps 0 and 4 are left out because they would lie
            // right on the joining edges.
            for (int i = 1; i < 4; i++)
            {
                float a = MathF.PI + i * MathF.PI / 8;
                canvas.DrawLine(c.X + MathF.Cos(a) * size * 0.14f, c.Y + MathF.Sin(a) * size * 0.14f,
                    c.X + MathF.Cos(a) * size * 0.86f, c.Y + MathF.Sin(a) * size * 0.86f, slat);
            }
        }
        canvas.Restore();
    }

    /// <summary>The tray an item rides on along the belt.</summary>
    public static void ItemTile(SKCanvas canvas, float size)
    {
        var r = new SKRect(size * 0.1f, size * 0.1f, size * 0.9f, size * 0.9f);
        using var tray = Pen.RoundRect(r, size * 0.22f);
        Pen.Glossy(canvas, tray, Tone.Hex(0xEFF2FB), size, 0.025f);
        var inner = SKRect.Inflate(r, -size * 0.08f, -size * 0.08f);
        using var dish = Pen.RoundRect(inner, size * 0.16f);
        using (var fill = Pen.Fill(Tone.Hex(0xD8DEF0)))
            canvas.DrawPath(dish, fill);
        // The negative shift puts the dark glow along the top inner edge, which makes the dish
        // look pressed in under light from above.
        Pen.InnerGlow(canvas, dish, Tone.Alpha(Tone.Hex(0x8C96B8), 0.8f), size * 0.03f, size * -0.03f);
    }

    /// <summary>A pick-up slot: a sunken round dish on a soft plate.</summary>
    public static void Slot(SKCanvas canvas, float size, SKColor plate)
    {
        var r = new SKRect(size * 0.06f, size * 0.08f, size * 0.94f, size * 0.92f);
        using var p = Pen.RoundRect(r, size * 0.26f);
        Pen.Glossy(canvas, p, plate, size, 0.025f);
        var dishRect = SKRect.Inflate(r, -size * 0.1f, -size * 0.1f);
        using var dish = Pen.RoundRect(dishRect, size * 0.2f);
        using (var fill = Pen.Fill(Tone.Dark(plate, 0.12f)))
        {
            // Darker at the top than at the bottom, the reverse of Pen.Glossy, so the dish reads
            // as a hollow in the raised plate.
            fill.Shader = Pen.Vertical(dishRect, Tone.Dark(plate, 0.22f), Tone.Dark(plate, 0.05f));
            canvas.DrawPath(dish, fill);
        }
        Pen.InnerGlow(canvas, dish, Tone.Alpha(Tone.Dark(plate, 0.5f), 0.8f), size * 0.04f, -size * 0.04f);
    }

    /// <summary>Fill mark under a slot: one of three dots showing items in the bag.</summary>
    public static void FillMark(SKCanvas canvas, float size, bool full)
    {
        // One call draws a single dot; the radius of 0.34 leaves a margin for the rim and shadow
        // of the full state.
        float c = size / 2;
        using var dot = Pen.Circle(c, c, size * 0.34f);
        if (full)
        {
            Pen.Glossy(canvas, dot, Tone.Hex(0x6ADB5A), size, 0.06f);
            return;
        }
        using (var fill = Pen.Fill(Tone.Hex(0xC9CFE3)))
            canvas.DrawPath(dot, fill);
        Pen.InnerGlow(canvas, dot, Tone.Alpha(Tone.Hex(0x7B84A6), 0.8f), size * 0.06f, -size * 0.06f);
    }

    /// <summary>Bouncy highlight arrow pointing down at a slot.</summary>
    public static void Arrow(SKCanvas canvas, float size)
    {
        using var path = new SKPath();
        path.MoveTo(size * 0.34f, size * 0.08f);
        path.LineTo(size * 0.66f, size * 0.08f);
        path.LineTo(size * 0.66f, size * 0.48f);
        path.LineTo(size * 0.88f, size * 0.48f);
        path.LineTo(size * 0.5f, size * 0.92f);
        path.LineTo(size * 0.12f, size * 0.48f);
        path.LineTo(size * 0.34f, size * 0.48f);
        path.Close();
        using var effect = SKPathEffect.CreateCorner(size * 0.06f);
        using var paint = new SKPaint { PathEffect = effect };
        using var rounded = new SKPath();
        // Turns the corner effect into real geometry, since Pen.Glossy draws with its own paints
        // and takes bounds and clip from the path it is given.
        paint.GetFillPath(path, rounded);
        Pen.Glossy(canvas, rounded, Tone.Hex(0xFFC533), size, 0.04f);
    }

    /// <summary>White rounded nine-slice quad for veils and flat panels, tinted at run time.</summary>
    public static void Veil(SKCanvas canvas, float size, SKColor color)
    {
        // Corners take a quarter of the size each, leaving the middle half of every side straight
        // for stretching.
        using var p = Pen.RoundRect(new SKRect(0, 0, size, size), size * 0.25f);
        using var fill = Pen.Fill(color);
        canvas.DrawPath(p, fill);
    }

    /// <summary>The spool machine's centre hub between conveyors.</summary>
    public static void MachineHub(SKCanvas canvas, float w, float h)
    {
        var r = new SKRect(w * 0.04f, h * 0.12f, w * 0.96f, h * 0.88f);
        using var body = Pen.RoundRect(r, h * 0.3f);
        // Passing the height as the size ties rim, glow and shadow to h, so a wider hub does not
        // get a thicker outline.
        Pen.Glossy(canvas, body, MACHINE, h, 0.03f);
        for (int i = 0; i < 3; i++)
        {
            // Centres follow the width but radii follow the height: bolts are 0.25w apart and 0.4h
            // across, so they overlap once w drops below 1.6h.
            float cx = w * (0.25f + 0.25f * i), cy = h * 0.5f;
            using var bolt = Pen.Circle(cx, cy, h * 0.2f);
            Pen.Glossy(canvas, bolt, i == 1 ? Tone.Hex(0xFFC83D) : RAIL, h, 0.03f, false);
            using var hole = Pen.Fill(Tone.Dark(MACHINE, 0.5f));
            canvas.DrawCircle(cx, cy, h * 0.06f, hole);
        }
    }
}
