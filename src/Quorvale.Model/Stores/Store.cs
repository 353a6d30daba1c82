using System.Text.Json.Serialization;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.People;
using Quorvale.Model.Time;

namespace Quorvale.Model.Stores;

/// <summary>
/// A shop on one land cell: a type, a level raised by paid expansions, a staff, and from level 8 an optional
/// manager with three abilities. Its seventeen lines turn all of that into its share of the statement.
/// Stores are never removed.
/// </summary>
public sealed partial class Store : IJsonOnDeserialized
{
    public const int MaxLevel = 10;
    public const int MaxCount = 64;
    public const int BuildingPrice = 2_500_000;
    public const int UnitSellingPrice = 1_000;
    public const int SalesIncreaseOfWellMatching = 25;
    public const int ManagerAvailableLevel = 8;
    public const int ManagerSalary = 50_000;
    public const int AbilityCount = 3;

    // Below this company level every expansion cools down for the same short time (seconds).
    private const int EarlyCompanyLevel = 15;
    private const int EarlyCooldownForExpansion = 30;

    [JsonInclude]
    private StoreType type;

    [JsonInclude]
    private int x;

    [JsonInclude]
    private int y;

    [JsonInclude]
    private int levelValue;

    [JsonInclude]
    private List<Employee> assignedEmployees = [];

    [JsonInclude]
    private EmployeeCharacter managerCharacter = EmployeeCharacter.None;

    [JsonInclude]
    private int abilitiesResetCount;

    [JsonInclude]
    private AbilityType[] abilityTypes = [AbilityType.None, AbilityType.None, AbilityType.None];

    [JsonInclude]
    private int[] abilityValues = new int[AbilityCount];

    public Store(StoreType type, int x, int y)
    {
        this.type = type;
        this.x = x;
        this.y = y;
        InitiateIncomeTriggers();
    }

    [JsonConstructor]
    private Store() { }

    public StoreType Type => type;
    public int X => x;
    public int Y => y;
    public IReadOnlyList<Employee> AssignedEmployees => assignedEmployees;
    public EmployeeCharacter ManagerCharacter => managerCharacter;
    public IReadOnlyList<AbilityType> AbilityTypes => abilityTypes;
    public IReadOnlyList<int> AbilityValues => abilityValues;

    public Signal EmployeeChanged { get; } = new();
    public Signal ManagerAssigned { get; } = new();
    public Signal AbilitiesChanged { get; } = new();

    /// <summary>Builds a new store and adds it to the company; the caller has checked the limits and been paid.</summary>
    public static Store Build(StoreType type, int x, int y)
    {
        var store = new Store(type, x, y);
        Company.Instance.AddBuiltStore(store);
        Company.Instance.InvokeQuestTrigger(QuestGoalType.StoreCount);
        return store;
    }

    public int GetMaxNumOfEmployees(bool isForNextLevel) => MaxNumsOfEmployees[levelValue + (isForNextLevel ? 1 : 0)];

    /// <summary>Asked below level 10.</summary>
    public int GetExpansionCost() => ExpansionCosts[levelValue];

    /// <summary>Seconds; asked below level 10.</summary>
    public int GetCooldownForExpansion() =>
        Company.Instance.Level < EarlyCompanyLevel ? EarlyCooldownForExpansion : CooldownsForExpansion[levelValue];

    public int GetRequiredKnowledgePointToResetAbilities() => 100 + 10 * abilitiesResetCount;

    /// <summary>Takes an unassigned employee into the staff.</summary>
    public void AssignEmployee(Employee employee)
    {
        Company.Instance.RemoveUnassignedEmployee(employee);
        assignedEmployees.Add(employee);
        SumOfEmployeeSalesVolumes.AddEmployeeSalesVolume(employee.SalesVolume);
        SalesIncreaseFromAttracting.AddEmployeeAttractingLevel(employee.AttractingLevel);
        SalesIncreaseFromWellMatchedCharacters.AddEmployeeCharacter(employee.Character);
        SalesEffectFromKindness.AddEmployeeKindnessLevel(employee.KindnessLevel);
        LaborCost.AddEmployeeSalary(employee.Salary);
        Company.Instance.InvokeQuestTrigger(QuestGoalType.StoreAssignment);
        EmployeeChanged.Raise();
    }

    /// <summary>Sends a staff member back to the unassigned list.</summary>
    public void DischargeEmployee(Employee employee)
    {
        SumOfEmployeeSalesVolumes.RemoveEmployeeSalesVolume(employee.SalesVolume);
        SalesIncreaseFromAttracting.RemoveEmployeeAttractingLevel(employee.AttractingLevel);
        SalesIncreaseFromWellMatchedCharacters.RemoveEmployeeCharacter(employee.Character);
        LaborCost.RemoveEmployeeSalary(employee.Salary);
        SalesEffectFromKindness.RemoveEmployeeKindnessLevel(employee.KindnessLevel);
        assignedEmployees.Remove(employee);
        Company.Instance.AddUnassignedEmployee(employee);
        EmployeeChanged.Raise();
    }

    /// <summary>Makes a staff or unassigned employee the manager: only its character stays, and the
    /// manager brings three new abilities.</summary>
    public void AssignManager(Employee employee)
    {
        managerCharacter = employee.Character;
        ManagerAssigned.Raise();
        employee.Dismiss();
        (abilityTypes, abilityValues) = GetNewAbilities();
        AbilitiesChanged.Raise();
    }

    /// <summary>One expansion; the caller has checked the level cap and the cool-down and been paid.</summary>
    public void UpgradeLevel()
    {
        Company.Instance.Timer.SetDelayFromNow(TimerKey.StoreExpansion, GetCooldownForExpansion());
        levelValue++;
        Level.Upgrade();
        Company.Instance.InvokeAchievementProgress(AchievementGoalType.StoreExpansion, 1);
    }

    /// <summary>Pays the knowledge points for a new draw of abilities; the abilities themselves stay.</summary>
    public void ResetAbilities()
    {
        Company.Instance.KnowledgePoint -= GetRequiredKnowledgePointToResetAbilities();
        abilitiesResetCount++;
        Company.Instance.Host.RequestUpload();
    }

    public void UpdateAbilities(AbilityType[] newAbilityTypes, int[] newAbilityValues)
    {
        abilityTypes = newAbilityTypes;
        abilityValues = newAbilityValues;
        AbilitiesChanged.Raise();
    }

    /// <summary>
    /// The change of operating income that candidate abilities would bring: applied, read and taken back,
    /// so the lines really recompute twice and end as they began.
    /// </summary>
    public long GetOperatingIncomeDifferenceFromNewAbilities(AbilityType[] newAbilityTypes, int[] newAbilityValues)
    {
        (AbilityType[] oldTypes, int[] oldValues) = (abilityTypes, abilityValues);
        long before = Company.Instance.OperatingIncome.Value;
        UpdateAbilities(newAbilityTypes, newAbilityValues);
        long after = Company.Instance.OperatingIncome.Value;
        UpdateAbilities(oldTypes, oldValues);
        return after - before;
    }

    public void ChangeType(StoreType newType)
    {
        type = newType;
        SalesIncreaseFromWellMatchedCharacters.ChangeStoreType(newType, assignedEmployees.Select(e => e.Character));
    }

    /// <summary>Moves the store; moving to its own cell does nothing.</summary>
    public void ChangePosition(int newX, int newY)
    {
        if (newX == x && newY == y)
        {
            return;
        }
        x = newX;
        y = newY;
        Company.Instance.InvokeQuestTrigger(QuestGoalType.StoreRelocation);
        SalesEffectFromLandscape.UpdateAll(newX, newY);
    }

    /// <summary>Puts the store back at (1, 1) without a quest step or a landscape test; start-up uses it
    /// while the tutorial runs with one store.</summary>
    public void ResetPosition() => (x, y) = (1, 1);

    public void UpdateSalesEffectFromLandscape(LandscapeType landscapeType) =>
        SalesEffectFromLandscape.Update(landscapeType);

    /// <summary>The sum of the ability values of one type; <see cref="AbilityType.None"/> counts nowhere.</summary>
    public int SumOfAbilities(AbilityType abilityType)
    {
        int sum = 0;
        for (int i = 0; i < AbilityCount; i++)
        {
            sum += abilityTypes[i] == abilityType ? abilityValues[i] : 0;
        }
        return sum;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Defined(type, nameof(type));
        Saved.InRange(levelValue, 0, MaxLevel, nameof(levelValue));
        Saved.EachPresent(assignedEmployees, nameof(assignedEmployees));
        Saved.InRange(assignedEmployees.Count, 0, MaxNumsOfEmployees[MaxLevel], nameof(assignedEmployees) + ".Count");
        Saved.Defined(managerCharacter, nameof(managerCharacter));
        Saved.EachDefined(abilityTypes, AbilityCount, nameof(abilityTypes));
        Saved.Length(abilityValues, AbilityCount, nameof(abilityValues));
    }
}
