/*
 * Feeds interleaved float samples to one SDL stream and reports how many still wait in it. The
 * voice owns the stream: Dispose destroys it and nulls the field, and from then on the other
 * members skip SDL, so late calls do nothing there and the queue reads as empty.
 */
using Quorvale.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Quorvale.Desktop.Audio;

/// <summary>One SDL audio stream bound to the playback device; samples are 32-bit floats.</summary>
internal sealed unsafe class SdlAudioVoice(SDL_AudioStream* stream) : IAudioVoice
{
    private SDL_AudioStream* stream = stream;
    private float gain = 1;

    /// <summary>
    /// SDL counts bytes across all channels, so 3840 queued bytes are 960 samples, or 480 stereo
    /// frames.
    /// </summary>
    public int QueuedSamples => stream == null ? 0 : SDL_GetAudioStreamQueued(stream) / sizeof(float);

    public float Gain
    {
        get => gain;
        set
        {
            gain = Math.Max(0, value);
            if (stream != null)
                SDL_SetAudioStreamGain(stream, gain);
        }
    }

    public void Queue(ReadOnlySpan<float> interleaved)
    {
        if (stream == null || interleaved.IsEmpty)
            return;
        fixed (float* samples = interleaved)
            SDL_PutAudioStreamData(stream, (IntPtr)samples, interleaved.Length * sizeof(float));
    }

    public void Clear()
    {
        if (stream != null)
            SDL_ClearAudioStream(stream);
    }

    public void Dispose()
    {
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
