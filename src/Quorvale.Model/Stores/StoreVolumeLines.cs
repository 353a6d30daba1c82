/*
 * Works out how many units a store sells, from its level and staff up to the total volume that
 * revenue and cost of goods are based on. The staff lines start from the employees already present
 * and then change by one employee at a time, when Store.AssignEmployee and Store.DischargeEmployee
 * call their add and remove methods. Their sum is the basic volume, which the last class scales by
 * the total sales effect. Each constructor passes its first value to Start, and the formula line
 * begins watching its inputs only after that.
 */
using Quorvale.Model.Economy;
using Quorvale.Model.People;

namespace Quorvale.Model.Stores;

/// <summary>Line 1: the store's level, 0 to 10.</summary>
public sealed class StoreLevel(int value) : IncomeTrigger(value)
{
    /// <summary>
    /// Store.UpgradeLevel raises its saved levelValue just before this call, so the two must move
    /// together. No cap is tested here; the level also indexes the cost tables, so the caller has
    /// to stop at Store.MaxLevel.
    /// </summary>
    public void Upgrade() => Value++;
}

/// <summary>Line 2: the sum of the staff's sales volumes.</summary>
public sealed class StoreSumOfEmployeeSalesVolumes : IncomeTrigger
{
    private readonly DeltaSum<int, int> volumes;

    public StoreSumOfEmployeeSalesVolumes(IEnumerable<EmployeeSalesVolume> staff)
    {
        volumes = new DeltaSum<int, int>(this);
        // Staff given here are already counted, so only later arrivals may go through
        // AddEmployeeSalesVolume; adding one of these again would count it twice.
        Start(volumes.Begin(staff));
    }

    public void AddEmployeeSalesVolume(EmployeeSalesVolume volume) => volumes.Add(volume);

    public void RemoveEmployeeSalesVolume(EmployeeSalesVolume volume) => volumes.Remove(volume);
}

/// <summary>Line 3: the sales volume the staff's Attracting skill adds.</summary>
public sealed class StoreSalesIncreaseFromAttracting : IncomeTrigger
{
    private readonly DeltaSum<int, int> increases;

    public StoreSalesIncreaseFromAttracting(IEnumerable<EmployeeAttractingLevel> staff)
    {
        // The skill level is an index into the table, so the sum is of table entries, not of
        // levels.
        increases = new DeltaSum<int, int>(this, level => Store.SalesIncreasesFromAttracting[level]);
        Start(increases.Begin(staff));
    }

    public void AddEmployeeAttractingLevel(EmployeeAttractingLevel level) => increases.Add(level);

    public void RemoveEmployeeAttractingLevel(EmployeeAttractingLevel level) => increases.Remove(level);
}

/// <summary>Line 4: 25 units for every staff member whose character suits the store's type.</summary>
public sealed class StoreSalesIncreaseFromWellMatchedCharacters : IncomeTrigger
{
    private StoreType storeType;

    public StoreSalesIncreaseFromWellMatchedCharacters(StoreType storeType, IEnumerable<EmployeeCharacter> staff)
    {
        this.storeType = storeType;
        // The type must be stored first because IsWellMatched reads the field. With three staff of
        // whom two match, the line starts at 2 * 25 = 50.
        Start(staff.Count(IsWellMatched) * Store.SalesIncreaseOfWellMatching);
    }

    public void AddEmployeeCharacter(EmployeeCharacter character)
    {
        if (IsWellMatched(character))
        {
            Value += Store.SalesIncreaseOfWellMatching;
        }
    }

    /// <summary>
    /// Tests against the current type, which gives back exactly what was added because
    /// ChangeStoreType recounts the staff whenever the type changes.
    /// </summary>
    public void RemoveEmployeeCharacter(EmployeeCharacter character)
    {
        if (IsWellMatched(character))
        {
            Value -= Store.SalesIncreaseOfWellMatching;
        }
    }

    /// <summary>Counts the staff again for a new type; the value passes through 0 on the way.</summary>
    public void ChangeStoreType(StoreType newType, IEnumerable<EmployeeCharacter> staff)
    {
        // Set before the recount, or the staff would be matched against the old type.
        storeType = newType;
        Value = 0;
        foreach (EmployeeCharacter character in staff)
        {
            AddEmployeeCharacter(character);
        }
    }

    private bool IsWellMatched(EmployeeCharacter character) =>
        Store.GetWellMatchedCharacters(storeType).Contains(character);
}

/// <summary>Line 5: lines 2 + 3 + 4.</summary>
public sealed class StoreBasicSalesVolume : IncomeTrigger
{
    public StoreBasicSalesVolume(
        StoreSumOfEmployeeSalesVolumes sumOfEmployeeSalesVolumes,
        StoreSalesIncreaseFromAttracting salesIncreaseFromAttracting,
        StoreSalesIncreaseFromWellMatchedCharacters salesIncreaseFromWellMatchedCharacters
    ) =>
        Start(
            new DeltaSum<int, int>(this).Begin([
                sumOfEmployeeSalesVolumes,
                salesIncreaseFromAttracting,
                salesIncreaseFromWellMatchedCharacters,
            ])
        );
}

/// <summary>Line 12: line 5 raised by the total sales effect (line 11) in percent.</summary>
public sealed class StoreTotalSalesVolume : IncomeTrigger
{
    public StoreTotalSalesVolume(StoreBasicSalesVolume basicSalesVolume, StoreTotalSalesEffect totalSalesEffect)
    {
        // Multiplies before dividing because this is integer arithmetic: 130 units at 25 percent
        // give 130 * 125 / 100 = 162, with the half unit dropped. Dividing 125 by 100 first would
        // give 1 and lose the effect.
        var formula = new Formula<int>(this, () => basicSalesVolume.Value * (totalSalesEffect.Value + 100) / 100);
        Start(formula.Evaluate());
        formula.Watch(basicSalesVolume);
        formula.Watch(totalSalesEffect);
    }
}
