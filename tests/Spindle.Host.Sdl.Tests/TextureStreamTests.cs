using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Sdl.Tests;

/// <summary>
/// Textures loaded in the background, with the decodes run by hand: the size is known at once, nothing
/// is drawn with a texture until its last rows are in, and the rows go up in slices of the frame's budget.
/// </summary>
public sealed class TextureStreamTests : IDisposable
{
    private static readonly Rect whole = new(0f, 0f, 1f, 1f);
    private static readonly Color background = new(0f, 0f, 1f);

    private readonly ManualDecodes decodes = new();
    private readonly SoftwareCanvas canvas;
    private readonly string folder = Directory.CreateTempSubdirectory("texture-stream-").FullName;

    public TextureStreamTests() => canvas = new SoftwareCanvas(64, 64, decodes);

    private SdlRenderBackend Backend => canvas.Backend;

    public void Dispose()
    {
        canvas.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class ManualDecodes : IDecodeWorker
    {
        private readonly Queue<Action> jobs = new();

        public int Waiting => jobs.Count;

        public void Post(Action decode) => jobs.Enqueue(decode);

        public void RunAll()
        {
            while (jobs.TryDequeue(out var job))
                job();
        }

        public void Dispose() => jobs.Clear();
    }

    private string Png(string name, int width, int height, byte r, byte g, byte b)
    {
        var path = Path.Combine(folder, name);
        Assert.True(SoftwareCanvas.WriteSolidPng(path, width, height, r, g, b));
        return path;
    }

    /// <summary>One frame with a full-canvas quad of the texture; the pixel in the middle.</summary>
    private (byte R, byte G, byte B, byte A) Frame(TextureId texture)
    {
        Backend.BeginFrame(background);
        Backend.DrawQuad(texture, whole, new Vector2(0f, 0f), new Vector2(0f, 64f), new Vector2(64f, 64f), new Vector2(64f, 0f), Color.White);
        Backend.EndFrame();
        return canvas.Pixel(32, 32);
    }

    [Theory]
    // texture height, budget in rows of the 16-pixel-wide texture, frames until it shows
    [InlineData(8, 8, 1)]
    [InlineData(8, 100, 1)]
    [InlineData(32, 8, 4)]
    [InlineData(33, 8, 5)]
    public void ATextureShowsOnceItsLastSliceIsIn(int height, int rowsPerFrame, int frames)
    {
        Backend.UploadBytesPerFrame = rowsPerFrame * 16 * 4;
        var texture = Backend.LoadTexture(Png("red.png", 16, height, 255, 0, 0));
        Assert.True(texture.IsValid);
        Assert.Equal((16, height), Backend.GetTextureSize(texture));
        Assert.Equal(1, Backend.TexturesArriving);

        // Not decoded yet: the quad is left out and the clear colour shows.
        Assert.Equal((0, 0, 255, 255), Frame(texture));
        decodes.RunAll();
        for (var i = 1; i < frames; i++)
            Assert.Equal((0, 0, 255, 255), Frame(texture));
        Assert.Equal((255, 0, 0, 255), Frame(texture));
        Assert.Equal(0, Backend.TexturesArriving);
        Assert.Equal(0, Backend.QuadsThisFrame - 1);
    }

    [Fact]
    public void TexturesArriveInTheOrderAskedAndAnUnloadedOneIsDropped()
    {
        Backend.UploadBytesPerFrame = 1;
        var first = Backend.LoadTexture(Png("a.png", 4, 1, 255, 0, 0));
        var dropped = Backend.LoadTexture(Png("b.png", 4, 1, 0, 255, 0));
        var last = Backend.LoadTexture(Png("c.png", 4, 1, 0, 255, 0));
        decodes.RunAll();
        Backend.UnloadTexture(dropped);
        // One row a frame: the first, then (the dropped one taking no frame of its own) the last.
        Assert.Equal((0, 0, 255, 255), Frame(last));
        Assert.Equal((255, 0, 0, 255), Frame(first));
        Assert.Equal((0, 255, 0, 255), Frame(last));
        Assert.Equal(0, Backend.TexturesArriving);
        Assert.Equal((1, 1), Backend.GetTextureSize(dropped));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHeapKeepsLargeBlocksAgainOnceABatchIsIn(bool lastDropped)
    {
        if (!OperatingSystem.IsLinux())
            return;
        Backend.UploadBytesPerFrame = 1;
        Backend.LoadTexture(Png("a.png", 4, 1, 255, 0, 0));
        var b = Backend.LoadTexture(Png("b.png", 4, 1, 0, 255, 0));
        Assert.True(NativeHeap.IsLoading);
        decodes.RunAll();
        if (lastDropped)
            Backend.UnloadTexture(b);
        // One row a frame: the second texture (or its drop) comes in the second frame.
        Frame(TextureId.None);
        Assert.True(NativeHeap.IsLoading);
        Frame(TextureId.None);
        // Every frame after maps and unmaps the renderer's large buffers otherwise.
        Assert.False(NativeHeap.IsLoading);
        Assert.Equal(0, Backend.TexturesArriving);
    }

    [Theory]
    [InlineData("not a png at all")]
    [InlineData("")]
    public void AFileThatIsNotAPngLoadsAsNoneAtOnce(string content)
    {
        var path = Path.Combine(folder, "bad.png");
        File.WriteAllText(path, content);
        Assert.Equal(TextureId.None, Backend.LoadTexture(path));
        Assert.Equal(0, decodes.Waiting);
        Assert.Equal(0, Backend.TexturesArriving);
    }

    [Fact]
    public void ClosingWithTexturesOnTheirWayFreesThem()
    {
        Backend.LoadTexture(Png("a.png", 8, 8, 255, 0, 0));
        Backend.LoadTexture(Png("b.png", 8, 8, 0, 255, 0));
        decodes.RunAll();
        Backend.UnloadAll();
        Assert.Equal(0, Backend.TexturesArriving);
    }
}
