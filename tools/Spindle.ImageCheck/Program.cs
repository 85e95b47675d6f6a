using System.Globalization;
using SkiaSharp;

// Checks that a screenshot is a real picture: it exists, decodes, and has more than one colour.
// With --compare, also measures how far it is from another picture of the same size: the mean
// difference per colour channel, in 255ths, failing above --max-mean.
// Exit codes: 0 good, 1 missing or undecodable, 2 a single colour, 3 too different, 64 bad usage.
const string USAGE = "usage: Spindle.ImageCheck FILE.png [--compare OTHER.png [--max-mean N]]";
if (args.Length is not (1 or 3 or 5) || (args.Length > 1 && args[1] != "--compare") || (args.Length > 3 && args[3] != "--max-mean"))
    return Usage();
var maxMean = double.PositiveInfinity;
if (args.Length == 5 && !double.TryParse(args[4], NumberStyles.Float, CultureInfo.InvariantCulture, out maxMean))
    return Usage();

using var image = Load(args[0]);
if (image is null)
    return 1;
var distinct = CountColours(image, limit: 64);
Console.WriteLine($"image check: {args[0]} is {image.Width}x{image.Height} with {(distinct >= 64 ? "64 or more" : distinct.ToString(CultureInfo.InvariantCulture))} colours");
if (distinct <= 1)
    return 2;
if (args.Length == 1)
    return 0;

using var other = Load(args[2]);
if (other is null)
    return 1;
if (other.Width != image.Width || other.Height != image.Height)
{
    Console.Error.WriteLine($"image check: {args[2]} is {other.Width}x{other.Height}, not {image.Width}x{image.Height}");
    return 3;
}
var (mean, max) = Difference(image, other);
Console.WriteLine($"image check: mean difference per channel {mean:0.00}/255, largest {max}/255");
return mean <= maxMean ? 0 : 3;

static int Usage()
{
    Console.Error.WriteLine(USAGE);
    return 64;
}

static SKBitmap? Load(string path)
{
    if (!File.Exists(path))
    {
        Console.Error.WriteLine($"image check: {path} does not exist");
        return null;
    }
    var bitmap = SKBitmap.Decode(path);
    if (bitmap is null)
        Console.Error.WriteLine($"image check: {path} is not a readable image");
    return bitmap;
}

static int CountColours(SKBitmap image, int limit)
{
    var seen = new HashSet<uint>();
    foreach (var c in image.Pixels)
    {
        seen.Add((uint)c);
        if (seen.Count >= limit)
            break;
    }
    return seen.Count;
}

// Red, green and blue of every pixel; alpha is left out (a window's screenshot is opaque).
static (double Mean, int Max) Difference(SKBitmap a, SKBitmap b)
{
    var pa = a.Pixels;
    var pb = b.Pixels;
    long total = 0;
    var max = 0;
    for (var i = 0; i < pa.Length; i++)
    {
        var dr = Math.Abs(pa[i].Red - pb[i].Red);
        var dg = Math.Abs(pa[i].Green - pb[i].Green);
        var db = Math.Abs(pa[i].Blue - pb[i].Blue);
        total += dr + dg + db;
        max = Math.Max(max, Math.Max(dr, Math.Max(dg, db)));
    }
    return (total / (3.0 * Math.Max(pa.Length, 1)), max);
}
