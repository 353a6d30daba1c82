/*
 * Checks the four departments: what a level asks for, what it gives, and how members' wages reach
 * the company's sums. Records loaded through FakeHost set company and department levels, and Hire
 * from StatementTests supplies the employees. Most tests then assign, replace or upgrade and read
 * the derived values, which must follow at once without a separate refresh.
 */
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using static Quorvale.Model.Tests.Economy.StatementTests;

namespace Quorvale.Model.Tests.People;

public sealed class DepartmentTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void Position_0_opens_at_a_company_level_of_its_own_for_each_department()
    {
        Company company = host.NewCompany();

        // The array is typed as the base class so that the four different departments can share
        // one lambda.
        Assert.Equal(
            [3, 5, 7, 9],
            new Department[] { company.HumanResources, company.Marketing, company.Finance, company.Management }.Select(
                d => d.GetCompanyRequirementForLevelUp()
            )
        );
    }

    /// <summary>
    /// Both stores exist before the upgrade, so the new level has to reach stores already built.
    /// Company level 5 and one employee of level 1 are just what position 0 of marketing asks for.
    /// </summary>
    [Fact]
    public void A_marketing_level_raises_the_sales_effect_of_every_store()
    {
        Company company = host.Load("{\"level\":5}");
        Store first = Store.Build(StoreType.BookStore, 1, 1);
        Store second = Store.Build(StoreType.CakeShop, 9, 9);
        company.Marketing.AssignEmployee(Hire(company, 1));
        Assert.True(company.Marketing.IsLevelUpAvailable());

        company.Marketing.UpgradeLevel();

        Assert.Equal((5, 5), (first.SalesEffectFromMarketing.Value, second.SalesEffectFromMarketing.Value));
        Assert.False(company.Marketing.IsLevelUpAvailable());
    }

    [Fact]
    public void Replacing_returns_the_old_employee_and_changes_the_labor_cost_by_the_difference()
    {
        Company company = host.Load("{\"level\":30}");
        Employee old = Hire(company, 2);
        Employee replacement = Hire(company, 6);
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        // The replacement works in a store, not in the unassigned list, so replacing must also
        // take it out of that store.
        store.AssignEmployee(replacement);
        company.Finance.AssignEmployee(old);
        company.Finance.UpgradeLevel();

        company.Finance.ReplaceEmployee(0, replacement);

        // The wage goes from 12,000 for level 2 to 16,000 for level 6, while the department keeps
        // its level.
        Assert.Equal(16_000, company.Finance.LaborCost.Value);
        Assert.Equal([old], company.UnassignedEmployees);
        Assert.Empty(store.AssignedEmployees);
        Assert.Equal(1, company.Finance.Level.Value);
    }

    [Fact]
    public void An_education_of_a_member_raises_the_labor_cost_at_once()
    {
        Company company = host.NewCompany();
        Employee member = Hire(company, 3);
        company.Management.AssignEmployee(member);

        member.Level.Upgrade();

        // Level 4 earns 14,000 instead of 13,000, and the rise passes through the department to
        // the company's own line.
        Assert.Equal(14_000, company.Management.LaborCost.Value);
        Assert.Equal(14_000, company.DepartmentLaborCost.Value);
    }

    /// <summary>
    /// Going from level 2 to 3 reports the shared goal before the department's own; going on to 4
    /// reports only its own. UpgradeLevel itself does not ask for employees, as none are assigned
    /// here, and each upgrade requests one upload.
    /// </summary>
    [Fact]
    public void Level_3_reports_its_quest_step_once_and_each_kind_its_own()
    {
        Company company = host.Load("{\"humanResources\":{\"levelValue\":2}}");
        var goals = new List<QuestGoalType>();
        company.QuestTriggerInvoked.Subscribe(goals.Add);
        int uploads = host.Uploads;

        company.HumanResources.UpgradeLevel();
        company.HumanResources.UpgradeLevel();

        Assert.Equal([QuestGoalType.AnyDepartmentLevel3, QuestGoalType.HRLevel, QuestGoalType.HRLevel], goals);
        Assert.Equal(uploads + 2, host.Uploads);
    }

    /// <summary>
    /// The rows lie around level 10, where two rules change. The borrowing rate falls by one for
    /// every two levels and stops at 3. The exchange count is 5 at levels 9 and 10 and then gains
    /// one a level, 11 giving 6 and 20 giving 15. The other effects are linear: the two
    /// probabilities start at 10 and 20, and the fixed cost effect is twice the level.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 0, 10, 20, 0, 0)]
    [InlineData(9, 4, 5, 19, 29, 9, 18)]
    [InlineData(10, 3, 5, 20, 30, 10, 20)]
    [InlineData(11, 3, 6, 21, 31, 11, 22)]
    [InlineData(20, 3, 15, 30, 40, 20, 40)]
    public void Each_level_has_its_effects(
        int level,
        int rate,
        int exchanges,
        int perfect,
        int extraordinary,
        int costOfSales,
        int fixedCost
    )
    {
        Company company = host.Load(
            $"{{\"humanResources\":{{\"levelValue\":{level}}},\"finance\":{{\"levelValue\":{level}}},\"management\":{{\"levelValue\":{level}}},\"marketing\":{{\"levelValue\":{level}}}}}"
        );

        Assert.Equal(
            (rate, exchanges),
            (company.Finance.GetBorrowingRate(false), company.Finance.GetBasicCurrencyExchangeCount(false))
        );
        Assert.Equal(
            (perfect, extraordinary),
            (
                company.HumanResources.GetProbabilityOfPerfectEmployee(false),
                company.HumanResources.GetProbabilityOfExtraordinaryEmployee(false)
            )
        );
        Assert.Equal(
            (costOfSales, fixedCost),
            (company.Management.GetCostOfSalesRatioDecrease(false), company.Management.GetFixedCostEffect(false))
        );
        Assert.Equal(5 * level, company.Marketing.GetSalesEffect(false));
    }

    [Fact]
    public void Positions_ask_for_levels_then_skills()
    {
        Company company = host.NewCompany();

        // Positions count from 0. The first asks for an employee of level 1 and no skill, while
        // position 19 asks for skills and no level.
        Assert.Equal((1, 0, 0), company.Marketing.GetEmployeeRequirementForLevelUp(0));
        Assert.Equal((0, 3, 3), company.Marketing.GetEmployeeRequirementForLevelUp(19));
        Assert.Equal(
            [false, false, true, true, false],
            Enumerable.Range(0, 5).Select(company.Marketing.IsSkillRequired)
        );
        Assert.Equal(
            96,
            Company.Read("{\"marketing\":{\"levelValue\":19}}").Marketing.GetCompanyRequirementForLevelUp()
        );
    }
}
