namespace Spindle.Host.UI.Text;

/// <summary>One character's cell: advance, the cell's top-left relative to the pen on the baseline, its atlas pixels.</summary>
public struct GlyphData
{
    public int Code;
    public float Advance;

    /// <summary>Cell left edge, from the pen position.</summary>
    public float X;

    /// <summary>Cell top edge, above the baseline.</summary>
    public float Y;

    public int Width;
    public int Height;

    /// <summary>Cell's top-left in the atlas, pixels from the atlas's top-left.</summary>
    public int AtlasX;
    public int AtlasY;
}
