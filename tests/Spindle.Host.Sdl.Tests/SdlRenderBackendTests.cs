/*
 * Draws small frames through the SDL backend and checks them in two ways: by reading pixels back
 * from the software canvas, and by the counters the backend keeps for the frame. Drawing goes
 * between BeginFrame, which clears to a colour, and EndFrame, after which pixels and counters are
 * read. Consecutive quads that share a texture and a scissor form a run sent in one native call,
 * and much of the code here pins down where runs end and what they cost. The rest covers clipping,
 * blending, texture loading and indexed triangles.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Sdl.Tests;

/// <summary>The backend drawn through SDL's software renderer into a 64×64 surface.</summary>
public sealed class SdlRenderBackendTests : IDisposable
{
    /// <summary>
    /// Texture coordinates of the full texture, from 0 to 1 on both axes.
    /// </summary>
    private static readonly Rect whole = new(0f, 0f, 1f, 1f);
    private static readonly Color background = new(0f, 0f, 1f);

    private readonly SoftwareCanvas canvas = new(64, 64);
    /// <summary>
    /// Solid colours, so a pixel read back tells which quad was drawn last at that point, wherever
    /// in the texture it was sampled.
    /// </summary>
    private readonly TextureId red;
    private readonly TextureId green;

    public SdlRenderBackendTests()
    {
        red = canvas.SolidTexture(4, 4, 255, 0, 0);
        green = canvas.SolidTexture(4, 4, 0, 255, 0);
    }

    private SdlRenderBackend Backend => canvas.Backend;

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// Corners go round the square from (x, y) by way of (x, y + size). Without a colour the tint
    /// is white, which leaves the texture's own colour unchanged.
    /// </summary>
    private void Quad(TextureId texture, float x, float y, float size, Color? color = null) =>
        Backend.DrawQuad(texture, whole, new Vector2(x, y), new Vector2(x, y + size), new Vector2(x + size, y + size), new Vector2(x + size, y), color ?? Color.White);

    private TextureId Texture(char c) => c == 'r' ? red : green;

    /// <summary>A frame of quads in one string: "r" and "g" are quads of the two textures, "[" and "]" a scissor.</summary>
    [Theory]
    [InlineData("rrrr", 1)]
    [InlineData("rrgg", 2)]
    [InlineData("rgrg", 4)]
    [InlineData("rr[rr]rr", 3)]     // a scissor ends a run even on the same texture
    [InlineData("[]rr", 1)]         // an empty scissor sends nothing of its own
    [InlineData("", 0)]
    public void ARunEndsWhereTheTextureOrTheScissorChanges(string frame, int runs)
    {
        Backend.BeginFrame(background);
        foreach (var c in frame)
        {
            // The 32-pixel scissor contains the 8-pixel quads completely, so a run ends here
            // because the scissor changed and not because anything was clipped.
            if (c == '[')
                Backend.PushScissor(new Rect(0f, 0f, 32f, 32f));
            else if (c == ']')
                Backend.PopScissor();
            else
                Quad(Texture(c), 0f, 0f, 8f);
        }
        Backend.EndFrame();
        Assert.Equal(runs, Backend.RunsThisFrame);
        // For "rr[rr]rr" this gives 6 quads in 3 runs, and 4 + 3 + 2 = 9 native calls.
        Assert.Equal(frame.Count(c => c is 'r' or 'g'), Backend.QuadsThisFrame);
        // The frame's set-up, one call per run and one per scissor change: never one per quad.
        Assert.Equal(4 + runs + frame.Count(c => c is '[' or ']'), Backend.NativeCallsThisFrame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(430)]
    [InlineData(5000)]
    public void NativeCallsGrowWithRunsNotQuads(int quads)
    {
        Backend.BeginFrame(background);
        // Wrapping at 60 keeps the 4-pixel quads inside the 64-pixel canvas however many there
        // are.
        for (var i = 0; i < quads; i++)
            Quad(red, i % 60, 0f, 4f);
        Quad(green, 0f, 0f, 4f);
        Backend.EndFrame();
        Assert.Equal(2, Backend.RunsThisFrame);
        // Four calls of set-up plus one for each run, the same for 1 quad as for 5000.
        Assert.Equal(6, Backend.NativeCallsThisFrame);
    }

    [Fact]
    public void QuadsLandInSubmissionOrderAcrossRuns()
    {
        Backend.BeginFrame(background);
        Quad(red, 0f, 0f, 32f);
        Quad(green, 16f, 16f, 32f);
        // This quad has the first one's texture but must not join its run: drawn that early, it
        // would end up under the green quad that covers the same pixels.
        Quad(red, 40f, 40f, 8f);
        Backend.EndFrame();
        Assert.Equal((255, 0, 0, 255), canvas.Pixel(8, 8));
        Assert.Equal((0, 255, 0, 255), canvas.Pixel(20, 20));   // over the first
        Assert.Equal((255, 0, 0, 255), canvas.Pixel(42, 42));   // over the second
        Assert.Equal((0, 0, 255, 255), canvas.Pixel(60, 2));    // the clear colour
    }

    [Fact]
    public void TheScissorClipsInCanvasPixelsAndItsPopRestoresTheOuterOne()
    {
        Backend.BeginFrame(background);
        Backend.PushScissor(new Rect(10f, 10f, 40f, 40f));
        // Covers 20.5 to 25.5, which grows to whole pixels 20 to 26. Pixel 20 is therefore green,
        // while 27 lies outside and keeps the clear colour.
        Backend.PushScissor(new Rect(20.5f, 20.5f, 5f, 5f));
        Quad(green, 0f, 0f, 64f);
        Backend.PopScissor();
        // Drawn under the outer scissor again, so only 10 to 15 is painted. Had the pop removed
        // clipping altogether, pixel (5, 5) would be red.
        Quad(red, 0f, 0f, 15f);
        Backend.PopScissor();
        Backend.EndFrame();
        Assert.Equal((0, 255, 0, 255), canvas.Pixel(20, 20));   // grown outward to whole pixels
        Assert.Equal((0, 0, 255, 255), canvas.Pixel(27, 27));
        Assert.Equal((255, 0, 0, 255), canvas.Pixel(12, 12));
        Assert.Equal((0, 0, 255, 255), canvas.Pixel(5, 5));     // outside the outer scissor
    }

    [Fact]
    public void AnUntexturedQuadBlendsItsColourOverWhatIsThere()
    {
        Backend.BeginFrame(background);
        Quad(red, 0f, 0f, 64f);
        Quad(TextureId.None, 0f, 0f, 64f, new Color(0f, 1f, 0f, 0.5f));
        Backend.EndFrame();
        var (r, g, b, _) = canvas.Pixel(30, 30);
        // Half of 255 from each colour is about 127, and the range leaves room for rounding. Blue
        // is 0 because the opaque red quad had already covered the clear colour.
        Assert.InRange(r, 120, 135);
        Assert.InRange(g, 120, 135);
        Assert.Equal(0, b);
    }

    [Fact]
    public void ALongRunIsStillOneCallAndASteadyFrameAllocatesNothing()
    {
        // Two runs: 5000 red quads, then one green quad under a scissor. The counted frame repeats
        // the warm-up frames exactly, so buffers that grew for them are already large enough.
        void Frame(int quads)
        {
            Backend.BeginFrame(background);
            for (var i = 0; i < quads; i++)
                Quad(red, i % 60, i / 100 % 60, 4f);
            Backend.PushScissor(new Rect(0f, 0f, 10f, 10f));
            Quad(green, 0f, 0f, 4f);
            Backend.PopScissor();
            Backend.EndFrame();
        }

        // A few frames first, so the runtime's own first-call work is done before the steady one is counted.
        for (var i = 0; i < 3; i++)
            Frame(5000);
        Assert.Equal(2, Backend.RunsThisFrame);
        // The count of compiled methods does not decide the result; it only goes into the failure
        // message, to help tell runtime work from the backend's own allocations.
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame(5000);
        // Taken straight after the frame, before the second compile count and the message, so
        // neither adds to the bytes measured.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Assert.True(bytes == 0, $"{bytes} bytes, {compiled} methods compiled on this thread meanwhile");
    }

    [Fact]
    public void AnUnloadedTextureDrawsAsNoneAndAMissingFileLoadsAsNone()
    {
        Backend.UnloadTexture(red);
        // An id with no texture behind it reports a size of 1×1 instead of failing.
        Assert.Equal((1, 1), Backend.GetTextureSize(red));
        Assert.Equal((4, 4), Backend.GetTextureSize(green));
        Assert.Equal(TextureId.None, Backend.LoadTexture("/nonexistent/missing.png"));
        Backend.BeginFrame(background);
        Quad(red, 0f, 0f, 64f, new Color(1f, 1f, 0f));
        Backend.EndFrame();
        // Yellow shows that the tint was drawn alone: multiplied by the red texture it would have
        // come out as pure red.
        Assert.Equal((255, 255, 0, 255), canvas.Pixel(10, 10));
    }

    /// <summary>Two triangles covering a square, as the GUI hands them over: vertices and 16-bit indices.</summary>
    private static (RenderVertex[] Vertices, ushort[] Indices) Square(float x, float y, float size, uint color, int padding = 0)
    {
        // Padding vertices go in front, far off the canvas, but the indices still count from 0. A
        // caller that asks for padding must pass the same number as the vertex offset to
        // DrawTriangles.
        var vertices = new List<RenderVertex>();
        for (var i = 0; i < padding; i++)
            vertices.Add(new RenderVertex(new Vector2(-100f, -100f), Vector2.Zero, 0xFF00FFFF));
        vertices.Add(new RenderVertex(new Vector2(x, y), new Vector2(0f, 0f), color));
        vertices.Add(new RenderVertex(new Vector2(x, y + size), new Vector2(0f, 1f), color));
        vertices.Add(new RenderVertex(new Vector2(x + size, y + size), new Vector2(1f, 1f), color));
        vertices.Add(new RenderVertex(new Vector2(x + size, y), new Vector2(1f, 0f), color));
        return (vertices.ToArray(), [0, 1, 2, 0, 2, 3]);
    }

    [Fact]
    public void Triangle_lists_draw_in_their_vertex_colours_over_a_texture_made_from_pixels_and_respect_the_offset_and_scissor()
    {
        var pixels = new byte[2 * 2 * 4];
        // Four bytes a pixel in R, G, B, A order: offset 1 is green and offset 3 is alpha.
        for (var i = 0; i < 4; i++)
            pixels[i * 4 + 1] = pixels[i * 4 + 3] = 255;  // opaque green
        var atlas = Backend.CreateTexture(2, 2, pixels);
        Assert.Equal((2, 2), Backend.GetTextureSize(atlas));

        Backend.BeginFrame(background);
        Quad(red, 0f, 0f, 64f);
        // Packed as the GUI packs them: R in the lowest byte. White over the green texture stays green.
        var (textured, indices) = Square(4f, 4f, 16f, 0xFFFFFFFF);
        Backend.DrawTriangles(atlas, textured, indices, 0);
        // Untextured and offset: the first three vertices belong to something else.
        var (plain, plainIndices) = Square(30f, 4f, 16f, 0xFFFFFF00, padding: 3);
        Backend.DrawTriangles(TextureId.None, plain, plainIndices, 3);
        // Lets through x from 0 to 10, while the black square spans 4 to 20. Pixel (6, 48)
        // therefore turns black and (16, 48) keeps the red beneath.
        Backend.PushScissor(new Rect(0f, 40f, 10f, 24f));
        var (clipped, clippedIndices) = Square(4f, 40f, 16f, 0xFF000000);
        Backend.DrawTriangles(TextureId.None, clipped, clippedIndices, 0);
        Backend.PopScissor();
        Backend.EndFrame();

        Assert.Equal((0, 255, 0, 255), canvas.Pixel(12, 12));
        Assert.Equal((0, 255, 255, 255), canvas.Pixel(38, 12));
        Assert.Equal((0, 0, 0, 255), canvas.Pixel(6, 48));
        Assert.Equal((255, 0, 0, 255), canvas.Pixel(16, 48));
        Assert.Equal((255, 0, 0, 255), canvas.Pixel(2, 2));
        // Three squares of two triangles each; the red quad is not counted here.
        Assert.Equal(6, Backend.TrianglesThisFrame);
    }

    [Fact]
    public void Indices_past_the_vertices_are_refused_with_a_log_line()
    {
        var (vertices, indices) = Square(0f, 0f, 8f, 0xFFFFFFFF);
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        Backend.BeginFrame(background);
        // The highest index is 3, and the offset of 2 makes it 5, beyond the four vertices. The
        // whole call is dropped, including the triangles' indices that would still be in range, so
        // the count stays at 0.
        Backend.DrawTriangles(TextureId.None, vertices, indices, 2);
        Backend.EndFrame();
        Assert.Contains(log.Errors, e => e.Contains("past their 4 vertices", StringComparison.Ordinal));
        Assert.Equal(0, Backend.TrianglesThisFrame);
    }
}
