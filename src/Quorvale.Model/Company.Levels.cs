using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Economy;
using Quorvale.Model.People;

namespace Quorvale.Model;

/// <summary>The rules of the company level: level-up requirements, lands, level caps, employee capacity and loans.</summary>
public sealed partial class Company
{
    // By current level 0 to 99: the daily operating income needed to level up.
    // csharpier-ignore
    public static readonly IReadOnlyList<long> OperatingIncomeRequirementsForLevelUp =
    [
        15_000, 23_000, 31_000, 34_000, 40_000, 50_000, 60_000, 72_000, 90_000, 105_000,
        120_000, 140_000, 180_000, 230_000, 310_000, 370_000, 440_000, 510_000, 710_000, 1_100_000,
        1_230_000, 1_350_000, 1_470_000, 1_600_000, 1_830_000, 2_250_000, 2_910_000, 4_230_000, 5_060_000, 5_510_000,
        5_880_000, 6_840_000, 8_630_000, 9_220_000, 9_850_000, 10_300_000, 11_600_000, 13_500_000, 14_300_000, 15_100_000,
        15_900_000, 18_000_000, 22_000_000, 23_200_000, 24_400_000, 25_800_000, 28_900_000, 33_600_000, 35_900_000, 38_400_000,
        40_900_000, 43_400_000, 48_400_000, 57_600_000, 60_300_000, 63_100_000, 65_900_000, 71_400_000, 80_500_000, 83_900_000,
        87_400_000, 91_100_000, 94_800_000, 104_000_000, 121_000_000, 126_000_000, 131_000_000, 138_000_000, 151_000_000, 173_000_000,
        183_000_000, 194_000_000, 208_000_000, 227_000_000, 249_000_000, 271_000_000, 286_000_000, 323_000_000, 380_000_000, 404_000_000,
        429_000_000, 454_000_000, 482_000_000, 510_000_000, 540_000_000, 571_000_000, 604_000_000, 657_000_000, 735_000_000, 767_000_000,
        801_000_000, 839_000_000, 889_000_000, 941_000_000, 996_000_000, 1_050_000_000, 1_160_000_000, 1_350_000_000, 1_430_000_000, 1_500_000_000,
    ];

    // By current level 0 to 99: at least Count departments at level Level or more. Written as the runs of
    // one required department level and the counts over its consecutive company levels.
    public static readonly IReadOnlyList<(int Level, int Count)> DepartmentRequirementsForLevelUp = Runs(
        (1, [0, 0, 0, 1, 1, 2, 2, 3, 3, 4]),
        (2, [1, 2, 3, 4]),
        (3, [1, 2, 2, 3, 4]),
        (4, [1, 2, 2, 3, 4, 4]),
        (5, [2, 4, 4]),
        (6, [1, 2, 2, 3, 4]),
        (7, [2, 2, 4]),
        (8, [1, 2, 2, 3, 4]),
        (9, [1, 2, 2, 3, 4, 4]),
        (10, [1, 2, 2, 3, 4]),
        (11, [1, 2, 2, 3, 4, 4]),
        (12, [1, 2, 2, 3, 4]),
        (13, [1, 2, 2, 3, 4, 4]),
        (14, [1, 2, 2, 3, 4]),
        (15, [2, 2, 4]),
        (16, [1, 2, 2, 3, 4]),
        (17, [1, 2, 2, 3, 4, 4]),
        (18, [1, 2, 3, 4]),
        (19, [1, 2, 3, 4]),
        (20, [1, 2, 3, 4])
    );

    // By level 0 to 100: lands the town may hold; one more each level except at these.
    private static readonly int[] LevelsWithoutNewLand =
    [
        2,
        4,
        7,
        10,
        13,
        18,
        24,
        26,
        27,
        31,
        36,
        41,
        46,
        52,
        57,
        63,
        68,
        77,
        87,
        96,
    ];
    public static readonly IReadOnlyList<int> MaxNumOfLands = Enumerable
        .Range(0, MaxLevel + 1)
        .Select(l => 1 + Enumerable.Range(1, l).Count(k => !LevelsWithoutNewLand.Contains(k)))
        .ToArray();

    // By level 0 to 100, from the first level of each step of 1.
    public static readonly IReadOnlyList<int> MaxStoreLevels = Steps([0, 4, 10, 18, 26, 31, 41, 52, 63, 77, 96]);
    public static readonly IReadOnlyList<int> MaxEmployeeLevels = Steps([0, 2, 7, 13, 24, 27, 36, 46, 57, 68, 87]);

    // By level 0 to 10; from level 11 the capacity level decides.
    private static readonly int[] EmployeeCapacities = [2, 4, 4, 7, 7, 10, 12, 13, 15, 18, 18];

    public long GetOperatingIncomeRequirementForLevelUp() => OperatingIncomeRequirementsForLevelUp[level];

    public (int Level, int Count) GetDepartmentRequirementForLevelUp() => DepartmentRequirementsForLevelUp[level];

    public bool IsLevelUpAvailable()
    {
        if (level == MaxLevel || OperatingIncome.Value < GetOperatingIncomeRequirementForLevelUp())
        {
            return false;
        }
        (int departmentLevel, int count) = GetDepartmentRequirementForLevelUp();
        Department[] departments = [humanResources, marketing, finance, management];
        return departments.Count(d => d.Level.Value >= departmentLevel) >= count;
    }

    /// <summary>One level up; the caller has tested <see cref="IsLevelUpAvailable"/>.</summary>
    public void UpgradeLevel()
    {
        level++;
        LevelChanged.Raise(level);
        InvokeQuestTrigger(QuestGoalType.CompanyLevel);
    }

    public int GetMaxNumOfLands(bool isForNextLevel) => MaxNumOfLands[AtLevel(isForNextLevel)];

    /// <summary>Built stores plus built landscapes: every building stands on one bought land.</summary>
    public int GetNumOfLands() => builtStores.Count + builtLandscapes.Count;

    /// <summary>The lands bought, which set the price of the next one.</summary>
    public int GetPurchasedLandCount() => GetNumOfLands();

    public int GetMaxStoreLevel(bool isForNextLevel) => MaxStoreLevels[AtLevel(isForNextLevel)];

    public int GetMaxEmployeeLevel(bool isForNextLevel) => MaxEmployeeLevels[AtLevel(isForNextLevel)];

    /// <summary>Department, store and unassigned employees, and store managers, who count as one each.</summary>
    public int GetEmployeeCount() =>
        GetDepartmentEmployeeCount() + GetStoreEmployeeCount() + GetManagerCount() + unassignedEmployees.Count;

    /// <summary>The employees the company may keep; the know-how adds to it above level 10 only.</summary>
    public int GetMaxEmployeeCount(bool isKnowhowEffectAdded)
    {
        if (level < RequiredLevelToUpgradeEmployeeCapacity)
        {
            return EmployeeCapacities[level];
        }
        int c = employeeCapacityLevel;
        int capacity = c <= 5 ? 7 * c + 18 : 10 * c;
        return capacity
            + (isKnowhowEffectAdded ? knowhow.GetKnowhowEffect(KnowhowType.MaxNumOfEmployeesIncrease, false) : 0);
    }

    public int GetRequiredCashToUpgradeEmployeeCapacityLevel() => 300_000 * (employeeCapacityLevel + 1);

    public int GetRequiredGoldenKeyToUpgradeEmployeeCapacityLevel() => 10 * (employeeCapacityLevel + 1);

    /// <summary>Buys one capacity level; checks neither funds nor the cap of 50.</summary>
    public void UpgradeEmployeeCapacityLevel()
    {
        Cash -= GetRequiredCashToUpgradeEmployeeCapacityLevel();
        GoldenKey -= GetRequiredGoldenKeyToUpgradeEmployeeCapacityLevel();
        employeeCapacityLevel++;
        EmployeeCapacityLevelChanged.Raise();
    }

    /// <summary>
    /// Buys capacity levels until every employee fits, paying each step even into debt, but never past the top
    /// level: a level above it could not be saved and read again.
    /// </summary>
    public void UpgradeEmployeeCapacityAutomatically()
    {
        while (employeeCapacityLevel < MaxEmployeeCapacityLevel && GetMaxEmployeeCount(true) < GetEmployeeCount())
        {
            UpgradeEmployeeCapacityLevel();
        }
    }

    /// <summary>0 up to level 10, then 1,000,000 for every two levels from 11, up to 20,000,000.</summary>
    public int GetBorrowingLimit(bool isForNextLevel)
    {
        int l = AtLevel(isForNextLevel);
        return l switch
        {
            <= 10 => 0,
            <= 12 => 1_000_000,
            <= 52 => (l - 11) / 2 * 1_000_000,
            _ => 20_000_000,
        };
    }

    /// <summary>Lends cash; checks neither the limit nor the debt.</summary>
    public void BorrowLoan(long loan)
    {
        Cash += loan;
        debtValue += loan;
        Debt.Increase(loan);
    }

    /// <summary>Repays; checks neither the debt nor the cash.</summary>
    public void RepayLoan(long loan)
    {
        Cash -= loan;
        debtValue -= loan;
        Debt.Decrease(loan);
    }

    private int AtLevel(bool isForNextLevel) => level + (isForNextLevel ? 1 : 0);

    private static (int, int)[] Runs(params (int Level, int[] Counts)[] runs) =>
        runs.SelectMany(r => r.Counts.Select(n => (r.Level, n))).ToArray();

    private static int[] Steps(int[] firstLevels) =>
        Enumerable.Range(0, MaxLevel + 1).Select(l => firstLevels.Count(first => first <= l) - 1).ToArray();
}
