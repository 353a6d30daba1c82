using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;

namespace Quorvale.Model.Tests.Contents;

public sealed class MineTests
{
    private readonly FakeContentHost host = new();
    private readonly Mine mine = new();
    private readonly MineManager rooms;

    // 0 - 1
    // |
    // 2 (80 oxygen)
    public MineTests()
    {
        mine.Attach(host);
        rooms = new MineManager(mine, [new(0, 1, 2, 6), new(0, 2, 3, 3)]);
        rooms.LoadMine(
            [new MineRoomStatus(1, true), new MineRoomStatus(7, true)],
            [new(0, 0, "None", 0, 2, 1), new(1, 0, "Silver", 4, -1, -1), new(2, 80, "Gold", 2, -1, -1)]
        );
    }

    private void Succeed(int runs)
    {
        for (var i = 0; i < runs; i++)
        {
            mine.Enter();
            mine.Exit();
        }
    }

    [Theory]
    [InlineData(0, 0, 40, 20)]
    [InlineData(4, 0, 40, 20)]
    [InlineData(5, 0, 50, 25)]
    [InlineData(12, 2, 80, 40)]
    [InlineData(155, 0, 350, 175)]
    [InlineData(400, 5, 400, 200)]
    public void Starting_oxygen_grows_with_successes_and_research(int successes, int stage, int oxygen, int retryKeys)
    {
        Succeed(successes);
        host.ResearchLab.researchStages[(int)ResearchType.MineOxygen] = stage;

        Assert.Equal((oxygen, retryKeys), (mine.GetInitialOxygen(), mine.GetRequiredGoldenKeyForRetry()));
    }

    [Fact]
    public void A_room_opens_with_the_starting_oxygen_from_either_side_of_its_path()
    {
        Succeed(12);
        host.ResearchLab.researchStages[(int)ResearchType.MineOxygen] = 1;
        var gold = rooms.GetMineRoom(2);
        Assert.False(gold.IsOpen());
        Assert.False(gold.UpperPath!.IsConnectedRoomOpen(rooms.GetMineRoom(0)));

        host.ResearchLab.researchStages[(int)ResearchType.MineOxygen] = 2;

        Assert.True(rooms.GetMineRoom(0).LowerPath!.IsConnectedRoomOpen(rooms.GetMineRoom(0)));
        Assert.Same(rooms.GetMineRoom(0).LowerPath, gold.UpperPath);
        Assert.True(gold.UpperPath!.IsConnectedRoomOpen(gold));
    }

    [Fact]
    public void A_run_digs_moves_and_exits_into_the_inventory()
    {
        Assert.True(rooms.GetMineRoom(1).IsVisited);
        mine.Enter();
        var entry = rooms.GetMineRoom(0);
        host.Draw(6);

        entry.RightPath!.MoveFrom(entry);
        var silver = rooms.GetMineRoom(1);
        silver.DigForMinerals();
        silver.LeftPath!.MoveFrom(silver);

        Assert.Equal((0, 40 - 6 - 2), (mine.CurrentRoomId, mine.CurrentOxygen));
        Assert.True(mine.IsStartingPoint());
        Assert.Equal([4, 0, 0, 0, 0, 0], mine.MineralCart);
        mine.Exit();
        Assert.Equal([4, 0, 0, 0, 0, 0], host.MineralInventory);
        Assert.Equal((-1, -1, 1, 70), (mine.CurrentRoomId, mine.CurrentOxygen, mine.SuccessCount, mine.Energy));
        Assert.All(rooms.Rooms, room => Assert.False(room.IsVisited));
        Assert.Equal(TimeSpan.FromSeconds(600), host.GetTimerValue(TimerKey.MineEntrance) - host.Now);
        Assert.Equal([new(0, false), new(1, false), new(2, false)], rooms.GetMineRoomStatusArray());
    }

    [Fact]
    public void Moving_up_uses_the_path_of_the_room_above_and_a_fixed_range_costs_exactly_its_value()
    {
        Succeed(20);
        mine.Enter();
        var gold = rooms.GetMineRoom(2);
        rooms.GetMineRoom(0).LowerPath!.MoveFrom(rooms.GetMineRoom(0));
        Assert.Equal((2, 77), (mine.CurrentRoomId, mine.CurrentOxygen));
        Assert.Equal((false, Mineral.Gold, 2), gold.UpperPath!.GetMineralInfoFromConnectedRoom(rooms.GetMineRoom(0)));

        gold.UpperPath!.MoveFrom(gold);

        Assert.Equal((0, 74), (mine.CurrentRoomId, mine.CurrentOxygen));
    }

    [Fact]
    public void A_failed_run_resets_and_a_retry_starts_over_without_energy()
    {
        mine.Enter();
        mine.RewardBonusOxygen();
        Assert.Equal(55, mine.CurrentOxygen);
        mine.Reset();

        mine.Retry();

        Assert.Equal((0, 40, 70, false), (mine.CurrentRoomId, mine.CurrentOxygen, mine.Energy, mine.IsRewarded));
        Assert.Equal(1, host.GetDailyCount(DailyCountKey.MineRewardedAd));
    }

    [Theory]
    [InlineData(false, 40, 3, 55)]
    [InlineData(false, 98, 1, 100)]
    [InlineData(false, 140, 1, 100)]
    [InlineData(true, 40, 3, 58)]
    [InlineData(true, 140, 3, 150)]
    public void Energy_recharges_by_the_hour_up_to_its_cap(bool vip, int energy, int hours, int expected)
    {
        host.Items[ItemNames.VIPPackage] = vip ? 1 : 0;
        var loaded = Records.Read<Mine>($"{{\"energy\":{energy}}}");
        loaded.Attach(host);

        loaded.RechargeEnergy(hours);

        Assert.Equal(expected, loaded.Energy);
    }

    [Fact]
    public void A_graph_with_a_missing_or_doubled_link_fails()
    {
        Assert.Throws<InvalidDataException>(() => new MineManager(mine, [new(0, 1, 1, 1), new(0, 1, 2, 2)]));
        var manager = new MineManager(mine, []);
        Assert.Throws<InvalidDataException>(() =>
            manager.LoadMine([], [new(0, 0, "None", 0, 1, -1), new(1, 0, "Gold", 1, -1, -1)])
        );
        Assert.Throws<InvalidDataException>(() =>
            new MineManager(mine, []).LoadMine([], [new(0, 0, "Coal", 0, -1, -1)])
        );
        Assert.Throws<InvalidDataException>(() =>
            new MineManager(mine, []).LoadMine([], [new(0, 0, "None", 0, 3, -1)])
        );
    }
}
