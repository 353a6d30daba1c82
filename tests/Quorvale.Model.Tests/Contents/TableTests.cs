/*
 * Reads the quest, achievement, mine room and mine path tables and checks that they fit together:
 * quest chains, rising goals, links between rooms and oxygen costs. Quests, rooms and paths are
 * read once into static arrays that the tests only query. The loading tests also have the managers
 * start from empty saves, after a FakeHost has loaded a company. The mine route tests rest on
 * Costs, which finds the cheapest cost from room 0 to each room it can reach;
 * BestCaseOfSafestRoute walks such a result backwards.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

/// <summary>Holds the four data tables to what the game needs of them.</summary>
public sealed class TableTests
{
    private static readonly QuestInfo[] Quests = ContentTables.Read<QuestInfo>(ContentTables.QuestInfo);
    private static readonly MineRoomInfo[] Rooms = ContentTables.Read<MineRoomInfo>(ContentTables.MineRoomInfo);
    private static readonly MinePathInfo[] Paths = ContentTables.Read<MinePathInfo>(ContentTables.MinePathInfo);

    private static readonly QuestGoalType[] SoloDailyGoals =
    [
        QuestGoalType.EmployeeRecruitment,
        QuestGoalType.EmployeeEducation,
        QuestGoalType.StoreAssignment,
        QuestGoalType.Advertisement,
    ];

    private static readonly QuestGoalType[] RepeatableGoals =
    [
        .. SoloDailyGoals,
        QuestGoalType.Trade,
        QuestGoalType.PlazaGacha,
        QuestGoalType.PlazaInteraction,
    ];

    private static QuestGoalType Goal(QuestInfo quest) => Enum.Parse<QuestGoalType>(quest.goalType);

    /// <summary>
    /// Follows precedingQuestId from the quest's direct predecessor back to the -1 that ends a
    /// chain, leaving out the quest itself. Single throws on a missing or repeated id, and the
    /// chain must not loop or the walk would not end.
    /// </summary>
    private static IEnumerable<QuestInfo> Ancestors(QuestInfo quest)
    {
        for (var id = quest.precedingQuestId; id != -1; )
        {
            var previous = Quests.Single(q => q.id == id);
            yield return previous;
            id = previous.precedingQuestId;
        }
    }

    // The company level a quest cannot open before: the highest level goal among those claimed before it.
    private static int OpeningLevel(QuestInfo quest) =>
        Ancestors(quest)
            .Where(q => Goal(q) == QuestGoalType.CompanyLevel)
            .Select(q => q.goalNum)
            .DefaultIfEmpty(0)
            .Max();

    [Fact]
    public void The_quest_table_loads_with_about_eighty_ordinary_quests_that_reach_level_100()
    {
        new FakeHost().Load();
        var manager = new QuestManager();
        manager.InitializeQuests([]);

        Assert.InRange(Quests.Count(q => q.id <= QuestManager.LastOrdinaryQuestId), 70, 90);
        Assert.Contains(Quests, q => Goal(q) == QuestGoalType.CompanyLevel && q.goalNum == 100);
        Assert.All(
            Quests,
            q => Assert.True(q.goalNum > 0 && q.cashReward >= 0 && q.employeeCoinReward >= 0, $"quest {q.id}")
        );
        Assert.Equal(Enum.GetValues<QuestGoalType>().Order(), Quests.Select(Goal).Distinct().Order());
    }

    [Fact]
    public void Daily_quests_open_at_level_14_and_ask_only_what_a_player_alone_can_do_every_day()
    {
        var daily = Quests.Where(q => q.id is > QuestManager.LastOrdinaryQuestId and <= QuestManager.LastDailyQuestId);
        var repeatable = Quests.Where(q => q.id > QuestManager.LastDailyQuestId);

        // Assert.All passes on an empty sequence, so without this line a table with no daily
        // quests would go unnoticed.
        Assert.NotEmpty(daily);
        Assert.All(daily, q => Assert.Contains(Goal(q), SoloDailyGoals));
        Assert.All(repeatable, q => Assert.Contains(Goal(q), RepeatableGoals));
        // The level must be exactly 14, so a higher level goal anywhere earlier in the chain fails
        // as surely as a missing one.
        Assert.All(daily.Concat(repeatable), q => Assert.Equal(14, OpeningLevel(q)));
        Assert.All(
            Quests.Where(q => Goal(q) == QuestGoalType.PlazaInteraction),
            q => Assert.True(q.id > QuestManager.LastDailyQuestId)
        );
        Assert.All(Quests.Where(q => Goal(q) == QuestGoalType.PlazaInteraction), q => Assert.InRange(q.goalNum, 1, 10));
    }

    [Fact]
    public void Advertisement_quests_need_one_ad_and_the_company_is_named_from_level_10()
    {
        Assert.All(Quests.Where(q => Goal(q) == QuestGoalType.Advertisement), q => Assert.Equal(1, q.goalNum));
        Assert.All(
            Quests.Where(q => Goal(q) == QuestGoalType.CompanyNameSetting),
            q => Assert.True(OpeningLevel(q) >= 10, $"quest {q.id} opens at {OpeningLevel(q)}")
        );
    }

    [Fact]
    public void The_achievement_table_has_five_rising_goals_for_each_goal_type()
    {
        new FakeHost().Load();
        var manager = new AchievementManager();
        manager.InitializeAchievements([]);

        Assert.Equal(Enum.GetValues<AchievementGoalType>(), manager.Achievements.Select(a => a.GoalType));
        foreach (var info in ContentTables.Read<AchievementInfo>(ContentTables.AchievementInfo))
        {
            // Goals are stored as one string, so 1-5-20 becomes 1, 5, 20. Pairing the list with
            // itself shifted by one gives (1, 5) and (5, 20), and equal neighbours fail.
            var goals = info.goalNums.Split('-').Select(int.Parse).ToArray();
            Assert.True(goals[0] > 0 && goals.Zip(goals.Skip(1)).All(p => p.First < p.Second), info.goalType);
        }
        // 64 stores of 10 levels: no store expansion can be counted past 640.
        var expansions = manager.Achievements.Single(a => a.GoalType == AchievementGoalType.StoreExpansion);
        Assert.Equal(640, Enumerable.Range(0, Achievement.MaxStage).Select(_ => CompleteStage(expansions)).Max());
    }

    /// <summary>
    /// UpdateProgress takes an amount to add, so only what is missing is passed: with a goal of 20
    /// and 5 already made, 15. The goal is read first, since completing the stage moves on to the
    /// next one.
    /// </summary>
    private static int CompleteStage(Achievement achievement)
    {
        var goal = achievement.GetGoalNum();
        achievement.UpdateProgress(goal - achievement.ProgressNum);
        achievement.CompleteCurrentStage();
        return goal;
    }

    [Fact]
    public void The_mine_gates_each_mineral_behind_its_price_room_within_the_oxygen_a_run_can_have()
    {
        new FakeHost().Load();
        new MineManager().LoadMine([]);

        var entry = Rooms.Single(r => r.id == 0);
        Assert.Equal("None", entry.mineral);
        // Room 4m + 1 is the gate of mineral number m, so rooms 1, 5, 9 and so on must carry the
        // minerals in enum order.
        var gates = Enumerable
            .Range(0, MineralExtensions.Count)
            .Select(m => Rooms.Single(r => r.id == 4 * m + 1))
            .ToArray();
        Assert.Equal(Enum.GetNames<Mineral>().Where(n => n != nameof(Mineral.None)), gates.Select(r => r.mineral));
        Assert.True(gates.Zip(gates.Skip(1)).All(p => p.First.requiredInitialOxygen < p.Second.requiredInitialOxygen));
        Assert.All(Rooms, r => Assert.InRange(r.requiredInitialOxygen, 0, 400));
        Assert.All(Rooms.Where(r => r.mineral != "None"), r => Assert.True(r.mineralAmount > 0, $"room {r.id}"));
    }

    [Fact]
    public void Every_mine_path_costs_at_least_one_and_vertical_paths_have_a_fixed_cost()
    {
        // Each room names the room below it and the room to its right, with -1 for none; the flag
        // marks vertical links.
        var links = Rooms
            .SelectMany(r => new[] { (r.id, r.lowerRoomId, true), (r.id, r.rightRoomId, false) })
            .Where(l => l.Item2 != -1)
            .ToArray();

        // Both lists keep their repeats, so a missing, extra, doubled or reversed path fails: the
        // upper or left room must be room1Id.
        Assert.Equal(links.Select(l => (l.Item1, l.Item2)).Order(), Paths.Select(p => (p.room1Id, p.room2Id)).Order());
        Assert.All(Paths, p => Assert.InRange(p.minOxygenConsumtion, 1, p.maxOxygenConsumtion));
        foreach (var (upper, lower, _) in links.Where(l => l.Item3))
        {
            var path = Paths.Single(p => p.room1Id == upper && p.room2Id == lower);
            Assert.Equal(path.minOxygenConsumtion, path.maxOxygenConsumtion);
        }
    }

    [Theory]
    [InlineData(40)]
    [InlineData(50)]
    [InlineData(60)]
    public void A_first_run_finds_a_mineral_and_comes_back_at_the_worst_draw(int oxygen)
    {
        var worst = Costs(oxygen, p => p.maxOxygenConsumtion);

        // Doubling pays for the way back. The bound stays at 40 for each starting oxygen, so a
        // one-way cost of 20 passes and 21 fails.
        Assert.Contains(Rooms, r => r.mineral != "None" && worst.TryGetValue(r.id, out var cost) && 2 * cost <= 40);
    }

    [Fact]
    public void Each_mineral_can_be_fetched_as_soon_as_its_price_room_opens()
    {
        foreach (
            var gate in Enumerable.Range(0, MineralExtensions.Count).Select(m => Rooms.Single(r => r.id == 4 * m + 1))
        )
        {
            var worst = Costs(gate.requiredInitialOxygen, p => p.maxOxygenConsumtion);
            // A gate that cannot be reached at its own oxygen is missing from the result, and the
            // lookup throws.
            Assert.True(2 * worst[gate.id] <= gate.requiredInitialOxygen, $"room {gate.id}");
        }
    }

    [Fact]
    public void The_safest_route_is_not_always_the_cheapest_one()
    {
        var best = Costs(400, p => p.minOxygenConsumtion);
        var safest = Costs(400, p => p.maxOxygenConsumtion);

        // A room whose cheapest lucky route is not its safest route: the player weighs risk against cost.
        Assert.Contains(Rooms, r => best[r.id] < BestCaseOfSafestRoute(r.id, safest));
    }

    // Worst-case costs from room 0 through the rooms open at a starting oxygen.
    private static Dictionary<int, int> Costs(int oxygen, Func<MinePathInfo, int> cost)
    {
        // Rooms that need more oxygen than the start has are not entered even to pass through, so
        // they and the rooms reachable only through them stay out of the result.
        var open = Rooms.Where(r => r.requiredInitialOxygen <= oxygen).Select(r => r.id).ToHashSet();
        var costs = new Dictionary<int, int> { [0] = 0 };
        var queue = new PriorityQueue<int, int>([(0, 0)]);
        while (queue.TryDequeue(out var room, out var at))
        {
            // The queue cannot lower a priority, so a room may sit in it twice. If it was queued
            // at 9 and then at 7, the 7 is handled first and the 9 is dropped here.
            if (at > costs[room])
            {
                continue;
            }
            foreach (var (next, step) in Neighbours(room, cost).Where(n => open.Contains(n.Room)))
            {
                if (!costs.TryGetValue(next, out var known) || at + step < known)
                {
                    costs[next] = at + step;
                    queue.Enqueue(next, at + step);
                }
            }
        }
        return costs;
    }

    /// <summary>
    /// Paths can be walked both ways at the same cost: a path from 2 to 5 offers 5 to room 2 and 2
    /// to room 5.
    /// </summary>
    private static IEnumerable<(int Room, int Cost)> Neighbours(int room, Func<MinePathInfo, int> cost) =>
        Paths
            .Where(p => p.room1Id == room || p.room2Id == room)
            .Select(p => (p.room1Id == room ? p.room2Id : p.room1Id, cost(p)));

    // Walks back along the safest route, adding each path's lucky cost.
    private static int BestCaseOfSafestRoute(int room, Dictionary<int, int> safest)
    {
        var total = 0;
        while (room != 0)
        {
            var here = room;
            // The step back is the path that explains the cost: at 30, say, a neighbour at 18
            // joined by a path of maximum 12. This needs a result of Costs built from the
            // maximums. As those are at least 1, the cost falls at each step and the walk ends at
            // room 0.
            var path = Paths.First(p =>
                (p.room1Id == here || p.room2Id == here)
                && safest[p.room1Id == here ? p.room2Id : p.room1Id] + p.maxOxygenConsumtion == safest[here]
            );
            total += path.minOxygenConsumtion;
            room = path.room1Id == here ? path.room2Id : path.room1Id;
        }
        return total;
    }
}
