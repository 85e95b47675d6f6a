using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI;

/// <summary>
/// One vertex of a UI mesh: position in the graphic's local space, colour, texture coordinates
/// (0..1, v up from the bottom of the texture) and a spare set that mesh modifiers may fill.
/// </summary>
public struct UIVertex
{
    public Vector3 Position;
    public Color Color;
    public Vector2 Uv0;
    public Vector4 Uv2;

    public UIVertex(Vector3 position, Color color, Vector2 uv0)
    {
        Position = position;
        Color = color;
        Uv0 = uv0;
        Uv2 = default;
    }
}
