using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The town's sheets and catalogues, opened on a coffee shop and a garden of a company a few weeks in, as a tap on
/// their cells would open them.
/// </summary>
public static class TownScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("StoreViewer", stage => _ = new StoreViewer(Town(stage).Cell)),
        new("ChangeStore", stage => Town(stage).Let(t => new StoreViewer(t.Shop, t.ShopOnTown))),
        new("StoreSummary", stage => Town(stage).Let(t => new StoreSummaryPopup(t.Shop, t.ShopOnTown))),
        new("LandscapeViewer", stage => _ = new LandscapeViewer(Town(stage).Cell)),
        new(
            "LandscapeSummary",
            stage => Town(stage).Let(t => new LandscapeSummaryPopup(t.Garden, t.GardenOnTown.Node))
        ),
        new("LandscapeRefund", stage => _ = new LandscapeRefundPopup(Town(stage).Garden)),
        new("CompanySummary", stage => Town(stage).Let(_ => new CompanySummaryPopup())),
        new("CompanyInformation", stage => Town(stage).Let(_ => CompanyInformationPopup.Open())),
        new("CompanyLevelUp", CompanyLevelUp),
        new("CompanyLevelUpReward", stage => Settled(stage).Let(_ => CompanyLevelUpRewardPopup.Open())),
    ];

    private sealed record Plot(
        Node Cell,
        Store Shop,
        StoreInteractor ShopOnTown,
        Landscape Garden,
        LandscapeInteractor GardenOnTown
    )
    {
        public void Let(Func<Plot, object> open) => _ = open(this);
    }

    /// <summary>The announcement of a level just reached, beside the limits of the level before.</summary>
    private static void CompanyLevelUp(GalleryStage stage)
    {
        _ = Settled(stage);
        var previous = CompanyLimits.Of(Company.Instance, false);
        Company.Instance.UpgradeLevel();
        _ = CompanyLevelUpPopup.Open(previous);
    }

    /// <summary>The town after its first frames, for a screen that plays a sound as it opens.</summary>
    private static Plot Settled(GalleryStage stage)
    {
        var plot = Town(stage);
        stage.Settle();
        return plot;
    }

    /// <summary>The town's world under the layers, with the two buildings put up on their cells.</summary>
    private static Plot Town(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 12)
            company.UpgradeLevel();
        company.Cash = 48_000_000;
        var shop = Store.Build(StoreType.CoffeeShop, 4, 6);
        var garden = Landscape.Build(LandscapeType.Garden, 5, 5);
        var land = stage.Town();
        land.Get<BuildingInitializer>().Enabled = false;
        return new Plot(
            land.Find(TownGrid.CellName(3, 3)),
            shop,
            TownObjects.PutUpStore(land.Find(TownGrid.CellName(4, 6)), shop),
            garden,
            TownObjects.PutUpLandscape(land.Find(TownGrid.CellName(5, 5)), garden)
        );
    }
}
