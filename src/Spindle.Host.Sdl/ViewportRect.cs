using System.Numerics;

namespace Spindle.Host.Sdl;

/// <summary>The game's viewport inside the window, in window pixels (origin top-left, y down).</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The largest rectangle of the reference aspect centred in a window; empty for a window of no area.
    /// </summary>
    public static ViewportRect Fit(int windowWidth, int windowHeight, int aspectWidth, int aspectHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || aspectWidth <= 0 || aspectHeight <= 0)
            return default;
        // Compare w/h with aw/ah in integers so the very wide and very tall cases stay exact.
        int width, height;
        if ((long)windowWidth * aspectHeight > (long)windowHeight * aspectWidth)
        {
            height = windowHeight;
            width = (int)Math.Round((double)windowHeight * aspectWidth / aspectHeight);
        }
        else
        {
            width = windowWidth;
            height = (int)Math.Round((double)windowWidth * aspectHeight / aspectWidth);
        }
        width = Math.Clamp(width, 0, windowWidth);
        height = Math.Clamp(height, 0, windowHeight);
        return new ViewportRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (y down) as a screen point of the viewport (from its bottom-left, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>
    /// A window pixel (y down) as a point of the canvas shown in the viewport, from the canvas's
    /// bottom-left, y up; outside the viewport it lies outside the canvas. An empty viewport maps to (0, 0).
    /// </summary>
    public Vector2 WindowToCanvas(Vector2 window, int canvasWidth, int canvasHeight) =>
        IsEmpty ? Vector2.Zero : new((window.X - X) * canvasWidth / Width, (Y + Height - window.Y) * canvasHeight / Height);
}
