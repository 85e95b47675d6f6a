using Spindle.Host.Assets;

namespace Spindle.Host.UI.Text;

/// <summary>
/// The text renderer's global settings: the font and sprite sheet a text uses when it names none.
/// The one in use is held in a private static that start-up code may replace.
/// </summary>
public sealed class TextSettings : DataAsset
{
#pragma warning disable IDE1006 // the field's name is the one start-up code looks up
    private static TextSettings? s_Instance;
#pragma warning restore IDE1006

    public FontAsset? DefaultFont { get; set; }

    public TextSpriteAsset? DefaultSpriteAsset { get; set; }

    /// <summary>The installed settings, or defaults with the shipped font.</summary>
    public static TextSettings Instance => s_Instance ??= Create<TextSettings>("Text Settings");

    /// <summary>The default font of the installed settings, else the shipped one.</summary>
    public static FontAsset? Font => Instance.DefaultFont ?? FontAsset.Default;
}
