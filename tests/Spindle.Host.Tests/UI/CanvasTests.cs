/*
 * Checks how canvases take their size, position and sorting order from the screen, a camera or a
 * parent canvas. Tests that depend on the screen size set it through Screen.SetSize, then call
 * UpdateRootRect on one canvas or ForceUpdateCanvases for an update of the canvases before reading
 * the rectangle. UiFixture builds the canvases and child rectangles, and the reference resolution
 * is 1080 by 2280.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// Creating the host matters even where no test steps it: Create also makes it the current
    /// host, which gives each test a fresh one.
    /// </summary>
    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// The scale is 2 to the power of the blend between log2(width / 1080) and log2(height / 2280).
    /// For 2160 by 2280 at match 0.25 the logs are 1 and 0, which gives 2^0.75 = 1.681793. A zero
    /// side has no usable logarithm, so the scale falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2280, 0f, 1f)]
    [InlineData(540, 1140, 0f, 0.5f)]
    [InlineData(540, 1140, 1f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 1f, 0.842105f)]
    [InlineData(1080, 1920, 0.5f, 0.917663f)]
    [InlineData(2160, 2280, 0.25f, 1.681793f)]
    [InlineData(0, 0, 0.5f, 1f)]
    [InlineData(0, 1140, 1f, 1f)]
    public void ScaleWithScreenSizeBlendsWidthAndHeightInLogSpace(int width, int height, float match, float expected)
    {
        var scale = CanvasScaler.ScaleForScreen(new Vector2(width, height), new Vector2(1080f, 2280f), CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, match);
        Assert.Equal(expected, scale, 4);
    }

    [Theory]
    // A screen wider than the reference matching height: the canvas is 2280 high and wider than 1080.
    [InlineData(1200, 1920, 1f, 1425f, 2280f)]
    // A narrower phone matching width: 1080 wide, taller than 2280.
    [InlineData(1080, 2400, 0f, 1080f, 2400f)]
    [InlineData(540, 1200, 0f, 1080f, 2400f)]
    // The letterboxed reference aspect is the reference itself whatever the match.
    [InlineData(540, 1140, 0.3f, 1080f, 2280f)]
    public void TheRootCanvasRectangleIsTheScreenDividedByTheScale(int width, int height, float match, float canvasWidth, float canvasHeight)
    {
        Screen.SetSize(width, height);
        var canvas = UiFixture.Canvas(scaler: true);
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        canvas.UpdateRootRect();
        var rect = canvas.RectTransform!.Rect;
        Assert.Equal(canvasWidth, rect.Width, 2);
        Assert.Equal(canvasHeight, rect.Height, 2);
        // The canvas is centred in screen pixels, so its position is half the real screen size,
        // not half the scaled one.
        Assert.Equal(new Vector3(width * 0.5f, height * 0.5f, 0f), canvas.Transform.Position);
    }

    [Fact]
    public void AResizedScreenResizesTheCanvasOnTheNextUpdate()
    {
        Screen.SetSize(1080, 2280);
        var canvas = UiFixture.Canvas(scaler: true);
        // A screen of zero size must give an empty rectangle and leave nothing behind that spoils
        // the next real size. At 540 by 1140 both ratios are 0.5, so the match setting makes no
        // difference.
        Screen.SetSize(0, 0);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(Vector2.Zero, canvas.RectTransform!.Rect.Size);
        Screen.SetSize(540, 1140);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(new Vector2(1080f, 2280f), canvas.RectTransform!.Rect.Size);
    }

    [Fact]
    public void ACameraCanvasSitsAtItsPlaneDistanceAndProjectsBackOntoTheScreen()
    {
        Screen.SetSize(540, 1140);
        var camGo = new Spindle.Host.Scenes.GameObject("cam");
        camGo.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        var canvas = UiFixture.Canvas(scaler: true);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = cam;
        canvas.PlaneDistance = 100f;
        canvas.UpdateRootRect();

        // The camera's z of -10 plus the plane distance of 100 gives 90.
        Assert.Equal(90f, canvas.Transform.Position.Z, 3);
        var corners = new Vector3[4];
        canvas.RectTransform!.GetWorldCorners(corners);
        // Corner 2 is the top right and corner 0 the bottom left. Projecting them back must hit
        // the screen's corners, which proves that position and scale fit the camera's view
        // together.
        var topRight = cam.WorldToScreenPoint(corners[2]);
        Assert.Equal(540f, topRight.X, 2);
        Assert.Equal(1140f, topRight.Y, 2);
        var bottomLeft = cam.WorldToScreenPoint(corners[0]);
        Assert.Equal(0f, bottomLeft.X, 2);
        Assert.Equal(0f, bottomLeft.Y, 2);
    }

    [Fact]
    public void NestedCanvasesTakeTheirParentsOrderUnlessTheyOverrideIt()
    {
        var root = UiFixture.Canvas(sortingOrder: 10);
        var child = UiFixture.Rect(root.Transform, "nested", Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<Canvas>();
        child.SortingOrder = 3;
        Assert.False(child.IsRootCanvas);
        // The child's own order of 3 is stored but has no effect until OverrideSorting is set.
        Assert.Equal(10, child.EffectiveSortingOrder);
        Assert.Same(root, child.RootCanvas);
        child.OverrideSorting = true;
        Assert.Equal(3, child.EffectiveSortingOrder);
    }

    [Fact]
    public void A_canvas_nested_in_a_switched_off_canvas_keeps_its_place_in_it()
    {
        var root = UiFixture.Canvas(sortingOrder: 10);
        var rect = UiFixture.Rect(root.Transform, "bar", Vector2.Zero, new Vector2(10f, 10f));
        // The anchors span the parent's bottom edge and the offsets lift the top by 300, making a
        // full-width strip of fixed height.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = new Vector2(0f, 300f);
        var child = rect.GameObject.AddComponent<Canvas>();
        child.OverrideSorting = true;

        // While its parent is off, the nested canvas must not be updated as a root. That would
        // write the screen's size into its rectangle, and switching the parent on again would not
        // bring back the anchors and offsets set above.
        root.Enabled = false;
        Canvas.ForceUpdateCanvases();
        root.Enabled = true;
        Canvas.ForceUpdateCanvases();

        Assert.False(child.IsRootCanvas);
        Assert.Equal(new Vector2(1f, 0f), rect.AnchorMax);
        Assert.Equal(300f, rect.Rect.Height, 3);
    }
}
