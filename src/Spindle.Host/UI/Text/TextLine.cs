namespace Spindle.Host.UI.Text;

/// <summary>One laid-out line: its elements, width without trailing spaces, and vertical metrics.</summary>
public struct TextLine
{
    public int Start;

    /// <summary>One past the line's last element (its line break included).</summary>
    public int End;

    public float Width;
    public float Ascent;
    public float Descent;
    public float Height;

    /// <summary>Baseline, down from the top of the text (negative).</summary>
    public float Baseline;

    public int SpaceCount;

    /// <summary>Ended by a line break or the end of the text, not by wrapping.</summary>
    public bool HardBreak;
}
