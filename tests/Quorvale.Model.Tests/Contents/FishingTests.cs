/*
 * Checks fishing over time: the catch made up for after an absence, the running loop, and what
 * stops or restarts it. Load builds a company from a fishing fragment and moves the start timer
 * into the past, and Initiate then settles the absence and starts the loop if bait and room
 * remain. Pass moves the host's clock, which drives that loop. One fish takes two minutes and one
 * bait.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Contents;

public sealed class FishingTests
{
    private readonly FakeHost host = new();
    private Company company = null!;

    /// <summary>
    /// A negative delay places the last start before now. It is set before Initiate is called,
    /// because Initiate counts the elapsed periods from it.
    /// </summary>
    private Fishing Load(string fishing, int minutesAway)
    {
        company = host.Load($$$"""{"cash":0,"fishing":{{{fishing}}}}""");
        company.Timer.SetDelayFromNow(TimerKey.LastFishingStarted, -60 * minutesAway);
        return company.Fishing;
    }

    private TimeSpan SinceLastFish => host.Now - company.Timer.GetValue(TimerKey.LastFishingStarted);

    private void Pass(int seconds) => host.Elapse(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Ten minutes hold five periods, but three bait allow only three fish. The listener hears of
    /// the last fish alone, and one update covers the whole batch.
    /// </summary>
    [Fact]
    public void Time_away_is_caught_at_once_up_to_the_bait()
    {
        var fishing = Load("""{"bait":3}""", minutesAway: 10);
        var caught = new List<FishType>();
        var updates = 0;
        fishing.FishCaught.Subscribe(caught.Add);
        fishing.FishUpdated.Subscribe(() => updates++);
        // A star fish, a tuna, a seahorse.
        host.Script(0, 99, 50);

        fishing.Initiate();

        Assert.Equal([1, 0, 0, 1, 0, 0, 0, 1], fishing.FishAmounts);
        Assert.Equal([FishType.Seahorse], caught);
        Assert.Equal(1, updates);
        Assert.Equal((0, false), (fishing.Bait, fishing.IsFishingInProgress));
    }

    /// <summary>
    /// Seven minutes give three fish and leave 60 seconds over. The timer keeps that remainder, so
    /// the fourth fish comes after another 60 seconds and not after 120.
    /// </summary>
    [Fact]
    public void The_part_of_a_period_already_waited_counts_towards_the_next_fish()
    {
        var fishing = Load("""{"bait":10}""", minutesAway: 7);

        fishing.Initiate();

        Assert.Equal((3, 7), (fishing.FishAmounts.Sum(), fishing.Bait));
        Assert.Equal(TimeSpan.FromSeconds(60), SinceLastFish);
        Assert.True(fishing.IsFishingInProgress);
        Pass(59);
        Assert.Equal(3, fishing.FishAmounts.Sum());
        Pass(1);
        Assert.Equal(4, fishing.FishAmounts.Sum());
    }

    [Fact]
    public void A_full_catch_stops_the_loop_and_a_sale_restarts_it_from_now()
    {
        var fishing = Load("""{"bait":20,"fishAmounts":[0,0,0,0,0,0,0,13]}""", minutesAway: 0);
        fishing.Initiate();
        host.Script(0, 0);
        // Two periods of 120 seconds add two star fish to the 13, which fills the capacity of 15
        // and ends the loop.
        Pass(240);
        Assert.False(fishing.IsFishingInProgress);
        Assert.Equal(15, fishing.FishAmounts.Sum());

        // The ten minutes spent full must not count as fishing time, so the sale sets the timer to
        // now.
        Pass(600);
        fishing.SellAllFish();

        Assert.Equal(13 * 100_000 + 2 * 1_000, company.Cash);
        Assert.True(fishing.IsFishingInProgress);
        Assert.Equal(TimeSpan.Zero, SinceLastFish);
    }

    [Fact]
    public void Bait_bought_while_fishing_leaves_the_timer_and_an_expansion_restarts_a_full_catch()
    {
        var fishing = Load("""{"bait":5,"fishAmounts":[15,0,0,0,0,0,0,0]}""", minutesAway: 1);
        fishing.Initiate();
        Assert.False(fishing.IsFishingInProgress);

        // The argument is added to the capacity, 15 + 15 = 30. The loop restarts from now, so 30
        // seconds later the timer shows 30 and not the 90 since the loaded start, and buying bait
        // leaves it there.
        fishing.ExpandCapacity(15);
        Assert.Equal((30, true), (fishing.Capacity, fishing.IsFishingInProgress));
        Pass(30);
        fishing.BuyBait(2);

        Assert.Equal((7, -12_500L), (fishing.Bait, company.Cash));
        Assert.Equal(TimeSpan.FromSeconds(30), SinceLastFish);
    }

    /// <summary>
    /// Both companies share one host and clock. Ten minutes would be five periods, yet the old one
    /// catches nothing once the second is loaded. The new one was never initiated, so any change in
    /// its fish or bait would come from the old loop.
    /// </summary>
    [Fact]
    public void The_loop_of_a_replaced_company_ends_and_takes_nothing_from_the_new_one()
    {
        var old = Load("""{"bait":10}""", minutesAway: 0);
        old.Initiate();
        Assert.True(old.IsFishingInProgress);

        var next = host.Load("""{"fishing":{"bait":10}}""");
        next.Timer.SetDelayFromNow(TimerKey.LastFishingStarted, 0);
        Pass(600);

        Assert.False(old.IsFishingInProgress);
        Assert.Equal((0, 10), (old.FishAmounts.Sum(), old.Bait));
        Assert.Equal((0, 10), (next.Fishing.FishAmounts.Sum(), next.Fishing.Bait));
    }

    [Fact]
    public void The_catch_sells_at_the_fish_prices()
    {
        var fishing = Load("""{"fishAmounts":[3,0,0,0,0,0,0,2]}""", minutesAway: 0);

        fishing.SellAllFish();

        // Three star fish at 1,000 and two tuna at 100,000 make 203,000.
        Assert.Equal(203_000, company.Cash);
        Assert.Equal(new int[8], fishing.FishAmounts);
        Assert.Equal(62_500, Fishing.GetTotalBaitPrice(10));
    }
}
