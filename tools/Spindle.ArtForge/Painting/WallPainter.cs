using SkiaSharp;

namespace Spindle.ArtForge.Painting;

/// <summary>
/// Draws the quarter-cell wall pieces. A piece covers one corner quadrant of a wall cell plus a margin into open
/// neighbours (front face, shadow); an inner piece covers the whole 2x2-quadrant block around its concave corner,
/// since the two wall quadrants beside it get no piece of their own. Every piece's pivot is its cell's centre.
/// Solid wall runs a couple of pixels past each piece's own area, so pieces that meet overlap slightly.
/// </summary>
public static class WallPainter
{
    public const int CELL = 128;
    public const int QUAD = 64;
    public const int MARGIN = 24;
    // Solid wall carried this far past a piece's own area, so that filtering at a seam between two pieces
    // samples wall on both sides instead of a clear pixel.
    public const int EXTRUDE = 2;
    public const int SIZE = QUAD + 2 * MARGIN;
    // An inner block has no margin; it keeps one clear pixel past its extrusion, as every other piece does,
    // so that where the border strips end their edges line up.
    private const int INNER_PAD = EXTRUDE + 1;
    public const int INNER_SIZE = 2 * QUAD + 2 * INNER_PAD;
    private const float ROUND = 18f;
    private const float FACE = 11f;

    /// <summary>The 17 pieces in their game order; corner 0 top-left, 1 top-right, 2 bottom-right, 3 bottom-left.</summary>
    public static readonly (string Name, int Corner, int Kind)[] PIECES =
    [
        ("InnerBotLeft", 3, 1), ("InnerBotRight", 2, 1), ("InnerTopLeft", 0, 1), ("InnerTopRight", 1, 1),
        ("OuterBotLeft", 3, 2), ("OuterBotRight", 2, 2), ("OuterTopLeft", 0, 2), ("OuterTopRight", 1, 2),
        ("StraightTopLeft", 0, 3), ("StraightBotLeft", 3, 3), ("StraightTopRight", 1, 3), ("StraightBotRight", 2, 3),
        ("Straight2TopLeft", 0, 4), ("Straight2TopRight", 1, 4), ("Straight2BotRight", 2, 4), ("Straight2BotLeft", 3, 4),
        ("Floor", 0, 5),
    ];

    // Per corner: the "left" and "right" edge neighbours (image coordinates, y down) and the quadrant's origin in the cell.
    private static readonly (int Lx, int Ly, int Rx, int Ry, int Qx, int Qy)[] corners =
    [
        (-1, 0, 0, -1, 0, 0),
        (0, -1, 1, 0, QUAD, 0),
        (1, 0, 0, 1, QUAD, QUAD),
        (0, 1, -1, 0, 0, QUAD),
    ];

    public static int Size(int kind) => kind == 1 ? INNER_SIZE : SIZE;

    /// <summary>Pivot of a corner's pieces (fraction, from the bottom-left).</summary>
    public static (float X, float Y) Pivot(int corner, int kind)
    {
        float near = (MARGIN + QUAD) / (float)SIZE, far = MARGIN / (float)SIZE;
        if (kind == 1)
        {
            near = (INNER_PAD + 2 * QUAD) / (float)INNER_SIZE;
            far = INNER_PAD / (float)INNER_SIZE;
        }
        return corner switch
        {
            0 => (near, far),
            1 => (far, far),
            2 => (far, near),
            _ => (near, near),
        };
    }

    public static void Piece(SKCanvas canvas, int corner, int kind, WallSet set)
    {
        // Wall flags of (left, forward, right) for the piece kind: 1 inner, 2 outer, 3 straight, 4 straight2, 5 floor.
        (bool l, bool f, bool r) = kind switch
        {
            1 => (false, true, true),
            2 => (false, false, false),
            3 => (false, false, true),
            4 => (true, false, false),
            _ => (true, true, true),
        };
        var c = corners[corner];
        var grid = new bool[3, 3];
        for (int gx = 0; gx < 3; gx++)
            for (int gy = 0; gy < 3; gy++)
                grid[gx, gy] = true;
        void Set(int dx, int dy, bool v) => grid[dx + 1, dy + 1] = v;
        Set(c.Lx, c.Ly, l);
        Set(c.Rx, c.Ry, r);
        Set(c.Lx + c.Rx, c.Ly + c.Ry, f);
        // Edges run on straight past the quadrant.
        Set(c.Lx - c.Rx, c.Ly - c.Ry, l);
        Set(c.Rx - c.Lx, c.Ry - c.Ly, r);

        const int n = 3 * CELL;
        var mask = new bool[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                mask[y * n + x] = grid[x / CELL, y / CELL];
        var d = Rounded(mask, n);

        int size = Size(kind);
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // An inner block is centred on the cell's corner point; other pieces on their quadrant.
        // The piece's own area starts `pad` pixels in and spans `extent`.
        int pad = kind == 1 ? INNER_PAD : MARGIN, extent = kind == 1 ? 2 * QUAD : QUAD;
        int ox = kind == 1 ? CELL + (c.Qx == 0 ? -QUAD : QUAD) - INNER_PAD : CELL + c.Qx - MARGIN;
        int oy = kind == 1 ? CELL + (c.Qy == 0 ? -QUAD : QUAD) - INNER_PAD : CELL + c.Qy - MARGIN;
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                int gx = ox + px, gy = oy + py;
                bool alongX = px >= pad && px < pad + extent, alongY = py >= pad && py < pad + extent;
                SKColor color;
                if (alongX && alongY)
                    color = Shade(d, n, gx, gy, set, true);
                else if (kind != 1 && Owned(grid, gx, gy, alongX, alongY))
                    color = Shade(d, n, gx, gy, set, false);
                else if (px >= pad - EXTRUDE && px < pad + extent + EXTRUDE && py >= pad - EXTRUDE && py < pad + extent + EXTRUDE)
                    color = Extruded(Shade(d, n, gx, gy, set, true));
                else
                    color = SKColors.Transparent;
                bitmap.SetPixel(px, py, color);
            }
        }
        using var paint = new SKPaint();
        canvas.DrawBitmap(bitmap, 0, 0, paint);
    }

    /// <summary>
    /// Whether a margin pixel is this piece's: it lies in an open cell beside the quadrant (level with it, so the
    /// neighbouring quadrant's piece owns the stretch beside itself), or in an open diagonal cell whose two
    /// neighbours beside the quadrant are open too. Each open pixel is painted by one piece only, or its shadow
    /// would darken where two pieces' margins overlap.
    /// </summary>
    private static bool Owned(bool[,] grid, int gx, int gy, bool alongX, bool alongY)
    {
        int cx = gx / CELL - 1, cy = gy / CELL - 1;
        if (grid[cx + 1, cy + 1])
            return false;
        if (cx != 0 && cy != 0)
            return !grid[cx + 1, 1] && !grid[1, cy + 1];
        return alongX || alongY;
    }

    // Only solid wall is carried over: a see-through pixel (shadow, soft edge) laid twice would come out darker.
    private static SKColor Extruded(SKColor color) => color.Alpha == 255 ? color : SKColors.Transparent;

    /// <summary>Signed distance with convex corners rounded and concave corners filleted.</summary>
    private static float[] Rounded(bool[] mask, int n)
    {
        var d0 = DistanceField.Signed(mask, n, n);
        var a = new bool[n * n];
        for (int i = 0; i < a.Length; i++) a[i] = d0[i] < ROUND;
        var d1 = DistanceField.Signed(a, n, n);
        var b = new bool[n * n];
        for (int i = 0; i < b.Length; i++) b[i] = d1[i] + ROUND < -ROUND;
        var d2 = DistanceField.Signed(b, n, n);
        for (int i = 0; i < d2.Length; i++) d2[i] -= ROUND;
        return d2;
    }

    private static float At(float[] d, int n, int x, int y)
    {
        x = Math.Clamp(x, 0, n - 1);
        y = Math.Clamp(y, 0, n - 1);
        return d[y * n + x];
    }

    private static SKColor Shade(float[] d, int n, int x, int y, WallSet set, bool inQuad)
    {
        float dist = At(d, n, x, y);
        // Top surface, lit from the top-left near its edges, with a faint felt dot pattern.
        float topCover = Math.Clamp(0.5f - dist, 0f, 1f);
        SKColor top = set.Top;
        if (topCover > 0)
        {
            float gx = At(d, n, x + 1, y) - At(d, n, x - 1, y);
            float gy = At(d, n, x, y + 1) - At(d, n, x, y - 1);
            float len = MathF.Sqrt(gx * gx + gy * gy) + 1e-4f;
            float light = (-gx - gy) / (len * 1.4142f);
            float edge = Math.Clamp(1f + dist / 7f, 0f, 1f);
            top = light > 0 ? Tone.Mix(top, Tone.Light(set.Top, 0.55f), light * edge) : Tone.Mix(top, Tone.Dark(set.Top, 0.2f), -light * edge);
            float rim = Math.Clamp(1f - Math.Abs(dist + 1.2f) / 1.4f, 0f, 1f);
            top = Tone.Mix(top, set.Outline, rim * 0.7f);
            float fx = ((x % 32) + 32) % 32 - 16f, fy = ((y % 32) + 32) % 32 - 16f;
            float dot = Math.Clamp(1.5f - MathF.Sqrt(fx * fx + fy * fy) / 1.6f, 0f, 1f);
            top = Tone.Mix(top, Tone.Light(set.Top, 0.5f), dot * 0.35f * (1f - edge));
            if (topCover >= 1f || !inQuad && topCover > 0)
                return top.WithAlpha((byte)(255 * topCover));
        }
        // Front face hanging below bottom edges.
        float faceDist = At(d, n, x, y - (int)FACE);
        float faceCover = Math.Clamp(0.5f - faceDist, 0f, 1f) * (dist > -0.5f ? 1f : 0f);
        float depth = Math.Clamp(dist / FACE, 0f, 1f);
        var face = Tone.Mix(set.Side, Tone.Dark(set.Side, 0.3f), depth);
        float faceRim = Math.Clamp(1f - Math.Abs(faceDist + 1.2f) / 1.4f, 0f, 1f);
        face = Tone.Mix(face, set.Outline, Math.Max(faceRim, 0f) * 0.8f);
        // Soft shadow cast down-right onto the board.
        float shadowDist = At(d, n, x - 5, y - (int)FACE - 6);
        float shadow = 0.3f * Math.Clamp(1f - (shadowDist + 2f) / 12f, 0f, 1f);
        var under = new SKColor(40, 20, 60, (byte)(255 * shadow));
        var lower = faceCover > 0 ? Over(face.WithAlpha((byte)(255 * faceCover)), under) : under;
        return topCover > 0 ? Over(top.WithAlpha((byte)(255 * topCover)), lower) : lower;
    }

    /// <summary>Straight-alpha "a over b".</summary>
    private static SKColor Over(SKColor a, SKColor b)
    {
        float aa = a.Alpha / 255f, ba = b.Alpha / 255f;
        float oa = aa + ba * (1 - aa);
        if (oa <= 0) return SKColors.Transparent;
        byte Ch(byte ac, byte bc) => (byte)MathF.Round((ac * aa + bc * ba * (1 - aa)) / oa);
        return new SKColor(Ch(a.Red, b.Red), Ch(a.Green, b.Green), Ch(a.Blue, b.Blue), (byte)MathF.Round(oa * 255));
    }
}
