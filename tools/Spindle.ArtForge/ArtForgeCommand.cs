/*
 * Parses the arguments, then either checks the chosen atlas recipes in memory or renders each one
 * to a PNG and a JSON file. The rendered atlases are kept in a list, so the contact sheet, preview
 * boards and crop draw from them without rendering again. The exit code is 0 on success, 1 when a
 * check fails and 2 for a bad argument.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Sheets;

namespace Spindle.ArtForge;

/// <summary>Command line: write the atlases, check them, or draw a contact sheet.</summary>
public static class ArtForgeCommand
{
    public static int Run(string[] args)
    {
        string outDir = Path.Combine(Tools.RepoRoot.Find(), "assets", "Art");
        string? sheet = null;
        string? crop = null;
        bool check = false;
        var only = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guards on the options below need a following value, so an option that comes
                // last without one falls to the default case and prints the usage.
                case "--check": check = true; break;
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--sheet" when i + 1 < args.Length: sheet = args[++i]; break;
                case "--crop" when i + 1 < args.Length: crop = args[++i]; break;
                case "--only" when i + 1 < args.Length: only.Add(args[++i]); break;
                default:
                    Console.Error.WriteLine($"Unknown argument: {args[i]}");
                    Console.Error.WriteLine("Usage: Spindle.ArtForge [--out DIR] [--check] [--sheet FILE.png] [--only ATLAS] [--crop ATLAS:X,Y,W,H:SCALE:FILE.png]");
                    return 2;
            }
        }

        var recipes = Catalogue.All(only);
        // Returns before the output folder is created, so a check writes no atlas files and the
        // sheet and crop options have no effect.
        if (check)
            return AtlasCheck.Run(recipes) ? 0 : 1;

        Directory.CreateDirectory(outDir);
        var rendered = new List<RenderedAtlas>();
        foreach (var recipe in recipes)
        {
            var atlas = AtlasRenderer.Render(recipe);
            File.WriteAllBytes(Path.Combine(outDir, recipe.Name + ".png"), atlas.Png);
            File.WriteAllText(Path.Combine(outDir, recipe.Name + ".json"), atlas.Json);
            Console.WriteLine($"{recipe.Name}.png {atlas.Width}x{atlas.Height} {recipe.Sprites.Count} sprites {atlas.Png.Length / 1024} KiB");
            rendered.Add(atlas);
        }
        // The README describes the whole catalogue, so a run narrowed by --only leaves it alone.
        if (only.Count == 0)
            File.WriteAllText(Path.Combine(outDir, "README.md"), ReadmeWriter.Write(recipes));
        if (sheet != null)
        {
            ContactSheet.Write(rendered, sheet, 4096);
            // The extension is removed before the suffix is added: out.png gives
            // out-board-normal.png and so on.
            foreach (var set in new[] { "normal", "hard", "superhard" })
                PreviewBoard.Write(rendered, Path.ChangeExtension(sheet, null) + "-board-" + set + ".png", set);
        }
        if (crop != null)
            WriteCrop(rendered, crop);
        return 0;
    }

    /// <summary>"atlas:x,y,w,h:scale:file.png" writes an enlarged crop of one atlas.</summary>
    private static void WriteCrop(List<RenderedAtlas> rendered, string crop)
    {
        // The numbers are parsed before the atlas is looked up, and only atlases rendered in this
        // run can be found.
        var parts = crop.Split(':');
        var n = Array.ConvertAll(parts[1].Split(','), int.Parse);
        var atlas = rendered.Find(a => a.Recipe.Name == parts[0]);
        if (atlas == null)
        {
            Console.Error.WriteLine($"No atlas named {parts[0]}");
            return;
        }
        // SKRectI takes right and bottom edges, not a size: 10,20,30,40 becomes the rectangle from
        // (10, 20) to (40, 60).
        ContactSheet.WriteCrop(atlas, new SkiaSharp.SKRectI(n[0], n[1], n[0] + n[2], n[1] + n[3]), float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), parts[3]);
    }
}
