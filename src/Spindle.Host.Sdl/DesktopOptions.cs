namespace Spindle.Host.Sdl;

/// <summary>How the desktop executable runs: window, frame limit, screenshot and simulated insets.</summary>
public sealed class DesktopOptions
{
    public string Title { get; set; } = "Spindle";

    public int Width { get; set; } = DesktopWindow.DEFAULT_WIDTH;

    public int Height { get; set; } = DesktopWindow.DEFAULT_HEIGHT;

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; set; }

    /// <summary>Where the last frame is saved as a PNG; null for none.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Null backends and no window.</summary>
    public bool Headless { get; set; }

    /// <summary>Simulated safe-area insets in reference-canvas pixels.</summary>
    public int SafeAreaTop { get; set; }

    public int SafeAreaBottom { get; set; }

    /// <summary>Simulated bottom banner height in reference-canvas pixels.</summary>
    public int BannerInset { get; set; }

    /// <summary>Draw at the full reference size however small the window (the draw bench, like for like with the bare loop).</summary>
    public bool FullCanvas { get; set; }

    /// <summary>Seconds between FPS log lines.</summary>
    public float FpsLogInterval { get; set; } = 5f;
}
