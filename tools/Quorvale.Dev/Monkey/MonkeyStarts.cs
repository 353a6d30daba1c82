using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Dev.Monkey;

/// <summary>
/// Where a seed starts: a new profile at the title, or a prepared company already in its town; a named one has an
/// avatar too, so the plaza lets it in.
/// </summary>
public sealed record MonkeyStart(string Name, Func<Company>? Prepare, string? CompanyName = null)
{
    private const string Avatar = "Character7";

    /// <summary>Seed n starts from entry n modulo the count.</summary>
    public static readonly MonkeyStart[] All =
    [
        new("new profile", null),
        new("largest company, every business open", Largest, "Monkey Works"),
        new("level 15 company", () => MidGame(15, 3, [GameContentType.Fishing, GameContentType.Trade])),
        new(
            "level 30 company, mine and works open",
            () => MidGame(30, 8, [.. GameContents.RequiredLevels.Keys]),
            "Monkey Co"
        ),
    ];

    public static MonkeyStart ForSeed(int seed) => All[seed % All.Length];

    public ScriptSetup Setup(string? save) =>
        new(
            "monkey",
            "English",
            save,
            new Dictionary<string, int>(),
            null,
            CompanyName,
            CompanyName is null ? null : Avatar
        );

    private static Company Largest()
    {
        var company = ModelBench.Largest(new OfflineModelHost(TimeProvider.System));
        Open(company, GameContents.RequiredLevels.Keys);
        return company;
    }

    /// <summary>Past the tutorial at the given level, with a row of staffed stores, spare staff and money to spend.</summary>
    private static Company MidGame(int level, int stores, IEnumerable<GameContentType> open)
    {
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        company.SetTutorialStage(-1);
        while (company.Level < level)
            company.UpgradeLevel();
        for (var i = 0; i < stores; i++)
        {
            var store = Store.Build((StoreType)(i % 16), i + 1, 4);
            store.AssignEmployee(Hire(company, i));
        }
        for (var i = 0; i < 6; i++)
            Hire(company, stores + i);
        Open(company, open);
        return company;
    }

    private static Employee Hire(Company company, int n)
    {
        var employee = new Employee(
            (EmployeeCharacter)(n % Employee.CharacterCount),
            (EmployeeGrade)(n % 3),
            n % 5,
            new int[Employee.SkillCount]
        );
        company.AddUnassignedEmployee(employee);
        return employee;
    }

    private static void Open(Company company, IEnumerable<GameContentType> open)
    {
        company.SetTutorialStage(-1);
        foreach (var content in open)
            company.UnlockGameContent(content);
        company.Cash += 5_000_000_000;
        company.GoldenKey += 2_000;
        company.EmployeeCoin += 50_000;
    }
}
