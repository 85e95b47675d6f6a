using Spindle.Host.Rendering;

namespace Panecraft;

/// <summary>The common press with a normal and a disabled sprite on hand for the button's owner.</summary>
public class ChangeSpriteTransitions : SimpleButtonTransitions
{
    public Sprite? normalSprite;

    public Sprite? disableSprite;
}
