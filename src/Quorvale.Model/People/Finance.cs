namespace Quorvale.Model.People;

/// <summary>Department 2: lowers the borrowing rate and gives free currency exchanges.</summary>
public sealed class Finance() : Department(7, 12, EmployeeSkill.Calculation, EmployeeSkill.Accounting)
{
    // By department level, percent: 8 halving by steps down to 3 from level 10.
    private static readonly int[] BorrowingRates = [8, 8, 7, 7, 6, 6, 5, 5, 4, 4, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3];

    // By department level: (level + 1) / 2 up to level 10, then level - 5.
    private static readonly int[] BasicCurrencyExchangeCounts = Enumerable
        .Range(0, MaxLevel + 1)
        .Select(l => l <= 10 ? (l + 1) / 2 : l - 5)
        .ToArray();

    public int GetBorrowingRate(bool isForNextLevel) => AtLevel(BorrowingRates, isForNextLevel);

    public int GetBasicCurrencyExchangeCount(bool isForNextLevel) =>
        AtLevel(BasicCurrencyExchangeCounts, isForNextLevel);

    public override void UpgradeLevel()
    {
        base.UpgradeLevel();
        Company.Instance.InvokeQuestTrigger(Contents.Quests.QuestGoalType.FinanceLevel);
    }
}
