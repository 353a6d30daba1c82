/*
 * Runs random plays against a company loaded from a fixed JSON text and looks for broken
 * bookkeeping. Plays generates triples of an operation and two numbers, and Play turns each into a
 * legal call, or into nothing when its guard fails. AssertOnePlaceEach checks the staff after each
 * operation, and Lines turns the company into one string that is compared before and after a
 * reload. Static calls such as Store.Build and Employee.Recruit act on the process-wide company,
 * so samples run on a single thread.
 */
using CsCheck;
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests;

/// <summary>Whatever legal operations a company goes through, saving and loading it rebuilds the same lines,
/// and every employee stays in exactly one place.</summary>
public sealed class CompanyPropertyTests
{
    /// <summary>
    /// Both bounds are inclusive, so 0 to 26 matches the case labels in Play, and a play has up to
    /// 120 operations. A and B are raw numbers that each case brings into range with a remainder.
    /// </summary>
    private static readonly Gen<(int Operation, int A, int B)[]> Plays = Gen.Select(
        Gen.Int[0, 26],
        Gen.Int[0, 999],
        Gen.Int[0, 999]
    ).Array[0, 120];

    // Two stores near the level of managers, so that short plays reach them.
    private const string Start =
        "{\"level\":60,\"knowledgePoint\":100000,\"builtStores\":"
        + "[{\"type\":3,\"x\":5,\"y\":5,\"levelValue\":9},{\"type\":14,\"x\":2,\"y\":7,\"levelValue\":7}]}";

    [Fact]
    public void Saving_and_loading_keeps_every_line_and_every_employee_in_one_place() =>
        Plays.Sample(
            plays =>
            {
                // The seed depends on the play alone, so running the same play again creates the
                // host with the same seed.
                var host = new FakeHost(seed: plays.Length);
                Company company = host.Load(Start);
                foreach ((int operation, int a, int b) in plays)
                {
                    Play(company, operation, a, b);
                    // Checking after each operation means that a failure points at the one just
                    // played, not at some earlier one.
                    AssertOnePlaceEach(company);
                }
                // The string is built before the reload, so it keeps the old company's values
                // whatever the reload does to the shared state.
                string lines = Lines(company);

                Company loaded = host.Reload(company);

                AssertOnePlaceEach(loaded);
                Assert.Equal(lines, Lines(loaded));
            },
            iter: 300,
            threads: 1
        );

    /// <summary>
    /// Carries out one operation. The guards keep a play legal: they rule out empty lists, which
    /// would make the remainders divide by zero, and limits already reached. An operation whose
    /// guard fails does nothing, so each generated play can run to its end.
    /// </summary>
    private static void Play(Company company, int operation, int a, int b)
    {
        // These are the employees that a department or a manager's post may take: store staff as
        // well as unassigned ones. Both lists are copies, so the calls below can change the
        // company's own lists without disturbing the choice.
        List<Employee> free = [.. company.GetStoreEmployees(), .. company.UnassignedEmployees];
        List<Employee> unassigned = [.. company.UnassignedEmployees];
        IReadOnlyList<Store> stores = company.BuiltStores;
        Department department = Departments(company)[a % 4];
        (int x, int y) cell = (a % 9 + 1, b % 9 + 1);
        // Cells run from 1 to 9 on both axes, so a = 17 gives x = 17 % 9 + 1 = 9. Stores and
        // landscapes share the cells, hence both are searched.
        bool cellFree = !stores.Any(s => (s.X, s.Y) == cell) && !company.BuiltLandscapes.Any(l => (l.X, l.Y) == cell);
        switch (operation)
        {
            case 0:
                Employee.Recruit();
                break;
            case 1:
                // Each skill gets 0, 1 or 2: bit i of a plus bit i of b. With a = 5 and b = 4 the
                // first three skills are 1, 0 and 2.
                var skills = Enumerable
                    .Range(0, Employee.SkillCount)
                    .Select(i => (a >> i) % 2 + (b >> i) % 2)
                    .ToArray();
                company.AddUnassignedEmployee(
                    new Employee((EmployeeCharacter)(a % 32), (EmployeeGrade)(b % 4), b % 11, skills)
                );
                break;
            case 2 when cellFree && stores.Count < Store.MaxCount:
                Store.Build((StoreType)(a % 16), cell.x, cell.y);
                break;
            case 3
                when cellFree
                    && Landscape.GetCount((LandscapeType)(a % 4)) < Landscape.GetMaxCount((LandscapeType)(a % 4)):
                Landscape.Build((LandscapeType)(a % 4), cell.x, cell.y);
                break;
            case 4 when company.BuiltLandscapes.Count > 0:
                company.BuiltLandscapes[b % company.BuiltLandscapes.Count].Remove();
                break;
            case 5 when cellFree && stores.Count > 0:
                stores[b % stores.Count].ChangePosition(cell.x, cell.y);
                break;
            case 6 when cellFree && company.BuiltLandscapes.Count > 0:
                company.BuiltLandscapes[b % company.BuiltLandscapes.Count].ChangePosition(cell.x, cell.y);
                break;
            // Two numbers lead here, which makes assigning twice as likely as a case with one
            // number and helps the stores to fill up.
            case 7 or 8 when unassigned.Count > 0 && stores.Count > 0:
                Store store = stores[b % stores.Count];
                // A store that is full leaves the operation without effect.
                if (store.AssignedEmployees.Count < store.GetMaxNumOfEmployees(false))
                {
                    store.AssignEmployee(unassigned[a % unassigned.Count]);
                }
                break;
            case 9 when company.GetStoreEmployeeCount() > 0:
                // The index is reduced by the number of staffed stores, not of all stores. With
                // three of them and a = 7 the second is taken, index 1, and the guard ensures that
                // there is at least one.
                Store staffed = stores
                    .Where(s => s.AssignedEmployees.Count > 0)
                    .ElementAt(a % stores.Count(s => s.AssignedEmployees.Count > 0));
                staffed.DischargeEmployee(staffed.AssignedEmployees[b % staffed.AssignedEmployees.Count]);
                break;
            case 10
                when free.Count > 0
                    && department.AssignedEmployees.Count < Department.MaxLevel
                    && !department.IsLevelUpAvailable():
                department.AssignEmployee(free[b % free.Count]);
                break;
            case 11 when department.IsLevelUpAvailable():
                department.UpgradeLevel();
                break;
            case 12 when free.Count > 0 && department.AssignedEmployees.Count > 0:
                // Swaps a department member for a free employee, which tests both moves at once:
                // the newcomer must leave the old place and the replaced one must remain counted.
                department.ReplaceEmployee(b % department.AssignedEmployees.Count, free[a % free.Count]);
                break;
            case 13 when stores.Count > 0 && stores[a % stores.Count].Level.Value < Store.MaxLevel:
                stores[a % stores.Count].UpgradeLevel();
                break;
            case 14 when stores.Count > 0:
                stores[a % stores.Count].ChangeType((StoreType)(b % 16));
                break;
            case 15 when free.Count > 0 && stores.Any(CanTakeManager):
                stores
                    .Where(CanTakeManager)
                    .ElementAt(a % stores.Count(CanTakeManager))
                    .AssignManager(free[b % free.Count]);
                break;
            case 16 when stores.Count > 0:
                // The old abilities are cleared before new ones are drawn and applied, so the
                // store goes through the empty state on the way.
                Store reset = stores[a % stores.Count];
                reset.ResetAbilities();
                (AbilityType[] types, int[] values) = Store.GetNewAbilities();
                reset.UpdateAbilities(types, values);
                break;
            case 17:
                // Borrows 0 to 4 million and repays 0 to 2 million, so amounts of zero occur, as
                // do repayments larger than the loan taken in the same step.
                company.BorrowLoan(1_000_000 * (a % 5));
                company.RepayLoan(1_000_000 * (b % 3));
                break;
            case 18 when company.Knowhow.GetKnowhowStage((KnowhowType)(a % 3)) < Knowhow.MaxStage:
                company.Knowhow.UpgradeKnowhow((KnowhowType)(a % 3));
                break;
            case 19 when company.Emblem.GetEmblemStage((EmblemType)(a % 3)) < Emblem.MaxStage:
                company.Emblem.UpgradeEmblem((EmblemType)(a % 3));
                break;
            case 20 when free.Count > 0:
                free[a % free.Count].Dismiss();
                break;
            case 21:
                company.DischargeNotMatchedStoreEmployees();
                break;
            // Emptying all stores undoes much of a play, so this runs for just one value of b in
            // four.
            case 22 when b % 4 == 0:
                company.DischargeAllStoreEmployees();
                break;
            case 23 when company.Level < Company.MaxLevel:
                company.UpgradeLevel();
                break;
            case 24 when free.Count > 0 && free[a % free.Count].IsTrainAvailable():
                free[a % free.Count].TrainAndGetResult();
                break;
            case 25 or 26 when company.GetAllEmployees().Any(e => e.Level.Value < Employee.MaxLevel):
                // Employees at the top level are left out before the index is taken, so the choice
                // always falls on someone who can still learn.
                List<Employee> learners = company
                    .GetAllEmployees()
                    .Where(e => e.Level.Value < Employee.MaxLevel)
                    .ToList();
                learners[a % learners.Count].EducateAndGetObtainedSkill();
                break;
        }
    }

    /// <summary>
    /// A store takes a manager from a certain level on and while it has none; None as the manager's
    /// character stands for the empty post.
    /// </summary>
    private static bool CanTakeManager(Store store) =>
        store.Level.Value >= Store.ManagerAvailableLevel && store.ManagerCharacter == EmployeeCharacter.None;

    /// <summary>
    /// Play picks from this array by index and Lines writes it out in sequence, so its order must
    /// stay the same within a run.
    /// </summary>
    private static Department[] Departments(Company company) =>
        [company.HumanResources, company.Marketing, company.Finance, company.Management];

    private static void AssertOnePlaceEach(Company company)
    {
        List<Employee> everywhere =
        [
            .. Departments(company).SelectMany(d => d.AssignedEmployees),
            .. company.BuiltStores.SelectMany(s => s.AssignedEmployees),
            .. company.UnassignedEmployees,
        ];
        // Compares by reference, so two employees with equal values still count as two, while one
        // object listed in two places makes the distinct count smaller.
        Assert.Equal(everywhere.Count, everywhere.Distinct(ReferenceEqualityComparer.Instance).Count());
        // Managers are in none of these lists and are added by count. With 4 in departments, 6 in
        // stores, 3 unassigned and 2 managers the company must report 15, so an employee who
        // dropped out of a list shows up here.
        Assert.Equal(everywhere.Count + company.GetManagerCount(), company.GetEmployeeCount());
    }

    /// <summary>Every line of the company, its departments, stores and employees, in a fixed order.</summary>
    private static string Lines(Company company)
    {
        IEnumerable<long> statement =
        [
            company.SalesRevenue.Value,
            company.CostOfGoodsSold.Value,
            company.StoreLaborCost.Value,
            company.StoreFixedCost.Value,
            company.DepartmentLaborCost.Value,
            company.OperatingIncome.Value,
            company.WastefulLaborCost.Value,
            company.Debt.Value,
            company.BorrowingRate.Value,
            company.InterestExpense.Value,
            company.NonOperatingIncome.Value,
            company.EarningsBeforeTax.Value,
            company.GetIncomeTax(),
        ];
        IEnumerable<long> departments = Departments(company)
            .SelectMany(d => new long[] { d.Level.Value, d.LaborCost.Value });
        // Collects each store's lines as int lines and widens the values to long, so that they can
        // be joined with the other sequences.
        IEnumerable<long> stores = company.BuiltStores.SelectMany(s =>
            new IncomeLine<int>[]
            {
                s.Level,
                s.SumOfEmployeeSalesVolumes,
                s.SalesIncreaseFromAttracting,
                s.SalesIncreaseFromWellMatchedCharacters,
                s.BasicSalesVolume,
                s.SalesEffectFromLevel,
                s.SalesEffectFromKindness,
                s.SalesEffectFromLandscape,
                s.SalesEffectFromMarketing,
                s.SalesEffectFromAbilities,
                s.TotalSalesEffect,
                s.TotalSalesVolume,
                s.UnitCost,
                s.SalesRevenue,
                s.CostOfGoodsSold,
                s.LaborCost,
                s.FixedCost,
            }.Select(l => (long)l.Value)
        );
        // The values carry no names, so employees must come back from a reload in the same order,
        // or the strings differ even with equal staff.
        IEnumerable<long> employees = company
            .GetAllEmployees()
            .SelectMany(e =>
                new long[]
                {
                    e.Level.Value,
                    e.AttractingLevel.Value,
                    e.KindnessLevel.Value,
                    e.SalesVolume.Value,
                    e.Salary.Value,
                }
            );
        // The queries above are lazy and run here, so the returned string holds the values of this
        // moment and later changes to the company do not reach it.
        return string.Join(",", statement.Concat(departments).Concat(stores).Concat(employees));
    }
}
