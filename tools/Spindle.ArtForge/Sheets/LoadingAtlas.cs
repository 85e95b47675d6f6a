/*
 * Builds the recipe for two full-screen backdrops, each a name, a size and a lambda that calls
 * UiPainter.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>Full-screen backdrops, at half the reference canvas (stretched to fill the screen).</summary>
public static class LoadingAtlas
{
    public static AtlasRecipe Build()
    {
        // Half size keeps the atlas small, and 50 pixels per unit makes up for it: 540 px still
        // spans 10.8 units, as 1080 px would at 100.
        var atlas = new AtlasRecipe("loading", 50f, 1088, "Full-screen backdrops at half the 1080x2280 reference canvas (ppu 50, so each spans 10.8 x 22.8 UI units); stretch to the screen.");
        atlas.Add("loading_background", 540, 1140, c => UiPainter.LoadingBackground(c, 540f, 1140f), "loading-screen background: violet-to-pink sky, knitted hills, yarn balls");
        // PreviewBoard looks this sprite up by name and draws it at exactly twice its size to fill
        // its canvas.
        atlas.Add("play_background", 540, 1140, c => UiPainter.PlayBackground(c, 540f, 1140f), "game-play background behind the board: opaque mint-teal gradient lit from the top-left, faint knitted stitches, soft bokeh");
        return atlas;
    }
}
