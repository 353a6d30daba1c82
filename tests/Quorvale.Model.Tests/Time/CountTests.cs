/*
 * Checks the daily, weekly and monthly counters of a company. An increase changes the stored
 * count, raises ValueChanged and asks the host for an upload. The host's date, week and month
 * events each clear the counters of their own period, and only for the company that is current.
 * The tests raise those events by hand, so no real date matters.
 */
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Time;

public sealed class CountTests
{
    private readonly FakeHost host = new();

    [Theory]
    [InlineData(DailyCountKey.PlazaInteraction, 10, 1, 10)]
    [InlineData(DailyCountKey.PlazaInteraction, 8, 5, 10)]
    [InlineData(DailyCountKey.CurrencyExchange, 2, 3, 5)]
    [InlineData(DailyCountKey.Notice, 0, 1, 1)]
    public void Increasing_a_counter_reports_it_and_asks_for_an_upload(
        DailyCountKey key,
        int before,
        int amount,
        int after
    )
    {
        Company company = host.NewCompany();
        // The starting amount goes in before the subscription and the reading of Uploads, so only
        // the second increase is measured. PlazaInteraction stops at 10: 8 + 5 gives 10, and 10 +
        // 1 stays at 10 yet still raises the event and asks for an upload.
        company.DailyCount.IncreaseValue(key, before);
        var raised = 0;
        company.DailyCount.ValueChanged.Subscribe(() => raised++);
        int uploads = host.Uploads;

        company.DailyCount.IncreaseValue(key, amount);

        Assert.Equal((after, 1, uploads + 1), (company.DailyCount.GetValue(key), raised, host.Uploads));
    }

    [Fact]
    public void A_counter_that_does_not_exist_reads_the_largest_value_and_takes_nothing()
    {
        Company company = host.NewCompany();
        // The whole written company is compared at the end, so a refused increase that had changed
        // anything saved would show.
        string before = company.Write();

        Assert.Equal(int.MaxValue, company.DailyCount.GetValue((DailyCountKey)16));
        Assert.ThrowsAny<ArgumentException>(() => company.DailyCount.IncreaseValue((DailyCountKey)16, 1));
        Assert.ThrowsAny<ArgumentException>(() => company.WeeklyCount.IncreaseValue((WeeklyCountKey)1, 1));
        Assert.Equal(int.MaxValue, company.MonthlyCount.GetValue((MonthlyCountKey)1));
        Assert.Equal(before, company.Write());
    }

    [Fact]
    public void Each_counter_starts_again_on_its_own_change_of_date()
    {
        Company company = host.NewCompany();
        company.DailyCount.IncreaseValue(DailyCountKey.MiniGameDice, 3);
        company.WeeklyCount.IncreaseValue(WeeklyCountKey.WeeklyPackage, 1);
        company.MonthlyCount.IncreaseValue(MonthlyCountKey.MonthlyPackage, 1);
        // Counting starts after the increases, so the 1 expected below comes from the daily reset
        // alone. The week and month events leave it at 1.
        var raised = 0;
        company.DailyCount.ValueChanged.Subscribe(() => raised++);

        host.DateChanged.Raise();
        Assert.Equal((0, 1, 1, 1), Counts(company, raised));
        host.WeekChanged.Raise();
        host.MonthChanged.Raise();
        Assert.Equal((0, 0, 0, 1), Counts(company, raised));
    }

    [Fact]
    public void A_replaced_company_no_longer_follows_the_date()
    {
        Company first = host.NewCompany();
        first.DailyCount.IncreaseValue(DailyCountKey.MiniGameDice, 3);
        // Making a second company has to detach the first from the host's events, or the date
        // change below would clear its 3.
        host.NewCompany();

        host.DateChanged.Raise();

        Assert.Equal(3, first.DailyCount.GetValue(DailyCountKey.MiniGameDice));
    }

    private static (int, int, int, int) Counts(Company company, int raised) =>
        (
            company.DailyCount.GetValue(DailyCountKey.MiniGameDice),
            company.WeeklyCount.GetValue(WeeklyCountKey.WeeklyPackage),
            company.MonthlyCount.GetValue(MonthlyCountKey.MonthlyPackage),
            raised
        );
}
