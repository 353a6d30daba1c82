/*
 * Each frame, Begin fetches the window's SDL surface and hands out a Skia surface over matching
 * memory, and Present then shows what was drawn. The Skia surface is kept between frames and
 * rebuilt only when SDL's surface or its size changes. A non-null stagingView marks the copying
 * path.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvale.Desktop.Window;

/// <summary>
/// Skia on the processor, straight into the window's own framebuffer when it is laid out as BGRA, else through a
/// bitmap of our own that is copied over.
/// </summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SDL_Surface* target;
    private SKSurface? surface;
    private SKBitmap? staging;
    private SDL_Surface* stagingView;
    private SKSizeI built;

    public RasterPresenter(SDL_Window* window) => this.window = window;

    public bool WaitsForRefresh => false;

    public SKSurface? Begin(SKSizeI pixelSize)
    {
        // The window surface is replaced whenever the window is resized; asking again is cheap.
        var current = SDL_GetWindowSurface(window);
        if (current == null)
            return null;
        // The size is compared as well as the pointer, because a new surface could reuse the old
        // address.
        if (current != target || surface is null || built != new SKSizeI(current->w, current->h))
            Rebuild(current);
        return surface;
    }

    public void Present()
    {
        if (target == null)
            return;
        // Pending drawing must reach the pixels before they are copied or shown.
        surface?.Flush();
        if (stagingView != null)
            SDL_BlitSurface(stagingView, null, target, null);
        SDL_UpdateWindowSurface(window);
    }

    private void Rebuild(SDL_Surface* current)
    {
        DisposeSurfaces();
        target = current;
        built = new SKSizeI(current->w, current->h);
        var info = new SKImageInfo(current->w, current->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        // On a little-endian machine both formats store blue first, matching Skia's Bgra8888; they
        // differ only in whether the fourth byte is alpha.
        var bgra =
            current->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (bgra)
        {
            surface = SKSurface.Create(info, current->pixels, current->pitch);
            return;
        }
        staging = new SKBitmap(info);
        // This view and the Skia surface share the bitmap's pixels, so SDL can convert the format
        // in the blit.
        stagingView = SDL_CreateSurfaceFrom(
            info.Width,
            info.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            staging.GetPixels(),
            staging.RowBytes
        );
        surface = SKSurface.Create(info, staging.GetPixels(), staging.RowBytes);
    }

    private void DisposeSurfaces()
    {
        // The surface and the view go before the bitmap, whose memory they point into.
        surface?.Dispose();
        surface = null;
        if (stagingView != null)
            SDL_DestroySurface(stagingView);
        stagingView = null;
        staging?.Dispose();
        staging = null;
    }

    public void Dispose() => DisposeSurfaces();
}
