/*
 * Feeds eased progress to a callback once per step until the duration has passed or the lifetime
 * is cancelled, then completes Task.
 */
namespace Quorvale.Engine.Loop;

/// <summary>One running tween, advanced by the loop.</summary>
internal sealed class TweenRun : Timed
{
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly double seconds;
    private readonly Action<float> apply;
    private readonly Func<float, float> ease;
    private readonly bool unscaled;
    private readonly CancellationToken lifetime;
    private double elapsed;

    internal TweenRun(
        double seconds,
        Action<float> apply,
        Func<float, float> ease,
        bool unscaled,
        CancellationToken lifetime
    )
    {
        this.seconds = seconds;
        this.apply = apply;
        this.ease = ease;
        this.unscaled = unscaled;
        this.lifetime = lifetime;
    }

    internal Task Task => done.Task;

    internal override bool Advance(FrameTime time)
    {
        // Cancellation is seen only here, before apply, so the value keeps its last setting.
        if (lifetime.IsCancellationRequested)
        {
            done.TrySetCanceled(lifetime);
            return true;
        }
        elapsed += unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
        // A duration of zero or less finishes on the first step without dividing. At 1 the easing
        // is skipped, so the last value is exact whatever ease(1) gives.
        var progress = seconds <= 0 ? 1 : (float)Math.Min(1, elapsed / seconds);
        apply(progress >= 1 ? 1 : ease(progress));
        if (progress < 1)
            return false;
        done.TrySetResult();
        return true;
    }
}
