using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.Hosting;

namespace Spindle.Host.Rendering;

/// <summary>
/// An orthographic camera. It looks along its local +Z with local +Y as screen up; a camera rotated
/// 90° about X looks down on the x–z plane with +Z up the screen. Cameras draw in order of
/// <see cref="Depth"/>; an overlay camera draws only in the stack of a base camera, after it.
/// Screen points are pixels from the bottom-left; viewport points are 0..1.
/// </summary>
public sealed class Camera : Component
{
    private static List<Camera> all => HostState.Current.Cameras;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective view; the orthographic draw reads <see cref="OrthographicSize"/>.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>A base camera draws on its own; an overlay draws only in a base camera's stack, right after it.</summary>
    public CameraRenderType RenderType { get; set; } = CameraRenderType.Base;

    /// <summary>The overlay cameras a base camera draws after itself, in this order.</summary>
    public List<Camera> CameraStack { get; } = new();

    /// <summary>Bit n set: draws objects on layer n.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Enabled cameras in the order they draw (by depth, then enable order).</summary>
    public static IReadOnlyList<Camera> AllCameras => all;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in all)
            {
                if (c.GameObject.Tag == "MainCamera")
                    return c;
            }
            return all.Count > 0 ? all[0] : null;
        }
    }

    public float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0f ? Screen.Height / (2f * OrthographicSize) : 0f;

    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>World to backend pixels (origin top-left, y down).</summary>
    public Matrix4x4 WorldToPixels
    {
        get
        {
            var ppu = PixelsPerUnit;
            return WorldToCameraMatrix * Matrix4x4.CreateScale(ppu, -ppu, 1f) * Matrix4x4.CreateTranslation(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        }
    }

    /// <summary>x, y in screen pixels from the bottom-left; z the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var ppu = PixelsPerUnit;
        return new Vector3(v.X * ppu + Screen.Width * 0.5f, v.Y * ppu + Screen.Height * 0.5f, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ppu = PixelsPerUnit;
        if (ppu <= 0f)
            return Transform.Position;
        var view = new Vector3((screen.X - Screen.Width * 0.5f) / ppu, (screen.Y - Screen.Height * 0.5f) / ppu, screen.Z);
        var t = Transform;
        return Vector3.Transform(view, t.Rotation) + t.Position;
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public static Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(Screen.Width > 0 ? screen.X / Screen.Width : 0f, Screen.Height > 0 ? screen.Y / Screen.Height : 0f, screen.Z);

    public static Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    /// <summary>An orthographic ray: from the screen point on the camera's plane, along the view.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Ray(origin, Transform.Forward);
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    protected internal override void OnEnable()
    {
        all.Add(this);
        Sort();
    }

    protected internal override void OnDisable() => all.Remove(this);

    /// <summary>Re-sorts the draw order after a depth change.</summary>
    public static void Sort() => all.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

}
