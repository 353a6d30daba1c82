using Quorvale.Dev.Bench;

namespace Quorvale.Dev.Tests;

/// <summary>The benchmarks that play the whole game, run briefly: they must get through their play, not their limits.</summary>
public sealed class BenchRunTests
{
    /// <summary>A brief run finds screens behind the town's buttons, times each, and weighs an idle town frame.</summary>
    [Fact]
    public async Task OpeningTimesScreensOfTheLargestTown()
    {
        var results = await OpenBench.RunAsync(rounds: 1, slowest: 3, screens: 3);
        Assert.Equal(3, results.Count(r => r.Name.StartsWith("open ", StringComparison.Ordinal)));
        Assert.Contains(results, r => r.Name == "town.alloc");
        Assert.All(results, r => Assert.True(r.OursMicroseconds > 0 && r.FloorMicroseconds > 0, r.ToString()));
    }

    /// <summary>Ten scene changes, the plaza among them, and a log-in from the title are weighed.</summary>
    [Fact]
    public async Task MemoryGoesThroughSceneChangesAndALogIn()
    {
        var results = await MemoryBench.RunAsync(frames: 60, changes: 10);
        Assert.Equal(["memory town", "memory.changes heap", "memory.changes resident"], results.Select(r => r.Name));
        Assert.True(results[0].OursMicroseconds > 0, results[0].ToString());
    }
}
