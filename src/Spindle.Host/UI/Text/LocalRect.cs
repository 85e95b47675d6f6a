using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI.Text;

/// <summary>A UI rectangle in its own local space (around its pivot), sized by its anchors within its parents.</summary>
internal static class LocalRect
{
    public static Rect Of(RectTransform rt)
    {
        var size = SizeOf(rt);
        return new Rect(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y);
    }

    private static System.Numerics.Vector2 SizeOf(RectTransform rt) =>
        rt.Parent is RectTransform parent
            ? SizeOf(parent) * (rt.AnchorMax - rt.AnchorMin) + rt.SizeDelta
            : rt.SizeDelta;
}
