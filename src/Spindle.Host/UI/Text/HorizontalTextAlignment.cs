namespace Spindle.Host.UI.Text;

public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,

    /// <summary>Wrapped lines stretched to the full width by widening their spaces; the last line stays left.</summary>
    Justified,
}
