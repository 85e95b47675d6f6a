using System.Numerics;
using SDL;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>
/// Draws the host's quads through SDL's renderer into the canvas texture. Quads collect in one
/// vertex buffer while they share a texture and a scissor; each such run goes to the renderer as a
/// single geometry call, in submission order. The buffers are kept from frame to frame and grow only
/// when a run is longer than any before, so a frame allocates nothing. With a decode worker, textures
/// load in the background (<see cref="TextureStream"/>): their size is known at once, their pixels
/// arrive over the next frames, and quads drawn with one still on its way are left out.
/// </summary>
public sealed unsafe class SdlRenderBackend : IRenderBackend
{
    private readonly SDL_Renderer* renderer;
    private readonly List<nint> textures = new() { 0 };
    private readonly List<(int Width, int Height)> sizes = new() { (1, 1) };
    private readonly List<bool> arriving = new() { false };
    private readonly TextureStream? stream;
    private readonly TextureStream.UploadRows uploadRows;
    private readonly Action<int, bool> uploadDone;
    private readonly Stack<Rect> scissors = new();
    private SDL_Vertex[] vertices = new SDL_Vertex[4 * 1024];
    private int[] indices = QuadIndices(1024);
    private SDL_Vertex[] triangleVertices = new SDL_Vertex[1024];
    private int[] triangleIndices = new int[3 * 1024];
    private int quads;
    private nint runTexture;

    /// <param name="renderer">The window's renderer; its render target is set by the window.</param>
    /// <param name="decoder">Where PNGs decode in the background; none decodes and uploads each at once.</param>
    internal SdlRenderBackend(SDL_Renderer* renderer, IDecodeWorker? decoder = null)
    {
        this.renderer = renderer;
        stream = decoder is null ? null : new TextureStream(decoder);
        uploadRows = UploadRows;
        uploadDone = UploadDone;
    }

    /// <summary>Textures loaded in the background whose pixels are not all uploaded yet.</summary>
    public int TexturesArriving => stream?.Pending ?? 0;

    /// <summary>Bytes of decoded pixels uploaded per frame at most, while textures are arriving.</summary>
    public int UploadBytesPerFrame
    {
        get => stream?.BytesPerFrame ?? 0;
        set
        {
            if (stream is not null)
                stream.BytesPerFrame = Math.Max(value, 1);
        }
    }

    /// <summary>Quads submitted in the last frame.</summary>
    public int QuadsThisFrame { get; private set; }

    /// <summary>Geometry calls (runs of one texture and scissor) in the last frame.</summary>
    public int RunsThisFrame { get; private set; }

    /// <summary>Calls into SDL's renderer the last frame made (clear, clip, geometry…), uploads aside.</summary>
    public int NativeCallsThisFrame { get; private set; }

    private int quadsDrawing;
    private int runsDrawing;
    private int nativeCalls;

    public TextureId LoadTexture(string path)
    {
        NativeHeap.BeginLoading();
        if (stream is not null && TextureStream.ReadSize(path, out var width, out var height))
        {
            textures.Add(0);
            sizes.Add((width, height));
            arriving.Add(true);
            stream.Request(textures.Count - 1, path, width, height);
            return new TextureId(textures.Count - 1);
        }
        var surface = DecodePng(path);
        var id = surface == null ? TextureId.None : Upload(surface, path);
        if (stream is not { Pending: > 0 })
            NativeHeap.EndLoading();
        return id;
    }

    /// <summary>Uploads what has been decoded, up to the frame's budget; at the start of each frame.</summary>
    public void PumpUploads()
    {
        if (stream is null)
            return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var pending = stream.Pending;
        stream.Pump(uploadRows, uploadDone);
        // The last texture of a batch is in (or dropped): the decode buffers' memory goes back to the system.
        if (pending > 0 && stream.Pending == 0)
            NativeHeap.EndLoading();
        UploadMsThisFrame = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        UploadBytesThisFrame = stream.LastPumpBytes;
    }

    /// <summary>Time the last frame spent uploading texture rows, and the bytes it uploaded (benchmarks).</summary>
    public double UploadMsThisFrame { get; private set; }

    public long UploadBytesThisFrame { get; private set; }

    private bool UploadRows(int slot, int firstRow, int rows, byte* pixels, int pitch)
    {
        var texture = (SDL_Texture*)textures[slot];
        if (texture == null)
        {
            if (firstRow > 0)
                return false;
            var (w, h) = sizes[slot];
            texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, w, h);
            if (texture == null)
                return false;
            SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
            SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
            textures[slot] = (nint)texture;
        }
        var rect = new SDL_Rect { x = 0, y = firstRow, w = sizes[slot].Width, h = rows };
        return SDL_UpdateTexture(texture, &rect, (nint)pixels, pitch);
    }

    private void UploadDone(int slot, bool ok)
    {
        if (ok)
        {
            arriving[slot] = false;
            return;
        }
        // A texture that never arrives draws nothing, as it did while on its way.
        Log.Warning($"Texture not loaded: slot {slot} ({SDL_GetError()})");
        if (textures[slot] != 0)
            SDL_DestroyTexture((SDL_Texture*)textures[slot]);
        textures[slot] = 0;
    }

    /// <summary>
    /// Reads a PNG into a surface; null (and one log line) when it cannot. Touches no renderer state,
    /// so it may run off the main thread; <see cref="Upload"/> must not.
    /// </summary>
    public static SDL_Surface* DecodePng(string path)
    {
        SDL_Surface* surface = null;
        if (File.Exists(path))
            surface = SDL_LoadPNG(path);
        if (surface == null)
            Log.Warning($"Texture not loaded: {path}");
        return surface;
    }

    /// <summary>Makes a texture of a decoded surface and frees the surface.</summary>
    public TextureId Upload(SDL_Surface* surface, string name)
    {
        var texture = SDL_CreateTextureFromSurface(renderer, surface);
        var size = (surface->w, surface->h);
        SDL_DestroySurface(surface);
        if (texture == null)
        {
            Log.Warning($"Texture not loaded: {name} ({SDL_GetError()})");
            return TextureId.None;
        }
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        textures.Add((nint)texture);
        sizes.Add(size);
        arriving.Add(false);
        return new TextureId(textures.Count - 1);
    }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            Log.Warning($"Texture not made: {width}x{height} from {rgba.Length} bytes");
            return TextureId.None;
        }
        var texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture == null)
        {
            Log.Warning($"Texture not made: {width}x{height} ({SDL_GetError()})");
            return TextureId.None;
        }
        fixed (byte* pixels = rgba)
            SDL_UpdateTexture(texture, null, (nint)pixels, width * 4);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        textures.Add((nint)texture);
        sizes.Add((width, height));
        arriving.Add(false);
        return new TextureId(textures.Count - 1);
    }

    public void DrawTriangles(TextureId texture, ReadOnlySpan<RenderVertex> source, ReadOnlySpan<ushort> sourceIndices, int vertexOffset)
    {
        if (sourceIndices.Length < 3)
            return;
        // Triangles go out in one call of their own, after the quads before them.
        Flush();
        var id = texture.Value > 0 && texture.Value < textures.Count ? textures[texture.Value] : 0;
        // Only the vertices the indices reach are converted.
        int low = int.MaxValue, high = -1;
        foreach (var i in sourceIndices)
        {
            low = Math.Min(low, i);
            high = Math.Max(high, i);
        }
        var first = vertexOffset + low;
        var count = high - low + 1;
        if (first < 0 || first + count > source.Length)
        {
            Log.Error($"Triangles reach past their {source.Length} vertices; not drawn");
            return;
        }
        if (triangleVertices.Length < count)
            triangleVertices = new SDL_Vertex[Math.Max(count, triangleVertices.Length * 2)];
        if (triangleIndices.Length < sourceIndices.Length)
            triangleIndices = new int[Math.Max(sourceIndices.Length, triangleIndices.Length * 2)];
        for (var v = 0; v < count; v++)
        {
            ref readonly var s = ref source[first + v];
            var c = s.Color;
            triangleVertices[v] = new SDL_Vertex
            {
                position = new SDL_FPoint { x = s.Position.X, y = s.Position.Y },
                color = new SDL_FColor { r = (c & 0xFF) / 255f, g = ((c >> 8) & 0xFF) / 255f, b = ((c >> 16) & 0xFF) / 255f, a = (c >> 24) / 255f },
                tex_coord = new SDL_FPoint { x = s.Uv.X, y = s.Uv.Y },
            };
        }
        for (var i = 0; i < sourceIndices.Length; i++)
            triangleIndices[i] = sourceIndices[i] - low;
        fixed (SDL_Vertex* v = triangleVertices)
        fixed (int* ix = triangleIndices)
        {
            if (!SDL_RenderGeometry(renderer, (SDL_Texture*)id, v, count, ix, sourceIndices.Length - sourceIndices.Length % 3))
                Log.Error($"Drawing failed: {SDL_GetError()}");
        }
        runsDrawing++;
        nativeCalls++;
        trianglesDrawing += sourceIndices.Length / 3;
    }

    /// <summary>Triangles of triangle lists drawn in the last frame.</summary>
    public int TrianglesThisFrame { get; private set; }

    private int trianglesDrawing;

    public (int Width, int Height) GetTextureSize(TextureId texture) =>
        texture.Value > 0 && texture.Value < textures.Count && (textures[texture.Value] != 0 || arriving[texture.Value]) ? sizes[texture.Value] : (1, 1);

    public void UnloadTexture(TextureId texture)
    {
        if (texture.Value > 0 && texture.Value < textures.Count && arriving[texture.Value])
        {
            stream?.Cancel(texture.Value);
            arriving[texture.Value] = false;
            sizes[texture.Value] = (1, 1);
        }
        if (texture.Value <= 0 || texture.Value >= textures.Count || textures[texture.Value] == 0)
            return;
        Flush();
        SDL_DestroyTexture((SDL_Texture*)textures[texture.Value]);
        textures[texture.Value] = 0;
        sizes[texture.Value] = (1, 1);
    }

    /// <summary>Frees every texture; called before the renderer goes.</summary>
    public void UnloadAll()
    {
        stream?.Dispose();
        for (var i = 1; i < textures.Count; i++)
        {
            if (textures[i] != 0)
                SDL_DestroyTexture((SDL_Texture*)textures[i]);
            textures[i] = 0;
        }
    }

    public void BeginFrame(Color clear)
    {
        PumpUploads();
        quads = 0;
        quadsDrawing = 0;
        runsDrawing = 0;
        trianglesDrawing = 0;
        // The clip, the address mode, the clear colour and the clear below.
        nativeCalls = 4;
        runTexture = 0;
        scissors.Clear();
        SDL_SetRenderClipRect(renderer, null);
        // Texture regions stop at their edges, as atlases with gutters expect.
        SDL_SetRenderTextureAddressMode(renderer, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP, SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP);
        // A see-through clear colour shows the black behind it, as over the window's bars.
        var a = Clamp(clear.A);
        SDL_SetRenderDrawColorFloat(renderer, Clamp(clear.R) * a, Clamp(clear.G) * a, Clamp(clear.B) * a, 1f);
        SDL_RenderClear(renderer);
    }

    public void DrawQuad(TextureId texture, in Rect uv, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color)
    {
        var i = OpenQuad(texture);
        if (i < 0)
            return;
        float u0 = uv.X, v0 = uv.Y, u1 = uv.X + uv.Width, v1 = uv.Y + uv.Height;
        var c = ColorOf(color);
        Put(ref vertices[i], topLeft, u0, v0, c);
        Put(ref vertices[i + 1], bottomLeft, u0, v1, c);
        Put(ref vertices[i + 2], bottomRight, u1, v1, c);
        Put(ref vertices[i + 3], topRight, u1, v0, c);
    }

    public void DrawQuadUv(TextureId texture, Vector2 uvTopLeft, Vector2 uvBottomLeft, Vector2 uvBottomRight, Vector2 uvTopRight,
        Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color)
    {
        var i = OpenQuad(texture);
        if (i < 0)
            return;
        var c = ColorOf(color);
        Put(ref vertices[i], topLeft, uvTopLeft.X, uvTopLeft.Y, c);
        Put(ref vertices[i + 1], bottomLeft, uvBottomLeft.X, uvBottomLeft.Y, c);
        Put(ref vertices[i + 2], bottomRight, uvBottomRight.X, uvBottomRight.Y, c);
        Put(ref vertices[i + 3], topRight, uvTopRight.X, uvTopRight.Y, c);
    }

    /// <summary>
    /// Room for one more quad of <paramref name="texture"/> in the open run (a new run when the texture
    /// changes): the index of its first vertex, or -1 when its texture is still on its way.
    /// </summary>
    private int OpenQuad(TextureId texture)
    {
        var known = texture.Value > 0 && texture.Value < textures.Count;
        if (known && arriving[texture.Value])
            return -1;
        var id = known ? textures[texture.Value] : 0;
        if (quads > 0 && id != runTexture)
            Flush();
        runTexture = id;
        if ((quads + 1) * 4 > vertices.Length)
            Grow();
        var i = quads * 4;
        quads++;
        quadsDrawing++;
        return i;
    }

    private static SDL_FColor ColorOf(Color color) => new() { r = Clamp(color.R), g = Clamp(color.G), b = Clamp(color.B), a = Clamp(color.A) };

    private static void Put(ref SDL_Vertex vertex, Vector2 position, float u, float v, in SDL_FColor color)
    {
        vertex.position.x = position.X;
        vertex.position.y = position.Y;
        vertex.color = color;
        vertex.tex_coord.x = u;
        vertex.tex_coord.y = v;
    }

    public void PushScissor(Rect screenRect)
    {
        Flush();
        scissors.Push(screenRect);
        ApplyScissor(screenRect);
        nativeCalls++;
    }

    public void PopScissor()
    {
        if (scissors.Count == 0)
            return;
        Flush();
        scissors.Pop();
        nativeCalls++;
        if (scissors.Count > 0)
            ApplyScissor(scissors.Peek());
        else
            SDL_SetRenderClipRect(renderer, null);
    }

    public void EndFrame()
    {
        Flush();
        if (scissors.Count > 0)
        {
            scissors.Clear();
            SDL_SetRenderClipRect(renderer, null);
            nativeCalls++;
        }
        QuadsThisFrame = quadsDrawing;
        RunsThisFrame = runsDrawing;
        TrianglesThisFrame = trianglesDrawing;
        NativeCallsThisFrame = nativeCalls;
    }

    /// <summary>Sends the open run as one geometry call.</summary>
    private void Flush()
    {
        if (quads == 0)
            return;
        fixed (SDL_Vertex* v = vertices)
        fixed (int* ix = indices)
        {
            if (!SDL_RenderGeometry(renderer, (SDL_Texture*)runTexture, v, quads * 4, ix, quads * 6))
                Log.Error($"Drawing failed: {SDL_GetError()}");
        }
        quads = 0;
        runsDrawing++;
        nativeCalls++;
    }

    private void Grow()
    {
        var capacity = vertices.Length / 2;
        Array.Resize(ref vertices, vertices.Length * 2);
        indices = QuadIndices(capacity * 2);
    }

    private void ApplyScissor(Rect rect)
    {
        // Whole pixels, grown outward.
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var clip = new SDL_Rect
        {
            x = x,
            y = y,
            w = Math.Max((int)MathF.Ceiling(rect.X + rect.Width) - x, 0),
            h = Math.Max((int)MathF.Ceiling(rect.Y + rect.Height) - y, 0),
        };
        SDL_SetRenderClipRect(renderer, &clip);
    }

    /// <summary>Two triangles per quad over corners top-left, bottom-left, bottom-right, top-right.</summary>
    internal static int[] QuadIndices(int quadCount)
    {
        var result = new int[quadCount * 6];
        for (var q = 0; q < quadCount; q++)
        {
            var b = q * 4;
            var i = q * 6;
            result[i] = b;
            result[i + 1] = b + 1;
            result[i + 2] = b + 2;
            result[i + 3] = b;
            result[i + 4] = b + 2;
            result[i + 5] = b + 3;
        }
        return result;
    }

    private static float Clamp(float c) => Math.Clamp(c, 0f, 1f);
}
