using Quorvale.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop.Audio;

/// <summary>
/// The default playback device, one SDL audio stream to a voice; SDL mixes the streams. Without a device every voice
/// is silent but keeps time, so music still moves on to its next track.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private readonly SDL_AudioDeviceID device;
    private readonly Func<double> clock;

    private SdlAudioOutput(SDL_AudioDeviceID device, Func<double> clock)
    {
        this.device = device;
        this.clock = clock;
    }

    public bool HasDevice => device != 0;

    /// <summary>Opens the default device; with none, or no audio at all, the output is silent.</summary>
    public static SdlAudioOutput Open(Func<double> clock, out string description)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            description = "no audio: " + SDL_GetError();
            return new SdlAudioOutput(0, clock);
        }
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        description = device == 0 ? "no audio device: " + SDL_GetError() : "audio on " + SDL_GetCurrentAudioDriver();
        return new SdlAudioOutput(device, clock);
    }

    public IAudioVoice OpenVoice(int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (device == 0)
            return new SilentVoice(sampleRate * channels, clock);
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = channels,
            freq = sampleRate,
        };
        var stream = SDL_CreateAudioStream(&spec, null);
        if (stream == null || !SDL_BindAudioStream(device, stream))
        {
            if (stream != null)
                SDL_DestroyAudioStream(stream);
            return new SilentVoice(sampleRate * channels, clock);
        }
        return new SdlAudioVoice(stream);
    }

    public void Dispose()
    {
        if (device != 0)
            SDL_CloseAudioDevice(device);
    }
}
