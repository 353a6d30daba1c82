/*
 * Checks what currency exchanges cost and bring, and how many are free. CurrencyExchanges takes no
 * company argument, so a test that depends on company state first loads or creates one.
 * ExchangeCurrency then raises the daily count, which lowers the remaining count and, once the
 * free exchanges are used up, raises the penalty of the next one.
 */
using Quorvale.Model.Economy;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Economy;

public sealed class CurrencyExchangeTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// Each block of five adds 5 points more per exchange than the block before: 16 gives 5 x 5 + 5
    /// x 10 + 5 x 15 + 20 = 170.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(5, 25)]
    [InlineData(6, 35)]
    [InlineData(7, 45)]
    [InlineData(10, 75)]
    [InlineData(11, 90)]
    [InlineData(15, 150)]
    [InlineData(16, 170)]
    public void The_penalty_grows_by_five_points_for_every_five_paid_exchanges(int excess, int penalty) =>
        Assert.Equal(penalty, CurrencyExchanges.BasePenalty(excess));

    [Fact]
    public void Without_free_exchanges_the_first_one_is_already_paid()
    {
        Company company = host.NewCompany();

        Assert.Equal(
            (0, 1, 5),
            (
                CurrencyExchanges.GetRemainingCount(),
                CurrencyExchanges.GetNextExcessCount(),
                CurrencyExchanges.GetPenalty()
            )
        );
        company.ExchangeCurrency(1);

        // An exchange costs 1,000,000, and a penalty of 5 adds 5%, or 50,000.
        Assert.Equal((18_000_000 - 1_050_000, 3_000), (company.Cash, company.EmployeeCoin));
    }

    [Fact]
    public void Free_exchanges_of_the_finance_level_come_first()
    {
        Company company = host.Load("{\"finance\":{\"levelValue\":4}}");
        Assert.Equal((2, 0), (CurrencyExchanges.GetRemainingCount(), CurrencyExchanges.GetPenalty()));

        company.ExchangeCurrency(2);
        Assert.Equal(
            (0, 1, 5),
            (
                CurrencyExchanges.GetRemainingCount(),
                CurrencyExchanges.GetNextExcessCount(),
                CurrencyExchanges.GetPenalty()
            )
        );
        company.ExchangeCurrency(1);

        // The remaining count goes below zero to hold the paid exchanges, so the next one is
        // number 1 - (-1) = 2, with 10 points.
        Assert.Equal(
            (-1, 2, 10),
            (
                CurrencyExchanges.GetRemainingCount(),
                CurrencyExchanges.GetNextExcessCount(),
                CurrencyExchanges.GetPenalty()
            )
        );
        Assert.Equal(18_000_000 - 2_000_000 - 1_050_000, company.Cash);
        Assert.Equal(3, company.DailyCount.GetValue(DailyCountKey.CurrencyExchange));
    }

    [Fact]
    public void Membership_and_the_emblem_take_points_off_the_penalty()
    {
        Company company = host.Load("{\"emblem\":{\"emblemStages\":[1,0,0]}}");
        host.CurrencyExchangePenaltyDecrease = 10;
        var penalties = new List<int>();

        for (int i = 0; i < 4; i++)
        {
            // Read before the exchange, so it is the penalty of the one about to happen. Base
            // penalties of 5, 10, 15 and 20 lose 15 points, 10 from membership and 5 from the
            // emblem, and stop at zero.
            penalties.Add(CurrencyExchanges.GetPenalty());
            company.ExchangeCurrency(1);
        }

        Assert.Equal([0, 0, 0, 5], penalties);
    }

    [Fact]
    public void Know_how_adds_coins_to_every_exchange()
    {
        host.Load("{\"knowhow\":{\"knowhowStages\":[0,3,0]}}");

        Assert.Equal(5_200, CurrencyExchanges.GetAcquiredEmployeeCoin(4));
    }

    [Fact]
    public void Research_and_the_unlocked_garage_add_free_exchanges()
    {
        host.Load(
            "{\"researchLab\":{\"researchStages\":[0,0,3,0,0,0,0]},\"garage\":{\"level\":2},\"unlockedGameContentTypes\":[7]}"
        );

        Assert.Equal(3 + 3, CurrencyExchanges.GetRemainingCount());
        // The three exchanges asked for fall within the six free ones, so no penalty is added.
        Assert.Equal(3_000_000, CurrencyExchanges.GetRequiredCash(3));
    }

    /// <summary>Free exchanges left, the ordinal of the next paid one and its penalty.</summary>
    private static (int Remaining, int Excess, int Penalty) Next() =>
        (CurrencyExchanges.GetRemainingCount(), CurrencyExchanges.GetNextExcessCount(), CurrencyExchanges.GetPenalty());
}
