/*
 * Checks the rules tied to the company level: what a level-up needs, and how lands, staff capacity
 * and borrowing grow. The tables are indexed by the current level, so the requirement tables have
 * 100 entries, for levels 0 to 99, while MaxNumOfLands also has one for level 100. Tests load a
 * company at a given level and read its limits or upgrade it. WithOperatingIncome gives the
 * company an exact income, and Hire comes from the static import.
 */
using static Quorvale.Model.Tests.Economy.StatementTests;

namespace Quorvale.Model.Tests.Economy;

public sealed class LevelRuleTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// The rows test one condition at a time: 14,750 is one step of 250 below the 15,000 needed at
    /// level 0, three departments are one short at level 9, and level 100 has nothing above it.
    /// </summary>
    [Theory]
    [InlineData(0, 14_750, 0, false)]
    [InlineData(0, 15_000, 0, true)]
    [InlineData(9, 200_000, 3, false)]
    [InlineData(9, 200_000, 4, true)]
    [InlineData(100, 15_000, 4, false)]
    public void A_level_up_needs_the_operating_income_and_the_departments(
        int level,
        int income,
        int departments,
        bool available
    )
    {
        string[] names = ["humanResources", "marketing", "finance", "management"];
        string levels = string.Join(
            ",",
            names.Select((n, i) => $"\"{n}\":{{\"levelValue\":{(i < departments ? 1 : 0)}}}")
        );
        Company company = host.Load($"{{\"level\":{level},{levels}}}");
        WithOperatingIncome(company, income);

        Assert.Equal(income, company.OperatingIncome.Value);
        Assert.Equal(available, company.IsLevelUpAvailable());
    }

    [Fact]
    public void At_level_10_one_department_at_level_2_suffices()
    {
        Company company = host.Load("{\"level\":10,\"marketing\":{\"levelValue\":2}}");

        // The pair holds the department level first, then how many departments must have reached
        // it.
        Assert.Equal((2, 1), company.GetDepartmentRequirementForLevelUp());
        Assert.Equal(120_000, company.GetOperatingIncomeRequirementForLevelUp());
    }

    [Fact]
    public void The_requirement_tables_cover_every_level_below_the_last()
    {
        Assert.Equal(100, Company.OperatingIncomeRequirementsForLevelUp.Count);
        // Comparing with the sorted table shows that the requirement does not fall from one level
        // to the next; equal neighbours pass.
        Assert.Equal(
            Company.OperatingIncomeRequirementsForLevelUp.Order(),
            Company.OperatingIncomeRequirementsForLevelUp
        );
        Assert.Equal(1_500_000_000, Company.OperatingIncomeRequirementsForLevelUp[99]);
        Assert.Equal(100, Company.DepartmentRequirementsForLevelUp.Count);
        Assert.Equal(
            [(1, 0), (1, 4), (2, 1), (5, 2), (15, 4), (20, 4)],
            new[] { 0, 9, 10, 25, 76, 99 }.Select(l => Company.DepartmentRequirementsForLevelUp[l])
        );
    }

    [Fact]
    public void Levelling_up_reports_the_new_level_then_the_quest_step()
    {
        Company company = host.NewCompany();
        var events = new List<string>();
        company.LevelChanged.Subscribe(l => events.Add($"level {l}"));
        company.QuestTriggerInvoked.Subscribe(g => events.Add(g.ToString()));

        company.UpgradeLevel();

        Assert.Equal(["level 1", "CompanyLevel"], events);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(5, 4, 5)]
    [InlineData(10, 7, 8)]
    [InlineData(50, 38, 39)]
    [InlineData(99, 80, 81)]
    public void Lands_grow_with_the_level(int level, int lands, int nextLands)
    {
        Company company = host.Load($"{{\"level\":{level}}}");

        Assert.Equal((lands, nextLands), (company.GetMaxNumOfLands(false), company.GetMaxNumOfLands(true)));
    }

    [Fact]
    public void The_last_level_holds_every_cell()
    {
        Assert.Equal(81, Company.MaxNumOfLands[100]);
        // These two lines mark the edge of the last step: stores may reach 10 from company level
        // 96 and employees from 87, and one level earlier only 9.
        Assert.Equal((10, 10), (Company.MaxStoreLevels[96], Company.MaxEmployeeLevels[87]));
        Assert.Equal((9, 9), (Company.MaxStoreLevels[95], Company.MaxEmployeeLevels[86]));
        Assert.Equal((0, 1), (Company.MaxStoreLevels[3], Company.MaxEmployeeLevels[2]));
    }

    /// <summary>
    /// Each know-how stage adds 30 places: 18 becomes 48 with stage 1 and 60 becomes 150 with stage
    /// 3. At level 3 it adds nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 18, 18)]
    [InlineData(11, 0, 0, 18, 18)]
    [InlineData(11, 0, 1, 18, 48)]
    [InlineData(3, 0, 3, 7, 7)]
    [InlineData(30, 5, 0, 53, 53)]
    [InlineData(30, 6, 3, 60, 150)]
    [InlineData(90, 50, 0, 500, 500)]
    public void The_capacity_follows_the_table_then_the_capacity_level(
        int level,
        int capacityLevel,
        int knowhowStage,
        int capacity,
        int withKnowhow
    )
    {
        Company company = host.Load(
            $"{{\"level\":{level},\"employeeCapacityLevel\":{capacityLevel},\"knowhow\":{{\"knowhowStages\":[0,0,{knowhowStage}]}}}}"
        );

        Assert.Equal((capacity, withKnowhow), (company.GetMaxEmployeeCount(false), company.GetMaxEmployeeCount(true)));
    }

    [Fact]
    public void Automatic_capacity_pays_every_step_it_takes()
    {
        Company company = host.Load("{\"level\":20}");
        for (int i = 0; i < 40; i++)
        {
            Hire(company, 0);
        }

        company.UpgradeEmployeeCapacityAutomatically();

        Assert.Equal((4, 46), (company.EmployeeCapacityLevel, company.GetMaxEmployeeCount(true)));
        // The four steps take 3,000,000 in cash and also golden keys, whose balance ends at -100.
        Assert.Equal((18_000_000 - 3_000_000, -100), (company.Cash, company.GoldenKey));
    }

    [Fact]
    public void Automatic_capacity_stops_at_the_top_level_so_the_save_still_loads()
    {
        Company company = host.Load("{\"level\":20,\"employeeCapacityLevel\":49}");
        // 520 employees are more than the 500 of the largest capacity tested above, so only the
        // top level can end the upgrades.
        for (int i = 0; i < 520; i++)
        {
            Hire(company, 0);
        }

        company.UpgradeEmployeeCapacityAutomatically();

        Assert.Equal(Company.MaxEmployeeCapacityLevel, company.EmployeeCapacityLevel);
        Assert.Equal(Company.MaxEmployeeCapacityLevel, Company.Read(company.Write()).EmployeeCapacityLevel);
    }

    /// <summary>
    /// With next set, level 10 answers with the limit of the level above, 1,000,000. From level 51
    /// on the rows stay at 20,000,000.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0)]
    [InlineData(10, true, 1_000_000)]
    [InlineData(12, false, 1_000_000)]
    [InlineData(14, false, 1_000_000)]
    [InlineData(15, false, 2_000_000)]
    [InlineData(30, false, 9_000_000)]
    [InlineData(51, false, 20_000_000)]
    [InlineData(52, false, 20_000_000)]
    [InlineData(52, true, 20_000_000)]
    [InlineData(100, false, 20_000_000)]
    public void The_borrowing_limit_rises_with_the_level(int level, bool next, int limit) =>
        Assert.Equal(limit, host.Load($"{{\"level\":{level}}}").GetBorrowingLimit(next));

    /// <summary>A store without staff whose fixed-cost abilities turn its fixed cost into the income asked.</summary>
    private static void WithOperatingIncome(Company company, int income)
    {
        int management = company.Management.GetFixedCostEffect(false);
        var store = Model.Stores.Store.Build(Model.Stores.StoreType.BookStore, 1, 1);
        Model.Stores.AbilityType none = Model.Stores.AbilityType.None;
        // Without staff the income is the fixed cost with its sign turned. One percent is worth
        // 250, so a total decrease of 100% gives zero and 160% gives 15,000. The management effect
        // is taken off because it counts toward the same total. The income must be a multiple of
        // 250, since the integer division drops the rest.
        store.UpdateAbilities(
            [Model.Stores.AbilityType.FixedCostDecrease, none, none],
            [100 - management + income / 250, 0, 0]
        );
    }
}
