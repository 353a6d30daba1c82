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
public sealed class EmployeeSalesVolume : IncomeTrigger
{
    public EmployeeSalesVolume(EmployeeLevel level)
    {
        var rule = new Formula<int>(this, () => Employee.SalesVolumes[level.Value]);
        Start(rule.Evaluate());
        rule.Watch(level);
    }
}

/// <summary>The employee's daily salary: the salary table at its level.</summary>
public sealed class EmployeeSalary : IncomeTrigger
{
    public EmployeeSalary(EmployeeLevel level)
    {
        var rule = new Formula<int>(this, () => Employee.Salaries[level.Value]);
        Start(rule.Evaluate());
        rule.Watch(level);
    }
}
