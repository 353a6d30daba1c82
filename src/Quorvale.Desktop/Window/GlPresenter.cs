/*
 * Draws through Skia straight into a window's OpenGL framebuffer. TryCreate makes the context,
 * turns down an unsuitable renderer and hands back a presenter; after that each frame is a Begin,
 * drawing on the returned surface, then Present. The surface is kept between frames and rebuilt
 * when the pixel size changes. The context belongs to the presenter, the window to the caller,
 * even when TryCreate fails.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvale.Desktop.Window;

/// <summary>Skia on the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    /// <summary>Renderers that only emulate a GPU on the processor; our own raster path beats them.</summary>
    private static readonly string[] Emulated =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "SwiftShader",
        "Software Rasterizer",
    ];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSizeI size;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu, bool waitsForRefresh)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        WaitsForRefresh = waitsForRefresh;
    }

    public bool WaitsForRefresh { get; }

    /// <summary>
    /// A presenter on a GL context of the window, or null with the reason when there is no usable GL.
    /// An emulated renderer counts as unusable unless <paramref name="acceptEmulated"/>.
    /// </summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool acceptEmulated, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            reason = "no GL context: " + SDL_GetError();
            return null;
        }
        var renderer = RendererName();
        // An empty renderer name matches no entry, so an unidentified renderer is not treated as
        // emulated.
        if (!acceptEmulated && Array.Exists(Emulated, e => renderer.Contains(e, StringComparison.OrdinalIgnoreCase)))
        {
            SDL_GL_DestroyContext(context);
            reason = "GL is emulated (" + renderer + ")";
            return null;
        }
        // Skia asks for egl* entry points too; answering them through this loader crashes, so they stay unresolved.
        using var gl = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name)
        );
        var gpu = gl is null ? null : GRContext.CreateGl(gl);
        if (gpu is null)
        {
            SDL_GL_DestroyContext(context);
            reason = "Skia cannot drive GL (" + renderer + ")";
            return null;
        }
        // Adaptive vsync (-1) is tried first, then plain vsync (1). If both are refused,
        // WaitsForRefresh is false and DesktopHost paces the frames itself.
        var vsync = SDL_GL_SetSwapInterval(-1) || SDL_GL_SetSwapInterval(1);
        reason = renderer;
        return new GlPresenter(window, context, gpu, vsync);
    }

    public SKSurface? Begin(SKSizeI pixelSize)
    {
        // A failed rebuild leaves the surface null, so the next call tries again even at the same
        // size.
        if (surface is null || pixelSize != size)
            Rebuild(pixelSize);
        return surface;
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    private void Rebuild(SKSizeI pixelSize)
    {
        // The surface draws into the target, so it is released first.
        surface?.Dispose();
        target?.Dispose();
        size = pixelSize;
        int stencil;
        // Asks what the context really got, since the stencil size set before the window was made
        // is only a request.
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        target = new GRBackendRenderTarget(
            pixelSize.Width,
            pixelSize.Height,
            0,
            stencil,
            new GRGlFramebufferInfo(0, GlRgba8)
        );
        // GL counts rows from the bottom of the window's framebuffer; with a top-left origin the
        // picture would be upside down.
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private static string RendererName()
    {
        // Needs a current context, which SDL_GL_CreateContext has just provided.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null)
            return "";
        var name = getString(GlRenderer);
        return name == null ? "" : new string((sbyte*)name);
    }

    public void Dispose()
    {
        // Skia's objects free their GL resources through the context, so the context goes last.
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
