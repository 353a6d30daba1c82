/*
 * Drives the friends popup, the public chat and the invitation popup through a UiScene, with every
 * HTTP reply scripted in advance on ScriptedHandler. The constructor sets up the shared managers
 * in dependency order, and each test then creates the one manager it needs before opening its
 * screen. Those managers are reached through static instances, so the class joins the UI scene
 * collection, whose tests xUnit does not run in parallel with each other. Chat messages and status
 * changes are handed straight to the client or raised as events, after which frames are stepped so
 * the screen can catch up.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model.Contents;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza.Social;

/// <summary>The friends screen, the public chat and the invitation on the real layers, over a scripted backend.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class SocialScreenTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly UiScene scene = new();
    private readonly ScriptedHandler handler = new();
    /// <summary>
    /// Its token goes to the realtime chat, friends and public chat managers, so cancelling it in
    /// Dispose signals all three at once.
    /// </summary>
    private readonly CancellationTokenSource lifetime = new();
    private readonly ModelWorld model = new();
    private readonly ChatClient chatClient;

    /// <summary>
    /// Order matters here: the layout kinds are registered before any screen is loaded, and the
    /// reply for the display name is scripted before the call that asks for it. The backend client
    /// is built once and shared by the account and backend managers, and the chat client takes its
    /// address.
    /// </summary>
    public SocialScreenTests()
    {
        SocialKinds.RegisterAll(scene.Layouts.Kinds);
        Quorvale.Model.Company.CreateInstance(null, model);
        GameManager.CreateInstance().SetLoginTime(Now);
        var backend = new BackendClient(new Uri("http://127.0.0.1:1/"), handler) { Ticket = "t" };
        handler.Answer("PUT " + Routes.DisplayName, new DisplayNameReply("Me Co"));
        AccountManager.CreateInstance(backend);
        BackendManager.CreateInstance(backend);
        Until(AccountManager.Instance.ChangeDisplayNameAsync("Me Co").IsCompleted);
        // The user id equals the display name set above. The private chat test relies on this,
        // because a message whose sender is "Me Co" has to count as the player's own side.
        chatClient = new ChatClient(backend.Address, () => Task.FromResult<string?>(null)) { UserId = "Me Co" };
        RealtimeChatManager.CreateInstance(chatClient, () => null, lifetime.Token);
    }

    /// <summary>
    /// The single tag decides which friends list the entry lands in, and the last login is counted
    /// back from Now. Leaving out the statistics gives an empty list, which stands for a friend
    /// without a known level.
    /// </summary>
    private static FriendEntry Entry(string name, string tag, int hoursAgo, params int[] statistics) =>
        new(
            name + "-id",
            name,
            [tag],
            new EntryProfile(
                "Character3",
                name,
                Now.AddHours(-hoursAgo),
                [.. statistics.Select(v => new StatisticValue(StatisticNames.Integrated, v))]
            )
        );

    /// <summary>Steps frames while real time passes, for replies that come from the network's threads.</summary>
    private void Until(bool done) => Until(() => done);

    /// <summary>
    /// Reads the condition again after each stepped frame and gives up the processor in between, so
    /// that replies arriving on other threads can land. A condition that stays false fails the test
    /// after ten seconds instead of hanging the run.
    /// </summary>
    private void Until(Func<bool> condition)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(started.Elapsed < TimeSpan.FromSeconds(10), "The screen never got there.");
            scene.Step();
            Thread.Yield();
        }
    }

    /// <summary>
    /// The reply has to be scripted before FriendsManager is created. The wait ends once the
    /// friends route has been asked at least twice and the confirmed and requester lists together
    /// hold every entry not tagged "requestee", since those entries belong to neither list. Ten
    /// more frames then let the popup lay out its rows.
    /// </summary>
    private FriendsPopup OpenFriends(params FriendEntry[] entries)
    {
        handler.Answer("GET " + Routes.Friends, new FriendsReply([.. entries]));
        FriendsManager.CreateInstance(lifetime.Token);
        var popup = new FriendsPopup();
        Until(() =>
            handler.Count("GET " + Routes.Friends) >= 2
            && FriendsManager.Instance.ConfirmedTagFriends.Count + FriendsManager.Instance.RequesterTagFriends.Count
                == entries.Count(e => e.Tags[0] != "requestee")
        );
        scene.Step(10);
        return popup;
    }

    /// <summary>
    /// Sorted by key because the order of the shown rows is not relied on; after that, an index in
    /// the result matches the position in the list. Rows outside the shown part of the list are
    /// missing.
    /// </summary>
    private static IEnumerable<FriendListElement> Rows(FriendsPopup popup) =>
        popup
            .templateContainer.FindDescendant("friend-list-view")!
            .Get<ListView>()
            .ShownRows.OrderBy(r => r.Key)
            .Select(r => (FriendListElement)r.Value.UserData!);

    private static string LabelOf(FriendListElement row, string name) =>
        row.Row.FindDescendant(name)!.Get<Label>().Text;

    [Fact]
    public void RowsShowLevelAndLastLoginAndTheCountStaysWithTheConfirmedFriendsOnEveryTab()
    {
        var popup = OpenFriends(
            Entry("Ann", "confirmed", 30, 123400),
            Entry("Bob", "confirmed", 5, 517),
            Entry("Cat", "confirmed", 1),
            Entry("Dan", "requester", 2, 1_000_012)
        );
        var rows = Rows(popup).ToList();
        // Ann, Bob and Cat were given 123400, 517 and no statistic at all. The missing one has to
        // leave the label empty rather than show a level of zero.
        Assert.Equal(["LV.100", "LV.17", ""], rows.Select(r => LabelOf(r, "level-label")));
        // Ages are cut down to whole units: 30 hours is one full day and reads "1d ago", while 5
        // hours stays in hours.
        Assert.Equal(["1d ago", "5h ago"], rows.Take(2).Select(r => LabelOf(r, "last-login-time-label")));
        Assert.All(rows, r => Assert.False(r.Row.FindDescendant("chat-button")!.Get<Button>().Interactable));

        // Raised by hand, without a chat connection. The rows fetched earlier are checked again,
        // so the update has to reach the existing row elements.
        RealtimeChatManager.Instance.FriendStatusUpdated.Raise(("Bob", ChatEvents.Online));
        Assert.Equal("Online", LabelOf(rows[1], "last-login-time-label"));
        Assert.True(rows[1].Row.FindDescendant("chat-button")!.Get<Button>().Interactable);

        var tabs = popup.templateContainer.FindDescendant("friend-radio-button-group")!.Get<RadioGroup>();
        tabs.SelectedIndex = 1;
        scene.Step(2);
        Assert.Equal(["Dan"], Rows(popup).Select(r => LabelOf(r, "name-label")));
        // Ann, Bob and Cat make three. The tab now open lists Dan alone, so a count taken from the
        // visible rows would read 1.
        Assert.Equal("3", popup.templateContainer.FindDescendant("friends-count-label")!.Get<Label>().Text);
    }

    [Fact]
    public void APrivateChatShowsBothSidesLiterallyAndSendsOnlyWhatWasTyped()
    {
        var popup = OpenFriends(Entry("Ann", "confirmed", 1));
        // Message text arrives as "sender : text". Only the part up to the first colon is removed,
        // so the second colon in Ann's line and the space after the first one survive, and a text
        // without a colon is kept whole.
        chatClient.TakePrivateMessage(new PrivateMessage("Ann", "Me Co", "Ann : <color=#FF0000>hi</color> : there"));
        chatClient.TakePrivateMessage(new PrivateMessage("Me Co", "Ann", "Me Co : hello"));
        chatClient.TakePrivateMessage(new PrivateMessage("Ann", "Me Co", "no separator"));
        // Two messages came from Ann, yet she is listed once, and the player's own line adds no
        // sender.
        Assert.Equal(["Ann"], FriendsManager.Instance.UnreadChatSenders);

        popup.OpenChatContainer("Ann");
        scene.Step(3);
        Assert.False(FriendsManager.Instance.HasUnreadChat());
        // This collection is read again after a later message arrives, so it has to be the live
        // child list and not a snapshot.
        var lines = popup.templateContainer.FindDescendant("chat-scroll-view")!.Get<ScrollView>().Content.Children;
        Assert.Equal(
            [" <color=#FF0000>hi</color> : there", " hello", "no separator"],
            lines.Select(l => l.Find<Label>("chat-label").Text)
        );
        Assert.Equal([false, true, false], lines.Select(l => l.Find("chat-label").Classes.Contains("my-chat")));
        // With colour spans off, the tags in a friend's message appear as plain characters and
        // cannot style the label.
        Assert.All(lines.Select(l => l.Find<Label>("chat-label")), l => Assert.False(l.ColourSpans));

        var field = popup.templateContainer.FindDescendant("text-field")!.Get<TextField>();
        Assert.Equal(FriendsPopup.MaxChatLength, field.MaxLength);
        // Arrives while Ann's chat is open, so it has to be added as a fourth line and must not
        // leave an unread mark once the chat is closed.
        chatClient.TakePrivateMessage(new PrivateMessage("Ann", "Me Co", "Ann : again"));
        scene.Step(3);
        Assert.Equal(4, lines.Count);
        popup.CloseChatContainer();
        Assert.False(FriendsManager.Instance.HasUnreadChat());
    }

    [Fact]
    public void TheChatKeepsFiftyRowsAndARefusedLineStaysInTheFieldWithANotice()
    {
        var chat = PublicChatManager.CreateInstance(lifetime.Token);
        // These three lines are queued before the screen exists, so the screen has to build its
        // first rows from the queue. The later ones reach it while it is open.
        for (var i = 0; i < 3; i++)
            chat.UpdatePublicChatData("Ann", $"Character2,12,line {i}", ChatSenderType.Other);
        var screen = FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get(ChatButtonController.ChatGroup));
        scene.Step(3);
        var group = screen.Get<ChatGroupController>();
        Assert.Equal(3, group.Rows.Count);
        for (var i = 3; i < 60; i++)
            chat.UpdatePublicChatData("Ann", $"Character2,12,line {i}", ChatSenderType.Other);
        chat.UpdatePublicChatData("Ann", "no separators", ChatSenderType.Other);
        Assert.Equal(PublicChatManager.MaxChatDataCount, group.Rows.Count);
        Assert.Equal(PublicChatManager.MaxChatDataCount, chat.PublicChatQueue.Count);
        var last = screen.FindDescendant("Chat (Scroll View)")!.Get<ScrollView>().Content.Children[^1];
        Assert.Equal("line 59", last.FindDescendant("Message (Text)")!.Get<Label>().Text);

        // Offline: the line is not sent, it stays where it was typed, and the notice is the screen's own.
        var field = screen.FindDescendant("Chat (Input Field)")!.Get<TextField>();
        field.SetTextWithoutNotify("hello, everyone");
        group.OnChatInputFieldSubmitted(field.Text);
        Assert.Equal("hello, everyone", field.Text);
        Assert.Equal("system", Assert.Single(group.Rows.TakeLast(1)).Row.Classes.Names.Last());
        Assert.Equal(PublicChatManager.MaxChatDataCount, chat.PublicChatQueue.Count);
    }

    [Fact]
    public async Task InvitationTiersOpenByTheCountPayOnceAndShareCopiesTheLink()
    {
        // Four recommendations meet the goals of 1 and 3 but not those of 5, 10 and 15, so just
        // the first two buttons open.
        model.Items[ItemNames.Recommendation] = 4;
        ThirdPartyManager.CreateInstance(new Uri("http://127.0.0.1:5080/"));
        var popup = new InvitationPopup();
        scene.Step(3);
        var buttons = new[] { "first", "second", "third", "fourth", "fifth" }
            .Select(n => popup.templateContainer.FindDescendant(n + "-reward-button")!)
            .ToList();
        Assert.Equal([true, true, false, false, false], buttons.Select(b => b.Get<Button>().Interactable));
        Assert.Equal(["4 / 1", "4 / 3", "4 / 5", "4 / 10", "4 / 15"], buttons.Select(b => b.Find<Label>("Text").Text));

        var coins = Quorvale.Model.Company.Instance.EmployeeCoin;
        InvitationPopup.OnRewardButtonClicked(buttons[0], 0);
        // The repeated claim of the first tier and the claim of the third, which needs five, both
        // have to pay nothing. The 7,000 coins therefore come from a single payment.
        InvitationPopup.OnRewardButtonClicked(buttons[0], 0);
        InvitationPopup.OnRewardButtonClicked(buttons[2], 2);
        Assert.Equal(coins + 7_000, Quorvale.Model.Company.Instance.EmployeeCoin);
        Assert.False(buttons[0].ActiveSelf);
        Assert.True(buttons[2].ActiveSelf);
        Assert.False(Quorvale.Model.Company.Instance.Recommendation.IsRewarded(2));
        // Clears the message on screen, so that the last check of the test concerns the one that
        // sharing puts up.
        MessageUIManager.Instance!.CloseUI();

        Until(InvitationPopup.OnShareButtonClickedAsync().IsCompleted);
        var copied = scene.Host.Clipboard.GetText()!;
        Assert.StartsWith(TextReader.GetText(Quorvale.Game.Ui.Texts.TextCodes.InvitationMessage), copied);
        // The setup never logs in, so the copied link stops right after the path, with no account
        // id behind it.
        Assert.EndsWith("/invite/", copied);
        // A run that logs in as another account shares that account's link.
        Assert.EndsWith("/invite/T42", await ThirdPartyManager.Instance!.GetInviteLink("T42"));
        Assert.False(MessageUIManager.Instance!.IsEmpty());
    }

    public void Dispose()
    {
        // Cancelled before the scene is torn down, so the managers are told to stop while their
        // screens still exist.
        lifetime.Cancel();
        scene.Dispose();
    }
}
