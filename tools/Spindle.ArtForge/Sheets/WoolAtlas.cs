/*
 * Builds the recipe for the wool atlas: four series with one sprite per colour id (wool ball, open
 * bag, closed bag, label icon), then six bags that belong to no single colour. The colour of an id
 * comes from WoolPalette, and BagColor derives the bag's body from it. Ball returns a drawing
 * callback that the bags and the icons share as their label, so a change there shows in three of
 * the series.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The wool items and the coloured bags that hold them.</summary>
public static class WoolAtlas
{
    /// <summary>Body of a bag of that wool colour: a touch lighter than the yarn so the label reads.</summary>
    public static SKColor BagColor(int id) => Tone.Light(WoolPalette.Base(id), 0.12f);

    public static readonly SKColor WHITE_BAG = Tone.Hex(0xF4F4F6);
    public static readonly SKColor HIDDEN_BAG = Tone.Hex(0xA7A9BE);

    public static AtlasRecipe Build()
    {
        // The hue names are read from WoolPalette, but the id ranges and the modulo 39 are plain
        // text and have to be edited by hand if the palette's size changes.
        var atlas = new AtlasRecipe("wool", 128f, 2048,
            "Wool items (conveyor items and items flying into bags), bag icons and coloured bags, one entry per colour id 0-38 " +
            "(ids 39 and up wrap modulo 39). Hues: " + HueList() + "; ids 0-12 plain, 13-25 candy-striped, 26-38 speckled tweed.");
        for (int i = 0; i < WoolPalette.COUNT; i++)
        {
            // The callback captures id, a fresh copy per iteration. With i it would see the loop's
            // single shared variable, which equals COUNT once the loop ends. The 00 format pads
            // the name, so id 7 becomes wool_07.
            int id = i;
            atlas.Add($"wool_{id:00}", 128, 128, c => WoolPainter.Ball(c, id, 128f), $"wool item, colour {id}: {WoolPalette.Describe(id)}");
        }
        for (int i = 0; i < WoolPalette.COUNT; i++)
        {
            int id = i;
            atlas.Add($"bag_{id:00}", 128, 128, c => BagPainter.Bag(c, 128f, BagColor(id), false, (k, x, y, r) => BagPainter.Label(k, x, y, r, Ball(id))),
                $"open bag of colour {id} with its label (ready to take, or filling in a slot)");
        }
        for (int i = 0; i < WoolPalette.COUNT; i++)
        {
            int id = i;
            // The body is lightened by BagColor first and then darkened by 0.08, so a closed bag
            // looks duller than the open one of its colour.
            atlas.Add($"bag_closed_{id:00}", 128, 128, c => BagPainter.Bag(c, 128f, Tone.Dark(BagColor(id), 0.08f), true, (k, x, y, r) => BagPainter.Label(k, x, y, r, Ball(id))),
                $"closed (locked, not yet takeable) bag of colour {id}");
        }
        for (int i = 0; i < WoolPalette.COUNT; i++)
        {
            int id = i;
            atlas.Add($"bag_icon_{id:00}", 64, 64, c => BagPainter.Label(c, 32f, 31f, 27f, Ball(id)), $"bag icon of colour {id}: the round label shown on a bag's front");
        }
        atlas.Add("bag_open_white", 128, 128, c => BagPainter.Bag(c, 128f, WHITE_BAG, false, null), "open bag without label, near white: tint by colour at run time");
        atlas.Add("bag_closed_white", 128, 128, c => BagPainter.Bag(c, 128f, WHITE_BAG, true, null), "closed bag without label, near white: tint at run time");
        // The back and front halves are drawn with the same size and colour, so they line up when
        // placed at the same position with the items between them.
        atlas.Add("bag_back_white", 128, 128, c => BagPainter.Bag(c, 128f, WHITE_BAG, false, null, BagPainter.Part.Back), "open bag's back rim and inside, drawn behind the items in it (tint)");
        atlas.Add("bag_front_white", 128, 128, c => BagPainter.Bag(c, 128f, WHITE_BAG, false, null, BagPainter.Part.Front), "open bag's front body and rim, drawn over the items in it (tint)");
        atlas.Add("bag_hidden", 128, 128, c => BagPainter.Bag(c, 128f, HIDDEN_BAG, false, (k, x, y, r) => BagPainter.Label(k, x, y, r, Question)), "open bag of hidden colour: grey with a question-mark label");
        atlas.Add("bag_hidden_closed", 128, 128, c => BagPainter.Bag(c, 128f, Tone.Dark(HIDDEN_BAG, 0.08f), true, (k, x, y, r) => BagPainter.Label(k, x, y, r, Question)), "closed bag of hidden colour");
        return atlas;
    }

    private static string HueList()
    {
        var names = new string[WoolPalette.HUES];
        for (int i = 0; i < names.Length; i++)
            names[i] = $"{i} {WoolPalette.HueName(i)}";
        return string.Join(", ", names);
    }

    /// <summary>A small wool ball filling a label of radius r.</summary>
    public static Action<SKCanvas, float, float, float> Ball(int id) => (canvas, cx, cy, r) =>
    {
        // The canvas is shifted so that the ball's box surrounds the label's centre. For the
        // icon's r = 27 the size is 52.65, and the shift from (32, 31) ends at about (6.2, 6.3).
        // Restore then gives the caller its own coordinates back.
        float size = r * 1.95f;
        canvas.Save();
        canvas.Translate(cx - size * 0.49f, cy - size * 0.47f);
        WoolPainter.Ball(canvas, id, size, false, false);
        canvas.Restore();
    };

    private static void Question(SKCanvas canvas, float cx, float cy, float r)
        => Glyphs.Question(canvas, cx, cy, r * 1.35f, Tone.Hex(0x8F6BEA), Tone.Hex(0x3B2370));
}
