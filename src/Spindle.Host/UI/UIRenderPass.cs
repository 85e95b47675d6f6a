using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Draws the UI after the world: brings canvases and dirty layouts up to date, then draws each sorting
/// canvas bottom to top, its graphics in hierarchy order with the canvas groups' alpha, clipped by
/// masks (as scissor rectangles). A nested canvas that overrides sorting is drawn on its own order,
/// with the alpha of the groups above it but not the masks.
/// </summary>
public sealed class UIRenderPass : IRenderPass
{
    public const int DEFAULT_ORDER = 1000;

    private readonly List<Canvas> sorted = new();

    public int Order { get; init; } = DEFAULT_ORDER;

    /// <summary>Canvases drawn by the last frame (statistics and tests).</summary>
    public int CanvasesDrawn { get; private set; }

    public void Render(RenderContext context)
    {
        Canvas.ForceUpdateCanvases();
        CanvasOrder.Collect(sorted);
        CanvasesDrawn = sorted.Count;
        var saved = context.WorldToPixels;
        for (var i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            context.WorldToPixels = canvas.WorldToPixels;
            var (alpha, _) = CanvasOrder.Inherited(canvas);
            DrawNode(context, canvas.GameObject, alpha, isStart: true);
        }
        context.WorldToPixels = saved;
        sorted.Clear();
    }

    private static void DrawNode(RenderContext context, GameObject go, float alpha, bool isStart)
    {
        if (!go.ActiveSelf)
            return;
        var node = UINode.Scan(go);
        if (node.StopsWalk(isStart))
            return;
        if (node.Group is { } g)
            alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
        if (alpha <= 0f)
            return;
        var masked = node.MaskRect is not null;
        if (masked)
            context.PushScissor(PixelBounds(context, node.MaskRect!));
        if (node.HasGraphic && !node.HidesMaskGraphic)
        {
            var list = go.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                {
                    try
                    {
                        graphic.Draw(context, alpha);
                    }
                    catch (Exception e)
                    {
                        Diagnostics.Log.Error($"{graphic.GetType().Name} on {graphic.Name} failed to draw: {e}");
                    }
                }
            }
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            DrawNode(context, t.GetChild(i).GameObject, alpha, isStart: false);
        if (masked)
            context.PopScissor();
    }

    /// <summary>The backend-pixel box around a rectangle's corners.</summary>
    private static Rect PixelBounds(RenderContext context, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = context.ToPixels(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }
}
