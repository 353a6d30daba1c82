using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Inventory;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Functions;

/// <summary>
/// Pays the player who invited the caller one "recommendation": only the inviter that the caller's own "Recommender"
/// record names, never the caller, and once for each invited account.
/// </summary>
internal static class Referral
{
    public const string RecordKey = "Recommender";
    public const string RewardItem = "recommendation";

    public static async Task CompensateAsync(Caller caller, string titleAccountId, Database database)
    {
        var stored = await database.ReadAsync(c =>
            c.QuerySingleOrDefaultAsync<byte[]>(
                "SELECT value FROM records WHERE account_id = @AccountId AND record_key = @key",
                new { caller.AccountId, key = RecordKey }
            )
        );
        Refuse.Unless(
            stored is not null && database.DecodeRecord(stored) == titleAccountId,
            BackendErrorCode.NotAllowed,
            "Only the inviter named in the caller's own record is paid."
        );
        await database.WriteAsync(
            async (c, t) =>
            {
                var recommender = await c.QuerySingleOrDefaultAsync<string>(
                    "SELECT id FROM accounts WHERE title_account_id = @titleAccountId",
                    new { titleAccountId },
                    t
                );
                Refuse.Unless(recommender is not null, BackendErrorCode.AccountNotFound, "The inviter has no account.");
                Refuse.Unless(
                    recommender != caller.AccountId,
                    BackendErrorCode.NotAllowed,
                    "A player cannot invite themselves."
                );
                var first = await c.ExecuteAsync(
                    "INSERT INTO compensations (invitee_id, recommender_id) VALUES (@AccountId, @recommender) ON CONFLICT DO NOTHING",
                    new { caller.AccountId, recommender },
                    t
                );
                Refuse.Unless(
                    first == 1,
                    BackendErrorCode.AlreadyCompensated,
                    "The inviter was paid for this account already."
                );
                await Ledger.GrantAsync(c, t, recommender!, RewardItem, 1);
                return 0;
            }
        );
    }
}
