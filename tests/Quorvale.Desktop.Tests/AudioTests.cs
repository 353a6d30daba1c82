/*
 * Drives one SDL audio voice through opening, queueing, gain and clearing; it takes turns with the
 * other SDL tests because it starts and quits the audio subsystem for the whole process.
 */
using Quorvale.Desktop.Audio;
using static SDL.SDL3;

namespace Quorvale.Desktop.Tests;

[Collection(SdlCollection.Name)]
public sealed class AudioTests
{
    /// <summary>SDL's dummy driver plays to nowhere at the device's pace, so the stream path runs on any machine.</summary>
    [Fact]
    public void AVoiceQueuesPlaysAndClearsThroughAnSdlStream()
    {
        // SDL picks its driver when audio starts, so the hint comes before Open.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var output = SdlAudioOutput.Open(() => 0, out var state);
        try
        {
            Assert.True(output.HasDevice, state);
            using var voice = output.OpenVoice(48_000, 2);
            Assert.IsType<SdlAudioVoice>(voice);
            voice.Queue(new float[9_600]);
            // 9,600 floats are 0.1 s of 48 kHz stereo, and some may already have played.
            Assert.InRange(voice.QueuedSamples, 1, 9_600);
            voice.Gain = 0.5f;
            Assert.Equal(0.5f, voice.Gain);
            voice.Clear();
            Assert.Equal(0, voice.QueuedSamples);
        }
        finally
        {
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
