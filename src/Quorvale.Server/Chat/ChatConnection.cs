using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;

namespace Quorvale.Server.Chat;

/// <summary>One chat connection: whose it is, whom it watches and how fast it has been sending.</summary>
internal sealed class ChatConnection(HubAccount account)
{
    private readonly SendWindow window = new(
        ChatEvents.MaxMessagesPerWindow,
        TimeSpan.FromSeconds(ChatEvents.RateWindowSeconds)
    );

    public HubAccount Account { get; } = account;
    public string Name => Account.DisplayName!;
    public HashSet<string> Watches { get; } = new(StringComparer.Ordinal);

    public bool TryTake(TimeProvider time)
    {
        lock (window)
            return window.TryTake(time);
    }
}
