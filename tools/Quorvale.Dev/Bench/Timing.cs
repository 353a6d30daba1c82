using System.Diagnostics;

namespace Quorvale.Dev.Bench;

internal static class Timing
{
    /// <summary>Completed calls a second when <paramref name="clients"/> loops call for <paramref name="duration"/>.</summary>
    public static async Task<double> ThroughputAsync(int clients, TimeSpan duration, Func<int, Task> call)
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
        return counts.Sum() / stopwatch.Elapsed.TotalSeconds;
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
