using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// The game's screen: the letterboxed viewport inside the window, in pixels. Screen-space points
/// (pointer positions, UI) have their origin at the bottom-left, y up, as the engine's.
/// The desktop backend sets it every frame; tests set it directly.
/// </summary>
public static class Screen
{
    public const int REFERENCE_WIDTH = 1080;
    public const int REFERENCE_HEIGHT = 2280;

    private static int width = REFERENCE_WIDTH / 2;
    private static int height = REFERENCE_HEIGHT / 2;
    private static Rect? safeArea;

    public static int Width => width;

    public static int Height => height;

    public static float Dpi { get; set; } = 96f;

    /// <summary>Area not covered by notches and rounded corners; the whole screen unless simulated.</summary>
    public static Rect SafeArea => safeArea ?? new Rect(0f, 0f, width, height);

    /// <summary>Bumped whenever the size or the safe area changes.</summary>
    public static int Version { get; private set; }

    public static void SetSize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(newWidth, 0);
        newHeight = Math.Max(newHeight, 0);
        if (newWidth == width && newHeight == height)
            return;
        width = newWidth;
        height = newHeight;
        Version++;
    }

    /// <summary>Simulates a safe area (null: the whole screen).</summary>
    public static void SetSafeArea(Rect? area)
    {
        safeArea = area;
        Version++;
    }

    public static void Reset()
    {
        width = REFERENCE_WIDTH / 2;
        height = REFERENCE_HEIGHT / 2;
        safeArea = null;
        Dpi = 96f;
        Version++;
    }
}
