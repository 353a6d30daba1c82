using Quorvale.Desktop.Audio;
using Quorvale.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quorvale.Desktop.Window;

/// <summary>
/// The game in a desktop window. The engine sees only the game's screen: <see cref="PixelSize"/>, the canvas and input
/// positions are all in its pixels, while the host paints the backdrop around it.
/// </summary>
public sealed unsafe class DesktopHost : IHost, IDisposable
{
    private const double FramePeriod = 1.0 / 60;

    /// <summary>
    /// While minimised the loop only keeps time, waking this often, in milliseconds: seldom enough to rest, often
    /// enough that the loop never has to drop steps, so the game's clock and its sound keep pace with real time.
    /// </summary>
    private const int MinimizedWakeMs = 50;

    private readonly SDL_Window* window;
    private readonly IPresenter presenter;
    private readonly Action<string> log;
    private readonly Backdrop backdrop = new();
    private readonly ulong startTicks = SDL_GetTicksNS();
    private SKSizeI windowPixels;
    private SKRectI gameArea;
    private float density = 1;
    private SKSurface? frame;
    private double nextFrame;
    private SdlAudioOutput? audio;

    private DesktopHost(SDL_Window* window, IPresenter presenter, Action<string> log)
    {
        this.window = window;
        this.presenter = presenter;
        this.log = log;
        RefreshSize();
    }

    public SKSizeI PixelSize => gameArea.Size;

    public double RealSeconds => (SDL_GetTicksNS() - startTicks) / 1e9;

    public bool IsMinimized { get; private set; }

    /// <summary>The audio device, opened when a sound first plays, so that the first frame does not wait for it.</summary>
    public IAudioOutput Audio => audio ??= OpenAudio();

    public IClipboard Clipboard { get; } = new SdlClipboard();

    private SdlAudioOutput OpenAudio()
    {
        var output = SdlAudioOutput.Open(() => RealSeconds, out var state);
        log(state);
        return output;
    }

    /// <summary>
    /// Opens the window, shown and ready to draw. <paramref name="renderer"/> is "gl" to insist on GL even when it is
    /// emulated, "cpu" to skip it, or null to choose. Throws when no window can be had at all.
    /// </summary>
    public static DesktopHost Open(string title, string? renderer, Action<string> log)
    {
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException("Cannot open a window: " + SDL_GetError());
        var size = ScreenFit.OpeningSize(WorkArea());
        SDL_Window* window = null;
        IPresenter? presenter = null;
        if (renderer != "cpu")
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            window = CreateWindow(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            presenter = GlPresenter.TryCreate(window, acceptEmulated: renderer == "gl", out var glState);
            log(presenter is null ? "drawing on the processor: " + glState : "drawing with GL on " + glState);
            if (presenter is null)
                SDL_DestroyWindow(window);
        }
        else
            log("drawing on the processor, as asked");
        if (presenter is null)
        {
            // The window's own framebuffer: a texture behind it would go through the very GL we just turned down,
            // and SDL would replace the window to get it.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = CreateWindow(size, 0);
            presenter = new RasterPresenter(window);
        }
        // Titled only now, so that nothing looking for the game's window finds the GL probe on its way out.
        SDL_SetWindowTitle(window, title);
        SDL_ShowWindow(window);
        return new DesktopHost(window, presenter, log);
    }

    private static SDL_Window* CreateWindow(SKSizeI size, SDL_WindowFlags extra)
    {
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | extra;
        var window = SDL_CreateWindow("", size.Width, size.Height, flags);
        if (window == null)
            throw new InvalidOperationException("Cannot open a window: " + SDL_GetError());
        SDL_SetWindowMinimumSize(window, ScreenFit.MinimumSize.Width, ScreenFit.MinimumSize.Height);
        return window;
    }

    public void SetIcon(SKBitmap icon)
    {
        using var bgra = icon.Copy(SKColorType.Bgra8888);
        var surface = SDL_CreateSurfaceFrom(
            bgra.Width,
            bgra.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bgra.GetPixels(),
            bgra.RowBytes
        );
        if (surface == null)
            return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    private static SKSizeI WorkArea()
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) && area.h > 0
            ? new SKSizeI(area.w, area.h)
            : new SKSizeI(1280, 720);
    }

    public void PollInput(List<InputEvent> into)
    {
        SDL_Event e;
        if (IsMinimized && SDL_WaitEventTimeout(&e, MinimizedWakeMs))
            Take(e, into);
        while (SDL_PollEvent(&e))
            Take(e, into);
    }

    private void Take(in SDL_Event e, List<InputEvent> into)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                if (RefreshSize())
                    into.Add(new InputEvent(InputKind.Resized));
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimized = true;
                into.Add(new InputEvent(InputKind.Minimized));
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED when IsMinimized:
                IsMinimized = false;
                into.Add(new InputEvent(InputKind.Restored));
                return;
        }
        if (InputTranslator.Translate(e, new ScreenMapping(density, gameArea.Location)) is { } input)
            into.Add(input);
    }

    /// <summary>Reads the window's size and density; true when the game's screen changed size.</summary>
    private bool RefreshSize()
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        var scale = SDL_GetWindowPixelDensity(window);
        density = scale > 0 ? scale : 1;
        var previous = gameArea.Size;
        windowPixels = new SKSizeI(Math.Max(1, w), Math.Max(1, h));
        gameArea = ScreenFit.GameArea(windowPixels);
        return gameArea.Size != previous;
    }

    public SKCanvas? BeginFrame()
    {
        if (IsMinimized)
            return null;
        frame = presenter.Begin(windowPixels);
        if (frame is null)
            return null;
        var canvas = frame.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        backdrop.Paint(canvas, windowPixels, gameArea, density);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(gameArea.Left, gameArea.Top, gameArea.Width, gameArea.Height));
        canvas.Translate(gameArea.Left, gameArea.Top);
        return canvas;
    }

    public void EndFrame()
    {
        if (frame is null)
            return;
        frame.Canvas.RestoreToCount(1);
        frame = null;
        presenter.Present();
        if (!presenter.WaitsForRefresh)
            Pace();
    }

    /// <summary>Holds presentation to 60 a second when nothing else does; a late frame moves the schedule rather than rushing.</summary>
    private void Pace()
    {
        var now = RealSeconds;
        nextFrame = Math.Max(nextFrame + FramePeriod, now);
        if (nextFrame - now > 0)
            SDL_DelayPrecise((ulong)((nextFrame - now) * 1e9));
    }

    public void SetTextInput(bool enabled, SKRectI area)
    {
        if (!enabled)
        {
            SDL_StopTextInput(window);
            return;
        }
        var rect = new SDL_Rect
        {
            x = (int)((area.Left + gameArea.Left) / density),
            y = (int)((area.Top + gameArea.Top) / density),
            w = (int)(area.Width / density),
            h = (int)(area.Height / density),
        };
        SDL_SetTextInputArea(window, &rect, 0);
        SDL_StartTextInput(window);
    }

    public void ShowErrorBox(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, window);

    /// <summary>For an error before the window exists or after it failed.</summary>
    public static void ShowErrorBoxWithoutWindow(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    public void Dispose()
    {
        audio?.Dispose();
        presenter.Dispose();
        backdrop.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
