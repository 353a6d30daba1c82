using Quorvale.Server.Realtime;

namespace Quorvale.Server.Chat;

/// <summary>One chat connection: whose it is and whom it watches.</summary>
internal sealed class ChatConnection(HubAccount account)
{
    public HubAccount Account { get; } = account;

    /// <summary>The name the connection opened with; a connection whose account has another name now is ended.</summary>
    public string Name => Account.DisplayName!;

    /// <summary>The watched friends' names and accounts.</summary>
    public Dictionary<string, string> Watches { get; } = new(StringComparer.Ordinal);
}
