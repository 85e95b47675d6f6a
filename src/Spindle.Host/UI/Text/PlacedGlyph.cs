using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Text;

/// <summary>A drawn quad of a laid-out text, in the text's local space.</summary>
public struct PlacedGlyph
{
    public Rect Local;
    public Rect Uv;

    /// <summary>Index of the element (character or sprite) it draws.</summary>
    public int Element;

    public int Line;

    public GlyphFace Face;

    /// <summary>Horizontal offset of the second pass of a thickened bold glyph; 0 for none.</summary>
    public float FauxBoldOffset;
}
