/*
 * Lays the image between two transforms by projecting both to screen points and back into the
 * parent's local space, so the endpoints may sit under other parents. Enabling caches the rects
 * and camera, then does the first layout; SetEndpoints swaps the ends and lays out again. Nothing
 * here polls the endpoints, so call UpdateRope after they move.
 */
using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// An image stretched like a rope between two points anywhere in the scene: centred between them,
/// turned along the line and as long as it (its height, or its width when <see cref="verticalIsLength"/> is off).
/// </summary>
public class ExFollowImage : ExImage
{
    public Canvas? rootCanvas;

    public bool verticalIsLength = true;

    public Transform? top;

    public Transform? bottom;

    private RectTransform? selfRect;
    private RectTransform? parentRect;
    private Camera? rootCanvasCam;

    protected override void OnEnable()
    {
        base.OnEnable();
        CacheReferences();
        var rt = RectTransform;
        // Coinciding anchors make SizeDelta the actual size, and the centred pivot lets UpdateRope
        // place the image by its midpoint and turn it there.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        UpdateRope();
    }

    public void SetEndpoints(Transform? newTop, Transform? newBottom)
    {
        top = newTop;
        bottom = newBottom;
        UpdateRope();
    }

    private void CacheReferences()
    {
        selfRect = GameObject.RectTransform;
        parentRect = Transform.Parent as RectTransform;
        // A canvas already assigned or found earlier is kept on later enables.
        rootCanvas ??= Transform.Parent is { } parent ? parent.GameObject.GetComponentInParent<Canvas>() : null;
        rootCanvasCam = rootCanvas is not null && rootCanvas.RenderMode != RenderMode.ScreenSpaceOverlay ? rootCanvas.WorldCamera : Camera.Main;
    }

    public void UpdateRope()
    {
        // Before the first enable selfRect is null, so SetEndpoints only stores the ends and
        // OnEnable lays them out.
        if (selfRect is null || parentRect is null || top is null || bottom is null)
            return;
        var a = RectTransformUtility.WorldToScreenPoint(rootCanvasCam, top.Position);
        var b = RectTransformUtility.WorldToScreenPoint(rootCanvasCam, bottom.Position);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parentRect, a, rootCanvasCam, out var from);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parentRect, b, rootCanvasCam, out var to);
        var d = to - from;
        var length = d.Length();
        // Coinciding ends give no direction, so the previous pose stays.
        if (length <= float.Epsilon)
            return;
        selfRect.AnchoredPosition = (from + to) * 0.5f;
        var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        // Atan2 measures from the X axis, but height runs along Y: d = (0, 100) gives 90, then 0,
        // upright.
        if (verticalIsLength)
            angle -= 90f;
        selfRect.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var size = selfRect.SizeDelta;
        selfRect.SizeDelta = verticalIsLength ? new Vector2(size.X, length) : new Vector2(length, size.Y);
    }
}
