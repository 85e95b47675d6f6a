/*
 * Builds the recipe for the effect sprites and the tutorial hand, pairing each name and size with
 * a lambda that calls FxPainter. Numbered variants come from loops, and the rest are added one at
 * a time. Build only collects these entries and returns them; the pixels are made when the lambdas
 * are called.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>Effect particles and the tutorial hand, at board scale.</summary>
public static class FxAtlas
{
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("fx", 128f, 1024, "Effect sprites and the tutorial hand, 128 px per board unit; white sprites are meant to be tinted.");
        for (int i = 0; i < 4; i++)
        {
            // Gives each lambda its own variant number; the shared loop counter would have reached
            // 4 by the time a later call read it.
            int v = i;
            atlas.Add($"smoke_{v:00}", 128, 128, c => FxPainter.Smoke(c, 128f, v), $"smoke puff {v} (unlock smoke: scale up and fade)");
        }
        atlas.Add("sparkle", 64, 64, c => FxPainter.Sparkle(c, 64f, Tone.Hex(0xFFE27A)), "four-point sparkle (collect burst)");
        atlas.Add("sparkle_white", 64, 64, c => FxPainter.Sparkle(c, 64f, Tone.Hex(0xFFFFFF)), "white sparkle for tinting");
        atlas.Add("star", 64, 64, c => FxPainter.Star(c, 64f, Tone.Hex(0xFFC83D)), "small gold star particle");
        atlas.Add("glow", 128, 128, c => FxPainter.Glow(c, 128f, Tone.Hex(0xFFFFFF)), "soft round glow, tint by colour (collect flash)");
        atlas.Add("ring", 128, 128, c => FxPainter.Ring(c, 128f), "expanding ring wave");
        for (int i = 0; i < 6; i++)
        {
            // A copy per pass, as for the smoke, giving `confetti_00` to `confetti_05`.
            int v = i;
            atlas.Add($"confetti_{v:00}", 32, 32, c => FxPainter.Confetti(c, 32f, v), $"confetti piece {v}");
        }
        // The pivot is counted from the left and bottom edges, so the fingertip lies about 35 px
        // from the left and 11 px from the top of the 160 px sprite. Both poses need the same
        // pivot, or the fingertip would jump when they alternate.
        atlas.Add(new SpriteRecipe("hand", 160, 160, c => FxPainter.Hand(c, 160f, false), "tutorial hand pointing up-left; pivot at the fingertip") { PivotX = 0.22f, PivotY = 0.93f });
        atlas.Add(new SpriteRecipe("hand_press", 160, 160, c => FxPainter.Hand(c, 160f, true), "tutorial hand pressing (alternate with `hand` for a tap)") { PivotX = 0.22f, PivotY = 0.93f });
        return atlas;
    }
}
