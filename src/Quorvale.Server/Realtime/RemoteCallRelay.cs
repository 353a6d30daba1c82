using Dapper;
using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Friends;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Realtime;

/// <summary>
/// Relays the plaza's remote calls with their true sender, and only those the sender may make: an accept once and
/// to the player who asked last, a reject between the two of a greeting, a chat line within the rate and length,
/// a friend call while that request waits. The rates are the account's, whatever connections it has. Every call
/// within the rate re-reads the sender's account, so a connection whose account changed without this server
/// hearing of it (a missed news message) is ended before it speaks under a name it gave up.
/// </summary>
internal sealed class RemoteCallRelay(ISendLimits limits, Database database, IRoomRoster roster, HubSessions sessions)
{
    private const string WaitingRequestSql =
        "SELECT COUNT(*) FROM friends WHERE account_id = @me AND friend_id = @other AND tag = '"
        + FriendStore.Requestee
        + "'";

    public async Task RelayAsync(
        IHubCallerClients clients,
        HubCallerContext context,
        Room room,
        RoomMember me,
        CallRequest request
    )
    {
        var call = new RemoteCall(request.Method, me.Actor, request.Flag, request.Text, request.Time);
        var isChat = request.Method == RemoteCallNames.SendChat;
        if (isChat && !IsChatLine(request.Text))
            return;
        if (!await limits.TryTakeAsync(me.Account.AccountId, isChat ? SendLimit.RoomChat : SendLimit.RoomCalls))
            return;
        if (await sessions.CurrentAsync(context) is null)
            return;
        switch (request.Method)
        {
            case RemoteCallNames.RequestInteraction:
                await SendToAsync(clients, await roster.GreetAsync(room, me, request.Target, Greeting.Ask), call);
                break;
            case RemoteCallNames.AcceptInteraction:
                await SendToAsync(clients, await roster.GreetAsync(room, me, request.Target, Greeting.Accept), call);
                break;
            case RemoteCallNames.RejectInteraction:
                await SendToAsync(clients, await roster.GreetAsync(room, me, request.Target, Greeting.Reject), call);
                break;
            case RemoteCallNames.SetInteractionNoticeActivation:
                await clients.Group(room.Group).SendAsync(RoomEvents.Called, call with { Text = null });
                break;
            case RemoteCallNames.SendChat:
                await clients.Group(room.Group).SendAsync(RoomEvents.Called, call);
                break;
            case RemoteCallNames.RequestFriend:
                var target = request.Target == me.Actor ? null : await roster.PeerAsync(room, request.Target);
                if (target is not null && await IsRequestWaitingAsync(me.Account.AccountId, target.AccountId))
                    await SendToAsync(clients, target, call with { Text = null });
                break;
        }
    }

    private static bool IsChatLine(string? text) => text is { Length: > 0 and <= RemoteCallNames.MaxChatLength };

    private Task<bool> IsRequestWaitingAsync(string me, string other) =>
        database.ReadAsync(async c => await c.ExecuteScalarAsync<long>(WaitingRequestSql, new { me, other }) > 0);

    private static Task SendToAsync(IHubCallerClients clients, Peer? to, RemoteCall call) =>
        to is null ? Task.CompletedTask : clients.Client(to.ConnectionId).SendAsync(RoomEvents.Called, call);
}
