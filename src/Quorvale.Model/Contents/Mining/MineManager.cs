/*
 * Builds the mine's rooms from table rows and answers lookups of rooms and of the oxygen range of
 * a path. CreateInstance comes first and reads the paths; LoadMine then adds the rooms, restores
 * their visited flags and links them. GetMineRoomStatusArray turns the flags back into the form
 * that LoadMine takes. Duplicate or unknown data raises InvalidDataException, so a bad table or
 * save stops the loading.
 */
namespace Quorvale.Model.Contents.Mining;

/// <summary>The mine's room graph, built from its two data tables; it owns the rooms' visited flags.</summary>
public sealed class MineManager
{
    /// <summary>
    /// Taken once at construction, so the company must exist before the manager, and a new company
    /// needs a new manager.
    /// </summary>
    private readonly Mine mine = Company.Instance.Mine;
    /// <summary>
    /// The key is ordered: (1, 2) and (2, 1) are different entries, and a lookup must name the
    /// rooms in the table's order.
    /// </summary>
    private readonly Dictionary<(int, int), (int Min, int Max)> oxygenConsumtionRangesByMinePath = [];
    /// <summary>
    /// Keeps insertion order, which gives Rooms and the saved status array the order of the table.
    /// </summary>
    private readonly OrderedDictionary<int, MineRoom> mineRoomsById = [];

    /// <summary>Reads the path table; the rooms belong to the current company's mine.</summary>
    public MineManager()
        : this(ContentTables.Read<MinePathInfo>(ContentTables.MinePathInfo)) { }

    internal MineManager(IEnumerable<MinePathInfo> paths)
    {
        foreach (var path in paths)
        {
            if (
                !oxygenConsumtionRangesByMinePath.TryAdd(
                    (path.room1Id, path.room2Id),
                    (path.minOxygenConsumtion, path.maxOxygenConsumtion)
                )
            )
            {
                throw new InvalidDataException($"The mine path {path.room1Id}-{path.room2Id} is listed twice.");
            }
        }
    }

    public static MineManager? Instance { get; private set; }

    /// <summary>The rooms in data-file order.</summary>
    public IEnumerable<MineRoom> Rooms => mineRoomsById.Values;

    /// <summary>
    /// Replaces any earlier manager. The new one has no rooms until LoadMine runs; if the path
    /// table is bad, the constructor throws and the earlier Instance stays.
    /// </summary>
    public static MineManager CreateInstance() => Instance = new MineManager();

    internal static MineManager CreateInstance(IEnumerable<MinePathInfo> paths) => Instance = new MineManager(paths);

    /// <summary>Builds the rooms and their links with the saved visited flags (none for a new player).</summary>
    public void LoadMine(MineRoomStatus[] mineRoomStatusArray) =>
        LoadMine(mineRoomStatusArray, ContentTables.Read<MineRoomInfo>(ContentTables.MineRoomInfo));

    /// <summary>
    /// Call it once per manager: the rooms are not cleared first, so loading the same table again
    /// fails on the first room as a duplicate.
    /// </summary>
    internal void LoadMine(MineRoomStatus[] mineRoomStatusArray, IEnumerable<MineRoomInfo> roomTable)
    {
        // Collected by id first, so the saved order need not match the table. A saved id that the
        // table lacks is ignored.
        var visited = new Dictionary<int, bool>();
        foreach (var status in mineRoomStatusArray)
        {
            if (!visited.TryAdd(status.id, status.isVisited))
            {
                throw new InvalidDataException($"The saved mine room {status.id} is listed twice.");
            }
        }
        foreach (var info in roomTable)
        {
            var mineral =
                Enum.TryParse<Mineral>(info.mineral, false, out var parsed) && Enum.IsDefined(parsed)
                    ? parsed
                    : throw new InvalidDataException(
                        $"The mine room {info.id} holds no mineral named \"{info.mineral}\"."
                    );
            // A room without a saved status starts unvisited.
            var room = new MineRoom(info, mineral, visited.GetValueOrDefault(info.id), mine);
            if (!mineRoomsById.TryAdd(info.id, room))
            {
                throw new InvalidDataException($"The mine room {info.id} is listed twice.");
            }
        }
        // A second pass, because linking looks to this manager for other rooms, and a room may
        // lead to one that comes later in the table.
        foreach (var room in mineRoomsById.Values)
        {
            room.ConnectNextRooms(this);
        }
        // Checked once the rooms are known: a saved run must stand in an existing room, while -1
        // means no run.
        if (mine.CurrentRoomId != -1 && !mineRoomsById.ContainsKey(mine.CurrentRoomId))
        {
            throw new InvalidDataException(
                $"The saved member \"currentRoomId\" names no mine room: {mine.CurrentRoomId}."
            );
        }
    }

    public MineRoom GetMineRoom(int id) =>
        mineRoomsById.TryGetValue(id, out var room)
            ? room
            : throw new InvalidDataException($"The mine has no room {id}.");

    public (int Min, int Max) GetOxygenConsumtionRange(int room1Id, int room2Id) =>
        oxygenConsumtionRangesByMinePath.TryGetValue((room1Id, room2Id), out var range)
            ? range
            : throw new InvalidDataException($"The mine path {room1Id}-{room2Id} has no oxygen range.");

    public MineRoomStatus[] GetMineRoomStatusArray() =>
        [.. mineRoomsById.Values.Select(room => new MineRoomStatus(room.Id, room.IsVisited))];

    /// <summary>
    /// Clears the visited flags alone; the rooms and their links stay for the next run. Mine.Reset
    /// calls this at the end of each run.
    /// </summary>
    public void InitializeMine()
    {
        foreach (var room in mineRoomsById.Values)
        {
            room.ResetVisited();
        }
    }
}
