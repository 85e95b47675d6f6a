using Spindle.FontBaker;

// Bakes every font face the game ships into an atlas PNG and a metrics JSON beside the TTF.
// Usage: Spindle.FontBaker [fonts folder]; defaults to the repository's assets/fonts.
var folder = args.Length > 0 ? args[0] : FindFontsFolder();
if (folder is null || !Directory.Exists(folder))
{
    Console.Error.WriteLine("Fonts folder not found; pass it as the first argument.");
    return 1;
}

var failed = false;
foreach (var face in new[] { "Comfortaa-Regular", "Comfortaa-Bold" })
{
    var ttf = Path.Combine(folder, face + ".ttf");
    if (!File.Exists(ttf))
    {
        Console.Error.WriteLine($"Missing font file: {ttf}");
        failed = true;
        continue;
    }
    var result = Baker.Bake(ttf, face, Baker.BASE_SIZE, Baker.PADDING);
    File.WriteAllBytes(Path.Combine(folder, face + ".png"), result.Png);
    File.WriteAllText(Path.Combine(folder, face + ".json"), result.Json);
    Console.WriteLine($"{face}: {result.GlyphCount} glyphs, atlas {result.Width}x{result.Height}, {result.KerningCount} kerning pairs");
}
return failed ? 1 : 0;

static string? FindFontsFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Spindle.slnx")))
            return Path.Combine(dir.FullName, "assets", "fonts");
    }
    return null;
}
