namespace Spindle.Host.UI.Text;

/// <summary>Which texture a placed quad samples.</summary>
public enum GlyphFace : byte
{
    Regular,
    Bold,
    Sprite,
}
