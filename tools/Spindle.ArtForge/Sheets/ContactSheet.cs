/*
 * Writes PNG files that let a person judge rendered atlases by eye. Write sets all the atlases in
 * one row, shrunk to fit a given width, while WriteCrop enlarges a part of one. Both decode the
 * atlas PNG, draw through a scaled canvas and encode the result with AtlasRenderer, replacing a
 * file already at the path.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;

namespace Spindle.ArtForge.Sheets;

/// <summary>Lays rendered atlases side by side on a board-like backdrop, for a person to look at.</summary>
public static class ContactSheet
{
    public static void Write(IReadOnlyList<RenderedAtlas> atlases, string path, int maxWidth)
    {
        const int pad = 16;
        var images = new List<SKBitmap>();
        foreach (var a in atlases)
            images.Add(SKBitmap.Decode(a.Png));
        // Starts with the left gap and adds a gap after each image, so two 1024 px atlases need 16
        // + 1040 + 1040 = 2096 px.
        int width = pad, height = 0;
        foreach (var img in images)
        {
            width += img.Width + pad;
            height = Math.Max(height, img.Height);
        }
        // The cap of 1 means a narrow sheet is never enlarged. A 2096 px row with a maxWidth of
        // 1048 gets a scale of 0.5.
        float scale = Math.Min(1f, maxWidth / (float)width);
        var info = new SKImageInfo((int)(width * scale), (int)((height + 2 * pad) * scale));
        using var sheet = new SKBitmap(info);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(120, 150, 190));
            // From here on positions are in unscaled pixels, matching the widths summed above.
            canvas.Scale(scale);
            int x = pad;
            foreach (var img in images)
            {
                // The pale card shows the atlas's extent and lies behind its transparent pixels,
                // so it has to be drawn before the image.
                using (var back = new SKPaint { Color = new SKColor(232, 236, 244) })
                    canvas.DrawRect(x, pad, img.Width, img.Height, back);
                using var paint = new SKPaint();
                canvas.DrawBitmap(img, x, pad, paint);
                x += img.Width + pad;
                img.Dispose();
            }
        }
        File.WriteAllBytes(path, AtlasRenderer.Encode(sheet));
    }

    /// <summary>Writes an enlarged crop of one atlas, to judge detail.</summary>
    public static void WriteCrop(RenderedAtlas atlas, SKRectI crop, float scale, string path)
    {
        using var src = SKBitmap.Decode(atlas.Png);
        // A 100 x 50 crop at scale 4 gives a 400 x 200 picture; fractions are cut off.
        var info = new SKImageInfo((int)(crop.Width * scale), (int)(crop.Height * scale));
        using var sheet = new SKBitmap(info);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(232, 236, 244));
            canvas.Scale(scale);
            using var paint = new SKPaint();
            // The target has the crop's own size because the canvas already scales; multiplying
            // here as well would enlarge it twice.
            canvas.DrawBitmap(src, crop, new SKRect(0, 0, crop.Width, crop.Height), paint);
        }
        File.WriteAllBytes(path, AtlasRenderer.Encode(sheet));
    }
}
