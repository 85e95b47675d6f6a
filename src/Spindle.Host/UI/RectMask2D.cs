using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>Clips the graphics under its object to its rectangle (drawn as a scissor; pointer hits outside are ignored).</summary>
public sealed class RectMask2D : Component
{
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"RectMask2D on {Name} needs a RectTransform.");
}
