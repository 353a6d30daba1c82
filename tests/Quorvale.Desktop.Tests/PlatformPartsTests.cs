using Quorvale.Desktop.Audio;
using Quorvale.Desktop.Window;
using Quorvale.Engine.Hosting;
using SDL;
using SkiaSharp;

namespace Quorvale.Desktop.Tests;

public sealed class PlatformPartsTests
{
    [Theory]
    [InlineData("한글", 0, 2, 0, 2)]
    [InlineData("한글", 1, 1, 1, 1)]
    [InlineData("a😀b", 1, 1, 1, 2)] // an emoji is one character to SDL and two UTF-16 units to us
    [InlineData("a😀b", 2, 1, 3, 1)]
    [InlineData("abc", -1, -1, 3, 0)] // no selection: the caret stands at the end
    [InlineData("abc", 1, -1, 1, 0)]
    public void CompositionSelectionsCountInUtf16(
        string text,
        int start,
        int length,
        int utf16Start,
        int utf16Length
    ) => Assert.Equal((utf16Start, utf16Length), InputTranslator.Utf16Span(text, start, length));

    /// <summary>
    /// A finger reaches the game as the left button, its press carrying the place touched with no motion before it;
    /// the finger's own events are left alone, so one touch is not two presses.
    /// </summary>
    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, true, InputKind.PointerDown)]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, true, InputKind.PointerUp)]
    [InlineData(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, false, InputKind.PointerDown)]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_DOWN, true, null)]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_UP, true, null)]
    public void ATouchPressesAtThePlaceTouchedAsAClickDoes(SDL_EventType type, bool touch, InputKind? kind)
    {
        var e = new SDL_Event
        {
            button = new SDL_MouseButtonEvent
            {
                type = type,
                which = touch ? SDL3.SDL_TOUCH_MOUSEID : (SDL_MouseID)1,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                x = 150,
                y = 300,
            },
        };
        var map = new ScreenMapping(2, new SKPointI(40, 0));

        var translated = InputTranslator.Translate(e, map);

        Assert.Equal(kind, translated?.Kind);
        if (kind is not null)
            Assert.Equal(new SKPoint(260, 600), translated!.Value.Position);
    }

    [Fact]
    public void ASilentVoiceDrainsAsADeviceWould()
    {
        var now = 0.0;
        using var voice = new SilentVoice(48_000 * 2, () => now);
        voice.Queue(new float[48_000]);
        Assert.Equal(48_000, voice.QueuedSamples);
        now = 0.25;
        Assert.Equal(24_000, voice.QueuedSamples);
        now = 1;
        Assert.Equal(0, voice.QueuedSamples);
        voice.Queue(new float[100]);
        voice.Clear();
        Assert.Equal(0, voice.QueuedSamples);
    }
}
