using Quorvale.Game.Backend;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>
/// What each product adds to the company. Backend items (crystal packs, passes, the packages' own items, membership
/// points) are credited by the store before the game hears of a purchase; these are the game's own goods.
/// </summary>
internal static class PurchaseGrants
{
    private const int FishingCapacityExpansion = 15;

    private static readonly Dictionary<string, Action<Company, string>> GrantsByProduct = new()
    {
        [ProductIds.FirstWeeklyPackage1] = (company, requestId) =>
        {
            GrantPeriodPackage(company, ItemNames.FirstWeeklyPackage, requestId);
            company.WeeklyCount.IncreaseValue(WeeklyCountKey.WeeklyPackage, 1);
        },
        [ProductIds.FirstMonthlyPackage1] = (company, requestId) =>
        {
            GrantPeriodPackage(company, ItemNames.FirstMonthlyPackage, requestId);
            company.MonthlyCount.IncreaseValue(MonthlyCountKey.MonthlyPackage, 1);
        },
        [ProductIds.WelcomePackage1] = (company, _) => GrantPackage(company, ItemNames.WelcomePackage, true),
        [ProductIds.BeginnerPackage1] = (company, _) => GrantPackage(company, ItemNames.BeginnerPackage, true),
        [ProductIds.StarterPackage1] = (company, _) => GrantPackage(company, ItemNames.StarterPackage, true),
        [ProductIds.AdvancedPackage1] = (company, _) => GrantPackage(company, ItemNames.AdvancedPackage, true),
        [ProductIds.MasterPackage1] = (company, _) => GrantPackage(company, ItemNames.MasterPackage, true),
        [ProductIds.VIPPackage1] = (company, _) => GrantPackage(company, ItemNames.VIPPackage, false),
        [ProductIds.GachaTicket3] = (company, _) => company.Gacha.AddTicket(3),
        [ProductIds.GachaTicket6] = (company, _) => company.Gacha.AddTicket(6),
        [ProductIds.GachaTicket13] = (company, _) => company.Gacha.AddTicket(13),
        [ProductIds.GachaTicket35] = (company, _) => company.Gacha.AddTicket(35),
        [ProductIds.FishingCapacityExpansion15] = (company, _) =>
            company.Fishing.ExpandCapacity(FishingCapacityExpansion),
    };

    /// <summary>
    /// Adds the product's goods; an id without goods adds nothing. Crystals go out under
    /// <paramref name="requestId"/>, so a grant made again for the same purchase is counted once by the server.
    /// </summary>
    public static void Grant(Company company, string productId, string requestId)
    {
        if (GrantsByProduct.TryGetValue(productId, out var grant))
            grant(company, requestId);
    }

    private static void GrantPackage(Company company, string item, bool withTickets)
    {
        company.Cash += Items.GetCashReward(item);
        company.EmployeeCoin += Items.GetEmployeeCoinReward(item);
        company.GoldenKey += Items.GetGoldenKeyReward(item);
        if (withTickets)
            company.Gacha.AddTicket(Items.GetGachaTicketReward(item));
    }

    private static void GrantPeriodPackage(Company company, string item, string requestId)
    {
        InventoryManager.Instance.AddCrystals(Items.GetCrystalReward(item), requestId);
        company.EmployeeCoin += Items.GetEmployeeCoinReward(item);
        company.Gacha.AddTicket(Items.GetGachaTicketReward(item));
    }
}
