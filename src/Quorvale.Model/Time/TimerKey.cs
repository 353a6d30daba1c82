namespace Quorvale.Model.Time;

/// <summary>The named points on the game clock. Keys up to <see cref="LastAttendanceRewarded"/> and
/// <see cref="LastFishingStarted"/> hold a moment past; the others hold a deadline.</summary>
public enum TimerKey
{
    LastDailyReset = 0,
    LastProfitCumulated = 1,
    LastEnergyRecharged = 2,
    LastAttendanceRewarded = 3,
    StoreExpansion = 4,
    QuestRewardedAd = 5,
    LastFishingStarted = 6,
    TradeShip = 7,
    TradeRewardedAd = 8,
    StockMarketTurn = 9,
    StockMarketRewardedAd = 10,
    MineEntrance = 11,
    MineRewardedAd = 12,
    FactoryProcessing = 13,
    FactoryRewardedAd = 14,
    PlazaInteraction = 15,
    ResignationLetter = 16,
    GiftBox = 17,
}
