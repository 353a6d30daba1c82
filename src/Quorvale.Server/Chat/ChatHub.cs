using Dapper;
using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Friends;
using Quorvale.Server.Realtime;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Chat;

/// <summary>
/// The public channel, private messages between confirmed friends and friends' status. A user is their account's
/// display name, so a connection without one is refused, and the sender of every line is stamped here.
/// </summary>
internal sealed class ChatHub(IChatPresence presence, TimeProvider time, Database database) : Hub
{
    private const string ConfirmedFriendSql =
        "SELECT COUNT(*) FROM friends f JOIN accounts a ON a.id = f.friend_id "
        + "WHERE f.account_id = @me AND a.display_name = @target AND f.tag = '"
        + FriendStore.Confirmed
        + "'";

    private ChatConnection State => (ChatConnection)Context.Items[nameof(ChatConnection)]!;

    public override async Task OnConnectedAsync()
    {
        var account = HubAccount.Of(Context.GetHttpContext()!);
        if (string.IsNullOrEmpty(account.DisplayName))
            throw new HubException("Choose a company name before chatting.");
        Context.Items[nameof(ChatConnection)] = new ChatConnection(account);
        await presence.ConnectedAsync(account.DisplayName);
        await Groups.AddToGroupAsync(Context.ConnectionId, UserGroup(account.DisplayName));
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (
            Context.Items[nameof(ChatConnection)] is ChatConnection state
            && await presence.DisconnectedAsync(state.Name)
        )
            await ReportAsync(state.Name, ChatEvents.Offline);
    }

    public Task Subscribe(string channel) =>
        channel == ChatEvents.PublicChannel
            ? Groups.AddToGroupAsync(Context.ConnectionId, ChannelGroup(channel))
            : throw new HubException("No such channel.");

    public Task Unsubscribe(string channel) => Groups.RemoveFromGroupAsync(Context.ConnectionId, ChannelGroup(channel));

    /// <summary>Sends a line to the channel, the sender included; false when over the rate or the size.</summary>
    public async Task<bool> Publish(string channel, string message)
    {
        if (channel != ChatEvents.PublicChannel || !IsMessage(message) || !State.TryTake(time))
            return false;
        await Clients
            .Group(ChannelGroup(channel))
            .SendAsync(ChatEvents.Messages, new ChannelMessage(channel, State.Name, message));
        return true;
    }

    /// <summary>Sends a message to a confirmed friend and back to the sender; false when refused.</summary>
    public async Task<bool> SendPrivate(string target, string message)
    {
        if (string.IsNullOrEmpty(target) || !IsMessage(message) || !State.TryTake(time))
            return false;
        var me = State.Account.AccountId;
        var friends = await database.ReadAsync(c => c.ExecuteScalarAsync<long>(ConfirmedFriendSql, new { me, target }));
        if (friends == 0)
            return false;
        var sent = new PrivateMessage(State.Name, target, message);
        await Clients.Groups(UserGroup(target), UserGroup(State.Name)).SendAsync(ChatEvents.PrivateMessage, sent);
        return true;
    }

    public async Task SetStatus(int status)
    {
        var normal = status == ChatEvents.Offline ? ChatEvents.Offline : ChatEvents.Online;
        if (await presence.SetStatusAsync(State.Name, normal) is { } changed)
            await ReportAsync(State.Name, changed);
    }

    /// <summary>
    /// Starts watching the names that are the caller's confirmed friends; each one's status comes back at once. A
    /// player's presence is theirs to share with friends, so any other name is passed over without a word.
    /// </summary>
    public async Task AddFriends(string[] names)
    {
        var asked = (names ?? []).Where(n => !string.IsNullOrEmpty(n)).Distinct().Take(ChatEvents.MaxWatches).ToArray();
        if (asked.Length == 0)
            return;
        var me = State.Account.AccountId;
        var friends = (
            await database.ReadAsync(c =>
                c.QueryAsync<string>(
                    "SELECT a.display_name FROM friends f JOIN accounts a ON a.id = f.friend_id "
                        + $"WHERE f.account_id = @me AND f.tag = '{FriendStore.Confirmed}' "
                        + $"AND a.display_name {database.OneOf("@asked")}",
                    new { me, asked }
                )
            )
        ).ToHashSet(StringComparer.Ordinal);
        foreach (var name in asked.Where(friends.Contains))
        {
            if (!State.Watches.Contains(name) && State.Watches.Count >= ChatEvents.MaxWatches)
                break;
            State.Watches.Add(name);
            await Groups.AddToGroupAsync(Context.ConnectionId, WatchGroup(name));
            await Clients.Caller.SendAsync(
                ChatEvents.Status,
                new StatusReport(name, await presence.StatusOfAsync(name))
            );
        }
    }

    public async Task RemoveFriends(string[] names)
    {
        foreach (var name in names ?? [])
            if (name is not null && State.Watches.Remove(name))
                await Groups.RemoveFromGroupAsync(Context.ConnectionId, WatchGroup(name));
    }

    private Task ReportAsync(string name, int status) =>
        Clients.Group(WatchGroup(name)).SendAsync(ChatEvents.Status, new StatusReport(name, status));

    private static bool IsMessage(string? message) => message is { Length: > 0 and <= ChatEvents.MaxMessageLength };

    private static string ChannelGroup(string channel) => "channel:" + channel;

    private static string UserGroup(string name) => "user:" + name;

    public static string WatchGroup(string name) => "watch:" + name;
}
