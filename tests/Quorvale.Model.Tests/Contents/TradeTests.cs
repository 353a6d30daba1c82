using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Model.Tests.Contents;

public sealed class TradeTests
{
    private readonly FakeContentHost host = new();

    private Trade Load(string json = "{}")
    {
        var trade = Records.Read<Trade>(json);
        trade.Attach(host);
        return trade;
    }

    [Theory]
    [InlineData("{}", 0, 50, 125_000, 25_000, 250_000)]
    [InlineData("""{"level":1,"currentFruitType":1}""", 3, 130, 650_000, 50_000, 1_300_000)]
    [InlineData("""{"level":5,"currentFruitType":5,"isRewarded":true}""", 0, 300, 4_500_000, 150_000, 11_700_000)]
    public void A_voyage_costs_and_earns_by_level_fruit_research_and_ad(
        string json,
        int researchStage,
        int volume,
        int importCost,
        int fee,
        int revenue
    )
    {
        host.ResearchLab.researchStages[(int)ResearchType.TradeVolume] = researchStage;
        var trade = Load(json);

        Assert.Equal(
            (volume, importCost, fee, revenue),
            (trade.GetTradeVolume(), trade.GetImportCost(), trade.GetTransportationFee(), trade.GetExportRevenue())
        );
    }

    [Fact]
    public void A_banana_cycle_at_level_0_earns_75_000_and_reports_the_voyage()
    {
        var trade = Load();
        var seen = new List<(TradeState, FruitType)>();
        trade.StateChanged += () => seen.Add((trade.NextState, trade.CurrentFruitType));

        trade.Import();
        Assert.Equal(TimeSpan.FromSeconds(90), host.GetTimerValue(TimerKey.TradeShip) - host.Now);
        trade.Export();
        trade.ReceiveProceeds();

        Assert.Equal(75_000, host.Cash);
        Assert.Equal(80, trade.Energy);
        Assert.Equal(
            [
                (TradeState.Export, FruitType.Banana),
                (TradeState.ReceiveProceeds, FruitType.Banana),
                (TradeState.Import, FruitType.Banana),
            ],
            seen
        );
        Assert.Equal([QuestGoalType.Trade], host.QuestTriggers);
        Assert.Equal([(AchievementGoalType.TradeCompletion, 1)], host.AchievementProgress);
    }

    [Fact]
    public void The_fifth_voyage_opens_the_next_fruit_whatever_was_drawn()
    {
        var trade = Load("""{"level":0,"totalCount":4,"nextState":2,"isRewarded":true}""");
        FruitType? seenByListener = null;
        trade.StateChanged += () => seenByListener = trade.CurrentFruitType;

        trade.ReceiveProceeds();

        Assert.Equal((1, FruitType.Grape, false), (trade.Level, trade.CurrentFruitType, trade.IsRewarded));
        Assert.Equal(FruitType.Banana, seenByListener);
        Assert.Equal(10, trade.GetRemainingCountForLevelUp());
    }

    [Fact]
    public void Below_the_next_level_the_next_fruit_is_any_opened_fruit()
    {
        var trade = Load("""{"level":3,"totalCount":10,"nextState":2,"currentFruitType":3}""");
        host.Draw(0);
        trade.ReceiveProceeds();
        Assert.Equal(FruitType.Banana, trade.CurrentFruitType);

        trade.RewardBonus();
        Assert.True(trade.IsRewarded);
        Assert.Equal(1, host.GetDailyCount(DailyCountKey.TradeRewardedAd));
    }
}
