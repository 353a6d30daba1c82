/*
 * Tests EmployeeSorting.Sort on the model alone, without a scene. Build turns the Staff table into
 * employees and remembers each one's letter, so an expected order can be written as a string such
 * as "dacbe". The cases cover the sort keys, the order among equal keys, the optional preference
 * and the empty list.
 */
using Quorvale.Game.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.People;

public sealed class EmployeeSortingTests
{
    /// <summary>Five employees by name: level, grade, and the skills that differ.</summary>
    private static readonly (string Name, int Level, EmployeeGrade Grade, (EmployeeSkill, int)[] Skills)[] Staff =
    [
        ("a", 2, EmployeeGrade.Rare, [(EmployeeSkill.Planning, 3)]),
        ("b", 5, EmployeeGrade.Common, [(EmployeeSkill.Attracting, 1), (EmployeeSkill.Kindness, 1)]),
        ("c", 2, EmployeeGrade.Elite, [(EmployeeSkill.Attracting, 3)]),
        ("d", 0, EmployeeGrade.Rare, [(EmployeeSkill.Insight, 1), (EmployeeSkill.Analysis, 1)]),
        ("e", 5, EmployeeGrade.Epic, []),
    ];

    /// <summary>
    /// Traced on Staff: the levels are a2 b5 c2 d0 e5, so ascending gives d, then a and c, then b
    /// and e. Under skill choice 0 the sums are a3 b2 c3 d2 e0, giving "acbde" descending. Choice 5
    /// counts b2 and c3 and leaves the rest at 0, so a, d and e follow in source order. Grades rise
    /// from Common through Rare and Epic to Elite.
    /// </summary>
    public static TheoryData<EmployeeSortCriterion, int, bool, string> Orders =>
        new()
        {
            // Equal keys keep the source order in both directions: descending is not ascending reversed.
            { EmployeeSortCriterion.Level, 0, true, "dacbe" },
            { EmployeeSortCriterion.Level, 0, false, "beacd" },
            { EmployeeSortCriterion.Grade, 0, true, "badec" },
            { EmployeeSortCriterion.Grade, 0, false, "ceadb" },
            // Choice 0 sums all ten skills; choice 5 only Attracting and Kindness; choice 4 Insight and Analysis.
            { EmployeeSortCriterion.Skill, 0, false, "acbde" },
            { EmployeeSortCriterion.Skill, 5, false, "cbade" },
            { EmployeeSortCriterion.Skill, 4, true, "abced" },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_common_sorting_orders_by_the_chosen_key_and_keeps_ties_in_source_order(
        EmployeeSortCriterion criterion,
        int skillChoice,
        bool ascending,
        string expected
    )
    {
        var (source, names) = Build();

        var sorted = EmployeeSorting.Sort(source, criterion, skillChoice, ascending);

        Assert.Equal(expected, string.Concat(sorted.Select(e => names[e])));
        // Sort must hand back a new order and leave the caller's list as it was.
        Assert.Equal("abcde", string.Concat(source.Select(e => names[e])));
    }

    /// <summary>
    /// The preference only breaks ties and does not turn round with the direction: c leads a at
    /// level 2 and e leads b at level 5 both ways, while the level groups themselves swap.
    /// </summary>
    [Theory]
    [InlineData(true, "dcaeb")]
    [InlineData(false, "ebcad")]
    public void Preferred_employees_come_first_among_equals_in_either_direction(bool ascending, string expected)
    {
        var (source, names) = Build();

        var sorted = EmployeeSorting.Sort(
            source,
            EmployeeSortCriterion.Level,
            0,
            ascending,
            e => names[e] is "c" or "e"
        );

        Assert.Equal(expected, string.Concat(sorted.Select(e => names[e])));
    }

    [Fact]
    public void An_empty_list_sorts_to_an_empty_list()
    {
        _ = ModelWorld.NewCompany();
        Assert.Empty(EmployeeSorting.Sort([], EmployeeSortCriterion.Skill, 3, false));
    }

    /// <summary>
    /// All five employees share one character, so their letters are kept in a dictionary beside
    /// them. Each call builds new employees, and no test sees another's list.
    /// </summary>
    private static (List<Employee> Source, Dictionary<Employee, string> Names) Build()
    {
        _ = ModelWorld.NewCompany();
        var names = new Dictionary<Employee, string>();
        var source = new List<Employee>();
        foreach (var (name, level, grade, skills) in Staff)
        {
            var employee = new Employee(EmployeeCharacter.Character1, grade, level, PeopleCompany.Skills(skills));
            names[employee] = name;
            source.Add(employee);
        }
        return (source, names);
    }
}
