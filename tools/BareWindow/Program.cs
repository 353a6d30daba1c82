using SDL;
using SkiaSharp;
using static SDL.SDL3;

// Opens a window the size of the game's, draws one frame of text into its framebuffer with Skia, says "drawn" and
// closes: what any window of these libraries costs before it shows something.
unsafe
{
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine("bare window: " + SDL_GetError());
        return 1;
    }
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    var window = SDL_CreateWindow("Bare window", 540, 1170, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    var target = window == null ? null : SDL_GetWindowSurface(window);
    if (target == null)
    {
        Console.Error.WriteLine("bare window: " + SDL_GetError());
        return 1;
    }
    var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
    using (var surface = SKSurface.Create(info, target->pixels, target->pitch))
    using (var font = new SKFont(SKTypeface.Default, 64))
    using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
    {
        surface.Canvas.Clear(new SKColor(0x6C, 0xC3, 0xD5));
        surface.Canvas.DrawText("Bare window", 60, target->h / 2f, SKTextAlign.Left, font, paint);
        surface.Flush();
    }
    SDL_UpdateWindowSurface(window);
    Console.WriteLine("drawn");
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
