/*
 * Checks how quests open, count, complete and restart, using small tables instead of the real one.
 * State goals such as store count start from what the company already has, while action goals
 * start at zero and grow with triggers. Completing a quest opens its successor and then pays the
 * reward. A daily chain starts over when the host raises its date change. The company has to be
 * loaded before the manager, which reads it while it initializes.
 */
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

public sealed class QuestTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// Uses the constructor, so each test holds its own manager and calls it directly instead of
    /// going through the singleton.
    /// </summary>
    private static QuestManager Load(IEnumerable<QuestInfo> table, params QuestStatus[] saved)
    {
        var manager = new QuestManager();
        manager.InitializeQuests(saved, table);
        return manager;
    }

    /// <summary>
    /// The goal is passed as an enum member and stored as its name, the form that the table uses
    /// and the manager parses.
    /// </summary>
    private static QuestInfo Info(
        int id,
        int preceding,
        QuestGoalType goal,
        int goalNum,
        int cash = 0,
        int coins = 0
    ) => new(id, preceding, goal.ToString(), goalNum, cash, coins);

    [Fact]
    public void A_new_player_starts_state_goals_from_the_company_and_triggers_past_the_goal_are_not_counted()
    {
        host.Load("""{"builtStores":[{"x":1,"y":1},{"x":2,"y":1}]}""");
        var manager = Load([Info(1, -1, QuestGoalType.StoreCount, 3)]);
        var quest = manager.QuestsById[1];
        var fulfilled = new List<int>();
        manager.QuestFulfilled.Subscribe(q => fulfilled.Add(q.Id));

        Assert.Equal(2, quest.ProgressNum);
        manager.InvokeQuestTrigger(QuestGoalType.StoreCount);
        manager.InvokeQuestTrigger(QuestGoalType.StoreCount);

        // Two stores count from the start, the first trigger makes 3, and the second is ignored
        // because the goal is met. That is also why the fulfilled event comes only once.
        Assert.Equal(3, quest.ProgressNum);
        Assert.Equal([1], fulfilled);
        Assert.True(manager.IsRewardAvailable());
    }

    /// <summary>
    /// Progress at opening is not cut to the goal: level 12 shows as 12 of 10. One department above
    /// level 3 counts as 1, and recruitment has no state to start from.
    /// </summary>
    [Theory]
    [InlineData(QuestGoalType.CompanyLevel, 10, 12)]
    [InlineData(QuestGoalType.AnyDepartmentLevel3, 1, 1)]
    [InlineData(QuestGoalType.EmployeeRecruitment, 1, 0)]
    public void A_successor_opens_during_the_claim_from_the_company_state_before_the_rewards(
        QuestGoalType goal,
        int goalNum,
        int expected
    )
    {
        var company = host.Load("""{"level":12,"finance":{"levelValue":4}}""");
        var manager = Load([Info(1, -1, QuestGoalType.Trade, 1, cash: 500, coins: 7), Info(2, 1, goal, goalNum)]);
        var events = new List<string>();
        manager.QuestFulfilled.Subscribe(q => events.Add($"fulfilled {q.Id} at cash {company.Cash}"));
        manager.QuestCompleted.Subscribe(q => events.Add($"completed {q.Id}"));
        manager.InvokeQuestTrigger(QuestGoalType.Trade);
        // Drops the event of quest 1 being fulfilled, leaving only what the claim itself causes.
        events.Clear();

        manager.QuestsById[1].Complete();

        Assert.Equal(expected, manager.QuestsById[2].ProgressNum);
        // A successor that is already met reports first, while cash is still 18,000,000, so it
        // opened before the 500 was paid. One that is not met yet reports nothing.
        Assert.Equal(
            expected >= goalNum ? ["fulfilled 2 at cash 18000000", "completed 1"] : new[] { "completed 1" },
            events
        );
        Assert.Equal((18_000_500, 2_007), (company.Cash, company.EmployeeCoin));
        Assert.Same(manager.QuestsById[2], manager.GetFirstQuestInProgress());
    }

    [Fact]
    public void Employee_count_counts_recruitments_after_opening_whatever_the_head_count_does()
    {
        var company = host.Load("""{"unassignedEmployees":[{},{},{},{},{}]}""");
        var manager = Load([Info(1, -1, QuestGoalType.EmployeeCount, 8)]);
        // Copied to an array because the loop removes employees from the collection it would
        // otherwise be walking.
        foreach (var employee in company.UnassignedEmployees.Skip(1).ToArray())
        {
            company.RemoveUnassignedEmployee(employee);
        }
        manager.InvokeQuestTrigger(QuestGoalType.EmployeeCount);

        // Five employees at opening plus one trigger make 6, although only one is left; removals
        // never lower the progress.
        Assert.Equal(6, manager.QuestsById[1].ProgressNum);
    }

    [Fact]
    public void An_advertisement_counts_only_for_the_quest_whose_ad_was_watched()
    {
        host.Load();
        var manager = Load([
            Info(10001, -1, QuestGoalType.Advertisement, 1),
            Info(10002, -1, QuestGoalType.Advertisement, 1),
        ]);
        var uploads = host.Uploads;

        // Calls the quest itself, since a trigger through the manager could not tell two
        // advertisement quests apart.
        manager.QuestsById[10002].UpdateProgress(QuestGoalType.Advertisement);
        manager.QuestsById[10001].UpdateProgress(QuestGoalType.Trade);

        Assert.Equal([0, 1], manager.QuestsById.Values.Select(q => q.ProgressNum));
        // Only the matching goal is saved; the Trade update on an advertisement quest changes
        // nothing and uploads nothing.
        Assert.Equal(uploads + 1, host.Uploads);
    }

    [Fact]
    public void The_date_change_restarts_daily_chains_and_leaves_ordinary_quests_alone()
    {
        host.Load();
        var manager = Load(
            [
                Info(1, -1, QuestGoalType.StoreAssignment, 1),
                Info(10001, -1, QuestGoalType.StoreAssignment, 1),
                Info(10002, 10001, QuestGoalType.Trade, 1),
                Info(100001, -1, QuestGoalType.PlazaGacha, 1),
            ],
            new QuestStatus(1, true, 1),
            new QuestStatus(10001, true, 1),
            new QuestStatus(10002, false, 0),
            new QuestStatus(100001, false, 0)
        );
        Assert.False(manager.IsDailyQuestTotallyCompleted());

        // Of the daily chain, 10001 opens again at 0 and 10002 closes until its predecessor is
        // claimed. Quest 1 keeps its completion.
        host.DateChanged.Raise();

        var daily = manager.QuestsById[10001];
        Assert.True(daily.IsInProgress());
        Assert.Equal(0, daily.ProgressNum);
        Assert.False(manager.QuestsById[10002].IsInProgress());
        Assert.True(manager.QuestsById[1].IsCompleted);
        manager.InvokeQuestTrigger(QuestGoalType.StoreAssignment);
        // This claim is what opens 10002, so the Trade trigger has to come after it to be counted.
        daily.Complete();
        manager.InvokeQuestTrigger(QuestGoalType.Trade);
        manager.QuestsById[10002].Complete();
        // Quest 100001 is still unfinished here, so it does not belong to the daily set.
        Assert.True(manager.IsDailyQuestTotallyCompleted());
    }

    [Fact]
    public void Saved_statuses_of_removed_quests_are_dropped_and_new_quests_start_fresh()
    {
        host.Load("""{"level":4}""");
        var manager = Load([Info(2, -1, QuestGoalType.CompanyLevel, 5)], new QuestStatus(1, true, 9));

        // The saved status of quest 1 has no entry in the table and disappears. Quest 2 has no
        // saved status, so it takes its progress of 4 from the company level.
        Assert.Equal([new QuestStatus(2, false, 4)], manager.GetQuestStatusArray());
    }

    /// <summary>
    /// In order: an unknown goal name, a quest id used twice, two saved statuses for one quest, and
    /// a quest listed ahead of the one it follows.
    /// </summary>
    public static TheoryData<QuestInfo[], QuestStatus[]> BadLoads =>
        new()
        {
            { [Info(1, -1, QuestGoalType.Trade, 1) with { goalType = "Fishing" }], [] },
            { [Info(1, -1, QuestGoalType.Trade, 1), Info(1, -1, QuestGoalType.Trade, 1)], [] },
            { [Info(1, -1, QuestGoalType.Trade, 1)], [new(1, false, 0), new(1, true, 0)] },
            { [Info(1, 2, QuestGoalType.Trade, 1), Info(2, -1, QuestGoalType.Trade, 1)], [] },
        };

    [Theory]
    [MemberData(nameof(BadLoads))]
    public void A_table_or_record_that_cannot_be_loaded_fails(QuestInfo[] table, QuestStatus[] saved)
    {
        host.Load();
        Assert.Throws<InvalidDataException>(() => Load(table, saved));
    }
}
