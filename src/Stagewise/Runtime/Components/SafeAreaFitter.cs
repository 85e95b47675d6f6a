/*
 * Turns a safe area in pixels into panel anchors, which are fractions of the screen from 0 to 1.
 * Edges named by the ignore value are then pushed out to the screen's border before both anchors
 * are written.
 */
using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Stagewise.Components;

public static class SafeAreaFitter
{
    /// <summary>Anchors <paramref name="panel"/> to the safe area (pixels), minus the edges it ignores.</summary>
    public static void ApplySafeArea(RectTransform panel, Rect safeArea, SafeAreaIgnore ignore)
    {
        // A minimised window has no size to take fractions of: the panel keeps its anchors.
        if (ignore == SafeAreaIgnore.ALL || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        // On a screen 2000 high, a safe area with Y 100 and height 1800 gives minY 0.05 and maxY
        // 0.95; TOP then raises maxY to 1.
        var minX = safeArea.X / Screen.Width;
        var maxX = (safeArea.X + safeArea.Width) / Screen.Width;
        var minY = safeArea.Y / Screen.Height;
        var maxY = (safeArea.Y + safeArea.Height) / Screen.Height;
        // NONE matches no case, so all four fractions stand.
        switch (ignore)
        {
            case SafeAreaIgnore.HEIGHT:
                minY = 0f;
                maxY = 1f;
                break;
            case SafeAreaIgnore.TOP:
                maxY = 1f;
                break;
            case SafeAreaIgnore.WIDTH:
                minX = 0f;
                maxX = 1f;
                break;
            case SafeAreaIgnore.RIGHT:
                maxX = 1f;
                break;
            case SafeAreaIgnore.BOTTOM:
                minY = 0f;
                break;
            case SafeAreaIgnore.LEFT:
                minX = 0f;
                break;
        }
        panel.AnchorMin = new Vector2(minX, minY);
        panel.AnchorMax = new Vector2(maxX, maxY);
    }
}
