using System.Numerics;

namespace Quorvale.Engine.Loop;

/// <summary>
/// A value eased over time, applied once per step and exactly at 1 on the last. The task completes at the end, or
/// is cancelled with the owner, in which case the value stays where it was.
/// </summary>
public static class Tween
{
    /// <summary>Calls <paramref name="apply"/> with eased progress each step for <paramref name="seconds"/>.</summary>
    public static Task Run(
        double seconds,
        Action<float> apply,
        CancellationToken lifetime,
        Func<float, float>? ease = null,
        bool unscaled = false
    )
    {
        var tween = new TweenRun(seconds, apply, ease ?? Ease.Linear, unscaled, lifetime);
        if (lifetime.IsCancellationRequested)
            return Task.FromCanceled(lifetime);
        FrameLoop.Current.Schedule(tween);
        return tween.Task;
    }

    public static Task Float(
        float from,
        float to,
        double seconds,
        Action<float> apply,
        CancellationToken lifetime,
        Func<float, float>? ease = null,
        bool unscaled = false
    ) => Run(seconds, t => apply(from + (to - from) * t), lifetime, ease, unscaled);

    public static Task Vector(
        Vector3 from,
        Vector3 to,
        double seconds,
        Action<Vector3> apply,
        CancellationToken lifetime,
        Func<float, float>? ease = null,
        bool unscaled = false
    ) => Run(seconds, t => apply(Vector3.Lerp(from, to, t)), lifetime, ease, unscaled);
}
