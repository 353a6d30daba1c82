using System.Data.Common;
using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Hosting;

namespace Quorvale.Server.Friends;

/// <summary>
/// A friendship is two entries, one on each side, whose tags say where the pair stands: "requestee" on the side that
/// asked and "requester" on the side asked, then "confirmed" on both.
/// </summary>
internal static class FriendStore
{
    public const string Confirmed = "confirmed";
    public const string Requester = "requester";
    public const string Requestee = "requestee";
    public const int MaxEntries = 200;

    public static async Task RequestAsync(DbConnection c, DbTransaction t, string me, string other)
    {
        Refuse.Unless(me != other, BackendErrorCode.NotAllowed, "A player cannot befriend themselves.");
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
        foreach (var side in new[] { me, other })
        {
            var count = await c.ExecuteScalarAsync<long>(
                "SELECT COUNT(*) FROM friends WHERE account_id = @side",
                new { side },
                t
            );
            Refuse.Unless(count < MaxEntries, BackendErrorCode.TooManyFriends, "The friends list is full.");
        }
        const string Insert = "INSERT INTO friends (account_id, friend_id, tag) VALUES (@a, @b, @tag)";
        await c.ExecuteAsync(
            Insert,
            new
            {
                a = me,
                b = other,
                tag = Requestee,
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
            },
            t
        );
    }

    public static async Task AcceptAsync(DbConnection c, DbTransaction t, string me, string other)
    {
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
