using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Panecraft;

/// <summary>
/// Gives the inline sprites of the text next to it a texture of their own. The host's text draws its
/// sprites as its one sub-mesh, so only <see cref="index"/> 0 has something to override.
/// </summary>
public class ExTextSpriteOverride : Component
{
    public int index;

    private TextureId? textureOverride;
    private TextComponent? text;

    public TextureId? TextureOverride
    {
        get => textureOverride;
        set
        {
            textureOverride = value;
            Apply();
        }
    }

    protected override void Awake() => text = GetComponent<TextComponent>();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (text is null || index != 0)
            return;
        text.Block.SpriteTextureOverride = textureOverride;
    }
}
