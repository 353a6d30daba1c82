/*
 * Keeps a bounded history of public chat and passes on each line it accepts. Lines arrive through
 * RealtimeChatManager's PublicChatUpdated, are checked and queued by UpdatePublicChatData, and
 * then go out through PublicChatDataUpdated. CreateInstance reads RealtimeChatManager.Instance, so
 * that manager must be created first.
 */
using Quorvale.Engine.Events;

namespace Quorvale.Game.Plaza;

/// <summary>The last 50 public lines of the login, whether or not a chat screen is open; malformed lines are dropped.</summary>
public sealed class PublicChatManager
{
    public const int RequiredLevel = 10;
    public const int MaxChatDataCount = 50;

    private readonly Queue<(string Name, string Message, ChatSenderType Type)> publicChatData = new();

    private PublicChatManager(RealtimeChatManager chat, CancellationToken lifetime) =>
        chat.PublicChatUpdated.Subscribe(line => UpdatePublicChatData(line.Name, line.Message, line.Type), lifetime);

    public static PublicChatManager Instance { get; private set; } = null!;

    public IReadOnlyCollection<(string Name, string Message, ChatSenderType Type)> PublicChatQueue => publicChatData;

    public Signal<(string Name, string Message, ChatSenderType Type)> PublicChatDataUpdated { get; } = new();

    public static PublicChatManager CreateInstance(CancellationToken lifetime) =>
        Instance = new PublicChatManager(RealtimeChatManager.Instance, lifetime);

    public void UpdatePublicChatData(string name, string message, ChatSenderType type)
    {
        if (!PublicChatLine.TryParse(message, out _))
            return;
        // Makes room before adding: with 50 lines held, the oldest leaves and the count returns to
        // 50.
        if (publicChatData.Count >= MaxChatDataCount)
            publicChatData.Dequeue();
        publicChatData.Enqueue((name, message, type));
        // Raised after the enqueue, so a listener reading PublicChatQueue already finds the new
        // line.
        PublicChatDataUpdated.Raise((name, message, type));
    }
}
