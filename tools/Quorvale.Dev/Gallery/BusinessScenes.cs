using Quorvale.Game.Business.Trading;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model;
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
        new("TradeExport", stage => Trading(stage, level: 2).Let(TradeExportPopup.Open)),
        new("TradeExportAdWaiting", TradeExportAdWaiting),
        new("TradeExportBonus", TradeExportBonus),
        new("TownShipDocked", stage => TownShip(stage, atSea: false)),
        new("TownShipAtSea", stage => TownShip(stage, atSea: true)),
    ];

    /// <summary>The ship at its quay with the export waiting, or at sea with its countdown over the quay.</summary>
    private static void TownShip(GalleryStage stage, bool atSea)
    {
        var company = Trading(stage, level: 1);
        company.UnlockGameContent(GameContentType.Trade);
        company.Trade.Import();
        if (!atSea)
            company.Timer.SetDelayFromNow(TimerKey.TradeShip, 0);
        TownWorld.Build(stage.Loop.Scenes.Active!);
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
