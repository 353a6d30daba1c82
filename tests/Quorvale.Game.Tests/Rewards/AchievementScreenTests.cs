/*
 * Exercises the achievement popup and the banner that announces a reached stage. RewardStage
 * supplies a company at a given level, optionally with achievements already in progress, and steps
 * the frames. The first tests claim rewards on a row and compare the company's cash, the stars and
 * the visible parts; the others report progress through AchievementManager and look at the
 * animation layer. Everything runs on shared static UI managers, hence the collection and a new
 * stage in each test.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Tests.Rewards;

[Collection(UiSceneCollection.Name)]
public sealed class AchievementScreenTests
{
    /// <summary>
    /// Rows have no names of their own and are found by their position under the scroll content.
    /// Index 0 is the sole achievement in the tests that pass one in.
    /// </summary>
    private static AchievementElement Row(Node screen, int index) =>
        screen
            .FindDescendant("Achievement (Scroll View)")!
            .FindDescendant("Content")!
            .GetChild(index)
            .Get<AchievementElement>();

    /// <summary>
    /// Each stage marker is present from the start, so earned stars are counted by whether their
    /// "Achieved (Image)" is active.
    /// </summary>
    private static int Stars(AchievementElement row) =>
        row.Node.FindDescendant("Stage (Group)")!.Children.Count(s => s.Find("Achieved (Image)").ActiveSelf);

    [Fact]
    public void Progress_past_two_goals_pays_two_stages_one_claim_at_a_time()
    {
        // Starts at stage 0 with a progress of 60, which is past the first goal of 10 and the
        // second goal too, but short of the third at 150.
        using var stage = new RewardStage(15, achievements: [new(AchievementGoalType.EmployeeRecruitment, 0, 60)]);
        var screen = AchievementPopup.Open();
        stage.Step();
        var row = Row(screen, 0);
        var cash = stage.Company.Cash;
        Assert.Equal("(60/10)", RewardStage.TextOf(row.Node, "Progress (Text)"));

        stage.Tap(row.Node, "Reward (Button)");
        Assert.Equal(1, row.achievement.CurrentStage);
        // The button stays because the second goal is also met. One tap must not collect both
        // stages.
        Assert.True(row.Node.FindDescendant("Reward (Button)")!.ActiveSelf);
        Assert.Equal(1, Stars(row));
        Assert.False(AnimationUIManager.Instance!.IsEmpty());

        stage.Tap(row.Node, "Reward (Button)");
        Assert.Equal(2, row.achievement.CurrentStage);
        // The two claims pay 1,000,000 and 1,500,000, measured against the cash held before the
        // first tap.
        Assert.Equal(cash + 1_000_000 + 1_500_000, stage.Company.Cash);
        Assert.Equal(2, Stars(row));
        Assert.False(row.Node.FindDescendant("Reward (Button)")!.ActiveSelf);
        Assert.Equal("(60/150)", RewardStage.TextOf(row.Node, "Progress (Text)"));
    }

    [Fact]
    public void The_fifth_claim_leaves_five_stars_and_the_medal_with_no_rewards_or_progress()
    {
        // Four stages are already claimed and the progress is far along, so a single claim
        // finishes the achievement.
        using var stage = new RewardStage(15, achievements: [new(AchievementGoalType.EmployeeRecruitment, 4, 100_000)]);
        var screen = AchievementPopup.Open();
        stage.Step();
        var row = Row(screen, 0);

        row.Reward();

        Assert.Equal(5, Stars(row));
        Assert.True(row.Node.FindDescendant("Stages Finished Medal (Group)")!.ActiveSelf);
        foreach (var part in (string[])["Cash (Group)", "Employee Coin (Group)", "Progress (Text)", "Reward (Button)"])
            Assert.False(row.Node.FindDescendant(part)!.ActiveSelf);
        // Taken after the last claim, so the next call to Reward has to leave it unchanged: a
        // finished achievement pays nothing more.
        var cash = stage.Company.Cash;
        row.Reward();
        Assert.Equal(cash, stage.Company.Cash);
    }

    [Fact]
    public void A_reached_stage_queues_its_banner_from_level_15_whose_tap_replaces_the_open_screen()
    {
        using var stage = new RewardStage(15);
        _ = stage.MainScreen("Menu (Button)");
        stage.Step();
        var other = FullScreenUIManager.Instance!.OpenUI(RewardStage.Stored("Other Screen"));

        // Progress is reported through the manager while another full screen is open, so the
        // banner has to appear without the achievement popup.
        AchievementManager.Instance.InvokeUpdateProgress(AchievementGoalType.StoreExpansion, 1_000);
        stage.Step(2);

        var banner = AnimationUIManager.Instance!.Node.GetChild(0);
        var goal = AchievementManager.Instance.Achievements.First(a =>
            a.GoalType == AchievementGoalType.StoreExpansion
        );
        Assert.Equal(
            TextReader.GetText(TextCodes.StoreExpansionAchievement) + " [" + goal.GetGoalNum() + "]",
            RewardStage.TextOf(banner, "Description (Text)")
        );
        stage.Seconds(0.5);
        stage.Tap(banner, "Background (Image)");
        // The earlier screen has to be destroyed, not merely covered, when the tap opens the
        // achievements.
        Assert.True(other.IsDestroyed);
        Assert.NotNull(FullScreenUIManager.Instance.CurrentUI!.TryGet<AchievementPopup>());
    }

    [Fact]
    public void Below_level_15_a_reached_stage_shows_no_banner()
    {
        // One level under the threshold, with the same progress as in the test above, so the level
        // alone accounts for the missing banner.
        using var stage = new RewardStage(14);
        _ = stage.MainScreen("Menu (Button)");
        stage.Step();
        AchievementManager.Instance.InvokeUpdateProgress(AchievementGoalType.StoreExpansion, 1_000);
        stage.Step(2);
        Assert.True(AnimationUIManager.Instance!.IsEmpty());
    }
}
