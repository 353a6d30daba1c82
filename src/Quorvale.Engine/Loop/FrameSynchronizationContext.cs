namespace Quorvale.Engine.Loop;

/// <summary>
/// Everything the game awaits resumes here, on the loop's thread, once per step. Work posted from other threads
/// (network replies) waits in the queue until the next pump.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Lock gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> waiting = new();
    private Queue<(SendOrPostCallback Callback, object? State)> running = new();

    internal int LoopThread { get; set; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            waiting.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == LoopThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(
            s =>
            {
                try
                {
                    d(s);
                }
                finally
                {
                    done.Set();
                }
            },
            state
        );
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those callbacks post runs at the next pump.</summary>
    internal void Pump(Action<Exception> report)
    {
        lock (gate)
            (waiting, running) = (running, waiting);
        while (running.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                report(e);
            }
        }
    }

    /// <summary>Makes this the current context until the scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = Current;
        SetSynchronizationContext(this);
        return new Scope(previous);
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
