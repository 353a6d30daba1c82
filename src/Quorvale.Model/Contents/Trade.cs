/*
 * Runs a repeating three-step voyage: Import buys the cargo, Export ships it, and ReceiveProceeds
 * collects the revenue and picks the next fruit. The field nextState names the step due, but no
 * step checks it, the timer, energy or cash, so callers must keep the order. Import and Export
 * both end in Sail, which spends energy and starts the ship's timer; ReceiveProceeds does neither.
 * Prices are looked up by fruit, volume and fees by level, and totalCount drives the level.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents;

/// <summary>Trade by ship: import a load of fruit, export it, receive the proceeds; each voyage counts towards the
/// trade level.</summary>
public sealed class Trade : IJsonOnDeserialized
{
    public const int MaxLevel = 5;
    public const int RequiredEnergy = 10;
    public const int EnergyRecharged = ContentEnergy.EnergyRecharged;
    public const int MaxDailyCountOfRewardedAd = 1;
    public const int BonusExportPriceEffect = 30;
    public const int MaxEnergy = ContentEnergy.MaxEnergy;

    /// <summary>Seconds the ship is away for each leg.</summary>
    public const int DeliveryTime = 90;

    // By fruit.
    private static readonly int[] ImportPrices = [2_500, 5_000, 7_500, 10_000, 12_500, 15_000];
    private static readonly int[] ExportPrices = [5_000, 10_000, 15_000, 20_000, 25_000, 30_000];

    // By level 0 to 5; the voyage totals by level 0 to 4.
    private static readonly int[] BasicTradeVolumes = [50, 100, 150, 200, 250, 300];
    private static readonly int[] TransportationFees = [25_000, 50_000, 75_000, 100_000, 125_000, 150_000];
    /// <summary>
    /// Lifetime totals, not voyages per level: after rising at 5, level 1 needs 10 more to reach
    /// 15.
    /// </summary>
    private static readonly int[] RequiredTotalCountsForLevelUp = [5, 15, 30, 50, 75];

    [JsonInclude]
    private int level;

    [JsonInclude]
    private TradeState nextState;

    [JsonInclude]
    private FruitType currentFruitType;

    [JsonInclude]
    private bool isRewarded;

    [JsonInclude]
    private int totalCount;

    [JsonInclude]
    private int energy = MaxEnergy;

    public Signal StateChanged { get; } = new();

    public int Level => level;
    public TradeState NextState => nextState;
    public FruitType CurrentFruitType => currentFruitType;
    public bool IsRewarded => isRewarded;
    public int Energy => energy;

    /// <summary>
    /// Level and fruit index the tables above, so both are checked on load.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.InRange(level, 0, MaxLevel, nameof(level));
        Saved.Defined(nextState, nameof(nextState));
        Saved.Defined(currentFruitType, nameof(currentFruitType));
    }

    public static int GetImportPrice(FruitType fruit) => ImportPrices[(int)fruit];

    public static int GetExportPrice(FruitType fruit) => ExportPrices[(int)fruit];

    /// <summary>
    /// Multiplies before dividing, so the fraction is cut only once: 50 at a 5% effect gives 5,250
    /// / 100 = 52. Research is read live, so an upgrade between import and export changes the
    /// revenue.
    /// </summary>
    public int GetTradeVolume() =>
        BasicTradeVolumes[level]
        * (100 + Company.Instance.ResearchLab.GetResearchEffect(ResearchType.TradeVolume))
        / 100;

    public int GetImportCost() => GetImportPrice(currentFruitType) * GetTradeVolume();

    public int GetTransportationFee() => TransportationFees[level];

    /// <summary>
    /// Level 0 bananas without research earn 5,000 × 50 = 250,000, or 325,000 with the ad bonus.
    /// </summary>
    public int GetExportRevenue()
    {
        var revenue = GetExportPrice(currentFruitType) * GetTradeVolume();
        return isRewarded ? revenue + revenue * BonusExportPriceEffect / 100 : revenue;
    }

    public void Import()
    {
        Company.Instance.Cash -= GetImportCost() + GetTransportationFee();
        Sail(TradeState.Export);
    }

    public void Export()
    {
        Company.Instance.Cash -= GetTransportationFee();
        Sail(TradeState.ReceiveProceeds);
    }

    /// <summary>Ends a voyage. Listeners of the state change still see the finished voyage's fruit and level.</summary>
    public void ReceiveProceeds()
    {
        // Must come first: the revenue depends on isRewarded and the fruit, which are both
        // replaced below.
        Company.Instance.Cash += GetExportRevenue();
        totalCount++;
        Company.Instance.InvokeQuestTrigger(QuestGoalType.Trade);
        Company.Instance.InvokeAchievementProgress(AchievementGoalType.TradeCompletion, 1);
        isRewarded = false;
        nextState = TradeState.Import;
        StateChanged.Raise();
        currentFruitType = (FruitType)Company.Instance.Host.Draw(0, level + 1);
        // A level-up overwrites the fruit just drawn.
        if (IsLevelUpAvailable())
        {
            UpgradeLevel();
        }
    }

    public void RewardBonus()
    {
        isRewarded = true;
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.TradeRewardedAd, 1);
    }

    /// <summary>
    /// The MaxLevel test also keeps the index inside the five-entry table.
    /// </summary>
    public bool IsLevelUpAvailable() => level != MaxLevel && totalCount >= RequiredTotalCountsForLevelUp[level];

    /// <summary>Rises one level; the next voyage carries the newly opened fruit.</summary>
    public void UpgradeLevel()
    {
        level++;
        currentFruitType = (FruitType)level;
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>
    /// Valid only below MaxLevel, where the table still has an entry.
    /// </summary>
    public int GetRemainingCountForLevelUp() => RequiredTotalCountsForLevelUp[level] - totalCount;

    public void RechargeEnergy(int hours) => energy = ContentEnergy.Recharge(energy, hours);

    private void Sail(TradeState next)
    {
        energy -= RequiredEnergy;
        Company.Instance.Timer.SetDelayFromNow(TimerKey.TradeShip, DeliveryTime);
        nextState = next;
        // Raised last, so listeners see the new energy, timer and state.
        StateChanged.Raise();
    }
}
