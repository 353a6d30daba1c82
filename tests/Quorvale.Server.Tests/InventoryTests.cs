/*
 * Checks crystals and costume purchases on both database backends through the public calls.
 * Balances are changed by the AddCrystals function, the subtract route and the purchase route, and
 * are then read back from the inventory. Grants and subtractions carry a request id, which makes a
 * resent call count once; purchases have none and are protected by ownership instead. The last
 * test sends all three kinds at once and expects an exact balance.
 */
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class InventoryTests
{
    private const string Costume = "costume_2_character7";

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task CrystalsAreAlwaysListedAndPurchasesFollowTheCatalogue(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        Assert.Equal(new Dictionary<string, int> { ["crystal"] = 0 }, await player.InventoryAsync());

        Task Buy(string item, int price) =>
            player.PostAsync<object>(Routes.InventoryPurchase, new PurchaseRequest(item, price));
        // The order of the steps isolates each refusal. With 0 crystals the right price fails for
        // lack of funds; with 2500 a wrong price or an unknown item can no longer fail for that
        // reason.
        Assert.Equal(BackendErrorCode.InsufficientFunds, await Player.RefusalOf(() => Buy(Costume, 1000)));
        await player.CallAsync(FunctionNames.AddCrystals, 2500, "grant-1");
        Assert.Equal(BackendErrorCode.PriceMismatch, await Player.RefusalOf(() => Buy(Costume, 1)));
        Assert.Equal(BackendErrorCode.UnknownItem, await Player.RefusalOf(() => Buy("vip_package", 1000)));
        await Buy(Costume, 1000);
        // 1500 crystals are left, enough for a second costume, so only ownership can cause this
        // refusal, and the balance must stay at 1500.
        Assert.Equal(BackendErrorCode.AlreadyOwned, await Player.RefusalOf(() => Buy(Costume, 1000)));
        Assert.Equal(new Dictionary<string, int> { ["crystal"] = 1500, [Costume] = 1 }, await player.InventoryAsync());
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task BadAmountsAreRefusedAndResentRequestsCountOnce(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        Task Spend(int amount, string id) =>
            player.PostAsync<object>(Routes.InventorySubtract, new SubtractRequest("crystal", amount, id));

        Assert.Equal(
            BackendErrorCode.InvalidAmount,
            await Player.RefusalOf(() => player.CallAsync(FunctionNames.AddCrystals, -5))
        );
        Assert.Equal(
            BackendErrorCode.InvalidAmount,
            await Player.RefusalOf(() => player.CallAsync(FunctionNames.AddCrystals, 0))
        );
        await player.CallAsync(FunctionNames.AddCrystals, 100, "a");
        // The same id again adds nothing: the balance stays at 100, which is why spending 101
        // fails next. Counted twice, it would be 200 and the spend would pass.
        await player.CallAsync(FunctionNames.AddCrystals, 100, "a");
        Assert.Equal(BackendErrorCode.InsufficientFunds, await Player.RefusalOf(() => Spend(101, "s0")));
        Assert.Equal(BackendErrorCode.InvalidAmount, await Player.RefusalOf(() => Spend(-1, "s1")));
        await Spend(30, "s2");
        // The resent spend is answered without an error but not taken again: 100 - 30 = 70.
        await Spend(30, "s2");
        Assert.Equal(70, (await player.InventoryAsync())["crystal"]);

        // 70 + (int.MaxValue - 70) fills the balance to the largest int. One more crystal is
        // refused as an overflow and does not wrap to a negative number.
        await player.CallAsync(FunctionNames.AddCrystals, int.MaxValue - 70, "b");
        Assert.Equal(
            BackendErrorCode.AmountOverflow,
            await Player.RefusalOf(() => player.CallAsync(FunctionNames.AddCrystals, 1, "c"))
        );
        // 2^40 does not fit an int, so it is refused as a malformed request, unlike -5 and 0,
        // which are readable but invalid amounts.
        Assert.Equal(
            BackendErrorCode.InvalidRequest,
            await Player.RefusalOf(() => player.CallAsync(FunctionNames.AddCrystals, 1L << 40))
        );
        Assert.Equal(int.MaxValue, (await player.InventoryAsync())["crystal"]);
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ConcurrentGrantsSpendsAndPurchasesAddUpExactly(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        // Enough for everything below in any order: at most 90 + 4000 is spent, so no call can
        // fail for lack of funds.
        await player.CallAsync(FunctionNames.AddCrystals, 10_000, "seed");
        var costumes = new[]
        {
            "costume_2_character1",
            "costume_2_character3",
            "costume_2_character7",
            "costume_2_character22",
        };
        var calls = new List<Task>();
        // The calls are started without waiting, so that those with the same id overlap. The 60
        // rounds use 40 grant ids, 20 of them twice, and 30 spend ids twice each; each costume is
        // requested 15 times.
        for (var i = 0; i < 60; i++)
        {
            var n = i;
            calls.Add(player.CallAsync(FunctionNames.AddCrystals, 7, $"g{n % 40}"));
            calls.Add(
                player.PostAsync<object>(Routes.InventorySubtract, new SubtractRequest("crystal", 3, $"s{n % 30}"))
            );
            calls.Add(OwnedOrBoughtAsync(player, costumes[n % 4]));
        }
        await Task.WhenAll(calls);
        var inventory = await player.InventoryAsync();
        Assert.All(costumes, c => Assert.Equal(1, inventory[c]));
        // Each id and each costume counts once: 10,000 + 280 - 90 - 4000 = 6190. A lost update or
        // a double charge would change the sum.
        Assert.Equal(10_000 + 40 * 7 - 30 * 3 - 4 * 1000, inventory["crystal"]);
    }

    /// <summary>
    /// Only one of the competing purchases of a costume can succeed, so AlreadyOwned is an expected
    /// outcome here; any other refusal still fails the test.
    /// </summary>
    private static async Task OwnedOrBoughtAsync(Player player, string costume)
    {
        try
        {
            await player.PostAsync<object>(Routes.InventoryPurchase, new PurchaseRequest(costume, 1000));
        }
        catch (RefusedException e) when (e.Code == BackendErrorCode.AlreadyOwned) { }
    }
}
