namespace Quorvale.Model.Time;

/// <summary>The counters that start again every day.</summary>
public enum DailyCountKey
{
    CurrencyExchange = 0,
    BasicEmployeeCard = 1,
    TradeRewardedAd = 2,
    StockPurchaseQuantity = 3,
    StockMarketRewardedAd = 4,
    MineRewardedAd = 5,
    FactoryRewardedAd = 6,
    PlazaInteraction = 7,
    PlazaTreasure = 8,
    MiniGameDice = 9,
    DailyQuestsClearReward = 10,
    CrystalRewardedAd = 11,
    CashRewardedAd = 12,
    DiceRewardedAd = 13,
    InvitationNotice = 14,
    Notice = 15,
}

/// <summary>The counter that starts again every week.</summary>
public enum WeeklyCountKey
{
    WeeklyPackage = 0,
}

/// <summary>The counter that starts again every month.</summary>
public enum MonthlyCountKey
{
    MonthlyPackage = 0,
}
