namespace Quorvale.Protocol;

/// <summary>
/// What one town can hold, taken building by building: one building to a land cell of the 9 x 9 grid, at most 64
/// stores of the 16 store types, and of the four landscape types at most 8 gardens, 4 statues, 4 fountains and one
/// clock tower. The server cuts a visited town to this and the game puts up no more, whatever a record says.
/// </summary>
public sealed class TownLots
{
    public const int GridSize = 9;
    public const int MaxStores = 64;
    public const int StoreTypes = 16;
    public const int ContentTypes = 8;

    /// <summary>By landscape type: garden, statue, fountain, clock tower.</summary>
    public static IReadOnlyList<int> MaxLandscapesByType { get; } = [8, 4, 4, 1];

    private readonly bool[] taken = new bool[GridSize * GridSize];
    private readonly int[] landscapes = new int[MaxLandscapesByType.Count];
    private int stores;

    /// <summary>True, and the cell taken, when the store fits; false leaves everything as it was.</summary>
    public bool TryPlaceStore(int x, int y, int type)
    {
        if (type is < 0 or >= StoreTypes || stores >= MaxStores || !TryTake(x, y))
            return false;
        stores++;
        return true;
    }

    /// <summary>True, and the cell taken, when the landscape fits; false leaves everything as it was.</summary>
    public bool TryPlaceLandscape(int x, int y, int type)
    {
        if (type < 0 || type >= landscapes.Length || landscapes[type] >= MaxLandscapesByType[type] || !TryTake(x, y))
            return false;
        landscapes[type]++;
        return true;
    }

    private bool TryTake(int x, int y)
    {
        if (x is < 1 or > GridSize || y is < 1 or > GridSize || taken[(y - 1) * GridSize + x - 1])
            return false;
        taken[(y - 1) * GridSize + x - 1] = true;
        return true;
    }
}
