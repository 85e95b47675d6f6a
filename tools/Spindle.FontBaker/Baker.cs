/*
 * Turns a TTF file into PNG bytes and JSON text, returned together in a Result; saving them is
 * left to the caller. Bake makes one Cell for each character the font has a glyph for, Pack
 * assigns the atlas positions, Render draws the outlines there, and Kerning collects pairs from
 * the same cells. Pack must run before Render and before the glyph data is copied out, because it
 * fills in AtlasX and AtlasY. The cells own their paths until Bake disposes them after drawing.
 */
using SkiaSharp;
using Spindle.Host.Serialization;
using Spindle.Host.UI.Text;

namespace Spindle.FontBaker;

/// <summary>
/// Renders a font's glyphs as white coverage (alpha) into one atlas and writes their metrics.
/// Everything is laid out in a fixed order from the font file alone, so a rebake gives the same bytes.
/// </summary>
public static class Baker
{
    public const float BASE_SIZE = 80f;
    /// <summary>
    /// Empty pixels added on all four sides of a glyph's outline, inside its cell.
    /// </summary>
    public const int PADDING = 4;
    public const int ATLAS_WIDTH = 1024;

    public sealed record Result(byte[] Png, string Json, int GlyphCount, int KerningCount, int Width, int Height);

    /// <summary>
    /// Working record for one character. It is a struct, so changing one taken from the list means
    /// storing it back. Path is null for a character with nothing to draw.
    /// </summary>
    private struct Cell
    {
        public int Code;
        public ushort Glyph;
        public SKPath? Path;
        public GlyphData Data;
    }

    public static Result Bake(string ttfPath, string name, float size, int padding)
    {
        using var typeface = SKTypeface.FromFile(ttfPath) ?? throw new InvalidDataException($"Not a font: {ttfPath}");
        using var font = new SKFont(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };
        font.GetFontMetrics(out var metrics);

        var cells = new List<Cell>();
        foreach (var code in CharacterSet.Codes())
        {
            // Glyph 0 is the font's "missing" glyph. Such a character is reported and left out of
            // the atlas and the JSON, and the bake goes on.
            var glyph = font.GetGlyph(code);
            if (glyph == 0)
            {
                Console.Error.WriteLine($"{name}: no glyph for U+{code:X4}, skipped");
                continue;
            }
            cells.Add(MakeCell(font, code, glyph, padding));
        }

        var (width, height) = Pack(cells);
        var png = Render(cells, width, height);
        var kerning = Kerning(typeface, font, cells);

        var glyphs = new GlyphData[cells.Count];
        for (var i = 0; i < cells.Count; i++)
            glyphs[i] = cells[i].Data;
        // Keeps the JSON in code order whatever order CharacterSet lists the characters in.
        Array.Sort(glyphs, static (a, b) => a.Code.CompareTo(b.Code));
        // Skia measures ascent as a negative number, upwards from the baseline, so it is negated
        // here. LineHeight is rounded from the raw sum, so it can differ slightly from a sum of
        // the rounded values.
        var data = new FontData
        {
            Name = name,
            Size = size,
            Ascent = Round(-metrics.Ascent),
            Descent = Round(metrics.Descent),
            LineHeight = Round(-metrics.Ascent + metrics.Descent + metrics.Leading),
            Padding = padding,
            Atlas = name + ".png",
            AtlasWidth = width,
            AtlasHeight = height,
            Glyphs = glyphs,
            Kerning = kerning,
        };
        foreach (var c in cells)
            c.Path?.Dispose();
        return new Result(png, HostJson.Serialize(data, indented: true) + "\n", glyphs.Length, kerning.Length, width, height);
    }

    private static Cell MakeCell(SKFont font, int code, ushort glyph, int padding)
    {
        var advance = font.GetGlyphWidths([glyph])[0];
        var path = font.GetGlyphPath(glyph);
        var data = new GlyphData { Code = code, Advance = Round(advance) };
        if (path is not null && !path.IsEmpty && !path.Bounds.IsEmpty)
        {
            // The bounds are widened to whole pixels, then padded. Y is the height of the cell's
            // top above the baseline, positive upwards, while Skia's y runs down. With padding 4,
            // bounds of 3.2, -57.6, 40.1, 0.9 (left, top, right, bottom) give X -1, Y 62, width 46
            // and height 67.
            var b = path.Bounds;
            var left = (int)MathF.Floor(b.Left) - padding;
            var top = (int)MathF.Floor(b.Top) - padding;
            var right = (int)MathF.Ceiling(b.Right) + padding;
            var bottom = (int)MathF.Ceiling(b.Bottom) + padding;
            data.X = left;
            data.Y = -top;
            data.Width = right - left;
            data.Height = bottom - top;
        }
        else
        {
            // Characters without an outline, such as the space, keep their code and advance but
            // have width 0, which makes Pack pass over them.
            path?.Dispose();
            path = null;
        }
        return new Cell { Code = code, Glyph = glyph, Path = path, Data = data };
    }

    /// <summary>Shelf packing, tallest first (ties by code), one pixel between cells; the height in rows of 64.</summary>
    private static (int Width, int Height) Pack(List<Cell> cells)
    {
        // Indexes are sorted rather than the cells, so the list stays in its original order for
        // the later steps. List.Sort is not stable; the tie on the unique code is what fixes the
        // layout.
        var order = new List<int>();
        for (var i = 0; i < cells.Count; i++)
            order.Add(i);
        order.Sort((a, b) =>
        {
            var byHeight = cells[b].Data.Height.CompareTo(cells[a].Data.Height);
            return byHeight != 0 ? byHeight : cells[a].Code.CompareTo(cells[b].Code);
        });
        int x = 1, y = 1, shelf = 0;
        foreach (var i in order)
        {
            var cell = cells[i];
            if (cell.Data.Width == 0)
                continue;
            // Starts a new shelf when the cell and its one-pixel gap no longer fit. The shelf is
            // as tall as its tallest cell.
            if (x + cell.Data.Width + 1 > ATLAS_WIDTH)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }
            cell.Data.AtlasX = x;
            cell.Data.AtlasY = y;
            // Writes the changed copy back; without this the positions would be lost.
            cells[i] = cell;
            x += cell.Data.Width + 1;
            shelf = Math.Max(shelf, cell.Data.Height);
        }
        // Rows of 64: a power of two would leave a quarter of the texture empty, drawn from process memory all the same.
        var height = (y + shelf + 1 + 63) / 64 * 64;
        // Adding 63 before the integer division rounds up: y 200 and shelf 50 give 251, then 314 /
        // 64 = 4, so a height of 256.
        return (ATLAS_WIDTH, height);
    }

    private static byte[] Render(List<Cell> cells, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
            foreach (var cell in cells)
            {
                if (cell.Path is null)
                    continue;
                canvas.Save();
                // Moves the glyph's origin so that the cell's top left corner lands on its atlas
                // position. A cell with X -1 and Y 62 placed at (1, 1) is shifted by (2, 63).
                canvas.Translate(cell.Data.AtlasX - cell.Data.X, cell.Data.AtlasY + cell.Data.Y);
                canvas.DrawPath(cell.Path, paint);
                canvas.Restore();
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>Pairs from the font's kerning table, among the printable ASCII characters.</summary>
    private static KerningPair[] Kerning(SKTypeface typeface, SKFont font, List<Cell> cells)
    {
        var pairs = new List<KerningPair>();
        // Kerning comes in font design units; this converts it to pixels. At size 80 with 1000
        // units per em, -50 becomes -4.
        var scale = font.Size / typeface.UnitsPerEm;
        var ascii = new List<Cell>();
        foreach (var c in cells)
        {
            if (c.Code > 0x20 && c.Code < 0x7F)
                ascii.Add(c);
        }
        var glyphs = new ushort[2];
        foreach (var a in ascii)
        {
            foreach (var b in ascii)
            {
                glyphs[0] = a.Glyph;
                glyphs[1] = b.Glyph;
                // Returns one adjustment for the two glyphs, or an empty array if the font has no
                // kerning data. Zero adjustments are dropped to keep the list short.
                var adjust = typeface.GetKerningPairAdjustments(glyphs);
                if (adjust.Length > 0 && adjust[0] != 0)
                    pairs.Add(new KerningPair { First = a.Code, Second = b.Code, Amount = Round(adjust[0] * scale) });
            }
        }
        return pairs.ToArray();
    }

    /// <summary>Metrics to 1/64 pixel: small files, and no float noise between runs.</summary>
    private static float Round(float v) => MathF.Round(v * 64f) / 64f;
}
