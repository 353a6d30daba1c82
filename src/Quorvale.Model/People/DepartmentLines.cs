/*
 * Carries a department's level and labor cost as income lines; Department.InitiateIncomeTriggers
 * builds the labor cost last, because it sums salary lines that must already exist.
 */
using Quorvale.Model.Economy;

namespace Quorvale.Model.People;

/// <summary>A department's level, 0 to 20.</summary>
public sealed class DepartmentLevel(int value) : IncomeTrigger(value)
{
    /// <summary>
    /// Department.UpgradeLevel raises its saved levelValue in the same step, keeping both equal.
    /// </summary>
    public void Upgrade() => Value++;
}

/// <summary>The sum of the salaries of a department's employees.</summary>
public sealed class DepartmentLaborCost : IncomeTrigger
{
    private readonly DeltaSum<int, int> salaries;

    public DepartmentLaborCost(IEnumerable<EmployeeSalary> employeeSalaries)
    {
        // The sum takes this instance, which a base constructor argument cannot reference, so
        // Start follows here.
        salaries = new DeltaSum<int, int>(this);
        Start(salaries.Begin(employeeSalaries));
    }

    public void AddEmployeeSalary(EmployeeSalary salary) => salaries.Add(salary);

    public void RemoveEmployeeSalary(EmployeeSalary salary) => salaries.Remove(salary);
}
