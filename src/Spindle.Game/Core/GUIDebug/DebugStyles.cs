using System.Globalization;
using System.Numerics;
using Spindle.Game.Core.RunState;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>
/// Sizes and styles of the developer panels: sizes are design units for a 1080-pixel-wide portrait
/// screen, scaled by the screen's shorter side; styles are the "DebugSkin" resource's with their font
/// sizes scaled the same way.
/// </summary>
public static class DebugStyles
{
    public const float unitsDesignSize = 10.8f;
    public const string SKIN_RESOURCE = "DebugSkin";
    /// <summary>Design units from one row's top to the next.</summary>
    public const float ROW_STEP = 80f;

    /// <summary>1 on a 1080-pixel-wide portrait screen.</summary>
    public static float unitsScale => Math.Min(Screen.Width, Screen.Height) / 100f / unitsDesignSize;

    public static float dSize(float x) => unitsScale * x;

    public static int dSize(int x) => (int)(unitsScale * x);

    public static GUISkin Skin() => GameState.Current.DebugSkin ??= GUISkin.Load(SKIN_RESOURCE);

    public static GUIStyle ButtonStyle => Styles().Button;

    public static GUIStyle TextFieldStyle => Styles().TextField;

    public static GUIStyle LabelStyle => Styles().Label;

    /// <summary>
    /// The panel's box and its scroll view. The rows get the whole width and height they are laid out
    /// for: the box's border goes around them (<paramref name="panel"/> is the box), content as tall as
    /// the panel does not scroll, and a width of 0 reaches the right edge of the screen, border and all.
    /// </summary>
    public static Vector2 BeginScrollView(float offsetX, float offsetY, float width, float height, float contentHeight, Vector2 scroll, out Rect panel, out Rect content)
    {
        var skin = Skin();
        var border = skin.box.borderWidth;
        if (width == 0f)
            width = MathF.Max(Screen.Width - offsetX - 2f * border, 0f);
        panel = new Rect(offsetX, offsetY, width + 2f * border, height + 2f * border);
        content = new Rect(0f, 0f, width, contentHeight);
        GUI.BeginGroup(panel, skin.box);
        return GUI.BeginScrollView(new Rect(border, border, width, height), scroll, content, skin.horizontalScrollbar, skin.verticalScrollbar);
    }

    public static void EndScrollView()
    {
        GUI.EndScrollView();
        GUI.EndGroup();
    }

    internal static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static Cache Styles()
    {
        var scale = unitsScale;
        var cache = GameState.Current.DebugStyleCache;
        if (cache is not null && cache.Scale == scale)
            return cache;
        var skin = Skin();
        cache = new Cache(scale, Scaled(skin.button, scale), Scaled(skin.textField, scale), Scaled(skin.label, scale));
        cache.Label.alignment = TextAnchor.MiddleCenter;
        cache.Label.wordWrap = true;
        GameState.Current.DebugStyleCache = cache;
        return cache;
    }

    private static GUIStyle Scaled(GUIStyle style, float scale) => new(style) { fontSize = (int)(scale * (style.fontSize > 0 ? style.fontSize : Skin().fontSize)) };

    /// <summary>The styles made for one screen size.</summary>
    internal sealed record Cache(float Scale, GUIStyle Button, GUIStyle TextField, GUIStyle Label);

    /// <summary>A button row.</summary>
    public sealed class ButtonGUI
    {
        public string buttonName;
        public Action? onClick;

        public ButtonGUI(string name, Action? click)
        {
            buttonName = name;
            onClick = click;
        }

        public void SetName(string name) => buttonName = name;

        public void OnGUI(ref float y)
        {
            if (GUI.Button(new Rect(0f, dSize(y), dSize(300f), dSize(65f)), buttonName, ButtonStyle))
                onClick?.Invoke();
            y += ROW_STEP;
        }
    }

    /// <summary>A text field and a button that hands it the text, then clears it.</summary>
    public sealed class ValueGUI
    {
        public string input = string.Empty;
        public string buttonName;
        public Action<string>? onClick;

        public ValueGUI(string name, Action<string>? click)
        {
            buttonName = name;
            onClick = click;
        }

        public void SetValue(string value) => input = value;

        public void OnGUI(ref float y)
        {
            input = GUI.TextField(new Rect(dSize(20f), dSize(y), dSize(400f), dSize(65f)), input, TextFieldStyle);
            if (GUI.Button(new Rect(dSize(450f), dSize(y), dSize(350f), dSize(65f)), buttonName, ButtonStyle))
            {
                var text = input;
                input = string.Empty;
                onClick?.Invoke(text);
            }
            y += ROW_STEP;
        }
    }

    /// <summary>An id, a quantity and a button; a quantity that is not a whole number runs nothing.</summary>
    public sealed class IDQuantityValueGUI
    {
        public string input = string.Empty;
        public string quantity = string.Empty;
        public string buttonName;
        public Action<string, int>? onClick;

        public IDQuantityValueGUI(string name, Action<string, int>? click)
        {
            buttonName = name;
            onClick = click;
        }

        public void OnGUI(ref float y)
        {
            input = GUI.TextField(new Rect(dSize(20f), dSize(y), dSize(250f), dSize(65f)), input, TextFieldStyle);
            quantity = GUI.TextField(new Rect(dSize(280f), dSize(y), dSize(150f), dSize(65f)), quantity, TextFieldStyle);
            if (GUI.Button(new Rect(dSize(450f), dSize(y), dSize(300f), dSize(65f)), buttonName, ButtonStyle))
            {
                var (id, amount) = (input, quantity);
                input = quantity = string.Empty;
                if (TryParseInt(amount, out var n))
                    onClick?.Invoke(id, n);
            }
            y += ROW_STEP;
        }
    }
}
