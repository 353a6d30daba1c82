using Quorvale.Dev.Monkey;

namespace Quorvale.Dev.Tests;

public sealed class MonkeyTests
{
    /// <summary>
    /// A short run of random play from the largest company and from a mid-game one, each with a restart and a lost
    /// server, finds no fault.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task AShortRandomPlayWithARestartAndAnOutageFindsNoFault(int seed)
    {
        var report = await MonkeyRun.RunAsync(seed, steps: 150);

        Assert.True(report.Fault is null, report.Fault);
        Assert.True(
            report.Restarts >= 1 && report.Outages >= 1,
            $"{report.Restarts} restarts, {report.Outages} outages"
        );
        Assert.Contains("MainScene", report.Screens);
    }
}
