/*
 * Connects the engine's clipboard to SDL's, giving null when there is no text.
 */
using Quorvale.Engine.Hosting;
using static SDL.SDL3;

namespace Quorvale.Desktop.Window;

internal sealed class SdlClipboard : IClipboard
{
    public string? GetText() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void SetText(string text) => SDL_SetClipboardText(text);
}
