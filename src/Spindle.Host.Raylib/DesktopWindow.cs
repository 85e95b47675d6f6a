using Raylib_cs;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;

namespace Spindle.Host.Raylib;

/// <summary>
/// The resizable desktop window: opens raylib's window and GL context, keeps the letterboxed
/// reference-aspect viewport in it, and brackets each frame's drawing.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 1140;

    private bool open;
    private int appliedFrameRate = int.MinValue;
    private int appliedVSync = int.MinValue;

    /// <summary>The viewport of the current frame, in window pixels.</summary>
    public ViewportRect Viewport { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsOpen => open;

    /// <summary>The window is minimised or has no area: nothing is drawn into it.</summary>
    public bool IsHidden { get; private set; }

    public bool IsFocused => Raylib_cs.Raylib.IsWindowFocused();

    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>Opens the window; false (logged) when there is no display to open it on.</summary>
    public bool Open(string title, int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT, bool vsync = true)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no display?); run with --headless for a check without one.");
            return false;
        }
        open = true;
        // Escape is the game's back key, not a way out.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(Screen.REFERENCE_WIDTH / 20, Screen.REFERENCE_HEIGHT / 20);
        FitToMonitor(width, height);
        return true;
    }

    /// <summary>Applies the host's frame-rate and vsync settings when they changed.</summary>
    public void ApplyTiming(int targetFrameRate, int vSyncCount)
    {
        if (targetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = targetFrameRate;
            Raylib_cs.Raylib.SetTargetFPS(targetFrameRate > 0 ? targetFrameRate : 0);
        }
        if (vSyncCount != appliedVSync)
        {
            appliedVSync = vSyncCount;
            if (vSyncCount > 0)
                Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Measures the window and places the viewport; call once at the start of every frame.</summary>
    public void Measure()
    {
        Width = Raylib_cs.Raylib.GetScreenWidth();
        Height = Raylib_cs.Raylib.GetScreenHeight();
        Viewport = ViewportRect.Fit(Width, Height, Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT);
        IsHidden = Viewport.IsEmpty || Raylib_cs.Raylib.IsWindowMinimized();
    }

    public void BeginDrawing()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    /// <summary>Ends the frame, first saving it as a PNG when <paramref name="screenshotPath"/> is given.</summary>
    public void EndDrawing(string? screenshotPath = null)
    {
        if (screenshotPath is not null)
            SaveScreenshot(screenshotPath);
        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        Raylib_cs.Raylib.CloseWindow();
    }

    private static void SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            // Read the back buffer before the swap, once everything batched so far is drawn.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            var saved = Raylib_cs.Raylib.ExportImage(image, full);
            Raylib_cs.Raylib.UnloadImage(image);
            if (saved)
                Log.Info($"Screenshot saved: {full}");
            else
                Log.Error($"Screenshot could not be written: {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written: {path} ({e.Message})");
        }
    }

    private void FitToMonitor(int width, int height)
    {
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib_cs.Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return;
        // Leave room for panels and the title bar.
        var room = ViewportRect.Fit((int)(monitorWidth * 0.9f), (int)(monitorHeight * 0.9f), width, height);
        if (room.Width >= width && room.Height >= height)
            return;
        Raylib_cs.Raylib.SetWindowSize(Math.Max(room.Width, 1), Math.Max(room.Height, 1));
        Raylib_cs.Raylib.SetWindowPosition((monitorWidth - room.Width) / 2, (monitorHeight - room.Height) / 2);
    }
}
