/*
 * Checks a single employee: the store types a character suits, training, random skill upgrades,
 * dismissal, a rejected resignation letter and the tables by level. The tests start a company on
 * the FakeHost, add or hire an employee, act on it, then read the employee and the company totals.
 * Hire comes from StatementTests, and its second argument is the employee's level.
 */
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;
using static Quorvale.Model.Tests.Economy.StatementTests;

namespace Quorvale.Model.Tests.People;

public sealed class EmployeeTests
{
    private readonly FakeHost host = new();

    [Theory]
    [InlineData(0, StoreType.BookStore, StoreType.ChocolateShop)]
    [InlineData(1, StoreType.BookStore, StoreType.HardwareStore)]
    [InlineData(31, StoreType.HardwareStore, StoreType.ChocolateShop)]
    public void A_character_suits_two_store_types(int character, StoreType first, StoreType second) =>
        Assert.Equal((first, second), Employee.GetWellMatchedStoreTypes((EmployeeCharacter)character));

    /// <summary>
    /// Positions 8 and 9 of the skill list are Attracting and Kindness, and a level stops at 3.
    /// Each available case leaves just one of them below 3, so the raised skill is certain: with 3
    /// and 1, Kindness goes to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 3, 3 }, false, null)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 3 }, true, EmployeeSkill.Attracting)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 3, 1 }, true, EmployeeSkill.Kindness)]
    public void Training_at_level_10_raises_the_store_skill_still_open(
        int[] skills,
        bool available,
        EmployeeSkill? raised
    )
    {
        Company company = host.NewCompany();
        var employee = new Employee(EmployeeCharacter.Character2, EmployeeGrade.Rare, 10, skills);
        company.AddUnassignedEmployee(employee);

        Assert.Equal(available, employee.IsTrainAvailable());
        if (available)
        {
            Assert.Equal(raised, employee.TrainAndGetResult());
            Assert.True(employee.IsTrained);
            Assert.False(employee.IsTrainAvailable());
            // The list and the separate level values hold the same figure twice, so training has
            // to update both.
            Assert.Equal(employee.SkillLevels[8], employee.AttractingLevel.Value);
            Assert.Equal(employee.SkillLevels[9], employee.KindnessLevel.Value);
        }
    }

    [Fact]
    public void A_random_skill_comes_from_those_below_3()
    {
        Company company = host.NewCompany();
        // Only position 8 is below 3, which leaves the random draw one candidate and makes the
        // result certain without a scripted roll.
        var employee = new Employee(
            EmployeeCharacter.Character2,
            EmployeeGrade.Rare,
            0,
            [3, 3, 3, 3, 3, 3, 3, 3, 0, 3]
        );
        company.AddUnassignedEmployee(employee);

        Assert.Equal(EmployeeSkill.Attracting, employee.UpgradeRandomSkillAndGetResult());
        Assert.Equal(1, employee.AttractingLevel.Value);
    }

    [Fact]
    public void Dismissing_a_store_employee_leaves_the_wasteful_labor_cost_where_it_was()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        Employee employee = Hire(company, 2);
        store.AssignEmployee(employee);

        // The employee is in a store when dismissed, so the salary has to leave the store's labor
        // cost without landing in the company's wasteful labor cost.
        employee.Dismiss();

        Assert.Equal(
            (0, 0, 0),
            (company.WastefulLaborCost.Value, store.LaborCost.Value, store.SumOfEmployeeSalesVolumes.Value)
        );
        Assert.Empty(company.GetAllEmployees());
    }

    [Fact]
    public void Rejecting_a_letter_clears_it_and_waits_180_seconds()
    {
        Company company = host.NewCompany();
        Employee employee = Hire(company, 2);
        employee.SubmitResignationLetter();

        employee.CancelResignationLetterSubmission();

        Assert.False(employee.IsResignationLetterSubmitted);
        Assert.Equal(TimeSpan.FromSeconds(180), company.Timer.GetRemainingTime(TimerKey.ResignationLetter));
    }

    [Fact]
    public void The_tables_follow_their_rules()
    {
        int[] levels = Enumerable.Range(0, 11).ToArray();
        // Level 10 gives 100 + 5 * 10 * 11 / 2 = 375 sales volume and a salary of 20,000. The
        // product l * (l + 1) is even, so the integer division loses nothing.
        Assert.Equal(levels.Select(l => 100 + 5 * l * (l + 1) / 2), Employee.SalesVolumes);
        Assert.Equal(levels.Select(l => 10_000 + 1_000 * l), Employee.Salaries);
        Company company = host.NewCompany();
        Assert.Equal(
            levels[..10].Select(l => 5 * (l + 1) * (l + 11)),
            levels[..10]
                .Select(l =>
                    new Employee(
                        EmployeeCharacter.Character1,
                        EmployeeGrade.Common,
                        l,
                        new int[10]
                    ).GetRequiredEmployeeCoinForEducating()
                )
        );
        Assert.Equal((100, 10_000), (Employee.InitialSalesVolume, Employee.InitialSalary));
    }
}
