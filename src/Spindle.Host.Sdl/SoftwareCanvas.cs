using SDL;
using Spindle.Host.Rendering;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>
/// The render backend over SDL's software renderer drawing into a plain surface: no window, no
/// display, so the backend's batching and clipping can be checked pixel by pixel.
/// </summary>
internal sealed unsafe class SoftwareCanvas : IDisposable
{
    private SDL_Surface* surface;
    private SDL_Renderer* renderer;

    /// <param name="decoder">Where loaded PNGs decode (a test's own worker); none loads each at once.</param>
    public SoftwareCanvas(int width, int height, IDecodeWorker? decoder = null)
    {
        surface = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        renderer = surface == null ? null : SDL_CreateSoftwareRenderer(surface);
        if (renderer == null)
            throw new InvalidOperationException($"No software renderer: {SDL_GetError()}");
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        Backend = new SdlRenderBackend(renderer, decoder);
    }

    public SdlRenderBackend Backend { get; }

    /// <summary>A texture of one colour.</summary>
    public TextureId SolidTexture(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var solid = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_FillSurfaceRect(solid, null, SDL_MapSurfaceRGBA(solid, r, g, b, a));
        return Backend.Upload(solid, "solid");
    }

    /// <summary>Writes a PNG of one colour; false when it cannot be written.</summary>
    public static bool WriteSolidPng(string path, int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var solid = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_FillSurfaceRect(solid, null, SDL_MapSurfaceRGBA(solid, r, g, b, a));
        var saved = SDL_SavePNG(solid, path);
        SDL_DestroySurface(solid);
        return saved;
    }

    /// <summary>The pixel once everything submitted is drawn.</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        SDL_FlushRenderer(renderer);
        byte r, g, b, a;
        SDL_ReadSurfacePixel(surface, x, y, &r, &g, &b, &a);
        return (r, g, b, a);
    }

    public void Dispose()
    {
        Backend.UnloadAll();
        if (renderer != null)
            SDL_DestroyRenderer(renderer);
        renderer = null;
        if (surface != null)
            SDL_DestroySurface(surface);
        surface = null;
    }
}
