using System.Numerics;
using Raylib_cs;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Color = Spindle.Host.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Spindle.Host.Raylib;

/// <summary>
/// Draws the host's quads with raylib's immediate batch: every quad goes into rlgl's vertex batch in
/// submission order, and only a texture change or a scissor change ends a draw call. The viewport is
/// placed in the window by <see cref="Viewport"/>; the bars around it are painted black at the end.
/// Needs a window (raylib's GL context) to be open.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend
{
    private readonly List<Texture2D> textures = new();
    private readonly Stack<Rect> scissors = new();
    private uint whiteTexture;
    private uint currentTexture;

    public RaylibRenderBackend()
    {
        // Slot 0 is TextureId.None: raylib's default 1×1 white texture.
        textures.Add(default);
    }

    /// <summary>Where the game's viewport sits in the window; the window sets it every frame.</summary>
    public ViewportRect Viewport { get; set; }

    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }

    public TextureId LoadTexture(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Texture not loaded: {path}");
            return TextureId.None;
        }
        var texture = Raylib_cs.Raylib.LoadTexture(path);
        if (!Raylib_cs.Raylib.IsTextureValid(texture))
        {
            Log.Warning($"Texture not loaded: {path}");
            return TextureId.None;
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures.Add(texture);
        return new TextureId(textures.Count - 1);
    }

    public (int Width, int Height) GetTextureSize(TextureId texture) =>
        texture.Value > 0 && texture.Value < textures.Count && textures[texture.Value].Id != 0
            ? (textures[texture.Value].Width, textures[texture.Value].Height)
            : (1, 1);

    public void UnloadTexture(TextureId texture)
    {
        if (texture.Value <= 0 || texture.Value >= textures.Count || textures[texture.Value].Id == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.UnloadTexture(textures[texture.Value]);
        textures[texture.Value] = default;
    }

    public void BeginFrame(Color clear)
    {
        whiteTexture = Rlgl.GetTextureIdDefault();
        currentTexture = 0;
        scissors.Clear();
        // Mirrored transforms flip the winding; nothing the host draws is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        var v = Viewport;
        if (!v.IsEmpty)
            Raylib_cs.Raylib.DrawRectangle(v.X, v.Y, v.Width, v.Height, ToRaylib(clear));
    }

    public void DrawQuad(TextureId texture, in Rect uv, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color)
    {
        var id = whiteTexture;
        if (texture.Value > 0 && texture.Value < textures.Count && textures[texture.Value].Id != 0)
            id = textures[texture.Value].Id;
        if (id != currentTexture)
        {
            Rlgl.SetTexture(id);
            currentTexture = id;
        }
        Rlgl.CheckRenderBatchLimit(4);
        float ox = Viewport.X, oy = Viewport.Y;
        float u0 = uv.X, v0 = uv.Y, u1 = uv.X + uv.Width, v1 = uv.Y + uv.Height;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(topLeft.X + ox, topLeft.Y + oy);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bottomLeft.X + ox, bottomLeft.Y + oy);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(bottomRight.X + ox, bottomRight.Y + oy);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(topRight.X + ox, topRight.Y + oy);
        Rlgl.End();
    }

    public void PushScissor(Rect screenRect)
    {
        scissors.Push(screenRect);
        ApplyScissor(screenRect);
    }

    public void PopScissor()
    {
        if (scissors.Count == 0)
            return;
        scissors.Pop();
        if (scissors.Count > 0)
            ApplyScissor(scissors.Peek());
        else
            Raylib_cs.Raylib.EndScissorMode();
    }

    public void EndFrame()
    {
        if (scissors.Count > 0)
        {
            scissors.Clear();
            Raylib_cs.Raylib.EndScissorMode();
        }
        Rlgl.SetTexture(0);
        currentTexture = 0;
        DrawBars();
    }

    /// <summary>Paints the window outside the viewport black, over anything that spilled there.</summary>
    public void DrawBars()
    {
        var v = Viewport;
        int w = WindowWidth, h = WindowHeight;
        if (v.IsEmpty)
        {
            Raylib_cs.Raylib.DrawRectangle(0, 0, w, h, RlColor.Black);
            return;
        }
        if (v.X > 0)
        {
            Raylib_cs.Raylib.DrawRectangle(0, 0, v.X, h, RlColor.Black);
            Raylib_cs.Raylib.DrawRectangle(v.X + v.Width, 0, w - v.X - v.Width, h, RlColor.Black);
        }
        if (v.Y > 0)
        {
            Raylib_cs.Raylib.DrawRectangle(0, 0, w, v.Y, RlColor.Black);
            Raylib_cs.Raylib.DrawRectangle(0, v.Y + v.Height, w, h - v.Y - v.Height, RlColor.Black);
        }
    }

    /// <summary>Frees every texture; called when the window closes.</summary>
    public void UnloadAll()
    {
        for (var i = 1; i < textures.Count; i++)
        {
            if (textures[i].Id != 0)
                Raylib_cs.Raylib.UnloadTexture(textures[i]);
            textures[i] = default;
        }
    }

    private void ApplyScissor(Rect rect)
    {
        // Scissor changes end the batch inside BeginScissorMode; whole pixels, grown outward.
        var x = (int)MathF.Floor(rect.X) + Viewport.X;
        var y = (int)MathF.Floor(rect.Y) + Viewport.Y;
        var w = Math.Max((int)MathF.Ceiling(rect.X + rect.Width) + Viewport.X - x, 0);
        var h = Math.Max((int)MathF.Ceiling(rect.Y + rect.Height) + Viewport.Y - y, 0);
        Raylib_cs.Raylib.BeginScissorMode(x, y, w, h);
        currentTexture = 0;
    }

    private static byte ToByte(float c) => (byte)(Math.Clamp(c, 0f, 1f) * 255f + 0.5f);

    private static RlColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
}
