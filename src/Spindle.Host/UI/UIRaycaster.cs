using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Finds the graphic the pointer hits: the topmost canvas (by the drawing order) with any hit wins;
/// inside it, the last hit in hierarchy order (the one drawn on top). Only enabled raycast targets of
/// active objects count, under canvas groups that block raycasts, inside every mask above them.
/// Graphics of any colour count, so a clear image blocks what lies under it.
/// </summary>
public static class UIRaycaster
{
    private static readonly List<Canvas> sorted = new();

    public static bool Raycast(Vector2 screenPoint, out RaycastResult result)
    {
        result = default;
        CanvasOrder.Collect(sorted);
        var found = false;
        for (var i = sorted.Count - 1; i >= 0 && !found; i--)
        {
            var canvas = sorted[i];
            var (_, blocks) = CanvasOrder.Inherited(canvas);
            Graphic? hit = null;
            Walk(canvas.GameObject, screenPoint, canvas.EventCamera, blocks, isStart: true, ref hit);
            if (hit is not null)
            {
                result = new RaycastResult(hit.GameObject, hit, canvas, canvas.SortingOrder);
                found = true;
            }
        }
        sorted.Clear();
        return found;
    }

    private static void Walk(GameObject go, Vector2 point, Rendering.Camera? camera, bool blocks, bool isStart, ref Graphic? hit)
    {
        if (!go.ActiveSelf)
            return;
        var node = UINode.Scan(go);
        if (node.StopsWalk(isStart))
            return;
        if (node.Group is { } g)
            blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
        if (node.MaskRect is { } mask && !RectTransformUtility.RectangleContainsScreenPoint(mask, point, camera))
            return;
        if (blocks && node.HasGraphic)
        {
            var list = go.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled
                    && RectTransformUtility.RectangleContainsScreenPoint(graphic.RectTransform, point, camera)
                    && graphic.Raycast(point, camera))
                {
                    hit = graphic;
                }
            }
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i).GameObject, point, camera, blocks, isStart: false, ref hit);
    }
}
