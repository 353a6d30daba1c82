using System.Globalization;
using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>
/// The one owner of the store. Screens start purchases here and learn of their goods from the model's and the
/// inventory's events. A completed purchase is granted, saved, and only then confirmed to the store, so a purchase
/// cut off at any step is handed out again at the next login and pays once.
/// </summary>
public sealed class IAPManager
{
    private const double SaveRetryRealSeconds = 0.5;

    private readonly StoreService store;
    private readonly IBackendScreens screens;
    private readonly Func<bool> isTownLoaded;
    private readonly CancellationToken lifetime;

    /// <summary>The transactions whose grant this login has started.</summary>
    private readonly HashSet<string> granting = [];
    private StoreService? storeController;

    private IAPManager(StoreService store, IBackendScreens screens, Func<bool> isTownLoaded, CancellationToken lifetime)
    {
        this.store = store;
        this.screens = screens;
        this.isTownLoaded = isTownLoaded;
        this.lifetime = lifetime;
        store.PurchaseCompleted += GrantPurchaseAsync;
        store.PurchaseFailed += OnPurchaseFailed;
    }

    public static IAPManager Instance { get; private set; } = null!;

    /// <summary>
    /// The manager of this login. Grants wait until <paramref name="isTownLoaded"/>: purchases handed out again
    /// during the start-up are granted once the town is there to show them.
    /// </summary>
    public static IAPManager CreateInstance(
        StoreService store,
        IBackendScreens screens,
        Func<bool> isTownLoaded,
        CancellationToken lifetime
    ) => Instance = new IAPManager(store, screens, isTownLoaded, lifetime);

    /// <summary>Starts the store's initialisation and the delivery of unconfirmed purchases, and returns.</summary>
    public Task InitiateAsync()
    {
        // Taken now: whatever is granted from here on belongs to this login's deliveries.
        var earlier = Company.Instance.GrantedPurchases.ToArray();
        Routine.Start(_ => InitializeStoreAsync(earlier), lifetime);
        return Task.CompletedTask;
    }

    public bool IsInitialized() => storeController is not null;

    /// <summary>The store's product for a listed id: its title and its price text as the store writes it.</summary>
    public StoreProduct? GetProduct(string productId) => storeController?.Products.GetValueOrDefault(productId);

    /// <summary>Starts a purchase; its end comes as a grant, a failure alert, or nothing for a cancel.</summary>
    public void TryPurchaseProduct(string productId)
    {
        if (storeController is null)
        {
            screens.OpenConfirmAlert(TextReader.GetText(TextCodes.IAPInitializationFailedMessage));
            return;
        }
        storeController.Purchase(productId);
    }

    /// <summary>
    /// Fire-and-forget: grants a completed purchase, once in this login. A purchase made while the start-up's
    /// delivery is on the wire comes twice, from the store and among the unconfirmed ones.
    /// </summary>
    public void GrantPurchaseAsync(StorePurchase purchase)
    {
        if (granting.Add(purchase.TransactionId))
            Routine.Start(token => GrantAsync(purchase, token), lifetime);
    }

    /// <summary>Adds the product's game-side goods; ids without any add nothing.</summary>
    public static void RewardPurchase(string productId, string transactionId) =>
        PurchaseGrants.Grant(Company.Instance, productId, "purchase_" + transactionId);

    private async Task InitializeStoreAsync(string[] earlier)
    {
        if (await store.InitializeAsync())
        {
            storeController = store;
            Log.LogInformation("IAP 초기화 완료");
        }
        else
        {
            Log.LogError(
                "IAP 초기화 실패: {0} ({1})",
                StoreService.PurchasingUnavailable,
                "the store is closed or out of reach"
            );
        }
        IReadOnlyList<StorePurchase> pending;
        try
        {
            pending = await store.DeliverPendingAsync();
        }
        catch (BackendException e)
        {
            Log.LogWarning("Unconfirmed purchases wait for the next login: {Message}", e.Message);
            return;
        }
        var stillPending = pending.Select(p => p.TransactionId).ToHashSet();
        Company.Instance.ForgetPurchases(earlier.Where(id => !stillPending.Contains(id)));
    }

    private async Task GrantAsync(StorePurchase purchase, CancellationToken token)
    {
        await Wait.Until(isTownLoaded, token);
        var company = Company.Instance;
        if (company.MarkPurchaseGranted(purchase.TransactionId))
            RewardPurchase(purchase.ProductId, purchase.TransactionId);
        if (!await SaveAsync(token))
            return;
        try
        {
            await store.ConfirmAsync(purchase.TransactionId);
        }
        catch (BackendException e)
        {
            // The goods are saved with the purchase's id, so its next delivery is only confirmed.
            Log.LogWarning("Purchase {Id} stays unconfirmed: {Message}", purchase.TransactionId, e.Message);
        }
        await InventoryManager.Instance.UpdateInventoryAsync();
        screens.OpenConfirmMessage(TextReader.GetText(TextCodes.PurchaseSuccessMessage));
    }

    /// <summary>Writes the company with the grant; false when this login can no longer save.</summary>
    private static async Task<bool> SaveAsync(CancellationToken token)
    {
        var saves = UserDataManager.Instance;
        saves.TryUploadDataAsync();
        while (!await saves.FlushAsync())
        {
            if (saves.IsStopped)
                return false;
            await Wait.RealSeconds(SaveRetryRealSeconds, token);
        }
        return !saves.IsStopped;
    }

    private void OnPurchaseFailed(string productId, string reason)
    {
        if (reason == StoreService.UserCancelled)
            return;
        if (!screens.IsAlertEmpty)
            screens.CloseAlert();
        screens.OpenConfirmAlert(
            string.Format(
                CultureInfo.CurrentCulture,
                TextReader.GetText(TextCodes.PurchaseFailedMessage),
                productId,
                reason
            )
        );
    }

    private static ILogger Log => FrameLoop.Current.Log;
}
