using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Accounts;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Friends;

internal static class FriendEndpoints
{
    public static void Map(IEndpointRouteBuilder app) => app.MapGet(Routes.Friends, ListAsync);

    /// <summary>
    /// Each entry's profile lists the all-time score-and-level statistic first. When a player was last seen is told
    /// only to their confirmed friends, never across a request that has not been answered.
    /// </summary>
    private static async Task<FriendsReply> ListAsync(Caller caller, Database database)
    {
        var rows = await database.ReadAsync(c => FriendStore.ListAsync(c, caller.AccountId));
        return new FriendsReply(
            rows.Select(row => new FriendEntry(
                    row.FriendId,
                    row.DisplayName,
                    [row.Tag],
                    new EntryProfile(
                        row.AvatarUrl,
                        row.DisplayName,
                        row.Tag == FriendStore.Confirmed ? Clock.FromStored(row.LastLogin) : null,
                        row.Score is null ? [] : [new StatisticValue(StatisticNames.Integrated, (int)row.Score.Value)]
                    )
                ))
                .ToList()
        );
    }
}
