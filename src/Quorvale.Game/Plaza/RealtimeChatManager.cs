using Microsoft.Extensions.Logging;
using Quorvale.Engine.Events;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza;

/// <summary>
/// One chat connection for the whole login. Its loop reconnects whenever the connection is gone and the player has
/// a name; every connection joins the public channel, watches the friends and goes online again, because the
/// client remembers all three. The loop and the keep-alive run on real time, so the game's time scale cannot
/// starve them.
/// </summary>
public sealed class RealtimeChatManager
{
    public const int MaxChatFrequency = ChatEvents.MaxMessagesPerWindow;
    public const string PublicChannel = ChatEvents.PublicChannel;
    private const double ServiceSeconds = 0.2;
    private const double RetrySeconds = 2;

    private readonly ChatClient client;
    private readonly Func<string?> displayName;
    private readonly CancellationToken lifetime;
    private int chatFrequency;

    private RealtimeChatManager(ChatClient client, Func<string?> displayName, CancellationToken lifetime)
    {
        this.client = client;
        this.displayName = displayName;
        this.lifetime = lifetime;
        client.MessageReceived.Subscribe(OnMessageReceived, lifetime);
        client.PrivateMessageReceived.Subscribe(m => PrivateChatUpdated.Raise(m.Sender), lifetime);
        client.StatusUpdated.Subscribe(s => FriendStatusUpdated.Raise((s.Name, s.Status)), lifetime);
        client.Connected.Subscribe(() => Log.LogInformation("chat connected"), lifetime);
        client.Disconnected.Subscribe(e => Log.LogInformation("chat disconnected: {Cause}", e?.Message), lifetime);
        client.SubscribeAsync(PublicChannel).Forget();
        client.SetOnlineStatusAsync(ChatEvents.Online).Forget();
        Routine.Start(RepeatServiceChatClientAsync, lifetime);
    }

    public static RealtimeChatManager Instance { get; private set; } = null!;

    /// <summary>A public line: the sender's name, the message as sent ("avatar,level,text") and who wrote it.</summary>
    public Signal<(string Name, string Message, ChatSenderType Type)> PublicChatUpdated { get; } = new();

    /// <summary>A private message arrived, from a friend or from the player; the text is in its channel.</summary>
    public Signal<string> PrivateChatUpdated { get; } = new();

    /// <summary>A watched friend's status: 0 offline, 2 online.</summary>
    public Signal<(string Name, int Status)> FriendStatusUpdated { get; } = new();

    public bool IsConnected => client.IsReady;

    /// <summary>Makes the login's chat; <paramref name="displayName"/> reads the account's current name.</summary>
    public static RealtimeChatManager CreateInstance(
        ChatClient client,
        Func<string?> displayName,
        CancellationToken lifetime
    ) => Instance = new RealtimeChatManager(client, displayName, lifetime);

    private static ILogger Log => FrameLoop.Current.Log;

    /// <summary>
    /// Publishes unless 3 lines went out in the last 3 seconds or the chat is offline, so that a refused line stays
    /// in its field. Each line opens its own 3-second slot.
    /// </summary>
    public bool TryPublishMessage(string channelName, string message)
    {
        if (chatFrequency >= MaxChatFrequency || !client.IsReady)
            return false;
        client.PublishMessageAsync(channelName, message).Forget();
        chatFrequency++;
        Routine.Start(DelayAndResetChatFrequencyAsync, lifetime);
        return true;
    }

    public PrivateChatChannel? GetPrivateChatChannel(string friendName) => client.GetPrivateChannel(friendName);

    public void SendPrivateMessage(string friendName, string message) =>
        client.SendPrivateMessageAsync(friendName, message).Forget();

    public void AddFriends(IEnumerable<string> friendNames) => client.AddFriendsAsync(friendNames).Forget();

    public void RemoveFriends(IEnumerable<string> friendNames) => client.RemoveFriendsAsync(friendNames).Forget();

    /// <summary>After a rename the chat connects again, as the new name.</summary>
    public void Reconnect() => client.DisconnectAsync().Forget();

    public async Task RepeatServiceChatClientAsync(CancellationToken cancellationToken)
    {
        while (!cancellationToken.IsCancellationRequested)
        {
            var wait = ServiceSeconds;
            if (client.IsDisconnected && displayName() is { Length: > 0 } name)
                wait = await TryConnectAsync(name, cancellationToken) ? ServiceSeconds : RetrySeconds;
            await Wait.RealSeconds(wait, cancellationToken);
        }
    }

    private async Task<bool> TryConnectAsync(string name, CancellationToken cancellationToken)
    {
        try
        {
            await client.ConnectAsync(name, cancellationToken);
            return true;
        }
        catch (Exception e) when (e is not OperationCanceledException || !cancellationToken.IsCancellationRequested)
        {
            Log.LogInformation("chat connection failed: {Cause}", e.Message);
            await client.DisconnectAsync();
            return false;
        }
    }

    private async Task DelayAndResetChatFrequencyAsync(CancellationToken cancellationToken)
    {
        await Wait.Seconds(ChatEvents.RateWindowSeconds, cancellationToken);
        chatFrequency--;
    }

    private void OnMessageReceived(ChannelMessage message)
    {
        var type = message.Sender == displayName() ? ChatSenderType.Me : ChatSenderType.Other;
        PublicChatUpdated.Raise((message.Sender, message.Message, type));
    }
}
