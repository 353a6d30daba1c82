using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// A store's growth screens on a company of a chain of stores: expansion, manager and abilities, empty and at their
/// fullest.
/// </summary>
public static class StoreScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("StoreExpansion", stage => _ = new StoreExpansionPopup(Chain(stage, 4).Shop)),
        new("StoreExpansionCooldown", StoreExpansionCooldown),
        new("StoreExpansionResult", StoreExpansionResult),
        new("ManagerAssignment", stage => _ = new ManagerAssignmentPopup(Chain(stage, 9).Shop)),
        new("ManagerAssignmentEmpty", stage => _ = new ManagerAssignmentPopup(Chain(stage, 9).Bakery)),
        new("StoreAbilities", stage => _ = new StoreAbilitiesPopup(Managed(stage))),
        new("AbilityResult", AbilityResult),
        new("StoreListEmpty", stage => Open(stage, () => new StoreListPopup())),
        new("StoreList", StoreList),
    ];

    private static void Open(GalleryStage stage, Func<object> open)
    {
        GameOnStage.Prepare(stage);
        _ = open();
    }

    /// <summary>Five stores: one managed, one losing money, one waiting for staff.</summary>
    private static void StoreList(GalleryStage stage)
    {
        var shop = Managed(stage);
        foreach (
            var (type, x) in new[]
            {
                (StoreType.BookStore, 6),
                (StoreType.FlowerShop, 7),
                (StoreType.HamburgerStore, 3),
            }
        )
        {
            var store = Store.Build(type, x, 6);
            while (store.Level.Value < x - 3)
                store.UpgradeLevel();
        }
        _ = new StoreListPopup();
    }

    internal sealed record Stores(Store Shop, Store Bakery);

    /// <summary>A company at level 70 with a coffee shop of the given level and a small bakery.</summary>
    internal static Stores Chain(GalleryStage stage, int shopLevel)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 70)
            company.UpgradeLevel();
        company.Cash = 48_250_000;
        company.KnowledgePoint = 1_250;
        var shop = Store.Build(StoreType.CoffeeShop, 4, 6);
        while (shop.Level.Value < shopLevel)
            shop.UpgradeLevel();
        company.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 0);
        var suits = Store.GetWellMatchedCharacters(StoreType.CoffeeShop);
        for (var i = 0; i < 4; i++)
        {
            var employee = new Employee(
                suits[i % suits.Length],
                (EmployeeGrade)(i % 4),
                3 + i,
                [2, 1, 3, 1, 2, 1 + i % 2, 0, 0, i % 3, 1]
            );
            company.AddUnassignedEmployee(employee);
            if (i < 2)
                shop.AssignEmployee(employee);
        }
        var bakery = Store.Build(StoreType.CakeShop, 5, 6);
        while (bakery.Level.Value < 8)
            bakery.UpgradeLevel();
        company.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 0);
        return new Stores(shop, bakery);
    }

    private static Store Managed(GalleryStage stage)
    {
        var shop = Chain(stage, 9).Shop;
        shop.AssignManager(Company.Instance.UnassignedEmployees[0]);
        return shop;
    }

    private static void StoreExpansionCooldown(GalleryStage stage)
    {
        var shop = Chain(stage, 6).Shop;
        Company.Instance.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 495);
        _ = new StoreExpansionPopup(shop);
    }

    private static void StoreExpansionResult(GalleryStage stage)
    {
        var shop = Chain(stage, 6).Shop;
        _ = new StoreInformationPopup(shop);
        new StoreExpansionPopup(shop).UpgradeLevelAndShowResult();
        stage.Settle();
        stage.Settle();
    }

    private static void AbilityResult(GalleryStage stage)
    {
        var shop = Managed(stage);
        _ = new StoreAbilitiesPopup(shop);
        var (types, values) = Store.GetNewAbilities();
        _ = new AbilityResultPopup(
            shop,
            types,
            values,
            shop.GetOperatingIncomeDifferenceFromNewAbilities(types, values)
        );
        stage.Settle();
    }
}
