/*
 * Serves the product list and carries a purchase from recording to confirmation. PurchaseAsync
 * inserts a row keyed by account and transaction id and grants the goods in the same database
 * transaction, so both land or neither does. PendingAsync lists the rows still unconfirmed, and
 * ConfirmAsync marks one as confirmed. Only a new purchase needs the store to be open; pending
 * ones can still be listed and confirmed after it closes.
 */
using Dapper;
using Microsoft.Extensions.Options;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Inventory;
using Quorvale.Server.Storage;
using Quorvale.Server.TitleData;

namespace Quorvale.Server.Store;

/// <summary>
/// The store stand-in, where no money is charged. A purchase credits its items and membership points once per
/// transaction, before the game hears of it; the game confirms after its own grant, and a purchase left unconfirmed
/// is handed out again at the next login.
/// </summary>
internal static class StoreEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.StoreCatalogue, Catalogue);
        app.MapPost(Routes.StorePurchases, PurchaseAsync);
        app.MapGet(Routes.StorePending, PendingAsync);
        app.MapPost(Routes.StoreConfirm, ConfirmAsync);
    }

    /// <summary>
    /// Products are listed even while the store is closed; the flag in the reply tells the game
    /// which it is.
    /// </summary>
    private static StoreCatalogueReply Catalogue(Catalogue catalogue, IOptionsMonitor<TitleSettings> settings) =>
        new(
            settings.CurrentValue.StoreOpen,
            catalogue.Products.Select(p => new StoreProduct(p.ProductId, p.Title, p.PriceText)).ToList()
        );

    private static async Task<StorePurchase> PurchaseAsync(
        Caller caller,
        StorePurchaseRequest request,
        Database database,
        Catalogue catalogue,
        IOptionsMonitor<TitleSettings> settings,
        TimeProvider time
    )
    {
        Refuse.Unless(settings.CurrentValue.StoreOpen, BackendErrorCode.StoreClosed, "The store is closed.");
        var product = catalogue.FindProduct(request.ProductId);
        Refuse.Unless(product is not null, BackendErrorCode.UnknownProduct, "Unknown product.");
        // Accepts 1 to 64 ASCII letters, digits or hyphens: "a1-B2" passes, while an empty id or
        // "a_b" is refused.
        Refuse.Unless(
            request.TransactionId.Length is > 0 and <= 64
                && request.TransactionId.All(k => char.IsAsciiLetterOrDigit(k) || k == '-'),
            BackendErrorCode.InvalidRequest,
            "Invalid transaction id."
        );
        await database.WriteAsync(
            async (c, t) =>
            {
                // The row count tells a new purchase from a repeat: 1 when the row went in, 0 when
                // it conflicts with one already there. Checking with a separate read first would
                // let two equal requests both grant.
                var first = await c.ExecuteAsync(
                    """
                    INSERT INTO store_purchases (account_id, transaction_id, product_id, confirmed, created)
                    VALUES (@account, @TransactionId, @ProductId, 0, @now) ON CONFLICT DO NOTHING
                    """,
                    new
                    {
                        account = caller.AccountId,
                        request.TransactionId,
                        product!.ProductId,
                        now = time.NowStored(),
                    },
                    t
                );
                // A repeat grants nothing and is not an error, so the game can safely send the
                // same purchase again after a lost reply. The returned 0 only fills WriteAsync's
                // result.
                if (first == 0)
                    return 0;
                foreach (var (item, amount) in product.Grants)
                    await Ledger.GrantAsync(c, t, caller.AccountId, item, amount);
                if (product.MembershipPoints > 0)
                    await Ledger.GrantAsync(c, t, caller.AccountId, Ledger.MembershipPoint, product.MembershipPoints);
                return 0;
            }
        );
        // Reads the product back instead of echoing the request. If "t1" was first sent for
        // product A and is sent again for B, nothing is granted for B and the reply names A.
        var stored = await database.ReadAsync(c =>
            c.QuerySingleAsync<string>(
                "SELECT product_id FROM store_purchases WHERE account_id = @AccountId AND transaction_id = @TransactionId",
                new { caller.AccountId, request.TransactionId }
            )
        );
        return new StorePurchase(request.TransactionId, stored);
    }

    private static async Task<StorePendingReply> PendingAsync(Caller caller, Database database)
    {
        var rows = await database.ReadAsync(c =>
            c.QueryAsync<(string TransactionId, string ProductId)>(
                "SELECT transaction_id, product_id FROM store_purchases WHERE account_id = @AccountId AND confirmed = 0 ORDER BY created",
                caller
            )
        );
        return new StorePendingReply(rows.Select(r => new StorePurchase(r.TransactionId, r.ProductId)).ToList());
    }

    private static async Task<IResult> ConfirmAsync(Caller caller, StoreConfirmRequest request, Database database)
    {
        // The account is part of the search, so a transaction id belonging to another player
        // counts as not found.
        var found = await database.ReadAsync(c =>
            c.ExecuteScalarAsync<long>(
                "SELECT COUNT(*) FROM store_purchases WHERE account_id = @AccountId AND transaction_id = @TransactionId",
                new { caller.AccountId, request.TransactionId }
            )
        );
        Refuse.Unless(found == 1, BackendErrorCode.PurchaseNotFound, "No such purchase.");
        // Setting the flag again changes nothing, so confirming twice gives the same answer as
        // confirming once.
        await database.WriteAsync(
            (c, t) =>
                c.ExecuteAsync(
                    "UPDATE store_purchases SET confirmed = 1 WHERE account_id = @AccountId AND transaction_id = @TransactionId",
                    new { caller.AccountId, request.TransactionId },
                    t
                )
        );
        return Results.NoContent();
    }
}
