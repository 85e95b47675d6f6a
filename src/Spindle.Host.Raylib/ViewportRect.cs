using System.Numerics;

namespace Spindle.Host.Raylib;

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
}
