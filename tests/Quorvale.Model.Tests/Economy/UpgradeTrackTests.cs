/*
 * Checks the two tracks a company upgrades in stages: know-how, paid in knowledge points and cash,
 * and emblems, paid in emblem points. Records loaded through FakeHost set the stages directly, so
 * a test can start at any stage without paying for the earlier ones. The stage arrays are indexed
 * by the enumeration value, and an effect is the stage times a fixed unit.
 */
using Quorvale.Model.Economy;

namespace Quorvale.Model.Tests.Economy;

public sealed class UpgradeTrackTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// Cash doubles with each stage: 5,000,000 × 2^3 is 40,000,000. Stage 9 costs 2,560,000,000,
    /// more than an int holds, so the price has to stay a long. Points rise more slowly.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 5_000_000)]
    [InlineData(3, 850, 40_000_000)]
    [InlineData(8, 2_100, 1_280_000_000)]
    [InlineData(9, 2_550, 2_560_000_000)]
    public void Know_how_prices_rise_by_stage(int stage, int points, long cash)
    {
        Company company = host.Load($"{{\"knowhow\":{{\"knowhowStages\":[{stage},0,0]}}}}");

        Assert.Equal(points, company.Knowhow.GetRequiredKnowledgePoint(KnowhowType.OperatingIncomeIncrease));
        Assert.Equal(cash, company.Knowhow.GetRequiredCash(KnowhowType.OperatingIncomeIncrease));
    }

    [Fact]
    public void Upgrading_know_how_pays_the_prices_of_the_stage_before()
    {
        Company company = host.NewCompany();
        var upgraded = new List<KnowhowType>();
        company.Knowhow.KnowhowUpgraded.Subscribe(upgraded.Add);

        company.Knowhow.UpgradeKnowhow(KnowhowType.CurrencyExchangeEfficiencyIncrease);

        // The stage 0 prices of 500 points and 5,000,000 cash are taken. The new company has no
        // knowledge points, so its balance goes to −500.
        Assert.Equal((-500, 13_000_000), (company.KnowledgePoint, company.Cash));
        Assert.Equal(
            (1, 10, 20),
            (
                company.Knowhow.GetKnowhowStage(KnowhowType.CurrencyExchangeEfficiencyIncrease),
                company.Knowhow.GetKnowhowEffect(KnowhowType.CurrencyExchangeEfficiencyIncrease, false),
                company.Knowhow.GetKnowhowEffect(KnowhowType.CurrencyExchangeEfficiencyIncrease, true)
            )
        );
        Assert.Equal([KnowhowType.CurrencyExchangeEfficiencyIncrease], upgraded);
    }

    /// <summary>
    /// Going from stage 2 to 3 costs 3 points, which empties the balance before 7 are added. The
    /// last argument of GetEmblemEffect asks for the next stage: tax reduction at stage 4 answers 5
    /// × 3 = 15.
    /// </summary>
    [Fact]
    public void Emblems_cost_their_next_stage_in_points()
    {
        Company company = host.Load("{\"emblem\":{\"emblemStages\":[0,4,2],\"point\":3}}");
        Emblem emblem = company.Emblem;
        Assert.Equal(15, emblem.GetEmblemEffect(EmblemType.TaxReduction, true));

        emblem.UpgradeEmblem(EmblemType.EmployeeSkillAcquisitionProbabilityIncrease);
        emblem.AddPoint(7);

        Assert.Equal(
            (7, 3, 3),
            (
                emblem.Point,
                emblem.GetEmblemStage(EmblemType.EmployeeSkillAcquisitionProbabilityIncrease),
                emblem.GetEmblemEffect(EmblemType.EmployeeSkillAcquisitionProbabilityIncrease, false)
            )
        );
        Assert.Equal(["%p", "%", "%p"], Enum.GetValues<EmblemType>().Select(Emblem.GetUnitText));
        Assert.Equal([5, 3, 1], Enum.GetValues<EmblemType>().Select(Emblem.GetUnitEffect));
        // A value outside the enumeration throws instead of passing as an effect of 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => Emblem.GetUnitEffect((EmblemType)3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Knowhow.GetUnitEffect((KnowhowType)3));
    }

    [Fact]
    public void A_tax_reduction_emblem_lowers_the_income_tax()
    {
        Company company = host.Load("{\"emblem\":{\"emblemStages\":[0,5,0]}}");

        Assert.Equal(15, company.Emblem.GetEmblemEffect(EmblemType.TaxReduction, false));
        // The effect is a whole percentage, the form ReduceTax expects: stage 5 gives 15, which
        // takes 150 off 1,000.
        Assert.Equal(850, Company.ReduceTax(1_000, company.Emblem.GetEmblemEffect(EmblemType.TaxReduction, false)));
    }
}
