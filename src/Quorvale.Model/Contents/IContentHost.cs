using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Contents;

/// <summary>What the side contents, passes and managers need of the company they belong to and of the world
/// outside the model.</summary>
public interface IContentHost
{
    long Cash { get; set; }
    int EmployeeCoin { get; set; }
    int GoldenKey { get; set; }
    int Level { get; }

    int HumanResourcesLevel { get; }
    int MarketingLevel { get; }
    int FinanceLevel { get; }
    int ManagementLevel { get; }
    int BuiltStoreCount { get; }
    int BuiltLandscapeCount { get; }
    int GetEmployeeCount();

    /// <summary>The growth state as its number, 0 to 5.</summary>
    int GrowthState { get; }
    bool IsGarageUnlocked { get; }
    ResearchLab ResearchLab { get; }
    Gacha Gacha { get; }

    void AddEmblemPoint(int amount);
    void AddMineralsToInventory(IReadOnlyList<int> mineralAmounts);
    void ConsumeMineral(Mineral mineral, int amount);

    DateTime GetTimerValue(TimerKey key);
    void SetDelayFromNow(TimerKey key, int seconds);
    void SetTimer(TimerKey key, DateTime value);
    int GetDailyCount(DailyCountKey key);
    void IncreaseDailyCount(DailyCountKey key, int amount);

    void InvokeQuestTrigger(QuestGoalType goalType);
    void InvokeAchievementProgress(AchievementGoalType goalType, int amount);

    /// <summary>Raised when the game clock's date changes.</summary>
    event Action DateChanged;

    /// <summary>The game clock.</summary>
    DateTime Now { get; }

    /// <summary>A uniform draw from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1.</summary>
    int NextRandom(int minInclusive, int maxExclusive);
    void RequestUpload();
    int GetItemAmount(string itemName);
    void AddCrystals(int amount);
    void SubtractItem(string itemName, int amount);
    bool HasDisplayName { get; }

    /// <summary>Waits seconds of scaled game time.</summary>
    Task WaitSeconds(double seconds, CancellationToken cancellation);

    /// <summary>Cancelled when a later login replaces this company.</summary>
    CancellationToken Lifetime { get; }
}

/// <summary>Named points on the game clock.</summary>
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

/// <summary>Counters that return to zero every day.</summary>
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
