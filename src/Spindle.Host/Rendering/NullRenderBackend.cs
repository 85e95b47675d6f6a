using System.Buffers.Binary;
using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// A backend that draws nothing and remembers what it was asked: headless runs and tests.
/// Texture sizes come from the PNG header, so layout that depends on them matches the window.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly List<(int Width, int Height)> sizes = new() { (1, 1) };

    public int FramesBegun { get; private set; }

    public int QuadsThisFrame { get; private set; }

    public int ScissorsThisFrame { get; private set; }

    /// <summary>Triangles of triangle lists (the immediate-mode GUI) drawn in this frame.</summary>
    public int TrianglesThisFrame { get; private set; }

    /// <summary>When set, every quad of the frame is kept here (tests that check what was drawn).</summary>
    public List<DrawnQuad>? Recorded { get; set; }

    public TextureId LoadTexture(string path)
    {
        var size = ReadPngSize(path);
        if (size is null)
        {
            Spindle.Host.Diagnostics.Log.Warning($"Texture not loaded: {path}");
            return TextureId.None;
        }
        sizes.Add(size.Value);
        return new TextureId(sizes.Count - 1);
    }

    public (int Width, int Height) GetTextureSize(TextureId texture) =>
        texture.Value > 0 && texture.Value < sizes.Count ? sizes[texture.Value] : (1, 1);

    public void UnloadTexture(TextureId texture)
    {
    }

    public void BeginFrame(Color clear)
    {
        FramesBegun++;
        QuadsThisFrame = 0;
        ScissorsThisFrame = 0;
        TrianglesThisFrame = 0;
        Recorded?.Clear();
    }

    public void DrawQuad(TextureId texture, in Rect uv, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color)
    {
        QuadsThisFrame++;
        Recorded?.Add(new DrawnQuad(texture, uv, topLeft, bottomLeft, bottomRight, topRight, color));
    }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        sizes.Add((width, height));
        return new TextureId(sizes.Count - 1);
    }

    public void DrawTriangles(TextureId texture, ReadOnlySpan<RenderVertex> vertices, ReadOnlySpan<ushort> indices, int vertexOffset) =>
        TrianglesThisFrame += indices.Length / 3;

    public void PushScissor(Rect screenRect) => ScissorsThisFrame++;

    public void PopScissor()
    {
    }

    public void EndFrame()
    {
    }

    private static (int, int)? ReadPngSize(string path)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var file = File.OpenRead(path);
            if (file.Read(header) < 24 || header[0] != 0x89 || header[1] != (byte)'P')
                return null;
            return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}

public readonly record struct DrawnQuad(TextureId Texture, Rect Uv, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Color Color);
