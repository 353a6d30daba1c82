using System.Data.Common;
using Dapper;

namespace Quorvale.Server.Leaderboards;

/// <summary>
/// Player statistics and their boards. Order: higher value first, then whoever reached that value earlier, then id.
/// </summary>
internal static class StatisticStore
{
    public const int MaxStatisticNameLength = 64;

    private const string EntryColumns = """
        s.account_id AS PlayerId, s.value AS Value, a.display_name AS DisplayName, a.avatar_url AS AvatarUrl
        FROM statistics s JOIN accounts a ON a.id = s.account_id
        """;

    /// <summary>The last value sent counts; sending the value it already has keeps its place among ties.</summary>
    public static Task SetAsync(DbConnection c, DbTransaction t, string name, string account, int value, long now) =>
        c.ExecuteAsync(
            """
            INSERT INTO statistics (name, account_id, value, rank_key, updated) VALUES (@name, @account, @value, -@value, @now)
            ON CONFLICT (name, account_id) DO UPDATE SET
                updated = CASE WHEN statistics.value = excluded.value THEN statistics.updated ELSE excluded.updated END,
                value = excluded.value,
                rank_key = excluded.rank_key
            """,
            new
            {
                name,
                account,
                value = (long)value,
                now,
            },
            t
        );

    public static async Task<List<(string Name, long Value)>> ValuesOfAsync(
        DbConnection c,
        string oneOfNames,
        string account,
        string[] names
    ) =>
        (
            await c.QueryAsync<(string, long)>(
                $"SELECT name, value FROM statistics WHERE account_id = @account AND name {oneOfNames}",
                new { account, names }
            )
        ).ToList();

    public static async Task<List<EntryRow>> TopAsync(DbConnection c, string name, int max) =>
        (
            await c.QueryAsync<EntryRow>(
                $"SELECT {EntryColumns} WHERE s.name = @name ORDER BY s.rank_key, s.updated, s.account_id LIMIT @max",
                new { name, max }
            )
        ).ToList();

    /// <summary>
    /// Up to <paramref name="max"/> entries with the player's own among them, about as many before as after it, and
    /// the board position of the first; the player's own entry comes first when <paramref name="max"/> is 1.
    /// </summary>
    public static async Task<(int FirstPosition, List<EntryRow> Entries)> AroundAsync(
        DbConnection c,
        string name,
        string account,
        int max
    )
    {
        var own = await c.QuerySingleOrDefaultAsync<OwnRow>(
            "SELECT rank_key AS RankKey, updated AS Updated FROM statistics WHERE name = @name AND account_id = @account",
            new { name, account }
        );
        if (own is null)
            return (0, []);
        var args = new
        {
            name,
            account,
            own.RankKey,
            own.Updated,
            max,
        };
        const string Ahead = "(s.rank_key, s.updated, s.account_id) < (@RankKey, @Updated, @account)";
        const string Behind = "(s.rank_key, s.updated, s.account_id) >= (@RankKey, @Updated, @account)";
        var ahead = await c.ExecuteScalarAsync<long>(
            """
            SELECT (SELECT COUNT(*) FROM statistics s WHERE s.name = @name AND s.rank_key < @RankKey)
                 + (SELECT COUNT(*) FROM statistics s
                    WHERE s.name = @name AND s.rank_key = @RankKey AND (s.updated, s.account_id) < (@Updated, @account))
            """,
            args
        );
        var before = (
            await c.QueryAsync<EntryRow>(
                $"SELECT {EntryColumns} WHERE s.name = @name AND {Ahead} ORDER BY s.rank_key DESC, s.updated DESC, s.account_id DESC LIMIT @max",
                args
            )
        )
            .Reverse()
            .ToList();
        var after = (
            await c.QueryAsync<EntryRow>(
                $"SELECT {EntryColumns} WHERE s.name = @name AND {Behind} ORDER BY s.rank_key, s.updated, s.account_id LIMIT @max",
                args
            )
        ).ToList();
        var takeBefore = Math.Min(before.Count, Math.Max(max / 2, max - after.Count));
        var window = before.Skip(before.Count - takeBefore).Concat(after).Take(max).ToList();
        return ((int)ahead - takeBefore, window);
    }

    private sealed record OwnRow(long RankKey, long Updated);

    public sealed record EntryRow(string PlayerId, long Value, string? DisplayName, string? AvatarUrl);
}
