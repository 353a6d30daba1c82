using System.Text.Json.Serialization;

namespace Quorvale.Model.People;

/// <summary>
/// A department: twenty positions filled in order and a level that rises by one each time a new position is
/// filled by an employee who meets its requirement. Its employees' salaries are its labor cost.
/// </summary>
public abstract class Department : IJsonOnDeserialized
{
    public const int MaxLevel = 20;

    // The company level needed to fill position 1 onwards is the same for every kind.
    private static readonly int[] SharedCompanyRequirements =
    [
        14,
        19,
        25,
        28,
        33,
        36,
        41,
        47,
        52,
        58,
        63,
        69,
        74,
        77,
        82,
        88,
        92,
        96,
    ];

    // By position: (employee level, related skill 1, related skill 2).
    private static readonly (int Level, int Skill1, int Skill2)[] EmployeeRequirementsForLevelUp =
    [
        (1, 0, 0),
        (2, 0, 0),
        (0, 1, 0),
        (0, 0, 1),
        (4, 0, 0),
        (0, 1, 1),
        (0, 1, 1),
        (0, 2, 0),
        (0, 0, 2),
        (0, 2, 1),
        (0, 1, 2),
        (0, 3, 0),
        (0, 0, 3),
        (0, 2, 2),
        (0, 2, 2),
        (0, 3, 1),
        (0, 1, 3),
        (0, 3, 2),
        (0, 2, 3),
        (0, 3, 3),
    ];

    private static readonly bool[] SkillRequirements = Enumerable
        .Range(0, MaxLevel)
        .Select(p => p is not (0 or 1 or 4))
        .ToArray();

    [JsonInclude]
    private int levelValue;

    [JsonInclude]
    private List<Employee> assignedEmployees = [];

    private readonly int[] companyRequirementsForLevelUp;

    protected Department(
        int firstCompanyRequirement,
        int secondCompanyRequirement,
        EmployeeSkill relatedSkill1,
        EmployeeSkill relatedSkill2
    )
    {
        companyRequirementsForLevelUp =
        [
            firstCompanyRequirement,
            secondCompanyRequirement,
            .. SharedCompanyRequirements,
        ];
        RelatedSkill1 = relatedSkill1;
        RelatedSkill2 = relatedSkill2;
    }

    public EmployeeSkill RelatedSkill1 { get; }
    public EmployeeSkill RelatedSkill2 { get; }
    public IReadOnlyList<Employee> AssignedEmployees => assignedEmployees;
    public DepartmentLevel Level { get; private set; } = null!;
    public DepartmentLaborCost LaborCost { get; private set; } = null!;

    protected int LevelValue => levelValue;

    /// <summary>Builds the level line, the employees' lines, then the labor cost; before any store line.</summary>
    public void InitiateIncomeTriggers()
    {
        Level = new DepartmentLevel(levelValue);
        foreach (Employee employee in assignedEmployees)
        {
            employee.InitiateIncomeTriggers();
        }
        LaborCost = new DepartmentLaborCost(assignedEmployees.Select(e => e.Salary));
    }

    /// <summary>The company level needed before the next position may be filled; asked below level 20.</summary>
    public int GetCompanyRequirementForLevelUp() => companyRequirementsForLevelUp[levelValue];

    public (int Level, int Skill1, int Skill2) GetEmployeeRequirementForLevelUp(int referenceLevel) =>
        EmployeeRequirementsForLevelUp[referenceLevel];

    public bool IsSkillRequired(int index) => SkillRequirements[index];

    /// <summary>Fills the next position with an unassigned or store employee.</summary>
    public void AssignEmployee(Employee employee)
    {
        TakeIntoDepartment(employee);
        assignedEmployees.Add(employee);
        LaborCost.AddEmployeeSalary(employee.Salary);
    }

    /// <summary>Puts another employee into an occupied position; the one replaced becomes unassigned.</summary>
    public void ReplaceEmployee(int index, Employee newEmployee)
    {
        Employee old = assignedEmployees[index];
        TakeIntoDepartment(newEmployee);
        LaborCost.RemoveEmployeeSalary(old.Salary);
        assignedEmployees[index] = newEmployee;
        LaborCost.AddEmployeeSalary(newEmployee.Salary);
        Company.Instance.AddUnassignedEmployee(old);
    }

    public bool IsLevelUpAvailable() => levelValue < assignedEmployees.Count;

    /// <summary>Takes the level-up that the newly filled position allows.</summary>
    public virtual void UpgradeLevel()
    {
        levelValue++;
        Level.Upgrade();
        if (levelValue == 3)
        {
            Company.Instance.InvokeQuestTrigger(Contents.Quests.QuestGoalType.AnyDepartmentLevel3);
        }
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>The entry of a table by department level, or the next level's.</summary>
    protected int AtLevel(IReadOnlyList<int> table, bool isForNextLevel) =>
        table[levelValue + (isForNextLevel ? 1 : 0)];

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.InRange(levelValue, 0, MaxLevel, nameof(levelValue));
        Saved.EachPresent(assignedEmployees, nameof(assignedEmployees));
        Saved.InRange(assignedEmployees.Count, 0, MaxLevel, nameof(assignedEmployees) + ".Count");
    }

    private static void TakeIntoDepartment(Employee employee)
    {
        Company company = Company.Instance;
        company.BuiltStores.FirstOrDefault(s => s.AssignedEmployees.Contains(employee))?.DischargeEmployee(employee);
        company.RemoveUnassignedEmployee(employee);
    }
}
