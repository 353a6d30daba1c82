/*
 * Turns the Authorization header of a request into the account behind it, or refuses the call.
 * ASP.NET Core finds BindAsync by its name and signature and runs it before the endpoint's
 * handler. The ticket is looked up by hash, then its expiry, its account and its state are checked
 * in that order.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Hosting;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Accounts;

/// <summary>The logged-in player of a call, found from its ticket; a parameter of this type makes a call need a login.</summary>
public sealed record Caller(string AccountId, string TicketHash, DateTime Created)
{
    /// <summary>
    /// The left join keeps a ticket whose account row is gone; its Created then reads as null,
    /// which BindAsync answers as a deleted account instead of an unknown ticket.
    /// </summary>
    private const string FindSql = """
        SELECT t.account_id AS AccountId, t.state AS State, t.expires AS Expires, a.created AS Created
        FROM tickets t LEFT JOIN accounts a ON a.id = t.account_id
        WHERE t.ticket_hash = @hash
        """;

    public static async ValueTask<Caller?> BindAsync(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        if (!header.StartsWith(Routes.TicketScheme, StringComparison.Ordinal))
            throw Refuse.With(BackendErrorCode.NotAuthenticated, "No login ticket.");
        var hash = Secrets.Hash(header[Routes.TicketScheme.Length..]);
        var database = context.RequestServices.GetRequiredService<Database>();
        var now = context.RequestServices.GetRequiredService<TimeProvider>().NowStored();
        var row = await database.ReadAsync(c => c.QuerySingleOrDefaultAsync<TicketRow>(FindSql, new { hash }));
        if (row is null || row.Expires <= now)
            throw Refuse.With(BackendErrorCode.NotAuthenticated, "The login ticket is unknown or expired.");
        if (row.State == TicketStates.Deleted || row.Created is null)
            throw Refuse.With(BackendErrorCode.AccountDeleted, "The account was deleted.");
        // Tested after deletion, so an ended ticket of a deleted account reports AccountDeleted,
        // not LoginEnded.
        if (row.State == TicketStates.Ended)
            throw Refuse.With(BackendErrorCode.LoginEnded, "A newer login ended this one.");
        context.RequestServices.GetRequiredService<KnownTickets>().Add(hash);
        return new Caller(row.AccountId, hash, Clock.FromStored(row.Created.Value));
    }

    private sealed record TicketRow(string AccountId, long State, long Expires, long? Created);
}
