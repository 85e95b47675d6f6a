/*
 * Builds the recipe for the screens around the game: loading title and bar, main menu, toolbar and
 * shop. Build adds the sprites one by one, each with a lambda that calls MenuPainter, and returns
 * the recipe without painting anything. Sprites that stretch mostly go through the Sliced helper,
 * which sets the border and marks the description. Level kinds are told apart by colour constants
 * shared between the level disc, skull, play button and banner, so the parts of one kind match.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The game shell's screens: the loading title and bar, the main menu and its level path, the toolbar, and the shop.</summary>
public static class MenuAtlas
{
    /// <summary>
    /// Level kinds end in `normal`, `hard` and `super` here, unlike the `super_hard` of the HUD
    /// atlas, so a name has to be built with this atlas's own suffix.
    /// </summary>
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("menu", 100f, 2048, "The game shell's screens at 100 px per unit (the backdrops at 50, stretched to the screen): the loading title and bar, the main menu with its level path and toolbar, and the shop; numbers, prices and labels are drawn over them at run time.");
        // Ppu overrides the atlas's 100 for this sprite alone. At 50, its 540 px span 10.8 units,
        // the full width of the screen canvas; without the override the backdrop would come out at
        // half that.
        atlas.Add(new SpriteRecipe("menu_background", 540, 1140, c => MenuPainter.MenuBackground(c, 540f, 1140f), "main menu backdrop: morning sky with clouds, knitted hills with pompom trees, the cream yarn path winding up through the level discs' places") { Ppu = 50f });
        atlas.Add(new SpriteRecipe("shop_background", 540, 1140, c => MenuPainter.ShopBackground(c, 540f, 1140f), "shop backdrop: lilac quilt of stitched diamonds lit from the top (tinted near-black in the popup layout)") { Ppu = 50f });
        atlas.Add("logo", 860, 330, c => MenuPainter.Logo(c, 860f, 330f), "the game's name in chunky candy-pink lettering with a plum outline and a thread looping under it to a small ball");
        // The 42 px borders use up the whole 84 px height and leave 116 px of the width, so the
        // frame has room to grow in length only and keeps its round ends.
        Sliced(atlas, "loading_bar_frame", 200, 84, [42, 42, 42, 42], c => MenuPainter.BarFrame(c, 200f, 84f), "loading bar track: plum groove in a white rim");
        atlas.Add("loading_bar_segment", 120, 56, c => MenuPainter.BarSegment(c, 120f, 56f), "one sixth of the loading bar: a glossy pink length of knitting (filled from the left)");
        // The disc carries no number in its art, so one sprite serves for whatever level stands on
        // the path.
        atlas.Add("path_node", 170, 170, c => MenuPainter.PathNode(c, 170f), "a next level on the path: cream disc with a stitched ring in a lavender rim (number drawn at run time)");
        // The three current-level sprites share one size and painter and differ only in colour, so
        // one can replace another in the same place. Their LEVEL colours return in the skulls,
        // play buttons and banners below, and changing a constant recolours them together.
        atlas.Add("level_current_normal", 270, 270, c => MenuPainter.CurrentLevel(c, 270f, MenuPainter.LEVEL_GREEN), "the current level, normal: big green yarn disc in a white ring with a halo (number drawn at run time)");
        atlas.Add("level_current_hard", 270, 270, c => MenuPainter.CurrentLevel(c, 270f, MenuPainter.LEVEL_ORANGE), "the current level, hard: orange yarn disc");
        atlas.Add("level_current_super", 270, 270, c => MenuPainter.CurrentLevel(c, 270f, MenuPainter.LEVEL_CRIMSON), "the current level, super hard: crimson yarn disc");
        atlas.Add("skull_hard", 104, 104, c => MenuPainter.Skull(c, 104f, MenuPainter.LEVEL_ORANGE), "hard-level mark: a cute skull on an orange badge");
        atlas.Add("skull_super", 104, 104, c => MenuPainter.Skull(c, 104f, MenuPainter.LEVEL_CRIMSON), "super-hard-level mark: a cute skull on a crimson badge");
        // In a 300 x 220 sprite, 80 px borders leave a 140 x 60 px middle, so the thick frame and
        // its corners stay as drawn while the face stretches.
        Sliced(atlas, "play_button_normal", 300, 220, [80, 80, 80, 80], c => MenuPainter.PlayButton(c, 300f, 220f, MenuPainter.LEVEL_GREEN), "the play button, normal level: cream face in a thick green frame on a darker base");
        Sliced(atlas, "play_button_hard", 300, 220, [80, 80, 80, 80], c => MenuPainter.PlayButton(c, 300f, 220f, MenuPainter.LEVEL_ORANGE), "the play button, hard level: orange frame");
        Sliced(atlas, "play_button_super", 300, 220, [80, 80, 80, 80], c => MenuPainter.PlayButton(c, 300f, 220f, MenuPainter.LEVEL_CRIMSON), "the play button, super hard level: crimson frame");
        // Not sliced, because the skull at the left is part of the picture and the banner is meant
        // for one fixed shape.
        atlas.Add("banner_hard", 340, 100, c => MenuPainter.Banner(c, 340f, 100f, MenuPainter.LEVEL_ORANGE), "banner over the play button on a hard level: orange tag with a skull at its left (text drawn at run time)");
        atlas.Add("banner_super", 340, 100, c => MenuPainter.Banner(c, 340f, 100f, MenuPainter.LEVEL_CRIMSON), "banner over the play button on a super hard level: crimson tag with a skull");
        Sliced(atlas, "toolbar_bar", 240, 200, [80, 100, 80, 0], c => MenuPainter.ToolbarBar(c, 240f, 200f), "the main menu's toolbar: cream bar with rounded top corners on a lavender edge, its shadow rising into the screen");
        // The 56 px borders leave a 48 px middle each way.
        Sliced(atlas, "toolbar_tab_active", 160, 160, [56, 56, 56, 56], c => MenuPainter.TabActive(c, 160f, 160f), "the active toolbar tab's plate: soft lilac pad");
        atlas.Add("icon_home", 160, 160, c => MenuPainter.HomeIcon(c, 160f), "Home tab icon: cottage with a knitted pink roof");
        atlas.Add("icon_shop", 160, 160, c => MenuPainter.ShopIcon(c, 160f), "Shop tab icon: market stall with a striped awning and yarn balls");
        // One painter makes both the menu button and the shop mark; asButton selects the variant.
        // It is passed by name because a bare true or false would say little here.
        atlas.Add("button_remove_ads", 140, 140, c => MenuPainter.NoAds(c, 140f, asButton: true), "remove-ads button: \"AD\" on a red disc, struck through");
        atlas.Add("no_ads", 240, 240, c => MenuPainter.NoAds(c, 240f, asButton: false), "the ad-free product's mark in the shop");
        // Both shop cards have the same size and 64 px borders, leaving a 72 px middle, so a
        // layout made for one fits the other.
        Sliced(atlas, "shop_card", 200, 200, [64, 64, 64, 64], c => MenuPainter.Card(c, 200f, 200f, UiPainter.PURPLE), "shop product card: cream face with a stitched seam in a purple frame");
        Sliced(atlas, "shop_card_gold", 200, 200, [64, 64, 64, 64], c => MenuPainter.Card(c, 200f, 200f, MenuPainter.GOLD), "shop bundle card: cream face in a golden frame");
        // The last argument is the coin count that sets the pile: 3, 6 and 9. The canvas is the
        // same for all three, so the packs line up in the shop while the heap grows.
        atlas.Add("coins_small", 260, 230, c => MenuPainter.CoinPile(c, 260f, 230f, 3), "small coin pack: three coins heaped");
        atlas.Add("coins_medium", 260, 230, c => MenuPainter.CoinPile(c, 260f, 230f, 6), "medium coin pack: a heap of six coins");
        atlas.Add("coins_large", 260, 230, c => MenuPainter.CoinPile(c, 260f, 230f, 9), "large coin pack: a knitted sack of coins behind a heap");
        atlas.Add("bundle_starter", 340, 340, c => MenuPainter.GiftBundle(c, 340f), "starter bundle: purple gift box with a golden bow, shears and thread roll peeking out, a coin");
        atlas.Add("bundle_no_ads", 340, 340, c => MenuPainter.ChestBundle(c, 340f), "no-ads bundle: a chest brimming with coins under the no-ads mark");
        return atlas;
    }

    /// <summary>
    /// Adds one stretching sprite. Border is four pixel widths in the order left, bottom, right,
    /// top, and opposite sides together must not exceed the sprite's size. The helper appends
    /// "(nine-slice)" to the meaning, so callers leave it out or it would appear twice.
    /// </summary>
    private static void Sliced(AtlasRecipe atlas, string name, int w, int h, int[] border, Action<SKCanvas> draw, string meaning) =>
        atlas.Add(new SpriteRecipe(name, w, h, draw, meaning + " (nine-slice)") { Border = border });
}
