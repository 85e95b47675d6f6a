using System.Numerics;

namespace Spindle.Host.Sdl;

/// <summary>
/// Where the canvas sits in the window, for turning pointer positions into canvas points (y up).
/// SDL reports the mouse in window points and fingers as fractions of the window; the viewport is
/// in pixels, which a high-density display has more of than points.
/// </summary>
public readonly record struct PointerMapping(ViewportRect Viewport, float PixelDensity, int WindowPixelWidth, int WindowPixelHeight, int CanvasWidth, int CanvasHeight)
{
    public Vector2 ToCanvas(float pointX, float pointY)
    {
        var density = PixelDensity > 0f ? PixelDensity : 1f;
        return Viewport.WindowToCanvas(new Vector2(pointX * density, pointY * density), CanvasWidth, CanvasHeight);
    }

    public Vector2 ToCanvasFromNormalised(float x, float y) =>
        Viewport.WindowToCanvas(new Vector2(x * WindowPixelWidth, y * WindowPixelHeight), CanvasWidth, CanvasHeight);
}
