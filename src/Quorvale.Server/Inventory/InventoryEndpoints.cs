/*
 * Maps the inventory routes and checks each request against the catalogue or the page limits
 * before touching the database. Reads shape the stored rows into one page, while purchases and
 * spendings run Ledger statements inside one write transaction. Ledger refuses bad amounts and
 * short balances by throwing, so the success reply is reached only when every step passed.
 */
using Dapper;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Accounts;
using Quorvale.Server.Hosting;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Inventory;

/// <summary>The player's inventory: reading it, buying catalogue items with crystals, and spending items.</summary>
internal static class InventoryEndpoints
{
    public const int PageSize = 50;
    private const string CurrencyType = "currency";
    private const string ItemType = "item";

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Routes.Inventory, ReadAsync);
        app.MapPost(Routes.InventoryPurchase, PurchaseAsync);
        app.MapPost(Routes.InventorySubtract, SubtractAsync);
    }

    /// <summary>The first page, currency first; the crystal is always there, at 0 too.</summary>
    private static async Task<InventoryReply> ReadAsync(
        Caller caller,
        Database database,
        Catalogue catalogue,
        int? count
    )
    {
        // A missing count means a full page; 0 or 51 is refused.
        var limit = count ?? PageSize;
        Refuse.Unless(limit is > 0 and <= PageSize, BackendErrorCode.InvalidRequest, "A page holds 1 to 50 items.");
        var rows = (
            await database.ReadAsync(c =>
                c.QueryAsync<(string Item, long Amount)>(
                    "SELECT item, amount FROM inventory WHERE account_id = @AccountId ORDER BY item",
                    caller
                )
            )
        ).ToList();
        // The sum gives 0 when the account has no currency row, which keeps the currency entry
        // present.
        var crystal = rows.Where(row => row.Item == catalogue.Currency).Sum(row => row.Amount);
        var items = new List<InventoryItem> { new(catalogue.Currency, CurrencyType, (int)crystal) };
        // The currency takes one place of the page, so a count of 10 leaves room for 9 other
        // items, and a count of 1 returns the currency alone. The casts to int fit because Ledger
        // keeps amounts within 32 bits.
        items.AddRange(
            rows.Where(row => row.Item != catalogue.Currency)
                .Take(limit - 1)
                .Select(row => new InventoryItem(row.Item, ItemType, (int)row.Amount))
        );
        return new InventoryReply(items);
    }

    private static async Task<IResult> PurchaseAsync(
        Caller caller,
        PurchaseRequest request,
        Database database,
        Catalogue catalogue
    )
    {
        var offer = catalogue.FindCrystalPurchase(request.ItemName);
        Refuse.Unless(offer is not null, BackendErrorCode.UnknownItem, "This item is not sold for crystals.");
        // The price sent by the client is only compared; the amount charged below comes from the
        // catalogue.
        Refuse.Unless(
            offer!.Price == request.Price,
            BackendErrorCode.PriceMismatch,
            "The price differs from the catalogue."
        );
        await database.WriteAsync(
            async (c, t) =>
            {
                // Granting comes first, so a buyer who already owns a one-time item is told that,
                // even when the crystals would not suffice either.
                if (offer.Once)
                    await Ledger.GrantOnceAsync(c, t, caller.AccountId, offer.Item);
                else
                    await Ledger.GrantAsync(c, t, caller.AccountId, offer.Item, 1);
                await Ledger.SpendAsync(c, t, caller.AccountId, catalogue.Currency, offer.Price);
                return 0;
            }
        );
        return Results.NoContent();
    }

    private static async Task<IResult> SubtractAsync(
        Caller caller,
        SubtractRequest request,
        Database database,
        Catalogue catalogue
    )
    {
        Refuse.Unless(catalogue.IsKnownItem(request.ItemName), BackendErrorCode.UnknownItem, "Unknown item.");
        await database.WriteAsync(
            async (c, t) =>
            {
                // The request id is claimed in the same transaction as the spending. A resent id
                // skips the spending and still gets the success reply.
                if (await Ledger.ClaimRequestAsync(c, t, caller.AccountId, request.RequestId))
                    await Ledger.SpendAsync(c, t, caller.AccountId, request.ItemName, request.Amount);
                return 0;
            }
        );
        return Results.NoContent();
    }
}
