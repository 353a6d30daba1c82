using System.Data.Common;
using Dapper;
using Npgsql;
using Quorvale.Protocol;
using Quorvale.Server.Hosting;

namespace Quorvale.Server.Friends;

/// <summary>
/// A friendship is two entries, one on each side, whose tags say where the pair stands: "requestee" on the side that
/// asked and "requester" on the side asked, then "confirmed" on both. Only confirmed friends fill a list; requests
/// waiting for a player are held to a number of their own, the oldest giving way, and one account may ask only a
/// few times a minute, so no crowd of new accounts can shut a player out of making friends.
/// </summary>
internal static class FriendStore
{
    public const string Confirmed = "confirmed";
    public const string Requester = "requester";
    public const string Requestee = "requestee";
    public const int MaxEntries = 200;
    public const int MaxWaitingRequests = 50;
    public const int MaxRequestsAMinute = 5;
    private const long Minute = 60_000;

    public static async Task RequestAsync(DbConnection c, DbTransaction t, string me, string other, long now)
    {
        Refuse.Unless(me != other, BackendErrorCode.NotAllowed, "A player cannot befriend themselves.");
        await LockPairAsync(c, t, me, other);
        var exists = await c.ExecuteScalarAsync<long>(
            "SELECT COUNT(*) FROM accounts WHERE id = @other",
            new { other },
            t
        );
        Refuse.Unless(exists == 1, BackendErrorCode.AccountNotFound, "No such player.");
        var pair = await c.ExecuteScalarAsync<long>(
            "SELECT COUNT(*) FROM friends WHERE (account_id = @me AND friend_id = @other) OR (account_id = @other AND friend_id = @me)",
            new { me, other },
            t
        );
        Refuse.Unless(pair == 0, BackendErrorCode.FriendEntryExists, "These players already have entries.");
        await RefuseFullListsAsync(c, t, me, other);
        await TakeRequestSlotAsync(c, t, me, now);
        var waiting = await c.QueryAsync<string>(
            "SELECT friend_id FROM friends WHERE account_id = @other AND tag = @Requester ORDER BY since, friend_id",
            new { other, Requester },
            t
        );
        foreach (var oldest in waiting.SkipLast(MaxWaitingRequests - 1))
            await RemoveAsync(c, t, other, oldest);
        const string Insert = "INSERT INTO friends (account_id, friend_id, tag, since) VALUES (@a, @b, @tag, @now)";
        await c.ExecuteAsync(
            Insert,
            new
            {
                a = me,
                b = other,
                tag = Requestee,
                now,
            },
            t
        );
        await c.ExecuteAsync(
            Insert,
            new
            {
                a = other,
                b = me,
                tag = Requester,
                now,
            },
            t
        );
    }

    /// <summary>
    /// Holds both accounts until the transaction ends, always in the same order, so that the counts a request or an
    /// accept checks (the asker's minute, the lists, the waiting requests) are not read by two of them at once.
    /// SQLite writes one transaction at a time anyway.
    /// </summary>
    private static Task LockPairAsync(DbConnection c, DbTransaction t, string me, string other) =>
        c is NpgsqlConnection
            ? c.ExecuteAsync(
                "SELECT id FROM accounts WHERE id = @me OR id = @other ORDER BY id FOR UPDATE",
                new { me, other },
                t
            )
            : Task.CompletedTask;

    private static async Task RefuseFullListsAsync(DbConnection c, DbTransaction t, string me, string other)
    {
        foreach (var side in new[] { me, other })
        {
            var count = await c.ExecuteScalarAsync<long>(
                "SELECT COUNT(*) FROM friends WHERE account_id = @side AND tag = @Confirmed",
                new { side, Confirmed },
                t
            );
            Refuse.Unless(count < MaxEntries, BackendErrorCode.TooManyFriends, "The friends list is full.");
        }
    }

    /// <summary>Counts a request sent now against the minute before it; a refused request counts for nothing.</summary>
    private static async Task TakeRequestSlotAsync(DbConnection c, DbTransaction t, string me, long now)
    {
        var args = new
        {
            me,
            now,
            since = now - Minute,
        };
        await c.ExecuteAsync("DELETE FROM friend_requests WHERE account_id = @me AND sent <= @since", args, t);
        var sent = await c.ExecuteScalarAsync<long>(
            "SELECT COUNT(*) FROM friend_requests WHERE account_id = @me",
            args,
            t
        );
        Refuse.Unless(
            sent < MaxRequestsAMinute,
            BackendErrorCode.TooManyRequests,
            "Too many friend requests; wait a minute."
        );
        await c.ExecuteAsync("INSERT INTO friend_requests (account_id, sent) VALUES (@me, @now)", args, t);
    }

    public static async Task AcceptAsync(DbConnection c, DbTransaction t, string me, string other)
    {
        await LockPairAsync(c, t, me, other);
        await RefuseFullListsAsync(c, t, me, other);
        var waiting = await c.ExecuteAsync(
            "UPDATE friends SET tag = @Confirmed WHERE account_id = @me AND friend_id = @other AND tag = @Requester",
            new
            {
                me,
                other,
                Confirmed,
                Requester,
            },
            t
        );
        Refuse.Unless(waiting == 1, BackendErrorCode.NoFriendRequest, "No request from this player is waiting.");
        await c.ExecuteAsync(
            "UPDATE friends SET tag = @Confirmed WHERE account_id = @other AND friend_id = @me",
            new
            {
                me,
                other,
                Confirmed,
            },
            t
        );
    }

    public static Task RemoveAsync(DbConnection c, DbTransaction t, string me, string other) =>
        c.ExecuteAsync(
            "DELETE FROM friends WHERE (account_id = @me AND friend_id = @other) OR (account_id = @other AND friend_id = @me)",
            new { me, other },
            t
        );

    public static async Task<List<FriendRow>> ListAsync(DbConnection c, string me) =>
        (
            await c.QueryAsync<FriendRow>(
                $"""
                SELECT f.friend_id AS FriendId, f.tag AS Tag, a.display_name AS DisplayName, a.avatar_url AS AvatarUrl,
                       a.last_login AS LastLogin, s.value AS Score
                FROM friends f
                JOIN accounts a ON a.id = f.friend_id
                LEFT JOIN statistics s ON s.account_id = f.friend_id AND s.name = '{StatisticNames.Integrated}'
                WHERE f.account_id = @me
                ORDER BY a.display_name, f.friend_id
                """,
                new { me }
            )
        ).ToList();

    public sealed record FriendRow(
        string FriendId,
        string Tag,
        string? DisplayName,
        string? AvatarUrl,
        long LastLogin,
        long? Score
    );
}
