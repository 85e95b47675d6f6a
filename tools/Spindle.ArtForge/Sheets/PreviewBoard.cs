/*
 * Draws a mock play screen from rendered atlases and saves it as a PNG, so that joins and
 * readability can be checked. Write indexes the placed sprites by name, then paints from back to
 * front: backdrop, conveyors, pick-up row, board, header. DrawBoard picks wall pieces from each
 * wall cell's neighbours. All drawing ends in Draw, which cuts a sprite out of its atlas bitmap
 * and scales, slices or tints it; the bitmaps must therefore stay alive until the last call.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;

namespace Spindle.ArtForge.Sheets;

/// <summary>Composes a mock play screen from the atlases, to judge how the pieces join and read; never shipped.</summary>
public static class PreviewBoard
{
    /// <summary>
    /// Rows are written from the top down, `#` for wall and `.` for open. DrawBoard counts y from
    /// the bottom, so the last string is y = 0. Rows must have equal length, because the width is
    /// taken from the first.
    /// </summary>
    private static readonly string[] layout =
    [
        "##..####",
        "#...#..#",
        "..##....",
        "..##..#.",
        "......##",
        ".#....##",
    ];

    /// <summary>
    /// The set name is pasted into the cell and wall sprite names, so it must be spelled as in the
    /// board atlas, for example `superhard`.
    /// </summary>
    public static void Write(IReadOnlyList<RenderedAtlas> atlases, string path, string set)
    {
        var lookup = new Dictionary<string, (SKBitmap Bitmap, Placement Place)>();
        // Owns the bitmaps for disposal. The lookup repeats one bitmap for each sprite placed on
        // it, so disposing through the lookup would hit the same bitmap many times.
        var bitmaps = new List<SKBitmap>();
        foreach (var a in atlases)
        {
            var bmp = SKBitmap.Decode(a.Png);
            bitmaps.Add(bmp);
            foreach (var p in a.Placements)
                lookup[p.Sprite.Name] = (bmp, p);
        }
        // The 1080x2280 reference canvas, laid out roughly as the play screen: header, conveyors, pick-up row, board.
        const int width = 1080, height = 2280, cell = 128;
        using var sheet = new SKBitmap(new SKImageInfo(width, height));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(150, 190, 225));
            Draw(canvas, lookup, "play_background", 0, 0, width, height, false);
            DrawConveyors(canvas, lookup);
            DrawRow(canvas, lookup);
            // Centres the board: 8 columns of 128 px take 1024, leaving 28 px on each side.
            DrawBoard(canvas, lookup, set, (width - layout[0].Length * cell) / 2f, 1330f, cell);
            // Drawn after the conveyors so that it covers the upper ends of the belts.
            Draw(canvas, lookup, "hud_header", 0, 0, width, 300, true);
            Draw(canvas, lookup, "panel_hud", 270, 90, 540, 140, true);
            // Only the two harder sets get a ribbon; any other set name leaves this null and skips
            // it.
            SKColor? badge = set == "hard" ? new SKColor(242, 115, 51) : set == "superhard" ? new SKColor(217, 51, 115) : null;
            if (badge is { } tint)
                Draw(canvas, lookup, "ribbon_title", 370, 225, 340, 75, true, tint);
        }
        File.WriteAllBytes(path, AtlasRenderer.Encode(sheet));
        foreach (var b in bitmaps)
            b.Dispose();
    }

    // Two belts running up under the header, in their machine housing.
    private static void DrawConveyors(SKCanvas canvas, Dictionary<string, (SKBitmap Bitmap, Placement Place)> lookup)
    {
        Draw(canvas, lookup, "machine_frame", 380, 330, 320, 640, true);
        float[] columns = [406, 546];
        for (int c = 0; c < columns.Length; c++)
        {
            for (int i = 0; i < 7; i++)
            {
                // Counts upward in whole tiles from the front end at 830, so the belt tiles meet
                // without gaps.
                float y = 830 - i * 128;
                Draw(canvas, lookup, i == 0 ? "conveyor_end_bottom" : "conveyor_belt", columns[c], y, 128, 128, false);
                if (i < 6)
                {
                    // An inset of 14 centres the 100 px tray on the 128 px belt, and the 40 lifts
                    // it; the wool below uses 18 for its 92 px.
                    Draw(canvas, lookup, "conveyor_item_tile", columns[c] + 14, y + 14 - 40, 100, 100, false);
                    // The integer division i / 2 gives neighbouring items in pairs the same
                    // number: the first belt shows 0, 0, 3, 3, 6, 6 and the second 5, 5, 8, 8, 11,
                    // 11.
                    Draw(canvas, lookup, "wool_" + ((c * 5 + i / 2 * 3) % 13).ToString("00"), columns[c] + 18, y + 18 - 40, 92, 92, false);
                }
            }
        }
    }

    private static void DrawRow(SKCanvas canvas, Dictionary<string, (SKBitmap Bitmap, Placement Place)> lookup)
    {
        Draw(canvas, lookup, "row_background", 30, 1010, 1020, 210, true);
        for (int i = 0; i < 7; i++)
        {
            // Seven slots at a 140 px pitch are centred on x = 540. The 6 centres a 128 px plate
            // in its pitch, so the first starts at 56 and the last ends at 1024, 56 px from the
            // right edge.
            float x = 540 - 3.5f * 140 + i * 140 + 6;
            Draw(canvas, lookup, i < 6 ? "slot_plate" : "slot_locked", x, 1051, 128, 128, false);
            if (i < 3)
                Draw(canvas, lookup, $"bag_{(i * 4) % 13:00}", x + 8, 1055, 112, 112, false);
        }
    }

    // Cells, bags and wall pieces straight on the backdrop, as the game draws them (no board panel).
    private static void DrawBoard(SKCanvas canvas, Dictionary<string, (SKBitmap Bitmap, Placement Place)> lookup, string set, float left, float top, int cell)
    {
        int w = layout[0].Length, h = layout.Length;
        // Cells outside the layout count as wall, so the board's rim reads as solid. The range
        // tests come first and keep the array from being indexed out of bounds.
        bool Wall(int x, int y) => x < 0 || x >= w || y < 0 || y >= h || layout[h - 1 - y][x] == '#';
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Turns upward y into downward canvas y; the bottom row, y = 0, has its centre at
                // top + 5 * 128 + 64.
                float cx = left + x * cell + cell / 2f, cy = top + (h - 1 - y) * cell + cell / 2f;
                if (!Wall(x, y))
                {
                    Draw(canvas, lookup, $"cell_{set}", cx - 64, cy - 64, 128, 128, false);
                    // Spreads the 13 bag numbers in a fixed pattern, so repeated previews are
                    // comparable. Cell (2, 0) gets 14 % 13 = 1 and is drawn as `bag_01`.
                    int id = (x * 7 + y * 3) % 13;
                    Draw(canvas, lookup, (x + y) % 5 == 0 ? $"bag_closed_{id:00}" : $"bag_{id:00}", cx - 60, cy - 66, 120, 120, false);
                }
            }
        }
        // Walls need a second pass after all cells and bags, because their front faces and shadows
        // reach into open neighbours and would otherwise be painted over.
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (!Wall(x, y))
                    continue;
                float cx = left + x * cell + cell / 2f, cy = top + (h - 1 - y) * cell + cell / 2f;
                // Corners: top-left, top-right, bottom-right, bottom-left; (left, forward, right) neighbours.
                var corners = new (int Lx, int Ly, int Fx, int Fy, int Rx, int Ry)[]
                {
                    (-1, 0, -1, 1, 0, 1), (0, 1, 1, 1, 1, 0), (1, 0, 1, -1, 0, -1), (0, -1, -1, -1, -1, 0),
                };
                for (int k = 0; k < 4; k++)
                {
                    var c = corners[k];
                    bool l = Wall(x + c.Lx, y + c.Ly), f = Wall(x + c.Fx, y + c.Fy), r = Wall(x + c.Rx, y + c.Ry);
                    // All three wall gives the floor, 5; both sides open gives 2, whatever the
                    // diagonal; one side open gives 1, 3 or 4. For the wall at (1, 0), the
                    // top-left corner has three open neighbours and gets 2, while the bottom-right
                    // has only its left one open and gets 1.
                    int kind = l && f && r ? 5 : l && !f && !r ? 4 : !l && !r ? 2 : !l && f && r ? 1 : !l && !f && r ? 3 : 0;
                    // At a concave corner three wall quadrants meet, but only the one of kind 1
                    // draws, and its piece covers the whole block. The other two give 0, so
                    // nothing is drawn twice.
                    if (kind == 0)
                        continue;
                    // The index found here must equal the number in the sprite name. The floor
                    // exists once, so its corner is ignored.
                    int piece = Array.FindIndex(Painting.WallPainter.PIECES, p => p.Kind == kind && (kind == 5 || p.Corner == k));
                    string name = $"wall_{set}_{piece:00}";
                    // Unlike Draw, this throws if the name is absent, so the atlases must include
                    // the wall pieces of the chosen set.
                    var (_, place) = lookup[name];
                    var pivot = Painting.WallPainter.Pivot(k, kind);
                    // Puts the sprite's pivot on the cell's centre. Pivot Y counts from the bottom
                    // and the canvas from the top, hence 1 - pivot.Y.
                    float px = cx - pivot.X * place.Sprite.Width, py = cy - (1 - pivot.Y) * place.Sprite.Height;
                    if (kind == 5)
                    {
                        // The floor piece is drawn for the top-left corner and turned into place.
                        canvas.Save();
                        // Positive angles turn clockwise, the same way k runs round the corners,
                        // so k quarter turns about the cell's centre carry the top-left piece to
                        // corner k. The piece is therefore placed with the pivot of corner 0.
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
    }

    /// <summary>
    /// The target rectangle is in canvas pixels. An unknown name draws nothing, so a preview can be
    /// made without some of the decorative sprites. With sliced set, the sprite must have a Border.
    /// </summary>
    private static void Draw(SKCanvas canvas, Dictionary<string, (SKBitmap Bitmap, Placement Place)> lookup, string name, float x, float y, float w, float h, bool sliced, SKColor? tint = null)
    {
        if (!lookup.TryGetValue(name, out var e))
            return;
        var p = e.Place;
        var src = new SKRectI(p.X, p.Y, p.Right, p.Bottom);
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } t)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        if (sliced)
        {
            var b = p.Sprite.Border;
            // The stretching middle, measured from the sprite's own top-left corner; the top
            // border is b[3] and the bottom b[1]. For `machine_frame`, 128 px with 48 px borders,
            // it runs from 48 to 80 both ways.
            var center = new SKRectI(b[0], b[3], p.Sprite.Width - b[2], p.Sprite.Height - b[1]);
            using var sub = new SKBitmap();
            // The nine-patch call divides a whole bitmap, so the sprite is first cut out of the
            // atlas; otherwise its neighbours would be stretched along with it.
            e.Bitmap.ExtractSubset(sub, src);
            canvas.DrawBitmapNinePatch(sub, center, new SKRect(x, y, x + w, y + h), paint);
            return;
        }
        canvas.DrawBitmap(e.Bitmap, src, new SKRect(x, y, x + w, y + h), paint);
    }
}
