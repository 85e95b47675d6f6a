using Spindle.Host.Mathematics;
using Spindle.Host.UI;

namespace TolvoEngine.UI;

/// <summary>A graphic and its colour when a colour group first saw it.</summary>
public sealed class CacheGraphicColor
{
    public Graphic? key;

    public Color color;
}
