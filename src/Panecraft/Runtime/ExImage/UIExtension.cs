/*
 * Reads a rectangle's four world corners afresh on each call and returns them all in a new array,
 * or one coordinate of one corner.
 */
using System.Numerics;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>World corners and edges of UI rectangles.</summary>
public static class UIExtension
{
    /// <summary>Bottom left, top left, top right, bottom right, in world space.</summary>
    public static Vector3[] GetCorners(RectTransform rectTransform)
    {
        var corners = new Vector3[4];
        rectTransform.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// Corner 0 is the bottom left, which has the least x only while the rectangle is unrotated and
    /// unmirrored in world space; the other edges rely on the same.
    /// </summary>
    public static float MinX(this RectTransform rectTransform) => Corner(rectTransform, 0).X;

    public static float MaxX(this RectTransform rectTransform) => Corner(rectTransform, 2).X;

    public static float MinY(this RectTransform rectTransform) => Corner(rectTransform, 0).Y;

    public static float MaxY(this RectTransform rectTransform) => Corner(rectTransform, 1).Y;

    private static Vector3 Corner(RectTransform rectTransform, int index)
    {
        // Stack space avoids the heap array GetCorners allocates; index must be 0 to 3.
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        return corners[index];
    }
}
