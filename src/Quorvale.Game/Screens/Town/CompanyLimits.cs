using Quorvale.Model;

namespace Quorvale.Game.Screens.Town;

/// <summary>The four limits a company level sets, now or at the next level.</summary>
public readonly record struct CompanyLimits(
    int MaxNumOfLands,
    int BorrowingLimit,
    int MaxStoreLevel,
    int MaxEmployeeLevel
)
{
    public static CompanyLimits Of(Company company, bool isForNextLevel) =>
        new(
            company.GetMaxNumOfLands(isForNextLevel),
            company.GetBorrowingLimit(isForNextLevel),
            company.GetMaxStoreLevel(isForNextLevel),
            company.GetMaxEmployeeLevel(isForNextLevel)
        );

    /// <summary>The limits that grow from these to the next, in table order, with the text of each.</summary>
    public IEnumerable<(int Group, string Value)> GrownTo(CompanyLimits next)
    {
        if (next.MaxNumOfLands > MaxNumOfLands)
            yield return (1, next.MaxNumOfLands.ToString());
        if (next.BorrowingLimit > BorrowingLimit)
            yield return (2, TownScreens.Money(next.BorrowingLimit));
        if (next.MaxStoreLevel > MaxStoreLevel)
            yield return (3, next.MaxStoreLevel.ToString());
        if (next.MaxEmployeeLevel > MaxEmployeeLevel)
            yield return (4, next.MaxEmployeeLevel.ToString());
    }
}
