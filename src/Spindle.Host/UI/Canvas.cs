using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Hosting;

namespace Spindle.Host.UI;

/// <summary>
/// The root of a UI tree. A root canvas sizes its rectangle to the screen (divided by its scale factor)
/// and is drawn after the world by sorting layer, then sorting order; a canvas nested in another is
/// part of it unless it overrides sorting, when it is drawn and hit on its own order.
/// Overlay canvases live in screen pixels (origin bottom-left, y up); camera canvases sit at their
/// plane distance in front of their camera, so world points and camera projections line up with them.
/// </summary>
public sealed class Canvas : Component
{
    private static LiveRegistry<Canvas> registry => HostState.Current.Canvases.Registry;

    private static long serial { get => HostState.Current.Canvases.Serial; set => HostState.Current.Canvases.Serial = value; }

    internal long enableSerial;
    private float scaleFactor = 1f;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world canvas (none: drawn as an overlay).</summary>
    public Camera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    public int SortingOrder { get; set; }

    public int SortingLayer { get; set; }

    /// <summary>A nested canvas with this set sorts on its own order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Set by the canvas scaler on the same object (1 without one).</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = value > 0f ? value : 1f;
    }

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> AllCanvases => registry.Items;

    public RectTransform? RectTransform => GameObject.RectTransform;

    public bool IsRootCanvas => ParentCanvas() is null;

    /// <summary>The outermost enabled canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas(); c is not null; c = c.ParentCanvas())
                root = c;
            return root;
        }
    }

    /// <summary>Draws and hits on its own order: a root, or a nested canvas that overrides sorting.</summary>
    public bool IsSortingCanvas => OverrideSorting || IsRootCanvas;

    /// <summary>The sorting order actually used: a nested canvas without override takes its parent's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var c = this;
            while (!c.IsSortingCanvas)
                c = c.ParentCanvas()!;
            return c.SortingOrder;
        }
    }

    public int EffectiveSortingLayer
    {
        get
        {
            var c = this;
            while (!c.IsSortingCanvas)
                c = c.ParentCanvas()!;
            return c.SortingLayer;
        }
    }

    /// <summary>The camera that maps screen points to this canvas; null for overlay canvases.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode == RenderMode.ScreenSpaceOverlay)
                return null;
            var cam = root.WorldCamera;
            if (cam is not null && cam.IsActiveAndEnabled)
                return cam;
            return root.RenderMode == RenderMode.WorldSpace ? Camera.Main : null;
        }
    }

    /// <summary>Canvas world space to backend pixels (origin top-left, y down).</summary>
    public Matrix4x4 WorldToPixels
    {
        get
        {
            var cam = EventCamera;
            if (cam is not null)
                return cam.WorldToPixels;
            return Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, Screen.Height, 0f);
        }
    }

    /// <summary>
    /// The nearest canvas on an ancestor object, or null. A canvas switched off (a screen waiting to show)
    /// still holds the canvases nested in it: they keep their place in its rectangle and do not become roots.
    /// </summary>
    public Canvas? ParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Canvas c && !c.destroyed)
                    return c;
            }
        }
        return null;
    }

    /// <summary>The nearest enabled canvas on the object or above it.</summary>
    public static Canvas? FindFor(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var c = Find(t.GameObject);
            if (c is not null)
                return c;
        }
        return null;
    }

    internal static Canvas? Find(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Canvas c && c.enabledCalled && !c.destroyed)
                return c;
        }
        return null;
    }

    /// <summary>Brings every root canvas's rectangle up to date with the screen, then rebuilds dirty layouts.</summary>
    public static void ForceUpdateCanvases()
    {
        var all = registry.Items;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsRootCanvas)
                all[i].UpdateRootRect();
        }
        LayoutRebuilder.RebuildDirty();
    }

    /// <summary>A root canvas fits its rectangle to the screen (overlay) or to its camera's view.</summary>
    public void UpdateRootRect()
    {
        if (!IsAlive || !IsRootCanvas || RenderMode == RenderMode.WorldSpace)
            return;
        var rt = RectTransform;
        if (rt is null)
            return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.Enabled)
        {
            ScaleFactor = scaler.ComputeScaleFactor(Screen.Width, Screen.Height);
            ReferencePixelsPerUnit = scaler.ReferencePixelsPerUnit;
        }
        var s = scaleFactor;
        var size = new Vector2(Screen.Width / s, Screen.Height / s);
        var cam = RenderMode == RenderMode.ScreenSpaceCamera ? WorldCamera : null;
        if (cam is null || !cam.IsAlive)
        {
            if (rt.Rotation != Quaternion.Identity)
                rt.Rotation = Quaternion.Identity;
            rt.SetRootRect(size, new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f), new Vector3(s, s, s));
            return;
        }
        // In front of the camera, one canvas unit being one screen pixel times the scale.
        var ppu = cam.PixelsPerUnit;
        var unit = ppu > 0f ? s / ppu : s;
        var ct = cam.Transform;
        var rotation = ct.Rotation;
        if (rt.Rotation != rotation)
            rt.Rotation = rotation;
        rt.SetRootRect(size, ct.Position + ct.Forward * PlaneDistance, new Vector3(unit, unit, unit));
    }

    protected internal override void OnEnable()
    {
        enableSerial = serial++;
        registry.Add(this);
        UpdateRootRect();
    }

    protected internal override void OnDisable() => registry.Remove(this);

    /// <summary>One run's enabled canvases and their enable counter.</summary>
    internal sealed class State
    {
        public readonly LiveRegistry<Canvas> Registry = new();
        public long Serial;
    }
}
