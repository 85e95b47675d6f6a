using System.Diagnostics;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Timing;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>
/// Runs the game host in the desktop window: one host frame per window frame at the host's target
/// frame rate, with SDL's events, focus and the screen taken before each frame, and an orderly
/// shutdown (focus lost, then quit) when the window closes, the game quits or a signal asks it to.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>What the process exits with when the display went away under it.</summary>
    public const int DISPLAY_LOST_EXIT_CODE = 1;

    /// <summary>
    /// Seconds between handing the C heap's free memory back to the system. Memory freed after a peak
    /// on another thread (the runtime compiling a batch of methods on a worker that then exits) otherwise
    /// stays with that thread's heap for good, a few megabytes each time.
    /// </summary>
    public const double HEAP_TRIM_INTERVAL = 10.0;

    /// <summary>The most frames run back to back while nothing is drawn yet, so a game that never draws still paces.</summary>
    public const int UNPACED_FRAMES_MAX = 60;

    private readonly DesktopOptions options;
    private readonly DesktopWindow window = new();
    private readonly QuitSignals? signals;
    private IAudioBackend? audio;
    private bool lastFocus = true;
    private int frame;
    private bool drawn;

    private DesktopHost(DesktopOptions options, GameHost host, QuitSignals? signals)
    {
        this.options = options;
        this.signals = signals;
        Host = host;
    }

    public GameHost Host { get; }

    public SdlRenderBackend Renderer => window.Renderer;

    public RenderSystem RenderSystem { get; private set; } = null!;

    public SdlInputSource Input { get; } = new();

    public DesktopWindow Window => window;

    /// <summary>
    /// Makes a fresh game host and opens the window; null (logged) when no window can open.
    /// A signal in <paramref name="signals"/> reaches the loop as SDL's quit event.
    /// </summary>
    public static DesktopHost? Open(DesktopOptions options, QuitSignals? signals = null)
    {
        var host = GameHost.Create();
        var desktop = new DesktopHost(options, host, signals);
        if (!desktop.window.Open(options.Title, options.Width, options.Height, Time.VSyncCount > 0, options.FullCanvas))
        {
            desktop.Dispose();
            return null;
        }
        if (signals is not null)
            signals.Received = desktop.window.PushQuit;
        if (SDL_GetCurrentVideoDriver() == "x11")
            X11DisplayWatch.Install(desktop.DisplayLost);
        desktop.RenderSystem = new RenderSystem(desktop.window.Renderer);
        host.AddSystem(FramePhase.Render, desktop.RenderSystem);
        desktop.audio = SdlAudioBackend.Open();
        AudioSystem.Current.SetBackend(desktop.audio);
        Browser.Opener = new DesktopUrlOpener(static url => SDL_OpenURL(url));
        ApplyDisplaySettings(options);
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

    /// <summary>The window closed, the game quit or a signal came: no further frame starts.</summary>
    public bool StopRequested => window.CloseRequested || Host.QuitRequested || signals is { Requested: true };

    /// <summary>
    /// Runs until the window closes, the game quits, a signal comes or the frame limit is reached,
    /// then shuts the host down; the exit code (the signal's, when one ended it).
    /// </summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var due = last;
        var fpsStart = last;
        var fpsFrames = 0;
        var trimmed = last;
        while (!StopRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - last);
            last = now;
            var isLast = RunFrame(frame == 0 ? 0f : delta);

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
            if (now - trimmed >= HEAP_TRIM_INTERVAL)
            {
                NativeHeap.Trim();
                trimmed = now;
            }
            // Frames before the game first draws show nothing, so nothing is gained by spacing them: the
            // start-up's first steps run back to back and the first picture comes sooner.
            drawn |= Renderer.QuadsThisFrame > 0 || frame >= UNPACED_FRAMES_MAX;
            due = drawn ? Pace(clock, due) : clock.Elapsed.TotalSeconds;
        }
        Host.Shutdown();
        return signals?.ExitCode ?? 0;
    }

    /// <summary>Time the last frame spent showing the canvas in the window (benchmarks).</summary>
    public double PresentMs { get; private set; }

    /// <summary>
    /// One frame: events, screen and focus, the host's step drawn into the canvas, then the canvas
    /// shown; true when it was the last (the frame limit, or a quit asked for during it).
    /// </summary>
    public bool RunFrame(float delta)
    {
        window.ApplyTiming(Time.VSyncCount);
        window.PumpEvents(Input);
        UpdateScreen();
        UpdateFocus();

        frame++;
        var isLast = options.Frames > 0 && frame >= options.Frames;
        window.BeginCanvas();
        Host.Step(delta);
        // A frame that asks to quit is the last one too, so the screenshot shows it.
        isLast |= StopRequested;
        var present = System.Diagnostics.Stopwatch.GetTimestamp();
        window.Present(isLast ? options.ScreenshotPath : null);
        PresentMs = System.Diagnostics.Stopwatch.GetElapsedTime(present).TotalMilliseconds;
        return isLast;
    }

    public void Dispose()
    {
        if (signals is not null)
            signals.Received = null;
        if (audio is SdlAudioBackend device)
        {
            AudioSystem.Current.StopAll();
            AudioSystem.Current.SetBackend(new NullAudioBackend());
            device.Dispose();
        }
        audio = null;
        window.Dispose();
        SDL_Quit();
    }

    /// <summary>The X server went away: nothing can be drawn or read any more, but the game still saves.</summary>
    private void DisplayLost()
    {
        Log.Error("The display was lost; the game stops.");
        Host.Shutdown();
    }

    /// <summary>Waits out the rest of the frame at the host's target rate; the next frame's due time.</summary>
    private static double Pace(Stopwatch clock, double due)
    {
        var rate = Time.TargetFrameRate;
        if (rate <= 0 || Time.VSyncCount > 0)
            return clock.Elapsed.TotalSeconds;
        var period = 1.0 / rate;
        due += period;
        var now = clock.Elapsed.TotalSeconds;
        // Far behind (a stall, a breakpoint): start the rhythm again instead of racing to catch up.
        if (due < now - period)
            due = now;
        var wait = due - now;
        if (wait > 0)
            SDL_DelayPrecise((ulong)(wait * 1e9));
        return due;
    }

    private void UpdateScreen()
    {
        // A minimised window keeps the last size, so the game's layout is not thrown around.
        if (window.IsHidden)
            return;
        Screen.SetSize(window.CanvasWidth, window.CanvasHeight);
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
