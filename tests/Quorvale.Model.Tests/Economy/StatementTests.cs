/*
 * Checks the lines of the company's income statement and how a change in one reaches the others.
 * Each test acts on a company of a FakeHost, by a loan, a know-how, a store or an employee, then
 * reads the line values or counts their ValueChanged signals. Hire supplies employees who start
 * unassigned, so their wages first count as wasteful labor cost; the department tests use it too.
 */
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests.Economy;

public sealed class StatementTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void A_new_company_has_every_line_at_0_but_the_borrowing_rate_of_8()
    {
        Company company = host.NewCompany();

        long[] lines =
        [
            company.SalesRevenue.Value,
            company.CostOfGoodsSold.Value,
            company.StoreLaborCost.Value,
            company.StoreFixedCost.Value,
            company.DepartmentLaborCost.Value,
            company.OperatingIncome.Value,
            company.WastefulLaborCost.Value,
            company.Debt.Value,
            company.InterestExpense.Value,
            company.NonOperatingIncome.Value,
            company.EarningsBeforeTax.Value,
        ];
        Assert.All(lines, v => Assert.Equal(0, v));
        Assert.Equal(8, company.BorrowingRate.Value);
    }

    /// <summary>
    /// Interest is the debt times the rate in percent: 8% of 1,000,000 is 80,000. Finance level 1
    /// keeps the rate at 8 and level 2 lowers it to 7, so only the second upgrade saves 10,000.
    /// </summary>
    [Fact]
    public void A_debt_costs_the_borrowing_rate_and_a_better_finance_level_lowers_it()
    {
        Company company = host.Load("{\"level\":20}");
        company.BorrowLoan(1_000_000);
        Assert.Equal((80_000, -80_000), (company.InterestExpense.Value, company.NonOperatingIncome.Value));

        Employee first = Hire(company, level: 1);
        Employee second = Hire(company, level: 2);
        company.Finance.AssignEmployee(first);
        company.Finance.UpgradeLevel();
        company.Finance.AssignEmployee(second);
        // Read after both employees are assigned and the first upgrade is done, so the difference
        // below comes from the rate alone and not from wages.
        long before = company.EarningsBeforeTax.Value;
        company.Finance.UpgradeLevel();

        Assert.Equal((7, 70_000), (company.BorrowingRate.Value, company.InterestExpense.Value));
        Assert.Equal(before + 10_000, company.EarningsBeforeTax.Value);
    }

    [Fact]
    public void Borrowing_adds_cash_and_debt_together()
    {
        // Finance level 2 borrows at 7%, which makes the interest on 3,000,000 come to 210,000.
        Company company = host.Load("{\"level\":20,\"finance\":{\"levelValue\":2}}");

        company.BorrowLoan(3_000_000);

        Assert.Equal(21_000_000, company.Cash);
        Assert.Equal((3_000_000, 210_000), (company.Debt.Value, company.InterestExpense.Value));
        Assert.Contains("\"debtValue\":3000000", company.Write());
        company.RepayLoan(1_000_000);
        Assert.Equal((20_000_000, 2_000_000), (company.Cash, company.Debt.Value));
    }

    [Fact]
    public void Other_know_how_leaves_operating_income_alone()
    {
        Company company = host.NewCompany();
        // The new company's operating income is 0 and has nothing to increase, so the test counts
        // signals instead of comparing values.
        var changes = 0;
        company.OperatingIncome.ValueChanged.Subscribe((_, _) => changes++);

        // The type is qualified from Model because a bare Economy would bind to the namespace of
        // these tests.
        company.Knowhow.UpgradeKnowhow(Model.Economy.KnowhowType.MaxNumOfEmployeesIncrease);
        Assert.Equal(0, changes);
        company.Knowhow.UpgradeKnowhow(Model.Economy.KnowhowType.OperatingIncomeIncrease);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The order of the sums is part of the check. Operating income is reported once for each of
    /// the four, so its listeners run several times for a single store and should not take the
    /// first report as final.
    /// </summary>
    [Fact]
    public void A_new_store_reports_each_of_its_four_sums_once_and_operating_income_four_times()
    {
        Company company = host.NewCompany();
        var sums = new List<string>();
        company.SalesRevenue.ValueChanged.Subscribe((_, _) => sums.Add("revenue"));
        company.CostOfGoodsSold.ValueChanged.Subscribe((_, _) => sums.Add("cost"));
        company.StoreLaborCost.ValueChanged.Subscribe((_, _) => sums.Add("labor"));
        company.StoreFixedCost.ValueChanged.Subscribe((_, _) => sums.Add("fixed"));
        var income = 0;
        company.OperatingIncome.ValueChanged.Subscribe((_, _) => income++);

        Store.Build(StoreType.BookStore, 1, 1);

        Assert.Equal(["revenue", "cost", "labor", "fixed"], sums);
        Assert.Equal(4, income);
        Assert.Equal(-25_000, company.OperatingIncome.Value);
    }

    /// <summary>
    /// A level 3 employee is paid 13,000, and assignment moves that wage from one line to the
    /// other, so it is not counted twice.
    /// </summary>
    [Fact]
    public void An_employee_moved_into_a_store_leaves_the_wasteful_labor_cost_for_the_store_labor_cost()
    {
        Company company = host.NewCompany();
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        Employee employee = Hire(company, level: 3);
        Assert.Equal(13_000, company.WastefulLaborCost.Value);

        store.AssignEmployee(employee);

        Assert.Equal((0, 13_000), (company.WastefulLaborCost.Value, company.StoreLaborCost.Value));
    }

    /// <summary>
    /// All skills are 0, so the level is what sets these employees apart unless a test passes
    /// another character. The employee must join the unassigned list before being assigned to a
    /// store or department.
    /// </summary>
    internal static Employee Hire(
        Company company,
        int level,
        EmployeeCharacter character = EmployeeCharacter.Character3
    )
    {
        var employee = new Employee(character, EmployeeGrade.Common, level, new int[Employee.SkillCount]);
        company.AddUnassignedEmployee(employee);
        return employee;
    }
}
