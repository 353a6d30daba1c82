using System.Numerics;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The 10 x 10 points where the town's roads cross: the corners of the land cells. Walkers go from point to
/// neighbouring point and never turn back.
/// </summary>
public static class WalkerGrid
{
    public const int MaxPoint = 9;
    public const int UnitTile = 7;

    /// <summary>Point (0, 0), the left corner of cell (9, 1), with the land group at (0, 5.88).</summary>
    public static readonly Vector2 Origin = new(-7.875f, 5.88f);

    public static Vector2 Vector(WalkingDirection direction) =>
        direction switch
        {
            WalkingDirection.X_minus => new(-0.125f, 0.0625f),
            WalkingDirection.X_plus => new(0.125f, -0.0625f),
            WalkingDirection.Y_minus => new(-0.125f, -0.0625f),
            _ => new(0.125f, 0.0625f),
        };

    public static Vector2 PointPosition(int x, int y) =>
        Origin + UnitTile * x * Vector(WalkingDirection.X_plus) + UnitTile * y * Vector(WalkingDirection.Y_plus);

    /// <summary>The three directions that do not reverse each one, in the order a walker draws from.</summary>
    private static readonly WalkingDirection[][] Onward =
    [
        [WalkingDirection.X_minus, WalkingDirection.Y_minus, WalkingDirection.Y_plus],
        [WalkingDirection.X_plus, WalkingDirection.Y_minus, WalkingDirection.Y_plus],
        [WalkingDirection.X_minus, WalkingDirection.X_plus, WalkingDirection.Y_minus],
        [WalkingDirection.X_minus, WalkingDirection.X_plus, WalkingDirection.Y_plus],
    ];

    /// <summary>
    /// The directions that do not reverse the current one, without those that leave the grid, written into
    /// <paramref name="into"/> (room for three); returns how many there are.
    /// </summary>
    public static int AvailableDirections(WalkingDirection current, int x, int y, Span<WalkingDirection> into)
    {
        var count = 0;
        foreach (var direction in Onward[(int)current])
            if (InGrid(Step(direction, x, y)))
                into[count++] = direction;
        return count;
    }

    /// <summary>The grid point one step away.</summary>
    public static (int X, int Y) Step(WalkingDirection direction, int x, int y) =>
        direction switch
        {
            WalkingDirection.X_minus => (x - 1, y),
            WalkingDirection.X_plus => (x + 1, y),
            WalkingDirection.Y_minus => (x, y - 1),
            _ => (x, y + 1),
        };

    /// <summary>Walking away from the viewer (up the screen): the back picture.</summary>
    public static bool GoesAway(WalkingDirection direction) =>
        direction is WalkingDirection.X_minus or WalkingDirection.Y_plus;

    /// <summary>The pictures face left: these directions mirror them.</summary>
    public static bool IsFlipped(WalkingDirection direction) =>
        direction is WalkingDirection.X_plus or WalkingDirection.Y_plus;

    /// <summary>
    /// A walker draws over the building of the cell behind its road crossing and under those in front of it.
    /// </summary>
    public static int SortingOrderAt(Vector2 world)
    {
        var local = world - new Vector2(0, Origin.Y);
        var sum = local.Y / TownGrid.HalfCellHeight;
        var difference = local.X / TownGrid.HalfCellWidth;
        var behindX = (int)MathF.Round(5 + (sum - difference) / 2 + 0.5f);
        var behindY = (int)MathF.Round(5 + (sum + difference) / 2 + 0.5f);
        return Math.Max(
            1,
            TownGrid.SortingOrder(Math.Min(behindX, TownGrid.Size + 1), Math.Min(behindY, TownGrid.Size + 1))
        );
    }

    private static bool InGrid((int X, int Y) p) => p.X is >= 0 and <= MaxPoint && p.Y is >= 0 and <= MaxPoint;
}
