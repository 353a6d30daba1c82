using Microsoft.Extensions.Logging;

namespace Quorvale.Engine.Loop;

/// <summary>
/// Fire-and-forget work on the frame loop. Nobody awaits it, so its error is logged here; cancellation by its
/// owner's lifetime is a normal end.
/// </summary>
public static class Routine
{
    public static void Start(Func<CancellationToken, Task> routine, CancellationToken lifetime)
    {
        if (lifetime.IsCancellationRequested)
            return;
        Start(() => routine(lifetime));
    }

    public static void Start(Func<Task> routine)
    {
        var loop = FrameLoop.Current;
        using var scope = loop.Context.Enter();
        Task task;
        try
        {
            task = routine();
        }
        catch (Exception e)
        {
            loop.Report(e, routine.Method.Name);
            return;
        }
        task.Forget();
    }

    /// <summary>Lets a started task run on without an awaiter; its error is logged.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompletedSuccessfully)
            return;
        _ = Observe(task, FrameLoop.Current);
    }

    private static async Task Observe(Task task, FrameLoop loop)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception e)
        {
            loop.Report(e, "routine");
        }
    }

    internal static void LogFailure(this ILogger log, Exception e, object where) =>
        log.LogError(e, "{Where} failed", where);
}
