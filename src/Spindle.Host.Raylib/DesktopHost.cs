using System.Diagnostics;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.Timing;

namespace Spindle.Host.Raylib;

/// <summary>
/// Runs the game host in the desktop window: one host frame per window frame at the host's target
/// frame rate, with the screen, focus and input refreshed before each frame, and an orderly
/// shutdown (focus lost, then quit) when the window closes.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly DesktopWindow window = new();
    private IAudioBackend? audio;
    private bool lastFocus = true;

    private DesktopHost(DesktopOptions options, GameHost host)
    {
        this.options = options;
        Host = host;
        Renderer = new RaylibRenderBackend();
        RenderSystem = new RenderSystem(Renderer);
        host.AddSystem(FramePhase.Render, RenderSystem);
    }

    public GameHost Host { get; }

    public RaylibRenderBackend Renderer { get; }

    public RenderSystem RenderSystem { get; }

    public RaylibInputSource Input { get; } = new();

    /// <summary>Makes a fresh game host and opens the window; null (logged) when no window can open.</summary>
    public static DesktopHost? Open(DesktopOptions options)
    {
        var host = GameHost.Create();
        var desktop = new DesktopHost(options, host);
        if (!desktop.window.Open(options.Title, options.Width, options.Height, Time.VSyncCount > 0))
            return null;
        desktop.audio = RaylibAudioBackend.Open();
        AudioSystem.Current.SetBackend(desktop.audio);
        ApplyDisplaySettings(options);
        desktop.window.Measure();
        desktop.UpdateScreen();
        return desktop;
    }

    /// <summary>The simulated safe area and banner from the options.</summary>
    public static void ApplyDisplaySettings(DesktopOptions options)
    {
        DisplaySettings.SetSafeArea(options.SafeAreaTop, options.SafeAreaBottom);
        DisplaySettings.BannerInset = Math.Max(options.BannerInset, 0);
        DisplaySettings.Apply();
    }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached; the exit code.</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var fpsStart = last;
        var fpsFrames = 0;
        var frame = 0;
        while (!window.CloseRequested && !Host.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - last);
            last = now;

            window.ApplyTiming(Time.TargetFrameRate, Time.VSyncCount);
            window.Measure();
            UpdateScreen();
            UpdateFocus();
            Input.Poll(window.Viewport);

            frame++;
            var isLast = options.Frames > 0 && frame >= options.Frames;
            window.BeginDrawing();
            Host.Step(frame == 1 ? 0f : delta);
            // A frame that asks to quit is the last one too, so the screenshot shows it.
            isLast |= Host.QuitRequested;
            window.EndDrawing(isLast ? options.ScreenshotPath : null);

            fpsFrames++;
            if (now - fpsStart >= options.FpsLogInterval)
            {
                var fps = fpsFrames / (now - fpsStart);
                Log.Info($"FPS {fps:0.0} ({1000.0 / fps:0.00} ms/frame)");
                fpsStart = now;
                fpsFrames = 0;
            }
            if (isLast)
                break;
        }
        Host.Shutdown();
        return 0;
    }

    public void Dispose()
    {
        if (audio is RaylibAudioBackend device)
        {
            AudioSystem.Current.StopAll();
            AudioSystem.Current.SetBackend(new NullAudioBackend());
            device.Dispose();
        }
        audio = null;
        if (window.IsOpen)
            Renderer.UnloadAll();
        window.Dispose();
    }

    private void UpdateScreen()
    {
        Renderer.Viewport = window.Viewport;
        Renderer.WindowWidth = window.Width;
        Renderer.WindowHeight = window.Height;
        // A minimised window keeps the last size, so the game's layout is not thrown around.
        if (window.IsHidden)
            return;
        Screen.SetSize(window.Viewport.Width, window.Viewport.Height);
        DisplaySettings.Apply();
    }

    private void UpdateFocus()
    {
        var focus = window.IsFocused;
        if (focus == lastFocus)
            return;
        lastFocus = focus;
        Log.Info(focus ? "Window focused." : "Window lost focus.");
        Host.SetFocus(focus);
    }
}
