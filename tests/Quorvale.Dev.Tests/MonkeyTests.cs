using Quorvale.Dev.Monkey;

namespace Quorvale.Dev.Tests;

public sealed class MonkeyTests
{
    /// <summary>A short run of random play from a new profile and from the largest company finds no fault.</summary>
    [Fact]
    public async Task AShortRandomPlayFindsNoFault()
    {
        var output = new StringWriter();
        var result = await MonkeyCommand.RunAsync(first: 1, seeds: 2, steps: 150, output);
        Assert.True(result == 0, output.ToString());
    }
}
