using SDL;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>
/// The resizable desktop window: SDL's window and renderer, and the canvas texture of the
/// reference aspect that the game draws into. Each frame the canvas is shown letterboxed in the
/// largest centred rectangle of its aspect (in pixels, so a high-density display gets them all),
/// with black bars around it. The canvas has the pixels of that rectangle, up to the reference
/// 1080×2280, so nothing is drawn that is not shown (a software renderer pays for every pixel).
/// When that rectangle is the whole window, the game draws straight into the window instead: a
/// canvas there would only be copied over it pixel for pixel every frame.
/// </summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 1140;

    private SDL_Window* window;
    private SDL_Renderer* renderer;
    private SDL_Texture* canvas;
    private bool videoStarted;
    private bool fullCanvas;
    private bool direct;
    private int appliedVSync = int.MinValue;

    /// <summary>The viewport of the current frame, in window pixels.</summary>
    public ViewportRect Viewport { get; private set; }

    /// <summary>Window size in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The canvas in pixels: the game's screen.</summary>
    public int CanvasWidth { get; private set; }

    public int CanvasHeight { get; private set; }

    public bool IsOpen => window != null;

    /// <summary>The window is minimised or has no area: its layout is left as it was.</summary>
    public bool IsHidden { get; private set; }

    public bool IsFocused { get; private set; }

    /// <summary>The window was closed, SDL was asked to quit, or the display or graphics device went away.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Draws into the canvas; made when the window opens.</summary>
    public SdlRenderBackend Renderer { get; private set; } = null!;

    public string RendererName { get; private set; } = string.Empty;

    public PointerMapping Mapping { get; private set; }

    /// <summary>Opens the window; false (logged) when there is no display to open it on.</summary>
    /// <param name="fullCanvas">Draw at the reference size whatever the window's (a benchmark's like-for-like).</param>
    public bool Open(string title, int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT, bool vsync = true, bool fullCanvas = false)
    {
        this.fullCanvas = fullCanvas;
        // The host takes the signals itself and brings them here as a quit event.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // Fingers are read as fingers, not again as a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Log.Error($"The window could not be opened ({SDL_GetError()}); run with --headless for a check without one.");
            return false;
        }
        videoStarted = true;
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            Log.Error($"The window could not be opened ({SDL_GetError()}); run with --headless for a check without one.");
            return false;
        }
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            Log.Error($"The window has no renderer ({SDL_GetError()}).");
            return false;
        }
        RendererName = SDL_GetRendererName(renderer) ?? "?";
        // Untextured quads blend as textured ones do.
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        ApplyTiming(vsync ? 1 : 0);
        SDL_SetWindowMinimumSize(window, Screen.REFERENCE_WIDTH / 20, Screen.REFERENCE_HEIGHT / 20);
        FitToDisplay(width, height);
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
        IsFocused = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;
        // Atlases decode on a worker and upload in slices, so loading never stalls a frame.
        Renderer = new SdlRenderBackend(renderer, new ThreadDecodeWorker());
        Measure();
        if (canvas == null && !direct)
        {
            Log.Error($"The canvas could not be made ({SDL_GetError()}).");
            return false;
        }
        return true;
    }

    /// <summary>Applies the host's vsync setting when it changed.</summary>
    public void ApplyTiming(int vSyncCount)
    {
        if (vSyncCount == appliedVSync || renderer == null)
            return;
        appliedVSync = vSyncCount;
        SDL_SetRenderVSync(renderer, vSyncCount > 0 ? 1 : 0);
    }

    /// <summary>Measures the window and places the viewport.</summary>
    public void Measure()
    {
        int w, h;
        if (!SDL_GetRenderOutputSize(renderer, &w, &h))
            w = h = 0;
        Width = w;
        Height = h;
        Viewport = ViewportRect.Fit(w, h, CanvasWidth, CanvasHeight);
        IsHidden = Viewport.IsEmpty || (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        FitCanvas();
        Mapping = new PointerMapping(Viewport, SDL_GetWindowPixelDensity(window), w, h, CanvasWidth, CanvasHeight);
    }

    /// <summary>Makes the canvas again when the viewport's pixels call for another size; an empty viewport keeps it.</summary>
    private void FitCanvas()
    {
        var v = Viewport;
        if (v.IsEmpty && (canvas != null || direct))
            return;
        var (width, height) = fullCanvas || v.IsEmpty || v.Height > Screen.REFERENCE_HEIGHT
            ? (Screen.REFERENCE_WIDTH, Screen.REFERENCE_HEIGHT)
            : (v.Width, v.Height);
        direct = !fullCanvas && v.X == 0 && v.Y == 0 && width == Width && height == Height;
        if (direct)
        {
            if (canvas != null)
                SDL_DestroyTexture(canvas);
            canvas = null;
            CanvasWidth = width;
            CanvasHeight = height;
            return;
        }
        if (canvas != null && width == CanvasWidth && height == CanvasHeight)
            return;
        if (canvas != null)
            SDL_DestroyTexture(canvas);
        canvas = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
        CanvasWidth = canvas == null ? 0 : width;
        CanvasHeight = canvas == null ? 0 : height;
        if (canvas == null)
            return;
        SDL_SetTextureScaleMode(canvas, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        // The canvas replaces what is under it; its alpha is not a see-through mask.
        SDL_SetTextureBlendMode(canvas, SDL_BlendMode.SDL_BLENDMODE_NONE);
    }

    /// <summary>Takes every event SDL has queued: input goes to <paramref name="input"/> in order, the rest is the window's.</summary>
    public void PumpEvents(SdlInputSource input)
    {
        input.BeginFrame();
        input.Mapping = Mapping;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (input.Handle(e))
                continue;
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                case SDL_EventType.SDL_EVENT_TERMINATING:
                    CloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    IsFocused = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    IsFocused = false;
                    // Releases that happen elsewhere never reach us.
                    input.ReleaseAll();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    Measure();
                    input.Mapping = Mapping;
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST:
                    Log.Error("The graphics device was lost; the game stops.");
                    CloseRequested = true;
                    break;
            }
        }
    }

    /// <summary>Asks the loop to close from any thread, through SDL's own quit event.</summary>
    public void PushQuit()
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&e);
    }

    /// <summary>Points drawing at the canvas (or the window itself); the frame's quads follow.</summary>
    public void BeginCanvas() => SDL_SetRenderTarget(renderer, direct ? null : canvas);

    /// <summary>Time the last <see cref="Present"/> spent drawing the canvas into the window, before the swap (benchmarks).</summary>
    public double BlitMs { get; private set; }

    /// <summary>
    /// Shows the frame (the canvas letterboxed in the window, unless the game drew straight into it),
    /// first saving the window as a PNG when <paramref name="screenshotPath"/> is given.
    /// </summary>
    public void Present(string? screenshotPath = null)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (direct)
        {
            BlitMs = 0;
            if (screenshotPath is not null)
                SaveScreenshot(screenshotPath);
            SDL_RenderPresent(renderer);
            return;
        }
        SDL_SetRenderTarget(renderer, null);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        var v = Viewport;
        if (!v.IsEmpty)
        {
            var shown = new SDL_FRect { x = v.X, y = v.Y, w = v.Width, h = v.Height };
            SDL_RenderTexture(renderer, canvas, null, &shown);
        }
        BlitMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (screenshotPath is not null)
            SaveScreenshot(screenshotPath);
        SDL_RenderPresent(renderer);
    }

    public void Dispose()
    {
        if (Renderer is not null)
            Renderer.UnloadAll();
        if (canvas != null)
            SDL_DestroyTexture(canvas);
        canvas = null;
        if (renderer != null)
            SDL_DestroyRenderer(renderer);
        renderer = null;
        if (window != null)
            SDL_DestroyWindow(window);
        window = null;
        if (videoStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        videoStarted = false;
    }

    private void SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written: {path} ({e.Message})");
            return;
        }
        // Read back before the swap, once the canvas is in the window.
        var surface = SDL_RenderReadPixels(renderer, null);
        var saved = surface != null && SDL_SavePNG(surface, full);
        if (surface != null)
            SDL_DestroySurface(surface);
        if (saved)
            Log.Info($"Screenshot saved: {full}");
        else
            Log.Error($"Screenshot could not be written: {full} ({SDL_GetError()})");
    }

    private void FitToDisplay(int width, int height)
    {
        var display = SDL_GetDisplayForWindow(window);
        SDL_Rect usable;
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.w <= 0 || usable.h <= 0)
            return;
        // Leave room for panels and the title bar.
        var room = ViewportRect.Fit((int)(usable.w * 0.9f), (int)(usable.h * 0.9f), width, height);
        if (room.Width >= width && room.Height >= height)
            return;
        SDL_SetWindowSize(window, Math.Max(room.Width, 1), Math.Max(room.Height, 1));
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }
}
