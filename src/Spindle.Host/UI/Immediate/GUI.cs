using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Immediate;

/// <summary>
/// Immediate-mode controls placed by rectangle, in screen pixels from the top-left (y down), inside
/// the current group, scroll view or window. Call them from <see cref="GuiBehaviour.OnGUI"/> only;
/// a button answers true in the pass its click ends.
/// </summary>
public static class GUI
{
    public const int DEFAULT_MAX_LENGTH = 256;

    private static GuiState state => HostState.Current.Get<GuiState>();

    /// <summary>The skin controls without a style of their own use.</summary>
    public static GUISkin skin
    {
        get => state.CurrentSkin;
        set => state.Skin = value;
    }

    /// <summary>Every control of the last pass, in drawing order.</summary>
    public static IReadOnlyList<GuiItem> LastPass => state.Record;

    public static void Box(Rect position, string text) => state.Box(position, text, skin.box);

    public static void Box(Rect position, string text, GUIStyle style) => state.Box(position, text, style);

    public static void Label(Rect position, string text) => state.Label(position, text, skin.label);

    public static void Label(Rect position, string text, GUIStyle style) => state.Label(position, text, style);

    public static bool Button(Rect position, string text) => state.Button(position, text, skin.button);

    public static bool Button(Rect position, string text, GUIStyle style) => state.Button(position, text, style);

    public static bool Toggle(Rect position, bool value, string text) => state.Toggle(position, value, text, skin.toggle);

    public static bool Toggle(Rect position, bool value, string text, GUIStyle style) => state.Toggle(position, value, text, style);

    public static string TextField(Rect position, string text) => state.TextField(position, text, skin.textField, DEFAULT_MAX_LENGTH);

    public static string TextField(Rect position, string text, GUIStyle style) => state.TextField(position, text, style, DEFAULT_MAX_LENGTH);

    public static string TextField(Rect position, string text, int maxLength, GUIStyle style) => state.TextField(position, text, style, maxLength);

    /// <summary>Starts a group: later rectangles are measured from its corner and clipped to it.</summary>
    public static void BeginGroup(Rect position) => state.BeginGroup(position, GUIStyle.none);

    public static void BeginGroup(Rect position, GUIStyle style) => state.BeginGroup(position, style);

    public static void EndGroup() => state.EndGroup();

    /// <summary>Starts a view of <paramref name="viewRect"/> seen through <paramref name="position"/>; answers the scroll position.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect) =>
        state.BeginScrollView(position, scrollPosition, viewRect, skin.horizontalScrollbar, skin.verticalScrollbar);

    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, GUIStyle horizontalScrollbar, GUIStyle verticalScrollbar) =>
        state.BeginScrollView(position, scrollPosition, viewRect, horizontalScrollbar, verticalScrollbar);

    public static void EndScrollView() => state.EndScrollView();

    /// <summary>A window whose contents <paramref name="func"/> draws, measured from its corner; answers where it now is.</summary>
    public static Rect Window(int id, Rect clientRect, Action<int> func, string text) => state.Window(id, clientRect, func, text, skin.window, layout: false);

    public static Rect Window(int id, Rect clientRect, Action<int> func, string text, GUIStyle style) => state.Window(id, clientRect, func, text, style, layout: false);

    /// <summary>Lets the player drag the window being drawn.</summary>
    public static void DragWindow() => state.DragWindow();
}

/// <summary>Controls laid out one after another inside a window, rows going down and rows of a horizontal group going across.</summary>
public static class GUILayout
{
    private const float DEFAULT_HEIGHT = 40f;

    private static GuiState state => HostState.Current.Get<GuiState>();

    public static Rect Window(int id, Rect screenRect, Action<int> func, string text) => state.Window(id, screenRect, func, text, GUI.skin.window, layout: true);

    public static Rect Window(int id, Rect screenRect, Action<int> func, string text, GUIStyle style) => state.Window(id, screenRect, func, text, style, layout: true);

    public static void Space(float pixels) => state.Space(pixels);

    public static void FlexibleSpace() => state.FlexibleSpace();

    public static void BeginHorizontal() => state.BeginHorizontal();

    public static void EndHorizontal() => state.EndHorizontal();

    public static bool Button(string text) => Button(text, GUI.skin.button);

    public static bool Button(string text, GUIStyle style) => state.Button(state.LayoutRect(style, 0f, DEFAULT_HEIGHT), text, style);

    public static void Label(string text) => Label(text, GUI.skin.label);

    public static void Label(string text, GUIStyle style) => state.Label(state.LayoutRect(style, 0f, DEFAULT_HEIGHT), text, style);

    public static string TextField(string text) => TextField(text, GUI.skin.textField);

    public static string TextField(string text, GUIStyle style) => state.TextField(state.LayoutRect(style, 0f, DEFAULT_HEIGHT), text, style, GUI.DEFAULT_MAX_LENGTH);
}
