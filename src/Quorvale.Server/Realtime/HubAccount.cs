using Dapper;
using Quorvale.Server.Accounts;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Realtime;

/// <summary>
/// The account behind a hub connection, as it was when last read. Names, backend ids and avatars that others see
/// come from here, never from what the client claims.
/// </summary>
public sealed record HubAccount(string AccountId, string? DisplayName, string? AvatarUrl)
{
    private const string ItemKey = nameof(HubAccount);

    private const string CurrentSql = """
        SELECT a.display_name AS DisplayName, a.avatar_url AS AvatarUrl
        FROM tickets t JOIN accounts a ON a.id = t.account_id
        WHERE t.ticket_hash = @TicketHash AND t.state = @active AND t.expires > @now
        """;

    /// <summary>The login a connection was opened with.</summary>
    public static Caller CallerOf(HttpContext context) => (Caller)context.Items[ItemKey]!;

    /// <summary>Lets only logged-in players reach the hubs: the negotiation and the connection both carry the ticket.</summary>
    public static async Task CheckAsync(HttpContext context, RequestDelegate next)
    {
        context.Items[ItemKey] = await Caller.BindAsync(context);
        await next(context);
    }

    /// <summary>The account of the login as it is now, or null once that login has ended or the account is gone.</summary>
    public static async Task<HubAccount?> ReadAsync(Database database, TimeProvider time, Caller caller)
    {
        var args = new
        {
            caller.TicketHash,
            active = TicketStates.Active,
            now = time.NowStored(),
        };
        var row = await database.ReadAsync(c => c.QuerySingleOrDefaultAsync<Row>(CurrentSql, args));
        return row is null ? null : new HubAccount(caller.AccountId, row.DisplayName, row.AvatarUrl);
    }

    private sealed record Row(string? DisplayName, string? AvatarUrl);
}
