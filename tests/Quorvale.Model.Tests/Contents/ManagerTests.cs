/*
 * Checks the quest, achievement and mine managers together, created as singletons over the company
 * that is current at the time. A test loads a company first and then calls Login, which creates
 * each manager and fills it from empty saved statuses. A second load and login replace both the
 * company and the managers, and progress from the earlier company must not reach the later ones.
 */
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

/// <summary>The three managers as a login makes them: over the current company and the real data tables.</summary>
public sealed class ManagerTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// Call it only after host.Load, since the managers take their starting state from the current
    /// company. Empty arrays stand for a player with nothing saved.
    /// </summary>
    private static void Login()
    {
        QuestManager.CreateInstance().InitializeQuests([]);
        AchievementManager.CreateInstance().InitializeAchievements([]);
        MineManager.CreateInstance().LoadMine([]);
    }

    [Fact]
    public void Progress_reaches_the_managers_of_the_current_login_only()
    {
        var old = host.Load("""{"trade":{"nextState":2}}""");
        Login();
        // Kept before the second Login, which puts a new manager in Instance.
        var oldQuests = QuestManager.Instance;
        var next = host.Load("""{"trade":{"nextState":2}}""");
        Login();
        var counted = new List<QuestGoalType>();
        oldQuests.QuestTriggerInvoked.Subscribe(counted.Add);

        old.InvokeQuestTrigger(QuestGoalType.Trade);
        old.InvokeAchievementProgress(AchievementGoalType.TradeCompletion, 5);
        next.Trade.ReceiveProceeds();

        Assert.Empty(counted);
        // The 5 reported by the old company would make this 6 if they leaked through; only the one
        // trade of the new company counts.
        Assert.Equal(
            1,
            AchievementManager
                .Instance.Achievements.Single(a => a.GoalType == AchievementGoalType.TradeCompletion)
                .ProgressNum
        );
    }

    [Fact]
    public void A_new_player_starts_at_the_first_quest_and_an_unvisited_mine()
    {
        host.Load();
        Login();

        Assert.Equal(1, QuestManager.Instance.GetFirstQuestInProgress()!.Id);
        Assert.All(MineManager.Instance!.GetMineRoomStatusArray(), room => Assert.False(room.isVisited));
        // Statuses have to come out in the order of Rooms, so ids are compared as sequences.
        Assert.Equal(
            MineManager.Instance.Rooms.Select(r => r.Id),
            MineManager.Instance.GetMineRoomStatusArray().Select(r => r.id)
        );
        Assert.All(
            AchievementManager.Instance.GetAchievementStatusArray(),
            a => Assert.Equal((0, 0), (a.currentStage, a.progressNum))
        );
    }
}
