namespace Spindle.Host.UI.Text;

/// <summary>
/// The metrics file of a baked font: sizes are atlas pixels at <see cref="Size"/>, y up from the baseline.
/// Written by the font baker next to the atlas PNG it names.
/// </summary>
public sealed class FontData
{
    public string Name = string.Empty;

    /// <summary>Em size in pixels the atlas was rendered at.</summary>
    public float Size;

    /// <summary>Height above the baseline (positive).</summary>
    public float Ascent;

    /// <summary>Depth below the baseline (positive).</summary>
    public float Descent;

    /// <summary>Baseline to baseline.</summary>
    public float LineHeight;

    /// <summary>Empty pixels around each glyph's ink in its atlas cell.</summary>
    public int Padding;

    /// <summary>File name of the atlas PNG, in the metrics file's folder.</summary>
    public string Atlas = string.Empty;

    public int AtlasWidth;

    public int AtlasHeight;

    public GlyphData[] Glyphs = [];

    public KerningPair[] Kerning = [];
}
