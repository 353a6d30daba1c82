/*
 * Measures how much slower leaderboard reads are than a plain profile read, at two board sizes.
 * Each size gets its own temporary folder, database and embedded server, which are gone before the
 * next size starts. SeedAsync writes the players straight into SQLite, then one BenchClient logs
 * in, posts a score and makes the timed calls in sequence. The profile call's mean is the floor
 * for both results.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Quorvale.Protocol;
using Quorvale.Server;

namespace Quorvale.Dev.Bench;

/// <summary>
/// Boards of 100,000 and of 1,000,000 players: the top 100 and the 100 around a player in the middle, each against the
/// plainest call that still checks the login, all measured one after another from one client.
/// </summary>
internal static class RankBench
{
    private const int Calls = 300;
    private const double Limit = 20;

    public static async Task<IReadOnlyList<BenchResult>> RunAsync() =>
        [.. await RunAsync(100_000, ""), .. await RunAsync(1_000_000, " 1m")];

    private static async Task<IReadOnlyList<BenchResult>> RunAsync(int players, string suffix)
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-bench-").FullName;
        var database = $"Data Source={Path.Combine(folder, "bench.db")}";
        try
        {
            await using var host = await ServerHost.StartAsync(
                new ServerOptions
                {
                    Urls = "http://127.0.0.1:0",
                    Database = database,
                    RequestsPerSecond = 0,
                    Embedded = true,
                }
            );
            // The server starts first because the seeding only inserts and relies on the tables
            // being there already.
            await SeedAsync(database, players);
            using var player = await BenchClient.LoginAsync(host.Address);
            // Seeded scores run from 1 to 999,999, spread evenly, so 500050 puts this player near
            // the middle of the board, where the call for the ranks around it has neighbours on
            // both sides.
            using (
                var content = new StringContent(
                    """{"parameter":500050}""",
                    System.Text.Encoding.UTF8,
                    "application/json"
                )
            )
                (
                    await player.Http.PostAsync($"{Routes.Functions}/{FunctionNames.UpdatePlayerStatistic}", content)
                ).EnsureSuccessStatusCode();

            var plain = await Timing.MeanMillisecondsAsync(Calls, () => player.GetOkAsync(Routes.Profile));
            var board = $"?statistic={StatisticNames.Integrated}&max=100";
            var top = await Timing.MeanMillisecondsAsync(Calls, () => player.GetOkAsync(Routes.Leaderboard + board));
            var around = await Timing.MeanMillisecondsAsync(
                Calls,
                () => player.GetOkAsync(Routes.LeaderboardAroundPlayer + board)
            );
            // The means are in milliseconds and BenchResult defaults to microseconds, hence the
            // factor 1000: 0.4 ms is passed as 400.
            return
            [
                new BenchResult("ranks-top" + suffix, top * 1000, plain * 1000, Limit),
                new BenchResult("ranks-around" + suffix, around * 1000, plain * 1000, Limit),
            ];
        }
        finally
        {
            // Pooled connections can keep the database file open after they are disposed, which
            // would make deleting the folder fail on Windows.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Players straight into the tables, scores spread evenly with many ties, and the board's rank tree counted from
    /// them by the server's own schema script.
    /// </summary>
    private static async Task SeedAsync(string database, int count)
    {
        await using var connection = new SqliteConnection(database);
        await connection.OpenAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // The fixed seed gives the same scores on every run. The query below is lazy and draws as
        // it is enumerated, so going through it a second time would yield different scores.
        var random = new Random(100);
        var players = Enumerable
            .Range(0, count)
            .Select(i => new
            {
                id = $"B{i:D15}",
                title = $"T{i:D15}",
                device = $"D{i:D15}",
                name = $"Co{i}",
                value = (long)random.Next(0, 10_000) * 100 + random.Next(1, 100),
                updated = (long)i,
            });
        // Dapper runs both inserts once per player; the shared transaction spares a commit for
        // each. The rank key is the negated score, so ascending keys put the highest score first:
        // 900 becomes -900, ahead of -100.
        await connection.ExecuteAsync(
            """
            INSERT INTO accounts (id, title_account_id, device_hash, display_name, display_name_key, created, last_login)
            VALUES (@id, @title, @device, @name, @name, 0, 0);
            INSERT INTO statistics (name, account_id, value, rank_key, updated)
            VALUES ('ScoreAndLevel_Integrated', @id, @value, -@value, @updated);
            """,
            players,
            transaction
        );
        // Runs after the inserts and in their transaction, so it sees the uncommitted rows and
        // commits together with them.
        await connection.ExecuteAsync(TreeCountScript(), transaction: transaction);
        await transaction.CommitAsync();
    }

    private static string TreeCountScript()
    {
        // The name must match the embedded resource exactly; otherwise the stream is null and the
        // StreamReader constructor throws.
        using var script = typeof(ServerHost).Assembly.GetManifestResourceStream(
            "Quorvale.Server.Leaderboards.StatisticsRankTreeCount.sql"
        )!;
        return new StreamReader(script).ReadToEnd();
    }
}
