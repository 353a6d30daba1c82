/*
 * Plays one store scenario over HTTP against a running server, once for each database kind. A
 * transaction id sent many times at once must credit once, a confirmed purchase must leave the
 * pending list, and an unknown product or transaction must be refused with its own code. The steps
 * share one player and build on each other, so their order matters.
 */
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class StoreTests
{
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task APurchaseCreditsOnceAndWaitsUntilConfirmed(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        var catalogue = await player.GetAsync<StoreCatalogueReply>(Routes.StoreCatalogue);
        Assert.True(catalogue.Open);
        Assert.Equal(17, catalogue.Products.Count);

        var purchase = new StorePurchaseRequest("t-1", "vip_package_1");
        // Eight parallel posts carry the same id, t-1. Each must succeed, because PostAsync throws
        // on a refusal and WhenAll passes that on.
        await Task.WhenAll(
            Enumerable.Range(0, 8).Select(_ => player.PostAsync<StorePurchase>(Routes.StorePurchases, purchase))
        );
        await player.PostAsync<StorePurchase>(Routes.StorePurchases, new StorePurchaseRequest("t-2", "crystal_500"));
        // A repeat that credited again would show here as a vip_package above 1.
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["crystal"] = 500,
                ["vip_package"] = 1,
                ["membership_point"] = 35,
            },
            await player.InventoryAsync()
        );

        await player.PostAsync<object>(Routes.StoreConfirm, new StoreConfirmRequest("t-2"));
        // Signing in again shows that the unconfirmed t-1 outlives the login, while the confirmed
        // t-2 is gone.
        await player.LoginAsync();
        var pending = await player.GetAsync<StorePendingReply>(Routes.StorePending);
        Assert.Equal([new StorePurchase("t-1", "vip_package_1")], pending.Purchases);
        Assert.Equal(
            BackendErrorCode.UnknownProduct,
            await Player.RefusalOf(() =>
                player.PostAsync<StorePurchase>(Routes.StorePurchases, new StorePurchaseRequest("t-3", "free_money"))
            )
        );
        Assert.Equal(
            BackendErrorCode.PurchaseNotFound,
            await Player.RefusalOf(() => player.PostAsync<object>(Routes.StoreConfirm, new StoreConfirmRequest("t-9")))
        );
    }
}
