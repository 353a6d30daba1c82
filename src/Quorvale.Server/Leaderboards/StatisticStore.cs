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
    public static async Task SetAsync(DbConnection c, DbTransaction t, string name, string account, int value, long now)
    {
        var args = new
        {
            name,
            account,
            value = (long)value,
            now,
        };
        // The row is locked before its value is read, so that two writes of one player each move it once in the
        // tree; a new row starts with the value -1, which no score has, until the update below.
        var old = await c.QuerySingleAsync<long>(
            """
            INSERT INTO statistics (name, account_id, value, rank_key, updated) VALUES (@name, @account, -1, 1, @now)
            ON CONFLICT (name, account_id) DO UPDATE SET value = statistics.value
            RETURNING value
            """,
            args,
            t
        );
        if (old == value)
            return;
        await c.ExecuteAsync(
            """
            UPDATE statistics SET value = @value, rank_key = -@value, updated = @now
            WHERE name = @name AND account_id = @account
            """,
            args,
            t
        );
        await RankTree.MoveAsync(c, t, name, old < 0 ? null : old, value);
    }

    /// <summary>Takes the account off every board it is on.</summary>
    public static async Task DeleteAllAsync(DbConnection c, DbTransaction t, string account)
    {
        var held = await c.QueryAsync<(string Name, long Value)>(
            "DELETE FROM statistics WHERE account_id = @account RETURNING name, value",
            new { account },
            t
        );
        foreach (var (name, value) in held)
            await RankTree.MoveAsync(c, t, name, value, null);
    }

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
        var ahead = await RankTree.AheadAsync(c, name, -own.RankKey, own.Updated, account);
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
