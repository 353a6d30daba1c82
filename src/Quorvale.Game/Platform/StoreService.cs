using Quorvale.Engine.Loop;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Platform;

/// <summary>
/// The store stand-in: a sheet that says plainly that no money is charged, with buy and cancel. A bought product is
/// credited by the server before the game hears of it, and stays pending until the game confirms its own grant; a
/// pending one is handed out again at the next login.
/// </summary>
public sealed class StoreService(BackendClient client, Func<StoreProduct, Task<bool>> showSheet)
{
    public const string UserCancelled = "UserCancelled";
    public const string PurchasingUnavailable = "PurchasingUnavailable";

    private readonly Dictionary<string, StoreProduct> products = [];

    /// <summary>Raised on the frame loop with the purchase's transaction and product.</summary>
    public event Action<StorePurchase>? PurchaseCompleted;

    /// <summary>The product id and the reason's name.</summary>
    public event Action<string, string>? PurchaseFailed;

    public bool IsInitialized { get; private set; }

    public IReadOnlyDictionary<string, StoreProduct> Products => products;

    /// <summary>Reads the catalogue; false when the server cannot be reached or its operator closed the store.</summary>
    public async Task<bool> InitializeAsync()
    {
        StoreCatalogueReply catalogue;
        try
        {
            catalogue = await client.GetAsync<StoreCatalogueReply>(Routes.StoreCatalogue);
        }
        catch (BackendException)
        {
            return false;
        }
        products.Clear();
        foreach (var product in catalogue.Products)
            products[product.ProductId] = product;
        return IsInitialized = catalogue.Open;
    }

    public void Purchase(string productId) => Routine.Start(() => PurchaseAsync(productId));

    /// <summary>Tells the server the game has granted the purchase, so it is not handed out again.</summary>
    public Task ConfirmAsync(string transactionId) =>
        client.PostAsync<object>(Routes.StoreConfirm, new StoreConfirmRequest(transactionId));

    /// <summary>Hands out again every purchase that was credited but never confirmed, and returns them.</summary>
    public async Task<IReadOnlyList<StorePurchase>> DeliverPendingAsync()
    {
        var pending = await client.GetAsync<StorePendingReply>(Routes.StorePending);
        foreach (var purchase in pending.Purchases)
            PurchaseCompleted?.Invoke(purchase);
        return pending.Purchases;
    }

    private async Task PurchaseAsync(string productId)
    {
        if (!IsInitialized || !products.TryGetValue(productId, out var product))
        {
            PurchaseFailed?.Invoke(productId, PurchasingUnavailable);
            return;
        }
        if (!await showSheet(product))
        {
            PurchaseFailed?.Invoke(productId, UserCancelled);
            return;
        }
        StorePurchase purchase;
        try
        {
            purchase = await client.PostAsync<StorePurchase>(
                Routes.StorePurchases,
                new StorePurchaseRequest(Guid.NewGuid().ToString(), productId)
            );
        }
        catch (BackendException e)
        {
            PurchaseFailed?.Invoke(
                productId,
                e.Code == BackendErrorCode.StoreClosed ? PurchasingUnavailable : e.Code.ToString()
            );
            return;
        }
        PurchaseCompleted?.Invoke(purchase);
    }
}
