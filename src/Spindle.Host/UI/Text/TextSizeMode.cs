namespace Spindle.Host.UI.Text;

/// <summary>How a character's size was set: the text's own size, a <c>&lt;size=N&gt;</c> or a <c>&lt;size=N%&gt;</c>.</summary>
public enum TextSizeMode
{
    Base,
    Absolute,
    Percent,
}
