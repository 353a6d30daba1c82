/*
 * Lists scenes that open the town's sheets and popups over a loaded town holding one coffee shop
 * and one garden. Town builds the company, the two buildings and their objects on the land, and
 * returns them together as a Plot. Open passes the Plot to a screen factory inside the stage's own
 * opening step, while Settled lets the town run first for the scenes that open their popup
 * directly. The cell names in the routes repeat the coordinates used in Town, so moving a building
 * means changing both.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Popups;
using Quorvale.Model;
using Quorvale.Model.Stores;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>
/// The town's sheets and catalogues, opened on a coffee shop and a garden of a company a few weeks in, as a tap on
/// their cells would open them.
/// </summary>
public static class TownScenes
{
    /// <summary>
    /// Land 3-3 is the cell Town leaves without a building, so the build screens start there. Land
    /// 4-6 holds the shop and Land 5-5 the garden, and their routes tap the child object on the
    /// cell.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "StoreViewer",
            stage => Open(stage, t => new StoreViewer(t.Cell)),
            Taps(nameof(StoreViewer), "Land 3-3", "Build Store (Button)")
        ),
        new(
            "ChangeStore",
            stage => Open(stage, t => new StoreViewer(t.Shop, t.ShopOnTown)),
            Taps(nameof(StoreViewer), "Land 4-6/Store", "change-button")
        ),
        new(
            "StoreSummary",
            stage => Open(stage, t => new StoreSummaryPopup(t.Shop, t.ShopOnTown)),
            Taps(nameof(StoreSummaryPopup), "Land 4-6/Store")
        ),
        new(
            "LandscapeViewer",
            stage => Open(stage, t => new LandscapeViewer(t.Cell)),
            Taps(nameof(LandscapeViewer), "Land 3-3", "Build Landscape (Button)")
        ),
        new(
            "LandscapeSummary",
            stage => Open(stage, t => new LandscapeSummaryPopup(t.Garden, t.GardenOnTown.Node)),
            Taps(nameof(LandscapeSummaryPopup), "Land 5-5/Landscape")
        ),
        new(
            "LandscapeRefund",
            stage => Open(stage, t => new LandscapeRefundPopup(t.Garden)),
            Taps(nameof(LandscapeRefundPopup), "Land 5-5/Landscape", "refund-button")
        ),
        new(
            "MovingBuildingPopup",
            stage => Open(stage, t => new MovingBuildingPopup(t.ShopOnTown)),
            Taps(nameof(MovingBuildingPopup), "Land 4-6/Store", "move-button")
        ),
        new(
            "CompanySummary",
            stage => Open(stage, _ => new CompanySummaryPopup()),
            Taps(nameof(CompanySummaryPopup), "drag Company Building", "Company Building")
        ),
        new(
            "CompanyInformation",
            stage => Open(stage, _ => CompanyInformationPopup.Open()),
            Taps(CompanyInformationPopup.StoredName, "Company Information (Button)")
        ),
        new("CompanyLevelUp", CompanyLevelUp),
        new("CompanyLevelUpReward", stage => Settled(stage).Let(_ => CompanyLevelUpRewardPopup.Open())),
    ];

    private static void Open(GalleryStage stage, Func<Plot, object> open)
    {
        var plot = Town(stage);
        // The town is already complete here; only the creation of the screen is left to the stage.
        stage.Open(() => open(plot));
    }

    internal sealed record Plot(
        Node Cell,
        Store Shop,
        StoreInteractor ShopOnTown,
        Landscape Garden,
        LandscapeInteractor GardenOnTown
    )
    {
        /// <summary>
        /// Takes a function rather than an action so that a call returning a popup fits as it is;
        /// the result is dropped.
        /// </summary>
        public void Let(Func<Plot, object> open) => _ = open(this);
    }

    /// <summary>The announcement of a level just reached, beside the limits of the level before.</summary>
    private static void CompanyLevelUp(GalleryStage stage)
    {
        _ = Settled(stage);
        // Must be read before the upgrade, because the popup sets these limits against the
        // company's new ones. Town aims at level 12, so the scene announces 13 beside the limits
        // of 12.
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
    internal static Plot Town(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        while (company.Level < 12)
            company.UpgradeLevel();
        company.Cash = 48_000_000;
        var shop = Store.Build(StoreType.CoffeeShop, 4, 6);
        var garden = Landscape.Build(LandscapeType.Garden, 5, 5);
        var land = stage.Town();
        // Switched off as soon as the town is loaded, since the two buildings are put up by hand
        // below. Those calls return the interactors that the Plot has to carry.
        land.Get<BuildingInitializer>().Enabled = false;
        // Each building is put up on the cell whose coordinates it was built with, 4-6 for the
        // shop and 5-5 for the garden, so model and town agree.
        return new Plot(
            land.Find(TownGrid.CellName(3, 3)),
            shop,
            TownObjects.PutUpStore(land.Find(TownGrid.CellName(4, 6)), shop),
            garden,
            TownObjects.PutUpLandscape(land.Find(TownGrid.CellName(5, 5)), garden)
        );
    }
}
