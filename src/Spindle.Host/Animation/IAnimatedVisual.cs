using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Animation;

/// <summary>What an animator's colour and sprite keys drive on an animated part (a sprite renderer, an image).</summary>
public interface IAnimatedVisual
{
    Color Color { get; set; }

    Sprite? Sprite { get; set; }
}
