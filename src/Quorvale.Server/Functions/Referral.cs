using System.Text.Json;
using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Inventory;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Functions;

/// <summary>
/// Pays the player who invited the caller one "recommendation": only the inviter whose link the caller's account was
/// opened through (kept when the account was made), only once the caller's saved company has reached the referral
/// level, and once for each invited account. What the caller's own records say of an inviter proves nothing.
/// </summary>
internal static class Referral
{
    public const string RewardItem = "recommendation";
    public const int RequiredLevel = 13;

    public static async Task CompensateAsync(Caller caller, string titleAccountId, Database database)
    {
        var (inviter, company) = await database.ReadAsync(c =>
            c.QuerySingleOrDefaultAsync<(string? Inviter, byte[]? Company)>(
                """
                SELECT i.id, r.value
                FROM accounts a
                JOIN accounts i ON i.id = a.invited_by AND i.title_account_id = @titleAccountId
                LEFT JOIN records r ON r.account_id = a.id AND r.record_key = @key
                WHERE a.id = @AccountId
                """,
                new
                {
                    caller.AccountId,
                    titleAccountId,
                    key = Records.TourRecord.SourceKey,
                }
            )
        );
        Refuse.Unless(
            inviter is not null,
            BackendErrorCode.NotAllowed,
            "Only the inviter whose link opened the caller's account is paid."
        );
        Refuse.Unless(
            company is not null && LevelOf(database.DecodeRecord(company)) >= RequiredLevel,
            BackendErrorCode.NotAllowed,
            "The invited company has not reached the referral level."
        );
        await database.WriteAsync(
            async (c, t) =>
            {
                var first = await c.ExecuteAsync(
                    "INSERT INTO compensations (invitee_id, recommender_id) VALUES (@AccountId, @inviter) ON CONFLICT DO NOTHING",
                    new { caller.AccountId, inviter },
                    t
                );
                Refuse.Unless(
                    first == 1,
                    BackendErrorCode.AlreadyCompensated,
                    "The inviter was paid for this account already."
                );
                await Ledger.GrantAsync(c, t, inviter!, RewardItem, 1);
                return 0;
            }
        );
    }

    /// <summary>The saved company's level; 0 when the record is not a JSON object or has none.</summary>
    private static int LevelOf(string company)
    {
        try
        {
            using var document = JsonDocument.Parse(company);
            return JsonMembers.IntOf(document.RootElement, "level");
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
