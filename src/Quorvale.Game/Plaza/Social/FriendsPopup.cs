/*
 * Shows FriendsManager's three lists under tabs and lays a private chat over them. The constructor
 * binds the controls, fills the rows from the lists already held, opens the popup and then starts
 * a reload; FriendsListUpdated redraws the rows. Each row gets OpenChatContainer as its callback,
 * which sets selectedFriendName, the state the chat methods share. Text leaves through
 * OnChatSubmitted and comes back as rows when UpdateChatContainer reads the channel.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The friends: confirmed friends, requests received and requests sent under three tabs, and a private chat with
/// an online friend that opens over the list. Rows show the lists as the last successful reload left them.
/// </summary>
public sealed class FriendsPopup : GeneralPopup
{
    /// <summary>
    /// Limits the typed text; the sender's name and " : " are added afterwards, so a sent message
    /// can be longer than 54.
    /// </summary>
    public const int MaxChatLength = 54;
    private const string ChatOpened = "chat-opened";
    /// <summary>
    /// In the order of the tabs and of the FriendTag values SelectedTab casts to: entry 1 marks the
    /// tab that lists (FriendTag)1.
    /// </summary>
    private static readonly string[] TabIcons = ["friends-icon", "request-received-icon", "request-sent-icon"];

    private readonly RadioGroup friendRadioButtonGroup;
    private readonly Label friendsCountLabel;
    private readonly ListView friendListView;
    private readonly Node chatContainer;
    private readonly Label chatNameLabel;
    private readonly ScrollView chatScrollView;
    private readonly TextField textField;
    private readonly List<Node> tabNotices = [];
    private readonly List<FriendChatElement> chatRows = [];
    private CancellationTokenSource? chatListening;
    private IReadOnlyList<FriendEntry> shown = [];

    public FriendsPopup()
    {
        var lifetime = templateContainer.Lifetime;
        friendRadioButtonGroup = Find<RadioGroup>("friend-radio-button-group");
        friendsCountLabel = Find<Label>("friends-count-label");
        friendListView = Find<ListView>("friend-list-view");
        chatContainer = Find("chat-container");
        chatNameLabel = chatContainer.FindDescendant("name-label")!.Get<Label>();
        chatScrollView = chatContainer.FindDescendant("chat-scroll-view")!.Get<ScrollView>();
        textField = chatContainer.FindDescendant("text-field")!.Get<TextField>();
        var layouts = LayoutLibrary.Current!;
        for (var i = 0; i < TabIcons.Length; i++)
        {
            var tab = friendRadioButtonGroup.Toggles[i].Node;
            var icon = tab.AddChild(layouts.Build("FriendRadioButtonIcon"));
            icon.GetChild(0).Classes.Add(TabIcons[i]);
            var notice = tab.AddChild(layouts.Build("FriendNoticeElement"));
            tabNotices.Add(notice.FindDescendant("notice-image")!);
        }
        friendRadioButtonGroup.SetIndexWithoutNotify(0);
        friendRadioButtonGroup.IndexChanged.Subscribe(_ => RefreshFriendsList(), lifetime);
        Clicks.On(Find("back-button"), CloseChatContainer, lifetime);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance!.CloseUI(), lifetime);
        FriendsManager.Instance.FriendsListUpdated.Subscribe(RefreshFriendsList, lifetime);
        FriendsManager.Instance.UnreadChatSendersUpdated.Subscribe(UpdateRadioButtonNoticeState, lifetime);
        Find<Label>("Title").Text = TextReader.GetText(TextCodes.Friends);
        textField.MaxLength = MaxChatLength;
        textField.Submitted.Subscribe(OnChatSubmitted, lifetime);
        RefreshFriendsList();
        GeneralPopupUIManager.Instance!.OpenUI(this, true);
        Routine.Start(FriendsManager.Instance.UpdateFriendsListAsync);
    }

    /// <summary>The friend whose chat is open; empty when none is.</summary>
    public string selectedFriendName { get; private set; } = "";

    /// <summary>
    /// Null for an index outside 0 to 2, such as -1, which RefreshFriendsList turns into an empty
    /// list.
    /// </summary>
    public FriendTag? SelectedTab =>
        friendRadioButtonGroup.SelectedIndex is var i and >= 0 and <= 2 ? (FriendTag)i : null;

    public void RefreshFriendsList()
    {
        var tab = SelectedTab;
        shown = tab is { } t ? FriendsManager.Instance.ListOf(t) : [];
        // The row binder captures this local, so it indexes the list the count came from even
        // after a later refresh replaces the field. Its tab!.Value holds because a null tab gives
        // an empty list and so no row to bind.
        var list = shown;
        friendListView.Show(
            list.Count,
            MakeRow,
            (row, index) => ((FriendListElement)row.UserData!).SetFriend(list[index], tab!.Value, OpenChatContainer)
        );
        UpdateRadioButtonNoticeState();
        friendsCountLabel.Text = FriendsManager.Instance.ConfirmedTagFriends.Count.ToString(
            CultureInfo.InvariantCulture
        );
    }

    public void UpdateRadioButtonNoticeState()
    {
        tabNotices[0].SetActive(FriendsManager.Instance.HasUnreadChat());
        tabNotices[1].SetActive(FriendsManager.Instance.HasFriendRequest());
    }

    public void OpenChatContainer(string friendName)
    {
        selectedFriendName = friendName;
        chatNameLabel.Text = friendName;
        textField.SetTextWithoutNotify("");
        FriendsManager.Instance.ReadChat(friendName);
        // Ends the former chat's subscription; without this, switching friends would leave two,
        // each calling UpdateChatContainer. The new source is linked to the popup's lifetime and
        // so ends with it too.
        chatListening?.Cancel();
        chatListening = CancellationTokenSource.CreateLinkedTokenSource(templateContainer.Lifetime);
        RealtimeChatManager.Instance.PrivateChatUpdated.Subscribe(_ => UpdateChatContainer(), chatListening.Token);
        // The rows must go before UpdateChatContainer runs: five left from the former friend would
        // make it start at message 5 and skip the new friend's first five.
        foreach (var row in chatRows)
            row.Row.Destroy();
        chatRows.Clear();
        chatContainer.Classes.Add(ChatOpened);
        UpdateChatContainer();
    }

    public void CloseChatContainer()
    {
        // Needs the name, so it runs before the name is emptied.
        FriendsManager.Instance.ReadChat(selectedFriendName);
        selectedFriendName = "";
        chatContainer.Classes.Remove(ChatOpened);
        chatListening?.Cancel();
        UpdateRadioButtonNoticeState();
    }

    protected internal override void Close()
    {
        // The popup can close with a chat still open, which is then read here as in
        // CloseChatContainer.
        if (selectedFriendName.Length > 0)
            FriendsManager.Instance.ReadChat(selectedFriendName);
        chatListening?.Cancel();
        base.Close();
    }

    /// <summary>Enter sends; an empty field sends nothing. Private messages have no rate of their own here.</summary>
    private void OnChatSubmitted(string text)
    {
        if (!chatContainer.Classes.Contains(ChatOpened) || text.Length == 0)
            return;
        // For a player named Mira, "hi" goes out as "Mira : hi". No row is added here; it appears
        // once the channel holds the message and UpdateChatContainer runs.
        RealtimeChatManager.Instance.SendPrivateMessage(
            selectedFriendName,
            AccountManager.Instance.DisplayName + " : " + text
        );
        textField.SetTextWithoutNotify("");
    }

    /// <summary>Appends the channel's messages not shown yet and follows them to the end.</summary>
    public void UpdateChatContainer()
    {
        if (selectedFriendName.Length == 0)
            return;
        if (RealtimeChatManager.Instance.GetPrivateChatChannel(selectedFriendName) is not { } channel)
            return;
        var layouts = LayoutLibrary.Current!;
        // Starts at the first message without a row: three rows and five messages add messages 3
        // and 4. This relies on messages being appended in order, with Senders matching Messages
        // by index.
        for (var i = chatRows.Count; i < channel.Messages.Count; i++)
        {
            var row = new FriendChatElement(chatScrollView.Content.AddChild(layouts.Build(nameof(FriendChatElement))));
            row.SetText(channel.Senders[i], channel.Messages[i]);
            chatRows.Add(row);
        }
        // The jump to the end waits two frames so that the added rows can be laid out first.
        // Opening another chat or closing this one cancels the token, and with it a jump still
        // waiting.
        Routine.Start(
            async lifetime =>
            {
                await Wait.Frames(2, lifetime);
                chatScrollView.VerticalPosition = 1;
            },
            chatListening?.Token ?? templateContainer.Lifetime
        );
    }

    /// <summary>
    /// Keeps the wrapper in UserData, where the binder in RefreshFriendsList casts it back.
    /// </summary>
    private static Node MakeRow()
    {
        var row = LayoutLibrary.Current!.Build(nameof(FriendListElement));
        row.UserData = new FriendListElement(row);
        return row;
    }
}
