/*
 * Runs the market's turns and works out how many shares may be bought. Purchases count against two
 * allowances: a daily one kept in the company's DailyCount and a turn one kept here. FinishTurn
 * moves the prices, clears the turn's purchases and bonus, and may raise the level, which enlarges
 * both allowances. Initiate must run before a new market is traded, because its stocks start
 * without a price. Cash and holdings are changed by the stocks themselves.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents;

/// <summary>A turn-based market of four stocks whose level rises with the turns finished.</summary>
public sealed class StockMarket : IJsonOnDeserialized
{
    public const int MaxLevel = 9;
    public const int RequiredEnergy = 8;
    public const int EnergyRecharged = ContentEnergy.EnergyRecharged;
    public const int MaxDailyCountOfRewardedAd = 1;
    public const int MaxEnergy = ContentEnergy.MaxEnergy;
    public const int BonusPurchaseQuantityEffect = 20;
    public const int MaxTurnPurchaseQuantityRatio = 30;

    // Totals of finished turns, by current level 0 to 8.
    private static readonly int[] RequiredTotalCountsForLevelUp = [5, 15, 30, 50, 75, 105, 140, 180, 225];

    // By level 0 to 9.
    private static readonly int[] MaxDailyPurchaseQuantities = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1_000];

    private const int StockCount = 4;

    [JsonInclude]
    private int level;

    [JsonInclude]
    internal Stock[] stocks = [new(), new(), new(), new()];

    [JsonInclude]
    private int turnPurchaseQuantity;

    /// <summary>
    /// Not set back at a level-up, so the required totals are cumulative: level 1 comes at 5 turns
    /// and level 2 at 15, ten turns later.
    /// </summary>
    [JsonInclude]
    private int totalCount;

    /// <summary>
    /// Covers the current turn only, while the ad count in DailyCount lifts the daily allowance.
    /// </summary>
    [JsonInclude]
    private bool isRewarded;

    [JsonInclude]
    private int energy = MaxEnergy;

    /// <summary>Raised after a purchase or a sale.</summary>
    public Signal StateChanged { get; } = new();

    public int Level => level;
    public int TurnPurchaseQuantity => turnPurchaseQuantity;
    public bool IsRewarded => isRewarded;
    public int Energy => energy;

    /// <summary>Draws a new market's first prices; a loaded market keeps its own.</summary>
    public void Initiate()
    {
        foreach (var stock in stocks)
        {
            // Does nothing for a stock that already has a price, so calling Initiate again changes
            // nothing.
            stock.DrawFirstPrice();
        }
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.InRange(level, 0, MaxLevel, nameof(level));
        Saved.Length(stocks, StockCount, nameof(stocks));
        Saved.EachPresent(stocks, nameof(stocks));
    }

    /// <summary>
    /// Charges both allowances without testing them; the two remaining-quantity methods tell the
    /// caller how much still fits.
    /// </summary>
    public void BuyStock(StockName name, int quantity)
    {
        stocks[(int)name].Buy(quantity);
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.StockPurchaseQuantity, quantity);
        turnPurchaseQuantity += quantity;
        StateChanged.Raise();
    }

    /// <summary>
    /// Selling gives no purchase allowance back, neither for the day nor for the turn.
    /// </summary>
    public void SellStock(StockName name, int quantity)
    {
        stocks[(int)name].Sell(quantity);
        StateChanged.Raise();
    }

    /// <summary>Moves every price, starts a new turn and costs the turn's energy. The caller's turn timer asks for
    /// the upload.</summary>
    public void FinishTurn()
    {
        foreach (var stock in stocks)
        {
            stock.ChangePrice();
        }
        turnPurchaseQuantity = 0;
        totalCount++;
        energy -= RequiredEnergy;
        // Tested after the count goes up, so the fifth finished turn itself lifts level 0 to 1.
        // One turn raises at most one level.
        if (IsLevelUpAvailable())
        {
            level++;
        }
        isRewarded = false;
    }

    public void RewardBonus()
    {
        isRewarded = true;
        Company.Instance.DailyCount.IncreaseValue(DailyCountKey.StockMarketRewardedAd, 1);
    }

    public void RechargeEnergy(int hours) => energy = ContentEnergy.Recharge(energy, hours);

    /// <summary>
    /// The level test comes first because the table ends at level 8; reading it at level 9 would
    /// throw.
    /// </summary>
    public bool IsLevelUpAvailable() => level != MaxLevel && totalCount >= RequiredTotalCountsForLevelUp[level];

    /// <summary>
    /// Usable only below MaxLevel, for the same table. At level 1 with 12 turns finished, 15 - 12
    /// leaves 3.
    /// </summary>
    public int GetRemainingCountForLevelUp() => RequiredTotalCountsForLevelUp[level] - totalCount;

    public int GetMaxDailyPurchaseQuantity() =>
        MaxDailyPurchaseQuantities[level]
        + Company.Instance.ResearchLab.GetResearchEffect(ResearchType.StockPurchaseQuantity);

    /// <summary>
    /// Multiplies before dividing, since 20 / 100 alone would be 0 in whole numbers. A daily
    /// quantity of 100 gives 20.
    /// </summary>
    public int GetBonusPurchaseQuantity() => GetMaxDailyPurchaseQuantity() * BonusPurchaseQuantityEffect / 100;

    /// <summary>
    /// With a daily quantity of 100, one rewarded ad makes 100 + 20 = 120.
    /// </summary>
    public int GetMaxPurchaseQuantityToday() =>
        GetMaxDailyPurchaseQuantity()
        + GetBonusPurchaseQuantity() * Company.Instance.DailyCount.GetValue(DailyCountKey.StockMarketRewardedAd);

    public int GetRemainingPurchaseQuantityToday() =>
        GetMaxPurchaseQuantityToday() - Company.Instance.DailyCount.GetValue(DailyCountKey.StockPurchaseQuantity);

    /// <summary>
    /// With a daily quantity of 100, a turn allows 30 shares, or 30 + 20 = 50 once the bonus is
    /// taken.
    /// </summary>
    public int GetMaxTurnPurchaseQuantity() =>
        GetMaxDailyPurchaseQuantity() * MaxTurnPurchaseQuantityRatio / 100
        + (isRewarded ? GetBonusPurchaseQuantity() : 0);

    public int GetRemainingTurnPurchaseQuantity() => GetMaxTurnPurchaseQuantity() - turnPurchaseQuantity;

    public int GetStockHoldingQuantity(StockName name) => stocks[(int)name].HoldingQuantity;

    public int GetCurrentStockPrice(StockName name) => stocks[(int)name].CurrentPrice;

    public int GetFluctuationValue(StockName name) => stocks[(int)name].FluctuationValue;

    public int GetStockAveragePurchasePrice(StockName name) => stocks[(int)name].GetAveragePurchasePrice();

    public float GetStockRateOfReturn(StockName name) => stocks[(int)name].GetRateOfReturn();
}
