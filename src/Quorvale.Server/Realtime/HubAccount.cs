using Dapper;
using Quorvale.Server.Accounts;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Realtime;

/// <summary>
/// The account behind a hub connection, read once when it connects. Names, backend ids and avatars that others see
/// come from here, never from what the client claims.
/// </summary>
public sealed record HubAccount(string AccountId, string? DisplayName, string? AvatarUrl)
{
    private const string ItemKey = nameof(HubAccount);

    public static HubAccount Of(HttpContext context) => (HubAccount)context.Items[ItemKey]!;

    /// <summary>Lets only logged-in players reach the hubs: the negotiation and the connection both carry the ticket.</summary>
    public static async Task CheckAsync(HttpContext context, RequestDelegate next)
    {
        var caller = await Caller.BindAsync(context);
        var database = context.RequestServices.GetRequiredService<Database>();
        var row = await database.ReadAsync(c =>
            c.QuerySingleAsync<(string? DisplayName, string? AvatarUrl)>(
                "SELECT display_name AS DisplayName, avatar_url AS AvatarUrl FROM accounts WHERE id = @AccountId",
                caller!
            )
        );
        context.Items[ItemKey] = new HubAccount(caller!.AccountId, row.DisplayName, row.AvatarUrl);
        await next(context);
    }
}
