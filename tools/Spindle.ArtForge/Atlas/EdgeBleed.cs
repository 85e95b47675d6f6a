namespace Spindle.ArtForge.Atlas;

/// <summary>
/// Readies a packed texture for bilinear sampling. Clear pixels next to a sprite's drawn pixels take their
/// colour (alpha stays 0), so a blend across a sprite's soft edge never pulls in black; then each sprite's
/// edge pixels are copied one pixel out into the gutter, so sampling at the very edge of a quad sees the
/// sprite itself and not the gap.
/// </summary>
public static class EdgeBleed
{
    /// <summary>How many pixels deep colour spreads into a sprite's clear pixels.</summary>
    public const int DEPTH = 2;

    /// <summary><paramref name="rgba"/> is straight (not premultiplied) RGBA, row by row.</summary>
    public static void Apply(Span<byte> rgba, int width, int height, IReadOnlyList<Placement> placements)
    {
        foreach (var p in placements)
        {
            int w = Math.Min(p.Right, width) - p.X, h = Math.Min(p.Bottom, height) - p.Y;
            if (w <= 0 || h <= 0)
                continue;
            Bleed(rgba, width, p.X, p.Y, w, h);
            Extrude(rgba, width, height, p.X, p.Y, w, h);
        }
    }

    private static void Bleed(Span<byte> rgba, int stride, int x0, int y0, int w, int h)
    {
        // A pixel counts as coloured once it is drawn or has been given a colour; each pass grows that by one.
        var coloured = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                coloured[y * w + x] = rgba[((y0 + y) * stride + x0 + x) * 4 + 3] != 0;
        var fill = new List<(int X, int Y, byte R, byte G, byte B)>();
        for (int pass = 0; pass < DEPTH; pass++)
        {
            fill.Clear();
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    if (coloured[y * w + x])
                        continue;
                    int r = 0, g = 0, b = 0, count = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || !coloured[ny * w + nx])
                                continue;
                            int i = ((y0 + ny) * stride + x0 + nx) * 4;
                            r += rgba[i];
                            g += rgba[i + 1];
                            b += rgba[i + 2];
                            count++;
                        }
                    }
                    if (count > 0)
                        fill.Add((x, y, (byte)((r + count / 2) / count), (byte)((g + count / 2) / count), (byte)((b + count / 2) / count)));
                }
            }
            if (fill.Count == 0)
                break;
            foreach (var (x, y, r, g, b) in fill)
            {
                int i = ((y0 + y) * stride + x0 + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                coloured[y * w + x] = true;
            }
        }
    }

    private static void Extrude(Span<byte> rgba, int stride, int height, int x0, int y0, int w, int h)
    {
        // Rows first, then whole columns including the new corner pixels.
        for (int x = x0; x < x0 + w; x++)
        {
            if (y0 > 0)
                Copy(rgba, stride, x, y0, x, y0 - 1);
            if (y0 + h < height)
                Copy(rgba, stride, x, y0 + h - 1, x, y0 + h);
        }
        int top = Math.Max(y0 - 1, 0), bottom = Math.Min(y0 + h, height - 1);
        for (int y = top; y <= bottom; y++)
        {
            if (x0 > 0)
                Copy(rgba, stride, x0, y, x0 - 1, y);
            if (x0 + w < stride)
                Copy(rgba, stride, x0 + w - 1, y, x0 + w, y);
        }
    }

    private static void Copy(Span<byte> rgba, int stride, int fromX, int fromY, int toX, int toY)
    {
        int from = (fromY * stride + fromX) * 4, to = (toY * stride + toX) * 4;
        rgba.Slice(from, 4).CopyTo(rgba.Slice(to, 4));
    }
}
