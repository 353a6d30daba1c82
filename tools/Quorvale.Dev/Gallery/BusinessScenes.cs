/*
 * Stages the trade, stock market and mine screens for the gallery. Each scene pairs a name with an
 * action that puts the game into a state and shows the screen, and many add a route of button taps
 * that leads to the same screen. The actions build on one another: a company is prepared, the
 * business is unlocked, its cash, level, timers or holdings are set, and only then is the popup
 * opened through the stage. Scenes set in the town show the town instead and move the camera to
 * the building. State must be complete before the screen opens.
 */
using Quorvale.Game.Business.Mining;
using Quorvale.Game.Business.Stocks;
using Quorvale.Game.Business.Trading;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The side businesses' screens, on a company that has unlocked them: new to each, and far along.</summary>
public static class BusinessScenes
{
    /// <summary>
    /// The first tap of every route below; the second picks the business.
    /// </summary>
    private const string Ventures = "Work Outside (Button)";
    private static readonly ScreenRoute Import = Taps(TradeImportPopup.StoredName, Ventures, "trade-button");
    /// <summary>
    /// The same taps as Import but another popup: the trade button opens the export once goods have
    /// been imported and the ship's timer has run out, which Exporting arranges.
    /// </summary>
    private static readonly ScreenRoute Export = Taps(TradeExportPopup.StoredName, Ventures, "trade-button");
    private static readonly ScreenRoute Stocks = Taps(StockMarketPopup.StoredName, Ventures, "stock-market-button");
    private static readonly ScreenRoute Entrance = Taps(nameof(MineEntrancePopup), Ventures, "mine-button");
    /// <summary>
    /// The same taps as Entrance; what differs is the state, since Run has already entered the
    /// mine.
    /// </summary>
    private static readonly ScreenRoute InTheMine = Taps(MinePopup.StoredName, Ventures, "mine-button");

    /// <summary>
    /// Static fields are initialised in the order they are written, so the routes must stay above
    /// this list; moved below it, they would still be unset when the scenes take them.
    /// </summary>
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("TradeImport", stage => Trading(stage, level: 0).Let(stage, TradeImportPopup.Open), Import),
        new(
            "TradeImportTopLevel",
            stage => Trading(stage, level: Model.Contents.Trade.MaxLevel).Let(stage, TradeImportPopup.Open),
            Import
        ),
        new("TradeImportFruitPrices", TradeImportFruitPrices, Import),
        new("TradeExport", stage => Exporting(stage, level: 2).Let(stage, TradeExportPopup.Open), Export),
        new("TradeExportAdWaiting", TradeExportAdWaiting, Export),
        new("TradeExportBonus", TradeExportBonus, Export),
        new("TownShipDocked", stage => TownShip(stage, atSea: false)),
        new("TownShipAtSea", stage => TownShip(stage, atSea: true)),
        new("TownMine", TownMine),
        new("StockMarket", stage => Market(stage, turns: 0).Let(stage, StockMarketPopup.Open), Stocks),
        new("StockMarketHeld", StockMarketHeld, Stocks),
        new(
            "BuyStock",
            stage =>
                Market(stage, turns: 0)
                    .Let(
                        stage,
                        () =>
                        {
                            // The market opens before its buy handler is called, as the buy popup
                            // is reached from it. The stock must be the one whose number indexes
                            // the button in the route, or the two ways in would show different
                            // popups.
                            StockMarketPopup.Open();
                            StockMarketPopup.OnBuyButtonClicked(StockName.Turtle);
                        }
                    ),
            Taps("Buy Stock Popup", [.. Stocks.Taps, $"Buy (Button)[{(int)StockName.Turtle}]"])
        ),
        new(
            "SellStock",
            SellStock,
            Taps("Sell Stock Popup", [.. Stocks.Taps, $"Sell (Button)[{(int)StockName.BlowFish}]"])
        ),
        new("MineEntrance", stage => Mining(stage).Let(stage, () => _ = new MineEntrancePopup()), Entrance),
        new("MineEntranceCoolingDown", MineEntranceCoolingDown, Entrance),
        new("MineFailure", stage => Mining(stage).Let(stage, () => _ = new MineFailurePopup())),
        new("MineSuccess", stage => Mining(stage).Let(stage, () => _ = new MineSuccessPopup([0, 3, 0, 0, 5, 0]))),
        new(
            "MineralStorage",
            MineralStorage,
            Taps(nameof(MineralStoragePopup), [.. Entrance.Taps, "open-mineral-storage-button"])
        ),
        new("MineRun", stage => Run(stage, rooms: []).Let(stage, MinePopup.Open), InTheMine),
        new("MineRunDeep", MineRunDeep, InTheMine),
        new("MineMap", MineMap, Taps(MinePopup.StoredName, [.. InTheMine.Taps, "Mini Map (Button)"])),
        new("MineRunFullCart", MineRunFullCart, InTheMine),
    ];

    /// <summary>The mine in the rock with energy for a run, and the mineral storage at its foot.</summary>
    private static void TownMine(GalleryStage stage)
    {
        var company = Mining(stage);
        while (company.Level < GameContents.GetRequiredLevel(GameContentType.Mine))
            company.UpgradeLevel();
        company.UnlockGameContent(GameContentType.Mine);
        stage.Town();
        // The mine is looked up in the active scene, so the town has to be up and settled first.
        stage.Settle();
        var mine = GameContentObjects.Find(stage.Loop.Scenes.Active!, GameContentType.Mine)!.WorldPosition;
        // Aims 0.4 to the side of the mine and 0.5 above it in Y; no action is passed to follow
        // the move. The stage settles again afterwards, with the camera in its new place.
        CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(
            mine.X + 0.4f,
            mine.Y + 0.5f,
            null,
            3.2f,
            true
        );
        stage.Settle();
    }

    /// <summary>
    /// Opens the market and plays the given number of turns; 0 leaves it as Initiate made it. Cash
    /// is set after the unlocking, replacing whatever the company had, and is there for the
    /// purchases callers make.
    /// </summary>
    private static Company Market(GalleryStage stage, int turns)
    {
        var company = GameOnStage.Prepare(stage);
        Unlock(company, GameContentType.StockMarket);
        company.Cash = 4_800_000;
        company.StockMarket.Initiate();
        for (var i = 0; i < turns; i++)
            company.StockMarket.FinishTurn();
        return company;
    }

    /// <summary>A few turns in: shares of three stocks held, one at a loss, and the day's ad taken.</summary>
    private static void StockMarketHeld(GalleryStage stage)
    {
        var company = Market(stage, turns: 7);
        company.StockMarket.BuyStock(StockName.Whale, 120);
        company.StockMarket.BuyStock(StockName.Turtle, 40);
        // Whale and Turtle were bought before this turn and Shell after it, so the first two can
        // show a gain or loss against their purchase price while Shell has not yet seen a turn.
        company.StockMarket.FinishTurn();
        company.StockMarket.BuyStock(StockName.Shell, 30);
        company.StockMarket.RewardBonus();
        // Set after the last FinishTurn, so that the countdown shown starts from 41 whatever the
        // turns left in the timer.
        company.Timer.SetDelayFromNow(TimerKey.StockMarketTurn, 41);
        stage.Open(StockMarketPopup.Open);
    }

    private static void SellStock(GalleryStage stage)
    {
        var company = Market(stage, turns: 0);
        // The sell popup needs shares to sell, and they must be of the stock that the handler
        // below and the scene's route both name.
        company.StockMarket.BuyStock(StockName.BlowFish, 230);
        stage.Open(() =>
        {
            StockMarketPopup.Open();
            StockMarketPopup.OnSellButtonClicked(StockName.BlowFish);
        });
    }

    private static Company Mining(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        Unlock(company, GameContentType.Mine);
        // Run reads MineManager.Instance without a null check, so the manager has to be created
        // here, before any run starts. The empty list loads the mine with no saved entries.
        MineManager.CreateInstance().LoadMine([]);
        return company;
    }

    private static void MineEntranceCoolingDown(GalleryStage stage)
    {
        var company = Mining(stage);
        // 9 * 60 + 59 is 599, one second short of ten minutes.
        company.Timer.SetDelayFromNow(TimerKey.MineEntrance, 9 * 60 + 59);
        stage.Open(() => new MineEntrancePopup());
    }

    /// <summary>Some of every mineral, the most of the cheapest.</summary>
    private static void MineralStorage(GalleryStage stage)
    {
        var company = Mining(stage);
        // One count for each of six minerals, by index: 1,250 for the first down to 3 for the
        // last.
        company.AddMineralsToInventory([1_250, 64, 31, 12, 7, 3]);
        stage.Open(() => new MineralStoragePopup());
    }

    /// <summary>A run entered, then taken through the given rooms, digging each, at 6 oxygen a room.</summary>
    private static Company Run(GalleryStage stage, int[] rooms)
    {
        var company = Mining(stage);
        var mine = company.Mine;
        // Entering comes before any change of room. With no rooms given the run stops here, at its
        // very start, as the MineRun scene shows it.
        mine.Enter();
        foreach (var id in rooms)
        {
            // The room becomes current before oxygen is spent and it is dug. Rooms [1, 2] cost 12
            // oxygen in all and leave the company standing in room 2.
            mine.ChangeCurrentRoom(id);
            mine.ConsumeOxygen(6);
            MineManager.Instance!.GetMineRoom(id).DigForMinerals();
        }
        return company;
    }

    private static void MineRunDeep(GalleryStage stage)
    {
        var company = Run(stage, rooms: [1, 2]);
        // Only moves on: room 3 costs no oxygen here and is not dug, so the screen shows a fresh
        // room after two worked ones.
        company.Mine.ChangeCurrentRoom(3);
        stage.Open(MinePopup.Open);
    }

    /// <summary>Every mineral in the cart, the rarest with the widest count.</summary>
    private static void MineRunFullCart(GalleryStage stage)
    {
        var company = Run(stage, rooms: [1, 2]);
        // Adds to whatever the cart already holds: 12 of the first mineral, 112 of the second, and
        // 100 more for each one after.
        for (var mineral = 0; mineral < company.Mine.MineralCart.Count; mineral++)
            company.Mine.AddMineralsToCart((Mineral)mineral, 12 + 100 * mineral);
        stage.Open(MinePopup.Open);
    }

    private static void MineMap(GalleryStage stage)
    {
        _ = Run(stage, rooms: [1, 2]);
        stage.Open(MinePopup.Open);
        // The handler below is called on the popup found in the current UI, so the mine screen
        // must have finished opening.
        stage.Settle();
        // By taps, the way in ends on the map's own button.
        if (!stage.OpensByTaps)
            Game.Ui.Layers.FullScreenUIManager.Instance!.CurrentUI!.Get<MinePopup>().OnMiniMapButtonClicked();
    }

    /// <summary>The ship at its quay with the export waiting, or at sea with its countdown over the quay.</summary>
    private static void TownShip(GalleryStage stage, bool atSea)
    {
        var company = Trading(stage, level: 1);
        company.UnlockGameContent(GameContentType.Trade);
        // Importing sends the ship out, which is all the scene at sea needs. For the docked one
        // the ship's timer is then cut to 0, which has to come after the import that starts the
        // voyage.
        company.Trade.Import();
        if (!atSea)
            company.Timer.SetDelayFromNow(TimerKey.TradeShip, 0);
        stage.Town();
        stage.Settle();
        var ship = GameContentObjects.Find(stage.Loop.Scenes.Active!, GameContentType.Trade)!.WorldPosition;
        CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(ship.X, ship.Y + 0.6f, null, 3.2f, true);
        stage.Settle();
    }

    /// <summary>
    /// The level is the number of upgrades made on top of a newly unlocked trade, so 0 leaves it
    /// untouched and Trade.MaxLevel takes it to the top. Cash is set first, so it is there for the
    /// upgrades and for the import that some callers make.
    /// </summary>
    private static Company Trading(GalleryStage stage, int level)
    {
        var company = GameOnStage.Prepare(stage);
        Unlock(company, GameContentType.Trade);
        company.Cash = 48_000_000;
        for (var i = 0; i < level; i++)
            company.Trade.UpgradeLevel();
        return company;
    }

    /// <summary>Fruit brought in and the ship back at its quay: the export waits, as the trade button then opens.</summary>
    private static Company Exporting(GalleryStage stage, int level)
    {
        var company = Trading(stage, level);
        company.Trade.Import();
        company.Timer.SetDelayFromNow(TimerKey.TradeShip, 0);
        return company;
    }

    /// <summary>A business bought, at the level it opens at, as a player must before its entry opens it.</summary>
    private static void Unlock(Company company, GameContentType type)
    {
        // Levels are raised one at a time and only as far as needed; a company already at or above
        // the required level goes straight to the unlocking.
        while (company.Level < GameContents.GetRequiredLevel(type))
            company.UpgradeLevel();
        company.UnlockGameContent(type);
    }

    /// <summary>The prices of the mango, the last fruit that trade level 4 opens, under the pointer.</summary>
    private static void TradeImportFruitPrices(GalleryStage stage)
    {
        _ = Trading(stage, level: 4);
        stage.Open(TradeImportPopup.Open);
        // The box is searched for by name in the current UI, so the popup must be open by now; a
        // renamed box would end the scene with a null reference.
        stage.Settle();
        var mango = Game.Ui.Layers.FullScreenUIManager.Instance!.CurrentUI!.FindDescendant("Mango Box")!;
        // As the pointer resting on it shows it.
        mango.FindDescendant("Info Box (Image)")!.SetActive(true);
    }

    private static void TradeExportAdWaiting(GalleryStage stage)
    {
        var company = Exporting(stage, level: 1);
        // 599 again, set after Exporting so that the ship is in while the ad's own timer still
        // runs.
        company.Timer.SetDelayFromNow(TimerKey.TradeRewardedAd, 9 * 60 + 59);
        stage.Open(TradeExportPopup.Open);
    }

    private static void TradeExportBonus(GalleryStage stage)
    {
        var company = Exporting(stage, level: 3);
        // Granted before the popup opens, so that it is built with the bonus already in place.
        company.Trade.RewardBonus();
        stage.Open(TradeExportPopup.Open);
    }

    /// <summary>
    /// Lets a one-line scene prepare and open in a single expression. The company is ignored: it is
    /// there only because the receiver of the call is evaluated first, which puts the preparation
    /// ahead of stage.Open.
    /// </summary>
    private static void Let(this Company _, GalleryStage stage, Action open) => stage.Open(open);
}
