namespace Quorvale.Engine.Loop;

/// <summary>
/// Awaitable pauses on the frame loop. Each takes the owner's lifetime: when the owner goes, the wait ends with
/// <see cref="OperationCanceledException"/>, which a routine treats as a quiet end.
/// </summary>
public static class Wait
{
    /// <summary>Seconds of scaled game time; stands still while the game is paused.</summary>
    public static Task Seconds(double seconds, CancellationToken lifetime)
    {
        var until = FrameLoop.Current.Time.Seconds + seconds;
        return Schedule(time => time.Seconds >= until - Epsilon, lifetime);
    }

    /// <summary>Seconds of unscaled time, which runs on while the game is paused.</summary>
    public static Task RealSeconds(double seconds, CancellationToken lifetime)
    {
        var until = FrameLoop.Current.Time.UnscaledSeconds + seconds;
        return Schedule(time => time.UnscaledSeconds >= until - Epsilon, lifetime);
    }

    public static Task NextFrame(CancellationToken lifetime) => Frames(1, lifetime);

    public static Task Frames(int count, CancellationToken lifetime)
    {
        var until = FrameLoop.Current.Time.Frame + count;
        return Schedule(time => time.Frame >= until, lifetime);
    }

    /// <summary>Completes at the first step at which the condition holds (checked once per step).</summary>
    public static Task Until(Func<bool> condition, CancellationToken lifetime) =>
        condition() ? Task.CompletedTask : Schedule(_ => condition(), lifetime);

    public static Task While(Func<bool> condition, CancellationToken lifetime) => Until(() => !condition(), lifetime);

    private static Task Schedule(Func<FrameTime, bool> isOver, CancellationToken lifetime)
    {
        var waiter = new Waiter(isOver, lifetime);
        FrameLoop.Current.Schedule(waiter);
        return waiter.Task;
    }

    /// <summary>Slack for sums of 1/60 s steps, far below one step.</summary>
    private const double Epsilon = 1e-7;
}
