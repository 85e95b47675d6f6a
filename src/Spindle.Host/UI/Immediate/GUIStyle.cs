using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Immediate;

public enum FontStyle
{
    Normal,
    Bold,
}

/// <summary>How a style looks in one state (normal, hovered, pressed): its fill and its text colour.</summary>
public sealed class GUIStyleState
{
    public Color background = Color.Clear;
    public Color textColor = Color.White;

    public GUIStyleState Copy() => new() { background = background, textColor = textColor };
}

/// <summary>
/// The look of one kind of control: fill and text colour by state, font size in pixels (0: the
/// GUI's base size), weight, alignment, wrapping, corner rounding, border, padding and, for layout,
/// a fixed size (0: none). Copies are made with the copy constructor and changed freely.
/// </summary>
public sealed class GUIStyle
{
    public string name = string.Empty;
    public GUIStyleState normal = new();
    public GUIStyleState hover = new();
    public GUIStyleState active = new();
    public int fontSize;
    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public float rounding;
    public float borderWidth;
    public Color borderColor = Color.Clear;
    public float padding = 4f;
    public float fixedWidth;
    public float fixedHeight;

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        name = other.name;
        normal = other.normal.Copy();
        hover = other.hover.Copy();
        active = other.active.Copy();
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        rounding = other.rounding;
        borderWidth = other.borderWidth;
        borderColor = other.borderColor;
        padding = other.padding;
        fixedWidth = other.fixedWidth;
        fixedHeight = other.fixedHeight;
    }

    /// <summary>A style that draws nothing of its own.</summary>
    public static GUIStyle none => new();
}
