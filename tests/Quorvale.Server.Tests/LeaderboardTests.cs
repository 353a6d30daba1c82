using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class LeaderboardTests
{
    private static async Task<List<LeaderboardEntry>> BoardAsync(
        Player player,
        string route,
        string statistic,
        int max
    ) => (await player.GetAsync<LeaderboardReply>($"{route}?statistic={statistic}&max={max}")).Entries;

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task TheLastValueCountsAndTiesGoToTheEarlier(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        var players = new List<Player>();
        foreach (var score in new[] { 905, 710, 305, 710 })
        {
            var player = await server.NewPlayer().LoginAsync();
            await player.CallAsync(FunctionNames.UpdatePlayerStatistic, score);
            server.Time.Advance(TimeSpan.FromSeconds(1));
            players.Add(player);
        }
        await players[0].CallAsync(FunctionNames.UpdatePlayerStatistic, 102);
        await players[1].CallAsync(FunctionNames.UpdatePlayerStatistic, 710);

        var top = await BoardAsync(players[2], Routes.Leaderboard, StatisticNames.Integrated, 100);
        Assert.Equal([players[1].Id, players[3].Id, players[2].Id, players[0].Id], top.Select(e => e.PlayerId));
        Assert.Equal([0, 1, 2, 3], top.Select(e => e.Position));
        Assert.Equal([710, 710, 305, 102], top.Select(e => e.StatValue));

        var weekly = StatisticNames.Weekly(players[0].Login.Profile.Created);
        Assert.Equal(4, (await BoardAsync(players[0], Routes.Leaderboard, weekly, 100)).Count);
        Assert.Empty(await BoardAsync(players[0], Routes.Leaderboard, "NoSuchStatistic", 100));
        Assert.Empty(await BoardAsync(players[0], Routes.LeaderboardAroundPlayer, "NoSuchStatistic", 100));
        players.ForEach(p => p.Dispose());
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AroundThePlayerHoldsTheOwnEntryWithItsPosition(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        var players = new List<Player>();
        for (var i = 0; i < 9; i++)
        {
            var player = await server.NewPlayer().LoginAsync();
            await player.CallAsync(FunctionNames.UpdatePlayerStatistic, 1000 - i * 100);
            players.Add(player);
        }
        using var outsider = await server.NewPlayer().LoginAsync();

        var own = Assert.Single(
            await BoardAsync(players[6], Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 1)
        );
        Assert.Equal((6, players[6].Id), (own.Position, own.PlayerId));
        var around = await BoardAsync(players[6], Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 4);
        Assert.Equal([4, 5, 6, 7], around.Select(e => e.Position));
        var atEnd = await BoardAsync(players[8], Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 4);
        Assert.Equal([5, 6, 7, 8], atEnd.Select(e => e.Position));
        Assert.Empty(await BoardAsync(outsider, Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 4));
        var stats = await outsider.GetAsync<StatisticsReply>($"{Routes.Statistics}?names={StatisticNames.Integrated}");
        Assert.Empty(stats.Statistics);
        Assert.Equal(
            BackendErrorCode.InvalidRequest,
            await Player.RefusalOf(() => BoardAsync(outsider, Routes.Leaderboard, StatisticNames.Integrated, 101))
        );
        players.ForEach(p => p.Dispose());
    }
}
