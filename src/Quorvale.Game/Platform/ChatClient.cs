using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Engine.Events;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Platform;

/// <summary>
/// The game's side of the chat hub. It remembers the channels, the watched names and the status it was asked for,
/// and sets them again on every connection, so a reconnect restores all three. Events arrive on the thread that
/// made the client.
/// </summary>
public sealed class ChatClient : IAsyncDisposable
{
    private readonly HubConnection connection;
    private readonly Action<Action> onGameThread;
    private readonly HashSet<string> channels = new(StringComparer.Ordinal);
    private readonly HashSet<string> watches = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PrivateChatChannel> privateChannels = new(StringComparer.Ordinal);
    private int status = ChatEvents.Offline;
    private bool disposed;

    public ChatClient(Uri server, Func<Task<string?>> token)
    {
        onGameThread = HubConnections.Marshal(SynchronizationContext.Current);
        connection = HubConnections.Build(server, HubRoutes.Chat, token);
        connection.On<ChannelMessage>(ChatEvents.Messages, m => onGameThread(() => OnMessage(m)));
        connection.On<PrivateMessage>(ChatEvents.PrivateMessage, m => onGameThread(() => TakePrivateMessage(m)));
        connection.On<StatusReport>(ChatEvents.Status, s => onGameThread(() => StatusUpdated.Raise(s)));
        connection.Closed += error =>
        {
            onGameThread(() =>
            {
                IsReady = false;
                Disconnected.Raise(error);
            });
            return Task.CompletedTask;
        };
    }

    public bool IsDisconnected => connection.State == HubConnectionState.Disconnected;

    /// <summary>Connected, with the channels, watches and status set again.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The user this client speaks as, the account's display name; each connection sets it.</summary>
    public string? UserId { get; set; }

    public Signal Connected { get; } = new();
    public Signal<Exception?> Disconnected { get; } = new();
    public Signal<ChannelMessage> MessageReceived { get; } = new();
    public Signal<PrivateMessage> PrivateMessageReceived { get; } = new();
    public Signal<StatusReport> StatusUpdated { get; } = new();

    /// <summary>
    /// Connects as <paramref name="userId"/>, which must be the account's display name (the server stamps that name
    /// on everything sent), and sets the remembered channels, watches and status again.
    /// </summary>
    public async Task ConnectAsync(string userId, CancellationToken cancellationToken = default)
    {
        if (connection.State != HubConnectionState.Disconnected)
            return;
        UserId = userId;
        await connection.StartAsync(cancellationToken);
        foreach (var channel in channels.ToArray())
            await connection.Call(ChatEvents.Subscribe, [channel], cancellationToken);
        if (watches.Count > 0)
            await connection.Call(ChatEvents.AddFriends, [watches.ToArray()], cancellationToken);
        await connection.Call(ChatEvents.SetStatus, [status], cancellationToken);
        onGameThread(() =>
        {
            IsReady = connection.State == HubConnectionState.Connected;
            Connected.Raise();
        });
    }

    /// <summary>Closes the connection; a client already disposed with its login has nothing left to close.</summary>
    public Task DisconnectAsync() => disposed ? Task.CompletedTask : connection.StopAsync();

    public Task SubscribeAsync(string channel) =>
        channels.Add(channel) ? WhenConnected(ChatEvents.Subscribe, channel) : Task.CompletedTask;

    public Task UnsubscribeAsync(string channel) =>
        channels.Remove(channel) ? WhenConnected(ChatEvents.Unsubscribe, channel) : Task.CompletedTask;

    /// <summary>Sends a line to a channel; false when the server refused it (rate, size) or the client is offline.</summary>
    public async Task<bool> PublishMessageAsync(string channel, string message) =>
        IsReady && await connection.Call<bool>(ChatEvents.Publish, [channel, message]);

    public async Task<bool> SendPrivateMessageAsync(string target, string message) =>
        IsReady && await connection.Call<bool>(ChatEvents.SendPrivate, [target, message]);

    public Task AddFriendsAsync(IEnumerable<string> names)
    {
        var added = names.Where(watches.Add).ToArray();
        return added.Length > 0 ? WhenConnected(ChatEvents.AddFriends, added) : Task.CompletedTask;
    }

    public Task RemoveFriendsAsync(IEnumerable<string> names)
    {
        var removed = names.Where(watches.Remove).ToArray();
        return removed.Length > 0 ? WhenConnected(ChatEvents.RemoveFriends, removed) : Task.CompletedTask;
    }

    /// <summary>The player's own status, <see cref="ChatEvents.Online"/> or <see cref="ChatEvents.Offline"/>.</summary>
    public Task SetOnlineStatusAsync(int newStatus)
    {
        status = newStatus;
        return WhenConnected(ChatEvents.SetStatus, newStatus);
    }

    public PrivateChatChannel? GetPrivateChannel(string userName) => privateChannels.GetValueOrDefault(userName);

    public ValueTask DisposeAsync()
    {
        disposed = true;
        return connection.DisposeAsync();
    }

    /// <summary>Sends now when connected; otherwise the next connection sets the remembered state anyway.</summary>
    private Task WhenConnected(string method, object argument) =>
        connection.State == HubConnectionState.Connected ? connection.Call(method, [argument]) : Task.CompletedTask;

    private void OnMessage(ChannelMessage message)
    {
        if (message is { Sender: not null, Message: not null } && channels.Contains(message.Channel))
            MessageReceived.Raise(message);
    }

    /// <summary>A private message the hub delivered: it joins the channel with the other side, then is announced.</summary>
    public void TakePrivateMessage(PrivateMessage message)
    {
        if (message is not { Sender: not null, Target: not null, Message: not null })
            return;
        var other = message.Sender == UserId ? message.Target : message.Sender;
        if (!privateChannels.TryGetValue(other, out var channel))
            privateChannels[other] = channel = new PrivateChatChannel(other);
        channel.Add(message.Sender, message.Message);
        PrivateMessageReceived.Raise(message);
    }
}
