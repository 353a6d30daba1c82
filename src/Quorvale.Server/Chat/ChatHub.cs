using Dapper;
using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Friends;
using Quorvale.Server.Realtime;
using Quorvale.Server.Storage;

namespace Quorvale.Server.Chat;

/// <summary>
/// The public channel, private messages between confirmed friends and friends' status. A user is their account's
/// display name, so a connection without one is refused. Every line is stamped with the name the sender's account
/// has now, and a private message goes to the account that has the target's name now.
/// </summary>
internal sealed class ChatHub(IChatPresence presence, HubSessions sessions, ISendLimits limits, Database database) : Hub
{
    private const string ConfirmedFriendSql =
        "SELECT a.id FROM friends f JOIN accounts a ON a.id = f.friend_id "
        + "WHERE f.account_id = @me AND a.display_name = @target AND f.tag = '"
        + FriendStore.Confirmed
        + "'";

    private ChatConnection State => (ChatConnection)Context.Items[nameof(ChatConnection)]!;

    public override async Task OnConnectedAsync()
    {
        var account = await sessions.OpenAsync(Context);
        // A connection that fails to open is never disconnected, so it leaves the list here.
        try
        {
            if (string.IsNullOrEmpty(account.DisplayName))
                throw new HubException("Choose a company name before chatting.");
            await presence.ConnectedAsync(account.AccountId, account.DisplayName);
            Context.Items[nameof(ChatConnection)] = new ChatConnection(account);
            await Groups.AddToGroupAsync(Context.ConnectionId, AccountGroup(account.AccountId));
        }
        catch
        {
            sessions.Close(Context);
            throw;
        }
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        sessions.Close(Context);
        if (
            Context.Items[nameof(ChatConnection)] is ChatConnection state
            && await presence.DisconnectedAsync(state.Account.AccountId, state.Name)
        )
            await ReportAsync(ChatEvents.Offline);
    }

    public Task Subscribe(string channel) =>
        channel == ChatEvents.PublicChannel
            ? Groups.AddToGroupAsync(Context.ConnectionId, ChannelGroup(channel))
            : throw new HubException("No such channel.");

    public Task Unsubscribe(string channel) => Groups.RemoveFromGroupAsync(Context.ConnectionId, ChannelGroup(channel));

    /// <summary>Sends a line to the channel, the sender included; false when over the rate or the size.</summary>
    public async Task<bool> Publish(string channel, string message)
    {
        if (channel != ChatEvents.PublicChannel || !IsMessage(message) || await SenderAsync() is not { } sender)
            return false;
        await Clients
            .Group(ChannelGroup(channel))
            .SendAsync(ChatEvents.Messages, new ChannelMessage(channel, sender.DisplayName!, message));
        return true;
    }

    /// <summary>Sends a message to a confirmed friend and back to the sender; false when refused.</summary>
    public async Task<bool> SendPrivate(string target, string message)
    {
        if (!IsName(target) || !IsMessage(message) || await SenderAsync() is not { } sender)
            return false;
        var me = sender.AccountId;
        var friend = await database.ReadAsync(c =>
            c.QuerySingleOrDefaultAsync<string?>(ConfirmedFriendSql, new { me, target })
        );
        if (friend is null)
            return false;
        var sent = new PrivateMessage(sender.DisplayName!, target, message);
        await Clients.Groups(AccountGroup(friend), AccountGroup(me)).SendAsync(ChatEvents.PrivateMessage, sent);
        return true;
    }

    public async Task SetStatus(int status)
    {
        var normal = status == ChatEvents.Offline ? ChatEvents.Offline : ChatEvents.Online;
        if (await presence.SetStatusAsync(State.Name, normal) is { } changed)
            await ReportAsync(changed);
    }

    /// <summary>
    /// Starts watching the names that are the caller's confirmed friends; each one's status comes back at once. A
    /// player's presence is theirs to share with friends, so any other name is passed over without a word. The watch
    /// is on the friend's account, so whoever takes a name the friend gave up is not watched with it.
    /// </summary>
    public async Task AddFriends(string[] names)
    {
        var asked = (names ?? []).Where(IsName).Distinct().Take(ChatEvents.MaxWatches).ToArray();
        if (asked.Length == 0)
            return;
        var me = State.Account.AccountId;
        var friends = (
            await database.ReadAsync(c =>
                c.QueryAsync<(string Name, string Id)>(
                    "SELECT a.display_name, a.id FROM friends f JOIN accounts a ON a.id = f.friend_id "
                        + $"WHERE f.account_id = @me AND f.tag = '{FriendStore.Confirmed}' "
                        + $"AND a.display_name {database.OneOf("@asked")}",
                    new { me, asked }
                )
            )
        ).ToDictionary(f => f.Name, f => f.Id, StringComparer.Ordinal);
        foreach (var name in asked.Where(friends.ContainsKey))
        {
            if (!State.Watches.ContainsKey(name) && State.Watches.Count >= ChatEvents.MaxWatches)
                break;
            State.Watches[name] = friends[name];
            await Groups.AddToGroupAsync(Context.ConnectionId, WatchGroup(friends[name], me));
            await Clients.Caller.SendAsync(
                ChatEvents.Status,
                new StatusReport(name, await presence.StatusOfAsync(name))
            );
        }
    }

    public async Task RemoveFriends(string[] names)
    {
        foreach (var name in names ?? [])
            if (name is not null && State.Watches.Remove(name, out var account))
                await Groups.RemoveFromGroupAsync(Context.ConnectionId, WatchGroup(account, State.Account.AccountId));
    }

    private async Task ReportAsync(int status) =>
        await Clients
            .Groups(await WatchersAsync(database, State.Account.AccountId))
            .SendAsync(ChatEvents.Status, new StatusReport(State.Name, status));

    /// <summary>The sender's account as it is now, when it may send one more line; null when it may not.</summary>
    private async Task<HubAccount?> SenderAsync() =>
        await limits.TryTakeAsync(State.Account.AccountId, SendLimit.Chat)
            ? await sessions.CurrentAsync(Context)
            : null;

    /// <summary>Only a valid company name can be anyone's, so nothing else goes to storage.</summary>
    private static bool IsName(string? name) =>
        name is not null && CompanyNames.Check(name) == CompanyNames.Verdict.Valid;

    private static bool IsMessage(string? message) => message is { Length: > 0 and <= ChatEvents.MaxMessageLength };

    private static string ChannelGroup(string channel) => "channel:" + channel;

    private static string AccountGroup(string accountId) => "account:" + accountId;

    /// <summary>
    /// The connections of one watcher that watch an account's status. A watch is kept per pair, so that a report
    /// goes only to those who are friends now: a friend who was removed keeps no watch on the other.
    /// </summary>
    private static string WatchGroup(string accountId, string watcherId) => $"watch:{accountId}:{watcherId}";

    /// <summary>The watch groups of the account's confirmed friends, where its status reports go.</summary>
    public static async Task<List<string>> WatchersAsync(Database database, string accountId) =>
        (
            await database.ReadAsync(c =>
                c.QueryAsync<string>(
                    $"SELECT friend_id FROM friends WHERE account_id = @accountId AND tag = '{FriendStore.Confirmed}'",
                    new { accountId }
                )
            )
        )
            .Select(friend => WatchGroup(accountId, friend))
            .ToList();
}
