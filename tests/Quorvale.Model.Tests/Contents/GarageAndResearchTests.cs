using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class GarageAndResearchTests
{
    private readonly FakeContentHost host = new();

    private Garage Load(string json)
    {
        var garage = Records.Read<Garage>(json);
        garage.Attach(host);
        return garage;
    }

    [Theory]
    [InlineData(false, 3, 0, 0)]
    [InlineData(true, 0, 2, 1)]
    [InlineData(true, 4, 10, 5)]
    public void Car_effects_count_only_once_the_garage_is_unlocked(bool unlocked, int level, int elite, int exchanges)
    {
        host.IsGarageUnlocked = unlocked;
        var garage = Load($$"""{"isReset":true,"level":{{level}}}""");

        Assert.Equal(
            (elite, exchanges),
            (
                garage.GetCarEffect(CarEffectType.PerfectEmployeeProbability),
                garage.GetCarEffect(CarEffectType.CurrencyExchangeCount)
            )
        );
    }

    [Theory]
    [InlineData(0, 58, true)]
    [InlineData(1, 58, false)]
    [InlineData(4, 100, false)]
    public void A_level_is_bought_once_the_company_level_allows(int level, int companyLevel, bool available)
    {
        host.Level = companyLevel;

        Assert.Equal(available, Load($$"""{"level":{{level}}}""").IsLevelUpAvailable());
    }

    [Fact]
    public void An_upgrade_spends_crystals_and_raises_the_level()
    {
        var garage = Load("{}");
        var changes = 0;
        garage.StateChanged += () => changes++;

        garage.UpgradeLevel();

        Assert.Equal((1, -500, 1), (garage.Level, host.Crystals, changes));
        Assert.Equal((59, 1_000), (garage.GetRequiredCompanyLevelForLevelUp(), garage.GetRequiredCrystalsForLevelUp()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1_200)]
    [InlineData(3, 4_700)]
    [InlineData(4, 7_700)]
    public void The_one_time_conversion_refunds_the_old_level_in_golden_keys(int level, int keys)
    {
        var garage = Load($$"""{"level":{{level}}}""");

        garage.Reset();

        Assert.Equal((keys, 0, true), (host.GoldenKey, garage.Level, garage.IsReset));
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(5, 4, true)]
    public void A_research_rises_as_far_as_the_growth_state(int growthState, int stage, bool upgradable)
    {
        host.GrowthState = growthState;
        host.ResearchLab.researchStages[(int)ResearchType.TradeVolume] = stage;

        Assert.Equal(upgradable, host.ResearchLab.IsResearchUpgradable(ResearchType.TradeVolume));
    }

    [Fact]
    public void Research_effects_and_prices_follow_the_stage()
    {
        var lab = host.ResearchLab;
        lab.UpgradeResearch(ResearchType.StockPurchaseQuantity);
        lab.UpgradeResearch(ResearchType.StockPurchaseQuantity);

        Assert.Equal(
            (2, 200, 300, 800),
            (
                lab.GetResearchStage(ResearchType.StockPurchaseQuantity),
                lab.GetResearchEffect(ResearchType.StockPurchaseQuantity),
                lab.GetResearchEffect(ResearchType.StockPurchaseQuantity, true),
                lab.GetRequiredGoldenKeyForUpgrade(ResearchType.StockPurchaseQuantity)
            )
        );
        Assert.Equal(
            ["%p", "%p", "", "%", "", "", "%"],
            Enum.GetValues<ResearchType>().Select(ResearchLab.GetEffectUnitText)
        );
    }
}
