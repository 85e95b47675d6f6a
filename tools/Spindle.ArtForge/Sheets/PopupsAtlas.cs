/*
 * Builds the recipe for art used by the shared popups: settings switches, rating, refill, ad-free
 * offer and rewards. Build adds the three switches through the Switch helper, which turns each
 * into an on and an off sprite, then adds the rest directly. Painting is left to lambdas over
 * PopupPainter and, for the mascot, UiPainter.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The shared popups' own art at 100 px per unit; frames, buttons, stars and hearts come from the UI kit.</summary>
public static class PopupsAtlas
{
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("popups", 100f, 1024, "The shared popups' own art (settings switches, rating, refill, ad-free offer, reward popup, the simulated review sheet) at 100 px per unit; panels, buttons, stars and hearts come from the UI atlas, texts are drawn at run time.");
        // The symbol is passed as a method, not called here. The second argument becomes part of
        // the sprite name and the last only goes into the description, which is why `sound` and
        // "sound effects" can differ.
        Switch(atlas, "music", PopupPainter.MUSIC, PopupPainter.MusicNote, "music");
        Switch(atlas, "sound", PopupPainter.SOUND, PopupPainter.Speaker, "sound effects");
        Switch(atlas, "vibration", PopupPainter.VIBRATION, PopupPainter.Vibration, "vibration");
        // `icon_home` and `no_ads` also exist in the menu atlas and `icon_video` in the HUD atlas,
        // each with another picture. A lookup by name across several atlases has to keep the atlas
        // apart, or one would hide the other.
        atlas.Add("icon_home", 80, 80, c => PopupPainter.Home(c, 80f), "house symbol of the pause form's home button");
        atlas.Add("icon_video", 80, 80, c => PopupPainter.Video(c, 80f), "video camera symbol of the watch-an-ad buttons");
        atlas.Add("heart_large", 256, 256, c => PopupPainter.BigHeart(c, 256f), "big life heart of the refill and thanks views (the lives count is drawn over it)");
        atlas.Add("mascot_large", 280, 280, c => UiPainter.Mascot(c, 280f), "the smiling yarn-ball mascot, large, asking for a rating");
        atlas.Add("no_ads", 360, 300, c => PopupPainter.NoAds(c, 360f, 300f), "ad-free offer: a little screen showing AD under a red no-entry sign");
        // Repainted at its own size rather than scaled from `no_ads`, because the proportions
        // differ: 160 x 140 against 360 x 300.
        atlas.Add("item_no_ads", 160, 140, c => PopupPainter.NoAds(c, 160f, 140f), "the ad-free item's picture in reward lists and the shop");
        atlas.Add("reward_rays", 512, 512, c => PopupPainter.Rays(c, 512f), "soft golden rays and glow behind granted rewards");
        // Leaves a 104 x 144 px middle for the icon and amount.
        atlas.Add(new SpriteRecipe("item_plate", 200, 240, c => PopupPainter.ItemPlate(c, 200f, 240f), "plate under one granted reward's icon and amount (nine-slice)") { Border = [48, 48, 48, 48] });
        atlas.Add(new SpriteRecipe("review_sheet", 160, 160, c => PopupPainter.ReviewSheet(c, 160f, 160f), "the simulated in-app review sheet: a plain white card, the phone's look rather than the game's (nine-slice)") { Border = [60, 60, 60, 60] });
        // The 28 px borders fill the whole 56 px height, so the tag can grow in width without
        // distorting its round ends. The flat pill below works alike, with 32 px borders in 64 px.
        atlas.Add(new SpriteRecipe("review_tag", 120, 56, c => PopupPainter.Tag(c, 120f, 56f), "amber tag marking the review sheet as a test stand-in (nine-slice; text drawn at run time)") { Border = [28, 28, 28, 28] });
        atlas.Add(new SpriteRecipe("flat_pill", 120, 64, c => PopupPainter.FlatPill(c, 120f, 64f), "flat white pill of the review sheet's buttons, tinted at run time (nine-slice)") { Border = [32, 32, 32, 32] });
        return atlas;
    }

    /// <summary>
    /// Adds `switch_{name}_on` and `switch_{name}_off`. Both get the same size, colour and symbol,
    /// so only the flag separates them and the badge does not shift when toggled; the off look is
    /// left to the painter.
    /// </summary>
    private static void Switch(AtlasRecipe atlas, string name, SkiaSharp.SKColor color, Action<SkiaSharp.SKCanvas, float, float, float, SkiaSharp.SKColor> symbol, string meaning)
    {
        atlas.Add($"switch_{name}_on", 128, 128, c => PopupPainter.SwitchBadge(c, 128f, color, true, symbol), $"settings switch badge, {meaning} on");
        atlas.Add($"switch_{name}_off", 128, 128, c => PopupPainter.SwitchBadge(c, 128f, color, false, symbol), $"settings switch badge, {meaning} off: grey and struck through");
    }
}
