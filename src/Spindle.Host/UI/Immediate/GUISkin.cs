using Spindle.Host.Assets;
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Immediate;

/// <summary>
/// The styles of every kind of control, authored as a JSON resource. A skin that is not found, or
/// lacks a style, falls back to the built-in one.
/// </summary>
public sealed class GUISkin : DataAsset
{
    public GUIStyle box = Defaults.Box();
    public GUIStyle button = Defaults.Button();
    public GUIStyle label = Defaults.Label();
    public GUIStyle textField = Defaults.TextField();
    public GUIStyle toggle = Defaults.Label();
    public GUIStyle window = Defaults.Box();
    public GUIStyle verticalScrollbar = Defaults.Scrollbar();
    public GUIStyle horizontalScrollbar = Defaults.Scrollbar();

    /// <summary>Base font size in pixels of text whose style gives none.</summary>
    public int fontSize = 24;

    /// <summary>Thickness of scroll bars in pixels.</summary>
    public float scrollbarSize = 14f;

    /// <summary>The skin in the resource <paramref name="path"/>, or the built-in one.</summary>
    public static GUISkin Load(string path)
    {
        var skin = Resources.Load<GUISkin>(path);
        if (skin is null)
            return new GUISkin();
        skin.box ??= Defaults.Box();
        skin.button ??= Defaults.Button();
        skin.label ??= Defaults.Label();
        skin.textField ??= Defaults.TextField();
        skin.toggle ??= Defaults.Label();
        skin.window ??= Defaults.Box();
        skin.verticalScrollbar ??= Defaults.Scrollbar();
        skin.horizontalScrollbar ??= Defaults.Scrollbar();
        return skin;
    }

    private static class Defaults
    {
        public static GUIStyle Box() => new()
        {
            name = "box",
            normal = new GUIStyleState { background = new Color(0.1f, 0.1f, 0.12f, 0.85f), textColor = Color.White },
            padding = 6f,
        };

        public static GUIStyle Button() => new()
        {
            name = "button",
            normal = new GUIStyleState { background = new Color(0.3f, 0.3f, 0.35f), textColor = Color.White },
            hover = new GUIStyleState { background = new Color(0.38f, 0.38f, 0.44f), textColor = Color.White },
            active = new GUIStyleState { background = new Color(0.22f, 0.22f, 0.26f), textColor = Color.White },
            alignment = TextAnchor.MiddleCenter,
        };

        public static GUIStyle Label() => new() { name = "label", normal = new GUIStyleState { textColor = Color.White } };

        public static GUIStyle TextField() => new()
        {
            name = "textfield",
            normal = new GUIStyleState { background = new Color(0.05f, 0.05f, 0.06f), textColor = Color.White },
            alignment = TextAnchor.MiddleLeft,
        };

        public static GUIStyle Scrollbar() => new()
        {
            name = "scrollbar",
            normal = new GUIStyleState { background = new Color(0f, 0f, 0f, 0.2f), textColor = new Color(1f, 1f, 1f, 0.5f) },
        };
    }
}
