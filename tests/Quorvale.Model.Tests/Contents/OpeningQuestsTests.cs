/*
 * Plays the first unbroken chain of the real quest table on paper, to show that each goal can be
 * reached with what a player has by then. The running totals are kept in fields: company level,
 * stores, landscapes, staff, department levels, cash and coins. Play checks a goal against the
 * limits of the current level, updates the totals and charges for building and recruiting. The
 * quest's reward is added only afterwards, so it can't help to pay for its own goal.
 */
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests.Contents;

/// <summary>Plays the opening chain of quests, the one the guide card follows, with the limits of each company level.</summary>
public sealed class OpeningQuestsTests
{
    private readonly FakeHost host = new();
    private readonly Dictionary<int, Company> companiesByLevel = [];
    /// <summary>
    /// Levels of human resources, marketing, finance and management, in that order. DepartmentAt
    /// and the index computed in Play both depend on it.
    /// </summary>
    private readonly int[] departments = new int[4];
    private int level;
    private int stores;
    private int landscapes;
    private int heads;
    /// <summary>
    /// The cash and coins of a new company. From here on only quest rewards add to them.
    /// </summary>
    private long cash = 18_000_000;
    private int coins = 2_000;

    /// <summary>
    /// Has to stand before Opening, because static initializers run in the order they are written
    /// and that one reads this array.
    /// </summary>
    private static readonly QuestInfo[] Quests = Model.Contents.ContentTables.Read<QuestInfo>(
        Model.Contents.ContentTables.QuestInfo
    );

    // The head of the table: each quest follows the one before it.
    private static readonly QuestInfo[] Opening =
    [
        .. Quests.TakeWhile((q, i) => i == 0 ? q.precedingQuestId == -1 : q.precedingQuestId == Quests[i - 1].id),
    ];

    /// <summary>
    /// Reads a company that has only its level set, to ask for the limits of that level, and keeps
    /// it for later quests.
    /// </summary>
    private Company At(int companyLevel)
    {
        if (!companiesByLevel.TryGetValue(companyLevel, out var company))
        {
            company = companiesByLevel[companyLevel] = Company.Read($$"""{"level":{{companyLevel}}}""");
        }
        return company;
    }

    private static Department DepartmentAt(int index, int departmentLevel)
    {
        var record = $$"""{"levelValue":{{departmentLevel}}}""";
        return index switch
        {
            0 => SavedRecords.Read<HumanResources>(record),
            1 => SavedRecords.Read<Marketing>(record),
            2 => SavedRecords.Read<Finance>(record),
            _ => SavedRecords.Read<Management>(record),
        };
    }

    [Fact]
    public void The_opening_chain_leads_past_level_10_one_doable_step_at_a_time()
    {
        host.Load();
        // Guards the loop below: if the chain were cut short by a change to the table, the loop
        // would pass after checking too little.
        Assert.Contains(Opening, q => q.goalType == nameof(QuestGoalType.CompanyLevel) && q.goalNum > 10);

        foreach (var quest in Opening)
        {
            Play(quest, Enum.Parse<QuestGoalType>(quest.goalType), quest.goalNum);
            cash += quest.cashReward;
            coins += quest.employeeCoinReward;
        }
    }

    private void Play(QuestInfo quest, QuestGoalType goal, int n)
    {
        var at = At(level);
        var why = $"quest {quest.id} ({goal} {n}) at level {level}";
        switch (goal)
        {
            case QuestGoalType.StoreCount:
                // The goal is a total, and stores share the land limit with landscapes already
                // built.
                Assert.True(n + landscapes <= at.GetMaxNumOfLands(false), why);
                for (; stores < n; stores++)
                {
                    // The price of land depends on how many plots are taken, so it is computed
                    // afresh for each store: with two stores and one landscape the next costs
                    // Land.Price(3).
                    cash -= Store.BuildingPrice + Land.Price(stores + landscapes);
                }
                break;
            case QuestGoalType.LandscapeBuild:
                Assert.True(stores + n <= at.GetMaxNumOfLands(false), why);
                Assert.True(level >= Landscape.GetRequiredCompanyLevel(LandscapeType.Garden), why);
                for (; landscapes < n; landscapes++)
                {
                    cash -= Landscape.GetBuildingPrice(LandscapeType.Garden) + Land.Price(stores + landscapes);
                }
                break;
            case QuestGoalType.EmployeeCount:
                Assert.True(n <= at.GetMaxEmployeeCount(false), why);
                // Only the missing staff are hired: 3 heads and a goal of 5 mean 2 more, while 6
                // heads mean none.
                Recruit(Math.Max(0, n - heads));
                break;
            case QuestGoalType.EmployeeRecruitment:
                // This goal counts new hires, so n comes on top of the present staff.
                Assert.True(heads + n <= at.GetMaxEmployeeCount(false), why);
                Recruit(n);
                break;
            case QuestGoalType.EmployeeEducation:
                Assert.True(at.GetMaxEmployeeLevel(false) >= 1 && heads >= 1, why);
                break;
            case QuestGoalType.HRLevel
            or QuestGoalType.MarketingLevel
            or QuestGoalType.FinanceLevel
            or QuestGoalType.ManagementLevel:
                var index = goal - QuestGoalType.HRLevel;
                // A goal may raise a department by one level only, so the requirements below are
                // those for leaving level n - 1.
                Assert.True(departments[index] == n - 1, why);
                var position = DepartmentAt(index, n - 1);
                Assert.True(position.GetCompanyRequirementForLevelUp() <= level, why);
                Assert.True(
                    position.GetEmployeeRequirementForLevelUp(n - 1).Level <= at.GetMaxEmployeeLevel(false),
                    why
                );
                departments[index] = n;
                break;
            case QuestGoalType.CompanyLevel:
                // Goes through each level on the way, since a goal may span several. The
                // requirement is read at the level being left, and enough departments must have
                // reached it by then.
                for (; level < n; level++)
                {
                    var (departmentLevel, count) = At(level).GetDepartmentRequirementForLevelUp();
                    Assert.True(departments.Count(d => d >= departmentLevel) >= count, $"{why}: level {level + 1}");
                }
                break;
            case QuestGoalType.Trade:
                Assert.True(level >= GameContents.GetRequiredLevel(GameContentType.Trade), why);
                break;
            case QuestGoalType.CompanyNameSetting:
                Assert.True(level >= 10, why);
                break;
            case QuestGoalType.LandscapeRelocation:
                Assert.True(landscapes >= 1, why);
                break;
            default:
                // Goals without a case of their own are taken to need at least one store.
                Assert.True(stores >= 1, why);
                break;
        }
        // Checked once the whole goal is paid for, so overspending shows up at the quest that
        // caused it.
        Assert.True(cash >= 0 && coins >= 0, $"{why}: {cash:N0} cash and {coins:N0} coins left");
    }

    private void Recruit(int count)
    {
        heads += count;
        coins -= count * Employee.RequiredEmployeeCoinForRecruiting;
    }
}
