using Spindle.Host.Assets;
using Spindle.Host.Rendering;

namespace Spindle.Host.UI.Text;

/// <summary>The sprites a text shows inline with <c>&lt;sprite=n&gt;</c>, by index.</summary>
public sealed class TextSpriteAsset : DataAsset
{
    public Sprite[] Sprites { get; set; } = [];

    public Sprite? Get(int index) => index >= 0 && index < Sprites.Length ? Sprites[index] : null;
}
