/*
 * Lists the sprites of the "store" atlas as recipes, each with a name, a pixel size, a drawing
 * callback and a description. Build creates the atlas recipe, adds the sprites to it and returns
 * it; the pictures come from StorePainter and UiPainter once a callback is given a canvas. An
 * entry states its size twice, in the recipe and inside the callback, and the two must be changed
 * together.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The local test store's purchase sheet, the game's toasts and the waiting spinner.</summary>
public static class StoreAtlas
{
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("store", 100f, 2048, "The local test store's purchase sheet, the game's toasts and the waiting spinner at 100 px per unit; texts are drawn over them at run time.");
        // The border's second number is the bottom and its fourth the top: 0 and 80 here hold the
        // rounded top corners fixed and leave the lower 140 rows to stretch. Across, 220 - 80 - 80
        // leaves 60 columns.
        atlas.Add(new SpriteRecipe("store_sheet", 220, 220, c => StorePainter.Sheet(c, 220, 220), "the test store's bottom sheet: cream face, rounded top corners, charcoal rim, stitched seam (nine-slice)") { Border = [80, 0, 80, 80] });
        atlas.Add("store_test_band", 1000, 96, c => StorePainter.TestBand(c, 1000, 96), "amber and charcoal diagonal stripes across the sheet's top: this is a test store");
        atlas.Add(new SpriteRecipe("store_label", 160, 96, c => StorePainter.Label(c, 160, 96), "dark amber-rimmed pill behind the sheet's warning words (nine-slice)") { Border = [48, 40, 48, 40] });
        atlas.Add("store_product", 180, 180, c => StorePainter.ProductIcon(c, 180f), "product tile: a price tag on an amber rounded square");
        atlas.Add(new SpriteRecipe("store_button_buy", 200, 110, c => UiPainter.Button(c, 200, 110, StorePainter.BUY), "the sheet's Buy button, deep green (nine-slice)") { Border = [52, 52, 52, 40] });
        atlas.Add(new SpriteRecipe("store_button_cancel", 200, 110, c => UiPainter.Button(c, 200, 110, StorePainter.CANCEL), "the sheet's Cancel button, pale lilac grey (nine-slice)") { Border = [52, 52, 52, 40] });
        atlas.Add("wait_spinner", 160, 160, c => StorePainter.Spinner(c, 160f), "waiting spinner: a ring of stitches fading round (turned at run time)");
        atlas.Add(new SpriteRecipe("toast_panel", 160, 96, c => StorePainter.Toast(c, 160, 96), "the game's toast: plum pill with a cream rim (nine-slice; text drawn at run time)") { Border = [48, 40, 48, 40] });
        return atlas;
    }
}
