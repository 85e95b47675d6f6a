/*
 * Renders each recipe twice and prints one line per rule, counting passes and failures. Rules on
 * layout and pixels use the first render, while those on names and borders read the recipe itself.
 * Each helper stops at its first offender and hands back its name as the detail, but the run goes
 * on to the remaining rules and recipes. The result is true only when nothing failed, which
 * includes an empty list of recipes.
 */
namespace Spindle.ArtForge.Atlas;

/// <summary>Self-check: every atlas renders to the same bytes twice, and its sprites are inside and apart.</summary>
public static class AtlasCheck
{
    public static bool Run(IReadOnlyList<AtlasRecipe> recipes)
    {
        int passed = 0, failed = 0;
        foreach (var recipe in recipes)
        {
            var first = AtlasRenderer.Render(recipe);
            var second = AtlasRenderer.Render(recipe);
            // Both the PNG bytes and the JSON must match, so anything in drawing or writing that
            // varies between runs shows up here.
            Report(ref passed, ref failed, $"{recipe.Name}: same bytes on a second render",
                first.Png.AsSpan().SequenceEqual(second.Png) && first.Json == second.Json);
            Report(ref passed, ref failed, $"{recipe.Name}: texture within 2048x2048", first.Width <= 2048 && first.Height <= 2048);
            // Arguments are evaluated left to right, so the helper has set the detail before it is
            // passed on as the last argument.
            Report(ref passed, ref failed, $"{recipe.Name}: sprites inside the texture", Inside(first, out string inside), inside);
            Report(ref passed, ref failed, $"{recipe.Name}: sprites do not overlap", Apart(first, out string apart), apart);
            Report(ref passed, ref failed, $"{recipe.Name}: sprite names unique", Unique(recipe, out string names), names);
            Report(ref passed, ref failed, $"{recipe.Name}: nine-slice borders fit", BordersFit(recipe, out string borders), borders);
            Report(ref passed, ref failed, $"{recipe.Name}: sprite edges copied into the gutter", Extruded(first, out string edges), edges);
        }
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0;
    }

    private static void Report(ref int passed, ref int failed, string what, bool ok, string detail = "")
    {
        if (ok)
            passed++;
        else
            failed++;
        Console.WriteLine((ok ? "ok   " : "FAIL ") + what + (ok || detail.Length == 0 ? "" : ": " + detail));
    }

    private static bool Inside(RenderedAtlas atlas, out string detail)
    {
        foreach (var p in atlas.Placements)
        {
            // Right and Bottom are exclusive, so a sprite may end exactly at the texture's size: X
            // 2 and width 62 fit a width of 64.
            if (p.X < 0 || p.Y < 0 || p.Right > atlas.Width || p.Bottom > atlas.Height)
            {
                detail = p.Sprite.Name;
                return false;
            }
        }
        detail = "";
        return true;
    }

    private static bool Apart(RenderedAtlas atlas, out string detail)
    {
        var list = atlas.Placements;
        for (int i = 0; i < list.Count; i++)
        {
            for (int j = i + 1; j < list.Count; j++)
            {
                var a = list[i];
                var b = list[j];
                // Strict comparisons let sprites touch: with one spanning 2 to 12, a neighbour
                // starting at 12 passes and one at 11 fails, if their rows also meet. The gutter's
                // width is not tested here.
                if (a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom)
                {
                    detail = a.Sprite.Name + " and " + b.Sprite.Name;
                    return false;
                }
            }
        }
        detail = "";
        return true;
    }

    private static bool Unique(AtlasRecipe recipe, out string detail)
    {
        var seen = new HashSet<string>();
        foreach (var s in recipe.Sprites)
        {
            if (!seen.Add(s.Name))
            {
                detail = s.Name;
                return false;
            }
        }
        detail = "";
        return true;
    }

    /// <summary>
    /// Reads the encoded PNG back, so it tests the pixels as written to the file. Each sprite's
    /// outermost row or column must equal the one just outside it: for X 2 and width 10, column 1
    /// matches column 2 and column 12 matches column 11. Gutter corners are not compared.
    /// </summary>
    private static bool Extruded(RenderedAtlas atlas, out string detail)
    {
        using var bitmap = SkiaSharp.SKBitmap.Decode(atlas.Png);
        foreach (var p in atlas.Placements)
        {
            // A neighbour outside the texture counts as equal, since there is no pixel there to
            // copy into.
            bool Same(int x, int y, int ox, int oy) =>
                x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height || bitmap.GetPixel(x, y) == bitmap.GetPixel(ox, oy);
            for (int x = p.X; x < p.Right; x++)
            {
                if (!Same(x, p.Y - 1, x, p.Y) || !Same(x, p.Bottom, x, p.Bottom - 1))
                {
                    detail = p.Sprite.Name;
                    return false;
                }
            }
            for (int y = p.Y; y < p.Bottom; y++)
            {
                if (!Same(p.X - 1, y, p.X, y) || !Same(p.Right, y, p.Right - 1, y))
                {
                    detail = p.Sprite.Name;
                    return false;
                }
            }
        }
        detail = "";
        return true;
    }

    private static bool BordersFit(AtlasRecipe recipe, out string detail)
    {
        foreach (var s in recipe.Sprites)
        {
            var b = s.Border;
            // The length test comes first, so the indexing after it cannot go out of range.
            // Entries 0 and 2 share the width, 1 and 3 the height; borders of 4 and 6 just fit a
            // width of 10.
            if (b.Length != 4 || b[0] < 0 || b[1] < 0 || b[2] < 0 || b[3] < 0 || b[0] + b[2] > s.Width || b[1] + b[3] > s.Height)
            {
                detail = s.Name;
                return false;
            }
        }
        detail = "";
        return true;
    }
}
