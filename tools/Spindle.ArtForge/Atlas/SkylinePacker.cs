namespace Spindle.ArtForge.Atlas;

/// <summary>
/// Packs sprites bottom-left onto a skyline, tallest first, with a transparent gutter around each, trying
/// every texture width (a multiple of <see cref="STEP"/>) up to the recipe's and keeping the smallest texture:
/// every atlas is drawn once a frame into process memory on a software renderer, so its empty area costs.
/// </summary>
public static class SkylinePacker
{
    public const int GUTTER = 2;

    /// <summary>Texture sides are multiples of this.</summary>
    public const int STEP = 64;

    public static List<Placement> Pack(AtlasRecipe atlas, out int width, out int height)
    {
        // Stable order: by height, then width, then the order the sprites were declared.
        var order = new List<(SpriteRecipe Sprite, int Index)>();
        for (int i = 0; i < atlas.Sprites.Count; i++)
            order.Add((atlas.Sprites[i], i));
        order.Sort((a, b) =>
        {
            int c = b.Sprite.Height.CompareTo(a.Sprite.Height);
            if (c == 0)
                c = b.Sprite.Width.CompareTo(a.Sprite.Width);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });

        int widest = 0;
        foreach (var (sprite, _) in order)
            widest = Math.Max(widest, sprite.Width);
        if (widest + 2 * GUTTER > atlas.Width)
            throw new InvalidOperationException($"A sprite of {atlas.Name} is wider than the atlas.");

        List<Placement>? best = null;
        width = height = 0;
        for (int w = RoundUp(widest + 2 * GUTTER); w <= atlas.Width; w += STEP)
        {
            var placements = PackInto(order, w, out int used);
            int h = RoundUp(used);
            // The smallest area; between equals, the squarer texture.
            if (best is null || (long)w * h < (long)width * height || ((long)w * h == (long)width * height && Math.Max(w, h) < Math.Max(width, height)))
            {
                best = placements;
                width = w;
                height = h;
            }
        }
        return best!;
    }

    private static int RoundUp(int size) => (size + STEP - 1) / STEP * STEP;

    // The skyline: segments left to right, each the height of the packed area's top over its span.
    private static List<Placement> PackInto(List<(SpriteRecipe Sprite, int Index)> order, int width, out int used)
    {
        var skyline = new List<(int X, int Y, int Width)> { (0, 0, width - GUTTER) };
        var placements = new List<Placement>(order.Count);
        used = 0;
        foreach (var (sprite, _) in order)
        {
            int w = sprite.Width + GUTTER, h = sprite.Height + GUTTER;
            int bestIndex = -1, bestX = 0, bestY = int.MaxValue;
            for (int i = 0; i < skyline.Count; i++)
            {
                int x = skyline[i].X;
                if (x + w > width - GUTTER)
                    break;
                // The resting height over the span is the highest segment under it.
                int y = 0, span = 0;
                for (int j = i; j < skyline.Count && span < w; j++)
                {
                    y = Math.Max(y, skyline[j].Y);
                    span += skyline[j].Width;
                }
                // Lowest first; between equals, leftmost (the first found).
                if (y < bestY)
                {
                    bestIndex = i;
                    bestX = x;
                    bestY = y;
                }
            }
            if (bestIndex < 0)
                throw new InvalidOperationException($"Sprite {sprite.Name} does not fit a texture {width} wide.");
            placements.Add(new Placement(sprite, bestX + GUTTER, bestY + GUTTER));
            used = Math.Max(used, bestY + h + 2 * GUTTER);
            Raise(skyline, bestIndex, bestX, bestY + h, w);
        }
        return placements;
    }

    // The span [x, x + w) now stands at height top: segments under it are cut or dropped, neighbours of one height merged.
    private static void Raise(List<(int X, int Y, int Width)> skyline, int index, int x, int top, int w)
    {
        int end = x + w;
        var next = new List<(int X, int Y, int Width)>(skyline.Count + 2);
        for (int i = 0; i < index; i++)
            next.Add(skyline[i]);
        next.Add((x, top, w));
        for (int i = index; i < skyline.Count; i++)
        {
            var s = skyline[i];
            int right = s.X + s.Width;
            if (right <= end)
                continue;
            next.Add(s.X >= end ? s : (end, s.Y, right - end));
        }
        skyline.Clear();
        foreach (var s in next)
        {
            if (skyline.Count > 0 && skyline[^1].Y == s.Y)
                skyline[^1] = (skyline[^1].X, s.Y, skyline[^1].Width + s.Width);
            else
                skyline.Add(s);
        }
    }
}
