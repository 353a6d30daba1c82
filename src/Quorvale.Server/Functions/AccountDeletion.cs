/*
 * Erases an account in one write: the caller's id is checked first, then the statistics and the
 * listed statements run under the same transaction.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Leaderboards;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Functions;

/// <summary>Deletes the caller, and only the caller: records, name, ranks, friendships, inventory and logins.</summary>
internal static class AccountDeletion
{
    /// <summary>
    /// Run in this order, with the account's own row last, after the rows that refer to it by id. A
    /// friendship is stored as one entry on each side, so both columns are matched. Tickets are
    /// kept and only marked as deleted.
    /// </summary>
    private static readonly string[] Statements =
    [
        "DELETE FROM records WHERE account_id = @id",
        "DELETE FROM friends WHERE account_id = @id OR friend_id = @id",
        "DELETE FROM friend_requests WHERE account_id = @id",
        "DELETE FROM inventory WHERE account_id = @id",
        "DELETE FROM store_purchases WHERE account_id = @id",
        "DELETE FROM handled_requests WHERE account_id = @id",
        "UPDATE tickets SET state = @deleted WHERE account_id = @id",
        "DELETE FROM accounts WHERE id = @id",
    ];

    public static Task DeleteAsync(Caller caller, string backendId, Database database)
    {
        // The id sent only confirms the choice: the statements below use the caller's own id.
        Refuse.Unless(
            backendId == caller.AccountId,
            BackendErrorCode.NotAllowed,
            "A player may delete only their own account."
        );
        var args = new { id = caller.AccountId, deleted = TicketStates.Deleted };
        return database.WriteAsync(
            async (c, t) =>
            {
                await StatisticStore.DeleteAllAsync(c, t, caller.AccountId);
                foreach (var statement in Statements)
                    await c.ExecuteAsync(statement, args, t);
                return 0;
            }
        );
    }
}
