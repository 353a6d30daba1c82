using Quorvale.Model.Contents;

namespace Quorvale.Model.Tests.Contents;

public sealed class FishingTests
{
    private readonly FakeContentHost host = new();

    private Fishing Load(string json, int minutesAway)
    {
        var fishing = Records.Read<Fishing>(json);
        fishing.Attach(host);
        host.SetDelayFromNow(TimerKey.LastFishingStarted, -60 * minutesAway);
        return fishing;
    }

    private TimeSpan SinceLastFish => host.Now - host.GetTimerValue(TimerKey.LastFishingStarted);

    [Fact]
    public void Time_away_is_caught_at_once_up_to_the_bait()
    {
        var fishing = Load("""{"bait":3}""", minutesAway: 10);
        var caught = new List<FishType>();
        fishing.FishCaught += caught.Add;
        // Draws 0, 99 and 50: a star fish, a tuna, a seahorse.
        host.Draw(0, 99, 50);

        fishing.Initiate();

        Assert.Equal([1, 0, 0, 1, 0, 0, 0, 1], fishing.FishAmounts);
        Assert.Equal([FishType.Seahorse], caught);
        Assert.Equal(0, fishing.Bait);
        Assert.False(fishing.IsFishingInProgress);
        Assert.Empty(host.Waits);
    }

    [Fact]
    public void The_part_of_a_period_already_waited_counts_towards_the_next_fish()
    {
        var fishing = Load("""{"bait":10}""", minutesAway: 7);

        fishing.Initiate();

        Assert.Equal((3, 7), (fishing.FishAmounts.Sum(), fishing.Bait));
        Assert.Equal(TimeSpan.FromSeconds(60), SinceLastFish);
        Assert.True(fishing.IsFishingInProgress);
        host.PassSeconds(59);
        Assert.Equal(3, fishing.FishAmounts.Sum());
        host.PassSeconds(1);
        Assert.Equal(4, fishing.FishAmounts.Sum());
    }

    [Fact]
    public void A_full_catch_stops_the_loop_and_a_sale_restarts_it_from_now()
    {
        var fishing = Load("""{"bait":20,"fishAmounts":[0,0,0,0,0,0,0,13]}""", minutesAway: 0);
        fishing.Initiate();
        host.PassSeconds(240);
        Assert.False(fishing.IsFishingInProgress);
        Assert.Equal(15, fishing.FishAmounts.Sum());

        host.PassSeconds(600);
        fishing.SellAllFish();

        Assert.Equal(13 * 100_000 + 2 * 1_000, host.Cash);
        Assert.True(fishing.IsFishingInProgress);
        Assert.Equal(TimeSpan.Zero, SinceLastFish);
    }

    [Fact]
    public void Bait_bought_while_fishing_leaves_the_timer_and_an_expansion_restarts_a_full_catch()
    {
        var fishing = Load("""{"bait":5,"fishAmounts":[15,0,0,0,0,0,0,0]}""", minutesAway: 1);
        fishing.Initiate();
        Assert.False(fishing.IsFishingInProgress);

        fishing.ExpandCapacity(15);
        Assert.Equal((30, true), (fishing.Capacity, fishing.IsFishingInProgress));
        host.PassSeconds(30);
        fishing.BuyBait(2);

        Assert.Equal((7, -12_500), (fishing.Bait, host.Cash));
        Assert.Equal(TimeSpan.FromSeconds(30), SinceLastFish);
    }

    [Fact]
    public void The_loop_of_a_replaced_company_ends_and_catches_no_more()
    {
        var fishing = Load("""{"bait":10}""", minutesAway: 0);
        fishing.Initiate();
        Assert.True(fishing.IsFishingInProgress);

        host.Replace();
        host.PassSeconds(600);

        Assert.False(fishing.IsFishingInProgress);
        Assert.Equal(0, fishing.FishAmounts.Sum());
    }

    [Fact]
    public void The_catch_sells_at_the_fish_prices()
    {
        var fishing = Load("""{"fishAmounts":[3,0,0,0,0,0,0,2]}""", minutesAway: 0);

        fishing.SellAllFish();

        Assert.Equal(203_000, host.Cash);
        Assert.Equal(new int[8], fishing.FishAmounts);
        Assert.Equal(62_500, Fishing.GetTotalBaitPrice(10));
    }
}
