using System.Data.Common;
using Dapper;
using Quorvale.Protocol;
using Quorvale.Server.Hosting;

namespace Quorvale.Server.Inventory;

/// <summary>
/// Inventory changes inside a caller's transaction. Each change is one guarded statement, so concurrent grants and
/// spends add up exactly, and no amount can go below 0 or past a 32-bit count.
/// </summary>
internal static class Ledger
{
    public const string MembershipPoint = "membership_point";

    private const string GrantSql = """
        INSERT INTO inventory (account_id, item, amount) VALUES (@account, @item, @delta)
        ON CONFLICT (account_id, item) DO UPDATE SET amount = inventory.amount + excluded.amount
        WHERE inventory.amount + excluded.amount <= 2147483647
        RETURNING amount
        """;

    private const string SpendSql = """
        UPDATE inventory SET amount = amount - @amount
        WHERE account_id = @account AND item = @item AND amount >= @amount
        RETURNING amount
        """;

    public static async Task GrantAsync(DbConnection c, DbTransaction t, string account, string item, int amount)
    {
        Refuse.Unless(amount > 0, BackendErrorCode.InvalidAmount, "A grant must be positive.");
        var after = await c.QuerySingleOrDefaultAsync<long?>(
            GrantSql,
            new
            {
                account,
                item,
                delta = (long)amount,
            },
            t
        );
        Refuse.Unless(after is not null, BackendErrorCode.AmountOverflow, $"{item} would pass its largest amount.");
    }

    /// <summary>Gives one of an item that can be owned once; of two racing buyers, the second finds it owned.</summary>
    public static async Task GrantOnceAsync(DbConnection c, DbTransaction t, string account, string item)
    {
        var after = await c.QuerySingleOrDefaultAsync<long?>(
            """
            INSERT INTO inventory (account_id, item, amount) VALUES (@account, @item, 1)
            ON CONFLICT (account_id, item) DO UPDATE SET amount = 1 WHERE inventory.amount = 0
            RETURNING amount
            """,
            new { account, item },
            t
        );
        Refuse.Unless(after is not null, BackendErrorCode.AlreadyOwned, "This item is owned already.");
    }

    public static async Task SpendAsync(DbConnection c, DbTransaction t, string account, string item, int amount)
    {
        Refuse.Unless(amount > 0, BackendErrorCode.InvalidAmount, "A spending must be positive.");
        var after = await c.QuerySingleOrDefaultAsync<long?>(
            SpendSql,
            new
            {
                account,
                item,
                amount = (long)amount,
            },
            t
        );
        Refuse.Unless(after is not null, BackendErrorCode.InsufficientFunds, $"Not enough {item}.");
    }

    /// <summary>True the first time a request id is seen for the account; a resent request then changes nothing.</summary>
    public static async Task<bool> ClaimRequestAsync(DbConnection c, DbTransaction t, string account, string requestId)
    {
        Refuse.Unless(IsValidRequestId(requestId), BackendErrorCode.InvalidRequest, "Invalid request id.");
        var inserted = await c.ExecuteAsync(
            "INSERT INTO handled_requests (account_id, request_id) VALUES (@account, @requestId) ON CONFLICT DO NOTHING",
            new { account, requestId },
            t
        );
        return inserted == 1;
    }

    private static bool IsValidRequestId(string id) =>
        id.Length is > 0 and <= 64 && id.All(k => char.IsAsciiLetterOrDigit(k) || k is '-' or '_');
}
