using Quorvale.Engine.Hosting;

namespace Quorvale.Engine.Audio;

/// <summary>A held clip playing: its kept samples are copied to the voice, so a frame that starts it decodes nothing.</summary>
internal sealed class HeldPlayback(SoundClip clip, IAudioOutput output, double now, float gain, bool loop)
    : Playback(clip, output, now, gain, loop)
{
    private readonly float[] samples = clip.Samples;

    public override void Pump(double now)
    {
        var frames = samples.Length / Channels;
        if (pausedFrame is not null || frames == 0)
            return;
        var target = Looping ? TargetFrame(now) : Math.Min(TargetFrame(now), frames);
        while (queuedFrames < target)
        {
            var at = (int)(queuedFrames % frames);
            var count = (int)Math.Min(target - queuedFrames, frames - at);
            voice.Queue(samples.AsSpan(at * Channels, count * Channels));
            queuedFrames += count;
        }
    }

    /// <summary>The next frame is found from the count of frames queued alone.</summary>
    protected override void HoldAt(long frame) { }
}
