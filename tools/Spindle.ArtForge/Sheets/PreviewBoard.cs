using SkiaSharp;
using Spindle.ArtForge.Atlas;

namespace Spindle.ArtForge.Sheets;

/// <summary>Composes a small mock level from the atlases, to judge how the pieces join; never shipped.</summary>
public static class PreviewBoard
{
    private static readonly string[] layout =
    [
        "##..####",
        "#...#..#",
        "..##....",
        "..##..#.",
        "......##",
        ".#....##",
    ];

    public static void Write(IReadOnlyList<RenderedAtlas> atlases, string path, string set)
    {
        var lookup = new Dictionary<string, (SKBitmap Bitmap, Placement Place)>();
        var bitmaps = new List<SKBitmap>();
        foreach (var a in atlases)
        {
            var bmp = SKBitmap.Decode(a.Png);
            bitmaps.Add(bmp);
            foreach (var p in a.Placements)
                lookup[p.Sprite.Name] = (bmp, p);
        }
        int w = layout[0].Length, h = layout.Length;
        const int cell = 128, pad = 96;
        using var sheet = new SKBitmap(new SKImageInfo(w * cell + 2 * pad, h * cell + 2 * pad + 400));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(150, 190, 225));
            Draw(canvas, lookup, $"board_panel_{set}", pad / 2f, pad / 2f, w * cell + pad, h * cell + pad, true);
            bool Wall(int x, int y) => x < 0 || x >= w || y < 0 || y >= h || layout[h - 1 - y][x] == '#';
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    float cx = pad + x * cell + cell / 2f, cy = pad + (h - 1 - y) * cell + cell / 2f;
                    if (!Wall(x, y))
                    {
                        Draw(canvas, lookup, $"cell_{set}", cx - 64, cy - 64, 128, 128, false);
                        int id = (x * 7 + y * 3) % 13;
                        Draw(canvas, lookup, (x + y) % 5 == 0 ? $"bag_closed_{id:00}" : $"bag_{id:00}", cx - 60, cy - 66, 120, 120, false);
                    }
                }
            }
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    if (!Wall(x, y))
                        continue;
                    float cx = pad + x * cell + cell / 2f, cy = pad + (h - 1 - y) * cell + cell / 2f;
                    // Corners: top-left, top-right, bottom-right, bottom-left; (left, forward, right) neighbours.
                    var corners = new (int Lx, int Ly, int Fx, int Fy, int Rx, int Ry)[]
                    {
                        (-1, 0, -1, 1, 0, 1), (0, 1, 1, 1, 1, 0), (1, 0, 1, -1, 0, -1), (0, -1, -1, -1, -1, 0),
                    };
                    for (int k = 0; k < 4; k++)
                    {
                        var c = corners[k];
                        bool l = Wall(x + c.Lx, y + c.Ly), f = Wall(x + c.Fx, y + c.Fy), r = Wall(x + c.Rx, y + c.Ry);
                        int kind = l && f && r ? 5 : l && !f && !r ? 4 : !l && !r ? 2 : !l && f && r ? 1 : !l && !f && r ? 3 : 0;
                        if (kind == 0)
                            continue;
                        int piece = Array.FindIndex(Painting.WallPainter.PIECES, p => p.Kind == kind && (kind == 5 || p.Corner == k));
                        string name = $"wall_{set}_{piece:00}";
                        var (_, place) = lookup[name];
                        var pivot = Painting.WallPainter.Pivot(k, kind);
                        float px = cx - pivot.X * place.Sprite.Width, py = cy - (1 - pivot.Y) * place.Sprite.Height;
                        if (kind == 5)
                        {
                            // The floor piece is drawn for the top-left corner and turned into place.
                            canvas.Save();
                            canvas.RotateDegrees(90 * k, cx, cy);
                            var p0 = Painting.WallPainter.Pivot(0, 5);
                            Draw(canvas, lookup, name, cx - p0.X * place.Sprite.Width, cy - (1 - p0.Y) * place.Sprite.Height, place.Sprite.Width, place.Sprite.Height, false);
                            canvas.Restore();
                        }
                        else
                        {
                            Draw(canvas, lookup, name, px, py, place.Sprite.Width, place.Sprite.Height, false);
                        }
                    }
                }
            }
            float rowY = pad * 1.5f + h * cell;
            for (int i = 0; i < 7; i++)
                Draw(canvas, lookup, i < 5 ? "wool_" + (i * 4).ToString("00") : "wool_" + (i + 20).ToString("00"), pad + i * 130, rowY, 120, 120, false);
        }
        File.WriteAllBytes(path, AtlasRenderer.Encode(sheet));
        foreach (var b in bitmaps)
            b.Dispose();
    }

    private static void Draw(SKCanvas canvas, Dictionary<string, (SKBitmap Bitmap, Placement Place)> lookup, string name, float x, float y, float w, float h, bool sliced)
    {
        if (!lookup.TryGetValue(name, out var e))
            return;
        var p = e.Place;
        var src = new SKRectI(p.X, p.Y, p.Right, p.Bottom);
        using var paint = new SKPaint { IsAntialias = true };
        if (sliced)
        {
            var b = p.Sprite.Border;
            var center = new SKRectI(b[0], b[3], p.Sprite.Width - b[2], p.Sprite.Height - b[1]);
            using var sub = new SKBitmap();
            e.Bitmap.ExtractSubset(sub, src);
            canvas.DrawBitmapNinePatch(sub, center, new SKRect(x, y, x + w, y + h), paint);
            return;
        }
        canvas.DrawBitmap(e.Bitmap, src, new SKRect(x, y, x + w, y + h), paint);
    }
}
