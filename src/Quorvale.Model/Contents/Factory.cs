/*
 * Runs one production at a time and keeps its state in the save. MakeProduct spends energy and
 * minerals and starts the FactoryProcessing timer; SellProduct pays the price, empties the factory
 * and draws new bonuses. Bonuses are held per product and drawn ahead, so the one in force at the
 * sale counts. Neither method checks energy, minerals or the timer, so callers must do that first.
 */
using System.Text.Json.Serialization;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Model.Contents;

/// <summary>Turns minerals into jewellery that sells with a random bonus per product.</summary>
public sealed class Factory : IJsonOnDeserialized
{
    public const int MaxDailyCountOfRewardedAd = 1;
    public const int EnergyRecharged = ContentEnergy.EnergyRecharged;
    public const int MaxEnergy = ContentEnergy.MaxEnergy;

    /// <summary>Odds in percent, read in pairs with <see cref="BonusEffects"/>.</summary>
    public static readonly IReadOnlyList<int> BonusProbabilities = [5, 10, 20];

    /// <summary>Sale bonuses in percent.</summary>
    public static readonly IReadOnlyList<int> BonusEffects = [30, 20, 10];

    /// <summary>
    /// Must equal the number of products without None, as bonuses is indexed by the product's
    /// number.
    /// </summary>
    private const int ProductCount = 4;

    [JsonInclude]
    private FactoryProduct processingProduct = FactoryProduct.None;

    [JsonInclude]
    private Mineral inputMineral = Mineral.None;

    [JsonInclude]
    private int[] bonuses = new int[ProductCount];

    [JsonInclude]
    private int energy = MaxEnergy;

    /// <summary>Raised when processing starts and when the product is sold.</summary>
    public Signal StateChanged { get; } = new();

    public FactoryProduct ProcessingProduct => processingProduct;
    public Mineral InputMineral => inputMineral;
    public IReadOnlyList<int> Bonuses => bonuses;
    public int Energy => energy;

    /// <summary>
    /// System.Text.Json calls this once the fields are filled, before the loaded factory is used.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Defined(processingProduct, nameof(processingProduct));
        Saved.Defined(inputMineral, nameof(inputMineral));
        Saved.Length(bonuses, ProductCount, nameof(bonuses));
    }

    public void MakeProduct(FactoryProduct selectedProduct, Mineral selectedMineral)
    {
        // The cost already includes the research discount, rounded down: 10 energy at 5 percent
        // off costs 9.
        energy -= selectedProduct.GetRequiredEnergy();
        Company.Instance.ConsumeMineral(selectedMineral, selectedProduct.GetRequiredMineralAmount());
        processingProduct = selectedProduct;
        inputMineral = selectedMineral;
        Company.Instance.Timer.SetDelayFromNow(TimerKey.FactoryProcessing, selectedProduct.GetProcessingTime());
        StateChanged.Raise();
    }

    /// <summary>
    /// Needs a product in process, as None is -1 and would index outside the price table. A ring of
    /// gold is worth 120,000; a bonus of 20 makes it 120,000 * 120 / 100 = 144,000. Multiplying
    /// before dividing keeps the percentage from being lost to integer division.
    /// </summary>
    public int GetProcessingProductPrice() =>
        processingProduct.GetOriginalPrice(inputMineral) * (100 + bonuses[(int)processingProduct]) / 100;

    public void SellProduct()
    {
        // The price has to be read first, since the lines below clear the product and mineral and
        // replace the bonuses it depends on.
        Company.Instance.Cash += GetProcessingProductPrice();
        processingProduct = FactoryProduct.None;
        inputMineral = Mineral.None;
        ResetBonuses(false);
        StateChanged.Raise();
    }

    /// <summary>Draws every product's bonus again; an ad doubles the odds.</summary>
    public void ResetBonuses(bool isFromRewardedAd)
    {
        var weight = isFromRewardedAd ? 2 : 1;
        var drawn = new int[ProductCount];
        for (var product = 0; product < ProductCount; product++)
        {
            drawn[product] = DrawBonus(Company.Instance.Host.Draw(0, 100), weight);
        }
        // Swaps in a new array, so a list taken from Bonuses earlier keeps the old values.
        bonuses = drawn;
        // The redraw after a sale does not count towards the day's ads.
        if (isFromRewardedAd)
        {
            Company.Instance.DailyCount.IncreaseValue(DailyCountKey.FactoryRewardedAd, 1);
        }
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>
    /// From 40 energy, three hours give 55, or 58 with the VIP package.
    /// </summary>
    public void RechargeEnergy(int hours) => energy = ContentEnergy.Recharge(energy, hours);

    // The odds are cumulative: r < 5w gives 30, r < 15w gives 20, r < 35w gives 10.
    private static int DrawBonus(int r, int weight)
    {
        // A draw of 8 gives 20 normally (8 is not below 5 but below 15) and 30 after an ad, where
        // the first limit is 10. Draws from 35 up, or from 70 after an ad, give no bonus.
        var threshold = 0;
        for (var i = 0; i < BonusProbabilities.Count; i++)
        {
            threshold += BonusProbabilities[i] * weight;
            if (r < threshold)
            {
                return BonusEffects[i];
            }
        }
        return 0;
    }
}
