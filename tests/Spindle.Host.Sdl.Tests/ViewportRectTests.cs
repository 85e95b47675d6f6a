using System.Numerics;
using Spindle.Host.Sdl;
using Spindle.Host.Rendering;

namespace Spindle.Host.Sdl.Tests;

public class ViewportRectTests
{
    [Theory]
    [InlineData(540, 1140, 0, 0, 540, 1140)]      // exactly the reference aspect
    [InlineData(1080, 2280, 0, 0, 1080, 2280)]
    [InlineData(1280, 1140, 370, 0, 540, 1140)]   // wider: bars left and right
    [InlineData(540, 1400, 0, 130, 540, 1140)]    // taller: bars top and bottom
    [InlineData(10000, 100, 4976, 0, 47, 100)]    // very wide
    [InlineData(100, 10000, 0, 4894, 100, 211)]   // very tall
    [InlineData(1, 1, 0, 0, 0, 1)]
    [InlineData(0, 0, 0, 0, 0, 0)]                // minimised
    [InlineData(0, 500, 0, 0, 0, 0)]
    [InlineData(500, 0, 0, 0, 0, 0)]
    [InlineData(-5, 100, 0, 0, 0, 0)]
    public void FitsTheReferenceAspectCentredInTheWindow(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var v = ViewportRect.Fit(windowWidth, windowHeight, Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT);
        Assert.Equal(new ViewportRect(x, y, width, height), v);
        Assert.True(v.X + v.Width <= Math.Max(windowWidth, 0) && v.Y + v.Height <= Math.Max(windowHeight, 0));
    }

    [Theory]
    [InlineData(370f, 1140f, 0f, 0f)]       // window bottom-left of the viewport is screen (0, 0)
    [InlineData(910f, 0f, 540f, 1140f)]     // top-right corner
    [InlineData(640f, 570f, 270f, 570f)]    // centre
    [InlineData(100f, 570f, -270f, 570f)]   // on the left bar: outside the screen, not clamped
    public void MapsWindowPointsToScreenPointsWithYUp(float wx, float wy, float sx, float sy)
    {
        var v = ViewportRect.Fit(1280, 1140, Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT);
        Assert.Equal(new Vector2(sx, sy), v.WindowToScreen(new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(370f, 1140f, 1080, 2280, 0f, 0f)]       // a 540-wide viewport showing a full-size canvas
    [InlineData(910f, 0f, 1080, 2280, 1080f, 2280f)]
    [InlineData(640f, 570f, 1080, 2280, 540f, 1140f)]
    [InlineData(640f, 570f, 540, 1140, 270f, 570f)]     // a canvas of the viewport's own size
    public void MapsWindowPixelsIntoTheCanvasShownInTheViewport(float wx, float wy, int cw, int ch, float cx, float cy)
    {
        var v = ViewportRect.Fit(1280, 1140, Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT);
        Assert.Equal(new Vector2(cx, cy), v.WindowToCanvas(new Vector2(wx, wy), cw, ch));
        Assert.Equal(Vector2.Zero, default(ViewportRect).WindowToCanvas(new Vector2(wx, wy), cw, ch));
    }

    [Fact]
    public void PointsOfAHighDensityWindowArePixelsTimesTheDensity()
    {
        // A 540×1140-point window at density 2 is 1080×2280 pixels.
        var mapping = new PointerMapping(new ViewportRect(0, 0, 1080, 2280), 2f, 1080, 2280, 1080, 2280);
        Assert.Equal(new Vector2(200f, 2280f - 300f), mapping.ToCanvas(100f, 150f));
        Assert.Equal(new Vector2(540f, 1140f), mapping.ToCanvasFromNormalised(0.5f, 0.5f));
    }
}
