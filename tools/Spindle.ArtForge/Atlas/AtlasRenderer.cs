/*
 * Turns a recipe into a finished atlas in memory. The packer fixes the positions and texture size,
 * the sprites are drawn onto a premultiplied bitmap, and the result is converted to straight alpha
 * for EdgeBleed before it is encoded as PNG. The JSON is built from the same placements, so it
 * agrees with the texture.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Spindle.ArtForge.Atlas;

/// <summary>Draws every sprite of an atlas into one texture and writes its JSON sidecar.</summary>
public static class AtlasRenderer
{
    public static RenderedAtlas Render(AtlasRecipe atlas)
    {
        var placements = SkylinePacker.Pack(atlas, out int width, out int height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var p in placements)
            {
                // Each sprite draws from its own (0, 0). The clip keeps it out of its neighbours,
                // and Restore undoes both clip and offset before the next one.
                canvas.Save();
                canvas.Translate(p.X, p.Y);
                canvas.ClipRect(new SKRect(0, 0, p.Sprite.Width, p.Sprite.Height));
                p.Sprite.Draw(canvas);
                canvas.Restore();
            }
            canvas.Flush();
        }
        // EdgeBleed gives colour to pixels whose alpha stays 0. Premultiplied storage cannot hold
        // that, because colour times zero alpha is zero.
        using var straight = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // ReadPixels converts between the two alpha types as it copies.
        using (var source = bitmap.PeekPixels())
        using (var target = straight.PeekPixels())
            source.ReadPixels(target);
        // Edits the bitmap's own memory, so it has to run before Encode.
        EdgeBleed.Apply(straight.GetPixelSpan(), width, height, placements);
        byte[] png = Encode(straight);
        return new RenderedAtlas(atlas, width, height, png, WriteJson(atlas, placements, width, height), placements);
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static string WriteJson(AtlasRecipe atlas, List<Placement> placements, int width, int height)
    {
        // Written by hand so the field order and number forms never change between runs.
        var sb = new StringBuilder();
        sb.Append("{\"texture\":\"").Append(atlas.Name).Append(".png\",\"width\":").Append(width)
          .Append(",\"height\":").Append(height).Append(",\"sprites\":[\n");
        // Sorting a copy leaves the placements returned with the atlas in packing order.
        var ordered = new List<Placement>(placements);
        ordered.Sort((a, b) => string.CompareOrdinal(a.Sprite.Name, b.Sprite.Name));
        for (int i = 0; i < ordered.Count; i++)
        {
            var p = ordered[i];
            var s = p.Sprite;
            // A sprite's own value wins only when above zero; otherwise the atlas default is
            // written.
            float ppu = s.Ppu > 0 ? s.Ppu : atlas.Ppu;
            sb.Append("  {\"name\":\"").Append(s.Name).Append("\",\"x\":").Append(p.X).Append(",\"y\":").Append(p.Y)
              .Append(",\"w\":").Append(s.Width).Append(",\"h\":").Append(s.Height)
              .Append(",\"pivot\":[").Append(Num(s.PivotX)).Append(',').Append(Num(s.PivotY)).Append(']')
              .Append(",\"border\":[").Append(s.Border[0]).Append(',').Append(s.Border[1]).Append(',')
              .Append(s.Border[2]).Append(',').Append(s.Border[3]).Append("],\"pixelsPerUnit\":").Append(Num(ppu)).Append('}');
            sb.Append(i + 1 < ordered.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on any machine: 1 is written as 1, and a
    /// third as 0.3333.
    /// </summary>
    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
