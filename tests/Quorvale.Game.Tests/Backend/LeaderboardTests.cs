/*
 * Tests how IntegratedLeaderboardManager loads the top entries, the player's statistic and the
 * player's own entry, and how a stored value splits into level and score. Each manager test
 * scripts HTTP answers by method and path, then runs the manager on a BackendWorld's frame loop.
 * Answers must be set before the call that needs them, since a request without one throws.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class LeaderboardTests
{
    private static LeaderboardEntry Entry(int position, int value) =>
        new(position, value, $"P{position}", $"Co{position}", new EntryProfile(null, $"Co{position}", null, []));

    [Fact]
    public async Task AReloadThatFailsHalfWayKeepsTheLastCompleteOne()
    {
        var handler = new ScriptedHandler();
        using var world = new BackendWorld(handler);
        handler.Answer("GET /leaderboards/top", new LeaderboardReply([Entry(0, 905), Entry(1, 507)]));
        handler.Answer("GET /statistics", new StatisticsReply([new StatisticValue(StatisticNames.Integrated, 507)]));
        handler.Answer("GET /leaderboards/around-player", new LeaderboardReply([Entry(1, 507)]));
        var board = IntegratedLeaderboardManager.CreateInstance();
        Assert.False(board.IsCurrentLeaderboardValid());
        await world.RunAsync(() => board.InitiateAsync());
        Assert.Equal((2, true, 1), (board.Leaderboard!.Count, board.HasPlayerStatistic, board.MyRankingData!.Position));

        await world.StepSecondsAsync(240);
        // The new top has one entry and can be read, but the statistic is refused; still finding
        // two entries below shows that the replies are not applied one by one.
        handler.Answer("GET /leaderboards/top", new LeaderboardReply([Entry(0, 1001)]));
        handler.Refuse("GET /statistics", BackendErrorCode.StorageUnavailable);
        await Assert.ThrowsAsync<Quorvale.Game.Platform.BackendException>(() =>
            world.RunAsync(() => board.UpdateLeaderboardAsync())
        );
        Assert.Equal(2, board.Leaderboard!.Count);
        Assert.True(board.HasPlayerStatistic);
        // The clock is now 301 seconds past the complete load but only 61 past the failed one,
        // which must not renew the validity.
        await world.StepSecondsAsync(61);
        Assert.False(board.IsCurrentLeaderboardValid());
    }

    [Fact]
    public async Task APlayerWithoutAValueStillSeesTheTopAndNoOwnEntryIsRead()
    {
        var handler = new ScriptedHandler();
        using var world = new BackendWorld(handler);
        handler.Answer("GET /leaderboards/top", new LeaderboardReply([]));
        handler.Answer("GET /statistics", new StatisticsReply([]));
        var board = IntegratedLeaderboardManager.CreateInstance();
        await world.RunAsync(() => board.UpdateLeaderboardAsync());
        Assert.Empty(board.Leaderboard!);
        Assert.True(board.IsCurrentLeaderboardValid());
        Assert.False(board.HasPlayerStatistic);
        Assert.Equal(0, handler.Count("GET /leaderboards/around-player"));
    }

    /// <summary>
    /// The last two digits are the level and the rest the score, so 507 is level 7 with score 5; 00
    /// stands for level 100, so 500 is level 100 with score 5.
    /// </summary>
    [Theory]
    [InlineData(507, 7, 5)]
    [InlineData(500, 100, 5)]
    [InlineData(1207, 7, 12)]
    public void AValueIsTheScoreFollowedByTheLevel(int value, int level, long score) =>
        Assert.Equal((level, score), (ScoreAndLevel.Level(value), ScoreAndLevel.Score(value)));
}
