using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>
/// The common sorting of every list the player picks employees from. Stable in both directions: employees with
/// equal keys keep their order in the source, so the descending order is not the ascending one reversed.
/// </summary>
public static class EmployeeSorting
{
    /// <summary>Skill choices of the dropdown: 0 all ten skills, k from 1 to 5 the pair 2k - 2 and 2k - 1.</summary>
    public const int SkillChoiceCount = 6;

    /// <summary>The choice of Attracting and Kindness, the skills that sell.</summary>
    public const int SalesChoice = 5;

    public static int Key(Employee employee, EmployeeSortCriterion criterion, int skillChoice) =>
        criterion switch
        {
            EmployeeSortCriterion.Level => employee.Level.Value,
            EmployeeSortCriterion.Grade => (int)employee.Grade,
            EmployeeSortCriterion.Skill => SkillKey(employee.SkillLevels, skillChoice),
            _ => throw new ArgumentOutOfRangeException(nameof(criterion), criterion, null),
        };

    public static int SkillKey(IReadOnlyList<int> skillLevels, int skillChoice) =>
        skillChoice == 0 ? skillLevels.Sum() : skillLevels[2 * skillChoice - 2] + skillLevels[2 * skillChoice - 1];

    /// <summary>
    /// A new sorted list; the source is never reordered. Among equal keys, those <paramref name="preferred"/> picks
    /// come first in either direction.
    /// </summary>
    public static List<Employee> Sort(
        IEnumerable<Employee> source,
        EmployeeSortCriterion criterion,
        int skillChoice,
        bool ascending,
        Func<Employee, bool>? preferred = null
    )
    {
        var keyed = source.Select(e => (Employee: e, Key: Key(e, criterion, skillChoice)));
        var ordered = ascending ? keyed.OrderBy(k => k.Key) : keyed.OrderByDescending(k => k.Key);
        if (preferred is not null)
            ordered = ordered.ThenBy(k => preferred(k.Employee) ? 0 : 1);
        return ordered.Select(k => k.Employee).ToList();
    }
}
