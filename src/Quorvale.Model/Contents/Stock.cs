using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>One stock: its price, which moves in whole thousands between 5,000 and 15,000, and the shares held.</summary>
public sealed class Stock : IJsonOnDeserialized
{
    public const int BasePrice = 10_000;
    public const int FluctuationMaxWeight = 3;
    public const int FluctuationUnit = 1_000;
    public const int UpperPriceLimit = 15_000;
    public const int LowerPriceLimit = 5_000;

    [JsonInclude]
    private int holdingQuantity;

    // 64-bit: shares bought over many days at high prices cost more than 32 bits hold.
    [JsonInclude]
    private long totalPurchasePrice;

    // 0 only before a new company's first price is drawn; a price is never 0 afterwards.
    [JsonInclude]
    private int currentPrice;

    [JsonInclude]
    private int fluctuationValue;

    public int HoldingQuantity => holdingQuantity;
    public long TotalPurchasePrice => totalPurchasePrice;
    public int CurrentPrice => currentPrice;
    public int FluctuationValue => fluctuationValue;

    void IJsonOnDeserialized.OnDeserialized()
    {
        // 0 is a price still to be drawn.
        if (currentPrice != 0)
        {
            Saved.InRange(currentPrice, LowerPriceLimit, UpperPriceLimit, nameof(currentPrice));
        }
    }

    /// <summary>Draws a new stock's first price, 7,000 to 13,000.</summary>
    internal void DrawFirstPrice()
    {
        if (currentPrice != 0)
        {
            return;
        }
        var k = Company.Instance.Host.Draw(-FluctuationMaxWeight, FluctuationMaxWeight + 1);
        currentPrice = BasePrice + FluctuationUnit * k;
        fluctuationValue = FluctuationUnit * k;
    }

    /// <summary>A step of at most three thousands that never leaves the price limits.</summary>
    public int GetRandomFluctuationValue()
    {
        var down = (currentPrice - LowerPriceLimit) / FluctuationUnit;
        var up = (UpperPriceLimit - currentPrice) / FluctuationUnit;
        var k = Company.Instance.Host.Draw(
            -Math.Min(down, FluctuationMaxWeight),
            Math.Min(up, FluctuationMaxWeight) + 1
        );
        return FluctuationUnit * k;
    }

    internal void ChangePrice()
    {
        var change = GetRandomFluctuationValue();
        currentPrice += change;
        fluctuationValue = change;
    }

    internal void Buy(int quantity)
    {
        var price = (long)quantity * currentPrice;
        holdingQuantity += quantity;
        totalPurchasePrice += price;
        Company.Instance.Cash -= price;
    }

    internal void Sell(int quantity)
    {
        totalPurchasePrice =
            quantity == holdingQuantity ? 0 : totalPurchasePrice - totalPurchasePrice / holdingQuantity * quantity;
        holdingQuantity -= quantity;
        Company.Instance.Cash += (long)quantity * currentPrice;
    }

    public int GetAveragePurchasePrice() => holdingQuantity == 0 ? 0 : (int)(totalPurchasePrice / holdingQuantity);

    /// <summary>Asked only while shares are held.</summary>
    public float GetRateOfReturn()
    {
        var average = GetAveragePurchasePrice();
        return (float)(currentPrice - average) / average;
    }
}
