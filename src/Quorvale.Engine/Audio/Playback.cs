using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Audio;

/// <summary>
/// One playing of a clip into one host voice. Samples are queued a little ahead of the play position, which follows
/// the loop's unscaled clock, so a host without a device plays silently for just as long. A held clip plays from its
/// kept samples; any other is decoded as it plays.
/// </summary>
internal abstract class Playback : IDisposable
{
    /// <summary>Seconds queued ahead of the play position.</summary>
    private const double Lead = 0.15;

    protected readonly IAudioVoice voice;

    protected double started;

    /// <summary>Frames queued to the voice, counting every pass of a loop.</summary>
    protected long queuedFrames;

    /// <summary>Frames played (counting every pass of a loop) when it was paused; null while it plays.</summary>
    protected long? pausedFrame;

    protected Playback(SoundClip clip, IAudioOutput output, double now, float gain, bool loop)
    {
        Clip = clip;
        Looping = loop;
        voice = output.OpenVoice(clip.SampleRate, clip.Channels);
        voice.Gain = gain;
        started = now;
    }

    /// <summary>Starts a clip at <paramref name="now"/> and queues its first samples.</summary>
    public static Playback Start(SoundClip clip, IAudioOutput output, double now, float gain, bool loop)
    {
        Playback playback = clip.IsHeld
            ? new HeldPlayback(clip, output, now, gain, loop)
            : new SoundStream(clip, output, now, gain, loop);
        playback.Pump(now);
        return playback;
    }

    public SoundClip Clip { get; }

    public bool Looping { get; }

    public float Gain
    {
        set => voice.Gain = value;
    }

    public bool IsPaused => pausedFrame is not null;

    protected int Channels => Clip.Channels;

    /// <summary>Seconds into the clip (wrapping when it loops); held while paused.</summary>
    public double Position(double now) =>
        Looping ? Elapsed(now) % Math.Max(Clip.Length, 1e-3) : Math.Min(Elapsed(now), Clip.Length);

    public bool IsOver(double now) => !Looping && Elapsed(now) >= Clip.Length;

    /// <summary>Holds the clip at the frame it has reached and drops what was queued beyond it.</summary>
    public void Pause(double now)
    {
        if (pausedFrame is not null)
            return;
        var frame = Math.Min((long)((now - started) * Clip.SampleRate), queuedFrames);
        voice.Clear();
        HoldAt(frame);
        queuedFrames = frame;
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

    /// <summary>Queues what the clock asks for.</summary>
    public abstract void Pump(double now);

    /// <summary>Makes <paramref name="frame"/> (counting every pass of a loop) the next one to be queued.</summary>
    protected abstract void HoldAt(long frame);

    /// <summary>The frame the voice should have been given up to by <paramref name="now"/>.</summary>
    protected long TargetFrame(double now) => (long)((now - started + Lead) * Clip.SampleRate);

    private double Elapsed(double now) => pausedFrame is { } frame ? frame / (double)Clip.SampleRate : now - started;

    public virtual void Dispose()
    {
        voice.Clear();
        voice.Dispose();
    }
}
