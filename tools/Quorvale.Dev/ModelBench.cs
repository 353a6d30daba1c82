using System.Text.Json;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Dev;

/// <summary>
/// Loading (lines included) and saving the largest company, 64 full stores, 17 landscapes and 800 employees,
/// against System.Text.Json reading and writing the same text as plain records.
/// </summary>
public static class ModelBench
{
    private static readonly JsonSerializerOptions PlainOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static IEnumerable<BenchCommand.Pair> Create()
    {
        var host = new OfflineModelHost(TimeProvider.System);
        Company largest = Largest(host);
        string record = largest.Write();
        PlainRecords.Company plain = JsonSerializer.Deserialize<PlainRecords.Company>(record, PlainOptions)!;
        return
        [
            new(
                "model.load",
                () => Company.CreateInstance(Company.Read(record), host),
                () => JsonSerializer.Deserialize<PlainRecords.Company>(record, PlainOptions),
                3.0
            ),
            new("model.save", () => largest.Write(), () => JsonSerializer.Serialize(plain, PlainOptions), 1.5),
        ];
    }

    /// <summary>Every cell built: four departments of twenty, 64 stores at level 10 with ten employees and a
    /// manager each, one landscape of every kind as often as allowed, and 80 employees unassigned; the tutorial
    /// finished and every side business open.</summary>
    public static Company Largest(IModelHost host)
    {
        Company company = Company.CreateInstance(Company.Read("{\"level\":100,\"employeeCapacityLevel\":50}"), host);
        int character = 0;
        Employee Hire()
        {
            var employee = new Employee(
                (EmployeeCharacter)(character++ % Employee.CharacterCount),
                EmployeeGrade.Elite,
                10,
                Enumerable.Repeat(3, 10).ToArray()
            );
            company.AddUnassignedEmployee(employee);
            return employee;
        }
        foreach (
            Department department in new Department[]
            {
                company.HumanResources,
                company.Marketing,
                company.Finance,
                company.Management,
            }
        )
        {
            for (int i = 0; i < Department.MaxLevel; i++)
            {
                department.AssignEmployee(Hire());
                department.UpgradeLevel();
            }
        }
        // Every one of the 81 cells holds one building: the landscapes take the front rows, the stores the rest.
        (int X, int Y)[] cells =
        [
            .. Enumerable.Range(1, 9).SelectMany(y => Enumerable.Range(1, 9).Select(x => (x, y))),
        ];
        LandscapeType[] landscapes =
        [
            .. Enumerable.Repeat(LandscapeType.Garden, Landscape.GetMaxCount(LandscapeType.Garden)),
            LandscapeType.ClockTower,
            .. Enumerable.Repeat(LandscapeType.Statue, Landscape.GetMaxCount(LandscapeType.Statue)),
            .. Enumerable.Repeat(LandscapeType.Fountain, Landscape.GetMaxCount(LandscapeType.Fountain)),
        ];
        for (int i = 0; i < landscapes.Length; i++)
        {
            Landscape.Build(landscapes[i], cells[i].X, cells[i].Y);
        }
        for (int cell = 0; cell < Store.MaxCount; cell++)
        {
            (int x, int y) = cells[landscapes.Length + cell];
            Store store = Store.Build((StoreType)(cell % 16), x, y);
            for (int level = 0; level < Store.MaxLevel; level++)
            {
                store.UpgradeLevel();
            }
            store.AssignManager(Hire());
            store.UpdateAbilities(
                [AbilityType.SalesEffectIncrease, AbilityType.CostOfSalesRatioDecrease, AbilityType.FixedCostDecrease],
                [50, 5, 50]
            );
            for (int i = 0; i < Store.MaxNumsOfEmployees[Store.MaxLevel]; i++)
            {
                store.AssignEmployee(Hire());
            }
        }
        for (int i = 0; i < 80; i++)
        {
            Hire();
        }
        company.SetTutorialStage(-1);
        foreach (GameContentType content in Enum.GetValues<GameContentType>())
        {
            company.UnlockGameContent(content);
        }
        return company;
    }
}
