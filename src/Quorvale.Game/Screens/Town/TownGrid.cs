using System.Numerics;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The 9 x 9 diamond of land cells. Cell (1, 1) is the front corner, (9, 9) the back, (9, 1) the left and (1, 9)
/// the right. The land group holds the cells back to front, so a cell's child index is also its place in the
/// drawing order.
/// </summary>
public static class TownGrid
{
    public const int Size = 9;

    /// <summary>World units from a cell's centre to the next along a row: half a diamond's width.</summary>
    public const float HalfCellWidth = 0.875f;

    public const float HalfCellHeight = 0.4375f;

    public static int ChildIndex(int x, int y) => 90 - 9 * x - y;

    /// <summary>Higher draws in front, so cell (1, 1) is drawn over all others.</summary>
    public static int SortingOrder(int x, int y) => ChildIndex(x, y) + 1;

    public static string CellName(int x, int y) => $"Land {x}-{y}";

    /// <summary>The cell of a name like "Land 3-7": x stands at character 5, y at character 7.</summary>
    public static (int X, int Y) ParseCellName(string name) => (name[5] - '0', name[7] - '0');

    /// <summary>A cell's position inside the land group, measured from the centre cell (5, 5).</summary>
    public static Vector3 CellPosition(int x, int y)
    {
        var (u, v) = (x - 5, y - 5);
        return new Vector3(HalfCellWidth * (v - u), HalfCellHeight * (u + v), 0);
    }

    /// <summary>Every cell in child order.</summary>
    public static IEnumerable<(int X, int Y)> CellsInChildOrder()
    {
        for (var x = Size; x >= 1; x--)
        for (var y = Size; y >= 1; y--)
            yield return (x, y);
    }
}
