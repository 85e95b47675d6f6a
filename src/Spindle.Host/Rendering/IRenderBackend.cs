using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// The one seam between the host's drawing model and a graphics library. Everything the game shows
/// (sprites, UI images, text glyphs from a font atlas, particles) reaches the screen as textured quads,
/// in the order they are submitted, clipped by the current scissor rectangle.
/// Coordinates are pixels of the game's viewport (the letterboxed area of the window, whose size
/// <see cref="Spindle.Host.Rendering.Screen"/> reports), origin top-left, y down; the backend places
/// the viewport in the window.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Loads a PNG from a full path; <see cref="TextureId.None"/> (and one log line) on failure.</summary>
    TextureId LoadTexture(string path);

    /// <summary>Pixel size of a loaded texture; (1, 1) for <see cref="TextureId.None"/>.</summary>
    (int Width, int Height) GetTextureSize(TextureId texture);

    void UnloadTexture(TextureId texture);

    void BeginFrame(Color clear);

    /// <summary>
    /// Draws one quad. Corners are in screen pixels in the order top-left, bottom-left, bottom-right,
    /// top-right; <paramref name="uv"/> is the texture region in 0..1 with y down (X, Y = top-left).
    /// </summary>
    void DrawQuad(TextureId texture, in Rect uv, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color);

    /// <summary>
    /// Draws one quad whose texture coordinates are given per corner (0..1, y down), for shapes a
    /// rectangle of texture cannot map (radial fills, meshes). Corners as in the other overload.
    /// A backend that cannot map per corner draws the bounding texture rectangle.
    /// </summary>
    void DrawQuadUv(TextureId texture, Vector2 uvTopLeft, Vector2 uvBottomLeft, Vector2 uvBottomRight, Vector2 uvTopRight,
        Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color)
    {
        var min = Vector2.Min(Vector2.Min(uvTopLeft, uvBottomLeft), Vector2.Min(uvBottomRight, uvTopRight));
        var max = Vector2.Max(Vector2.Max(uvTopLeft, uvBottomLeft), Vector2.Max(uvBottomRight, uvTopRight));
        DrawQuad(texture, Rect.FromMinMax(min, max), topLeft, bottomLeft, bottomRight, topRight, color);
    }

    /// <summary>
    /// Makes a texture from RGBA pixels (4 bytes each, rows top to bottom), such as a font atlas built
    /// at run time; <see cref="TextureId.None"/> where the backend keeps no textures.
    /// </summary>
    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => TextureId.None;

    /// <summary>
    /// Draws a list of triangles: every three entries of <paramref name="indices"/> name corners in
    /// <paramref name="vertices"/>, offset by <paramref name="vertexOffset"/>. A backend that cannot
    /// draw triangles draws nothing.
    /// </summary>
    void DrawTriangles(TextureId texture, ReadOnlySpan<RenderVertex> vertices, ReadOnlySpan<ushort> indices, int vertexOffset)
    {
    }

    /// <summary>Restricts drawing to a screen rectangle (pixels, origin top-left) until the matching pop.</summary>
    void PushScissor(Rect screenRect);

    void PopScissor();

    void EndFrame();
}
