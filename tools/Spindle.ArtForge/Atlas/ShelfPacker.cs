/*
 * Places sprites left to right in rows of a fixed-width texture and reports the height needed,
 * rounded up to a multiple of 64.
 */
namespace Spindle.ArtForge.Atlas;

/// <summary>Packs sprites into rows, tallest first, with a transparent gutter between them.</summary>
public static class ShelfPacker
{
    public const int GUTTER = 2;

    public static List<Placement> Pack(AtlasRecipe atlas, out int height)
    {
        // Stable order: by height, then by the order the sprites were declared.
        var order = new List<(SpriteRecipe Sprite, int Index)>();
        for (int i = 0; i < atlas.Sprites.Count; i++)
            order.Add((atlas.Sprites[i], i));
        // List.Sort is not stable, so the index breaks ties and keeps the layout repeatable.
        order.Sort((a, b) =>
        {
            int c = b.Sprite.Height.CompareTo(a.Sprite.Height);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });

        var placements = new List<Placement>(order.Count);
        int x = GUTTER, y = GUTTER, rowHeight = 0;
        foreach (var (sprite, _) in order)
        {
            if (sprite.Width + 2 * GUTTER > atlas.Width)
                throw new InvalidOperationException($"Sprite {sprite.Name} is wider than atlas {atlas.Name}.");
            // With width 64 and two sprites 30 wide, the second would start at 34 and need 66, so
            // it opens a new row. The check above ensures that a sprite fits an empty row.
            if (x + sprite.Width + GUTTER > atlas.Width)
            {
                x = GUTTER;
                y += rowHeight + GUTTER;
                rowHeight = 0;
            }
            placements.Add(new Placement(sprite, x, y));
            x += sprite.Width + GUTTER;
            rowHeight = Math.Max(rowHeight, sprite.Height);
        }
        int used = y + rowHeight + GUTTER;
        // 65 becomes 128 and 64 stays 64.
        height = (used + 63) / 64 * 64;
        return placements;
    }
}
