using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Model.Economy;

/// <summary>
/// The exchange of cash for employee coins: a number of free exchanges a day, then a penalty that grows by
/// 5 points for every five exchanges beyond them.
/// </summary>
public static class CurrencyExchanges
{
    public const long UnitCash = 1_000_000;
    public const int UnitEmployeeCoin = 1_000;

    // One penalty point is this much cash.
    private const long CashPerPenaltyPoint = UnitCash / 100;

    /// <summary>Free exchanges left today; negative once more were made.</summary>
    public static int GetRemainingCount()
    {
        Company company = Company.Instance;
        return company.ResearchLab.GetResearchEffect(ResearchType.CurrencyExchangeCount, false)
            + company.Garage.GetCarEffect(CarEffectType.CurrencyExchangeCount, false)
            + company.Finance.GetBasicCurrencyExchangeCount(false)
            - company.DailyCount.GetValue(DailyCountKey.CurrencyExchange);
    }

    /// <summary>The ordinal of the next exchange beyond the free ones, 1 for the first paid one.</summary>
    public static int GetNextExcessCount() => 1 - GetRemainingCount();

    /// <summary>The penalty of the next exchange in percent of <see cref="UnitCash"/>.</summary>
    public static int GetPenalty()
    {
        Company company = Company.Instance;
        int reduction =
            company.Host.CurrencyExchangePenaltyDecrease
            + company.Emblem.GetEmblemEffect(EmblemType.CurrencyExchangePenaltyReduction, false);
        return Math.Max(0, BasePenalty(GetNextExcessCount()) - reduction);
    }

    /// <summary>5 × (⌈1/5⌉ + … + ⌈e/5⌉) for the e-th paid exchange; 0 while exchanges are free.</summary>
    public static int BasePenalty(int excess)
    {
        int sum = 0;
        for (int k = 1; k <= excess; k++)
        {
            sum += (k + 4) / 5;
        }
        return 5 * sum;
    }

    /// <summary>The cash of <paramref name="count"/> exchanges, with the next penalty once none is free.</summary>
    public static long GetRequiredCash(int count) =>
        count * UnitCash + (GetRemainingCount() >= 1 ? 0 : GetPenalty() * CashPerPenaltyPoint);

    /// <summary>count × (1,000 + 10 K) coins, K the know-how effect in percent.</summary>
    public static int GetAcquiredEmployeeCoin(int count) =>
        (
            UnitEmployeeCoin
                * Company.Instance.Knowhow.GetKnowhowEffect(KnowhowType.CurrencyExchangeEfficiencyIncrease, false)
            + 100 * UnitEmployeeCoin
        )
        * count
        / 100;
}
