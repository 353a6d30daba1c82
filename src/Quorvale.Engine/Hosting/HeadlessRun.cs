using Quorvale.Engine.Loop;

namespace Quorvale.Engine.Hosting;

/// <summary>Runs a loop on a headless host frame by frame, at exactly one step a frame.</summary>
public static class HeadlessRun
{
    public static void Frames(this FrameLoop loop, HeadlessHost host, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Advance(FrameLoop.StepSeconds);
            loop.RunFrame();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public static void Seconds(this FrameLoop loop, HeadlessHost host, double seconds) =>
        loop.Frames(host, (int)Math.Ceiling(seconds * FrameLoop.StepsPerSecond - 1e-6));
}
