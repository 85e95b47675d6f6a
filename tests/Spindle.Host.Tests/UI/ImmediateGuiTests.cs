/*
 * Runs immediate-mode panels on a simulated host and checks what they record, draw and answer.
 * Attach puts a drawing delegate on a Panel component, the host steps frames that invoke it, and
 * Find then looks up the recorded controls in GUI.LastPass. Input goes the other way: the
 * simulator taps, drags or types, and later frames deliver the result to the delegate, which
 * stores it in captured locals. GUI rectangles measure y down from the top of the screen while the
 * pointer measures it up from the bottom, so positions are flipped with Screen.Height. At least
 * one frame has to run before Find or Tap can see a control.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Immediate;

namespace Spindle.Host.Tests.UI;

/// <summary>The immediate-mode GUI run headless on a 1080×2280 screen, driven through the host's input.</summary>
public sealed class ImmediateGuiTests
{
    private sealed class Panel : GuiBehaviour
    {
        /// <summary>
        /// Null until Attach assigns it, since AddComponent creates the panel first; OnGUI
        /// therefore skips a missing delegate.
        /// </summary>
        public Action? Draw;

        protected override void OnGUI() => Draw?.Invoke();
    }

    private readonly GameHost host;
    private readonly InputSimulator input;
    /// <summary>
    /// A field initialiser runs before the constructor body, so the backend already exists when
    /// UiRuntime.Install receives it. The tests read its triangle counter to see whether anything
    /// was drawn.
    /// </summary>
    private readonly NullRenderBackend backend = new();

    /// <summary>
    /// The host comes first because both runtimes and the input simulator are attached to it. The
    /// screen size is fixed before they are installed, and the pointer arithmetic in the tests
    /// relies on it.
    /// </summary>
    public ImmediateGuiTests()
    {
        host = GameHost.Create();
        Screen.SetSize(1080, 2280);
        HostRuntime.Install(host);
        UiRuntime.Install(host, backend);
        input = new InputSimulator(host);
    }

    private static Panel Attach(Action draw)
    {
        var panel = new GameObject("panel").AddComponent<Panel>();
        panel.Draw = draw;
        return panel;
    }

    /// <summary>
    /// Single throws when there is no match or more than one, so a call to Find is itself an
    /// assertion. Controls that share a kind and caption need another lookup.
    /// </summary>
    private static GuiItem Find(GuiItemKind kind, string text) =>
        GUI.LastPass.Single(i => i.Kind == kind && i.Text == text);

    /// <summary>
    /// Takes the control's place from the last recorded pass, so a control that has moved since
    /// then would be missed.
    /// </summary>
    private void Tap(GuiItem item) => input.Tap(item.PointerPosition(Screen.Height));

    [Fact]
    public void A_window_is_laid_out_where_asked_and_drawn_as_triangles_of_the_font_atlas()
    {
        Attach(() => GUI.Window(3, new Rect(100f, 200f, 600f, 300f), _ =>
        {
            GUI.Label(new Rect(20f, 40f, 400f, 60f), "Hello");
            GUI.Button(new Rect(20f, 120f, 300f, 65f), "Press");
        }, "Tools"));
        host.Step();

        var window = Find(GuiItemKind.Window, "Tools");
        Assert.Equal(new Rect(100f, 200f, 600f, 300f), window.Rect);
        // Controls are measured from the window's corner.
        Assert.Equal(new Rect(120f, 240f, 400f, 60f), Find(GuiItemKind.Label, "Hello").Rect);
        Assert.Equal(new Rect(120f, 320f, 300f, 65f), Find(GuiItemKind.Button, "Press").Rect);
        // The bound is deliberately loose: the exact number depends on the text and skin, and the
        // check needs only to show that geometry reached the backend.
        Assert.True(backend.TrianglesThisFrame > 10, $"{backend.TrianglesThisFrame} triangles");
    }

    [Fact]
    public void Nothing_is_drawn_and_nothing_recorded_once_the_last_panel_is_gone()
    {
        var panel = Attach(() => GUI.Box(new Rect(0f, 0f, 100f, 100f), "box"));
        host.Step();
        Assert.True(backend.TrianglesThisFrame > 0);
        // With no enabled panel left, the next frame must still clear both the triangle count and
        // the recorded pass, or stale controls from the previous frame would remain to be found.
        panel.Enabled = false;
        host.Step();
        Assert.Equal(0, backend.TrianglesThisFrame);
        Assert.Empty(GUI.LastPass);
    }

    [Fact]
    public void A_button_answers_true_in_the_pass_its_click_ends_and_a_tap_beside_it_does_nothing()
    {
        var clicks = 0;
        Attach(() =>
        {
            if (GUI.Button(new Rect(100f, 100f, 300f, 80f), "Go"))
                clicks++;
        });
        host.RunFrames(2);
        // The height, 140 from the top, is the middle of the button's span from 100 to 180. Only x
        // = 600 misses, as the button ends at 400.
        input.Tap(new Vector2(600f, Screen.Height - 140f));
        host.RunFrames(2);
        Assert.Equal(0, clicks);
        Tap(Find(GuiItemKind.Button, "Go"));
        host.RunFrames(2);
        // Exactly one click is expected although the delegate runs again in the following frame,
        // so the button must answer true once for each tap, not for as long as it is drawn.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_keeps_its_value_between_passes()
    {
        var on = false;
        // The GUI returns the new value and the caller keeps it: the captured local is passed in
        // and overwritten on each pass. Without the assignment the toggle would be handed its old
        // value again.
        Attach(() => on = GUI.Toggle(new Rect(100f, 400f, 400f, 60f), on, "Sound"));
        host.RunFrames(2);
        Tap(Find(GuiItemKind.Toggle, "Sound"));
        host.RunFrames(3);
        Assert.True(on);
        Tap(Find(GuiItemKind.Toggle, "Sound"));
        host.RunFrames(3);
        Assert.False(on);
    }

    [Fact]
    public void Two_buttons_with_one_caption_are_told_apart()
    {
        var pressed = new List<int>();
        Attach(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                if (GUI.Button(new Rect(100f + i * 250f, 100f, 200f, 80f), "Show"))
                    pressed.Add(i);
            }
        });
        host.RunFrames(2);
        // Find would throw on three equal captions, so the middle button is picked by its place in
        // the recorded order. Only index 1 may be reported, which means that the caption alone
        // cannot serve as a control's identity.
        input.Tap(GUI.LastPass.Where(i => i.Text == "Show").ElementAt(1).PointerPosition(Screen.Height));
        host.RunFrames(2);
        Assert.Equal([1], pressed);
    }

    [Fact]
    public void A_text_field_takes_typed_text_once_tapped_and_edits_it_with_backspace()
    {
        var text = "ab";
        Attach(() => text = GUI.TextField(new Rect(50f, 50f, 400f, 65f), text));
        host.RunFrames(2);
        // The field is found by its current content, so this lookup works only while the text is
        // still "ab". The tap must come before the typing, because it gives the field the focus;
        // the new characters then land at the end.
        Tap(Find(GuiItemKind.TextField, "ab"));
        input.Source.Type("c1");
        host.RunFrames(3);
        Assert.Equal("abc1", text);
        input.PressKey(InputKey.Backspace);
        host.RunFrames(3);
        Assert.Equal("abc", text);
    }

    [Fact]
    public void Groups_offset_and_clip_their_controls_and_a_scroll_view_shifts_them_by_its_scroll()
    {
        var scroll = new Vector2(0f, 100f);
        var clicked = false;
        Attach(() =>
        {
            GUI.BeginGroup(new Rect(100f, 300f, 500f, 400f), GUI.skin.box);
            // The content is 1000 high in a view of 400, so a scroll of 100 lies within the range
            // of 600 and comes back unchanged. Begin and end calls must be paired in reverse
            // order: the scroll view closes before the group.
            scroll = GUI.BeginScrollView(new Rect(0f, 0f, 500f, 400f), scroll, new Rect(0f, 0f, 480f, 1000f));
            GUI.Label(new Rect(10f, 150f, 200f, 50f), "inside");
            // The button is true only in the pass that ends a click, so the answers are
            // accumulated; a plain assignment would lose a click on the next pass.
            clicked |= GUI.Button(new Rect(10f, 900f, 200f, 50f), "far");
            GUI.EndScrollView();
            GUI.EndGroup();
        });
        host.RunFrames(2);
        // Group corner (100, 300) + label (10, 150) − scroll 100.
        Assert.Equal(new Rect(110f, 350f, 200f, 50f), Find(GuiItemKind.Label, "inside").Rect);
        Assert.Equal(new Vector2(0f, 100f), scroll);

        // The far button lies below the view: a tap where it would be reaches nothing.
        Tap(Find(GuiItemKind.Button, "far"));
        host.RunFrames(2);
        Assert.False(clicked);
    }

    [Fact]
    public void A_window_moves_by_dragging_only_when_it_asks_to_be_dragged()
    {
        Rect fixedRect = new(100f, 100f, 400f, 200f), dragRect = new(100f, 800f, 400f, 200f);
        Attach(() =>
        {
            fixedRect = GUI.Window(1, fixedRect, _ => { }, "still");
            dragRect = GUI.Window(2, dragRect, _ => GUI.DragWindow(), "free");
        });
        host.RunFrames(2);
        // Both drags start 50 units below a window's top edge and go 200 right and 100 down. Down
        // means a smaller pointer y, hence the subtraction of 100.
        foreach (var y in new[] { 150f, 850f })
        {
            input.Drag(new Vector2(300f, Screen.Height - y), new Vector2(500f, Screen.Height - y - 100f), steps: 6);
            host.RunFrames(2);
        }
        Assert.Equal(new Rect(100f, 100f, 400f, 200f), fixedRect);
        // The last argument is a float and so a tolerance of one unit, not a number of decimals.
        // The window ends at 100 + 200 = 300 and 800 + 100 = 900.
        Assert.Equal(300f, dragRect.X, 1f);
        Assert.Equal(900f, dragRect.Y, 1f);
    }

    [Fact]
    public void A_panel_that_throws_is_logged_and_the_others_still_draw()
    {
        // The failing panel is attached before the working one, and the capture opens before the
        // step so that the error raised during the frame is collected.
        Attach(() => throw new InvalidOperationException("broken"));
        Attach(() => GUI.Label(new Rect(0f, 0f, 100f, 40f), "fine"));
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        host.Step();
        Assert.Contains(log.Errors, e => e.Contains("broken", StringComparison.Ordinal));
        // The result is not needed: Find throws if the second panel's label was not recorded.
        Find(GuiItemKind.Label, "fine");
    }
}
