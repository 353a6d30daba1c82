namespace Quorvale.Model.People;

/// <summary>Department 1: adds to every store's sales effect.</summary>
public sealed class Marketing() : Department(5, 11, EmployeeSkill.Creativity, EmployeeSkill.Promotion)
{
    // By department level: 5 x level percent.
    private static readonly int[] SalesEffects = Enumerable.Range(0, MaxLevel + 1).Select(l => 5 * l).ToArray();

    public int GetSalesEffect(bool isForNextLevel) => AtLevel(SalesEffects, isForNextLevel);

    public override void UpgradeLevel()
    {
        base.UpgradeLevel();
        Company.Instance.InvokeQuestTrigger(Contents.Quests.QuestGoalType.MarketingLevel);
    }
}
