using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// What a renderer draws through: the backend and the matrix from world space to the backend's
/// pixels (viewport, origin top-left, y down). World cameras and UI canvases each set their own.
/// </summary>
public sealed class RenderContext
{
    private readonly List<Rect> scissors = new();
    private Matrix4x4 worldToPixels = Matrix4x4.Identity;

    public RenderContext(IRenderBackend backend)
    {
        Backend = backend;
    }

    public IRenderBackend Backend { get; }

    /// <summary>World (or canvas) space to backend pixels.</summary>
    public Matrix4x4 WorldToPixels
    {
        get => worldToPixels;
        set => worldToPixels = value;
    }

    /// <summary>Quads submitted since the frame began (for tests and statistics).</summary>
    public int QuadCount { get; private set; }

    public int ScissorDepth => scissors.Count;

    public void BeginFrame() => QuadCount = 0;

    public Vector2 ToPixels(Vector3 world)
    {
        // Read from the field: four corners per quad would otherwise copy the matrix four times.
        var p = Vector3.Transform(world, worldToPixels);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A quad given by its world corners: top-left, bottom-left, bottom-right, top-right.</summary>
    public void DrawQuad(TextureId texture, in Rect uv, Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Color color)
    {
        if (color.A <= 0f)
            return;
        QuadCount++;
        Backend.DrawQuad(texture, uv, ToPixels(topLeft), ToPixels(bottomLeft), ToPixels(bottomRight), ToPixels(topRight), color);
    }

    /// <summary>
    /// A quad with texture coordinates per corner (0..1, y down), corners in world space in the order
    /// top-left, bottom-left, bottom-right, top-right. Falls back to the plain quad when the
    /// coordinates form a rectangle laid on the corners that way.
    /// </summary>
    public void DrawQuadUv(TextureId texture, Vector2 uvTopLeft, Vector2 uvBottomLeft, Vector2 uvBottomRight, Vector2 uvTopRight,
        Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Color color)
    {
        if (color.A <= 0f)
            return;
        QuadCount++;
        if (uvTopLeft.X == uvBottomLeft.X && uvTopRight.X == uvBottomRight.X && uvTopLeft.Y == uvTopRight.Y && uvBottomLeft.Y == uvBottomRight.Y)
        {
            var uv = new Rect(uvTopLeft.X, uvTopLeft.Y, uvTopRight.X - uvTopLeft.X, uvBottomLeft.Y - uvTopLeft.Y);
            Backend.DrawQuad(texture, uv, ToPixels(topLeft), ToPixels(bottomLeft), ToPixels(bottomRight), ToPixels(topRight), color);
            return;
        }
        Backend.DrawQuadUv(texture, uvTopLeft, uvBottomLeft, uvBottomRight, uvTopRight,
            ToPixels(topLeft), ToPixels(bottomLeft), ToPixels(bottomRight), ToPixels(topRight), color);
    }

    /// <summary>
    /// Backend pixels per world unit in the view plane: the scale of the current matrix (uniform for
    /// cameras and canvases). Lines and trails size their width with it.
    /// </summary>
    public float PixelsPerUnit
    {
        get
        {
            ref readonly var m = ref worldToPixels;
            var sum = m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22 + m.M31 * m.M31 + m.M32 * m.M32;
            // The three unit axes projected on the screen plane carry twice the squared scale between them.
            return MathF.Sqrt(sum * 0.5f);
        }
    }

    /// <summary>A quad whose corners are already backend pixels (top-left, bottom-left, bottom-right, top-right).</summary>
    public void DrawPixelQuad(TextureId texture, in Rect uv, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color)
    {
        if (color.A <= 0f)
            return;
        QuadCount++;
        Backend.DrawQuad(texture, uv, topLeft, bottomLeft, bottomRight, topRight, color);
    }

    /// <summary>
    /// A rectangle in the local space of <paramref name="localToWorld"/> (x right, y up), textured with
    /// <paramref name="uv"/>. Flips swap the texture, not the rectangle.
    /// </summary>
    public void DrawRect(TextureId texture, Rect uv, in Matrix4x4 localToWorld, Rect local, Color color, bool flipX = false, bool flipY = false)
    {
        if (flipX)
            uv = new Rect(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height);
        if (flipY)
            uv = new Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height);
        if (color.A <= 0f)
            return;
        QuadCount++;
        // Both matrices at once: the local plane's axes and origin taken straight to pixels, so each
        // corner costs two multiply-adds per axis instead of two full transforms.
        ref readonly var w = ref worldToPixels;
        ref readonly var m = ref localToWorld;
        var ax = new Vector2(m.M11 * w.M11 + m.M12 * w.M21 + m.M13 * w.M31, m.M11 * w.M12 + m.M12 * w.M22 + m.M13 * w.M32);
        var ay = new Vector2(m.M21 * w.M11 + m.M22 * w.M21 + m.M23 * w.M31, m.M21 * w.M12 + m.M22 * w.M22 + m.M23 * w.M32);
        var o = new Vector2(m.M41 * w.M11 + m.M42 * w.M21 + m.M43 * w.M31 + w.M41, m.M41 * w.M12 + m.M42 * w.M22 + m.M43 * w.M32 + w.M42);
        var left = o + ax * local.XMin;
        var right = o + ax * local.XMax;
        var top = ay * local.YMax;
        var bottom = ay * local.YMin;
        Backend.DrawQuad(texture, uv, left + top, left + bottom, right + bottom, right + top, color);
    }

    /// <summary>Clips to a rectangle in backend pixels, intersected with the current clip.</summary>
    public void PushScissor(Rect pixels)
    {
        if (scissors.Count > 0)
        {
            var top = scissors[^1];
            var xMin = MathF.Max(top.XMin, pixels.XMin);
            var yMin = MathF.Max(top.YMin, pixels.YMin);
            var xMax = MathF.Min(top.XMax, pixels.XMax);
            var yMax = MathF.Min(top.YMax, pixels.YMax);
            pixels = new Rect(xMin, yMin, MathF.Max(0f, xMax - xMin), MathF.Max(0f, yMax - yMin));
        }
        scissors.Add(pixels);
        Backend.PushScissor(pixels);
    }

    public void PopScissor()
    {
        if (scissors.Count == 0)
            return;
        scissors.RemoveAt(scissors.Count - 1);
        Backend.PopScissor();
    }
}
