/*
 * Checks what a company holds: minerals, cash, coins, unlocked contents and saved counters. Each
 * test changes the holdings through one or more company methods, then compares the amounts, the
 * signals raised or the record after a reload. Sums start from the 18,000,000 cash of a new
 * company.
 */
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Model.Tests;

public sealed class HoldingsTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void Selling_minerals_pays_their_prices_in_one_change()
    {
        Company company = host.NewCompany();
        company.AddMineralsToInventory([3, 0, 0, 0, 0, 2]);
        // Taken before the sale on purpose: the list is a live view, so it shows the amounts left
        // afterwards.
        IReadOnlyList<int> inventory = company.MineralInventory;
        var changes = 0;
        company.CashChanged.Subscribe((_, _) => changes++);

        company.SellMinerals([3, 0, 0, 0, 0, 1]);

        // Three of the first mineral at 4,000 and one of the last at 100,000 make 112,000, paid in
        // a single CashChanged.
        Assert.Equal((18_112_000, 1), (company.Cash, changes));
        Assert.Equal([0, 0, 0, 0, 0, 1], inventory);
    }

    [Fact]
    public void A_large_mineral_sale_never_wraps_into_a_loss()
    {
        Company company = host.Load("{\"mineralInventory\":[0,0,0,0,0,30000]}");

        company.SellMinerals([0, 0, 0, 0, 0, 30_000]);

        // 30,000 × 100,000 is 3,000,000,000, beyond the int limit of 2,147,483,647, so the sale
        // must be summed as a long.
        Assert.Equal(18_000_000 + 3_000_000_000L, company.Cash);
    }

    /// <summary>
    /// Consuming does not stop at 0, so a caller that needs enough minerals has to check the amount
    /// first.
    /// </summary>
    [Fact]
    public void Consuming_may_leave_a_negative_amount()
    {
        Company company = host.NewCompany();

        company.ConsumeMineral(Mineral.Ruby, 2);

        Assert.Equal(-2, company.MineralInventory[(int)Mineral.Ruby]);
    }

    [Fact]
    public void Unlocking_and_the_tutorial_stage_are_saved()
    {
        Company company = host.NewCompany();
        // Counted after creation, so only uploads asked for by the four calls below are compared;
        // together they ask for one.
        int uploads = host.Uploads;

        company.UnlockGameContent(GameContentType.Mine);
        company.UnlockGameContent(GameContentType.Mine);
        company.SetTutorialStage(-1);
        company.IncreasePremiumEmployeeCardExchangeCount();

        Assert.Equal(uploads + 1, host.Uploads);
        Company loaded = host.Reload(company);
        // Unlocking does not filter duplicates, and the record keeps both entries in order.
        Assert.Equal([GameContentType.Mine, GameContentType.Mine], loaded.UnlockedGameContentTypes);
        Assert.Equal((-1, 1), (loaded.TutorialStage, loaded.PremiumEmployeeCardExchangeCount));
    }

    [Fact]
    public void The_gift_box_pays_cash_then_coins_then_says_so()
    {
        Company company = host.NewCompany();
        var events = new List<string>();
        company.CashChanged.Subscribe((_, _) => events.Add("cash"));
        company.EmployeeCoinChanged.Subscribe((_, _) => events.Add("coins"));
        company.GiftBoxReceived.Subscribe(() => events.Add("gift box"));

        company.ReceiveGiftBox();

        Assert.Equal((23_000_000, 4_000, true), (company.Cash, company.EmployeeCoin, company.IsGiftBoxReceived));
        // The gift box signal comes last, so its listeners already see the new cash and coins.
        Assert.Equal(["cash", "coins", "gift box"], events);
    }

    /// <summary>
    /// EnergyUpdated is raised even when nothing is added, so listeners cannot take it as proof of
    /// a gain.
    /// </summary>
    [Fact]
    public void A_recharge_of_no_hours_still_says_so()
    {
        Company company = host.NewCompany();
        var updated = 0;
        company.EnergyUpdated.Subscribe(() => updated++);

        company.RechargeContentsEnergy(0);

        Assert.Equal(1, updated);
    }
}
