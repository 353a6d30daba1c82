using Quorvale.Model.Economy;
using Quorvale.Model.People;

namespace Quorvale.Model.Stores;

/// <summary>
/// Line 13: the cost of one unit against the selling price of 1,000: the cost-of-sales ratio after the
/// manager's abilities and the management department, as a share of the price.
/// </summary>
public sealed class StoreUnitCost : IncomeTrigger
{
    public StoreUnitCost(Store store, Management management)
    {
        var formula = new Formula<int>(
            this,
            () =>
                (
                    Store.BasicCostsOfSalesRatio[store.Level.Value]
                    - store.SumOfAbilities(AbilityType.CostOfSalesRatioDecrease)
                    - management.GetCostOfSalesRatioDecrease(false)
                )
                * Store.UnitSellingPrice
                / 100
        );
        Start(formula.Evaluate());
        formula.Watch(store.Level);
        formula.Watch(store.AbilitiesChanged);
        formula.Watch(management.Level);
    }
}

/// <summary>Line 14: the total sales volume (line 12) at the selling price.</summary>
public sealed class StoreSalesRevenue(StoreTotalSalesVolume totalSalesVolume)
    : FollowingTrigger(totalSalesVolume, static v => v * Store.UnitSellingPrice);

/// <summary>Line 15: the unit cost (line 13) times the total sales volume (line 12).</summary>
public sealed class StoreCostOfGoodsSold : IncomeTrigger
{
    public StoreCostOfGoodsSold(StoreUnitCost unitCost, StoreTotalSalesVolume totalSalesVolume)
    {
        var formula = new Formula<int>(this, () => unitCost.Value * totalSalesVolume.Value);
        Start(formula.Evaluate());
        formula.Watch(unitCost);
        formula.Watch(totalSalesVolume);
    }
}

/// <summary>Line 16: the staff's salaries, and the manager's salary once a manager is assigned.</summary>
public sealed class StoreLaborCost : IncomeTrigger
{
    private readonly DeltaSum<int, int> salaries;

    public StoreLaborCost(IEnumerable<EmployeeSalary> staff, Store store)
    {
        salaries = new DeltaSum<int, int>(this);
        Start(salaries.Begin(staff) + (store.ManagerCharacter == EmployeeCharacter.None ? 0 : Store.ManagerSalary));
        store.ManagerAssigned.Subscribe(OnManagerAssigned);
    }

    public void AddEmployeeSalary(EmployeeSalary salary) => salaries.Add(salary);

    public void RemoveEmployeeSalary(EmployeeSalary salary) => salaries.Remove(salary);

    private void OnManagerAssigned() => Value += Store.ManagerSalary;
}

/// <summary>
/// Line 17: the fixed cost of the store's level after the manager's abilities and the management
/// department. It has no floor: abilities past 100 percent make it negative.
/// </summary>
public sealed class StoreFixedCost : IncomeTrigger
{
    public StoreFixedCost(Store store, Management management)
    {
        var formula = new Formula<int>(
            this,
            () =>
                (100 - store.SumOfAbilities(AbilityType.FixedCostDecrease) - management.GetFixedCostEffect(false))
                * Store.BasicFixedCosts[store.Level.Value]
                / 100
        );
        Start(formula.Evaluate());
        formula.Watch(store.Level);
        formula.Watch(store.AbilitiesChanged);
        formula.Watch(management.Level);
    }
}
