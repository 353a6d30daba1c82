using Quorvale.Game.Business.Mining;
using Quorvale.Game.Business.Stocks;
using Quorvale.Game.Business.Trading;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Dev.Gallery;

/// <summary>The side businesses' screens, on a company that has unlocked them: new to each, and far along.</summary>
public static class BusinessScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("TradeImport", stage => Trading(stage, level: 0).Let(TradeImportPopup.Open)),
        new(
            "TradeImportTopLevel",
            stage => Trading(stage, level: Model.Contents.Trade.MaxLevel).Let(TradeImportPopup.Open)
        ),
        new("TradeImportFruitPrices", TradeImportFruitPrices),
        new("TradeExport", stage => Trading(stage, level: 2).Let(TradeExportPopup.Open)),
        new("TradeExportAdWaiting", TradeExportAdWaiting),
        new("TradeExportBonus", TradeExportBonus),
        new("TownShipDocked", stage => TownShip(stage, atSea: false)),
        new("TownShipAtSea", stage => TownShip(stage, atSea: true)),
        new("TownMine", TownMine),
        new("StockMarket", stage => Market(stage, turns: 0).Let(StockMarketPopup.Open)),
        new("StockMarketHeld", StockMarketHeld),
        new(
            "BuyStock",
            stage => Market(stage, turns: 0).Let(() => StockMarketPopup.OnBuyButtonClicked(StockName.Turtle))
        ),
        new("SellStock", SellStock),
        new("MineEntrance", stage => Mining(stage).Let(() => _ = new MineEntrancePopup())),
        new("MineEntranceCoolingDown", MineEntranceCoolingDown),
        new("MineFailure", stage => Mining(stage).Let(() => _ = new MineFailurePopup())),
        new("MineSuccess", stage => Mining(stage).Let(() => _ = new MineSuccessPopup([0, 3, 0, 0, 5, 0]))),
        new("MineralStorage", MineralStorage),
        new("MineRun", stage => Run(stage, rooms: []).Let(MinePopup.Open)),
        new("MineRunDeep", MineRunDeep),
        new("MineMap", MineMap),
        new("MineRunFullCart", MineRunFullCart),
    ];

    /// <summary>The mine in the rock with energy for a run, and the mineral storage at its foot.</summary>
    private static void TownMine(GalleryStage stage)
    {
        var company = Mining(stage);
        while (company.Level < GameContents.GetRequiredLevel(GameContentType.Mine))
            company.UpgradeLevel();
        company.UnlockGameContent(GameContentType.Mine);
        stage.Town();
        stage.Settle();
        var mine = GameContentObjects.Find(stage.Loop.Scenes.Active!, GameContentType.Mine)!.WorldPosition;
        CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(
            mine.X + 0.4f,
            mine.Y + 0.5f,
            null,
            3.2f,
            true
        );
        stage.Settle();
    }

    private static Company Market(GalleryStage stage, int turns)
    {
        var company = GameOnStage.Prepare(stage);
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
        company.StockMarket.FinishTurn();
        company.StockMarket.BuyStock(StockName.Shell, 30);
        company.StockMarket.RewardBonus();
        company.Timer.SetDelayFromNow(TimerKey.StockMarketTurn, 41);
        StockMarketPopup.Open();
    }

    private static void SellStock(GalleryStage stage)
    {
        var company = Market(stage, turns: 0);
        company.StockMarket.BuyStock(StockName.BlowFish, 230);
        StockMarketPopup.OnSellButtonClicked(StockName.BlowFish);
    }

    private static Company Mining(GalleryStage stage)
    {
        var company = GameOnStage.Prepare(stage);
        MineManager.CreateInstance().LoadMine([]);
        return company;
    }

    private static void MineEntranceCoolingDown(GalleryStage stage)
    {
        var company = Mining(stage);
        company.Timer.SetDelayFromNow(TimerKey.MineEntrance, 9 * 60 + 59);
        _ = new MineEntrancePopup();
    }

    /// <summary>Some of every mineral, the most of the cheapest.</summary>
    private static void MineralStorage(GalleryStage stage)
    {
        var company = Mining(stage);
        company.AddMineralsToInventory([1_250, 64, 31, 12, 7, 3]);
        _ = new MineralStoragePopup();
    }

    /// <summary>A run entered, then taken through the given rooms, digging each, at 6 oxygen a room.</summary>
    private static Company Run(GalleryStage stage, int[] rooms)
    {
        var company = Mining(stage);
        var mine = company.Mine;
        mine.Enter();
        foreach (var id in rooms)
        {
            mine.ChangeCurrentRoom(id);
            mine.ConsumeOxygen(6);
            MineManager.Instance!.GetMineRoom(id).DigForMinerals();
        }
        return company;
    }

    private static void MineRunDeep(GalleryStage stage)
    {
        var company = Run(stage, rooms: [1, 2]);
        company.Mine.ChangeCurrentRoom(3);
        MinePopup.Open();
    }

    /// <summary>Every mineral in the cart, the rarest with the widest count.</summary>
    private static void MineRunFullCart(GalleryStage stage)
    {
        var company = Run(stage, rooms: [1, 2]);
        for (var mineral = 0; mineral < company.Mine.MineralCart.Count; mineral++)
            company.Mine.AddMineralsToCart((Mineral)mineral, 12 + 100 * mineral);
        MinePopup.Open();
    }

    private static void MineMap(GalleryStage stage)
    {
        _ = Run(stage, rooms: [1, 2]);
        MinePopup.Open();
        stage.Settle();
        Game.Ui.Layers.FullScreenUIManager.Instance!.CurrentUI!.Get<MinePopup>().OnMiniMapButtonClicked();
    }

    /// <summary>The ship at its quay with the export waiting, or at sea with its countdown over the quay.</summary>
    private static void TownShip(GalleryStage stage, bool atSea)
    {
        var company = Trading(stage, level: 1);
        company.UnlockGameContent(GameContentType.Trade);
        company.Trade.Import();
        if (!atSea)
            company.Timer.SetDelayFromNow(TimerKey.TradeShip, 0);
        stage.Town();
        stage.Settle();
        var ship = GameContentObjects.Find(stage.Loop.Scenes.Active!, GameContentType.Trade)!.WorldPosition;
        CameraController.Instance!.ForceMoveTowardTargetAndExecuteAction(ship.X, ship.Y + 0.6f, null, 3.2f, true);
        stage.Settle();
    }

    private static Company Trading(GalleryStage stage, int level)
    {
        var company = GameOnStage.Prepare(stage);
        company.Cash = 48_000_000;
        for (var i = 0; i < level; i++)
            company.Trade.UpgradeLevel();
        return company;
    }

    /// <summary>The prices of the mango, the last fruit that trade level 4 opens, under the pointer.</summary>
    private static void TradeImportFruitPrices(GalleryStage stage)
    {
        _ = Trading(stage, level: 4);
        TradeImportPopup.Open();
        stage.Settle();
        var mango = Game.Ui.Layers.FullScreenUIManager.Instance!.CurrentUI!.FindDescendant("Mango Box")!;
        // As the pointer resting on it shows it.
        mango.FindDescendant("Info Box (Image)")!.SetActive(true);
    }

    private static void TradeExportAdWaiting(GalleryStage stage)
    {
        var company = Trading(stage, level: 1);
        company.Timer.SetDelayFromNow(TimerKey.TradeRewardedAd, 9 * 60 + 59);
        TradeExportPopup.Open();
    }

    private static void TradeExportBonus(GalleryStage stage)
    {
        var company = Trading(stage, level: 3);
        company.Trade.RewardBonus();
        TradeExportPopup.Open();
    }

    private static void Let(this Company company, Action open)
    {
        _ = company;
        open();
    }
}
