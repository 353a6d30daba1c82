using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// The lobby and the plaza rooms. The server knows who sends each message, so it stamps the sender into every
/// relay and refuses what that sender may not do.
/// </summary>
internal sealed class RoomHub(
    RoomRegistry rooms,
    IRoomRoster roster,
    RemoteCallRelay calls,
    HubSessions sessions,
    ISendLimits limits
) : Hub
{
    public const string LobbyGroup = "lobby";

    public override Task OnConnectedAsync() => sessions.OpenAsync(Context);

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        sessions.Close(Context);
        await LeaveRoom();
    }

    public async Task<RoomInfo[]> JoinLobby()
    {
        await Groups.AddToGroupAsync(Context.ConnectionId, LobbyGroup);
        return await rooms.ListAsync();
    }

    /// <summary>
    /// The joiner is in the room's group before the room takes its snapshot: whoever joins after that snapshot is
    /// announced to it, so two players joining at once each end up seeing the other. Every join is heard by the
    /// room and the lobby, so a join past the account's rate is refused and the player stays where it was.
    /// </summary>
    public async Task<JoinReply> JoinOrCreateRoom(string name)
    {
        if (!await limits.TryTakeAsync(HubAccount.CallerOf(Context.GetHttpContext()!).AccountId, SendLimit.RoomJoins))
            throw new HubException("Too many joins; wait a moment.");
        await LeaveRoom();
        var account = await sessions.CurrentAsync(Context) ?? throw new HubException("The login has ended.");
        var group = Room.GroupOf(name ?? "");
        await Groups.AddToGroupAsync(Context.ConnectionId, group);
        var (reply, replaced) = await rooms.JoinAsync(name ?? "", Context.ConnectionId, account);
        if (replaced is { } seat)
            await SeatGivenUpAsync(Clients, Groups, seat);
        if (reply.ReturnCode != JoinCodes.Joined)
        {
            await Groups.RemoveFromGroupAsync(Context.ConnectionId, group);
            return reply;
        }
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, LobbyGroup);
        // A newer join of the account may have taken the seat already; its leave is then on its way instead, and
        // an arrival that comes after a leave is one the game's client ignores.
        if (
            rooms.Find(Context.ConnectionId) is var (room, me)
            && room.With(me.Actor, m => m?.Snapshot()) is { } entered
        )
            await Clients.OthersInGroup(room.Group).SendAsync(RoomEvents.PlayerEntered, entered);
        await Clients.Group(LobbyGroup).SendAsync(RoomEvents.RoomList, await rooms.ListAsync());
        return reply;
    }

    public async Task LeaveRoom()
    {
        if (await rooms.LeaveAsync(Context.ConnectionId) is not var (room, me, isNews))
            return;
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, room.Group);
        if (!isNews)
            return;
        await Clients.Group(room.Group).SendAsync(RoomEvents.PlayerLeft, me.Actor);
        await Clients.Group(LobbyGroup).SendAsync(RoomEvents.RoomList, await rooms.ListAsync());
    }

    /// <summary>
    /// The room of a seat that a newer join of its account took hears it leave, once, and so does the older
    /// connection, told directly, which so learns it is out; it leaves the room's group, on whichever server it is.
    /// </summary>
    public static async Task SeatGivenUpAsync(IHubClients<IClientProxy> clients, IGroupManager groups, Seat seat)
    {
        var group = Room.GroupOf(seat.Room);
        await clients.GroupExcept(group, [seat.Connection]).SendAsync(RoomEvents.PlayerLeft, seat.Actor);
        await clients.Client(seat.Connection).SendAsync(RoomEvents.PlayerLeft, seat.Actor);
        await groups.RemoveFromGroupAsync(seat.Connection, group);
    }

    /// <summary>Writes the player's properties for everyone; a write past the account's rate is dropped.</summary>
    public async Task SetProperties(Dictionary<string, PropertyValue>? change)
    {
        if (
            rooms.Find(Context.ConnectionId) is not var (room, me)
            || !await limits.TryTakeAsync(me.Account.AccountId, SendLimit.RoomState)
        )
            return;
        var accepted = room.With(() =>
        {
            var accepted = PropertyRules.Accepted(me.Properties, change);
            foreach (var (key, value) in accepted)
                me.Properties[key] = value;
            return accepted;
        });
        if (accepted.Count == 0)
            return;
        await roster.SaveAsync(room, me);
        await Clients.OthersInGroup(room.Group).SendAsync(RoomEvents.PropertiesChanged, me.Actor, accepted);
    }

    /// <summary>
    /// Puts up the player's avatar, replacing the one they had; a bad name is refused, a bad place is (0, 0) and a
    /// place off the plaza is held to its edge. A change past the account's rate is dropped.
    /// </summary>
    public async Task SetAvatar(string name, AvatarPosition at)
    {
        if (rooms.Find(Context.ConnectionId) is not var (room, me))
            return;
        if (!Protocol.AvatarNames.IsValid(name))
            throw new HubException("Unknown avatar.");
        if (!await limits.TryTakeAsync(me.Account.AccountId, SendLimit.RoomState))
            return;
        var avatar = new AvatarState(name, PlazaBounds.Hold(at) ?? default);
        room.With(() => me.Avatar = avatar);
        await roster.SaveAsync(room, me);
        await Clients.OthersInGroup(room.Group).SendAsync(RoomEvents.AvatarChanged, me.Actor, avatar);
    }

    /// <summary>The latest position wins, held to the plaza; the relay sends it with the room's next batch.</summary>
    public void Move(AvatarPosition position)
    {
        if (PlazaBounds.Hold(position) is not { } held || rooms.Find(Context.ConnectionId) is not var (room, me))
            return;
        room.With(() =>
        {
            if (me.Avatar is null)
                return;
            me.Avatar = me.Avatar with { Position = held };
            me.Moved = true;
        });
    }

    public Task Call(CallRequest request)
    {
        if (request?.Method is null || rooms.Find(Context.ConnectionId) is not var (room, me))
            return Task.CompletedTask;
        return calls.RelayAsync(Clients, Context, room, me, request);
    }
}
