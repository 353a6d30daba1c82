namespace Quorvale.Model.People;

/// <summary>Department 3: lowers every store's cost-of-sales ratio and fixed cost.</summary>
public sealed class Management() : Department(9, 13, EmployeeSkill.Insight, EmployeeSkill.Analysis)
{
    // By department level: level percentage points and 2 x level percent.
    private static readonly int[] CostOfSalesRatioDecreases = Enumerable.Range(0, MaxLevel + 1).ToArray();
    private static readonly int[] FixedCostEffects = Enumerable.Range(0, MaxLevel + 1).Select(l => 2 * l).ToArray();

    public int GetCostOfSalesRatioDecrease(bool isForNextLevel) => AtLevel(CostOfSalesRatioDecreases, isForNextLevel);

    public int GetFixedCostEffect(bool isForNextLevel) => AtLevel(FixedCostEffects, isForNextLevel);

    public override void UpgradeLevel()
    {
        base.UpgradeLevel();
        Company.Instance.InvokeQuestTrigger(Contents.Quests.QuestGoalType.ManagementLevel);
    }
}
