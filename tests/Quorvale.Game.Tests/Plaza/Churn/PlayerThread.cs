using System.Collections.Concurrent;

namespace Quorvale.Game.Tests.Plaza.Churn;

/// <summary>
/// A thread of its own for one player's client, as the game's frame loop is for the game: its events and the
/// test's calls run there one at a time, in order, so that the test reads a state no event is changing.
/// </summary>
internal sealed class PlayerThread : SynchronizationContext, IDisposable
{
    private readonly BlockingCollection<(SendOrPostCallback Run, object? State)> queue = [];

    public PlayerThread(string name)
    {
        var thread = new Thread(Pump) { IsBackground = true, Name = name };
        thread.Start();
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!queue.IsAddingCompleted)
            queue.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException();

    /// <summary>Runs work on the thread; its awaits come back there.</summary>
    public Task<T> RunAsync<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(
            async _ =>
            {
                try
                {
                    done.SetResult(await work());
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            },
            null
        );
        return done.Task;
    }

    public Task RunAsync(Func<Task> work) =>
        RunAsync(async () =>
        {
            await work();
            return true;
        });

    public Task<T> ReadAsync<T>(Func<T> read) => RunAsync(() => Task.FromResult(read()));

    public void Dispose() => queue.CompleteAdding();

    private void Pump()
    {
        SetSynchronizationContext(this);
        foreach (var (run, state) in queue.GetConsumingEnumerable())
            run(state);
    }
}
