namespace Quorvale.Engine.Loop;

/// <summary>The clocks of the frame loop: scaled game time, which stops at scale 0, and unscaled time. Seconds.</summary>
public sealed class FrameTime
{
    private float timeScale = 1;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "negative");
    }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double Seconds { get; private set; }

    public double UnscaledSeconds { get; private set; }

    /// <summary>Scaled length of the current step.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Steps run so far; the first step is 1.</summary>
    public long Frame { get; private set; }

    internal void Step(double seconds)
    {
        Frame++;
        UnscaledDeltaTime = (float)seconds;
        DeltaTime = (float)(seconds * timeScale);
        UnscaledSeconds += seconds;
        Seconds += seconds * timeScale;
    }
}
