using System.Collections.Concurrent;
using Microsoft.Extensions.Options;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.TitleData;

namespace Quorvale.Server.Realtime;

/// <summary>The rooms of this server and who is in which. Only the names of the title data "PlazaChannels" exist.</summary>
internal sealed class RoomRegistry(IOptionsMonitor<TitleSettings> settings, IRoomRoster roster)
{
    public const string ChannelsKey = "PlazaChannels";

    private readonly ConcurrentDictionary<string, Room> rooms = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, (Room Room, RoomMember Member)> byConnection = new();

    public IEnumerable<Room> Rooms => rooms.Values;

    public Room? Named(string name) => rooms.GetValueOrDefault(name);

    /// <summary>Every room of the title data with its count, an empty one as 0.</summary>
    public async Task<RoomInfo[]> ListAsync()
    {
        var names = Channels().Distinct().ToArray();
        var counts = await Task.WhenAll(names.Select(name => roster.CountAsync(name, Named(name))));
        return names.Zip(counts, (name, count) => new RoomInfo(name, count)).ToArray();
    }

    /// <summary>Joins the room in the account's one seat; <c>Replaced</c> is the seat the account gave up for it.</summary>
    public async Task<(JoinReply Reply, Seat? Replaced)> JoinAsync(
        string roomName,
        string connectionId,
        HubAccount account
    )
    {
        if (string.IsNullOrEmpty(account.DisplayName))
            return (new JoinReply(JoinCodes.NoDisplayName, "Choose a company name first.", roomName, 0, []), null);
        if (!Channels().Contains(roomName))
            return (new JoinReply(JoinCodes.NoSuchRoom, "No such room.", roomName, 0, []), null);
        var room = rooms.GetOrAdd(roomName, name => new Room(name));
        var (member, reply, replaced) = await roster.TryJoinAsync(room, connectionId, account);
        if (replaced is { } seat)
            Evict(seat);
        if (member is not null)
            byConnection[connectionId] = (room, member);
        return (reply, replaced);
    }

    public (Room Room, RoomMember Member)? Find(string connectionId) =>
        byConnection.TryGetValue(connectionId, out var found) ? found : null;

    /// <summary>
    /// Forgets this server's member in a seat that a newer join of its account has taken; false when the seat was
    /// held on another server, or its connection has left meanwhile.
    /// </summary>
    public bool Evict(Seat seat)
    {
        if (!byConnection.TryGetValue(seat.Connection, out var found) || found.Member.Actor != seat.Actor)
            return false;
        if (!byConnection.TryRemove(new(seat.Connection, found)))
            return false;
        found.Room.Leave(found.Member);
        return true;
    }

    /// <summary>The player's room and member, and whether the room must hear of the leave (see <see cref="IRoomRoster.LeftAsync"/>).</summary>
    public async Task<(Room Room, RoomMember Member, bool IsNews)?> LeaveAsync(string connectionId)
    {
        if (!byConnection.TryRemove(connectionId, out var found))
            return null;
        found.Room.Leave(found.Member);
        return (found.Room, found.Member, await roster.LeftAsync(found.Room, found.Member));
    }

    private string[] Channels() =>
        settings.CurrentValue.Data.TryGetValue(ChannelsKey, out var value) ? value.Split(',') : [];
}
