/*
 * Checks how the values of the income statement pass changes on to the values built from them. A
 * line raises ValueChanged with its previous and new value, and a sum moves by the difference, so
 * each report must carry the right previous value. The first tests use the small input and sum
 * declared here; later ones follow changes through a company, an employee and a store.
 */
using Quorvale.Model.Economy;
using Quorvale.Model.People;

namespace Quorvale.Model.Tests.Economy;

public sealed class IncomeLineTests
{
    private sealed class Figure(int value) : IncomeTrigger(value);

    private sealed class Sum : IncomeTrigger
    {
        public readonly DeltaSum<int, int> Inputs;

        public Sum(params IncomeLine<int>[] inputs)
        {
            Inputs = new DeltaSum<int, int>(this);
            Start(Inputs.Begin(inputs));
        }
    }

    [Fact]
    public void Writing_the_same_value_reports_it_and_a_sum_adds_nothing()
    {
        var input = new Figure(7);
        var sum = new Sum(input);
        var changes = new List<(int, int)>();
        sum.ValueChanged.Subscribe((p, n) => changes.Add((p, n)));

        input.Value = 7;

        // A write of the same value still raises the event, with a difference of 0, so listeners
        // cannot take an event as proof of a change.
        Assert.Equal([(7, 7)], changes);
    }

    [Fact]
    public void Building_a_line_reports_nothing()
    {
        var input = new Figure(5);
        var changes = new List<(int, int)>();
        input.ValueChanged.Subscribe((p, n) => changes.Add((p, n)));
        var sum = new Sum(input, new Figure(3));

        Assert.Equal(8, sum.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void Adding_and_removing_an_input_report_once_and_a_removed_input_no_longer_counts()
    {
        var sum = new Sum(new Figure(10));
        var added = new Figure(4);
        var changes = new List<(int, int)>();
        sum.ValueChanged.Subscribe((p, n) => changes.Add((p, n)));

        sum.Inputs.Add(added);
        sum.Inputs.Remove(added);
        // If the removed input were still followed, this would add 96 to the sum and a third
        // report.
        added.Value = 100;

        Assert.Equal([(10, 14), (14, 10)], changes);
        Assert.Equal(10, sum.Value);
    }

    [Fact]
    public void A_64_bit_sum_takes_the_difference_of_32_bit_inputs_at_their_width()
    {
        var company = new FakeHost().NewCompany();
        var employee = new Employee(EmployeeCharacter.Character1, EmployeeGrade.Common, 0, new int[10]);
        company.AddUnassignedEmployee(employee);

        employee.Level.Upgrade();

        Assert.Equal(11_000, company.WastefulLaborCost.Value);
    }

    [Fact]
    public void A_listener_added_during_a_raise_hears_only_the_next_one()
    {
        var line = new Figure(0);
        var late = new List<int>();
        // Each raise adds one more listener. At the value 2 the first one added hears it, while
        // the second, added during that raise, does not, so the list holds a single 2.
        line.ValueChanged.Subscribe((_, _) => line.ValueChanged.Subscribe((_, n) => late.Add(n)));

        line.Value = 1;
        Assert.Empty(late);
        line.Value = 2;
        Assert.Equal([2], late);
    }

    /// <summary>
    /// Truncation shows below zero: -1 raised by 10% is -1.1 and gives -1, where rounding down
    /// would give -2. A loss grows as well, and 999 at 5% is 1,048.95 and gives 1,048.
    /// </summary>
    [Theory]
    [InlineData(-150, 10, -165)]
    [InlineData(-1, 10, -1)]
    [InlineData(1_000, 15, 1_150)]
    [InlineData(999, 5, 1_048)]
    public void Operating_income_is_raised_by_the_know_how_and_truncated_toward_zero(
        long margin,
        int percent,
        long expected
    ) => Assert.Equal(expected, CompanyOperatingIncome.Raise(margin, percent));

    [Fact]
    public void A_line_fed_twice_by_one_change_reports_twice_and_ends_consistent()
    {
        Company company = new FakeHost().Load("{\"level\":30}");
        var store = Model.Stores.Store.Build(Model.Stores.StoreType.BookStore, 1, 1);
        var employee = new Employee(EmployeeCharacter.Character3, EmployeeGrade.Common, 0, new int[10]);
        company.AddUnassignedEmployee(employee);
        store.AssignEmployee(employee);
        var costs = new List<int>();
        store.CostOfGoodsSold.ValueChanged.Subscribe((_, n) => costs.Add(n));

        // The level moves the unit cost (690) and, through the sales effect, the volume (110).
        store.UpgradeLevel();

        // One report comes for each factor, so the first shows a cost made of one new and one old
        // factor; only the last, 75,900, fits both.
        Assert.Equal(2, costs.Count);
        Assert.Equal(690 * 110, costs[^1]);
        Assert.Equal(store.UnitCost.Value * store.TotalSalesVolume.Value, store.CostOfGoodsSold.Value);
    }
}
