/*
 * Checks the mine, where a run spends oxygen to cross paths between rooms and carries minerals
 * out. MineManager holds the graph of rooms and paths, while the company's Mine holds the run
 * itself: current room, oxygen, cart and energy. Load builds both over a graph of three rooms,
 * company first, because the manager works on the current company. Tests then move through paths
 * and watch the two sides change together. The last ones feed in broken graphs, which must be
 * refused while loading.
 */
using Quorvale.Model.Contents;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Time;

namespace Quorvale.Model.Tests.Contents;

public sealed class MineTests
{
    private readonly FakeHost host = new();
    /// <summary>
    /// Both fields stay null until the test calls Load, so nothing may touch Mine or rooms before
    /// that.
    /// </summary>
    private Company company = null!;
    private MineManager rooms = null!;

    private Mine Mine => company.Mine;

    // 0 - 1
    // |
    // 2 (80 oxygen)
    private void Load(string record = "{}")
    {
        company = host.Load(record);
        // A path gives its two rooms and then the least and greatest oxygen a crossing costs: 2 to
        // 6 between rooms 0 and 1, always 3 between rooms 0 and 2.
        rooms = MineManager.CreateInstance([new(0, 1, 2, 6), new(0, 2, 3, 3)]);
        // The last two numbers of a room are its neighbours below and to the right, with -1 for
        // none. The saved status of room 7 has no room to go to and is dropped.
        rooms.LoadMine(
            [new MineRoomStatus(1, true), new MineRoomStatus(7, true)],
            [new(0, 0, "None", 0, 2, 1), new(1, 0, "Silver", 4, -1, -1), new(2, 80, "Gold", 2, -1, -1)]
        );
    }

    /// <summary>
    /// Writes the stage straight into the array, which skips the price and the growth limit. The
    /// mine sees it at once because starting oxygen is computed on each request.
    /// </summary>
    private void Research(int stage) => company.ResearchLab.researchStages[(int)ResearchType.MineOxygen] = stage;

    /// <summary>
    /// Oxygen starts at 40 and gains 10 for every five successes and 10 for each research stage: 12
    /// successes and stage 2 give 40 + 20 + 20 = 80. The last case shows it held at 400. A retry
    /// costs half as many keys.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 40, 20)]
    [InlineData(4, 0, 40, 20)]
    [InlineData(5, 0, 50, 25)]
    [InlineData(12, 2, 80, 40)]
    [InlineData(155, 0, 350, 175)]
    [InlineData(400, 5, 400, 200)]
    public void Starting_oxygen_grows_with_successes_and_research(int successes, int stage, int oxygen, int retryKeys)
    {
        Load($$$"""{"mine":{"successCount":{{{successes}}}}}""");
        Research(stage);

        Assert.Equal((oxygen, retryKeys), (Mine.GetInitialOxygen(), Mine.GetRequiredGoldenKeyForRetry()));
    }

    [Fact]
    public void A_room_opens_with_the_starting_oxygen_from_either_side_of_its_path()
    {
        Load("""{"mine":{"successCount":12}}""");
        // Twelve successes and stage 1 give 70, which is short of the 80 that room 2 needs; stage
        // 2 reaches it exactly.
        Research(1);
        var entry = rooms.GetMineRoom(0);
        var gold = rooms.GetMineRoom(2);
        Assert.False(gold.IsOpen());
        // The argument is the room one stands in, and the path answers for the room at its other
        // end.
        Assert.False(gold.UpperPath!.IsConnectedRoomOpen(entry));

        Research(2);

        Assert.Same(entry.LowerPath, gold.UpperPath);
        Assert.True(entry.LowerPath!.IsConnectedRoomOpen(entry));
        Assert.True(gold.UpperPath.IsConnectedRoomOpen(gold));
    }

    [Fact]
    public void A_run_digs_moves_and_exits_into_the_inventory()
    {
        Load();
        Assert.True(rooms.GetMineRoom(1).IsVisited);
        Mine.Enter();
        var entry = rooms.GetMineRoom(0);
        // These are the costs of the two crossings below, both within the range of 2 to 6.
        host.Script(6, 2);

        entry.RightPath!.MoveFrom(entry);
        var silver = rooms.GetMineRoom(1);
        silver.DigForMinerals();
        silver.LeftPath!.MoveFrom(silver);

        Assert.Equal((0, 40 - 6 - 2), (Mine.CurrentRoomId, Mine.CurrentOxygen));
        Assert.True(Mine.IsStartingPoint());
        Assert.Equal([4, 0, 0, 0, 0, 0], Mine.MineralCart);
        Mine.Exit();
        Assert.Equal([4, 0, 0, 0, 0, 0], company.MineralInventory);
        // Exit ends the run: room and oxygen go to -1, the success is counted, and energy shows
        // the 30 taken from 100 on entering.
        Assert.Equal((-1, -1, 1, 70), (Mine.CurrentRoomId, Mine.CurrentOxygen, Mine.SuccessCount, Mine.Energy));
        Assert.Equal([new(0, false), new(1, false), new(2, false)], rooms.GetMineRoomStatusArray());
        Assert.Equal(TimeSpan.FromSeconds(600), company.Timer.GetRemainingTime(TimerKey.MineEntrance));
    }

    [Fact]
    public void Moving_up_uses_the_path_of_the_room_above_and_a_fixed_range_costs_exactly_its_value()
    {
        // Twenty successes give exactly 80 oxygen, just enough to open room 2. No roll is
        // scripted, as both ends of this path's range are 3.
        Load("""{"mine":{"successCount":20}}""");
        Mine.Enter();
        var entry = rooms.GetMineRoom(0);
        var gold = rooms.GetMineRoom(2);
        entry.LowerPath!.MoveFrom(entry);
        Assert.Equal((2, 77), (Mine.CurrentRoomId, Mine.CurrentOxygen));
        Assert.Equal((false, Mineral.Gold, 2), gold.UpperPath!.GetMineralInfoFromConnectedRoom(entry));

        gold.UpperPath.MoveFrom(gold);

        Assert.Equal((0, 74), (Mine.CurrentRoomId, Mine.CurrentOxygen));
    }

    [Fact]
    public void A_run_resumes_from_the_saved_record()
    {
        Load("""{"mine":{"currentRoomId":2,"currentOxygen":17,"mineralCart":[4,2,0,0,0,0],"successCount":20}}""");
        var reloaded = host.Reload(company);

        Assert.Equal(
            (2, 17, 20),
            (reloaded.Mine.CurrentRoomId, reloaded.Mine.CurrentOxygen, reloaded.Mine.SuccessCount)
        );
        Assert.Equal([4, 2, 0, 0, 0, 0], reloaded.Mine.MineralCart);
        // The exact text also fixes the order of members and shows that defaults such as the full
        // energy are written out.
        Assert.Contains(
            "\"mine\":{\"currentRoomId\":2,\"currentOxygen\":17,\"mineralCart\":[4,2,0,0,0,0],\"isRewarded\":false,\"successCount\":20,\"energy\":100}",
            reloaded.Write()
        );
    }

    [Fact]
    public void A_failed_run_resets_and_a_retry_starts_over_without_energy()
    {
        Load();
        Mine.Enter();
        Mine.RewardBonusOxygen();
        Assert.Equal(55, Mine.CurrentOxygen);
        Mine.Reset();

        Mine.Retry();

        // The bonus raised 40 to 55, but the retry starts again from 40 and clears the reward
        // flag. Energy stays at the 70 left by the first entry, and the daily ad count survives
        // the reset.
        Assert.Equal((0, 40, 70, false), (Mine.CurrentRoomId, Mine.CurrentOxygen, Mine.Energy, Mine.IsRewarded));
        Assert.Equal(1, company.DailyCount.GetValue(DailyCountKey.MineRewardedAd));
    }

    /// <summary>
    /// An hour adds 5 energy up to 100, or 6 up to 150 with the VIP package. A stored value above
    /// the cap is brought down to it, so 140 becomes 100 without the package.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 3, 55)]
    [InlineData(false, 98, 1, 100)]
    [InlineData(false, 140, 1, 100)]
    [InlineData(true, 40, 3, 58)]
    [InlineData(true, 140, 3, 150)]
    public void Energy_recharges_by_the_hour_up_to_its_cap(bool vip, int energy, int hours, int expected)
    {
        host.Items[ItemNames.VIPPackage] = vip ? 1 : 0;
        Load($$$"""{"mine":{"energy":{{{energy}}}}}""");

        Mine.RechargeEnergy(hours);

        Assert.Equal(expected, Mine.Energy);
    }

    /// <summary>
    /// In order: one pair of rooms joined twice, neighbours without a path between them, an unknown
    /// mineral, a neighbour that is not in the table, and a room id used twice.
    /// </summary>
    public static TheoryData<MinePathInfo[], MineRoomInfo[]> BadGraphs =>
        new()
        {
            { [new(0, 1, 1, 1), new(0, 1, 2, 2)], [] },
            { [], [new(0, 0, "None", 0, 1, -1), new(1, 0, "Gold", 1, -1, -1)] },
            { [], [new(0, 0, "Coal", 0, -1, -1)] },
            { [], [new(0, 0, "None", 0, 3, -1)] },
            { [], [new(0, 0, "None", 0, -1, -1), new(0, 0, "None", 0, -1, -1)] },
        };

    [Fact]
    public void A_saved_run_in_a_room_the_mine_lacks_fails()
    {
        company = host.Load("""{"mine":{"currentRoomId":9}}""");
        var manager = MineManager.CreateInstance([]);

        Assert.Throws<InvalidDataException>(() => manager.LoadMine([], [new(0, 0, "None", 0, -1, -1)]));
    }

    [Theory]
    [MemberData(nameof(BadGraphs))]
    public void A_graph_with_a_missing_doubled_or_unknown_part_fails(MinePathInfo[] paths, MineRoomInfo[] table)
    {
        company = host.Load();
        // Creation and loading share the lambda, so the test passes whichever of the two rejects
        // the graph.
        Assert.Throws<InvalidDataException>(() => MineManager.CreateInstance(paths).LoadMine([], table));
    }
}
