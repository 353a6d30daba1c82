/*
 * Holds the static half of a store's rules (level tables, character matching, ability draws, total
 * value) and the wiring of its income lines. InitiateIncomeTriggers builds the lines from the
 * saved level, position, type and staff, feeding earlier lines into later ones: staff figures make
 * the basic volume, five effects make the total effect, both make the total volume, and revenue
 * and cost of goods follow from that. The line properties are null until it has run.
 */
using Quorvale.Model.People;

namespace Quorvale.Model.Stores;

/// <summary>The store's tables, its draws and its chain of seventeen lines.</summary>
public sealed partial class Store
{
    // By store level.
    public static readonly IReadOnlyList<int> MaxNumsOfEmployees = [2, 2, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    /// <summary>
    /// Percent, 70 minus the level. Like the other tables by store level it has eleven entries, for
    /// levels 0 to 10, so a higher maximum level needs all of them extended.
    /// </summary>
    public static readonly IReadOnlyList<int> BasicCostsOfSalesRatio = [70, 69, 68, 67, 66, 65, 64, 63, 62, 61, 60];
    public static readonly IReadOnlyList<int> BasicFixedCosts =
    [
        25_000,
        30_000,
        40_000,
        55_000,
        75_000,
        100_000,
        130_000,
        165_000,
        205_000,
        250_000,
        300_000,
    ];
    public static readonly IReadOnlyList<int> SalesEffectsFromLevel = [0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    // By current store level 0 to 9: the cost and the cool-down (seconds) of reaching the next.
    public static readonly IReadOnlyList<int> ExpansionCosts =
    [
        125_000,
        300_000,
        600_000,
        1_100_000,
        1_875_000,
        3_000_000,
        4_550_000,
        6_600_000,
        9_225_000,
        12_500_000,
    ];
    /// <summary>
    /// Ten entries, one fewer than the tables by store level, because level 10 has no next level;
    /// indexing this or ExpansionCosts with 10 is out of range.
    /// </summary>
    public static readonly IReadOnlyList<int> CooldownsForExpansion = [90, 120, 165, 225, 300, 390, 495, 615, 750, 900];

    // By the Attracting and Kindness skill levels 0 to 3: units of sales volume and percent of sales effect.
    public static readonly IReadOnlyList<int> SalesIncreasesFromAttracting = [0, 20, 50, 100];
    public static readonly IReadOnlyList<int> SalesEffectsFromKindness = [0, 2, 5, 10];

    // By ability type, the five values an ability can have.
    public static readonly IReadOnlyList<IReadOnlyList<int>> AbilityValuesByType =
    [
        [10, 20, 30, 40, 50],
        [1, 2, 3, 4, 5],
        [10, 20, 30, 40, 50],
    ];

    /// <summary>
    /// The null! initializers only quiet the compiler: reading a line before InitiateIncomeTriggers
    /// gives null. Calling that method again replaces all seventeen objects, and a reference taken
    /// earlier keeps pointing to the old line.
    /// </summary>
    public StoreLevel Level { get; private set; } = null!;
    public StoreSumOfEmployeeSalesVolumes SumOfEmployeeSalesVolumes { get; private set; } = null!;
    public StoreSalesIncreaseFromAttracting SalesIncreaseFromAttracting { get; private set; } = null!;
    public StoreSalesIncreaseFromWellMatchedCharacters SalesIncreaseFromWellMatchedCharacters { get; private set; } =
        null!;
    public StoreBasicSalesVolume BasicSalesVolume { get; private set; } = null!;
    public StoreSalesEffectFromLevel SalesEffectFromLevel { get; private set; } = null!;
    public StoreSalesEffectFromKindness SalesEffectFromKindness { get; private set; } = null!;
    public StoreSalesEffectFromLandscape SalesEffectFromLandscape { get; private set; } = null!;
    public StoreSalesEffectFromMarketing SalesEffectFromMarketing { get; private set; } = null!;
    public StoreSalesEffectFromAbilities SalesEffectFromAbilities { get; private set; } = null!;
    public StoreTotalSalesEffect TotalSalesEffect { get; private set; } = null!;
    public StoreTotalSalesVolume TotalSalesVolume { get; private set; } = null!;
    public StoreUnitCost UnitCost { get; private set; } = null!;
    public StoreSalesRevenue SalesRevenue { get; private set; } = null!;
    public StoreCostOfGoodsSold CostOfGoodsSold { get; private set; } = null!;
    public StoreLaborCost LaborCost { get; private set; } = null!;
    public StoreFixedCost FixedCost { get; private set; } = null!;

    /// <summary>The four characters that suit a type: 2t, 2t + 1, 2t + 3 and 2t + 4, modulo 32.</summary>
    public static EmployeeCharacter[] GetWellMatchedCharacters(StoreType type)
    {
        // IsWellMatched tests the same offsets 0, 1, 3 and 4 backwards, so the two must change
        // together. With t = 15 this gives 30, 31, 1 and 2. For character 1 the test takes 1 - 30
        // = -29, and since % keeps the sign, it adds 32 and reduces again to reach 3, a match.
        int t = (int)type;
        return [Character(2 * t), Character(2 * t + 1), Character(2 * t + 3), Character(2 * t + 4)];
    }

    /// <summary>Whether the character is one of the four that suit the type.</summary>
    public static bool IsWellMatched(StoreType type, EmployeeCharacter character) =>
        character != EmployeeCharacter.None
        && (((int)character - 2 * (int)type) % Employee.CharacterCount + Employee.CharacterCount)
            % Employee.CharacterCount
            is 0
                or 1
                or 3
                or 4;

    /// <summary>Three abilities of uniformly drawn types and values; types may repeat.</summary>
    public static (AbilityType[] Types, int[] Values) GetNewAbilities()
    {
        IModelHost host = Company.Instance.Host;
        var types = new AbilityType[AbilityCount];
        var values = new int[AbilityCount];
        for (int i = 0; i < AbilityCount; i++)
        {
            types[i] = (AbilityType)host.Draw(0, AbilityValuesByType.Count);
            // The range of the second draw comes from the first row, so the rows must stay equally
            // long: a shorter one could be indexed past its end, and extra values in a longer one
            // would not be drawn. Type 1 with a value draw of 3 gives 4.
            values[i] = AbilityValuesByType[(int)types[i]][host.Draw(0, AbilityValuesByType[0].Count)];
        }
        return (types, values);
    }

    /// <summary>The balance-sheet value of all stores: their building prices and the expansions paid.</summary>
    public static long GetTotalValue() =>
        Company.Instance.BuiltStores.Sum(s => BuildingPrice + (long)ExpansionCosts.Take(s.levelValue).Sum());

    /// <summary>Builds the staff's lines and then the chain, in its order; building raises nothing.</summary>
    public void InitiateIncomeTriggers()
    {
        Company company = Company.Instance;
        // Employees come first because the lines below collect each one's SalesVolume,
        // AttractingLevel, KindnessLevel and Salary, which have to be the newly built objects.
        foreach (Employee employee in assignedEmployees)
        {
            employee.InitiateIncomeTriggers();
        }
        Level = new StoreLevel(levelValue);
        SumOfEmployeeSalesVolumes = new StoreSumOfEmployeeSalesVolumes(assignedEmployees.Select(e => e.SalesVolume));
        SalesIncreaseFromAttracting = new StoreSalesIncreaseFromAttracting(
            assignedEmployees.Select(e => e.AttractingLevel)
        );
        SalesIncreaseFromWellMatchedCharacters = new StoreSalesIncreaseFromWellMatchedCharacters(
            type,
            assignedEmployees.Select(e => e.Character)
        );
        // The three inputs are passed as object references, so they must be assigned above; moved
        // higher, this would receive null or the lines of an earlier run.
        BasicSalesVolume = new StoreBasicSalesVolume(
            SumOfEmployeeSalesVolumes,
            SalesIncreaseFromAttracting,
            SalesIncreaseFromWellMatchedCharacters
        );
        SalesEffectFromLevel = new StoreSalesEffectFromLevel(Level);
        SalesEffectFromKindness = new StoreSalesEffectFromKindness(assignedEmployees.Select(e => e.KindnessLevel));
        SalesEffectFromLandscape = new StoreSalesEffectFromLandscape(x, y);
        SalesEffectFromMarketing = new StoreSalesEffectFromMarketing(company.Marketing);
        // This line, UnitCost, LaborCost and FixedCost are handed the store itself, so their
        // dependence on its other properties does not show in the arguments. Keep their places in
        // the order unless their constructors have been checked.
        SalesEffectFromAbilities = new StoreSalesEffectFromAbilities(this);
        TotalSalesEffect = new StoreTotalSalesEffect(
            SalesEffectFromLevel,
            SalesEffectFromKindness,
            SalesEffectFromLandscape,
            SalesEffectFromMarketing,
            SalesEffectFromAbilities
        );
        // Joins the two branches, basic volume and total effect, and must precede SalesRevenue and
        // CostOfGoodsSold, which both take it.
        TotalSalesVolume = new StoreTotalSalesVolume(BasicSalesVolume, TotalSalesEffect);
        UnitCost = new StoreUnitCost(this, company.Management);
        SalesRevenue = new StoreSalesRevenue(TotalSalesVolume);
        // Needs UnitCost as well as the total volume, hence its place after both.
        CostOfGoodsSold = new StoreCostOfGoodsSold(UnitCost, TotalSalesVolume);
        LaborCost = new StoreLaborCost(assignedEmployees.Select(e => e.Salary), this);
        FixedCost = new StoreFixedCost(this, company.Management);
    }

    /// <summary>
    /// Wraps numbers past the last character to the start, 33 becoming 1. It does not correct
    /// negative numbers as IsWellMatched does, so callers must pass zero or more.
    /// </summary>
    private static EmployeeCharacter Character(int number) => (EmployeeCharacter)(number % Employee.CharacterCount);
}
