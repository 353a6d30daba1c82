using System.Net;
using System.Net.Http.Json;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Model;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Inventory;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// A company with an inventory and an open store, for the shop's screens: the backend is a handler that answers
/// the inventory and the catalogue as the server would, from the server's own catalogue.
/// </summary>
public static class StagedShop
{
    /// <summary>Crystal purchases sent to the staged backend; each waits for the answer given here, at once when absent.</summary>
    public static Func<Task>? PurchaseAnswer { get; set; }

    /// <summary>How many crystal purchases reached the staged backend since the last preparation.</summary>
    public static int Purchases { get; private set; }

    public static Company Prepare(GalleryStage stage, int level, int crystals, params (string Item, int Amount)[] items)
    {
        var company = GameOnStage.Prepare(stage);
        PurchaseAnswer = null;
        Purchases = 0;
        for (var i = 0; i < level; i++)
            company.UpgradeLevel();
        var client = new BackendClient(new Uri("http://gallery.invalid/"), new Answers(crystals, items));
        BackendManager.CreateInstance(client);
        InventoryManager.CreateInstance(new PendingRequests(null), stage.Lifetime);
        Run(stage, () => InventoryManager.Instance.InitiateAsync());
        MembershipManager.CreateInstance(stage.Lifetime);
        IAPManager.CreateInstance(
            new StoreService(client, _ => Task.FromResult(false)),
            new LayerBackendScreens(),
            () => true,
            stage.Lifetime
        );
        Run(stage, () => IAPManager.Instance.InitiateAsync());
        Run(stage, () => Task.CompletedTask, IAPManager.Instance.IsInitialized);
        return company;
    }

    /// <summary>Runs backend work on the stage's loop until it is done, and its error if it failed.</summary>
    internal static void Run(GalleryStage stage, Func<Task> work, Func<bool>? done = null)
    {
        Task task;
        using (stage.Loop.Context.Enter())
            task = work();
        for (var frame = 0; !(task.IsCompleted && (done?.Invoke() ?? true)); frame++)
        {
            if (frame > 600)
                throw new TimeoutException("The staged backend did not answer.");
            stage.Loop.RunFrame();
        }
        task.GetAwaiter().GetResult();
    }

    private sealed class Answers(int crystals, (string Item, int Amount)[] items) : HttpMessageHandler
    {
        private static readonly Catalogue Catalogue = Catalogue.Load();

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (request.RequestUri!.AbsolutePath == Routes.InventoryPurchase)
            {
                Purchases++;
                if (PurchaseAnswer is { } answer)
                    await answer().ConfigureAwait(false);
            }
            return Answer(request);
        }

        private HttpResponseMessage Answer(HttpRequestMessage request) =>
            (
                request.RequestUri!.AbsolutePath switch
                {
                    Routes.Inventory => Json(
                        new InventoryReply([
                            new(InventoryManager.Crystal, "currency", crystals),
                            .. items.Select(i => new InventoryItem(i.Item, "item", i.Amount)),
                        ])
                    ),
                    Routes.StoreCatalogue => Json(
                        new StoreCatalogueReply(
                            true,
                            Catalogue.Products.Select(p => new StoreProduct(p.ProductId, p.Title, p.PriceText)).ToList()
                        )
                    ),
                    Routes.StorePending => Json(new StorePendingReply([])),
                    _ => new HttpResponseMessage(HttpStatusCode.NoContent),
                }
            );

        private static HttpResponseMessage Json(object reply) =>
            new(HttpStatusCode.OK) { Content = JsonContent.Create(reply) };
    }
}
