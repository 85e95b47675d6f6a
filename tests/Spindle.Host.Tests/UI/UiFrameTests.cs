/*
 * Steps a host with a recording backend and checks what a UI frame draws: order, pixel positions,
 * colours, clipping and memory use. The constructor sets a 540×1140 screen, half the fixture's
 * usual size, so that scaled canvases show their unit conversion in the numbers. Tests build a
 * scene with the fixture, step the host, then read the recorded quads or the backend's counters
 * for that frame. The last two tests warm the host up first and then measure the bytes allocated
 * on the test's own thread.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class UiFrameTests
{
    private readonly GameHost host = GameHost.Create();
    /// <summary>
    /// Recorded is given a list so that the quads themselves can be inspected, not just counted. It
    /// holds the latest frame only: a second step replaces the quads of the first.
    /// </summary>
    private readonly NullRenderBackend backend = new() { Recorded = new List<DrawnQuad>() };

    public UiFrameTests()
    {
        // Set before the UI is installed. At this width one scaled canvas unit is half a pixel.
        Screen.SetSize(540, 1140);
        UiRuntime.Install(host, backend);
    }

    [Fact]
    public void AFrameDrawsCanvasesBySortingOrderInScreenPixelsWithGroupAlpha()
    {
        // Built first but drawn second, so the result must come from the sorting order and not
        // from the order of creation.
        var top = UiFixture.Canvas("top", sortingOrder: 5, scaler: true);
        var topImage = UiFixture.Image(top.Transform, "top", Vector2.Zero, new Vector2(200f, 100f));
        topImage.Color = Color.Red;
        var bottom = UiFixture.Canvas("bottom", sortingOrder: 0, scaler: true);
        var panel = UiFixture.Rect(bottom.Transform, "panel", Vector2.Zero, new Vector2(400f, 400f));
        // The image's own alpha is 1, so the drawn alpha of 0.5 can come only from this group.
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFixture.Image(panel, "img", new Vector2(0f, 0f), new Vector2(200f, 100f));
        // With anchors and pivot at zero, the image's lower-left corner lies on the panel's
        // lower-left corner.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.Pivot = Vector2.Zero;
        image.Sprite = UiFixture.Sprite();

        host.Step();

        var quads = backend.Recorded!;
        Assert.Equal(2, quads.Count);
        // The bottom canvas first; canvas units are halved on a 540-wide screen.
        var q = quads[0];
        Assert.Equal(new TextureId(7), q.Texture);
        Assert.Equal(0.5f, q.Color.A, 5);
        // The panel's lower-left corner is 200 units left and below the centre: (270-100, 570+100) px y-down.
        Assert.Equal(new Vector2(170f, 670f), q.BottomLeft);
        // The image's 200×100 units become 100×50 pixels, so the top edge is at 670 - 50 = 620 and
        // the right edge at 170 + 100 = 270.
        Assert.Equal(new Vector2(170f, 620f), q.TopLeft);
        Assert.Equal(new Vector2(270f, 620f), q.TopRight);
        Assert.Equal(10f / 256f, q.Uv.X, 5);
        // The texture's y is counted from the top, as in the sprite's rectangle, so 20 is divided
        // by 256 without being flipped.
        Assert.Equal(20f / 256f, q.Uv.Y, 5);
        Assert.Equal(100f / 256f, q.Uv.Width, 5);
        Assert.Equal(50f / 256f, q.Uv.Height, 5);
        Assert.Equal(Color.Red, quads[1].Color);
        // 100×50 pixels centred at (270, 570): 270 - 50 = 220 and 570 - 25 = 545.
        Assert.Equal(new Vector2(220f, 545f), quads[1].TopLeft);
    }

    [Fact]
    public void HiddenThingsAreNotDrawnAndMasksScissor()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var viewport = UiFixture.Rect(canvas.Transform, "viewport", Vector2.Zero, new Vector2(300f, 300f));
        viewport.GameObject.AddComponent<RectMask2D>();
        UiFixture.Image(viewport, "inside", Vector2.Zero, new Vector2(100f, 100f));
        UiFixture.Image(canvas.Transform, "disabled", Vector2.Zero, new Vector2(100f, 100f)).Enabled = false;
        UiFixture.Image(canvas.Transform, "inactive", Vector2.Zero, new Vector2(100f, 100f)).GameObject.SetActive(false);
        // An image with no alpha is skipped altogether; it does not become an invisible quad.
        UiFixture.Image(canvas.Transform, "clear", Vector2.Zero, new Vector2(100f, 100f)).Color = Color.Clear;
        var faded = UiFixture.Rect(canvas.Transform, "faded", Vector2.Zero, new Vector2(10f, 10f));
        // The zero alpha is on the parent, so the image below it must be dropped although its own
        // colour is opaque.
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        UiFixture.Image(faded, "under faded", Vector2.Zero, new Vector2(10f, 10f));
        var off = UiFixture.Canvas("off");
        UiFixture.Image(off.Transform, "on a disabled canvas", Vector2.Zero, new Vector2(10f, 10f));
        off.Enabled = false;

        host.Step();

        // Of the six images only "inside" is drawn, and the one mask around it accounts for the
        // single scissor.
        Assert.Single(backend.Recorded!);
        Assert.Equal(1, backend.ScissorsThisFrame);
    }

    [Fact]
    public void AnOverridingNestedCanvasDrawsOnItsOwnOrder()
    {
        var low = UiFixture.Canvas("low", sortingOrder: 0);
        var high = UiFixture.Canvas("high", sortingOrder: 10);
        UiFixture.Image(high.Transform, "high image", Vector2.Zero, new Vector2(10f, 10f)).Color = Color.Blue;
        var lifted = UiFixture.Rect(low.Transform, "lifted", Vector2.Zero, new Vector2(10f, 10f));
        lifted.GameObject.AddComponent<Image>().Color = Color.Green;
        // Until it overrides sorting, the nested canvas draws at its place in the hierarchy.
        var nested = lifted.GameObject.AddComponent<Canvas>();
        UiFixture.Image(low.Transform, "low image", Vector2.Zero, new Vector2(10f, 10f)).Color = Color.Red;

        host.Step();
        // Green comes before red because "lifted" is the earlier sibling on the low canvas; blue
        // follows with the higher order.
        Assert.Equal(new[] { Color.Green, Color.Red, Color.Blue }, Colors());

        nested.OverrideSorting = true;
        // One above the high canvas, so green leaves its parent's place and moves to the end.
        nested.SortingOrder = 11;
        host.Step();
        Assert.Equal(new[] { Color.Red, Color.Blue, Color.Green }, Colors());
    }

    [Fact]
    public void ASteadyUiFrameAllocatesNothing()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var list = UiFixture.Rect(canvas.Transform, "list", Vector2.Zero, new Vector2(1000f, 2000f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 2f;
        list.GameObject.AddComponent<RectMask2D>();
        var sprite = UiFixture.Sprite(new Vector4(5f, 5f, 5f, 5f));
        for (var i = 0; i < 50; i++)
        {
            var image = UiFixture.Image(list, "row" + i, Vector2.Zero, new Vector2(100f, 30f));
            image.Sprite = sprite;
            // Alternates the two kinds of image so that both ways of building quads are measured.
            image.ImageType = i % 2 == 0 ? Image.Type.Sliced : Image.Type.Simple;
        }
        // The first frames may build meshes and grow buffers, so they are run before the
        // measurement starts.
        host.RunFrames(3);

        // This counter covers the current thread only, so allocations by tests running in parallel
        // do not disturb it, nor would work moved to another thread be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a frame that allocates nothing because it draws nothing. With nine quads
        // for a sliced row and one for a simple row, 25 × 9 + 25 = 250 are possible, above the 200
        // asked for.
        Assert.True(backend.QuadsThisFrame >= 50 * 4);
    }

    [Fact]
    public void AHiddenImageShownAfterTheHeadroomIsReservedDrawsWithoutAllocating()
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var sprite = UiFixture.Sprite(new Vector4(5f, 5f, 5f, 5f));
        var shown = UiFixture.Image(canvas.Transform, "shown", Vector2.Zero, new Vector2(300f, 100f));
        var hidden = UiFixture.Image(canvas.Transform, "hidden", Vector2.Zero, new Vector2(300f, 100f));
        foreach (var image in new[] { shown, hidden })
        {
            image.Sprite = sprite;
            image.ImageType = Image.Type.Sliced;
        }
        // Hidden before the first frame, so the image has never been drawn when the headroom is
        // reserved.
        hidden.GameObject.SetActive(false);
        host.RunFrames(3);
        host.ReserveHeadroom();

        // One sliced banner swapped for another: as many quads, so only a first mesh could allocate.
        shown.GameObject.SetActive(false);
        hidden.GameObject.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The border on all four sides cuts the sprite into 3 × 3 parts, and only the newly shown
        // image is drawn.
        Assert.Equal(9, backend.QuadsThisFrame);
    }

    /// <summary>
    /// Copies the colours of the latest frame in the order they were drawn, so a test can compare
    /// the whole order at once.
    /// </summary>
    private Color[] Colors()
    {
        var result = new Color[backend.Recorded!.Count];
        for (var i = 0; i < result.Length; i++)
            result[i] = backend.Recorded[i].Color;
        return result;
    }
}
