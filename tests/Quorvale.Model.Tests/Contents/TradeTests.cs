/*
 * Checks the trade ship: what a voyage costs and earns, the order of its steps and events, and how
 * levels open new fruit. A cycle runs Import, Export, ReceiveProceeds, and NextState names the
 * step to come. The company is loaded with no cash, so the cash at the end comes from the trade
 * alone. ReceiveProceeds is the step that chooses the next fruit, so a draw is scripted just
 * before it.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Contents;

public sealed class TradeTests
{
    private readonly FakeHost host = new();

    private Trade Load(string trade = "{}", int researchStage = 0) =>
        host.Load(
            $$$"""{"cash":0,"trade":{{{trade}}},"researchLab":{"researchStages":[0,0,0,{{{researchStage}}},0,0,0]}}"""
        ).Trade;

    /// <summary>
    /// Without the ad the revenue is twice the import cost; in the last row the ad raises 9,000,000
    /// by 30% to 11,700,000. The fee fits 25,000 x (level + 1) in all three rows.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 50, 125_000, 25_000, 250_000)]
    [InlineData("""{"level":1,"currentFruitType":1}""", 3, 130, 650_000, 50_000, 1_300_000)]
    [InlineData("""{"level":5,"currentFruitType":5,"isRewarded":true}""", 0, 300, 4_500_000, 150_000, 11_700_000)]
    public void A_voyage_costs_and_earns_by_level_fruit_research_and_ad(
        string record,
        int researchStage,
        int volume,
        int importCost,
        int fee,
        int revenue
    )
    {
        var trade = Load(record, researchStage);

        Assert.Equal(
            (volume, importCost, fee, revenue),
            (trade.GetTradeVolume(), trade.GetImportCost(), trade.GetTransportationFee(), trade.GetExportRevenue())
        );
    }

    [Fact]
    public void A_banana_cycle_at_level_0_earns_75_000_and_reports_the_voyage()
    {
        var trade = Load();
        var company = Company.Instance;
        var seen = new List<(TradeState, FruitType)>();
        var reported = new List<string>();
        trade.StateChanged.Subscribe(() => seen.Add((trade.NextState, trade.CurrentFruitType)));
        company.QuestTriggerInvoked.Subscribe(goal => reported.Add(goal.ToString()));
        company.AchievementProgressInvoked.Subscribe((goal, amount) => reported.Add($"{goal} {amount}"));

        trade.Import();
        Assert.Equal(TimeSpan.FromSeconds(90), company.Timer.GetRemainingTime(TimerKey.TradeShip));
        trade.Export();
        host.Script(0);
        trade.ReceiveProceeds();

        // This is 250,000 revenue less 125,000 import cost and two fees of 25,000.
        Assert.Equal(75_000, company.Cash);
        Assert.Equal(80, trade.Energy);
        Assert.Equal(
            [
                (TradeState.Export, FruitType.Banana),
                (TradeState.ReceiveProceeds, FruitType.Banana),
                (TradeState.Import, FruitType.Banana),
            ],
            seen
        );
        Assert.Equal([nameof(QuestGoalType.Trade), $"{AchievementGoalType.TradeCompletion} 1"], reported);
    }

    [Fact]
    public void The_fifth_voyage_opens_the_next_fruit_whatever_was_drawn()
    {
        var trade = Load("""{"totalCount":4,"nextState":2,"isRewarded":true}""");
        FruitType? seenByListener = null;
        trade.StateChanged.Subscribe(() => seenByListener = trade.CurrentFruitType);
        host.Script(0);

        trade.ReceiveProceeds();

        // The scripted 0 picks Banana in the cycle above, but a gained level sets the newly opened
        // fruit instead. The ad reward lasts for one voyage and is cleared.
        Assert.Equal((1, FruitType.Grape, false), (trade.Level, trade.CurrentFruitType, trade.IsRewarded));
        // StateChanged fires before the next fruit is set, so a listener still reads the fruit of
        // the voyage just paid.
        Assert.Equal(FruitType.Banana, seenByListener);
        Assert.Equal((10, 325_000), (trade.GetRemainingCountForLevelUp(), (int)Company.Instance.Cash));
    }

    [Fact]
    public void Below_the_next_level_the_next_fruit_is_any_opened_fruit()
    {
        // The 39 voyages take the count from 10 to 49, still short of the next level, so the fruit
        // is drawn from the four opened by level 3.
        var trade = Load("""{"level":3,"totalCount":10,"nextState":2,"currentFruitType":3}""");
        var drawn = new HashSet<FruitType>();
        for (var voyage = 0; voyage < 39; voyage++)
        {
            trade.ReceiveProceeds();
            drawn.Add(trade.CurrentFruitType);
        }

        Assert.Equal([FruitType.Banana, FruitType.Grape, FruitType.Cherry, FruitType.Kiwi], drawn.Order());
        trade.RewardBonus();
        Assert.Equal(
            (true, 1),
            (trade.IsRewarded, Company.Instance.DailyCount.GetValue(DailyCountKey.TradeRewardedAd))
        );
    }
}
