using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;

namespace Quorvale.Game.Plaza.Social;

/// <summary>The plaza's managers of a login, made in the order their events need.</summary>
public static class SocialManagers
{
    /// <summary>
    /// The lobby, then the chat, whose events the friends and the public chat listen to. The chat speaks as the
    /// account's current name and connects again after a rename; its connection closes with the login.
    /// </summary>
    public static void CreateInstances(BackendClient backend, CancellationToken lifetime)
    {
        LobbyManager.CreateInstance();
        var client = new ChatClient(backend.Address, () => Task.FromResult(backend.Ticket));
        var chat = RealtimeChatManager.CreateInstance(client, () => AccountManager.Instance.DisplayName, lifetime);
        AccountManager.Instance.DisplayNameChanged.Subscribe(chat.Reconnect, lifetime);
        lifetime.Register(() => client.DisposeAsync().AsTask().Forget());
        FriendsManager.CreateInstance(lifetime);
        PublicChatManager.CreateInstance(lifetime);
    }
}
