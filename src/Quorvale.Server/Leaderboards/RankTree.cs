using System.Data.Common;
using System.Text;
using Dapper;

namespace Quorvale.Server.Leaderboards;

/// <summary>
/// Counts of a board's players by the prefixes of their values (the rank_tree table), so that the players ahead of
/// one are found in a bounded number of index reads: on each level, the siblings of the value's own prefix that hold
/// greater values. Values are never negative and fit 32 bits.
/// </summary>
internal static class RankTree
{
    private const int Levels = 8;
    private const int DigitBits = 4;
    private const long LastDigit = (1 << DigitBits) - 1;

    /// <summary>Players with a greater value, and among those with the same value whoever got it earlier.</summary>
    private static readonly string AheadSql = BuildAheadSql();

    private static long PrefixOf(long value, int depth) => value >> ((Levels - depth) * DigitBits);

    /// <summary>How many players come before the one holding <paramref name="value"/> since <paramref name="updated"/>.</summary>
    public static Task<long> AheadAsync(DbConnection c, string name, long value, long updated, string account)
    {
        var args = new DynamicParameters(
            new
            {
                name,
                rankKey = -value,
                updated,
                account,
            }
        );
        for (var depth = 1; depth <= Levels; depth++)
        {
            var prefix = PrefixOf(value, depth);
            args.Add($"p{depth}", prefix);
            args.Add($"e{depth}", prefix | LastDigit);
        }
        return c.ExecuteScalarAsync<long>(AheadSql, args);
    }

    private static string BuildAheadSql()
    {
        var sql = new StringBuilder("SELECT ");
        for (var depth = 1; depth <= Levels; depth++)
            sql.Append(
                $"(SELECT COALESCE(SUM(players), 0) FROM rank_tree WHERE name = @name AND depth = {depth} AND prefix > @p{depth} AND prefix <= @e{depth}) + "
            );
        sql.Append(
            """
            (SELECT COUNT(*) FROM statistics s WHERE s.name = @name AND s.rank_key = @rankKey
                AND (s.updated, s.account_id) < (@updated, @account))
            """
        );
        return sql.ToString();
    }

    /// <summary>
    /// Moves one player from <paramref name="from"/> to <paramref name="to"/>; null is off the board. Nodes change in
    /// the order of their keys, so that two writers of one board never wait on each other in a circle.
    /// </summary>
    public static Task MoveAsync(DbConnection c, DbTransaction t, string name, long? from, long? to)
    {
        var sql = new StringBuilder();
        var args = new DynamicParameters(new { name });
        var nodes = 0;
        for (var depth = 1; depth <= Levels; depth++)
        {
            var left = from is { } f ? PrefixOf(f, depth) : (long?)null;
            var joined = to is { } v ? PrefixOf(v, depth) : (long?)null;
            if (left == joined)
                continue;
            foreach (var (prefix, delta) in new[] { (left, -1), (joined, 1) }.OrderBy(n => n.Item1))
            {
                if (prefix is not { } p)
                    continue;
                var key = $"n{nodes++}";
                args.Add(key, p);
                sql.Append(
                    delta > 0
                        ? $"""
                        INSERT INTO rank_tree (name, depth, prefix, players) VALUES (@name, {depth}, @{key}, 1)
                        ON CONFLICT (name, depth, prefix) DO UPDATE SET players = rank_tree.players + 1;

                        """
                        : $"""
                        UPDATE rank_tree SET players = players - 1 WHERE name = @name AND depth = {depth} AND prefix = @{key};
                        DELETE FROM rank_tree WHERE name = @name AND depth = {depth} AND prefix = @{key} AND players = 0;

                        """
                );
            }
        }
        return sql.Length == 0 ? Task.CompletedTask : c.ExecuteAsync(sql.ToString(), args, t);
    }
}
