/*
 * Buys each product of the table on a live server, then logs the same user in again and compares
 * what the company gained with the table. The first world makes the purchase and is disposed; the
 * second shares only the server and the profile folder with it, so whatever it shows was really
 * kept. Company goods are compared as a difference from a snapshot taken before the purchase,
 * while crystals, membership points and inventory items are compared as totals against the
 * catalogue. Login and the success text come from PurchaseManagerTests.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Model.Time;
using Quorvale.Server.Inventory;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class ProductGrantTests
{
    /// <summary>What a purchase adds to the company: cash, coins, keys, tickets, the week's and month's packages, fishing room.</summary>
    private sealed record Goods(long Cash, int Coins, int Keys, int Tickets, int Weekly, int Monthly, int Fishing)
    {
        /// <summary>
        /// Copies plain numbers out of the company, so the snapshot stays as it was when the
        /// purchase changes the company afterwards.
        /// </summary>
        public static Goods Of(Company c) =>
            new(
                c.Cash,
                c.EmployeeCoin,
                c.GoldenKey,
                c.Gacha.Ticket,
                c.WeeklyCount.GetValue(WeeklyCountKey.WeeklyPackage),
                c.MonthlyCount.GetValue(MonthlyCountKey.MonthlyPackage),
                c.Fishing.Capacity
            );

        /// <summary>
        /// Subtracts field by field; record equality then lets one assertion compare all seven,
        /// including the goods a product must not touch.
        /// </summary>
        public Goods Minus(Goods o) =>
            new(
                Cash - o.Cash,
                Coins - o.Coins,
                Keys - o.Keys,
                Tickets - o.Tickets,
                Weekly - o.Weekly,
                Monthly - o.Monthly,
                Fishing - o.Fishing
            );
    }

    /// <summary>
    /// The base for the expected value: the test overrides its fields from the table row.
    /// </summary>
    private static readonly Goods Nothing = new(0, 0, 0, 0, 0, 0, 0);

    /// <summary>Every product of the store, with the game's own goods it brings and the crystals the game adds.</summary>
    public static TheoryData<string, long, int, int, int, int, int, int, int> Products =>
        new()
        {
            // product, cash, coins, keys, tickets, weekly, monthly, fishing, crystals added by the game
            { "crystal_500", 0, 0, 0, 0, 0, 0, 0, 0 },
            { "crystal_1000", 0, 0, 0, 0, 0, 0, 0, 0 },
            { "crystal_2000", 0, 0, 0, 0, 0, 0, 0, 0 },
            { "welcome_package_1", 10_000_000, 4_000, 100, 3, 0, 0, 0, 0 },
            { "beginner_package_1", 15_000_000, 6_000, 300, 6, 0, 0, 0, 0 },
            { "starter_package_1", 20_000_000, 8_000, 500, 9, 0, 0, 0, 0 },
            { "advanced_package_1", 30_000_000, 10_000, 700, 12, 0, 0, 0, 0 },
            { "master_package_1", 40_000_000, 12_000, 900, 15, 0, 0, 0, 0 },
            { "premium_growth_pass_1", 0, 0, 0, 0, 0, 0, 0, 0 },
            { "premium_attendance_pass_1", 0, 0, 0, 0, 0, 0, 0, 0 },
            { "first_weekly_package_1", 0, 3_000, 0, 2, 1, 0, 0, 800 },
            { "first_monthly_package_1", 0, 10_000, 0, 10, 0, 1, 0, 3_000 },
            { "gift_box_1", 0, 0, 0, 0, 0, 0, 0, 0 },
            { "vip_package_1", 10_000_000, 5_000, 300, 0, 0, 0, 0, 0 },
            { "gacha_ticket_3", 0, 0, 0, 3, 0, 0, 0, 0 },
            { "gacha_ticket_13", 0, 0, 0, 13, 0, 0, 0, 0 },
            { "fishing_capacity_expansion_15", 0, 0, 0, 0, 0, 0, 15, 0 },
        };

    [Theory]
    [MemberData(nameof(Products))]
    public async Task EachProductGrantsItsContentsAndPointsOnceAndKeepsThemAfterARestart(
        string product,
        long cash,
        int coins,
        int keys,
        int tickets,
        int weekly,
        int monthly,
        int fishing,
        int crystals
    )
    {
        var listed = Catalogue.Load().FindProduct(product)!;
        await using var server = await LiveServer.StartAsync();
        // Both logins get this folder, so a request left pending by the first would be found by
        // the second.
        var folder = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        // Declared outside the block because the snapshot has to outlive the first world.
        Goods before;
        using (var world = new BackendWorld(new ScriptedHandler()))
        {
            using var client = await server.LoginAsync(world, "ann");
            await PurchaseManagerTests.LogInAsync(world, folder);
            before = Goods.Of(Company.Instance);
            // The call returns nothing to await and runs inside the loop's context, so the test
            // steps the world until a message appears.
            using (world.Loop.Context.Enter())
                IAPManager.Instance.TryPurchaseProduct(product);
            // Any message ends the wait, so a failed purchase shows its text in the next assertion
            // instead of running on.
            await world.StepUntilAsync(() => world.Screens.Shown.Count > 0);
            Assert.Equal([PurchaseManagerTests.Success], world.Screens.Shown);
        }

        using var again = new BackendWorld(new ScriptedHandler());
        using var relogged = await server.LoginAsync(again, "ann");
        await PurchaseManagerTests.LogInAsync(again, folder);
        // Two seconds give a leftover delivery time to arrive; the empty list then shows that
        // nothing was granted a second time.
        await again.StepSecondsAsync(2);
        Assert.Empty(again.Screens.Shown);
        // For first_weekly_package_1 the coins go from 2,000 to 5,000, so the difference is 3,000,
        // with 2 tickets and 1 weekly count beside it.
        Assert.Equal(
            Nothing with
            {
                Cash = cash,
                Coins = coins,
                Keys = keys,
                Tickets = tickets,
                Weekly = weekly,
                Monthly = monthly,
                Fishing = fishing,
            },
            Goods.Of(Company.Instance).Minus(before)
        );
        var inventory = InventoryManager.Instance;
        // A product without a crystal grant counts as 0 here, so first_monthly_package_1 can still
        // reach 3,000 through the game's own share. These are totals, which works because the
        // account starts with none.
        Assert.Equal(listed.Grants.GetValueOrDefault("crystal") + crystals, inventory.CrystalAmount);
        Assert.Equal(listed.MembershipPoints, inventory.GetItemAmount(MembershipManager.MembershipPointItem));
        // Crystals are left out because the game may add to them; the other grants must match the
        // catalogue exactly.
        foreach (var (item, amount) in listed.Grants.Where(g => g.Key != "crystal"))
            Assert.Equal(amount, inventory.GetItemAmount(item));
    }
}
