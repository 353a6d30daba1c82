/*
 * Checks achievement progress, stage completion, payouts and table parsing through a manager built
 * from goal strings such as "5-10-20-40-80" and saved statuses. Load creates the manager and
 * records its fulfilled and completed events as text, so a test can compare their order and
 * stages. Payouts are read from a company loaded beforehand, as the manager is never handed one.
 */
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Model.Tests.Contents;

public sealed class AchievementTests
{
    private readonly Company company = new FakeHost().Load();
    private readonly List<string> events = [];

    /// <summary>
    /// Subscribing comes after initialization, so the list holds only what a test's own calls
    /// raise. xUnit builds a new instance per test, which keeps the list from carrying over.
    /// </summary>
    private AchievementManager Load(AchievementInfo[] table, params AchievementStatus[] saved)
    {
        var manager = new AchievementManager();
        manager.InitializeAchievements(saved, table);
        manager.AchievementFulfilled.Subscribe(a => events.Add($"fulfilled {a.GoalType} {a.CurrentStage}"));
        manager.AchievementCompleted.Subscribe(a => events.Add($"completed {a.GoalType} {a.CurrentStage}"));
        return manager;
    }

    [Fact]
    public void Goals_are_cumulative_and_only_a_crossing_of_the_current_goal_is_announced()
    {
        var manager = Load(
            [new("CurrencyExchange", "5-10-20-40-80")],
            new AchievementStatus(AchievementGoalType.CurrencyExchange, 0, 2)
        );
        var exchange = manager.Achievements[0];

        // Progress goes 2 + 3 = 5, which reaches the first goal and raises the one fulfilled
        // event. The next 7 gives 12 while the stage is still 0, so nothing is announced again.
        // Completion keeps the 12, which already meets the second goal of 10.
        manager.InvokeUpdateProgress(AchievementGoalType.CurrencyExchange, 3);
        manager.InvokeUpdateProgress(AchievementGoalType.CurrencyExchange, 7);
        exchange.CompleteCurrentStage();

        Assert.Equal((1, 12), (exchange.CurrentStage, exchange.ProgressNum));
        Assert.True(exchange.IsRewardAvailable());
        Assert.Equal(["fulfilled CurrencyExchange 0", "completed CurrencyExchange 1"], events);
        Assert.Equal((19_000_000, 3_000), (company.Cash, company.EmployeeCoin));
        Assert.Equal((1_500_000, 1_500), (exchange.GetCashReward(), exchange.GetEmployeeCoinReward()));
    }

    [Fact]
    public void The_last_stage_keeps_counting_without_events()
    {
        // Stage 5 lies past the last goal index, 4, so there is no goal left to cross.
        var manager = Load(
            [new("TradeCompletion", "1-2-3-4-5")],
            new AchievementStatus(AchievementGoalType.TradeCompletion, 5, 9)
        );

        manager.InvokeUpdateProgress(AchievementGoalType.TradeCompletion, 1);

        Assert.Equal(10, manager.Achievements[0].ProgressNum);
        Assert.False(manager.IsRewardAvailable());
        Assert.Empty(events);
    }

    [Fact]
    public void Progress_reaches_only_the_first_achievement_of_a_goal_type_and_unknown_saved_types_are_dropped()
    {
        var manager = Load(
            [new("PlazaInteraction", "1-2-3-4-5"), new("PlazaInteraction", "1-2-3-4-5")],
            new AchievementStatus(AchievementGoalType.StoreExpansion, 2, 30)
        );

        manager.InvokeUpdateProgress(AchievementGoalType.PlazaInteraction, 1);

        Assert.Equal(
            [new(AchievementGoalType.PlazaInteraction, 0, 1), new(AchievementGoalType.PlazaInteraction, 0, 0)],
            manager.GetAchievementStatusArray()
        );
        // The saved StoreExpansion status has no row in the table and was dropped, so progress for
        // it finds no achievement and throws.
        Assert.Throws<InvalidOperationException>(() =>
            manager.InvokeUpdateProgress(AchievementGoalType.StoreExpansion, 1)
        );
    }

    /// <summary>
    /// The cases are an unknown goal type, four goals instead of five, a goal that is no number,
    /// and "1-2--3-4", which splits into five pieces of which one is empty.
    /// </summary>
    [Theory]
    [InlineData("Fishing", "1-2-3-4-5")]
    [InlineData("TradeCompletion", "1-2-3-4")]
    [InlineData("TradeCompletion", "1-2-x-4-5")]
    [InlineData("TradeCompletion", "1-2--3-4")]
    public void A_table_that_cannot_be_read_fails(string goalType, string goalNums) =>
        Assert.Throws<InvalidDataException>(() => Load([new(goalType, goalNums)]));
}
