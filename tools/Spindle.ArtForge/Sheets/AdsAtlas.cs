/*
 * Describes the sprites of the "ads" atlas. Build creates one AtlasRecipe, adds each sprite with
 * its pixel size, an AdPainter callback and a description, then returns the recipe. The size is
 * written both in the recipe and in the callback, so the two have to change together.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The simulated ad network's window and banner and the phone toast, loaded only when one shows.</summary>
public static class AdsAtlas
{
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("ads", 100f, 1024, "The desktop's simulated ad window, test banner and the phone toast at 100 px per unit (the backdrop at 50, stretched to the screen); texts are drawn over them at run time.");
        // At 50 pixels per unit, 540 x 1140 pixels span 10.8 x 22.8 units, as 1080 x 2280 would at
        // the atlas's 100.
        atlas.Add(new SpriteRecipe("ad_background", 540, 1140, c => AdPainter.Backdrop(c, 540f, 1140f), "test ad's full-window backdrop: plum-to-coral sky, broad knitted stripes, yarn balls") { Ppu = 50f });
        // Borders of 72 leave 56 of the 200 pixels as the stretching middle.
        atlas.Add(new SpriteRecipe("ad_card", 200, 200, c => AdPainter.Card(c, 200, 200), "test ad's card: cream face with a stitched seam in a thick amber frame (nine-slice)") { Border = [72, 72, 72, 72] });
        atlas.Add("ad_close", 160, 160, c => AdPainter.CloseButton(c, 160f), "test ad's close button: plum disc, white rim and cross");
        atlas.Add("ad_countdown", 160, 160, c => AdPainter.CountdownBadge(c, 160f), "rewarded test ad's countdown badge (seconds drawn at run time)");
        atlas.Add(new SpriteRecipe("toast_phone", 160, 96, c => AdPainter.ToastPill(c, 160, 96), "the phone's own toast: dark translucent pill (nine-slice; text drawn at run time)") { Border = [48, 40, 48, 40] });
        // Painted at half size and stretched back, as the backdrop is: the strip spans the whole screen.
        atlas.Add(new SpriteRecipe("banner_strip", 540, 64, c =>
        {
            // Halves the painter's 1080 x 128 drawing space to fit the 540 x 64 sprite.
            c.Scale(0.5f);
            AdPainter.BannerStrip(c, 1080f, 128f);
        }, "test banner's strip: knitted plum fabric under a ribbed amber hem with a stitched seam (nine-slice; label drawn at run time)") { Ppu = 50f, Border = [20, 5, 20, 17] });
        return atlas;
    }
}
