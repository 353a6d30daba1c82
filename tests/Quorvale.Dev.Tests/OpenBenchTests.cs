using Quorvale.Dev.Bench;

namespace Quorvale.Dev.Tests;

public sealed class OpenBenchTests
{
    /// <summary>A brief run finds screens behind the town's buttons, times each, and weighs an idle town frame.</summary>
    [Fact]
    public async Task ABriefRunTimesScreensOfTheLargestTown()
    {
        var results = await OpenBench.RunAsync(rounds: 1, slowest: 3, screens: 3);
        Assert.Equal(3, results.Count(r => r.Name.StartsWith("open ", StringComparison.Ordinal)));
        Assert.Contains(results, r => r.Name == "town.alloc");
        Assert.All(results, r => Assert.True(r.OursMicroseconds > 0 && r.FloorMicroseconds > 0, r.ToString()));
    }
}
