using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Clips the graphics under its object to its rectangle, as a scroll viewport does. The host clips to
/// the rectangle's screen bounds, not to the shape of the mask's graphic.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic on the mask's own object is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"Mask on {Name} needs a RectTransform.");
}
