using Quorvale.Model.People;

namespace Quorvale.Model.Economy;

/// <summary>Line 5: the labor cost of the four departments.</summary>
public sealed class CompanyDepartmentLaborCost : BigIncomeTrigger
{
    public CompanyDepartmentLaborCost(
        DepartmentLaborCost humanResourcesLaborCost,
        DepartmentLaborCost marketingLaborCost,
        DepartmentLaborCost financeLaborCost,
        DepartmentLaborCost managementLaborCost
    ) =>
        Start(
            new DeltaSum<long, int>(this).Begin([
                humanResourcesLaborCost,
                marketingLaborCost,
                financeLaborCost,
                managementLaborCost,
            ])
        );
}

/// <summary>
/// Line 6: (revenue − cost of goods sold − store labor − store fixed − department labor) raised by the
/// know-how effect in percent, truncated toward zero; so know-how enlarges a loss as well.
/// </summary>
public sealed class CompanyOperatingIncome : BigIncomeTrigger
{
    private readonly Formula<long> formula;

    public CompanyOperatingIncome(
        CompanySalesRevenue companySalesRevenue,
        CompanyCostOfGoodsSold companyCostOfGoodsSold,
        CompanyStoreLaborCost companyStoreLaborCost,
        CompanyStoreFixedCost companyStoreFixedCost,
        CompanyDepartmentLaborCost companyDepartmentLaborCost,
        Knowhow knowhow
    )
    {
        formula = new Formula<long>(
            this,
            () =>
                Raise(
                    companySalesRevenue.Value
                        - companyCostOfGoodsSold.Value
                        - companyStoreLaborCost.Value
                        - companyStoreFixedCost.Value
                        - companyDepartmentLaborCost.Value,
                    knowhow.GetKnowhowEffect(KnowhowType.OperatingIncomeIncrease, false)
                )
        );
        Start(formula.Evaluate());
        formula.Watch(companySalesRevenue);
        formula.Watch(companyCostOfGoodsSold);
        formula.Watch(companyStoreLaborCost);
        formula.Watch(companyStoreFixedCost);
        formula.Watch(companyDepartmentLaborCost);
        knowhow.KnowhowUpgraded.Subscribe(OnKnowhowUpgraded);
    }

    public void ResetValue() => formula.Reset();

    /// <summary>A margin raised by a percentage, truncated toward zero.</summary>
    public static long Raise(long margin, int percent) => margin * (100 + percent) / 100;

    private void OnKnowhowUpgraded(KnowhowType type)
    {
        if (type == KnowhowType.OperatingIncomeIncrease)
        {
            ResetValue();
        }
    }
}

/// <summary>Line 7: the salaries of the employees who work nowhere.</summary>
public sealed class CompanyWastefulLaborCost : BigIncomeTrigger
{
    private readonly DeltaSum<long, int> salaries;

    public CompanyWastefulLaborCost(IEnumerable<EmployeeSalary> unassignedSalaries)
    {
        salaries = new DeltaSum<long, int>(this);
        Start(salaries.Begin(unassignedSalaries));
    }

    public void AddEmployeeSalary(EmployeeSalary salary) => salaries.Add(salary);

    public void RemoveEmployeeSalary(EmployeeSalary salary) => salaries.Remove(salary);
}

/// <summary>Line 8: the outstanding loan; it moves together with the saved debt.</summary>
public sealed class CompanyDebt(long value) : BigIncomeTrigger(value)
{
    public void Increase(long amount) => Value += amount;

    public void Decrease(long amount) => Value -= amount;
}

/// <summary>Line 9: the finance department's borrowing rate in percent.</summary>
public sealed class CompanyBorrowingRate : IncomeTrigger
{
    public CompanyBorrowingRate(Finance finance)
    {
        var rule = new Formula<int>(this, () => finance.GetBorrowingRate(false));
        Start(rule.Evaluate());
        rule.Watch(finance.Level);
    }
}

/// <summary>Line 10: the day's interest, debt × rate / 100.</summary>
public sealed class CompanyInterestExpense : BigIncomeTrigger
{
    private readonly Formula<long> formula;

    public CompanyInterestExpense(CompanyDebt companyDebt, CompanyBorrowingRate companyBorrowingRate)
    {
        formula = new Formula<long>(this, () => companyDebt.Value * companyBorrowingRate.Value / 100);
        Start(formula.Evaluate());
        formula.Watch(companyDebt);
        formula.Watch(companyBorrowingRate);
    }

    public void ResetValue() => formula.Reset();
}

/// <summary>Line 11: −(wasteful labor cost + interest expense).</summary>
public sealed class CompanyNonOperatingIncome : BigIncomeTrigger
{
    public CompanyNonOperatingIncome(
        CompanyWastefulLaborCost companyWastefulLaborCost,
        CompanyInterestExpense companyInterestExpense
    ) => Start(new DeltaSum<long, long>(this, negated: true).Begin([companyWastefulLaborCost, companyInterestExpense]));
}

/// <summary>Line 12: operating income + non-operating income.</summary>
public sealed class CompanyEarningsBeforeTax : BigIncomeTrigger
{
    public CompanyEarningsBeforeTax(
        CompanyOperatingIncome companyOperatingIncome,
        CompanyNonOperatingIncome companyNonOperatingIncome
    ) => Start(new DeltaSum<long, long>(this).Begin([companyOperatingIncome, companyNonOperatingIncome]));
}
