using NVorbis;
using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Audio;

/// <summary>
/// One playing of a clip into one host voice. Samples are decoded a little ahead of the play position, which
/// follows the loop's unscaled clock, so a host without a device plays silently for just as long. A paused stream
/// drops what it had decoded ahead and holds its frame; resumed, it decodes on from that frame.
/// </summary>
internal sealed class SoundStream : IDisposable
{
    /// <summary>Seconds decoded ahead of the play position.</summary>
    private const double Lead = 0.15;

    private readonly VorbisReader reader;
    private readonly IAudioVoice voice;
    private readonly float[] buffer;
    private double started;
    private long queuedFrames;
    private bool drained;

    /// <summary>Frames played (counting every pass of a loop) when it was paused; null while it plays.</summary>
    private long? pausedFrame;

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

    public bool IsPaused => pausedFrame is not null;

    /// <summary>Seconds into the clip (wrapping when it loops); held while paused.</summary>
    public double Position(double now) =>
        Looping ? Elapsed(now) % Math.Max(Clip.Length, 1e-3) : Math.Min(Elapsed(now), Clip.Length);

    public bool IsOver(double now) => !Looping && Elapsed(now) >= Clip.Length;

    public void Pause(double now)
    {
        if (pausedFrame is not null)
            return;
        var frame = Math.Min((long)((now - started) * Clip.SampleRate), queuedFrames);
        voice.Clear();
        var clipFrames = reader.TotalSamples;
        Seek(Looping && clipFrames > 0 ? frame % clipFrames : Math.Min(frame, clipFrames));
        queuedFrames = frame;
        drained = false;
        pausedFrame = frame;
    }

    public void Resume(double now)
    {
        if (pausedFrame is not { } frame)
            return;
        started = now - frame / (double)Clip.SampleRate;
        pausedFrame = null;
        Pump(now);
    }

    public void Pump(double now)
    {
        if (pausedFrame is not null)
            return;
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

    /// <summary>
    /// The decoder cannot seek into the last page of some files; there it seeks a second earlier at a time and
    /// decodes forward to the frame.
    /// </summary>
    private void Seek(long frame)
    {
        var at = frame;
        while (true)
        {
            try
            {
                reader.SamplePosition = at;
                break;
            }
            catch (InvalidDataException) when (at > 0)
            {
                at = Math.Max(0, at - Clip.SampleRate);
            }
        }
        while (at < frame)
        {
            var frames = (int)Math.Min(frame - at, buffer.Length / Clip.Channels);
            var read = reader.ReadSamples(buffer, 0, frames * Clip.Channels) / Clip.Channels;
            if (read == 0)
                break;
            at += read;
        }
    }

    private double Elapsed(double now) => pausedFrame is { } frame ? frame / (double)Clip.SampleRate : now - started;

    public void Dispose()
    {
        voice.Clear();
        voice.Dispose();
        reader.Dispose();
    }
}
