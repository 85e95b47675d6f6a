/*
 * Drives the developer code window and the debug panel as a user would and checks what they change
 * in the running game. The constructor boots a level; a test then opens a window or panel, finds
 * controls by kind and text in the GUI's last drawn pass, and taps or types through the host's
 * input. Frames must run after each input, because the input is handled and the pass redrawn only
 * then. The later tests cover layout on several screen sizes and the overlay shared by open
 * panels.
 */
using System.Numerics;
using Spindle.Game.Advertising;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Data.Item;
using Spindle.Game.Testing;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Tests.Core.GUIDebug;

/// <summary>The developer tools on the game booted headless, driven through the host's pointer and keys.</summary>
public sealed class DeveloperToolsTests
{
    private readonly LevelRun run = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from a freshly booted
    /// level.
    /// </summary>
    public DeveloperToolsTests() => run.RunUntilPlayable();

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: 0 to 10 and 10 to
    /// 20 are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Reads what was drawn last, so a frame has to run after a change before looking here. First
    /// throws if no such control was drawn, which fails the test.
    /// </summary>
    private static GuiItem Item(GuiItemKind kind, string text) => GUI.LastPass.First(i => i.Kind == kind && i.Text == text);

    private void Tap(GuiItem item)
    {
        // Controls are measured from the top of the screen and the pointer from the bottom, so the
        // screen height is needed to convert.
        run.Input.Tap(item.PointerPosition(Screen.Height));
        run.Host.RunFrames(2);
    }

    /// <summary>Types into the text field at <paramref name="index"/> (in drawing order) and presses the button named <paramref name="button"/>.</summary>
    private void Enter(int index, string text, string button)
    {
        // The tap gives the field the focus; the typed text would not reach it otherwise. In the
        // panel, index 0 is the coin field and index 1 the level field.
        Tap(GUI.LastPass.Where(i => i.Kind == GuiItemKind.TextField).ElementAt(index));
        run.Input.Source.Type(text);
        run.Host.RunFrames(2);
        Tap(Item(GuiItemKind.Button, button));
    }

    /// <summary>
    /// Spaces around the code are ignored, but its case and length count. A refused code leaves the
    /// stored value at 0, and the window closes all the same.
    /// </summary>
    [Theory]
    [InlineData("wzfvcs40", 1)]
    [InlineData(" wzfvcs40 ", 1)]
    [InlineData("wzfvcs4", 0)]
    [InlineData("WZFVCS40", 0)]
    [InlineData("", 0)]
    public void The_code_window_stores_developer_mode_only_for_the_right_code_and_always_closes(string code, int stored)
    {
        // Kept for the last check: the window takes the event system away while it is open and
        // must give back the same one.
        var events = Spindle.Host.Input.EventSystem.Current;
        var window = BecomeDeveloperGUI.AttachDebug(new GameObject("settings"));
        run.Host.RunFrames(2);
        Assert.Null(Spindle.Host.Input.EventSystem.Current);
        if (code.Length > 0)
        {
            // The field is found by its empty text, so it has to be tapped before anything is
            // typed.
            Tap(Item(GuiItemKind.TextField, string.Empty));
            run.Input.Source.Type(code);
            run.Host.RunFrames(2);
        }
        Tap(Item(GuiItemKind.Button, BecomeDeveloperGUI.ENTER));

        Assert.Equal(stored, run.Prefs.GetInt(DebugUtility.k_isDeveloper, 0));
        Assert.False(window.IsAlive);
        Assert.DoesNotContain(GUI.LastPass, i => i.Text == BecomeDeveloperGUI.ENTER);
        Assert.Same(events, Spindle.Host.Input.EventSystem.Current);
    }

    /// <summary>
    /// The flag is read once per launch and then kept. The first check does that reading, so
    /// storing developer mode afterwards changes neither the flag nor whether a panel is attached.
    /// </summary>
    [Fact]
    public void Developer_mode_takes_effect_at_the_next_launch_once_read_in_this_one()
    {
        Assert.False(DebugUtility.IsDeveloper);
        BecomeDeveloperGUI.BecomeDeveloper();
        Assert.False(DebugUtility.IsDeveloper);
        Assert.False(DebugUtility.AttachDebug<MainMenuDebug>(new GameObject("menu").Transform, out var none));
        Assert.Null(none);

        // The new run has its own prefs, so the stored value is carried over by hand. This must
        // come before the flag is read, or the new launch would keep the old answer.
        var next = new LevelRun();
        next.Prefs.SetInt(DebugUtility.k_isDeveloper, run.Prefs.GetInt(DebugUtility.k_isDeveloper, 0));
        Assert.True(DebugUtility.IsDeveloper);
        Assert.True(DebugUtility.AttachDebug<MainMenuDebug>(new GameObject("menu").Transform, out var panel));
        Assert.NotNull(panel);
    }

    /// <summary>
    /// The two frames draw the opened panel, so that callers can find its controls.
    /// </summary>
    private MainMenuDebug OpenPanel()
    {
        var panel = new GameObject("Main Menu").AddComponent<MainMenuDebug>();
        panel.SetUp();
        panel.enableGUI = true;
        run.Host.RunFrames(2);
        return panel;
    }

    [Fact]
    public void Add_coin_grants_through_the_economy_with_placement_debug_and_ignores_text_that_is_no_number()
    {
        var panel = OpenPanel();
        var wallet = run.Context.Storage.PlayerData.Value().resources;
        var before = wallet.GetValue(ResourcesType.Coin);
        // Drops what the boot recorded, so that the single record counted below comes from the
        // button.
        run.Analytics.Clear();

        Enter(0, "250", "Add Coin");
        Assert.Equal(before + 250, wallet.GetValue(ResourcesType.Coin));
        var record = Assert.Single(run.Analytics.Entries, e => e.Name == "soft_currency" && !e.Pairs().Contains("placement=init"));
        Assert.Contains("placement=debug", record.Pairs());
        Assert.Contains("value=250.00", record.Pairs());
        // The row clears its text after a click.
        Assert.Equal(string.Empty, panel.addCoin!.input);

        // Text that is no number leaves the wallet as it was and adds no second record.
        Enter(0, "lots", "Add Coin");
        Assert.Equal(before + 250, wallet.GetValue(ResourcesType.Coin));
        Assert.Single(run.Analytics.Entries, e => e.Name == "soft_currency" && !e.Pairs().Contains("placement=init"));
    }

    /// <summary>
    /// The number counts levels from one and the index from zero: 12 gives 11, and 1 gives 0. For 0
    /// and -3 the result would be negative and is held at 0.
    /// </summary>
    [Theory]
    [InlineData("-3", 0)]
    [InlineData("0", 0)]
    [InlineData("1", 0)]
    [InlineData("12", 11)]
    public void Set_level_sets_the_index_below_the_number_never_below_zero(string text, int index)
    {
        // Starts away from 0, so that an expected index of 0 is a real change.
        run.Context.LevelIndex.SetValue(5);
        OpenPanel();
        Enter(1, text, "Set Level");
        Assert.Equal(index, run.Context.LevelIndex.Value);
    }

    [Fact]
    public void Set_level_with_text_that_is_no_number_changes_nothing()
    {
        run.Context.LevelIndex.SetValue(5);
        OpenPanel();
        Enter(1, "ten", "Set Level");
        Assert.Equal(5, run.Context.LevelIndex.Value);
    }

    [Fact]
    public void Show_info_logs_the_three_records_one_error_line_each()
    {
        OpenPanel();
        // Capture starts once the panel is open, so only the lines the button writes are counted.
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        Tap(Item(GuiItemKind.Button, "Show Info"));
        var lines = log.Errors.ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines, l => Assert.StartsWith("{", l, StringComparison.Ordinal));
    }

    /// <summary>
    /// Two taps, a pause of 0.6 seconds and two more leave the panel closed, as the pause starts
    /// the count again. The fifth tap is the third of the new count and opens it.
    /// </summary>
    [Fact]
    public void Three_quick_taps_along_the_top_open_the_panel_three_more_close_it_and_a_slow_tap_starts_the_count_again()
    {
        var panel = new GameObject("Main Menu").AddComponent<MainMenuDebug>();
        panel.SetUp();
        // Pointer positions are measured from the bottom, so this is 40 pixels below the top edge.
        var strip = new Vector2(100f, Screen.Height - 40f);
        void Taps(int n, int framesBetween)
        {
            for (var i = 0; i < n; i++)
            {
                run.Input.Tap(strip);
                run.Host.RunFrames(framesBetween);
            }
        }
        Taps(2, 2);
        run.Host.RunFor(0.6f);
        Taps(2, 2);
        Assert.False(panel.enableGUI);
        Taps(1, 2);
        Assert.True(panel.enableGUI);
        // The overlay follows the panel: it is active while the panel is open and goes when it
        // closes.
        Assert.True(BaseDebug.debugCanvas!.ActiveSelf);
        // The panel slides down from above and settles at the top.
        Assert.True(panel.offset.Y < 0f);
        run.Host.RunFor(1f);
        Assert.Equal(Vector2.Zero, panel.offset);
        // A tap below the strip does not count.
        run.Input.Tap(new Vector2(100f, Screen.Height / 2f));
        Taps(3, 2);
        Assert.False(panel.enableGUI);
        Assert.False(BaseDebug.debugCanvas!.ActiveSelf);
    }

    [Fact]
    public void Rows_sit_at_their_design_units_scaled_by_the_screen_and_the_blocker_covers_the_panel()
    {
        // The size is set before the panel opens, so that the rows are laid out for it.
        Screen.SetSize(720, 1520);
        OpenPanel();
        // Measured from the top of the panel's scrolling content.
        var top = GUI.LastPass.First(i => i.Kind == GuiItemKind.ScrollView).Rect.Y;
        // Compared to one decimal place. The rows lie an even 53.3 pixels apart: 86.7, 140 and
        // 193.3.
        Assert.Equal(86.7f, Item(GuiItemKind.Button, "Debug Ads").Rect.Y - top, 1);
        Assert.Equal(140f, Item(GuiItemKind.Button, "Add Coin").Rect.Y - top, 1);
        Assert.Equal(193.3f, Item(GuiItemKind.Button, "Set Level").Rect.Y - top, 1);
        var blocker = BaseDebug.imageBackground[0];
        Assert.True(blocker.GameObject.ActiveSelf);
        // Whole pixels: 870 units make 579 on this screen; the box's border (4 pixels) goes around them.
        Assert.Equal(new Vector2(720f - 166f + 8f, 579f + 8f), blocker.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(360, 760)]
    [InlineData(540, 1140)]
    [InlineData(720, 1520)]
    [InlineData(1080, 2280)]
    [InlineData(1400, 1000)]
    public void Every_control_of_the_panel_fits_inside_it_apart_from_the_others_and_nothing_scrolls(int width, int height)
    {
        Screen.SetSize(width, height);
        var panel = OpenPanel();
        var view = GUI.LastPass.First(i => i.Kind == GuiItemKind.ScrollView).Rect;
        var controls = GUI.LastPass.Where(i => i.Kind is GuiItemKind.Button or GuiItemKind.TextField or GuiItemKind.Label).ToList();
        // Also keeps the loops below from passing on an empty list.
        Assert.Contains(controls, c => c.Text == OpenByClickDebug.CLOSE);
        foreach (var c in controls)
        {
            // The hundredth of a pixel allows for float rounding in the sums at the right and
            // bottom edges.
            Assert.True(c.Rect.X >= view.X && c.Rect.Y >= view.Y && c.Rect.X + c.Rect.Width <= view.X + view.Width + 0.01f && c.Rect.Y + c.Rect.Height <= view.Y + view.Height + 0.01f, $"'{c.Text}' {c.Rect} is cut by the panel {view}");
            foreach (var other in controls)
            {
                // A control always overlaps itself, so it is left out of the comparison.
                if (other != c)
                    Assert.False(Overlap(c.Rect, other.Rect), $"'{c.Text}' {c.Rect} covers '{other.Text}' {other.Rect}");
            }
        }
        // Content as tall as the panel has no scroll bar to eat into the rows: the wheel moves nothing.
        run.Input.Scroll(new Vector2(view.X + view.Width / 2f, Screen.Height - (view.Y + view.Height / 2f)), new Vector2(0f, -3f));
        // The wheel is handled as frames run; without them the scroll position would be unchanged
        // whatever the layout.
        run.Host.RunFrames(3);
        Assert.Equal(Vector2.Zero, panel.scrollPosition);
    }

    /// <summary>
    /// Open panels are counted, and the overlay goes when the count reaches zero: two open, then
    /// one with the overlay still up, then none.
    /// </summary>
    [Fact]
    public void Two_open_panels_keep_the_overlay_until_both_are_closed()
    {
        var a = OpenPanel();
        var b = new GameObject("Other").AddComponent<MainMenuDebug>();
        // The panel from OpenPanel uses blocker 0, so this one takes another.
        b.imageId = 1;
        b.enableGUI = true;
        a.enableGUI = false;
        Assert.True(BaseDebug.debugCanvas!.ActiveSelf);
        b.enableGUI = false;
        Assert.False(BaseDebug.debugCanvas.ActiveSelf);
        // Closing a closed panel must not count again, or the total would fall to -1 and the next
        // panel opened would bring it only to 0.
        b.enableGUI = false;
        Assert.Equal(0, BaseDebug.debugCanvasActiveCount);
    }

    [Fact]
    public void The_debug_ads_row_adds_and_removes_the_ad_table()
    {
        OpenPanel();
        var controller = IAAController.Instance!;
        Tap(Item(GuiItemKind.Button, "Debug Ads"));
        Assert.True(controller.HasGUI());
        Assert.Contains(GUI.LastPass, i => i.Text == IAATableGUI.TITLE);
        // The button is looked up afresh, since the pass has been redrawn with the table in it.
        Tap(Item(GuiItemKind.Button, "Debug Ads"));
        Assert.False(controller.HasGUI());
    }
}
