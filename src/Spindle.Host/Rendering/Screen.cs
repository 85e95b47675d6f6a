using Spindle.Host.Hosting;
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

    private static State state => HostState.Current.Screen;

    private static int width { get => state.Width; set => state.Width = value; }

    private static int height { get => state.Height; set => state.Height = value; }

    private static Rect? safeArea { get => state.SafeArea; set => state.SafeArea = value; }

    public static int Width => width;

    public static int Height => height;

    public static float Dpi { get => state.Dpi; set => state.Dpi = value; }

    /// <summary>Area not covered by notches and rounded corners; the whole screen unless simulated.</summary>
    public static Rect SafeArea => safeArea ?? new Rect(0f, 0f, width, height);

    /// <summary>Bumped whenever the size or the safe area changes.</summary>
    public static int Version { get => state.Version; private set => state.Version = value; }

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

    /// <summary>One run's screen: half the reference canvas until a backend sets it.</summary>
    internal sealed class State
    {
        public int Width = REFERENCE_WIDTH / 2;
        public int Height = REFERENCE_HEIGHT / 2;
        public Rect? SafeArea;
        public float Dpi = 96f;
        public int Version;
    }
}
