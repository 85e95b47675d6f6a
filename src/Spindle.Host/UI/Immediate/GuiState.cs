/*
 * Each Render that has drawers feeds the frame's input to Dear ImGui, opens one bare full-screen
 * window, lets every enabled drawer issue its controls there, and sends the resulting triangles to
 * the render backend. The control methods work only inside that pass: they add the top of the
 * origins stack to the caller's rectangle, draw in screen pixels, and append a GuiItem to the list
 * being built. Groups, scroll views and windows push an origin that their end pops, so Begin and
 * End calls must pair. Window rectangles, scroll offsets and drag permission outlive the pass,
 * because ImGui's own state has to be reconciled with the values callers pass in.
 */
using System.Numerics;
using ImGuiNET;
using Spindle.Host.Diagnostics;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Timing;

namespace Spindle.Host.UI.Immediate;

/// <summary>
/// One run's immediate-mode GUI: the components that draw it, the skin, the record of the last pass,
/// and the stacks of one pass (group origins, layout). The pass itself runs through Dear ImGui.
/// </summary>
internal sealed class GuiState
{
    private readonly List<GuiBehaviour> drawers = new();
    /// <summary>
    /// Copy of the drawers that a pass loops over, so a drawer that adds or removes one while
    /// drawing does not break the enumeration.
    /// </summary>
    private readonly List<GuiBehaviour> drawing = new();
    /// <summary>
    /// Stack of screen positions that callers' coordinates are relative to. A pass starts it with
    /// one zero entry, which gives Origin something to read outside groups and windows.
    /// </summary>
    private readonly List<Vector2> origins = new();
    /// <summary>
    /// Rectangle last returned for each window id; a caller passing anything else is taken to have
    /// moved the window.
    /// </summary>
    private readonly Dictionary<int, Rect> windows = new();
    /// <summary>
    /// Windows that called DragWindow in the previous pass. Begin needs its flags before the
    /// content runs, so the permission has to come from one pass earlier.
    /// </summary>
    private readonly HashSet<int> draggable = new();
    private readonly HashSet<int> draggedNow = new();
    /// <summary>
    /// Scroll offset last returned for each scroll view, keyed by its control id.
    /// </summary>
    private readonly Dictionary<int, Vector2> scrolls = new();
    /// <summary>
    /// The finished list and the one being filled swap at the end of a pass, so readers during a
    /// pass still see the previous one whole.
    /// </summary>
    private List<GuiItem> record = new();
    private List<GuiItem> building = new();
    /// <summary>
    /// The backend that owns fontTexture; meeting a different one uploads the atlas again.
    /// </summary>
    private IRenderBackend? fontBackend;
    private TextureId fontTexture;
    /// <summary>
    /// Counts the interactive controls of a pass (buttons, toggles, text fields, scroll views).
    /// Labels, boxes and groups take no number.
    /// </summary>
    private int controlId;
    /// <summary>
    /// Id of the window whose content is running, or -1 outside windows, where DragWindow does
    /// nothing.
    /// </summary>
    private int currentWindow = -1;
    private bool inPass;

    // Layout of the current window.
    private bool horizontal;
    /// <summary>
    /// True until something is laid out in the current row; later items call SameLine to stay on
    /// it.
    /// </summary>
    private bool firstInRow;
    /// <summary>
    /// Set by FlexibleSpace and used up by the next LayoutRect.
    /// </summary>
    private bool centreNext;

    public GUISkin? Skin;

    /// <summary>
    /// The two lists are reused: one fetched after a pass is cleared and refilled two passes later,
    /// so copy it to keep it.
    /// </summary>
    public IReadOnlyList<GuiItem> Record => record;

    public bool InPass => inPass;

    public void Add(GuiBehaviour drawer)
    {
        // A second registration is ignored, so no component draws twice in a pass. Drawers run in
        // the order they were added.
        if (!drawers.Contains(drawer))
            drawers.Add(drawer);
    }

    public void Remove(GuiBehaviour drawer) => drawers.Remove(drawer);

    public GUISkin CurrentSkin => Skin ??= new GUISkin();

    /// <summary>Runs a GUI pass when anything draws one, and hands its triangles to the backend.</summary>
    public void Render(RenderContext context)
    {
        if (drawers.Count == 0)
        {
            // Without this the record would go on reporting controls that are no longer drawn.
            record.Clear();
            return;
        }
        GuiContext.Ensure();
        var io = ImGui.GetIO();
        if (!ReferenceEquals(fontBackend, context.Backend))
        {
            fontBackend = context.Backend;
            var pixels = GuiContext.AtlasPixels(out var w, out var h);
            fontTexture = context.Backend.CreateTexture(w, h, pixels);
        }
        // ImGui copies this id into the draw commands that use the font, and Submit turns it back
        // into a TextureId.
        io.Fonts.SetTexID(fontTexture.Value);
        // A minimised or unset screen may report zero, so both sides are held to at least one
        // pixel.
        io.DisplaySize = new Vector2(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));
        // ImGui requires a positive time step, so a zero delta becomes 0.0001 seconds.
        io.DeltaTime = Math.Max(Time.UnscaledDeltaTime, 1e-4f);
        FeedInput(io);

        ImGui.NewFrame();
        inPass = true;
        building.Clear();
        origins.Clear();
        origins.Add(Vector2.Zero);
        // Numbering restarts so that the same sequence of controls gets the same ids in each pass;
        // ImGui needs that to match a press in one frame with the release in a later one.
        controlId = 0;
        draggedNow.Clear();
        // The host window covers the display from its corner, giving controls outside any GUI
        // window something to draw in. NoBringToFrontOnFocus keeps a click on it from raising it
        // over the real windows.
        ImGui.SetNextWindowPos(Vector2.Zero);
        ImGui.SetNextWindowSize(io.DisplaySize);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowBorderSize, 0f);
        ImGui.Begin("##gui", ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoBackground | ImGuiWindowFlags.NoBringToFrontOnFocus
            | ImGuiWindowFlags.NoSavedSettings | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav | ImGuiWindowFlags.NoMove
            | ImGuiWindowFlags.NoScrollWithMouse);
        // Begin has already read both variables; popping them now keeps the zero padding and
        // border from reaching windows opened by drawers.
        ImGui.PopStyleVar(2);
        drawing.Clear();
        drawing.AddRange(drawers);
        foreach (var drawer in drawing)
        {
            if (!drawer.IsActiveAndEnabled)
                continue;
            // Remembered so that whatever this drawer leaves on the stack can be told apart and
            // dropped.
            var depth = origins.Count;
            try
            {
                drawer.DrawGUI();
            }
            catch (Exception e)
            {
                // The error is logged and the loop goes on, so one failing drawer does not stop
                // the others or leave the frame unfinished.
                Log.Error($"{drawer.GetType().Name} on {drawer.Name} failed to draw its GUI: {e}");
            }
            if (origins.Count != depth)
                Log.Warning($"{drawer.GetType().Name} on {drawer.Name} left {origins.Count - depth} GUI groups open");
            // Drops leftover origins, so the next drawer's coordinates start from the same place.
            while (origins.Count > depth)
                origins.RemoveAt(origins.Count - 1);
        }
        ImGui.End();
        ImGui.EndFrame();
        ImGui.Render();
        inPass = false;
        // Permission is replaced, not accumulated: a window that stops calling DragWindow becomes
        // fixed again in the next pass.
        draggable.Clear();
        draggable.UnionWith(draggedNow);
        (record, building) = (building, record);
        Submit(context, ImGui.GetDrawData());
    }

    /// <summary>
    /// Passes the frame's events on in their order. Input has y up and ImGui has y down, so y is
    /// flipped: on a 1080 pixel high screen, an event at y 1000 arrives at 80.
    /// </summary>
    private static void FeedInput(ImGuiIOPtr io)
    {
        var height = Screen.Height;
        foreach (ref readonly var e in GameInput.Events)
        {
            var p = new Vector2(e.Position.X, height - e.Position.Y);
            switch (e.Type)
            {
                case InputEventType.PointerDown:
                // The position goes in before the button, so the press lands where the event
                // happened and not where the pointer was before.
                case InputEventType.PointerUp:
                    io.AddMousePosEvent(p.X, p.Y);
                    io.AddMouseButtonEvent(e.Button switch { PointerButton.Right => 1, PointerButton.Middle => 2, _ => 0 }, e.Type == InputEventType.PointerDown);
                    break;
                case InputEventType.Wheel:
                    io.AddMousePosEvent(p.X, p.Y);
                    io.AddMouseWheelEvent(e.Scroll.X, e.Scroll.Y);
                    break;
                case InputEventType.KeyDown:
                case InputEventType.KeyUp:
                    // Keys without a mapping are dropped here; typed characters arrive separately
                    // as Text events.
                    if (MapKey(e.Key) is { } key)
                        io.AddKeyEvent(key, e.Type == InputEventType.KeyDown);
                    break;
                case InputEventType.Text:
                    io.AddInputCharacter(e.Character);
                    break;
            }
        }
        // Sent even when there were no events, so hovering follows the current pointer.
        var pointer = GameInput.PointerPosition;
        io.AddMousePosEvent(pointer.X, height - pointer.Y);
    }

    /// <summary>
    /// Letters map by their distance from A, so C, two after A, becomes ImGuiKey.A + 2. This relies
    /// on both enums listing A to Z without gaps in the same order.
    /// </summary>
    private static ImGuiKey? MapKey(InputKey key) => key switch
    {
        InputKey.Backspace => ImGuiKey.Backspace,
        InputKey.Delete => ImGuiKey.Delete,
        InputKey.Enter => ImGuiKey.Enter,
        InputKey.Tab => ImGuiKey.Tab,
        InputKey.Escape => ImGuiKey.Escape,
        InputKey.Left => ImGuiKey.LeftArrow,
        InputKey.Right => ImGuiKey.RightArrow,
        InputKey.Up => ImGuiKey.UpArrow,
        InputKey.Down => ImGuiKey.DownArrow,
        >= InputKey.A and <= InputKey.Z => ImGuiKey.A + (key - InputKey.A),
        _ => null,
    };

    /// <summary>
    /// Reads ImGui's buffers in place, without copying. RenderVertex must therefore match ImGui's
    /// vertex layout byte for byte, and the spans hold only until ImGui starts its next frame.
    /// </summary>
    private static unsafe void Submit(RenderContext context, ImDrawDataPtr data)
    {
        var backend = context.Backend;
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            var vertices = new ReadOnlySpan<RenderVertex>((void*)list.VtxBuffer.Data, list.VtxBuffer.Size);
            var indices = new ReadOnlySpan<ushort>((void*)list.IdxBuffer.Data, list.IdxBuffer.Size);
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var cmd = list.CmdBuffer[c];
                // Commands with no indices have nothing to draw, and callback commands carry no
                // triangles.
                if (cmd.ElemCount == 0 || cmd.UserCallback != 0)
                    continue;
                // ImGui gives the clip as two corners, not as a size: (10, 20, 110, 70) becomes a
                // scissor at 10, 20 that is 100 wide and 50 high. An empty one is skipped.
                var clip = cmd.ClipRect;
                if (clip.Z <= clip.X || clip.W <= clip.Y)
                    continue;
                context.PushScissor(new Rect(clip.X, clip.Y, clip.Z - clip.X, clip.W - clip.Y));
                // Only the indices are sliced. The vertices go whole, with VtxOffset as the base
                // added to each index, so 16-bit indices can address lists beyond 65,536 vertices.
                backend.DrawTriangles(new TextureId((int)cmd.TextureId), vertices, indices.Slice((int)cmd.IdxOffset, (int)cmd.ElemCount), (int)cmd.VtxOffset);
                context.PopScissor();
            }
        }
    }

    // ---- Controls ----

    private Vector2 Origin => origins[^1];

    /// <summary>
    /// Guards the control and layout methods: outside a pass there is no ImGui frame, and the
    /// origins stack may be empty.
    /// </summary>
    private void Require()
    {
        if (!inPass)
            throw new InvalidOperationException("GUI calls are made only from OnGUI.");
    }

    private void Item(GuiItemKind kind, string text, Vector2 position, Vector2 size) =>
        building.Add(new GuiItem(kind, text, new Rect(position.X, position.Y, size.X, size.Y)));

    /// <summary>
    /// A style size of zero or less means the skin's size.
    /// </summary>
    private static float FontSize(GUIStyle style, GUISkin skin) => style.fontSize > 0 ? style.fontSize : skin.fontSize;

    /// <summary>
    /// The fonts are baked at one size, so others come from scaling: a style asking for half the
    /// baked size gets a scale of 0.5. Measuring text gives the right widths only between this and
    /// PopFont.
    /// </summary>
    private static void PushFont(GUIStyle style, GUISkin skin)
    {
        ImGui.PushFont(style.fontStyle == FontStyle.Bold ? GuiContext.Bold : GuiContext.Regular);
        ImGui.SetWindowFontScale(FontSize(style, skin) / GuiContext.BAKED_SIZE);
    }

    private static void PopFont()
    {
        // The scale belongs to the ImGui window, not to the font, so it has to be reset
        // separately.
        ImGui.SetWindowFontScale(1f);
        ImGui.PopFont();
    }

    /// <summary>
    /// Shares out the free space by the anchor: 40 wide text centred in 100 starts at 30.
    /// </summary>
    private static Vector2 Align(TextAnchor anchor, Vector2 min, Vector2 size, Vector2 text)
    {
        var free = size - text;
        var x = anchor switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => free.X / 2f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => free.X,
            _ => 0f,
        };
        var y = anchor switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => free.Y / 2f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => free.Y,
            _ => 0f,
        };
        // Only x is clamped. Text too wide for its box starts at the left edge, while text too
        // tall overflows evenly when centred: 30 high in 20 starts at -5.
        return min + new Vector2(MathF.Max(x, 0f), y);
    }

    /// <summary>
    /// A fully transparent background or a border of zero width adds no geometry; the border goes
    /// over the fill.
    /// </summary>
    private static void Fill(Vector2 min, Vector2 size, GUIStyleState state, GUIStyle style)
    {
        var list = ImGui.GetWindowDrawList();
        if (state.background.A > 0f)
            list.AddRectFilled(min, min + size, GuiContext.Pack(state.background), style.rounding);
        if (style.borderWidth > 0f && style.borderColor.A > 0f)
            list.AddRect(min, min + size, GuiContext.Pack(style.borderColor), style.rounding, ImDrawFlags.None, style.borderWidth);
    }

    /// <summary>Text inside a rectangle, aligned as the style says, wrapped at its width when the style wraps.</summary>
    private void DrawText(string text, Vector2 min, Vector2 size, GUIStyle style, Color color)
    {
        if (text.Length == 0)
            return;
        var skin = CurrentSkin;
        PushFont(style, skin);
        var inner = min + new Vector2(style.padding, 0f);
        // At least one pixel stays for wrapping when the padding eats the whole width.
        var innerSize = new Vector2(MathF.Max(size.X - 2f * style.padding, 1f), size.Y);
        var lines = Lines(text, style.wordWrap ? innerSize.X : float.PositiveInfinity);
        var lineHeight = ImGui.GetTextLineHeight();
        // The block takes the full inner width because only its Y is used: the lines are placed
        // vertically as one block, then each is aligned horizontally by its own width.
        var block = new Vector2(innerSize.X, lineHeight * lines.Count);
        var top = Align(style.alignment, inner, innerSize, block).Y;
        var list = ImGui.GetWindowDrawList();
        // Passing true intersects with the clip already in force, so text cannot escape an
        // enclosing group.
        list.PushClipRect(min, min + size, true);
        var packed = GuiContext.Pack(color);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = ImGui.CalcTextSize(lines[i]).X;
            var x = Align(style.alignment, inner, innerSize, new Vector2(width, lineHeight)).X;
            list.AddText(new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight)), packed, lines[i]);
        }
        list.PopClipRect();
        PopFont();
    }

    /// <summary>
    /// Breaks at newlines first, then fills lines greedily with words: if "one two" fits but "one
    /// two three" does not, the result is "one two" and "three". It measures with the current font,
    /// so PushFont must come first.
    /// </summary>
    private static List<string> Lines(string text, float width)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (float.IsPositiveInfinity(width) || ImGui.CalcTextSize(paragraph).X <= width)
            {
                result.Add(paragraph);
                continue;
            }
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var next = line.Length == 0 ? word : line + " " + word;
                // The length check lets a single word wider than the limit stand whole on its own
                // line instead of producing an empty line before it.
                if (line.Length > 0 && ImGui.CalcTextSize(next).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else
                {
                    line = next;
                }
            }
            result.Add(line);
        }
        return result;
    }

    public void Box(Rect rect, string text, GUIStyle style) => Panel(GuiItemKind.Box, rect, text, style);

    public void Label(Rect rect, string text, GUIStyle style) => Panel(GuiItemKind.Label, rect, text, style);

    /// <summary>A fill with its text: boxes and labels differ only in their styles.</summary>
    private void Panel(GuiItemKind kind, Rect rect, string text, GUIStyle style)
    {
        Require();
        var min = Origin + rect.Min;
        Fill(min, rect.Size, style.normal, style);
        DrawText(text, min, rect.Size, style, style.normal.textColor);
        Item(kind, text, min, rect.Size);
    }

    /// <summary>A clickable area over the rectangle under a control id of its own; the caller pops the id.</summary>
    private bool Hit(Rect rect, out Vector2 min)
    {
        Require();
        min = Origin + rect.Min;
        // Every area shares the label "##hit", so the pushed number is what tells them apart.
        ImGui.PushID(++controlId);
        ImGui.SetCursorScreenPos(min);
        // ImGui does not accept a zero-sized button, hence the one-pixel minimum. The result is
        // true in the frame where a press that began here is released over it.
        return ImGui.InvisibleButton("##hit", new Vector2(MathF.Max(rect.Width, 1f), MathF.Max(rect.Height, 1f)));
    }

    public bool Button(Rect rect, string text, GUIStyle style)
    {
        var clicked = Hit(rect, out var min);
        // These queries refer to the last submitted item, so they must follow Hit before another
        // item is submitted.
        var state = ImGui.IsItemActive() ? style.active : ImGui.IsItemHovered() ? style.hover : style.normal;
        // A hover or active state with neither background nor text colour counts as unset, and the
        // normal look stays.
        if (state.background.A <= 0f && state.textColor == Color.Clear)
            state = style.normal;
        Fill(min, rect.Size, state, style);
        DrawText(text, min, rect.Size, style, state.textColor);
        ImGui.PopID();
        Item(GuiItemKind.Button, text, min, rect.Size);
        return clicked;
    }

    public bool Toggle(Rect rect, bool value, string text, GUIStyle style)
    {
        // The flip comes before drawing, so the mark shows the new value in the same pass as the
        // click.
        if (Hit(rect, out var min))
            value = !value;
        // The box takes 80% of the shorter side: a 200 by 30 toggle gets a 24 pixel box, centred
        // with 3 pixels above and below.
        var box = MathF.Min(rect.Height, rect.Width) * 0.8f;
        var boxMin = min + new Vector2(style.padding, (rect.Height - box) / 2f);
        var list = ImGui.GetWindowDrawList();
        var skin = CurrentSkin;
        list.AddRectFilled(boxMin, boxMin + new Vector2(box), GuiContext.Pack(skin.textField.normal.background), style.rounding);
        if (value)
            list.AddRectFilled(boxMin + new Vector2(box * 0.22f), boxMin + new Vector2(box * 0.78f), GuiContext.Pack(skin.button.normal.background), style.rounding * 0.5f);
        // The text gets what the box leaves: with padding 4 and a 24 pixel box it starts at 32,
        // leaving 168 of 200.
        var textMin = new Vector2(boxMin.X + box + style.padding, min.Y);
        DrawText(text, textMin, new Vector2(MathF.Max(rect.Width - (textMin.X - min.X), 1f), rect.Height), style, style.normal.textColor);
        ImGui.PopID();
        Item(GuiItemKind.Toggle, text, min, rect.Size);
        return value;
    }

    public string TextField(Rect rect, string text, GUIStyle style, int maxLength)
    {
        Require();
        var min = Origin + rect.Min;
        var skin = CurrentSkin;
        ImGui.PushID(++controlId);
        ImGui.SetCursorScreenPos(min);
        PushFont(style, skin);
        var fontSize = ImGui.GetFontSize();
        // ImGui derives a field's height from font plus padding, so the padding is worked back
        // from the rectangle: height 30 with a 16 pixel font gives 7 above and below.
        ImGui.PushStyleVar(ImGuiStyleVar.FramePadding, new Vector2(style.padding, MathF.Max((rect.Height - fontSize) / 2f, 0f)));
        ImGui.PushStyleVar(ImGuiStyleVar.FrameRounding, style.rounding);
        ImGui.PushStyleVar(ImGuiStyleVar.FrameBorderSize, style.borderWidth);
        ImGui.PushStyleColor(ImGuiCol.FrameBg, GuiContext.Pack(style.normal.background));
        // Hover and active backgrounds that are fully transparent fall back to the normal one, so
        // the field does not vanish under the pointer.
        ImGui.PushStyleColor(ImGuiCol.FrameBgHovered, GuiContext.Pack(style.hover.background.A > 0f ? style.hover.background : style.normal.background));
        ImGui.PushStyleColor(ImGuiCol.FrameBgActive, GuiContext.Pack(style.active.background.A > 0f ? style.active.background : style.normal.background));
        ImGui.PushStyleColor(ImGuiCol.Text, GuiContext.Pack(style.normal.textColor));
        ImGui.PushStyleColor(ImGuiCol.Border, GuiContext.Pack(style.borderColor));
        ImGui.SetNextItemWidth(rect.Width);
        // ImGui edits this local in place; null is taken as empty, and the edited text is both
        // recorded and returned.
        var value = text ?? string.Empty;
        ImGui.InputText("##f", ref value, (uint)Math.Max(maxLength, 1));
        ImGui.PopStyleColor(5);
        ImGui.PopStyleVar(3);
        PopFont();
        ImGui.PopID();
        Item(GuiItemKind.TextField, value, min, rect.Size);
        return value;
    }

    /// <summary>
    /// Content until EndGroup is placed from this rectangle's corner and clipped to it, within any
    /// clip already set.
    /// </summary>
    public void BeginGroup(Rect rect, GUIStyle style)
    {
        Require();
        var min = Origin + rect.Min;
        Fill(min, rect.Size, style.normal, style);
        ImGui.PushClipRect(min, min + rect.Size, true);
        origins.Add(min);
        Item(GuiItemKind.Group, string.Empty, min, rect.Size);
    }

    public void EndGroup()
    {
        Require();
        // The bottom origin belongs to the pass, so an end that finds only that one is ignored.
        if (origins.Count <= 1)
            return;
        origins.RemoveAt(origins.Count - 1);
        ImGui.PopClipRect();
    }

    public Vector2 BeginScrollView(Rect rect, Vector2 scroll, Rect view, GUIStyle horizontalBar, GUIStyle verticalBar)
    {
        Require();
        var id = ++controlId;
        var min = Origin + rect.Min;
        var skin = CurrentSkin;
        ImGui.SetCursorScreenPos(min);
        // Content is placed by absolute position, so ImGui is told its size up front to work out
        // the scroll range.
        ImGui.SetNextWindowContentSize(view.Size);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
        ImGui.PushStyleVar(ImGuiStyleVar.ScrollbarSize, skin.scrollbarSize);
        ImGui.PushStyleVar(ImGuiStyleVar.ScrollbarRounding, verticalBar.rounding);
        ImGui.PushStyleColor(ImGuiCol.ChildBg, 0u);
        ImGui.PushStyleColor(ImGuiCol.ScrollbarBg, GuiContext.Pack(verticalBar.normal.background));
        ImGui.PushStyleColor(ImGuiCol.ScrollbarGrab, GuiContext.Pack(verticalBar.normal.textColor));
        ImGui.PushStyleColor(ImGuiCol.ScrollbarGrabHovered, GuiContext.Pack(verticalBar.hover.textColor.A > 0f ? verticalBar.hover.textColor : verticalBar.normal.textColor));
        ImGui.PushStyleColor(ImGuiCol.ScrollbarGrabActive, GuiContext.Pack(verticalBar.active.textColor.A > 0f ? verticalBar.active.textColor : verticalBar.normal.textColor));
        var flags = view.Width > rect.Width ? ImGuiWindowFlags.HorizontalScrollbar : ImGuiWindowFlags.None;
        ImGui.BeginChild((uint)id, rect.Size, false, flags | ImGuiWindowFlags.NoSavedSettings);
        // A new view, or one the caller moved itself, goes where it is told; otherwise it keeps its own scroll.
        Vector2 now;
        // Getting back the offset returned last time means the caller did not move the view, so
        // ImGui's value wins: after returning 40, a wheel turn to 60 is reported as 60 when the
        // caller passes 40 again.
        if (scrolls.TryGetValue(id, out var last) && last == scroll)
        {
            now = new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
        }
        else
        {
            // ImGui applies these at the child's next Begin, so this pass uses the requested
            // offset directly instead of reading it back.
            ImGui.SetScrollX(scroll.X);
            ImGui.SetScrollY(scroll.Y);
            now = scroll;
        }
        scrolls[id] = now;
        // Subtracting the scroll shifts the content: for a view starting at zero, a child at y 100
        // scrolled by 40 gives an origin at 60, so an item at y 50 appears at 110.
        origins.Add(ImGui.GetWindowPos() - now + view.Min);
        Item(GuiItemKind.ScrollView, string.Empty, min, rect.Size);
        return now;
    }

    public void EndScrollView()
    {
        Require();
        if (origins.Count <= 1)
            return;
        origins.RemoveAt(origins.Count - 1);
        ImGui.EndChild();
        // Undoes the five colours and three variables BeginScrollView leaves pushed; the counts
        // must change together.
        ImGui.PopStyleColor(5);
        ImGui.PopStyleVar(3);
    }

    public Rect Window(int id, Rect rect, Action<int> content, string title, GUIStyle style, bool layout)
    {
        Require();
        var skin = CurrentSkin;
        // ImGui keeps the position unless the caller's rectangle differs from the last one
        // returned. A caller that stores the result lets the user drag the window; one that keeps
        // passing x 10 after a drag to 30 puts it back at 10.
        var moved = !windows.TryGetValue(id, out var last) || last != rect;
        if (moved)
        {
            ImGui.SetNextWindowPos(Origin + rect.Min);
            ImGui.SetNextWindowSize(rect.Size);
        }
        // A laid-out window grows downward to fit what it holds, never narrower or shorter than asked.
        if (layout)
            ImGui.SetNextWindowSizeConstraints(rect.Size, new Vector2(rect.Width, float.MaxValue));
        ImGui.PushStyleVar(ImGuiStyleVar.WindowRounding, style.rounding);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowBorderSize, style.borderWidth);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, new Vector2(style.padding));
        ImGui.PushStyleColor(ImGuiCol.WindowBg, GuiContext.Pack(style.normal.background));
        ImGui.PushStyleColor(ImGuiCol.Border, GuiContext.Pack(style.borderColor));
        ImGui.PushStyleColor(ImGuiCol.TitleBg, GuiContext.Pack(skin.button.normal.background));
        ImGui.PushStyleColor(ImGuiCol.TitleBgActive, GuiContext.Pack(skin.button.normal.background));
        ImGui.PushStyleColor(ImGuiCol.Text, GuiContext.Pack(style.normal.textColor));
        var flags = ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoSavedSettings | ImGuiWindowFlags.NoScrollbar;
        if (title.Length == 0)
            flags |= ImGuiWindowFlags.NoTitleBar;
        // Dragging becomes possible in the pass after the content first calls DragWindow.
        if (!draggable.Contains(id))
            flags |= ImGuiWindowFlags.NoMove;
        if (layout)
            flags |= ImGuiWindowFlags.AlwaysAutoResize;
        // ImGui takes the identity from what follows "###", so the title can change without the
        // window losing its state.
        ImGui.Begin(title + "###window" + id, flags);
        var position = ImGui.GetWindowPos();
        // Worked out before the window's own origin is pushed, so it is relative to the same
        // origin as the rectangle passed in. It keeps the requested size even if layout made the
        // window taller; otherwise the next pass would see a moved window.
        var result = new Rect(position.X - Origin.X, position.Y - Origin.Y, rect.Width, rect.Height);
        Item(GuiItemKind.Window, title, position, rect.Size);
        // Content may open another window, so the outer window's layout state is put aside and
        // restored afterwards.
        var saved = (currentWindow, horizontal, firstInRow, centreNext);
        currentWindow = id;
        horizontal = false;
        centreNext = false;
        origins.Add(position);
        var depth = origins.Count;
        try
        {
            content(id);
        }
        finally
        {
            // Runs even when the content throws: groups left open lose their origin and clip
            // first, then the window's own origin goes and ImGui's window is closed, which keeps
            // Begin and End paired.
            while (origins.Count > depth)
            {
                origins.RemoveAt(origins.Count - 1);
                ImGui.PopClipRect();
            }
            origins.RemoveAt(origins.Count - 1);
            (currentWindow, horizontal, firstInRow, centreNext) = saved;
            ImGui.End();
            ImGui.PopStyleColor(5);
            ImGui.PopStyleVar(3);
        }
        windows[id] = result;
        return result;
    }

    public void DragWindow()
    {
        Require();
        if (currentWindow >= 0)
            draggedNow.Add(currentWindow);
    }

    // ---- Layout inside a window ----

    public void Space(float pixels)
    {
        Require();
        if (horizontal)
        {
            // Zero spacing makes the gap exactly the pixels asked for.
            if (!firstInRow)
                ImGui.SameLine(0f, 0f);
            ImGui.Dummy(new Vector2(pixels, 0f));
            firstInRow = false;
        }
        else
        {
            ImGui.Dummy(new Vector2(0f, pixels));
        }
    }

    /// <summary>
    /// Draws nothing itself: the row comes from later items calling SameLine while horizontal is
    /// set.
    /// </summary>
    public void BeginHorizontal()
    {
        Require();
        horizontal = true;
        firstInRow = true;
        centreNext = false;
    }

    public void EndHorizontal()
    {
        Require();
        // The next item starts a row of its own.
        horizontal = false;
        centreNext = false;
    }

    /// <summary>Space that takes what is left; between two of them an item sits centred.</summary>
    public void FlexibleSpace()
    {
        Require();
        // Takes no room here; the next LayoutRect centres its item in the width that is left.
        centreNext = true;
    }

    /// <summary>Where the next laid-out item of this size goes.</summary>
    public Rect LayoutRect(GUIStyle style, float defaultWidth, float defaultHeight)
    {
        // A fixed size in the style beats the default, and a width still at zero or below takes
        // all that remains.
        var width = style.fixedWidth > 0f ? style.fixedWidth : defaultWidth;
        var height = style.fixedHeight > 0f ? style.fixedHeight : defaultHeight;
        if (horizontal && !firstInRow)
            ImGui.SameLine();
        // Read after SameLine, which moves the cursor and so changes what remains of the row.
        if (width <= 0f)
            width = ImGui.GetContentRegionAvail().X;
        if (centreNext)
        {
            var start = ImGui.GetCursorPosX();
            var free = ImGui.GetContentRegionAvail().X - width;
            // With 300 pixels left and an item 100 wide, the start moves right by 100; an item too
            // wide stays where it is.
            ImGui.SetCursorPosX(start + MathF.Max(free / 2f, 0f));
            centreNext = false;
        }
        var at = ImGui.GetCursorScreenPos();
        firstInRow = false;
        // Reserve the room so the next item lays out after this one.
        ImGui.Dummy(new Vector2(width, height));
        // Made relative to Origin because the control drawn with this rectangle adds Origin again.
        return new Rect(at.X - Origin.X, at.Y - Origin.Y, width, height);
    }
}
