/*
 * Serves a player's own statistics and two views of a board: its top and the stretch around the
 * caller. Handlers validate names and sizes first, then read through StatisticStore, which decides
 * the order of entries. ToEntry turns each row into a reply entry, with positions counted from 0.
 */
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Leaderboards;

/// <summary>Boards over a statistic; an unknown statistic is simply an empty board.</summary>
internal static class LeaderboardEndpoints
{
    public const int MaxResults = 100;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.Statistics, ReadOwnAsync);
        app.MapGet(Routes.Leaderboard, TopAsync);
        app.MapGet(Routes.LeaderboardAroundPlayer, AroundAsync);
    }

    private static async Task<StatisticsReply> ReadOwnAsync(Caller caller, string names, Database database)
    {
        // Empty parts are dropped, so "a,,b" asks for two names, while "," leaves none and is
        // refused.
        var wanted = names.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Refuse.Unless(
            wanted.Length is > 0 and <= 8 && wanted.All(IsValidName),
            BackendErrorCode.InvalidRequest,
            "Invalid statistic names."
        );
        var values = await database.ReadAsync(c =>
            StatisticStore.ValuesOfAsync(c, database.OneOf("@names"), caller.AccountId, wanted)
        );
        // A statistic the player has no row for is left out of the reply, not sent as 0.
        return new StatisticsReply(values.Select(v => new StatisticValue(v.Name, (int)v.Value)).ToList());
    }

    private static async Task<LeaderboardReply> TopAsync(Caller caller, string statistic, int max, Database database)
    {
        Check(statistic, max);
        var rows = await database.ReadAsync(c => StatisticStore.TopAsync(c, statistic, max));
        return new LeaderboardReply(rows.Select((row, index) => ToEntry(statistic, index, row)).ToList());
    }

    private static async Task<LeaderboardReply> AroundAsync(Caller caller, string statistic, int max, Database database)
    {
        Check(statistic, max);
        var (first, rows) = await database.ReadAsync(c =>
            StatisticStore.AroundAsync(c, statistic, caller.AccountId, max)
        );
        // The store returns the position of the first row, not the player's. With 12 players
        // ahead, a max of 5 and enough entries behind, the window starts at 10 and the player
        // stands third, at 12. A player who is not on the board gets an empty list.
        return new LeaderboardReply(rows.Select((row, index) => ToEntry(statistic, first + index, row)).ToList());
    }

    /// <summary>
    /// Only ASCII letters, digits and underscores pass, up to the store's length limit; an empty
    /// name fails.
    /// </summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= StatisticStore.MaxStatisticNameLength
        && name.All(k => char.IsAsciiLetterOrDigit(k) || k == '_');

    private static void Check(string statistic, int max)
    {
        Refuse.Unless(IsValidName(statistic), BackendErrorCode.InvalidRequest, "Invalid statistic name.");
        Refuse.Unless(max is > 0 and <= MaxResults, BackendErrorCode.InvalidRequest, "A board holds 1 to 100 entries.");
    }

    /// <summary>
    /// The row's value appears twice, as the entry's own value and as the single statistic in the
    /// profile.
    /// </summary>
    private static LeaderboardEntry ToEntry(string statistic, int position, StatisticStore.EntryRow row) =>
        new(
            position,
            (int)row.Value,
            row.PlayerId,
            row.DisplayName,
            new EntryProfile(row.AvatarUrl, row.DisplayName, null, [new StatisticValue(statistic, (int)row.Value)])
        );
}
