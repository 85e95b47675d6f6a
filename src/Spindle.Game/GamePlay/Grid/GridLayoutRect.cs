using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>
/// A canvas rectangle that places one board member: its top and bottom, measured down from the
/// canvas top, are projected through the camera onto the plane y = 0.
/// </summary>
public class GridLayoutRect : Component
{
    public GridLayoutMember? member;
    public RectTransform? rectTransform;

    protected override void Awake() => rectTransform ??= GameObject.RectTransform;

    /// <param name="viewSize">x: the canvas height; y: the height left above the banner.</param>
    public void UpdateLayout(Camera camera, Vector2 viewSize) => member?.UpdateLayout(GetRect(camera, viewSize));

    /// <param name="viewSize">x: the canvas height; y: the height left above the banner.</param>
    public GridRect GetRect(Camera camera, Vector2 viewSize)
    {
        var rt = rectTransform ?? GameObject.RectTransform;
        if (rt is null)
            return default;
        return Project(camera, viewSize, rt.Pivot.Y, rt.AnchoredPosition.Y, rt.Rect.Height);
    }

    /// <summary>The projected rectangle of a canvas rectangle given by its pivot, anchored y and height.</summary>
    public static GridRect Project(Camera camera, Vector2 viewSize, float pivotY, float anchoredY, float height)
    {
        var canvasHeight = viewSize.X;
        var usableHeight = viewSize.Y;
        float top;
        float bottom;
        if (pivotY >= 1f)
        {
            // Anchored y grows upward; a rectangle hung from the top lies -y below it.
            top = -anchoredY;
            bottom = top + height;
        }
        else if (pivotY <= 0f)
        {
            bottom = usableHeight - anchoredY;
            top = bottom - height;
        }
        else
        {
            var centre = canvasHeight / 2f - anchoredY;
            top = centre - height / 2f;
            bottom = centre + height / 2f;
        }
        if (canvasHeight <= 0f)
            return default;
        var topY = 1f - top / canvasHeight;
        var bottomY = 1f - bottom / canvasHeight;
        var bottomLeft = ToPlane(camera, new Vector3(0f, bottomY, 0f));
        return new GridRect
        {
            topLeft = ToPlane(camera, new Vector3(0f, topY, 0f)),
            topRight = ToPlane(camera, new Vector3(1f, topY, 0f)),
            bottomLeft = bottomLeft,
            bottomRight = new Vector3(camera.ViewportToWorldPoint(new Vector3(1f, topY, 0f)).X, 0f, bottomLeft.Z),
        };
    }

    /// <summary>A viewport point moved from the camera along its view onto the plane.</summary>
    public static Vector3 ToPlane(Camera camera, Vector3 viewport) =>
        AlongView(camera, camera.ViewportToWorldPoint(viewport));

    /// <summary>A world point on the camera's plane moved along the view onto y = 0.</summary>
    public static Vector3 AlongView(Camera camera, Vector3 point)
    {
        var forward = camera.Transform.Forward;
        if (MathF.Abs(forward.Y) < 1e-6f)
            return new Vector3(point.X, GridLayoutManager.k_PlaneY, point.Z);
        return point + forward * ((GridLayoutManager.k_PlaneY - point.Y) / forward.Y);
    }
}
