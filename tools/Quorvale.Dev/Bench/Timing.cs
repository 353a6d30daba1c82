using System.Diagnostics;

namespace Quorvale.Dev.Bench;

internal static class Timing
{
    /// <summary>
    /// Completed calls a second of two sides, each called by <paramref name="clients"/> loops: both warm up untimed
    /// first, then they take turns in short slices for <paramref name="duration"/> each, so that a slow patch of the
    /// disk or the machine falls on both sides alike instead of on whichever ran second.
    /// </summary>
    public static async Task<(double Ours, double Floor)> AlternatingThroughputAsync(
        int clients,
        TimeSpan duration,
        Func<int, Task> ours,
        Func<int, Task> floor
    )
    {
        var slice = TimeSpan.FromSeconds(1);
        await CountCallsAsync(clients, slice, ours);
        await CountCallsAsync(clients, slice, floor);
        var sides = new[] { ours, floor };
        var calls = new long[2];
        var seconds = new double[2];
        for (var turn = 0; turn < 2 * Math.Max(1, (int)(duration / slice)); turn++)
        {
            var (count, elapsed) = await CountCallsAsync(clients, slice, sides[turn % 2]);
            calls[turn % 2] += count;
            seconds[turn % 2] += elapsed.TotalSeconds;
        }
        return (calls[0] / seconds[0], calls[1] / seconds[1]);
    }

    private static async Task<(long Calls, TimeSpan Elapsed)> CountCallsAsync(
        int clients,
        TimeSpan duration,
        Func<int, Task> call
    )
    {
        var stopwatch = Stopwatch.StartNew();
        var counts = new long[clients];
        await Task.WhenAll(
            Enumerable
                .Range(0, clients)
                .Select(async client =>
                {
                    while (stopwatch.Elapsed < duration)
                    {
                        await call(client);
                        counts[client]++;
                    }
                })
        );
        return (counts.Sum(), stopwatch.Elapsed);
    }

    /// <summary>Mean milliseconds of one call made <paramref name="count"/> times in a row, after a warm-up.</summary>
    public static async Task<double> MeanMillisecondsAsync(int count, Func<Task> call)
    {
        for (var i = 0; i < count / 10 + 1; i++)
            await call();
        var stopwatch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
            await call();
        return stopwatch.Elapsed.TotalMilliseconds / count;
    }
}
