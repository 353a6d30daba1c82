/*
 * Lists scenes of the know-how, emblem and growth screens on an early and an advanced company.
 * Open brings the company to level 60, gives it funds and, when grown is set, buys upgrades and
 * builds stores before showing the screen. GrowthTop takes its own path, walking the growth states
 * up to the last one.
 */
using Quorvale.Game.Screens.Town.Upgrades;
using Quorvale.Model;
using Quorvale.Model.Economy;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The know-how, emblem and growth screens, at the start and far along.</summary>
public static class UpgradeScenes
{
    /// <summary>
    /// The three routes stand above All because its initialiser copies their values; placed below,
    /// they would still be null.
    /// </summary>
    private static readonly ScreenRoute KnowhowWay = Taps(nameof(KnowhowPopup), "Work (Button)", "knowhow-button");
    private static readonly ScreenRoute EmblemWay = Taps(nameof(EmblemPopup), "Menu (Button)", "emblem-button");
    private static readonly ScreenRoute GrowthWay = Taps(nameof(GrowthPopup), "Work (Button)", "growth-button");

    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("Knowhow", stage => Open(stage, false, () => new KnowhowPopup()), KnowhowWay),
        new("KnowhowGrown", stage => Open(stage, true, () => new KnowhowPopup()), KnowhowWay),
        new("Emblem", stage => Open(stage, false, () => new EmblemPopup()), EmblemWay),
        new("EmblemGrown", stage => Open(stage, true, () => new EmblemPopup()), EmblemWay),
        new("Growth", stage => Open(stage, false, () => new GrowthPopup()), GrowthWay),
        new("GrowthReady", stage => Open(stage, true, () => new GrowthPopup()), GrowthWay),
        new("GrowthTop", GrowthTop, GrowthWay),
    ];

    private static void Open(GalleryStage stage, bool grown, Func<object> open)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 60)
            company.UpgradeLevel();
        company.Cash = 48_250_000;
        company.KnowledgePoint = 2_400;
        company.Emblem.AddPoint(7);
        // Ample funds come first so the upgrades can be paid for. One know-how gets MaxStage
        // upgrades and another three, and the emblems likewise get a full one and a single step,
        // so the screens show different stages side by side.
        if (grown)
        {
            company.Cash = 9_000_000_000;
            company.KnowledgePoint = 40_000;
            for (var i = 0; i < Knowhow.MaxStage; i++)
                company.Knowhow.UpgradeKnowhow(KnowhowType.MaxNumOfEmployeesIncrease);
            for (var i = 0; i < 3; i++)
                company.Knowhow.UpgradeKnowhow(KnowhowType.OperatingIncomeIncrease);
            company.Emblem.AddPoint(20);
            for (var i = 0; i < Emblem.MaxStage; i++)
                company.Emblem.UpgradeEmblem(EmblemType.TaxReduction);
            company.Emblem.UpgradeEmblem(EmblemType.CurrencyExchangePenaltyReduction);
            // Back to the amount of the plain scenes, whatever the upgrades took; knowledge points
            // are left as they are.
            company.Cash = 48_250_000;
            for (var x = 1; x <= 6; x++)
                _ = Quorvale.Model.Stores.Store.Build(Quorvale.Model.Stores.StoreType.CoffeeShop, x, 6);
            company.Growth.Sections[0].Complete();
        }
        stage.Open(open);
        stage.Settle();
    }

    private static void GrowthTop(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < PopupContents.GetRequiredLevel(PopupContentType.Growth))
            company.UpgradeLevel();
        // Each pass completes the current sections and then moves on, and Sections is read afresh
        // after every move. The loop ends only because MoveToNextState raises State; the last
        // state's sections are not completed here.
        while (company.Growth.State < Growth.MaxState)
        {
            foreach (var section in company.Growth.Sections)
                section.Complete();
            company.Growth.MoveToNextState();
        }
        stage.Open(() => new GrowthPopup());
    }
}
