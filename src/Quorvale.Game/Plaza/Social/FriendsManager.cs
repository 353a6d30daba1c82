using Quorvale.Engine.Events;
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The player's view of their friends: the backend list split by tag, each confirmed friend's chat status and the
/// friends whose private messages are unread. A reload swaps in whole new lists only when it succeeds, and a reply
/// older than the one already shown is dropped, so a failure or two quick changes never leave a list half made.
/// </summary>
public sealed class FriendsManager
{
    private readonly RealtimeChatManager chat;
    private readonly CancellationToken lifetime;
    private readonly Dictionary<string, int> connectionStatusByFriendId = new(StringComparer.Ordinal);
    private readonly HashSet<string> unreadChatSenders = new(StringComparer.Ordinal);
    private IReadOnlyList<FriendEntry> requesterTagFriends = [];
    private IReadOnlyList<FriendEntry> requesteeTagFriends = [];
    private IReadOnlyList<FriendEntry> confirmedTagFriends = [];
    private PlayerFriendController? myPlayerFriendController;
    private int reloadsStarted;
    private int reloadShown;

    private FriendsManager(RealtimeChatManager chat, CancellationToken lifetime)
    {
        this.chat = chat;
        this.lifetime = lifetime;
        // Listening comes before the first read, so a message that arrives while the list loads still counts.
        chat.PrivateChatUpdated.Subscribe(UpdateChatList, lifetime);
        chat.FriendStatusUpdated.Subscribe(s => UpdateStatus(s.Name, s.Status), lifetime);
        Routine.Start(InitiateAsync, lifetime);
    }

    public static FriendsManager Instance { get; private set; } = null!;

    public IReadOnlyList<FriendEntry> RequesterTagFriends => requesterTagFriends;
    public IReadOnlyList<FriendEntry> RequesteeTagFriends => requesteeTagFriends;
    public IReadOnlyList<FriendEntry> ConfirmedTagFriends => confirmedTagFriends;

    /// <summary>A confirmed friend's chat status by display name: 0 offline, anything else online.</summary>
    public IReadOnlyDictionary<string, int> ConnectionStatusByFriendId => connectionStatusByFriendId;

    public IReadOnlyList<string> UnreadChatSenders => [.. unreadChatSenders];

    public Signal FriendsListUpdated { get; } = new();
    public Signal<string> FriendStatusUpdated { get; } = new();
    public Signal UnreadChatSendersUpdated { get; } = new();

    /// <summary>Made after the chat manager, whose events it listens to.</summary>
    public static FriendsManager CreateInstance(CancellationToken lifetime) =>
        Instance = new FriendsManager(RealtimeChatManager.Instance, lifetime);

    /// <summary>The list of a tab of the friends screen.</summary>
    public IReadOnlyList<FriendEntry> ListOf(FriendTag tag) =>
        tag switch
        {
            FriendTag.Confirmed => confirmedTagFriends,
            FriendTag.Requester => requesterTagFriends,
            FriendTag.Requestee => requesteeTagFriends,
            _ => [],
        };

    private async Task InitiateAsync(CancellationToken cancellationToken) => await UpdateFriendsListAsync();

    /// <summary>Reloads the lists; a failing read leaves the lists shown as they were and raises nothing.</summary>
    public async Task UpdateFriendsListAsync()
    {
        var reload = ++reloadsStarted;
        var entries = await BackendManager.Instance.GetFriendsListAsync();
        if (reload < reloadShown || lifetime.IsCancellationRequested)
            return;
        reloadShown = reload;
        var lists = FriendLists.Split(entries);
        requesterTagFriends = lists.Requesters;
        requesteeTagFriends = lists.Requestees;
        confirmedTagFriends = lists.Confirmed;
        WatchConfirmedFriends();
        FriendsListUpdated.Raise();
    }

    public void SetMyPlayerController(PlayerFriendController? controller) => myPlayerFriendController = controller;

    /// <summary>Forgets the component when it is the one registered, so a later avatar's is never dropped.</summary>
    public void ForgetMyPlayerController(PlayerFriendController controller)
    {
        if (myPlayerFriendController == controller)
            myPlayerFriendController = null;
    }

    public void UpdateStatus(string friendName, int status)
    {
        connectionStatusByFriendId[friendName] = status;
        if (status == ChatEvents.Offline)
            unreadChatSenders.Remove(friendName);
        FriendStatusUpdated.Raise(friendName);
    }

    public bool IsContainedInFriendsList(string friendId) =>
        new[] { requesterTagFriends, requesteeTagFriends, confirmedTagFriends }.Any(list =>
            list.Any(f => f.FriendPlayerId == friendId)
        );

    /// <summary>Asks on the backend, tells the other player's game to reload (when in a room), then reloads.</summary>
    public async Task RequestFriendAsync(string opponentBackendId, RealtimePlayer opponentPlayer)
    {
        await RunFunctionAsync(FunctionNames.RequestFriend, opponentBackendId);
        myPlayerFriendController?.RequestFriend(opponentPlayer);
        await UpdateFriendsListAsync();
    }

    public async Task AcceptFriendAsync(string opponentBackendId)
    {
        await RunFunctionAsync(FunctionNames.AcceptFriend, opponentBackendId);
        await UpdateFriendsListAsync();
    }

    /// <summary>Rejects, cancels or ends a friendship alike.</summary>
    public async Task RemoveFriendAsync(string opponentBackendId, string? friendName)
    {
        await RunFunctionAsync(FunctionNames.RemoveFriend, opponentBackendId);
        if (friendName is not null)
            unreadChatSenders.Remove(friendName);
        await UpdateFriendsListAsync();
    }

    public bool HasFriendRequest() => requesterTagFriends.Count > 0;

    public bool HasUnreadChat() => unreadChatSenders.Count > 0;

    public void ReadChat(string friendName)
    {
        unreadChatSenders.Remove(friendName);
        UnreadChatSendersUpdated.Raise();
    }

    /// <summary>Every private message passes here; only another's marks their chat unread.</summary>
    public void UpdateChatList(string senderName)
    {
        if (senderName == AccountManager.Instance.DisplayName)
            return;
        unreadChatSenders.Add(senderName);
        UnreadChatSendersUpdated.Raise();
    }

    private static Task RunFunctionAsync(string function, string opponentBackendId) =>
        BackendManager.Instance.ExecuteFunctionAsync(function, new FriendParameter(opponentBackendId));

    /// <summary>
    /// New confirmed friends are watched, starting offline until the chat reports them; names that are no longer
    /// friends stop being watched and lose their unread mark.
    /// </summary>
    private void WatchConfirmedFriends()
    {
        var names = confirmedTagFriends.Select(f => f.TitleDisplayName).OfType<string>().ToHashSet();
        foreach (var name in names.Where(n => !connectionStatusByFriendId.ContainsKey(n)))
        {
            connectionStatusByFriendId[name] = ChatEvents.Offline;
            chat.AddFriends([name]);
        }
        foreach (var name in connectionStatusByFriendId.Keys.Where(n => !names.Contains(n)).ToList())
        {
            connectionStatusByFriendId.Remove(name);
            unreadChatSenders.Remove(name);
            chat.RemoveFriends([name]);
        }
    }
}
