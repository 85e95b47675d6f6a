/*
 * Describes the UI kit as an atlas recipe: names, pixel sizes, meanings and callbacks that draw
 * onto a canvas. Build adds the sprites one after another, fixed-size ones through Add and
 * stretchable ones through Sliced, which attaches the nine-slice border. The drawing is left to
 * the painter classes, apart from a few small shapes composed here and in Toggle. A callback works
 * in the pixel space of its own sprite, so the sizes and coordinates inside it have to follow the
 * width and height given to the recipe.
 */
using SkiaSharp;
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Painting;

namespace Spindle.ArtForge.Sheets;

/// <summary>The UI kit at 100 px per unit: panels, buttons, bars, icons, badges, ribbons.</summary>
public static class UiAtlas
{
    public static AtlasRecipe Build()
    {
        var atlas = new AtlasRecipe("ui", 100f, 2048, "UI kit for the HUD, menus and popups at 100 px per unit; numbers and labels are drawn over it at run time.");
        var ui = atlas;
        Sliced(ui, "panel_popup", 160, 160, [56, 56, 56, 56], c => UiPainter.Panel(c, 160, 160, UiPainter.PURPLE, UiPainter.CREAM), "popup panel: cream face in a purple frame");
        Sliced(ui, "panel_popup_blue", 160, 160, [56, 56, 56, 56], c => UiPainter.Panel(c, 160, 160, UiPainter.BLUE, UiPainter.CREAM), "popup panel with a blue frame (info, shop)");
        Sliced(ui, "panel_inset", 96, 96, [32, 32, 32, 32], c => UiPainter.Inset(c, 96, 96, Tone.Hex(0xF1E6D2)), "sunken area inside a panel");
        Sliced(ui, "panel_hud", 96, 96, [36, 36, 36, 36], c => BoardPainter.Panel(c, 96, 96, Tone.Hex(0xFFFFFF), Tone.Hex(0xB6A3EC), 28f), "HUD bar or counter backing");
        // The bottom border of 96 holds the cuff, the rounded corners and the shadow at their
        // drawn height, and the top border is 0. Extra height therefore comes from the upper 64
        // rows: at 300 px tall they are stretched to 204.
        Sliced(ui, "hud_header", 256, 160, [64, 96, 64, 0], c => UiPainter.HudHeader(c, 256, 160, 44f, UiPainter.HEADER, UiPainter.CREAM), "band across the top of the play screen behind the level label, stretched to the full width and about 300 px tall: opaque lavender-purple body on a cream cuff with rounded bottom corners; its lowest 32 px are only the soft shadow");
        // The two arrays are paired by index, so a new button colour needs an entry at the same
        // place in both. The names also become part of the sprite names, such as button_green.
        string[] names = ["green", "blue", "orange", "red", "grey"];
        SKColor[] colors = [UiPainter.GREEN, UiPainter.BLUE, UiPainter.ORANGE, UiPainter.RED, UiPainter.GREY];
        for (int i = 0; i < names.Length; i++)
        {
            // The callback captures this per-iteration copy. Capturing i instead would share one
            // variable between the five callbacks, and after the loop it is 5, past the end of
            // colors. The names are read straight away, while i is still right.
            var color = colors[i];
            Sliced(ui, $"button_{names[i]}", 200, 110, [52, 52, 52, 40], c => UiPainter.Button(c, 200, 110, color),
                $"nine-slice button, {names[i]}" + (names[i] == "grey" ? " (disabled)" : ""));
        }
        // RoundButton hands its last argument a canvas, a centre and a radius to draw the symbol
        // with. Symbol sizes are fractions of that radius, so the same lambda fits a button of
        // another size, as button_plus at 80 px and badge_plus at 56 px show.
        ui.Add("button_close", 120, 120, c => UiPainter.RoundButton(c, 120f, UiPainter.RED, (k, x, y, r) => Glyphs.Cross(k, x, y, r * 0.75f, SKColors.White, Tone.Dark(UiPainter.RED, 0.55f))), "round close button with an X");
        ui.Add("button_settings", 120, 120, c => UiPainter.RoundButton(c, 120f, UiPainter.BLUE, (k, x, y, r) => UiPainter.Gear(k, x, y, r * 0.62f, Tone.Hex(0xF4F7FF))), "round settings button with a gear");
        // The triangle sits 8% of the radius to the right of the centre. Its path is created
        // inside the callback and disposed after drawing, so the callback can run more than once.
        ui.Add("button_play", 180, 180, c => UiPainter.RoundButton(c, 180f, UiPainter.GREEN, (k, x, y, r) => { using var t = Glyphs.PlayTriangle(x + r * 0.08f, y, r * 0.9f); Pen.Glossy(k, t, SKColors.White, r * 2, 0.03f, false); }), "big round play button");
        ui.Add("button_plus", 80, 80, c => UiPainter.RoundButton(c, 80f, UiPainter.GREEN, (k, x, y, r) => Glyphs.Plus(k, x, y, r * 0.9f, SKColors.White, Tone.Dark(UiPainter.GREEN, 0.5f))), "small green plus button (buy more)");
        ui.Add("icon_close", 80, 80, c => Glyphs.Cross(c, 40, 40, 46, SKColors.White, Tone.Hex(0x5A3D8A)), "X symbol alone");
        ui.Add("icon_gear", 100, 100, c => UiPainter.Gear(c, 50, 50, 42, Tone.Hex(0xA9B4CF)), "settings gear symbol alone");
        ui.Add("icon_play", 80, 80, c => { using var t = Glyphs.PlayTriangle(42, 40, 60); Pen.Glossy(c, t, SKColors.White, 80, 0.03f); }, "play triangle alone");
        ui.Add("icon_tick", 80, 80, c => Glyphs.Tick(c, 40, 42, 56, SKColors.White, Tone.Dark(UiPainter.GREEN, 0.5f)), "tick symbol");
        // Top and bottom borders add up to the full height, 24 + 24 = 48 here and 20 + 20 = 40 for
        // the fills, so there is no middle band to stretch vertically. Across, the frame has 152
        // columns to stretch and a fill has 160.
        Sliced(ui, "progress_frame", 200, 48, [24, 24, 24, 24], c => UiPainter.ProgressFrame(c, 200, 48), "progress bar frame (loading, goals)");
        Sliced(ui, "progress_fill", 200, 40, [20, 20, 20, 20], c => UiPainter.ProgressFill(c, 200, 40, UiPainter.GREEN), "progress bar fill, green");
        Sliced(ui, "progress_fill_gold", 200, 40, [20, 20, 20, 20], c => UiPainter.ProgressFill(c, 200, 40, Tone.Hex(0xFFC53A)), "progress bar fill, gold");
        ui.Add("coin", 96, 96, c => UiPainter.Coin(c, 96f), "coin");
        ui.Add("coin_small", 48, 48, c => UiPainter.Coin(c, 48f), "small coin for prices and fly-ins");
        ui.Add("heart", 96, 96, c => UiPainter.Heart(c, 96f, Tone.Hex(0xFF4D6D)), "life heart");
        ui.Add("heart_empty", 96, 96, c => UiPainter.Heart(c, 96f, Tone.Hex(0xB3A9C9)), "empty life heart");
        // The sign is one closed path through (48, 48): two curves for the left loop, then two for
        // the right. The right loop is the left one turned half a circle about that point, so (x,
        // y) pairs with (96 - x, 96 - y), for example (36, 34) with (60, 62). Move a control point
        // together with its partner to keep the loops equal.
        ui.Add("heart_infinite", 96, 96, c => { UiPainter.Heart(c, 96f, Tone.Hex(0xFF4D6D)); using var inf = new SKPath(); inf.MoveTo(48, 48); inf.CubicTo(36, 34, 24, 44, 30, 52); inf.CubicTo(36, 60, 44, 54, 48, 48); inf.CubicTo(52, 42, 60, 36, 66, 44); inf.CubicTo(72, 52, 60, 62, 48, 48); Glyphs.Chunky(c, inf, 4.5f, SKColors.White, Tone.Hex(0xB0243F)); }, "unlimited lives heart");
        ui.Add("booster_shears", 128, 128, c => UiPainter.Shears(c, 128f), "booster icon: shears (cut a waiting bag)");
        ui.Add("booster_thread_roll", 128, 128, c => UiPainter.ThreadRoll(c, 128f), "booster icon: thread roll (pick any bag)");
        ui.Add("booster_mix_up", 128, 128, c => UiPainter.MixUp(c, 128f), "booster icon: mix-up (shuffle conveyor colours)");
        // The empty callback leaves the plate without a symbol, so that a booster icon can go on
        // top.
        ui.Add("booster_plate", 150, 150, c => UiPainter.RoundButton(c, 150f, Tone.Hex(0xFFF1D6), (k, x, y, r) => { }), "round plate behind a booster icon on the HUD");
        // The lock is moved to its place by translating the canvas: 36 is half its 72 px size, and
        // 40 sets it 4 px higher than half would. Save and Restore keep that shift from reaching
        // later drawing.
        ui.Add("booster_plate_locked", 150, 150, c => UiPainter.RoundButton(c, 150f, UiPainter.GREY, (k, x, y, r) => { k.Save(); k.Translate(x - 36, y - 40); MechanicPainter.Lock(k, 72f, Tone.Hex(0xE2E6F0)); k.Restore(); }), "locked booster plate (unlock level drawn at run time)");
        ui.Add("badge_count", 56, 56, c => MechanicPainter.Badge(c, 56f, UiPainter.RED, false), "red count badge (number drawn at run time)");
        ui.Add("badge_plus", 56, 56, c => UiPainter.RoundButton(c, 56f, UiPainter.GREEN, (k, x, y, r) => Glyphs.Plus(k, x, y, r * 0.9f, SKColors.White, Tone.Dark(UiPainter.GREEN, 0.5f))), "green plus badge (none left: buy)");
        ui.Add("ping_dot", 48, 48, c => UiPainter.Dot(c, 48f, UiPainter.RED), "notification dot on a button: something new inside");
        ui.Add("ping_upgrade", 64, 64, c => UiPainter.UpgradeBadge(c, 64f), "upgrade badge on a button: a green disc with an up arrow");
        Sliced(ui, "list_row", 160, 96, [36, 36, 36, 40], c => UiPainter.ListRow(c, 160, 96), "row card of a scrolling list");
        ui.Add("star_filled", 128, 128, c => FxPainter.Star(c, 128f, Tone.Hex(0xFFC83D)), "rating or result star, earned");
        // The colour is the same gold as for star_filled; the final true is what selects the
        // unearned look.
        ui.Add("star_empty", 128, 128, c => FxPainter.Star(c, 128f, Tone.Hex(0xFFC83D), true), "rating or result star, not earned");
        Sliced(ui, "ribbon_title", 360, 120, [100, 40, 100, 40], c => UiPainter.Ribbon(c, 360, 120, Tone.Hex(0xFF5A7A)), "popup title ribbon, pink");
        Sliced(ui, "ribbon_win", 360, 120, [100, 40, 100, 40], c => UiPainter.Ribbon(c, 360, 120, UiPainter.GREEN), "level-complete ribbon, green");
        Sliced(ui, "ribbon_lose", 360, 120, [100, 40, 100, 40], c => UiPainter.Ribbon(c, 360, 120, UiPainter.GREY), "out-of-space / lose ribbon, grey");
        Sliced(ui, "ribbon_combo", 360, 120, [100, 40, 100, 40], c => UiPainter.Ribbon(c, 360, 120, UiPainter.ORANGE), "combo banner ribbon");
        Sliced(ui, "speech_bubble", 240, 140, [40, 40, 40, 40], c => UiPainter.Bubble(c, 240, 140), "tutorial narrator's speech bubble, tail bottom-left");
        ui.Add("mascot", 160, 160, c => UiPainter.Mascot(c, 160f), "narrator mascot: a smiling pink yarn ball");
        ui.Add("toggle_on", 120, 64, c => Toggle(c, true), "settings toggle, on");
        ui.Add("toggle_off", 120, 64, c => Toggle(c, false), "settings toggle, off");
        // The oval is inset 14 px at the sides and 10 px above and below, which gives the blur
        // room to fade out towards the sprite's edge.
        ui.Add("shadow_round", 128, 48, c => { using var p = Pen.Fill(Tone.Alpha(new SKColor(40, 24, 60), 0.35f)); p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8); c.DrawOval(new SKRect(14, 10, 114, 38), p); }, "soft oval ground shadow");
        return atlas;
    }

    /// <summary>
    /// Adds a sprite with a border, in the order left, bottom, right, top, and appends
    /// "(nine-slice)" to its description, so callers leave that out. The w and h passed here must
    /// match the ones used inside draw.
    /// </summary>
    private static void Sliced(AtlasRecipe atlas, string name, int w, int h, int[] border, Action<SKCanvas> draw, string meaning)
        => atlas.Add(new SpriteRecipe(name, w, h, draw, meaning + " (nine-slice)") { Border = border });

    /// <summary>
    /// Both states share the track and differ in its colour and in the knob's side. The layers go
    /// from back to front: track, inner glow, knob.
    /// </summary>
    private static void Toggle(SKCanvas canvas, bool on)
    {
        var color = on ? UiPainter.GREEN : UiPainter.GREY;
        // The track is 48 px high, so a radius of 24 rounds its ends into half circles.
        using var track = Pen.RoundRect(new SKRect(4, 8, 116, 56), 24);
        using (var fill = Pen.Fill(Tone.Dark(color, 0.1f)))
            canvas.DrawPath(track, fill);
        Pen.InnerGlow(canvas, track, Tone.Alpha(Tone.Dark(color, 0.5f), 0.8f), 3, -4);
        // The centres 90 and 30 lie 30 px either side of the sprite's middle at 60. With a radius
        // of 21 the knob stays 5 px inside the track's near end in both states.
        using var knob = Pen.Circle(on ? 90 : 30, 31, 21);
        Pen.Glossy(canvas, knob, SKColors.White, 64f, 0.03f);
    }
}
