using Quorvale.Game.Shell;

namespace Quorvale.Game.Tests.Shell;

public sealed class CountingTextTests
{
    /// <summary>A 48th of the change per frame at 60 frames a second, truncated, and never less than one unit.</summary>
    [Theory]
    [InlineData(96, 2)]
    [InlineData(10, 1)]
    [InlineData(3, 1)]
    [InlineData(-10, -1)]
    [InlineData(-1500, -31)]
    [InlineData(1_000_000, 20833)]
    public void A_count_moves_a_48th_of_the_change_each_frame(long change, long step) =>
        Assert.Equal(step, CountingText.Step(change));
}
