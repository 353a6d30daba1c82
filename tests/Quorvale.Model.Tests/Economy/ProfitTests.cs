/*
 * Checks how daily earnings become cash: income tax comes off, the rest is credited in two-hour
 * slices of a twelfth each, and the slices wait until they are received. The tests set the clock
 * of a FakeHost and the LastProfitCumulated timer, call CumulateProfit or ReceiveProfit, and read
 * the sums back. WithEarnings gives a company of known earnings with nothing waiting. SetWaiting
 * then fills it slice by slice, and needs the timer set first because it steps from that mark.
 */
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Economy;

public sealed class ProfitTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a clock moved by one case
    /// does not reach the next.
    /// </summary>
    private readonly FakeHost host = new();

    /// <summary>
    /// The rows sit on the band edges, where each band adds its own rate to the tax of the bands
    /// below. For 1,000,000 that is 10% of the first 500,000 and 20% of the rest, 50,000 + 100,000
    /// = 150,000. One unit over 500,000 adds 0.2, which is truncated away, and a loss pays nothing.
    /// </summary>
    [Theory]
    [InlineData(-5_000_000, 0)]
    [InlineData(0, 0)]
    [InlineData(120_000, 12_000)]
    [InlineData(500_000, 50_000)]
    [InlineData(500_001, 50_000)]
    [InlineData(1_000_000, 150_000)]
    [InlineData(5_000_000, 1_350_000)]
    [InlineData(10_000_000, 3_350_000)]
    [InlineData(50_000_000, 23_350_000)]
    [InlineData(100_000_000, 53_350_000)]
    [InlineData(500_000_000, 333_350_000)]
    [InlineData(1_000_000_000, 733_350_000)]
    [InlineData(2_000_000_000, 1_633_350_000)]
    public void The_income_tax_is_progressive_and_its_bands_meet(long earnings, long tax) =>
        Assert.Equal(tax, Company.BaseIncomeTax(earnings));

    /// <summary>
    /// The share is truncated before it is subtracted, so rounding favours the tax: 3% of 99 is
    /// 2.97, cut to 2, which leaves 97 and not 96.
    /// </summary>
    [Theory]
    [InlineData(200, 3, 194)]
    [InlineData(1_000, 15, 850)]
    [InlineData(99, 3, 97)]
    public void The_emblem_takes_a_share_off_the_tax(long tax, int percent, long reduced) =>
        Assert.Equal(reduced, Company.ReduceTax(tax, percent));

    /// <summary>
    /// The mark moves over all whole slices gone by, even those that find no room: from 10:00 to
    /// 19:00 four slices pass, eleven wait already, so one is credited and the mark still goes to
    /// 18:00. A clock set back credits nothing and pulls the mark back with it.
    /// </summary>
    [Theory]
    // Mark, clock, slices waiting before, then: slices credited, mark after.
    [InlineData("10:00", "15:59", 0, 2, "14:00")]
    [InlineData("14:00", "16:00", 2, 1, "16:00")]
    [InlineData("10:00", "19:00", 11, 1, "18:00")]
    [InlineData("10:00", "11:59", 0, 0, "10:00")]
    [InlineData("10:00", "08:30", 0, 0, "08:00")]
    public void A_pass_credits_whole_slices_up_to_twelve_and_moves_the_mark(
        string mark,
        string clock,
        int waiting,
        int credited,
        string markAfter
    )
    {
        Company company = WithEarnings(120_000);
        company.Timer.SetTimer(TimerKey.LastProfitCumulated, At(mark));
        host.Now = At(clock);
        SetWaiting(company, waiting);

        company.CumulateProfit();

        // 120,000 less 12,000 tax is 108,000 a day, and a twelfth of that is 9,000 a slice.
        Assert.Equal(9_000L * (waiting + credited), company.CumulativeProfit);
        Assert.Equal(At(markAfter), company.Timer.GetValue(TimerKey.LastProfitCumulated));
    }

    [Fact]
    public void A_loss_waits_slice_by_slice_truncated()
    {
        // Earnings of −100,000 a day pay no tax.
        Company company = WithEarnings(-100_000);
        company.Timer.SetTimer(TimerKey.LastProfitCumulated, At("00:00"));
        host.Now = At("06:00");

        company.CumulateProfit();

        // A twelfth of −100,000 is −8,333.33, truncated to −8,333 in each of the three slices.
        // Dividing only the total would give −25,000.
        Assert.Equal(-24_999, company.CumulativeProfit);
    }

    [Fact]
    public void A_new_company_first_credits_twelve_empty_slices()
    {
        Company company = host.NewCompany();
        var credited = 0;
        company.ProfitCumulated.Subscribe(() => credited++);
        // The pass made at creation has already filled the twelve slices, so this one credits none
        // and must not raise ProfitCumulated.
        company.CumulateProfit();

        Assert.Contains("\"profitCumulatedCount\":12,\"cumulativeProfit\":0", company.Write());
        Assert.Equal(0, credited);
    }

    [Theory]
    [InlineData(1_000_000, 20, 1_200_000)]
    [InlineData(-1_000, 10, -1_100)]
    [InlineData(0, 30, 0)]
    public void Receiving_pays_what_waits_with_the_membership_bonus(long waiting, int bonus, long paid)
    {
        Company company = host.Load($"{{\"cumulativeProfit\":{waiting},\"profitCumulatedCount\":3}}");
        host.ProfitReceivedBonus = bonus;
        // A start value no row uses makes the test fail if CashChanged is not raised, even in the
        // row where 0 waits.
        long seen = long.MinValue;
        company.CashChanged.Subscribe((_, _) => seen = company.CumulativeProfit);

        company.ReceiveProfit();

        Assert.Equal(18_000_000 + paid, company.Cash);
        // Cash is paid before the waiting sum is cleared, so a CashChanged listener can still read
        // what was received. The bonus is a percentage and enlarges a loss too: −1,000 with 10
        // becomes −1,100.
        Assert.Equal(waiting, seen);
        Assert.Equal(0, company.CumulativeProfit);
        Assert.Contains("\"profitCumulatedCount\":0", company.Write());
    }

    [Fact]
    public async Task The_loop_runs_its_first_pass_at_once_and_ends_when_the_company_is_replaced()
    {
        Company first = host.NewCompany();
        Assert.Contains("\"profitCumulatedCount\":12", first.Write());
        Assert.False(first.ProfitLoop.IsCompleted);

        Company second = host.NewCompany();

        // The time limit turns a loop that does not end into a failure instead of a hang. The loop
        // has to finish normally, as a cancelled task would throw here.
        await first.ProfitLoop.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.True(first.ProfitLoop.IsCompletedSuccessfully);
        Assert.False(second.ProfitLoop.IsCompleted);
    }

    private DateTime At(string time) =>
        host.Now.Date + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Each round moves the mark back two hours, sets the clock to the old mark and runs one pass,
    /// which credits one slice and returns the mark to where it was. The clock is restored as well,
    /// so only the waiting slices change.
    /// </summary>
    private static void SetWaiting(Company company, int slices)
    {
        for (int i = 0; i < slices; i++)
        {
            company.Timer.SetTimer(
                TimerKey.LastProfitCumulated,
                company.Timer.GetValue(TimerKey.LastProfitCumulated).AddHours(-2)
            );
            DateTime now = company.Host.Now;
            ((FakeHost)company.Host).Now = company.Timer.GetValue(TimerKey.LastProfitCumulated).AddHours(2);
            company.CumulateProfit();
            ((FakeHost)company.Host).Now = now;
        }
    }

    /// <summary>A company whose earnings before tax are the amount asked, with no slices waiting.</summary>
    private Company WithEarnings(int earnings)
    {
        // Store.Build takes no company and joins the current one, so the company must be loaded
        // first.
        Company company = host.Load("{}");
        // Empties the slices credited by the pass that runs at load.
        company.ReceiveProfit();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        AbilityType none = AbilityType.None;
        // A bare book store costs 25,000, so a decrease of 100 percent brings earnings to 0 and
        // each further percent adds 250: 120,000 needs 100 + 480 = 580. Earnings must be a
        // multiple of 250, or the integer division misses the amount and the assertion below
        // fails.
        store.UpdateAbilities([AbilityType.FixedCostDecrease, none, none], [100 + earnings / 250, 0, 0]);
        Assert.Equal(earnings, company.EarningsBeforeTax.Value);
        return company;
    }
}
