using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Server.Realtime;

/// <summary>
/// The lobby and the plaza rooms. The server knows who sends each message, so it stamps the sender into every
/// relay and refuses what that sender may not do.
/// </summary>
internal sealed class RoomHub(RoomRegistry rooms, IRoomRoster roster, RemoteCallRelay calls, HubSessions sessions) : Hub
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
    /// announced to it, so two players joining at once each end up seeing the other.
    /// </summary>
    public async Task<JoinReply> JoinOrCreateRoom(string name)
    {
        await LeaveRoom();
        var account = await sessions.CurrentAsync(Context) ?? throw new HubException("The login has ended.");
        var group = Room.GroupOf(name ?? "");
        await Groups.AddToGroupAsync(Context.ConnectionId, group);
        var reply = await rooms.JoinAsync(name ?? "", Context.ConnectionId, account);
        if (reply.ReturnCode != JoinCodes.Joined)
        {
            await Groups.RemoveFromGroupAsync(Context.ConnectionId, group);
            return reply;
        }
        var (room, me) = rooms.Find(Context.ConnectionId)!.Value;
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, LobbyGroup);
        await Clients
            .OthersInGroup(room.Group)
            .SendAsync(RoomEvents.PlayerEntered, room.With(me.Actor, m => m!.Snapshot()));
        await Clients.Group(LobbyGroup).SendAsync(RoomEvents.RoomList, await rooms.ListAsync());
        return reply;
    }

    public async Task LeaveRoom()
    {
        if (await rooms.LeaveAsync(Context.ConnectionId) is not var (room, me))
            return;
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, room.Group);
        await Clients.Group(room.Group).SendAsync(RoomEvents.PlayerLeft, me.Actor);
        await Clients.Group(LobbyGroup).SendAsync(RoomEvents.RoomList, await rooms.ListAsync());
    }

    public async Task SetProperties(Dictionary<string, PropertyValue>? change)
    {
        if (rooms.Find(Context.ConnectionId) is not var (room, me))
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
    /// place off the plaza is held to its edge.
    /// </summary>
    public async Task SetAvatar(string name, AvatarPosition at)
    {
        if (rooms.Find(Context.ConnectionId) is not var (room, me))
            return;
        if (!Protocol.AvatarNames.IsValid(name))
            throw new HubException("Unknown avatar.");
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
        return calls.RelayAsync(Clients, room, me, request);
    }
}
