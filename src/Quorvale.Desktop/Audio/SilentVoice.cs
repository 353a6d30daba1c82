using Quorvale.Engine.Hosting;

namespace Quorvale.Desktop.Audio;

/// <summary>A voice with nowhere to play: samples drain at the rate a device would take them, and are dropped.</summary>
internal sealed class SilentVoice(int samplesPerSecond, Func<double> clock) : IAudioVoice
{
    private double queued;
    private double lastDrain = clock();

    public int QueuedSamples
    {
        get
        {
            Drain();
            return (int)Math.Ceiling(queued);
        }
    }

    public float Gain { get; set; } = 1;

    public void Queue(ReadOnlySpan<float> interleaved)
    {
        Drain();
        queued += interleaved.Length;
    }

    public void Clear() => queued = 0;

    public void Dispose() => queued = 0;

    private void Drain()
    {
        var now = clock();
        queued = Math.Max(0, queued - (now - lastDrain) * samplesPerSecond);
        lastDrain = now;
    }
}
