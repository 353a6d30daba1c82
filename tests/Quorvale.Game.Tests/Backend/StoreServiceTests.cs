/*
 * Takes one account through a purchase, a refusal and a redelivery, with the store client talking
 * to a live test server. The steps share that account and must stay in order: the redelivery at
 * the end expects the purchase made at the start, still unconfirmed. Results arrive through
 * events, which the test collects in lists while it steps the world.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class StoreServiceTests
{
    [Fact]
    public async Task ABoughtProductIsCreditedAndHandedOutAgainUntilConfirmed()
    {
        await using var server = await LiveServer.StartAsync();
        using var world = new BackendWorld(new ScriptedHandler());
        using var client = await server.LoginAsync(world, "ann");
        var answer = true;
        // The callback reads the captured variable on each call, so setting it to false later
        // makes the same store decline.
        var store = new StoreService(client, _ => Task.FromResult(answer));
        var completed = new List<StorePurchase>();
        var failed = new List<(string, string)>();
        store.PurchaseCompleted += completed.Add;
        store.PurchaseFailed += (product, reason) => failed.Add((product, reason));
        Assert.True(await world.RunAsync(() => store.InitializeAsync()));
        Assert.Equal(17, store.Products.Count);

        using (world.Loop.Context.Enter())
            store.Purchase("vip_package_1");
        await world.StepUntilAsync(() => completed.Count == 1);
        InventoryManager.CreateInstance(new PendingRequests(null), world.Session.Lifetime);
        await world.RunAsync(() => InventoryManager.Instance.InitiateAsync());
        Assert.True(InventoryManager.Instance.HasItem("vip_package"));

        answer = false;
        using (world.Loop.Context.Enter())
        {
            store.Purchase("crystal_500");
            // Both calls fail for different reasons, and the list is compared in order, so the
            // declined purchase must report first.
            store.Purchase("no_such_product");
        }
        await world.StepUntilAsync(() => failed.Count == 2);
        Assert.Equal(
            [("crystal_500", StoreService.UserCancelled), ("no_such_product", StoreService.PurchasingUnavailable)],
            failed
        );

        var again = new List<StorePurchase>();
        // A second service starts without the first one's state. Equality with the whole earlier
        // list also shows that the declined purchase is not handed out.
        var nextLogin = new StoreService(client, _ => Task.FromResult(true));
        nextLogin.PurchaseCompleted += again.Add;
        await world.RunAsync(() => nextLogin.DeliverPendingAsync());
        Assert.Equal(completed, again);
        await world.RunAsync(() => nextLogin.ConfirmAsync(completed[0].TransactionId));
        again.Clear();
        await world.RunAsync(() => nextLogin.DeliverPendingAsync());
        Assert.Empty(again);
    }
}
