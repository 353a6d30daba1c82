using Quorvale.Model.Economy;
using Quorvale.Model.Time;

namespace Quorvale.Model;

/// <summary>Profit in two-hour slices of the game clock, and the income tax.</summary>
public sealed partial class Company
{
    /// <summary>Ticks of one slice, two hours counted from the clock's zero point.</summary>
    public const long SliceTicks = 72_000_000_000;

    /// <summary>At most one day of slices waits; slices beyond it are lost.</summary>
    public const int MaxProfitSlices = 12;

    private static readonly TimeSpan ProfitPassInterval = TimeSpan.FromSeconds(10);

    // (upper bound of earnings before tax, numerator and denominator of the rate, amount subtracted): the
    // progressive tax of 10 to 90 percent on the parts above each bound, written as one formula per band.
    private static readonly (long Upper, long Numerator, long Denominator, long Subtracted)[] TaxBands =
    [
        (500_000, 1, 10, 0),
        (1_000_000, 1, 5, 50_000),
        (5_000_000, 30, 100, 150_000),
        (10_000_000, 40, 100, 650_000),
        (50_000_000, 1, 2, 1_650_000),
        (100_000_000, 60, 100, 6_650_000),
        (500_000_000, 70, 100, 16_650_000),
        (1_000_000_000, 80, 100, 66_650_000),
        (long.MaxValue, 90, 100, 166_650_000),
    ];

    /// <summary>The running profit loop; it ends only when a later login replaces the company, or with the
    /// error of a failed pass.</summary>
    public Task ProfitLoop { get; private set; } = Task.CompletedTask;

    /// <summary>The day's income tax on the current earnings before tax, less the emblem's reduction.</summary>
    public long GetIncomeTax() =>
        ReduceTax(BaseIncomeTax(EarningsBeforeTax.Value), emblem.GetEmblemEffect(EmblemType.TaxReduction, false));

    /// <summary>The progressive tax before any reduction.</summary>
    public static long BaseIncomeTax(long earnings)
    {
        if (earnings <= 0)
        {
            return 0;
        }
        (long _, long numerator, long denominator, long subtracted) = TaxBands.First(b => earnings <= b.Upper);
        return earnings * numerator / denominator - subtracted;
    }

    /// <summary>T − T × R / 100, with R in percent.</summary>
    public static long ReduceTax(long tax, int reductionPercent) => tax - tax * reductionPercent / 100;

    /// <summary>Starts the loop that credits the slices the clock has passed, every 10 s of scaled game time;
    /// its first pass runs before this returns.</summary>
    public async Task RepeatCumulateProfitAsync()
    {
        CancellationToken token = Lifetime;
        try
        {
            while (!token.IsCancellationRequested)
            {
                CumulateProfit();
                await Host.Delay(ProfitPassInterval, token);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }

    /// <summary>
    /// One pass: credits the whole slices since the mark, up to twelve waiting, at the statement's current
    /// values, and moves the mark to the current slice whether or not anything was credited.
    /// </summary>
    public void CumulateProfit()
    {
        DateTime now = Host.Now;
        long slices = (now - timer.GetValue(TimerKey.LastProfitCumulated)).Ticks / SliceTicks;
        long credited = Math.Min(slices, MaxProfitSlices - profitCumulatedCount);
        timer.SetTimer(TimerKey.LastProfitCumulated, new DateTime(now.Ticks / SliceTicks * SliceTicks));
        if (credited >= 1)
        {
            long perSlice = (EarningsBeforeTax.Value - GetIncomeTax()) / MaxProfitSlices;
            cumulativeProfit += credited * perSlice;
            profitCumulatedCount += (int)credited;
            ProfitCumulated.Raise();
        }
    }

    /// <summary>Pays whatever waits, a loss included, with the membership bonus; cash changes while the
    /// waiting profit is still shown.</summary>
    public void ReceiveProfit()
    {
        long profit = cumulativeProfit;
        Cash = Cash + profit + profit * Host.ProfitReceivedBonus / 100;
        cumulativeProfit = 0;
        profitCumulatedCount = 0;
    }
}
