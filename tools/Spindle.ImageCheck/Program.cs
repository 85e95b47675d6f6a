using System.Globalization;
using Raylib_cs;

// Checks that a screenshot is a real picture: it exists, decodes, and has more than one colour.
// Exit codes: 0 good, 1 missing or undecodable, 2 a single colour, 64 bad usage.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Spindle.ImageCheck FILE.png");
    return 64;
}
var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine($"image check: {path} does not exist");
    return 1;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
var image = Raylib.LoadImage(path);
if (!Raylib.IsImageValid(image))
{
    Console.Error.WriteLine($"image check: {path} is not a readable image");
    return 1;
}
var distinct = CountColours(image, limit: 64);
Console.WriteLine($"image check: {path} is {image.Width}x{image.Height} with {(distinct >= 64 ? "64 or more" : distinct.ToString(CultureInfo.InvariantCulture))} colours");
Raylib.UnloadImage(image);
return distinct > 1 ? 0 : 2;

static unsafe int CountColours(Image image, int limit)
{
    var colours = Raylib.LoadImageColors(image);
    var seen = new HashSet<uint>();
    var count = image.Width * image.Height;
    for (var i = 0; i < count && seen.Count < limit; i++)
    {
        var c = colours[i];
        seen.Add((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
    }
    Raylib.UnloadImageColors(colours);
    return seen.Count;
}
