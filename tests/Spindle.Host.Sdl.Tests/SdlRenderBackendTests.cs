using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Sdl.Tests;

/// <summary>The backend drawn through SDL's software renderer into a 64×64 surface.</summary>
public sealed class SdlRenderBackendTests : IDisposable
{
    private static readonly Rect whole = new(0f, 0f, 1f, 1f);
    private static readonly Color background = new(0f, 0f, 1f);

    private readonly SoftwareCanvas canvas = new(64, 64);
    private readonly TextureId red;
    private readonly TextureId green;

    public SdlRenderBackendTests()
    {
        red = canvas.SolidTexture(4, 4, 255, 0, 0);
        green = canvas.SolidTexture(4, 4, 0, 255, 0);
    }

    private SdlRenderBackend Backend => canvas.Backend;

    public void Dispose() => canvas.Dispose();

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
            if (c == '[')
                Backend.PushScissor(new Rect(0f, 0f, 32f, 32f));
            else if (c == ']')
                Backend.PopScissor();
            else
                Quad(Texture(c), 0f, 0f, 8f);
        }
        Backend.EndFrame();
        Assert.Equal(runs, Backend.RunsThisFrame);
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
        for (var i = 0; i < quads; i++)
            Quad(red, i % 60, 0f, 4f);
        Quad(green, 0f, 0f, 4f);
        Backend.EndFrame();
        Assert.Equal(2, Backend.RunsThisFrame);
        Assert.Equal(6, Backend.NativeCallsThisFrame);
    }

    [Fact]
    public void QuadsLandInSubmissionOrderAcrossRuns()
    {
        Backend.BeginFrame(background);
        Quad(red, 0f, 0f, 32f);
        Quad(green, 16f, 16f, 32f);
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
        Backend.PushScissor(new Rect(20.5f, 20.5f, 5f, 5f));
        Quad(green, 0f, 0f, 64f);
        Backend.PopScissor();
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
        Assert.InRange(r, 120, 135);
        Assert.InRange(g, 120, 135);
        Assert.Equal(0, b);
    }

    [Fact]
    public void ALongRunIsStillOneCallAndASteadyFrameAllocatesNothing()
    {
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
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame(5000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnUnloadedTextureDrawsAsNoneAndAMissingFileLoadsAsNone()
    {
        Backend.UnloadTexture(red);
        Assert.Equal((1, 1), Backend.GetTextureSize(red));
        Assert.Equal((4, 4), Backend.GetTextureSize(green));
        Assert.Equal(TextureId.None, Backend.LoadTexture("/nonexistent/missing.png"));
        Backend.BeginFrame(background);
        Quad(red, 0f, 0f, 64f, new Color(1f, 1f, 0f));
        Backend.EndFrame();
        Assert.Equal((255, 255, 0, 255), canvas.Pixel(10, 10));
    }
}
