/*
 * Lists gallery scenes that open one store screen each on a freshly staged company. Except for the
 * empty list, they build on Chain, which sets up a coffee shop and a bakery, or on Managed, which
 * also gives the coffee shop a manager. A scene then adjusts a timer, upgrades the shop or draws
 * abilities before its screen opens. Where an entry has a route, the row tapped in it depends on
 * the store levels the scene sets, so the two must change together. Company.Instance is read only
 * after Chain has prepared the company.
 */
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// A store's growth screens on a company of a chain of stores: expansion, manager and abilities, empty and at their
/// fullest.
/// </summary>
public static class StoreScenes
{
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and Sheet spreads these
    /// taps while All is being built, when a later field would still be null.
    /// </summary>
    private static readonly ScreenRoute ListWay = Taps(nameof(StoreListPopup), "Work (Button)", "store-list-button");

    /// <summary>A button on the sheet of the list's store at a row, sorted by level, and the screen it opens.</summary>
    private static ScreenRoute Sheet(int row, string button, string screen) =>
        Taps(screen, [.. ListWay.Taps, $"store-button[{row}]", button]);

    /// <summary>
    /// The rows in the routes follow from the levels, highest first. With the bakery at 8, a coffee
    /// shop at 4 or 6 is row 1, while at 9 it moves to row 0 and the bakery becomes row 1.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "StoreExpansion",
            stage => Chain(stage, 4).Let(t => stage.Open(() => new StoreExpansionPopup(t.Shop))),
            Sheet(1, "expand-button", nameof(StoreExpansionPopup))
        ),
        new("StoreExpansionCooldown", StoreExpansionCooldown, Sheet(1, "expand-button", nameof(StoreExpansionPopup))),
        new("StoreExpansionResult", StoreExpansionResult),
        new("StoreExpansionBurst", StoreExpansionBurst),
        new(
            "ManagerAssignment",
            stage => Chain(stage, 9).Let(t => stage.Open(() => new ManagerAssignmentPopup(t.Shop))),
            Sheet(0, "assign-store-manager-button", nameof(ManagerAssignmentPopup))
        ),
        new(
            "ManagerAssignmentEmpty",
            stage => Chain(stage, 9).Let(t => stage.Open(() => new ManagerAssignmentPopup(t.Bakery))),
            Sheet(1, "assign-store-manager-button", nameof(ManagerAssignmentPopup))
        ),
        new(
            "StoreAbilities",
            stage => Managed(stage).Let(shop => stage.Open(() => new StoreAbilitiesPopup(shop))),
            Sheet(0, "store-ability-button", nameof(StoreAbilitiesPopup))
        ),
        new("AbilityResult", AbilityResult),
        new("StoreListEmpty", stage => Open(stage, () => new StoreListPopup()), ListWay),
        new("StoreList", StoreList, ListWay),
    ];

    private static void Open(GalleryStage stage, Func<object> open)
    {
        GameOnStage.Prepare(stage);
        stage.Open(open);
    }

    /// <summary>Five stores: one managed, one losing money, one waiting for staff.</summary>
    private static void StoreList(GalleryStage stage)
    {
        var shop = Managed(stage);
        // The column also sets the level: each store is upgraded until it reaches x - 3, so the
        // book store aims at 3, the flower shop at 4, and the hamburger store at 0, which asks for
        // no upgrade. Columns 3, 6 and 7 keep clear of Chain's stores at 4 and 5 in the same row.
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
        stage.Open(() => new StoreListPopup());
    }

    internal sealed record Stores(Store Shop, Store Bakery)
    {
        /// <summary>
        /// Lets a scene that needs the stores be written as a single expression in the list, since
        /// the action runs at once on this record.
        /// </summary>
        public void Let(Action<Stores> open) => open(this);
    }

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
        // Hires four employees with grades 0 to 3, going round the well-matched characters if
        // there are fewer than four. The first two join the shop and the last two stay unassigned,
        // which leaves Managed someone to appoint.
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
        // Cleared again after the bakery's upgrades, so a scene receives the chain with no
        // expansion delay left and can set its own.
        company.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 0);
        return new Stores(shop, bakery);
    }

    private static Store Managed(GalleryStage stage)
    {
        var shop = Chain(stage, 9).Shop;
        // Relies on Chain having left employees unassigned; if it assigned all four to the shop,
        // this index could find nobody.
        shop.AssignManager(Company.Instance.UnassignedEmployees[0]);
        return shop;
    }

    private static void StoreExpansionCooldown(GalleryStage stage)
    {
        var shop = Chain(stage, 6).Shop;
        // Comes after Chain, which ends by setting this same timer to zero and would wipe out the
        // delay.
        Company.Instance.Timer.SetDelayFromNow(TimerKey.StoreExpansion, 495);
        stage.Open(() => new StoreExpansionPopup(shop));
    }

    private static void StoreExpansionResult(GalleryStage stage)
    {
        var shop = Chain(stage, 6).Shop;
        _ = new StoreInformationPopup(shop);
        new StoreExpansionPopup(shop).UpgradeLevelAndShowResult();
        // Two settles give the burst time to finish, so that the result is what remains on the
        // screen.
        stage.Settle();
        stage.Settle();
    }

    /// <summary>The expansion's burst of light halfway, with its result waiting behind it.</summary>
    private static void StoreExpansionBurst(GalleryStage stage)
    {
        var shop = Chain(stage, 6).Shop;
        _ = new StoreInformationPopup(shop);
        var expansion = new StoreExpansionPopup(shop);
        // The stage settles for 1.5 s after this; the burst lasts 1.4 s. A routine of the frame loop, so the
        // expansion goes on between frames, as a tap's would, and never beside a drawing.
        Engine.Loop.Routine.Start(
            async lifetime =>
            {
                // With the upgrade starting at 0.8 s and the stage settling until 1.5 s, the burst
                // has run 0.7 s of its 1.4 s.
                await Engine.Loop.Wait.Seconds(0.8, lifetime);
                expansion.UpgradeLevelAndShowResult();
            },
            stage.Lifetime
        );
    }

    private static void AbilityResult(GalleryStage stage)
    {
        var shop = Managed(stage);
        _ = new StoreAbilitiesPopup(shop);
        // Drawn once and used twice below, so the income difference shown belongs to the very
        // abilities on the popup.
        var (types, values) = Store.GetNewAbilities();
        _ = new AbilityResultPopup(
            shop,
            types,
            values,
            shop.GetOperatingIncomeDifferenceFromNewAbilities(types, values)
        );
        stage.Settle();
    }

    /// <summary>
    /// The same helper for Managed, which hands back a single store instead of the pair.
    /// </summary>
    private static void Let(this Store shop, Action<Store> open) => open(shop);
}
