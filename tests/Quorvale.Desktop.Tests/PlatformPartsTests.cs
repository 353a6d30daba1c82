using Quorvale.Desktop.Audio;
using Quorvale.Desktop.Window;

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
