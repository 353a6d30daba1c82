/*
 * Builds the statement as a chain of line objects, in which sums over stores and employees feed
 * operating income and non-operating income, and those two feed earnings before tax. The lines are
 * null until InitiateIncomeTriggers has run, so it must come before the add and remove methods,
 * the loan methods and the profit loop. After that the totals are not rebuilt: adding a store, or
 * adding or removing an unassigned employee, changes the list and hands the matching line objects
 * to the statement, and the two must stay in step.
 */
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model;

/// <summary>The company statement: twelve daily lines built over the departments, stores and unassigned
/// employees, and the operations that feed them.</summary>
public sealed partial class Company
{
    public CompanySalesRevenue SalesRevenue { get; private set; } = null!;
    public CompanyCostOfGoodsSold CostOfGoodsSold { get; private set; } = null!;
    public CompanyStoreLaborCost StoreLaborCost { get; private set; } = null!;
    public CompanyStoreFixedCost StoreFixedCost { get; private set; } = null!;
    public CompanyDepartmentLaborCost DepartmentLaborCost { get; private set; } = null!;
    public CompanyOperatingIncome OperatingIncome { get; private set; } = null!;
    public CompanyWastefulLaborCost WastefulLaborCost { get; private set; } = null!;
    public CompanyDebt Debt { get; private set; } = null!;
    public CompanyBorrowingRate BorrowingRate { get; private set; } = null!;
    public CompanyInterestExpense InterestExpense { get; private set; } = null!;
    public CompanyNonOperatingIncome NonOperatingIncome { get; private set; } = null!;
    public CompanyEarningsBeforeTax EarningsBeforeTax { get; private set; } = null!;

    /// <summary>
    /// Builds every line from the saved values, in the order lines read each other: departments, stores,
    /// unassigned employees, then the statement. Nothing is raised.
    /// </summary>
    public void InitiateIncomeTriggers()
    {
        humanResources.InitiateIncomeTriggers();
        marketing.InitiateIncomeTriggers();
        finance.InitiateIncomeTriggers();
        management.InitiateIncomeTriggers();
        foreach (Store store in builtStores)
        {
            store.InitiateIncomeTriggers();
        }
        foreach (Employee employee in unassignedEmployees)
        {
            employee.InitiateIncomeTriggers();
        }
        // These sums cover the stores in the list at start-up; a store built later joins through
        // AddBuiltStore.
        SalesRevenue = new CompanySalesRevenue(builtStores.Select(s => s.SalesRevenue));
        CostOfGoodsSold = new CompanyCostOfGoodsSold(builtStores.Select(s => s.CostOfGoodsSold));
        StoreLaborCost = new CompanyStoreLaborCost(builtStores.Select(s => s.LaborCost));
        StoreFixedCost = new CompanyStoreFixedCost(builtStores.Select(s => s.FixedCost));
        DepartmentLaborCost = new CompanyDepartmentLaborCost(
            humanResources.LaborCost,
            marketing.LaborCost,
            finance.LaborCost,
            management.LaborCost
        );
        // Takes the line objects assigned just above, so moving it up would hand it nulls.
        OperatingIncome = new CompanyOperatingIncome(
            SalesRevenue,
            CostOfGoodsSold,
            StoreLaborCost,
            StoreFixedCost,
            DepartmentLaborCost,
            knowhow
        );
        WastefulLaborCost = new CompanyWastefulLaborCost(unassignedEmployees.Select(e => e.Salary));
        // Starts from the saved amount. BorrowLoan and RepayLoan then move debtValue and this line
        // by the same sum, so a reload arrives at the same debt.
        Debt = new CompanyDebt(debtValue);
        BorrowingRate = new CompanyBorrowingRate(finance);
        InterestExpense = new CompanyInterestExpense(Debt, BorrowingRate);
        NonOperatingIncome = new CompanyNonOperatingIncome(WastefulLaborCost, InterestExpense);
        // Comes last because it needs both incomes. GetIncomeTax and CumulateProfit read its
        // value.
        EarningsBeforeTax = new CompanyEarningsBeforeTax(OperatingIncome, NonOperatingIncome);
    }

    /// <summary>Adds a newly built store and its four lines to the statement; only <see cref="Store.Build"/> calls it.</summary>
    public void AddBuiltStore(Store store)
    {
        builtStores.Add(store);
        // The list already holds the store here but the four lines do not, so a handler that runs
        // during this call finds the store without its share in the totals.
        StoresChanged.Raise();
        SalesRevenue.AddStoreSalesRevenue(store.SalesRevenue);
        CostOfGoodsSold.AddStoreCostOfGoodsSold(store.CostOfGoodsSold);
        StoreLaborCost.AddStoreLaborCost(store.LaborCost);
        StoreFixedCost.AddStoreFixedCost(store.FixedCost);
    }

    /// <summary>
    /// The salary counts as wasteful labor cost for as long as the employee stays unassigned.
    /// </summary>
    public void AddUnassignedEmployee(Employee employee)
    {
        unassignedEmployees.Add(employee);
        WastefulLaborCost.AddEmployeeSalary(employee.Salary);
        EmployeesChanged.Raise();
    }

    /// <summary>Takes an employee out of the unassigned list, where it must be.</summary>
    public void RemoveUnassignedEmployee(Employee employee)
    {
        WastefulLaborCost.RemoveEmployeeSalary(employee.Salary);
        // The result of Remove is ignored and the salary has already been taken off, so only the
        // precondition keeps the list and the line in step.
        unassignedEmployees.Remove(employee);
        EmployeesChanged.Raise();
    }
}
