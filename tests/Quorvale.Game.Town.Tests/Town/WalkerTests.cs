/*
 * Tests the ducks that wander along the town's roads, from the grid rules up to walkers in a
 * running loop. WalkerGrid is checked by itself first: the directions it offers and the world
 * position of its points. The long walk then runs real RandomWalk nodes in a bare FrameLoop, with
 * OnRoad and Reverse as independent checks of position and turning. The last test uses a full
 * TownStage to count the ducks that stores send out.
 */
using System.Numerics;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Tests.Ui;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class WalkerTests
{
    /// <summary>
    /// At x = 9 going on along X_plus would leave the grid and X_minus is the way back, which
    /// leaves the two Y directions. At (9, 9) Y_plus drops out too. In the middle, at (4, 4), only
    /// the way back is missing.
    /// </summary>
    [Theory]
    [InlineData(WalkingDirection.X_plus, 9, 4, new[] { WalkingDirection.Y_minus, WalkingDirection.Y_plus })]
    [InlineData(WalkingDirection.X_plus, 9, 9, new[] { WalkingDirection.Y_minus })]
    [InlineData(
        WalkingDirection.Y_plus,
        4,
        4,
        new[] { WalkingDirection.X_minus, WalkingDirection.X_plus, WalkingDirection.Y_plus }
    )]
    [InlineData(WalkingDirection.X_minus, 0, 0, new[] { WalkingDirection.Y_plus })]
    public void A_walker_never_turns_back_nor_leaves_the_grid(
        WalkingDirection current,
        int x,
        int y,
        WalkingDirection[] offered
    )
    {
        // Three places are enough, because one of the four directions is always the way back. Only
        // the first count entries are filled, so the comparison takes just that slice.
        var available = new WalkingDirection[3];
        var count = WalkerGrid.AvailableDirections(current, x, y, available);
        Assert.Equal(offered, available[..count]);
    }

    [Fact]
    public void Road_crossings_are_the_corners_of_the_land_cells()
    {
        // Point (x, y) is the corner shared by left corner of cell (9 - x, y + 1).
        for (var x = 0; x <= WalkerGrid.MaxPoint; x++)
        for (var y = 0; y <= WalkerGrid.MaxPoint; y++)
        {
            // Cell positions are relative to the land group, so its position is added, and half a
            // cell width to the left leads from the cell's position to its left corner. Point (0,
            // 0) is thus checked against cell (9, 1).
            var cornerOfCell =
                TownWorld.LandGroupPosition
                + TownGrid.CellPosition(9 - x, y + 1)
                - new Vector3(TownGrid.HalfCellWidth, 0, 0);
            var point = WalkerGrid.PointPosition(x, y);
            Assert.Equal(cornerOfCell.X, point.X, 3);
            Assert.Equal(cornerOfCell.Y, point.Y, 3);
        }
    }

    [Fact]
    public void Walkers_go_from_crossing_to_crossing_along_the_roads_without_turning_back()
    {
        using var host = new HeadlessHost(100, 100);
        using var loop = new FrameLoop(host);
        loop.Scenes.Builder = name => new Node(name);
        loop.Scenes.Load("Walk");
        loop.Frames(host);
        var walkers = Enumerable
            .Range(0, 4)
            .Select(i =>
            {
                var node = loop.Scenes.Active!.Instantiate(
                    i % 2 == 0 ? TownObjects.WhiteDuckCustomer : TownObjects.YellowDuckCustomer
                );
                var walk = node.Get<RandomWalk>();
                // The fixed seeds 7 to 10 are set before the next frames run, so the walks can be
                // repeated and differ from one another.
                walk.Seed = i + 7;
                return walk;
            })
            .ToList();
        loop.Frames(host, 2);
        // Holds each walker's last crossing and the direction it had there; an entry is replaced
        // when the walker's grid point changes.
        var previous = walkers.Select(w => (w.CurrentX, w.CurrentY, w.CurrentDirection)).ToList();
        var steps = 0;
        // About twelve steps each: a step takes some 1,090 frames and a pause at most 180.
        for (var frame = 0; frame < 15_000; frame++)
        {
            loop.Frames(host);
            for (var i = 0; i < walkers.Count; i++)
            {
                var w = walkers[i];
                Assert.InRange(w.CurrentX, 0, WalkerGrid.MaxPoint);
                Assert.InRange(w.CurrentY, 0, WalkerGrid.MaxPoint);
                Assert.True(OnRoad(w.Node.WorldPosition), $"walker {i} off the roads at {w.Node.WorldPosition}");
                var (x, y, direction) = previous[i];
                // Between crossings the grid point stays the same, so the checks on steps are
                // skipped; range and road were already checked for this frame.
                if ((w.CurrentX, w.CurrentY) == (x, y))
                    continue;
                steps++;
                // One step changes one coordinate by one. A diagonal move would give 2 here.
                Assert.Equal(1, Math.Abs(w.CurrentX - x) + Math.Abs(w.CurrentY - y));
                Assert.NotEqual(Reverse(direction), w.CurrentDirection);
                previous[i] = (w.CurrentX, w.CurrentY, w.CurrentDirection);
            }
        }
        // Four walkers at about twelve steps make some 48. The lower bound matters most: walkers
        // that stood still would pass the checks in the loop.
        Assert.InRange(steps, 30, 70);
        Assert.Equal(0, loop.ErrorCount);
    }

    [Fact]
    public void Every_store_standing_in_the_town_sends_out_two_ducks()
    {
        using var stage = new TownStage(c =>
        {
            // Store.Build works on the current company, so the callback does not need its
            // argument.
            Model.Stores.Store.Build(Model.Stores.StoreType.BookStore, 1, 1);
            Model.Stores.Store.Build(Model.Stores.StoreType.CakeShop, 2, 2);
            Model.Stores.Store.Build(Model.Stores.StoreType.ToyStore, 3, 3);
        });
        var ducks = stage.Find("Random Walk (Group)").Children;
        Assert.Equal(6, ducks.Count);
        Assert.Equal(3, ducks.Count(d => d.Name == "White Duck Customer"));
    }

    /// <summary>A road runs along each cell edge: from a crossing the walker's way is one of the two diagonals.</summary>
    private static bool OnRoad(Vector3 world)
    {
        var local = new Vector2(world.X, world.Y) - WalkerGrid.Origin;
        // In grid steps along X_plus and Y_plus.
        var alongX = (local.X / 0.875f - local.Y / 0.4375f) / 2;
        // Undoes the slanted projection, in which a step along X_plus is (0.875, -0.4375) and one
        // along Y_plus (0.875, 0.4375). The point (0.875, 0.4375) gives alongX = (1 - 1) / 2 = 0
        // and alongY = (1 + 1) / 2 = 1.
        var alongY = (local.X / 0.875f + local.Y / 0.4375f) / 2;
        static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 0.01f;
        // One whole coordinate means the point lies on a grid line: (2, 3.4) is on a road, (2.5,
        // 3.4) is inside a cell, and two whole ones are a crossing.
        return Whole(alongX) || Whole(alongY);
    }

    private static WalkingDirection Reverse(WalkingDirection d) =>
        d switch
        {
            WalkingDirection.X_minus => WalkingDirection.X_plus,
            WalkingDirection.X_plus => WalkingDirection.X_minus,
            WalkingDirection.Y_minus => WalkingDirection.Y_plus,
            _ => WalkingDirection.Y_minus,
        };
}
