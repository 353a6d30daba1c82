/*
 * Keeps two percentage tables indexed by department level and reads them through the base class's
 * AtLevel; at level 5 the entries are 15 and 25. UpgradeLevel extends the base step with a report
 * to the quests.
 */
namespace Quorvale.Model.People;

/// <summary>Department 0: raises the chances of Elite and Epic recruits.</summary>
public sealed class HumanResources() : Department(3, 10, EmployeeSkill.Planning, EmployeeSkill.Evaluation)
{
    // By department level: 10 + level and 20 + level percent.
    private static readonly int[] ProbabilitiesOfPerfectEmployee = Enumerable.Range(10, MaxLevel + 1).ToArray();
    private static readonly int[] ProbabilitiesOfExtraordinaryEmployee = Enumerable.Range(20, MaxLevel + 1).ToArray();

    public int GetProbabilityOfPerfectEmployee(bool isForNextLevel) =>
        AtLevel(ProbabilitiesOfPerfectEmployee, isForNextLevel);

    public int GetProbabilityOfExtraordinaryEmployee(bool isForNextLevel) =>
        AtLevel(ProbabilitiesOfExtraordinaryEmployee, isForNextLevel);

    public override void UpgradeLevel()
    {
        // The base step runs first, so quests hear of the upgrade only after it has returned.
        base.UpgradeLevel();
        Company.Instance.InvokeQuestTrigger(Contents.Quests.QuestGoalType.HRLevel);
    }
}
