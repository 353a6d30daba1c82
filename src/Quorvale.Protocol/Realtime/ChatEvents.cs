namespace Quorvale.Protocol.Realtime;

/// <summary>The names of the chat hub's calls in both directions, its one public channel and its limits.</summary>
public static class ChatEvents
{
    public const string PublicChannel = "publicChannel";

    // Server to client.
    public const string Messages = "Messages";
    public const string PrivateMessage = "PrivateMessage";
    public const string Status = "Status";

    // Client to server.
    public const string Subscribe = "Subscribe";
    public const string Unsubscribe = "Unsubscribe";
    public const string Publish = "Publish";
    public const string SendPrivate = "SendPrivate";
    public const string SetStatus = "SetStatus";
    public const string AddFriends = "AddFriends";
    public const string RemoveFriends = "RemoveFriends";

    public const int Offline = 0;
    public const int Online = 2;

    /// <summary>Longest message, in UTF-16 units.</summary>
    public const int MaxMessageLength = 500;

    /// <summary>Messages a sender may send in any window of <see cref="RateWindowSeconds"/>.</summary>
    public const int MaxMessagesPerWindow = 3;
    public const int RateWindowSeconds = 3;

    /// <summary>Names one connection may watch.</summary>
    public const int MaxWatches = 200;
}

/// <summary>A line of a channel; the sender is the account's display name, stamped by the server.</summary>
public sealed record ChannelMessage(string Channel, string Sender, string Message);

/// <summary>A private message; both sides receive it, the sender too.</summary>
public sealed record PrivateMessage(string Sender, string Target, string Message);

/// <summary>A watched name's status: <see cref="ChatEvents.Offline"/> or <see cref="ChatEvents.Online"/>.</summary>
public sealed record StatusReport(string Name, int Status);
