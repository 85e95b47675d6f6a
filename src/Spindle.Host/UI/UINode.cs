using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>What the UI walk needs from one object's components, read in one pass.</summary>
internal struct UINode
{
    /// <summary>A canvas component (enabled or not) on the object.</summary>
    public Canvas? Canvas;
    public CanvasGroup? Group;
    public RectTransform? MaskRect;
    public bool HidesMaskGraphic;
    public bool HasGraphic;

    public static UINode Scan(GameObject go)
    {
        var node = default(UINode);
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed)
                continue;
            switch (c)
            {
                case Graphic:
                    node.HasGraphic = true;
                    break;
                case Canvas canvas:
                    node.Canvas = canvas;
                    break;
                case CanvasGroup g when g.Enabled:
                    node.Group = g;
                    break;
                case RectMask2D m when m.Enabled:
                    node.MaskRect = go.RectTransform;
                    break;
                case Mask m when m.Enabled:
                    node.MaskRect = go.RectTransform;
                    node.HidesMaskGraphic = !m.ShowMaskGraphic;
                    break;
            }
        }
        return node;
    }

    /// <summary>A nested canvas that is disabled hides its subtree; one that overrides sorting is walked on its own.</summary>
    public readonly bool StopsWalk(bool isStart) =>
        Canvas is not null && (!Canvas.Enabled || (!isStart && Canvas.OverrideSorting));
}
