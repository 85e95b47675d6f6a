using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// An image that hides itself (or its parent) while it has no sprite, and tells a listener when it is
/// shown or hidden (the other way round with <see cref="revertEvent"/>).
/// </summary>
public class ExActivableImage : ExImage
{
    public bool revertEvent;

    /// <summary>Show and hide the parent's object instead of the image's own.</summary>
    public bool activeParent;

    public UIEvent<bool>? activeEvent;

    public override void SetSprite(Sprite? sprite)
    {
        base.SetSprite(sprite);
        var target = activeParent && Transform.Parent is { } parent ? parent.GameObject : GameObject;
        target.SetActive(sprite is not null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        activeEvent?.Invoke(!revertEvent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        activeEvent?.Invoke(revertEvent);
    }
}
