/*
 * Tests sprites from the atlas file to the drawn quad. The atlas tests write a small JSON file and
 * a PNG header to a temporary folder that serves as the asset root. The drawing tests build
 * sprites or meshes in code, call RenderFrame directly, and compare the recorded quads with
 * positions worked out from a camera at 100 pixels per unit. In the recorded quads Y grows
 * downwards, unlike in the world.
 */
using System.Buffers.Binary;
using System.Numerics;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Rendering;

public sealed class SpriteTests : IDisposable
{
    private readonly GameHost host = GameHost.Create();
    private readonly TempFolder temp = new("atlas");

    private string folder => temp.Path;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the old root before the
    /// constructor replaces it.
    /// </summary>
    private readonly string previousRoot = AssetRoot.Path;
    private readonly NullRenderBackend backend = new() { Recorded = new List<DrawnQuad>() };

    public SpriteTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Atlases"));
        AssetRoot.Path = folder;
        // The texture size used to check and cut sprites comes through this backend, so it must be
        // in place before an atlas is loaded.
        Graphics.Backend = backend;
    }

    public void Dispose()
    {
        // The root is static and would otherwise keep pointing at this test's folder.
        AssetRoot.Path = previousRoot;
        temp.Dispose();
    }

    /// <summary>A PNG signature and header chunk: enough for the headless backend to know the size.</summary>
    private void WritePng(string key, int width, int height)
    {
        // 8 bytes of signature and 25 of header chunk: length 4, type 4, data 13, checksum 4. The
        // checksum stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // The chunk's data starts at byte 16 with the width, followed by the height at 20, both
        // big-endian as PNG demands.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(folder, key), bytes);
    }

    private void WriteAtlas(string json)
    {
        // The texture is always 128 × 64, the size that the sprite rectangles and texture
        // coordinates in the tests are measured against.
        WritePng("Atlases/board.png", 128, 64);
        File.WriteAllText(Path.Combine(folder, "Atlases/board.json"), json);
    }

    [Fact]
    public void AnAtlasCutsNamedSpritesFromItsTexture()
    {
        WriteAtlas("""
            { "pixelsPerUnit": 64,
              "sprites": [
                { "name": "frame", "x": 0, "y": 0, "w": 32, "h": 32, "border": [4, 5, 6, 7] },
                { "name": "wool", "x": 32, "y": 16, "w": 16, "h": 48, "pivot": [0.5, 0], "pixelsPerUnit": 16 },
                { "name": "outside", "x": 120, "y": 0, "w": 16, "h": 16 },
                { "name": "frame", "x": 64, "y": 0, "w": 8, "h": 8 } ] }
            """);
        using var log = Spindle.Host.Diagnostics.Log.Capture();

        var atlas = SpriteAtlas.Load("Atlases/board");

        Assert.NotNull(atlas);
        // Four entries give two sprites: "outside" ends at 120 + 16 = 136, past the width of 128,
        // and the second "frame" is dropped.
        Assert.Equal(2, atlas!.SpriteCount);
        var frame = atlas.GetSprite("frame")!;
        // Only the first "frame" has a border, so finding it shows that the first of two equal
        // names wins.
        Assert.Equal(new Vector4(4f, 5f, 6f, 7f), frame.Border);
        // The entry sets neither scale nor pivot, so it takes the atlas's 64 and the centre.
        Assert.Equal(64f, frame.PixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0.5f), frame.Pivot);
        var wool = atlas.GetSprite("wool")!;
        // Pixels divided by the texture's size: 32/128, 16/64, 16/128 and 48/64.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.125f, 0.75f), wool.Uv);
        // Its own 16 pixels per unit override the atlas's 64: 16/16 = 1 wide and 48/16 = 3 high.
        Assert.Equal(new Vector2(1f, 3f), wool.Size);
        Assert.Equal(new Vector2(0.5f, 0f), wool.Pivot);
        Assert.True(log.Contains("'outside' is outside the texture"));
        Assert.True(log.Contains("'frame' appears twice"));
        // A second load must return the very same object, not an equal one.
        Assert.Same(atlas, SpriteAtlas.Load("Atlases/board"));
    }

    /// <summary>
    /// The first text cannot be parsed; the second is valid JSON but has no list of sprites.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"pixelsPerUnit\": 10 }")]
    public void ABrokenAtlasIsLoggedAndGivesNothing(string json)
    {
        WriteAtlas(json);
        using var log = Spindle.Host.Diagnostics.Log.Capture();
        Assert.Null(SpriteAtlas.Load("Atlases/board"));
        // Counted before the next two loads, so whatever those log does not matter here.
        Assert.Single(log.Errors);
        // Keys that climb out of the asset root with ".." yield no atlas and no texture.
        Assert.Null(SpriteAtlas.Load("../outside"));
        Assert.Equal(TextureId.None, TextureCache.Load("../../etc/passwd"));
    }

    private static Camera FrontCamera()
    {
        Screen.SetSize(400, 400);
        var go = new GameObject("camera");
        // Placed ten units back and not rotated, it looks along +Z, so world (0, 0) falls on the
        // screen's centre.
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 2f; // 100 px per unit
        return camera;
    }

    [Fact]
    public void ASpriteRendererDrawsAroundItsPivotTintedByColourAndPropertyBlock()
    {
        FrontCamera();
        var render = new RenderSystem(backend);
        // 64 × 32 pixels at 32 per unit make 2 × 1 units, and the pivot (0, 0) puts the
        // bottom-left corner on the object.
        var sprite = new Sprite("s", new TextureId(3), 128, 64, new Rect(0f, 0f, 64f, 32f), new Vector2(0f, 0f), 32f);
        var go = new GameObject("sprite");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = new Color(1f, 0.5f, 1f, 1f);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", new Color(0.5f, 1f, 1f, 0.5f));
        renderer.SetPropertyBlock(block);
        // Cleared after being handed over, so the tint must come from values the renderer copied.
        block.Clear();

        render.RenderFrame();

        var q = Assert.Single(backend.Recorded!);
        // 2 × 1 units from the pivot at the bottom-left, the screen centre at (200, 200).
        Assert.Equal(new Vector2(200f, 200f), q.BottomLeft);
        // Two units right and one up from (200, 200); up means a smaller Y.
        Assert.Equal(new Vector2(400f, 100f), q.TopRight);
        // The renderer's colour and the block's are multiplied channel by channel: 1 × 0.5, 0.5 ×
        // 1, 1 × 1 and 1 × 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), q.Color);
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);
        Assert.Equal(0.5f, read.GetColor(Shader.PropertyToID("_Color")).A);
    }

    [Fact]
    public void ASlicedSpriteRendererKeepsItsCornersAtAnySize()
    {
        FrontCamera();
        var render = new RenderSystem(backend);
        // The last argument is a border of 10 pixels on every side, which at 100 per unit is 0.1
        // units or 10 screen pixels.
        var sprite = new Sprite("s", new TextureId(3), 64, 64, new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0.5f), 100f, new Vector4(10f, 10f, 10f, 10f));
        var renderer = new GameObject("frame").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(3f, 1f);

        render.RenderFrame();

        var quads = backend.Recorded!;
        // The borders cut the sprite into three columns and three rows.
        Assert.Equal(9, quads.Count);
        // The bottom-left corner: 0.1 units (10 px of 100 per unit) wide, the bottom-left 10 px of the texture.
        var corner = quads[0];
        // A size of 3 × 1 around the centre spans x from 50 to 350 and y from 150 to 250, so this
        // corner stays 10 pixels square however large the frame.
        Assert.Equal(new Vector2(50f, 250f), corner.BottomLeft);
        Assert.Equal(new Vector2(60f, 240f), corner.TopRight);
        // Texture Y counts from the top, so the bottom 10 of 64 rows start at 54.
        Assert.Equal(new Rect(0f, 54f / 64f, 10f / 64f, 10f / 64f), corner.Uv);
    }

    [Fact]
    public void AMeshRendererDrawsItsQuadsWithTheMaterialTexture()
    {
        FrontCamera();
        var render = new RenderSystem(backend);
        var go = new GameObject("key");
        go.AddComponent<MeshFilter>().Mesh = Mesh.Quad(1f, 1f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("keys") { MainTexture = new TextureId(5), Color = Color.Green };

        render.RenderFrame();

        var q = Assert.Single(backend.Recorded!);
        Assert.Equal(new TextureId(5), q.Texture);
        Assert.Equal(Color.Green, q.Color);
        // A unit quad centred on the object reaches 50 pixels each way from (200, 200).
        Assert.Equal(new Vector2(150f, 150f), q.TopLeft);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), q.Uv);
        // Asking for the renderer's own material leaves the shared one alone.
        var shared = renderer.SharedMaterial;
        // The shared reference was taken before this read of Material, so it still names the
        // material that was assigned.
        renderer.Material.Color = Color.Red;
        Assert.Equal(Color.Green, shared.Color);
    }
}
