using Quorvale.Engine.Events;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza;

/// <summary>
/// The lobby's latest word on each plaza room. Records are added or replaced, never removed one by one: what the
/// last update said about a name stays until <see cref="Reset"/>.
/// </summary>
public sealed class LobbyManager
{
    public const int MaxRoomPlayerCount = JoinCodes.MaxPlayers;

    private readonly Dictionary<string, RoomInfo> roomInfoByName = new(StringComparer.Ordinal);

    public static LobbyManager Instance { get; private set; } = null!;

    public IReadOnlyDictionary<string, RoomInfo> RoomInfoDict => roomInfoByName;

    public Signal LobbyRoomListChanged { get; } = new();

    public static LobbyManager CreateInstance() => Instance = new LobbyManager();

    public void UpdateRoomInfo(IEnumerable<RoomInfo> rooms)
    {
        foreach (var room in rooms)
            roomInfoByName[room.Name] = room;
        LobbyRoomListChanged.Raise();
    }

    public void Reset() => roomInfoByName.Clear();

    /// <summary>The rooms of the title data "PlazaChannels", in order, empty entries and blanks kept.</summary>
    public static string[] ParseChannels(string titleData) => titleData.Split(',');

    /// <summary>"{0} / {1}" with the room's player count, "0 / {0}" for a room no update has named yet.</summary>
    public string PlayerCountText(string roomName) =>
        roomInfoByName.TryGetValue(roomName, out var room)
            ? $"{room.PlayerCount} / {MaxRoomPlayerCount}"
            : $"0 / {MaxRoomPlayerCount}";
}
