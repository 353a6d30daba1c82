using System.Text.Json.Serialization;
using Quorvale.Model.Stores;
using Quorvale.Model.Time;

namespace Quorvale.Model.People;

/// <summary>
/// One member of the staff. It lives in exactly one place: a department's positions, a store's staff or the
/// company's unassigned list. Its five lines follow its level and its two store skills.
/// </summary>
public sealed partial class Employee : IJsonOnDeserialized
{
    public const int MaxLevel = 10;
    public const int MaxSkillLevel = 3;
    public const int SkillCount = 10;
    public const int RequiredEmployeeCoinForRecruiting = 250;
    public const int RequiredEmployeeCoinForTraining = 1_000;
    public const int RequiredEmployeeCoinForDismissing = 500;
    public const int RequiredCrystalsForBasicCard = 100;
    public const int RequiredCrystalsForPremiumCard = 1_000;
    public const int MaxDailyCountOfBasicCard = 2;

    /// <summary>Seconds until the next resignation letter may come.</summary>
    public const int ResignationLetterTimer = 180;

    /// <summary>The company level from which employees may be dismissed.</summary>
    public const int DismissRequiredLevel = 20;
    public const int CharacterCount = 32;

    // By employee level: 100 + 5 L (L + 1) / 2, 10,000 + 1,000 L and 5 (L + 1)(L + 11).
    public static readonly IReadOnlyList<int> SalesVolumes = [100, 105, 115, 130, 150, 175, 205, 240, 280, 325, 375];
    public static readonly IReadOnlyList<int> Salaries =
    [
        10_000,
        11_000,
        12_000,
        13_000,
        14_000,
        15_000,
        16_000,
        17_000,
        18_000,
        19_000,
        20_000,
    ];
    private static readonly int[] RequiredEmployeeCoinsForEducating =
    [
        55,
        120,
        195,
        280,
        375,
        480,
        595,
        720,
        855,
        1_000,
    ];

    public static int InitialSalesVolume => SalesVolumes[0];
    public static int InitialSalary => Salaries[0];

    [JsonInclude]
    private EmployeeCharacter character;

    [JsonInclude]
    private EmployeeGrade grade;

    [JsonInclude]
    private int levelValue;

    [JsonInclude]
    private int[] skillLevels = new int[SkillCount];

    [JsonInclude]
    private bool isTrained;

    [JsonInclude]
    private bool isResignationLetterSubmitted;

    public Employee(EmployeeCharacter character, EmployeeGrade grade, int levelValue, int[] skillLevels)
    {
        this.character = character;
        this.grade = grade;
        this.levelValue = levelValue;
        this.skillLevels = skillLevels;
        InitiateIncomeTriggers();
    }

    [JsonConstructor]
    private Employee() { }

    public EmployeeCharacter Character => character;
    public EmployeeGrade Grade => grade;
    public IReadOnlyList<int> SkillLevels => skillLevels;
    public bool IsTrained => isTrained;
    public bool IsResignationLetterSubmitted => isResignationLetterSubmitted;

    public EmployeeLevel Level { get; private set; } = null!;
    public EmployeeAttractingLevel AttractingLevel { get; private set; } = null!;
    public EmployeeKindnessLevel KindnessLevel { get; private set; } = null!;
    public EmployeeSalesVolume SalesVolume { get; private set; } = null!;
    public EmployeeSalary Salary { get; private set; } = null!;

    /// <summary>Builds the five lines from the saved values; building raises nothing.</summary>
    public void InitiateIncomeTriggers()
    {
        Level = new EmployeeLevel(levelValue);
        AttractingLevel = new EmployeeAttractingLevel(skillLevels[(int)EmployeeSkill.Attracting]);
        KindnessLevel = new EmployeeKindnessLevel(skillLevels[(int)EmployeeSkill.Kindness]);
        SalesVolume = new EmployeeSalesVolume(Level);
        Salary = new EmployeeSalary(Level);
    }

    /// <summary>Asked only below level 10.</summary>
    public int GetRequiredEmployeeCoinForEducating() => RequiredEmployeeCoinsForEducating[levelValue];

    /// <summary>The player-given name of the character; empty while never named.</summary>
    public string GetName() => Company.Instance.EmployeeBook.CharacterNames[(int)character];

    /// <summary>The two store types that suit the character.</summary>
    public (StoreType First, StoreType Second) GetWellMatchedStoreTypes() => GetWellMatchedStoreTypes(character);

    public static (StoreType First, StoreType Second) GetWellMatchedStoreTypes(EmployeeCharacter character)
    {
        int c = (int)character;
        return ((StoreType)(c / 2), (StoreType)(((c + 1) / 2 + 14) % 16));
    }

    /// <summary>Whether the ten skill levels sum above 4.</summary>
    public bool IsPossibleToSubmitResignationLetter() => skillLevels.Sum() > 4;

    public void SubmitResignationLetter() => isResignationLetterSubmitted = true;

    /// <summary>The player rejected the letter: the next one may come 180 s later.</summary>
    public void CancelResignationLetterSubmission()
    {
        isResignationLetterSubmitted = false;
        Company.Instance.Timer.SetDelayFromNow(TimerKey.ResignationLetter, ResignationLetterTimer);
    }

    /// <summary>
    /// The employee leaves the company: out of the first store that holds it, then out of the unassigned
    /// list. Never called for a department member.
    /// </summary>
    public void Dismiss()
    {
        Company company = Company.Instance;
        company.BuiltStores.FirstOrDefault(s => s.AssignedEmployees.Contains(this))?.DischargeEmployee(this);
        company.RemoveUnassignedEmployee(this);
    }

    public bool IsTrainAvailable() =>
        levelValue == MaxLevel
        && !isTrained
        && (SkillLevel(EmployeeSkill.Attracting) < MaxSkillLevel || SkillLevel(EmployeeSkill.Kindness) < MaxSkillLevel);

    /// <summary>Raises Attracting or Kindness once; the caller has charged the coins.</summary>
    public EmployeeSkill TrainAndGetResult()
    {
        EmployeeSkill skill =
            SkillLevel(EmployeeSkill.Attracting) == MaxSkillLevel ? EmployeeSkill.Kindness
            : SkillLevel(EmployeeSkill.Kindness) == MaxSkillLevel ? EmployeeSkill.Attracting
            : Company.Instance.Host.Draw(0, 2) == 0 ? EmployeeSkill.Attracting
            : EmployeeSkill.Kindness;
        RaiseSkill(skill);
        isTrained = true;
        return skill;
    }

    /// <summary>Raises one skill still below 3, drawn uniformly, and returns it.</summary>
    public EmployeeSkill UpgradeRandomSkillAndGetResult()
    {
        EmployeeSkill[] open = Enum.GetValues<EmployeeSkill>().Where(s => SkillLevel(s) < MaxSkillLevel).ToArray();
        EmployeeSkill skill = open[Company.Instance.Host.Draw(0, open.Length)];
        RaiseSkill(skill);
        return skill;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Defined(character, nameof(character));
        Saved.InRange((int)character, 0, CharacterCount - 1, nameof(character));
        Saved.Defined(grade, nameof(grade));
        Saved.InRange(levelValue, 0, MaxLevel, nameof(levelValue));
        Saved.EachInRange(skillLevels, SkillCount, 0, MaxSkillLevel, nameof(skillLevels));
    }

    private int SkillLevel(EmployeeSkill skill) => skillLevels[(int)skill];

    private void RaiseSkill(EmployeeSkill skill)
    {
        skillLevels[(int)skill]++;
        if (skill == EmployeeSkill.Attracting)
        {
            AttractingLevel.Upgrade();
        }
        else if (skill == EmployeeSkill.Kindness)
        {
            KindnessLevel.Upgrade();
        }
    }
}
