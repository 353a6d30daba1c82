using NVorbis;
using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Audio;

/// <summary>
/// One playing of a clip into one host voice. Samples are decoded a little ahead of the play position, which
/// follows the loop's unscaled clock, so a host without a device plays silently for just as long.
/// </summary>
internal sealed class SoundStream : IDisposable
{
    /// <summary>Seconds decoded ahead of the play position.</summary>
    private const double Lead = 0.15;

    private readonly VorbisReader reader;
    private readonly IAudioVoice voice;
    private readonly float[] buffer;
    private readonly double started;
    private long queuedFrames;
    private bool drained;

    public SoundStream(SoundClip clip, IAudioOutput output, double now, float gain, bool loop)
    {
        Clip = clip;
        Looping = loop;
        reader = new VorbisReader(clip.File);
        voice = output.OpenVoice(clip.SampleRate, clip.Channels);
        voice.Gain = gain;
        buffer = new float[4096 * clip.Channels];
        started = now;
    }

    public SoundClip Clip { get; }

    public bool Looping { get; }

    public float Gain
    {
        set => voice.Gain = value;
    }

    /// <summary>Seconds since it started (wrapping when it loops).</summary>
    public double Position(double now) =>
        Looping ? (now - started) % Math.Max(Clip.Length, 1e-3) : Math.Min(now - started, Clip.Length);

    public bool IsOver(double now) => !Looping && now - started >= Clip.Length;

    public void Pump(double now)
    {
        var target = (long)((now - started + Lead) * Clip.SampleRate);
        while (!drained && queuedFrames < target)
        {
            var frames = (int)Math.Min(target - queuedFrames, buffer.Length / Clip.Channels);
            var read = reader.ReadSamples(buffer, 0, frames * Clip.Channels) / Clip.Channels;
            if (read == 0)
            {
                if (!Looping)
                {
                    drained = true;
                    break;
                }
                reader.SamplePosition = 0;
                continue;
            }
            voice.Queue(buffer.AsSpan(0, read * Clip.Channels));
            queuedFrames += read;
        }
    }

    public void Dispose()
    {
        voice.Clear();
        voice.Dispose();
        reader.Dispose();
    }
}
