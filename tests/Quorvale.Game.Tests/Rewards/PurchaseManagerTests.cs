/*
 * Sends purchases through IAPManager against a live server and checks that each is granted and
 * announced once, even when the connection breaks halfway or the same purchase arrives twice.
 * LogInAsync rebuilds the game's static managers over a given world and folder, so calling it
 * again with a new world acts as a restart. Tests hold grants back through the townLoaded
 * callback, then release them and step the loop for a fixed time or until a condition holds. The
 * outcome is read from the recorded messages, the company and the inventory.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Time;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class PurchaseManagerTests
{
    /// <summary>
    /// Looked up at each read, since the text table is only loaded inside LogInAsync; read it after
    /// a login.
    /// </summary>
    internal static string Success => "message: " + TextReader.GetText(TextCodes.PurchaseSuccessMessage);

    /// <summary>One login as the start-up makes it, with the town loaded once <paramref name="townLoaded"/> says so.</summary>
    internal static async Task LogInAsync(BackendWorld world, string folder, Func<bool>? townLoaded = null)
    {
        // The order matters to whoever changes it: texts come first, then each manager is created
        // and its start awaited before the next one. The managers are static, so a second login
        // replaces those of the first.
        GameResources.Index = Content.Assets.Index;
        TextReader.LoadTextData();
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);
        await world.RunAsync(() => UserDataManager.Instance.InitiateAsync());
        // The callback answers whether the purchase goes ahead; true accepts it, and the last test
        // passes false to act out a cancel.
        var store = new StoreService(BackendManager.Instance.Client, _ => Task.FromResult(true));
        IAPManager.CreateInstance(store, world.Screens, townLoaded ?? (() => true), world.Session.Lifetime);
        await world.RunAsync(() => IAPManager.Instance.InitiateAsync());
        InventoryManager.CreateInstance(new PendingRequests(folder), world.Session.Lifetime);
        await world.RunAsync(() => InventoryManager.Instance.InitiateAsync());
        MembershipManager.CreateInstance(world.Session.Lifetime);
        // The end of InitiateAsync is not taken as readiness; the loop is stepped until the
        // purchase manager reports it.
        await world.StepUntilAsync(IAPManager.Instance.IsInitialized);
    }

    /// <summary>
    /// The rows follow the order in which a purchase reaches the server, so each one leaves it a
    /// step further on than the row before.
    /// </summary>
    public static TheoryData<string> CutOffs =>
        [
            // Before anything of the grant reached the server (its crystals are its first call).
            "POST /functions",
            // The crystals are credited, the save with the rest never lands.
            "PUT /records",
            // Saved, never confirmed.
            "POST /store/purchases/confirm",
            // Not cut off.
            "",
        ];

    [Theory]
    [MemberData(nameof(CutOffs))]
    public async Task APurchaseCutOffAtAnyStepPaysOnceAfterTheNextLogin(string cutAt)
    {
        await using var server = await LiveServer.StartAsync();
        var folder = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        using (var first = new BackendWorld(new ScriptedHandler()))
        {
            // The handler is part of the connection from the start but is armed only after the
            // login, so the login's own requests pass and the cut can only hit the purchase.
            var cut = new CutOffHandler(cutAt);
            using var client = await server.LoginAsync(first, "ann", cut);
            await LogInAsync(first, folder);
            cut.Arm();
            using (first.Loop.Context.Enter())
                IAPManager.Instance.TryPurchaseProduct(ProductIds.FirstWeeklyPackage1);
            // Ends at the cut or, in the row without one, at the success message. Leaving the
            // block then disposes the world as if the game had been closed.
            await first.StepUntilAsync(() => cut.IsCut || first.Screens.Shown.Contains(Success));
        }
        // The first login has to deliver what was left over; the second has to find the same
        // totals and deliver nothing more.
        for (var login = 0; login < 2; login++)
        {
            // The lambda captures this variable, so setting it later changes what the running
            // manager sees. Until then no message may appear.
            var townLoaded = false;
            using var world = new BackendWorld(new ScriptedHandler());
            var errors = new List<Exception>();
            world.Loop.ErrorReported += errors.Add;
            using var client = await server.LoginAsync(world, "ann");
            await LogInAsync(world, folder, () => townLoaded);
            await world.StepSecondsAsync(2);
            Assert.Empty(world.Screens.Shown);
            townLoaded = true;
            await world.StepSecondsAsync(4);

            var company = Company.Instance;
            // A new company has 2,000 coins and 3 tickets; the package adds 3,000 and 2. In the
            // row cut at the save the crystals were already credited, so 800 instead of 1,600
            // shows that the retry did not credit them again.
            Assert.Equal(2_000 + 3_000, company.EmployeeCoin);
            Assert.Equal(3 + 2, company.Gacha.Ticket);
            Assert.Equal(1, company.WeeklyCount.GetValue(WeeklyCountKey.WeeklyPackage));
            Assert.Equal(800, InventoryManager.Instance.CrystalAmount);
            Assert.Equal(5, InventoryManager.Instance.GetItemAmount(MembershipManager.MembershipPointItem));
            Assert.Equal(1, InventoryManager.Instance.GetItemAmount("first_weekly_package"));
            // A purchase still pending at this login arrives now and is remembered until the store forgets it.
            var arrives = login == 0 && cutAt.Length > 0;
            // In the row cut at the confirmation the goods were already saved, yet the message is
            // still due at the first login, because the player has not seen it. At the second
            // login both the message and the remembered purchase are gone.
            Assert.Equal(arrives ? [Success] : [], world.Screens.Shown);
            Assert.Equal(arrives ? 1 : 0, company.GrantedPurchases.Count);
            Assert.Empty(errors);
        }
    }

    /// <summary>
    /// Bought while the login's delivery of unconfirmed purchases is on the wire, a purchase reaches the game from the
    /// store and from the delivery: one grant, one message.
    /// </summary>
    [Fact]
    public async Task APurchaseHandedOverTwiceInOneLoginIsGrantedAndShownOnce()
    {
        await using var server = await LiveServer.StartAsync();
        var folder = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        using var world = new BackendWorld(new ScriptedHandler());
        using var client = await server.LoginAsync(world, "ann");
        // Bought directly from the server, past IAPManager, so the purchase is already waiting
        // unconfirmed when the login asks for such purchases.
        var purchase = await world.RunAsync(() =>
            client.PostAsync<StorePurchase>(
                Protocol.Routes.StorePurchases,
                new StorePurchaseRequest(Guid.NewGuid().ToString(), ProductIds.GachaTicket13)
            )
        );
        var townLoaded = false;
        await LogInAsync(world, folder, () => townLoaded);
        // The same purchase is handed over by hand while the town is not loaded, so both copies
        // are in play when the flag turns. A double grant would give 29 tickets instead of 16.
        using (world.Loop.Context.Enter())
            IAPManager.Instance.GrantPurchaseAsync(purchase);
        townLoaded = true;
        await world.StepSecondsAsync(4);

        Assert.Equal([Success], world.Screens.Shown);
        Assert.Equal(3 + 13, Company.Instance.Gacha.Ticket);
    }

    [Fact]
    public async Task AProductTheStoreDoesNotListIsGrantedAndFailuresAlertOnceExceptACancel()
    {
        await using var server = await LiveServer.StartAsync();
        var folder = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        using var world = new BackendWorld(new ScriptedHandler());
        var errors = new List<Exception>();
        world.Loop.ErrorReported += errors.Add;
        using var client = await server.LoginAsync(world, "ann");
        await LogInAsync(world, folder);
        using (world.Loop.Context.Enter())
        {
            // Neither transaction exists on the server. The first still pays its 35 tickets, and
            // both are reported as successes, the unknown product included.
            IAPManager.Instance.GrantPurchaseAsync(new StorePurchase("no-such-transaction", ProductIds.GachaTicket35));
            IAPManager.Instance.GrantPurchaseAsync(new StorePurchase("unknown-product", "no_such_product"));
        }
        await world.StepUntilAsync(() => world.Screens.Shown.Count == 2);
        Assert.Equal(3 + 35, Company.Instance.Gacha.Ticket);
        Assert.Equal([Success, Success], world.Screens.Shown);
        world.Screens.Shown.Clear();
        // Recorded as "network", which is why that entry leads the expected list below.
        world.Screens.OpenNetworkAlert();

        // Only the purchase manager is replaced, now with a store whose callback refuses; the
        // other managers stay from the login.
        var store = new StoreService(client, _ => Task.FromResult(false));
        IAPManager.CreateInstance(store, world.Screens, () => true, world.Session.Lifetime);
        await world.RunAsync(() => IAPManager.Instance.InitiateAsync());
        await world.StepUntilAsync(IAPManager.Instance.IsInitialized);
        using (world.Loop.Context.Enter())
        {
            // The refused purchase counts as a cancel and stays silent; the unlisted product gives
            // the one failure message, with its id and reason filled in.
            IAPManager.Instance.TryPurchaseProduct(ProductIds.Crystal500);
            IAPManager.Instance.TryPurchaseProduct("no_such_product");
        }
        // Silence cannot be waited for by a condition, so a fixed second has to pass before the
        // list is compared.
        await world.StepSecondsAsync(1);
        Assert.Equal(
            [
                "network",
                string.Format(
                    TextReader.GetText(TextCodes.PurchaseFailedMessage),
                    "no_such_product",
                    StoreService.PurchasingUnavailable
                ),
            ],
            world.Screens.Shown
        );
        Assert.Equal(0, InventoryManager.Instance.CrystalAmount);
        Assert.Empty(errors);
    }
}
