using Dapper;
using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Friends;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Realtime;

/// <summary>
/// Relays the plaza's remote calls with their true sender, and only those the sender may make: an accept once and
/// to the player who asked last, a reject between the two of a greeting, a chat line within the rate and length,
/// a friend call while that request waits.
/// </summary>
internal sealed class RemoteCallRelay(TimeProvider time, Database database)
{
    private const string WaitingRequestSql =
        "SELECT COUNT(*) FROM friends WHERE account_id = @me AND friend_id = @other AND tag = '"
        + FriendStore.Requestee
        + "'";

    public async Task RelayAsync(IHubCallerClients clients, Room room, RoomMember me, CallRequest request)
    {
        var call = new RemoteCall(request.Method, me.Actor, request.Flag, request.Text, request.Time);
        switch (request.Method)
        {
            case RemoteCallNames.RequestInteraction:
                await SendToAsync(clients, room.With(request.Target, other => Ask(me, other)), call);
                break;
            case RemoteCallNames.AcceptInteraction:
                await SendToAsync(clients, room.With(request.Target, other => Accept(me, other)), call);
                break;
            case RemoteCallNames.RejectInteraction:
                await SendToAsync(clients, room.With(request.Target, other => Reject(me, other)), call);
                break;
            case RemoteCallNames.SetInteractionNoticeActivation:
                await clients.Group(room.Group).SendAsync(RoomEvents.Called, call with { Text = null });
                break;
            case RemoteCallNames.SendChat:
                if (IsChatLine(request.Text) && room.With(() => me.ChatWindow.TryTake(time)))
                    await clients.Group(room.Group).SendAsync(RoomEvents.Called, call);
                break;
            case RemoteCallNames.RequestFriend:
                var target = room.With(request.Target, other => other == me ? null : other);
                if (target is not null && await IsRequestWaitingAsync(me, target))
                    await SendToAsync(clients, target, call with { Text = null });
                break;
        }
    }

    private static bool IsChatLine(string? text) => text is { Length: > 0 and <= RemoteCallNames.MaxChatLength };

    private static RoomMember? Ask(RoomMember me, RoomMember? other)
    {
        if (other is null || other == me)
            return null;
        other.AskedBy = me.Actor;
        me.Asking = other.Actor;
        return other;
    }

    private static RoomMember? Accept(RoomMember me, RoomMember? other)
    {
        if (other is null || me.AskedBy != other.Actor || other.Asking != me.Actor)
            return null;
        me.AskedBy = null;
        other.Asking = null;
        return other;
    }

    private static RoomMember? Reject(RoomMember me, RoomMember? other)
    {
        if (other is null)
            return null;
        var asked = me.AskedBy == other.Actor && other.Asking == me.Actor;
        var asking = me.Asking == other.Actor && other.AskedBy == me.Actor;
        if (!asked && !asking)
            return null;
        if (asked)
            (me.AskedBy, other.Asking) = (null, null);
        if (asking)
            (me.Asking, other.AskedBy) = (null, null);
        return other;
    }

    private Task<bool> IsRequestWaitingAsync(RoomMember me, RoomMember other) =>
        database.ReadAsync(async c =>
            await c.ExecuteScalarAsync<long>(
                WaitingRequestSql,
                new { me = me.Account.AccountId, other = other.Account.AccountId }
            ) > 0
        );

    private static Task SendToAsync(IHubCallerClients clients, RoomMember? to, RemoteCall call) =>
        to is null ? Task.CompletedTask : clients.Client(to.ConnectionId).SendAsync(RoomEvents.Called, call);
}
