/*
 * Fills a reusable row with a friend entry and acts on its buttons. SetFriend starts each binding:
 * it ends the previous one's subscriptions, sets the texts and shows the button group for the tag.
 * A confirmed row then follows FriendsManager through UpdateStatus and UpdateChatNotice. Accepting
 * and removing go to FriendsManager, which reloads its lists; the row does not change itself. Chat
 * goes to the callback given to SetFriend, and a tour loads its own scene.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Touring;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// One row of the friends screen, bound again to whichever entry scrolls into it: every binding sets every part of
/// the row and replaces its buttons' actions and its listening.
/// </summary>
public sealed class FriendListElement
{
    private readonly Picture avatarImage;
    private readonly Label lastLoginTimeLabel;
    private readonly Label nameLabel;
    private readonly Label levelLabel;
    private readonly Node networkStatusImage;
    private readonly Node confirmedButtons;
    private readonly Node requesterButtons;
    private readonly Node requesteeButtons;
    private readonly ButtonCustomControl deleteButton;
    private readonly ButtonCustomControl chatButton;
    private readonly Node chatNotice;
    private readonly ButtonCustomControl tourButton;
    private readonly ButtonCustomControl acceptButton;
    private readonly ButtonCustomControl rejectButton;
    private readonly ButtonCustomControl cancelButton;
    /// <summary>
    /// Ends the listening of the current binding; null until the first SetFriend. It is linked to
    /// the row's lifetime, so either a new binding or the end of the row cancels it.
    /// </summary>
    private CancellationTokenSource? binding;
    private Action<string> openChat = _ => { };

    /// <summary>
    /// Looks the parts up once, for all later bindings. Named throws with the row's path, so a
    /// renamed layout node shows up here and not at a later binding.
    /// </summary>
    public FriendListElement(Node row)
    {
        Row = row;
        Node Named(string name) =>
            row.FindDescendant(name) ?? throw new NodeNotFoundException($"No '{name}' in the row '{row.Path}'.");
        avatarImage = Named("avatar-image").Get<Picture>();
        lastLoginTimeLabel = Named("last-login-time-label").Get<Label>();
        nameLabel = Named("name-label").Get<Label>();
        levelLabel = Named("level-label").Get<Label>();
        networkStatusImage = Named("network-status-image");
        confirmedButtons = Named("confirmed-tag-button-container");
        requesterButtons = Named("requester-tag-button-container");
        requesteeButtons = Named("requestee-tag-button-container");
        deleteButton = ButtonCustomControl.Of(Named("delete-button"));
        chatButton = ButtonCustomControl.Of(Named("chat-button"));
        chatNotice = chatButton.Node.FindDescendant("notice-image")!;
        tourButton = ButtonCustomControl.Of(Named("tour-button"));
        acceptButton = ButtonCustomControl.Of(Named("accept-button"));
        rejectButton = ButtonCustomControl.Of(Named("reject-button"));
        cancelButton = ButtonCustomControl.Of(Named("cancel-button"));
    }

    public Node Row { get; }

    public FriendEntry? Entry { get; private set; }

    /// <summary>
    /// The key FriendsManager uses for chat status and unread marks. The name label prefers the
    /// profile's display name, so the text on screen must not be used for these lookups.
    /// </summary>
    private string FriendName => Entry?.TitleDisplayName ?? "";

    private static FriendsManager Friends => FriendsManager.Instance;

    public void SetFriend(FriendEntry entry, FriendTag friendTag, Action<string> action)
    {
        Entry = entry;
        openChat = action;
        // Must come before the new subscriptions; otherwise a reused row would keep a handler for
        // each earlier binding.
        binding?.Cancel();
        binding = CancellationTokenSource.CreateLinkedTokenSource(Row.Lifetime);
        var lifetime = binding.Token;
        avatarImage.Sprite = AvatarSprites.Of(entry.Profile?.AvatarUrl);
        nameLabel.Text = entry.Profile?.DisplayName ?? entry.TitleDisplayName ?? "";
        levelLabel.Text = Tour.LevelText(FriendLists.LevelOf(entry));
        // All groups are hidden first, so the switch only has to show what its tag needs and
        // nothing remains from the last entry.
        foreach (var hidden in new[] { confirmedButtons, requesterButtons, requesteeButtons })
            hidden.SetActive(false);
        lastLoginTimeLabel.Node.SetActive(false);
        networkStatusImage.SetActive(false);
        Friends.UnreadChatSendersUpdated.Subscribe(UpdateChatNotice, lifetime);
        switch (friendTag)
        {
            case FriendTag.Requestee:
                requesteeButtons.SetActive(true);
                Rebind(cancelButton, OnCancelButtonClicked);
                break;
            case FriendTag.Requester:
                requesterButtons.SetActive(true);
                Rebind(acceptButton, OnAcceptButtonClicked);
                Rebind(rejectButton, OnRejectButtonClicked);
                break;
            case FriendTag.Confirmed:
                lastLoginTimeLabel.Node.SetActive(true);
                networkStatusImage.SetActive(true);
                confirmedButtons.SetActive(true);
                Rebind(deleteButton, OnDeleteButtonClicked);
                Rebind(chatButton, OnChatButtonClicked);
                // The entry is captured, so the tour that opens is for the friend tapped even if
                // the row is bound again during the wait.
                Rebind(tourButton, () => OnTourButtonClicked(entry));
                Friends.FriendStatusUpdated.Subscribe(UpdateStatus, lifetime);
                // Applies the status already known, since the signal tells only of later changes.
                // It can hide the chat notice, so the unread check comes after it and has the last
                // word.
                UpdateStatus(FriendName);
                chatNotice.SetActive(Friends.UnreadChatSenders.Contains(FriendName));
                break;
        }
    }

    public void UpdateStatus(string friendName)
    {
        // The signal is raised for any friend, so each row picks out its own. The null check
        // matters because an unbound row's name is "", which an empty name would match.
        if (friendName != FriendName || Entry is null)
            return;
        // A name with no recorded status yields 0, which is offline.
        var online = Friends.ConnectionStatusByFriendId.GetValueOrDefault(friendName) != ChatEvents.Offline;
        networkStatusImage.Classes.Toggle("offline", !online);
        chatButton.Get<Button>().Interactable = online;
        if (online)
        {
            lastLoginTimeLabel.Text = TextReader.GetText(TextCodes.Online);
            return;
        }
        // A gap of 50 hours shows as 2 days and one of 5.5 hours as 5 hours. A negative gap, from
        // a login time ahead of the game's clock, shows as 0 hours.
        lastLoginTimeLabel.Text = LastSeenText(GameManager.Instance!.GetTime() - (Entry.Profile?.LastLogin ?? default));
        chatNotice.SetActive(false);
    }

    /// <summary>Whole days when at least one, else the hours part (0 to 23).</summary>
    public static string LastSeenText(TimeSpan since) =>
        since.Days >= 1
            ? string.Format(CultureInfo.CurrentCulture, TextReader.GetText(TextCodes.DaysAgo), since.Days)
            : string.Format(
                CultureInfo.CurrentCulture,
                TextReader.GetText(TextCodes.HoursAgo),
                Math.Max(0, since.Hours)
            );

    public void UpdateChatNotice() => chatNotice.SetActive(Friends.UnreadChatSenders.Contains(FriendName));

    /// <summary>
    /// Clears the old actions first; without that, one tap would also run those added for earlier
    /// bindings.
    /// </summary>
    private static void Rebind(ButtonCustomControl button, Action action)
    {
        button.Reset();
        button.AddClickAction(action);
    }

    private void OnDeleteButtonClicked() =>
        _ = new YesOrNoMessage(TextReader.GetText(TextCodes.AskDeleteFriendMessage), DeleteFriend, null);

    /// <summary>
    /// Shared by delete, reject and cancel, as the backend call is the same for all three; only
    /// delete asks first.
    /// </summary>
    private void DeleteFriend()
    {
        if (Entry is { } entry)
            Routine.Start(() => Friends.RemoveFriendAsync(entry.FriendPlayerId, entry.TitleDisplayName));
    }

    private void OnChatButtonClicked()
    {
        // Hides only the picture at once; the unread mark itself is removed by
        // FriendsManager.ReadChat.
        chatNotice.SetActive(false);
        openChat(FriendName);
    }

    /// <summary>A friend without a statistic tours with no level shown, as the row shows none.</summary>
    private static void OnTourButtonClicked(FriendEntry entry) =>
        Routine.Start(async () =>
        {
            // Tour.Instance is used only after this succeeds, and it is given the friend's name,
            // avatar and level before the scene loads.
            if (!await Tour.TryCreateInstance(entry.FriendPlayerId))
            {
                _ = new ConfirmMessage(TextReader.GetText(TextCodes.TourNotAllowedMessage));
                return;
            }
            Tour.Instance!.Initiate(
                entry.Profile?.DisplayName ?? entry.TitleDisplayName ?? "",
                entry.Profile?.AvatarUrl,
                FriendLists.LevelOf(entry)
            );
            FrameLoop.Current.Scenes.Load(SceneNames.Tour);
        });

    private void OnAcceptButtonClicked()
    {
        if (Entry is { } entry)
            Routine.Start(() => Friends.AcceptFriendAsync(entry.FriendPlayerId));
    }

    private void OnRejectButtonClicked() => DeleteFriend();

    private void OnCancelButtonClicked() => DeleteFriend();
}
