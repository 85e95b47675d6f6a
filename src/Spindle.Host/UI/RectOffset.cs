/*
 * Holds four paddings as public fields and sums opposite sides on each read, so a later change to
 * Left shows in Horizontal.
 */
namespace Spindle.Host.UI;

/// <summary>Padding in canvas units on each side.</summary>
public struct RectOffset
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public RectOffset(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}
