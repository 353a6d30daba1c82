using Quorvale.Dev.Bench;

namespace Quorvale.Dev.Tests;

/// <summary>The benchmarks that play the whole game, run briefly: they must get through their play, not their limits.</summary>
public sealed class BenchRunTests
{
    /// <summary>A brief run finds screens behind the town's buttons, times each, and weighs an idle town frame.</summary>
    [Fact]
    public async Task OpeningTimesScreensOfTheLargestTown()
    {
        var results = await OpenBench.RunAsync(rounds: 1, screens: 3);
        Assert.Equal(3, results.Count(r => r.Name.StartsWith("open ", StringComparison.Ordinal)));
        Assert.Contains(results, r => r.Name == "town.alloc");
        Assert.All(results, r => Assert.True(r.OursMicroseconds > 0 && r.FloorMicroseconds > 0, r.ToString()));
    }

    /// <summary>A brief run times both views on both screens, ours and the floor, and holds the large one to 60 Hz.</summary>
    [Fact]
    public async Task TownTimesBothViewsOnBothScreens()
    {
        var results = await TownBench.RunAsync(frames: 10);
        Assert.Equal(10, results.Count);
        Assert.Contains(results, r => r.Name == "town 1080x2340 busy p95 of 60 Hz");
        Assert.All(results, r => Assert.True(r.OursMicroseconds > 0 && r.FloorMicroseconds > 0, r.ToString()));
    }

    /// <summary>A brief run visits both hostile towns and the largest valid one from the ranking.</summary>
    [Fact]
    public async Task TourVisitsEachTownFromTheRanking()
    {
        var results = await TourBench.RunAsync(rounds: 1);
        Assert.Equal(["tour crowded", "tour spread"], results.Select(r => r.Name));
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
