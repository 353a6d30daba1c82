/*
 * Checks the leaderboard over HTTP: its order, its ties, the window of entries around one player,
 * and the move of an older database to the rank tree. Each test starts its own server on the
 * backend named by its parameter, logs players in, sends scores through the UpdatePlayerStatistic
 * function and reads boards back through BoardAsync. Ties depend on when a score was sent, so the
 * order of the calls and the steps of the server's clock are part of the test data. Positions
 * count from zero and are compared with the index in the list of players or in the whole board.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Storage;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class LeaderboardTests
{
    /// <summary>
    /// Both leaderboard routes take the same query and give the same reply, so the route alone
    /// decides between the top of the board and the window around the calling player.
    /// </summary>
    private static async Task<List<LeaderboardEntry>> BoardAsync(
        Player player,
        string route,
        string statistic,
        int max
    ) => (await player.GetAsync<LeaderboardReply>($"{route}?statistic={statistic}&max={max}")).Entries;

    /// <summary>
    /// Player 0 falls from 905 to 102 because a later, lower score replaces the earlier one.
    /// Players 1 and 3 tie at 710, and player 1 stays ahead, which gives the order 1, 3, 2, 0.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task TheLastValueCountsAndTiesGoToTheEarlier(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        var players = new List<Player>();
        foreach (var score in new[] { 905, 710, 305, 710 })
        {
            var player = await server.NewPlayer().LoginAsync();
            await player.CallAsync(FunctionNames.UpdatePlayerStatistic, score);
            // Gives each score its own moment; without the step the two scores of 710 would share
            // a time and the tie would have no earlier sender.
            server.Time.Advance(TimeSpan.FromSeconds(1));
            players.Add(player);
        }
        await players[0].CallAsync(FunctionNames.UpdatePlayerStatistic, 102);
        // Sending the same value again must not count as a newer score: if it did, player 1 would
        // drop behind player 3.
        await players[1].CallAsync(FunctionNames.UpdatePlayerStatistic, 710);

        var top = await BoardAsync(players[2], Routes.Leaderboard, StatisticNames.Integrated, 100);
        Assert.Equal([players[1].Id, players[3].Id, players[2].Id, players[0].Id], top.Select(e => e.PlayerId));
        Assert.Equal([0, 1, 2, 3], top.Select(e => e.Position));
        Assert.Equal([710, 710, 305, 102], top.Select(e => e.StatValue));

        // The week is taken from the account's creation time as the server gave it, so the name
        // fits the server's clock and not that of the machine running the test.
        var weekly = StatisticNames.Weekly(players[0].Login.Profile.Created);
        Assert.Equal(4, (await BoardAsync(players[0], Routes.Leaderboard, weekly, 100)).Count);
        // A statistic nobody has a score for gives an empty board on both routes, not a refusal.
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
            // The scores run 1000, 900, down to 200, so there are no ties and a player's index in
            // the list is also the expected position.
            await player.CallAsync(FunctionNames.UpdatePlayerStatistic, 1000 - i * 100);
            players.Add(player);
        }
        using var outsider = await server.NewPlayer().LoginAsync();

        var own = Assert.Single(
            await BoardAsync(players[6], Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 1)
        );
        Assert.Equal((6, players[6].Id), (own.Position, own.PlayerId));
        // A window of four around position 6 holds two entries above the player and one below: 4,
        // 5, 6, 7.
        var around = await BoardAsync(players[6], Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 4);
        Assert.Equal([4, 5, 6, 7], around.Select(e => e.Position));
        // The last player has nobody below, so the window slides up to stay full: 5 to 8 and not
        // just 6 to 8.
        var atEnd = await BoardAsync(players[8], Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 4);
        Assert.Equal([5, 6, 7, 8], atEnd.Select(e => e.Position));
        // The outsider never sent a score, so there is no own entry to build a window around and
        // the reply is empty.
        Assert.Empty(await BoardAsync(outsider, Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 4));
        var stats = await outsider.GetAsync<StatisticsReply>($"{Routes.Statistics}?names={StatisticNames.Integrated}");
        Assert.Empty(stats.Statistics);
        // A max of 100 is accepted in the other tests, so 101 is the first value past the limit
        // and must be refused outright, not cut down to 100.
        Assert.Equal(
            BackendErrorCode.InvalidRequest,
            await Player.RefusalOf(() => BoardAsync(outsider, Routes.Leaderboard, StatisticNames.Integrated, 101))
        );
        players.ForEach(p => p.Dispose());
    }

    /// <summary>
    /// Positions around a player agree with the whole board in its order, after random scores with many ties (some
    /// sent twice, some at the same moment, some at once), values on both sides of the tree's digit edges, and a
    /// deleted account.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AroundThePlayerAgreesWithTheWholeBoard(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        // The fixed seed makes the sequence of players, values and clock steps repeat from run to
        // run, so a failure can be reproduced.
        var random = new Random(7);
        int[] values = [0, 1, 15, 16, 17, 255, 256, 4096, 70_000, 70_001, 1_048_576, int.MaxValue - 1, int.MaxValue];
        var players = new List<Player>();
        for (var i = 0; i < 30; i++)
            players.Add(await server.NewPlayer().LoginAsync());
        for (var i = 0; i < 120; i++)
        {
            // About one score in three is a small number from 0 to 99; the others come from the
            // thirteen listed values, which makes ties frequent.
            var value = random.Next(3) == 0 ? random.Next(0, 100) : values[random.Next(values.Length)];
            await players[random.Next(players.Count)].CallAsync(FunctionNames.UpdatePlayerStatistic, value);
            // The step is 0, 1 or 2 milliseconds, so some neighbouring scores fall on the same
            // moment and their tie can't be settled by time alone.
            server.Time.Advance(TimeSpan.FromMilliseconds(random.Next(3)));
        }
        // Some players send several scores at once, as a game that lost its connection might on its return.
        await Task.WhenAll(
            players
                .Take(5)
                .SelectMany(p => values.Take(6).Select(v => p.CallAsync(FunctionNames.UpdatePlayerStatistic, v)))
        );
        var leaver = players.First();
        // The score makes sure the leaver is on the board just before the deletion; otherwise its
        // absence later would prove nothing.
        await leaver.CallAsync(FunctionNames.UpdatePlayerStatistic, values[4]);
        await leaver.CallAsync(FunctionNames.DeleteTitlePlayerAccount, leaver.Id);
        players.Remove(leaver);

        foreach (
            var statistic in new[]
            {
                StatisticNames.Integrated,
                StatisticNames.Weekly(players[0].Login.Profile.Created),
            }
        )
        {
            // At most 29 players are left, so a max of 100 returns the whole board, which then
            // serves as the reference for each window.
            var board = await BoardAsync(players[0], Routes.Leaderboard, statistic, 100);
            // A player listed twice would mean that one of the scores sent at once had left an
            // older entry behind.
            Assert.Equal(board.Count, board.Select(e => e.PlayerId).Distinct().Count());
            Assert.DoesNotContain(board, e => e.PlayerId == leaver.Id);
            foreach (var player in players)
            {
                var around = await BoardAsync(player, Routes.LeaderboardAroundPlayer, statistic, 5);
                var own = around.FindIndex(e => e.PlayerId == player.Id);
                // The random draws may have passed a player over. Such a player must get an empty
                // window and be missing from the whole board too.
                if (own < 0)
                {
                    Assert.Empty(around);
                    Assert.DoesNotContain(board, e => e.PlayerId == player.Id);
                    continue;
                }
                // The window's first position is used as an index into the board: a window
                // starting at 12 with five entries must equal board entries 12 to 16.
                var expected = board.Skip(around[0].Position).Take(around.Count);
                Assert.Equal(
                    expected.Select(e => (e.Position, e.PlayerId)),
                    around.Select(e => (e.Position, e.PlayerId))
                );
            }
        }
        players.ForEach(p => p.Dispose());
    }

    /// <summary>A board kept before ranks were counted in a tree gets its tree, ties and all, when the server updates.</summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ABoardFromBeforeTheRankTreeRanksTheSameAfterTheUpdate(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        var players = new List<Player>();
        // Holds two pairs of ties, 305 and 710, and the neighbours 15 and 16; the clock isn't
        // moved between the scores.
        foreach (var score in new[] { 305, 710, 16, 710, 15, 305 })
        {
            var player = await server.NewPlayer().LoginAsync();
            await player.CallAsync(FunctionNames.UpdatePlayerStatistic, score);
            players.Add(player);
        }
        // Takes the database back to its state before the tree: the table goes, the index returns,
        // and the script's row is deleted so that the next start runs the script again.
        await using (var database = await Database.OpenAsync(server.Database, CancellationToken.None))
            await database.WriteAsync(
                (c, t) =>
                    c.ExecuteAsync(
                        """
                        DROP TABLE rank_tree;
                        CREATE INDEX statistics_count ON statistics (name, rank_key);
                        DELETE FROM schemaversions WHERE scriptname LIKE '%StatisticsRankTree%.sql';
                        """,
                        transaction: t
                    )
            );
        // The restart has to follow the change in storage, since the missing script is applied
        // when the server starts.
        await server.RestartAsync();
        var before = players;
        players = [];
        foreach (var player in before)
        {
            // Logs the same accounts in again by their device secrets, at the address the server
            // has after its restart.
            players.Add(await new Player(server.Host.Address, player.DeviceSecret).LoginAsync());
            player.Dispose();
        }

        var board = await BoardAsync(players[0], Routes.Leaderboard, StatisticNames.Integrated, 100);
        Assert.Equal([710, 710, 305, 305, 16, 15], board.Select(e => e.StatValue));
        foreach (var player in players)
        {
            var own = Assert.Single(
                await BoardAsync(player, Routes.LeaderboardAroundPlayer, StatisticNames.Integrated, 1)
            );
            // The board's order gives the expected rank, so the rebuilt tree must agree with it
            // for tied players as well.
            Assert.Equal(board.FindIndex(e => e.PlayerId == player.Id), own.Position);
        }
        players.ForEach(p => p.Dispose());
    }
}
