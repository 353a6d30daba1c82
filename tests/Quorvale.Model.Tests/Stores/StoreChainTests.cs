/*
 * Checks how a store's figures follow from its staff, type, position, nearby landscapes,
 * management level and abilities, and how they reach the company totals. Sales volumes and effects
 * give the total volume, which gives revenue and cost of goods; labor and fixed cost stand beside
 * them. The values are observable and updated step by step, so several tests look at the
 * notifications as well as the results. Lines takes a snapshot of the figures for tests in which
 * an action must leave everything as it was.
 */
using Quorvale.Model.People;
using Quorvale.Model.Stores;
using static Quorvale.Model.Tests.Economy.StatementTests;

namespace Quorvale.Model.Tests.Stores;

public sealed class StoreChainTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// The nine numbers stand in the order of the actual array in the test below. Character1 suits
    /// a book store and adds 25 to the basic volume of 100. At 1,000 a unit, 125 units bring
    /// 125,000, and at a unit cost of 700 they cost 87,500.
    /// </summary>
    public static TheoryData<EmployeeCharacter, int[]> OneEmployeeStores =>
        new()
        {
            // Character3 does not suit a book store: #2, #5, #11, #12, #13, #14, #15, #16, #17.
            { EmployeeCharacter.Character3, [100, 100, 0, 100, 700, 100_000, 70_000, 10_000, 25_000] },
            { EmployeeCharacter.Character1, [100, 125, 0, 125, 700, 125_000, 87_500, 10_000, 25_000] },
        };

    [Theory]
    [MemberData(nameof(OneEmployeeStores))]
    public void A_level_0_store_with_one_level_0_employee(EmployeeCharacter character, int[] lines)
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 5, 5);
        store.AssignEmployee(Hire(company, 0, character));

        int[] actual =
        [
            store.SumOfEmployeeSalesVolumes.Value,
            store.BasicSalesVolume.Value,
            store.TotalSalesEffect.Value,
            store.TotalSalesVolume.Value,
            store.UnitCost.Value,
            store.SalesRevenue.Value,
            store.CostOfGoodsSold.Value,
            store.LaborCost.Value,
            store.FixedCost.Value,
        ];
        Assert.Equal(lines, actual);
    }

    [Fact]
    public void Gardens_in_reach_count_once_and_the_effect_goes_with_the_last_of_them()
    {
        Company company = host.Load("{\"level\":30}");
        Store store = Store.Build(StoreType.BookStore, 5, 5);
        Landscape first = Landscape.Build(LandscapeType.Garden, 4, 4);
        Landscape second = Landscape.Build(LandscapeType.Garden, 6, 5);
        // Both gardens are one step from the store, yet the effect is 20 and not 40: a landscape
        // type counts once however many are in reach. Removing one must therefore look for another
        // of its type before taking the effect away.
        Assert.Equal(20, store.SalesEffectFromLandscape.Value);

        first.Remove();
        Assert.Equal(20, store.SalesEffectFromLandscape.Value);
        second.Remove();
        Assert.Equal(0, store.SalesEffectFromLandscape.Value);
        Assert.Empty(company.BuiltLandscapes);
    }

    /// <summary>
    /// Reach is a square with the landscape in its middle, so the larger of the two distances
    /// decides and diagonals count in full. A Statue with an area of 5 reaches two steps each way,
    /// a ClockTower with 9 reaches four: from (5, 5) to (1, 9).
    /// </summary>
    [Theory]
    [InlineData(LandscapeType.Garden, 4, 4, 5, 5, true)]
    [InlineData(LandscapeType.Garden, 3, 5, 5, 5, false)]
    [InlineData(LandscapeType.Garden, 5, 7, 5, 5, false)]
    [InlineData(LandscapeType.Garden, 1, 1, 2, 2, true)]
    [InlineData(LandscapeType.Garden, 1, 1, 3, 1, false)]
    [InlineData(LandscapeType.ClockTower, 5, 5, 1, 9, true)]
    [InlineData(LandscapeType.ClockTower, 5, 5, 9, 1, true)]
    [InlineData(LandscapeType.Statue, 3, 3, 5, 5, true)]
    [InlineData(LandscapeType.Fountain, 1, 1, 5, 4, false)]
    public void A_landscape_reaches_the_square_around_it(
        LandscapeType type,
        int lx,
        int ly,
        int sx,
        int sy,
        bool inReach
    )
    {
        host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, sx, sy);

        // The store is already there, so building a landscape has to update existing stores.
        Landscape.Build(type, lx, ly);

        Assert.Equal(inReach ? Landscape.GetSalesEffect(type) : 0, store.SalesEffectFromLandscape.Value);
    }

    [Fact]
    public void Moving_a_store_or_a_landscape_tests_reach_again()
    {
        host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        Landscape garden = Landscape.Build(LandscapeType.Garden, 5, 5);
        Assert.Equal(0, store.SalesEffectFromLandscape.Value);

        // The move ends one step from the garden, within reach. The garden then moves four steps
        // away, so the effect has to be withdrawn from the other side as well.
        store.ChangePosition(4, 4);
        Assert.Equal(20, store.SalesEffectFromLandscape.Value);
        garden.ChangePosition(8, 8);
        Assert.Equal(0, store.SalesEffectFromLandscape.Value);
    }

    [Fact]
    public void A_move_or_a_staffing_that_changes_no_figure_still_reaches_the_earnings()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        var reported = 0;
        // Counts only reports whose previous and next values are equal. They must still pass up
        // the chain, so a step that drops unchanged values would break this test.
        company.EarningsBeforeTax.ValueChanged.Subscribe((p, n) => reported += p == n ? 1 : 0);

        store.ChangePosition(2, 2);
        Assert.True(reported > 0);
        reported = 0;
        store.ChangeType(StoreType.CakeShop);

        Assert.True(reported > 0);
    }

    [Fact]
    public void Changing_the_type_counts_the_staff_again_passing_through_0()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        store.AssignEmployee(Hire(company, 0, EmployeeCharacter.Character1));
        store.AssignEmployee(Hire(company, 0, EmployeeCharacter.Character3));
        var values = new List<int>();
        // Subscribed after the staffing, so the list holds only what the change of type causes.
        // The value starts at 25 for Character1, who suits a book store; the recount resets it to
        // 0 and then adds 25 for Character3, who suits a stationery store. Subscribers see the 0
        // in between.
        store.SalesIncreaseFromWellMatchedCharacters.ValueChanged.Subscribe((_, n) => values.Add(n));

        store.ChangeType(StoreType.StationeryStore);

        Assert.Equal([0, 25], values);
    }

    [Fact]
    public void Management_level_10_lowers_unit_cost_by_100_and_fixed_cost_by_a_fifth()
    {
        Company company = host.Load("{\"management\":{\"levelValue\":10}}");
        Store store = Store.Build(StoreType.BookStore, 1, 1);

        // The unit cost goes from 700 to 600 and the fixed cost from 25,000 to 20,000.
        Assert.Equal((600, 20_000), (store.UnitCost.Value, store.FixedCost.Value));
        Assert.Equal(10, company.Management.Level.Value);
    }

    [Fact]
    public void Skills_and_levels_of_the_staff_run_up_the_chain()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        var employee = new Employee(
            EmployeeCharacter.Character3,
            EmployeeGrade.Common,
            10,
            [0, 0, 0, 0, 0, 0, 0, 0, 2, 3]
        );
        company.AddUnassignedEmployee(employee);

        store.AssignEmployee(employee);

        // 375 + 50 sales volume, 10 percent from kindness.
        Assert.Equal(
            (425, 10, 467),
            (store.BasicSalesVolume.Value, store.TotalSalesEffect.Value, store.TotalSalesVolume.Value)
        );
        Assert.Equal(20_000, store.LaborCost.Value);
    }

    [Fact]
    public void Discharging_and_assigning_again_leaves_every_line_as_it_was()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.CakeShop, 2, 2);
        Employee employee = Hire(company, 4, EmployeeCharacter.Character5);
        store.AssignEmployee(employee);
        string before = Lines(company, store);

        // The discharge moves the salary from the store's labor cost to the company's wasteful
        // labor cost, and the new assignment has to move it back exactly.
        store.DischargeEmployee(employee);
        store.AssignEmployee(employee);

        Assert.Equal(before, Lines(company, store));
    }

    [Fact]
    public void A_manager_adds_50_000_of_labor_cost_and_leaves_the_employee_count_as_it_was()
    {
        Company company = host.Load("{\"level\":70}");
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        Employee employee = Hire(company, 2);
        store.AssignEmployee(employee);
        int count = company.GetEmployeeCount();

        store.AssignManager(employee);

        // The manager's salary replaces the employee's own, 12,000 at level 2, and is not added to
        // it.
        Assert.Equal(Store.ManagerSalary, store.LaborCost.Value);
        Assert.Equal(EmployeeCharacter.Character3, store.ManagerCharacter);
        // The employee leaves the lists and lives on only as the store's manager, yet still counts
        // in GetEmployeeCount. The reload below shows that the salary is restored from the record.
        Assert.Empty(company.GetAllEmployees());
        Assert.Equal(count, company.GetEmployeeCount());
        Assert.Equal(Store.ManagerSalary, host.Reload(company).BuiltStores[0].LaborCost.Value);
    }

    [Fact]
    public void An_ability_preview_leaves_every_line_as_it_was()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        store.AssignEmployee(Hire(company, 5));
        string before = Lines(company, store);

        // Decreases of the same kind add up: 50 and 50 remove the whole 25,000, where applying one
        // after the other would leave a quarter. A level 5 employee sells 175, and 175 * 1.1
        // rounds down to 192, which gives the 17 extra units and a difference of 30,100.
        long difference = store.GetOperatingIncomeDifferenceFromNewAbilities(
            [AbilityType.FixedCostDecrease, AbilityType.FixedCostDecrease, AbilityType.SalesEffectIncrease],
            [50, 50, 10]
        );

        Assert.Equal(before, Lines(company, store));
        // The whole fixed cost goes, and 10 percent more volume: 17 units at 1,000 less 700.
        Assert.Equal(25_000 + 17 * 300, difference);
    }

    [Fact]
    public void Fixed_cost_has_no_floor()
    {
        host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);

        store.UpdateAbilities(
            [AbilityType.FixedCostDecrease, AbilityType.FixedCostDecrease, AbilityType.FixedCostDecrease],
            [50, 50, 50]
        );

        // The three decreases sum to 150 percent, so 25,000 turns into -12,500. Unlike the
        // preview, UpdateAbilities keeps the abilities on the store.
        Assert.Equal(-12_500, store.FixedCost.Value);
    }

    /// <summary>
    /// Joins nine figures of the store and the company into one string, so that a single comparison
    /// covers them and a failure shows them side by side. The array is long so that int and long
    /// values fit together. A figure is compared only if it is listed here.
    /// </summary>
    internal static string Lines(Company company, Store store) =>
        string.Join(
            ",",
            new long[]
            {
                store.BasicSalesVolume.Value,
                store.TotalSalesEffect.Value,
                store.SalesRevenue.Value,
                store.CostOfGoodsSold.Value,
                store.LaborCost.Value,
                store.FixedCost.Value,
                company.OperatingIncome.Value,
                company.WastefulLaborCost.Value,
                company.EarningsBeforeTax.Value,
            }
        );
}
