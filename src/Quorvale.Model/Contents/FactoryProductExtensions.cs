using Quorvale.Model.Contents.Mining;

namespace Quorvale.Model.Contents;

/// <summary>What each product takes and what it is worth.</summary>
public static class FactoryProductExtensions
{
    // By product.
    private static readonly int[] RequiredEnergies = [10, 20, 30, 40];
    private static readonly int[] RequiredMineralAmounts = [2, 5, 8, 12];
    private static readonly int[] ProcessingTimes = [60, 120, 180, 240];
    private static readonly int[] Prices = [50_000, 120_000, 200_000, 300_000];

    /// <summary>The energy after the research's percentage off.</summary>
    public static int GetRequiredEnergy(this FactoryProduct product) =>
        RequiredEnergies[(int)product]
        * (100 - Company.Instance.ResearchLab.GetResearchEffect(ResearchType.FactoryEnergyConsumtion))
        / 100;

    public static int GetRequiredMineralAmount(this FactoryProduct product) => RequiredMineralAmounts[(int)product];

    /// <summary>Seconds.</summary>
    public static int GetProcessingTime(this FactoryProduct product) => ProcessingTimes[(int)product];

    /// <summary>The base price in units of gold (5, 12, 20, 30) times the mineral's unit price.</summary>
    public static int GetOriginalPrice(this FactoryProduct product, Mineral inputMineral) =>
        Prices[(int)product] / Mineral.Gold.GetPrice() * inputMineral.GetPrice();
}
