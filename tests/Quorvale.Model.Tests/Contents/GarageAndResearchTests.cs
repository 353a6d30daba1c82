/*
 * Covers two upgradable parts of a company: the garage, whose level is bought with crystals, and
 * the research lab, whose stages are priced in golden keys. Each test writes the relevant state
 * into a JSON record, loads it through the host and then queries or upgrades the part. The
 * theories pin the thresholds by testing values on either side of them. Costs paid in crystals are
 * read back from the host, while golden keys are read from the company.
 */
using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class GarageAndResearchTests
{
    private readonly FakeHost host = new();

    private Company Load(string record) => host.Load(record);

    [Theory]
    [InlineData("[]", 3, 0, 0)]
    [InlineData("[7]", 0, 2, 1)]
    [InlineData("[7]", 4, 10, 5)]
    public void Car_effects_count_only_once_the_garage_is_unlocked(string unlocked, int level, int elite, int exchanges)
    {
        // Content number 7 in the unlocked list switches the effects on: without it level 3 yields
        // 0 and 0, with it even level 0 yields 2 and 1.
        var garage = Load(
            $$$"""{"unlockedGameContentTypes":{{{unlocked}}},"garage":{"isReset":true,"level":{{{level}}}}}"""
        ).Garage;

        Assert.Equal(
            (elite, exchanges),
            (
                garage.GetCarEffect(CarEffectType.PerfectEmployeeProbability),
                garage.GetCarEffect(CarEffectType.CurrencyExchangeCount)
            )
        );
    }

    /// <summary>
    /// Company level 58 is enough to leave garage level 0 but not level 1, which needs 59. At
    /// garage level 4 even company level 100 allows no further purchase.
    /// </summary>
    [Theory]
    [InlineData(0, 58, true)]
    [InlineData(1, 58, false)]
    [InlineData(4, 100, false)]
    public void A_level_is_bought_once_the_company_level_allows(int level, int companyLevel, bool available) =>
        Assert.Equal(
            available,
            Load($$$"""{"level":{{{companyLevel}}},"garage":{"level":{{{level}}}}}""").Garage.IsLevelUpAvailable()
        );

    [Fact]
    public void An_upgrade_spends_crystals_and_raises_the_level()
    {
        var garage = Load("{}").Garage;
        var changes = 0;
        garage.StateChanged.Subscribe(() => changes++);

        garage.UpgradeLevel();

        Assert.Equal((1, 1), (garage.Level, changes));
        Assert.Equal([(ItemNames.Crystal, 500)], host.Subtracted);
        // Both requirements are for the next purchase, so after the 500 crystals just spent they
        // already show the price of leaving level 1.
        Assert.Equal((59, 1_000), (garage.GetRequiredCompanyLevelForLevelUp(), garage.GetRequiredCrystalsForLevelUp()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1_200)]
    [InlineData(3, 4_700)]
    [InlineData(4, 7_700)]
    public void The_one_time_conversion_refunds_the_old_level_in_golden_keys(int level, int keys)
    {
        var company = Load($$$"""{"garage":{"level":{{{level}}}}}""");

        company.Garage.Reset();

        // The refund is worked out from the level held before the call, which then drops to 0:
        // level 3, for example, pays 4,700 keys.
        Assert.Equal((keys, 0, true), (company.GoldenKey, company.Garage.Level, company.Garage.IsReset));
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(5, 4, true)]
    public void A_research_rises_as_far_as_the_growth_state(int growthState, int stage, bool upgradable)
    {
        // The stage under test sits at index 3, the slot of TradeVolume. It may rise only while it
        // is below the growth state, so state 2 lets stage 1 rise but not stage 2.
        var lab = Load(
            $$$"""{"growth":{"state":{{{growthState}}}},"researchLab":{"researchStages":[0,0,0,{{{stage}}},0,0,0]}}"""
        ).ResearchLab;

        Assert.Equal(upgradable, lab.IsResearchUpgradable(ResearchType.TradeVolume));
    }

    [Fact]
    public void Research_effects_and_prices_follow_the_stage()
    {
        var lab = Load("{}").ResearchLab;
        lab.UpgradeResearch(ResearchType.StockPurchaseQuantity);
        lab.UpgradeResearch(ResearchType.StockPurchaseQuantity);

        // At stage 2 the effect is 200; passing true asks for the 300 that an upgrade would bring.
        Assert.Equal(
            (2, 200, 300, 800),
            (
                lab.GetResearchStage(ResearchType.StockPurchaseQuantity),
                lab.GetResearchEffect(ResearchType.StockPurchaseQuantity),
                lab.GetResearchEffect(ResearchType.StockPurchaseQuantity, true),
                lab.GetRequiredGoldenKeyForUpgrade(ResearchType.StockPurchaseQuantity)
            )
        );
        // Enum.GetValues returns members in order of value, so the expected texts depend on the
        // numbering of ResearchType.
        Assert.Equal(
            ["%p", "%p", "", "%", "", "", "%"],
            Enum.GetValues<ResearchType>().Select(ResearchLab.GetEffectUnitText)
        );
    }

    [Fact]
    public void A_record_with_the_wrong_number_of_researches_fails_naming_the_member()
    {
        // Two entries cannot stand for seven researches, so reading throws rather than padding the
        // array, and the message has to name the JSON member.
        var error = Assert.Throws<System.Text.Json.JsonException>(() =>
            Company.Read("""{"researchLab":{"researchStages":[1,2]}}""")
        );

        Assert.Contains("researchStages", error.Message);
    }
}
