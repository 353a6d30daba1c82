/*
 * Ends a task when a condition checked once per step holds, or as soon as the token is cancelled,
 * which happens outside Advance.
 */
namespace Quorvale.Engine.Loop;

/// <summary>A task that completes when its condition holds at a step, or is cancelled with its owner.</summary>
internal sealed class Waiter : Timed
{
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Func<FrameTime, bool> isOver;
    private readonly CancellationTokenRegistration registration;

    internal Waiter(Func<FrameTime, bool> isOver, CancellationToken cancellation)
    {
        this.isOver = isOver;
        if (cancellation.IsCancellationRequested)
            done.TrySetCanceled(cancellation);
        else if (cancellation.CanBeCanceled)
            registration = cancellation.Register(() => done.TrySetCanceled(cancellation));
    }

    internal Task Task => done.Task;

    internal override bool Advance(FrameTime time)
    {
        // A cancelled wait is dropped here without asking the condition again.
        if (done.Task.IsCompleted)
            return true;
        if (!isOver(time))
            return false;
        // Frees the callback, so a long-lived token does not keep holding this finished waiter.
        registration.Dispose();
        done.TrySetResult();
        return true;
    }
}
