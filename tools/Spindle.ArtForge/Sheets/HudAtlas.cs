/*
 * Builds the recipe for the art that belongs to the level HUD and the popups shown during a level.
 * A private table holds the colours of the three level kinds, and Build loops over it to add one
 * plate and one tray for each, then adds the single sprites. Shapes come from HudPainter and
 * UiPainter through lambdas, so Build itself paints nothing. Sprites that must stretch carry a
 * Border, listed as left, bottom, right, top.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The level HUD's and in-level popups' own art; the booster plates, icons, badges, ribbons, panels and buttons come from the UI kit.</summary>
public static class HudAtlas
{
    // Level plates and booster trays per colour set: normal, hard, super hard.
    private static readonly (string Name, SKColor Face, SKColor Edge, SKColor TrayFace, SKColor TrayEdge)[] sets =
    [
        ("normal", Tone.Hex(0xFFFFFF), Tone.Hex(0xA58FE6), Tone.Hex(0xEDE6FF), Tone.Hex(0xA58FE6)),
        ("hard", Tone.Hex(0xFFB487), HudPainter.HARD, Tone.Hex(0xFFE6D6), Tone.Hex(0xF08A5A)),
        ("super_hard", Tone.Hex(0x9C6BEA), Tone.Hex(0x4A2393), Tone.Hex(0xE3D4FF), Tone.Hex(0x6E3CC4)),
    ];

    /// <summary>
    /// Level kinds are named by the table's Name, which goes straight into the sprite names, as in
    /// `plate_super_hard`. The board atlas spells that set `superhard`, so one string cannot serve
    /// for both lookups.
    /// </summary>
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("hud", 100f, 1024, "The level HUD's and in-level popups' own art at 100 px per unit; booster plates and icons, badges, ribbons, panels and buttons come from the UI atlas, numbers and words are drawn at run time.");
        // Shared by the rectangular and the circular hole, so the tutorial's veil has the same
        // colour whichever shape is shown.
        var dark = Tone.Hex(0x4A2F7A);
        // RoundButton takes the symbol as a callback and passes it the canvas and placement
        // values, so the button decides where the symbol goes. The symbol's colour is derived from
        // the button's own, so recolouring the button has to change both uses.
        atlas.Add("button_pause", 128, 128, c => UiPainter.RoundButton(c, 128f, UiPainter.PURPLE, (k, x, y, r) => HudPainter.Pause(k, x, y, r, Tone.Dark(UiPainter.PURPLE, 0.55f))), "round pause button of the HUD");
        atlas.Add("button_replay", 128, 128, c => UiPainter.RoundButton(c, 128f, UiPainter.ORANGE, (k, x, y, r) => HudPainter.Replay(k, x, y, r, Tone.Dark(UiPainter.ORANGE, 0.55f))), "round replay button of the HUD");
        foreach (var set in sets)
        {
            var s = set;
            // Borders of 56 px at the sides and 48 px above and below leave a 48 x 24 px middle in
            // the 160 x 120 plate, which is where it widens for longer numbers. The underscore is
            // replaced only in the description, never in the sprite name.
            atlas.Add(new SpriteRecipe($"plate_{s.Name}", 160, 120, c => HudPainter.Plate(c, 160, 120, s.Face, s.Edge), $"level number plate, {s.Name.Replace('_', ' ')} levels (nine-slice)") { Border = [56, 48, 56, 48] });
            // The 72 px borders leave 56 x 36 px to stretch.
            atlas.Add(new SpriteRecipe($"tray_{s.Name}", 200, 180, c => HudPainter.Tray(c, 200, 180, s.TrayFace, s.TrayEdge), $"tray under the booster buttons, {s.Name.Replace('_', ' ')} levels (nine-slice)") { Border = [72, 72, 72, 72] });
        }
        // Takes the same HARD colour as the edge of the hard plate in the table, so changing that
        // constant recolours both.
        atlas.Add(new SpriteRecipe("ribbon_hard", 360, 120, c => UiPainter.Ribbon(c, 360, 120, HudPainter.HARD), "hard level ribbon, flame orange (nine-slice)") { Border = [100, 40, 100, 40] });
        atlas.Add(new SpriteRecipe("ribbon_super_hard", 360, 120, c => UiPainter.Ribbon(c, 360, 120, HudPainter.SUPER_HARD), "super-hard level ribbon, deep violet (nine-slice); also the biggest combo's banner") { Border = [100, 40, 100, 40] });
        atlas.Add("flame", 96, 96, c => HudPainter.Flame(c, 96f), "flame: the hard level's mark");
        atlas.Add("skull", 96, 96, c => HudPainter.Skull(c, 96f), "skull: the super-hard level's mark");
        // Only a 4 x 4 px middle is left between the 48 px borders, so the pill is almost all
        // rounded end and gains its width from that narrow strip.
        atlas.Add(new SpriteRecipe("badge_pill", 100, 100, c => HudPainter.CountPill(c, 100, 100, UiPainter.RED), "red count pill on a booster, widening with its digits (nine-slice)") { Border = [48, 48, 48, 48] });
        // The clear hole lies in the stretching middle, so the sprite can frame targets of
        // different sizes while the rounded corners, inside the 56 px borders, keep their shape.
        atlas.Add(new SpriteRecipe("hole_rect", 160, 160, c => HudPainter.RectHole(c, 160f, 6f, 44f, Tone.Alpha(dark, 0.78f)), "the tutorial's dark veil round a clear rounded hole; the hole stretches (nine-slice)") { Border = [56, 56, 56, 56] });
        // Has no Border, because slicing would flatten a circle; it has to be scaled evenly in
        // both directions to stay round.
        atlas.Add("hole_circle", 256, 256, c => HudPainter.CircleHole(c, 256f, Tone.Alpha(dark, 0.78f)), "the tutorial's dark veil round a clear circle");
        atlas.Add("arrow_down", 96, 96, c => HudPainter.ArrowDown(c, 96f), "gold arrow of the booster tutorial's card, pointing at the button");
        atlas.Add(new SpriteRecipe("card", 160, 140, c => HudPainter.Card(c, 160, 140), "the booster tutorial's card: plum panel in a cream rim (nine-slice)") { Border = [52, 52, 52, 52] });
        atlas.Add("extra_slot", 220, 220, c => HudPainter.ExtraSlot(c, 220f), "an extra pick-up slot with a plus: what a revive gives");
        atlas.Add("heart_broken", 220, 220, c => HudPainter.BrokenHeart(c, 220f), "a heart broken in two: a life lost");
        atlas.Add("icon_video", 96, 96, c => HudPainter.Video(c, 96f), "video camera of the double-reward button (watch an ad)");
        atlas.Add("rays", 384, 384, c => HudPainter.Rays(c, 384f), "soft golden rays behind the level's reward and a new booster");
        return atlas;
    }
}
