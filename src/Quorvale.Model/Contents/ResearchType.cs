namespace Quorvale.Model.Contents;

/// <summary>The seven researches of the research lab.</summary>
public enum ResearchType
{
    PerfectEmployeeProbability = 0,
    SkillAcquisitionProbability = 1,
    CurrencyExchangeCount = 2,
    TradeVolume = 3,
    StockPurchaseQuantity = 4,
    MineOxygen = 5,
    FactoryEnergyConsumtion = 6,
}
