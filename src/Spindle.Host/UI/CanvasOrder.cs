using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// The canvases that draw on their own order (roots and overriding nested ones), sorted bottom to top:
/// by sorting layer, then sorting order, then depth in the tree (a nested canvas above its parent on a
/// tie), then the order they were enabled in.
/// </summary>
internal static class CanvasOrder
{
    public static void Collect(List<Canvas> sorted)
    {
        sorted.Clear();
        var all = Canvas.AllCanvases;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsActiveAndEnabled && c.GameObject.RectTransform is not null && c.IsSortingCanvas)
                sorted.Add(c);
        }
        sorted.Sort(static (a, b) =>
        {
            var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
            if (byLayer != 0)
                return byLayer;
            var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            if (byOrder != 0)
                return byOrder;
            var byDepth = Depth(a.Transform).CompareTo(Depth(b.Transform));
            return byDepth != 0 ? byDepth : a.enableSerial.CompareTo(b.enableSerial);
        });
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            d++;
        return d;
    }

    /// <summary>The groups' alpha and raycast blocking above a canvas's own object.</summary>
    public static (float Alpha, bool Blocks) Inherited(Canvas canvas)
    {
        var alpha = 1f;
        var blocks = true;
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var g = CanvasGroup.Find(t.GameObject);
            if (g is null)
                continue;
            alpha *= g.Alpha;
            blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups)
                break;
        }
        return (alpha, blocks);
    }
}
