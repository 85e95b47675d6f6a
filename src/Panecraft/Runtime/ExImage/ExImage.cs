using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>The host's image with a sprite setter subclasses can extend.</summary>
public class ExImage : Image
{
    public virtual void SetSprite(Sprite? sprite) => Sprite = sprite;
}
