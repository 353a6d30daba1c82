using Quorvale.Model.Economy;

namespace Quorvale.Model.People;

/// <summary>A figure of an employee that education and training raise one step at a time.</summary>
public abstract class EmployeeStep(int value) : IncomeTrigger(value)
{
    public void Upgrade() => Value++;
}

/// <summary>The employee's level, 0 to 10.</summary>
public sealed class EmployeeLevel(int value) : EmployeeStep(value);

/// <summary>The employee's Attracting skill level, which adds sales volume in a store.</summary>
public sealed class EmployeeAttractingLevel(int value) : EmployeeStep(value);

/// <summary>The employee's Kindness skill level, which adds sales effect in a store.</summary>
public sealed class EmployeeKindnessLevel(int value) : EmployeeStep(value);

/// <summary>Units a day the employee sells in a store: the sales-volume table at its level.</summary>
public sealed class EmployeeSalesVolume(EmployeeLevel level)
    : FollowingTrigger(level, static l => Employee.SalesVolumes[l]);

/// <summary>The employee's daily salary: the salary table at its level.</summary>
public sealed class EmployeeSalary(EmployeeLevel level) : FollowingTrigger(level, static l => Employee.Salaries[l]);
