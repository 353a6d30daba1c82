/*
 * Plays one friendship from request to visit against a live server, with Ann as the game under
 * test and Bob as a bare backend client plus a chat client. PlayerAsync makes both accounts; the
 * test then builds Ann's managers and drives her popup through its request tab, chat and tour
 * button. The steps build on each other: the accept makes the row and status that the chat and the
 * visit rely on. Replies and hub messages take real time, so waits go through the local Until,
 * which steps frames between checks.
 */
using System.Security.Cryptography;
using Quorvale.Engine.Controls;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Plaza.Touring;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza.Social;

/// <summary>
/// Ann's game on the real layers and Bob as another client of the same server: a request, an accept on Ann's
/// screen, a private chat both ways, Bob going offline and Ann visiting Bob's town, which has no statistic yet.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class FriendsFlowTests
{
    /// <summary>
    /// Returns the login reply as it was before the name was set, so its profile lacks the new
    /// display name and the caller has to fill it in.
    /// </summary>
    private static async Task<(BackendClient Client, LoginReply Login)> PlayerAsync(Uri server, string name)
    {
        var client = new BackendClient(server);
        // The 24 random bytes become 48 hex digits, so Ann and Bob ask for their login codes with
        // different values.
        var code = await client.GetLoginCodeAsync(Convert.ToHexString(RandomNumberGenerator.GetBytes(24)));
        var login = await client.LoginAsync(code.Code);
        // Set before the next call, because the name change must be made as this player.
        client.Ticket = login.Ticket;
        await client.PutAsync<DisplayNameReply>(Routes.DisplayName, new DisplayNameRequest(name));
        return (client, login);
    }

    [Fact(Timeout = 120_000)]
    public async Task FriendsMeetChatSeeEachOtherGoAndVisit()
    {
        await using var server = await LiveServer.StartAsync();
        using var scene = new UiScene();
        // Ends with the test run's own token or by the Cancel at the end, whichever comes first;
        // the managers and Bob's subscription hang on it.
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        SocialKinds.RegisterAll(scene.Layouts.Kinds);
        // The tour scene gets its real content; another name gives an empty node, enough for a
        // scene this flow never looks into.
        scene.Loop.Scenes.Builder = name => name == SceneNames.Tour ? TourScene.Build() : new Engine.Nodes.Node(name);
        async Task Until(Func<bool> condition, string what)
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(started.Elapsed < TimeSpan.FromSeconds(15), "Never came: " + what);
                scene.Step();
                // Gives the network threads real time between frames; stepping flat out would
                // spend frames without bringing a reply nearer.
                await Task.Delay(2);
            }
        }

        var (bob, bobLogin) = await PlayerAsync(server.Host.Address, "Bob Co");
        var (ann, annLogin) = await PlayerAsync(server.Host.Address, "Ann Co");
        Quorvale.Model.Company.CreateInstance(null, new ModelWorld());
        GameManager.CreateInstance().SetLoginTime((await ann.GetAsync<TimeReply>(Routes.Time)).Time);
        AccountManager.CreateInstance(ann);
        // The login reply predates the name change in PlayerAsync, so the name is patched in
        // before the account starts from it.
        var initiated = AccountManager.Instance.InitiateAccountAsync(
            annLogin with
            {
                Profile = annLogin.Profile with { DisplayName = "Ann Co" },
            }
        );
        // Polled instead of awaited: a plain await would step no frames while the work may need
        // the loop to finish.
        await Until(() => initiated.IsCompleted, "ann's account");
        var chat = RealtimeChatManager.CreateInstance(
            new ChatClient(ann.Address, () => Task.FromResult(ann.Ticket)),
            () => "Ann Co",
            lifetime.Token
        );
        // Comes after the chat manager, whose events bring friend statuses and unread marks.
        FriendsManager.CreateInstance(lifetime.Token);
        var bobChat = new ChatClient(bob.Address, () => Task.FromResult(bob.Ticket));
        var bobHeard = new List<PrivateMessage>();
        // Subscribed before connecting, so no message can arrive unheard.
        bobChat.PrivateMessageReceived.Subscribe(bobHeard.Add, lifetime.Token);
        await bobChat.ConnectAsync("Bob Co", lifetime.Token);
        await bobChat.SetOnlineStatusAsync(ChatEvents.Online);

        await bob.PostAsync<object>(
            Routes.Functions + "/" + FunctionNames.RequestFriend,
            new { parameter = new FriendParameter(annLogin.BackendId) }
        );
        var popup = new FriendsPopup();
        await Until(() => FriendsManager.Instance.HasFriendRequest(), "bob's request");
        var tabs = popup.templateContainer.FindDescendant("friend-radio-button-group")!.Get<RadioGroup>();
        // Index 1 is the tab with received requests. The two frames after it let the list build
        // its rows before ShownRows is read, and Bob's is the one request, hence row 0.
        tabs.SelectedIndex = 1;
        scene.Step(2);
        var row = (FriendListElement)
            popup.templateContainer.FindDescendant("friend-list-view")!.Get<ListView>().ShownRows[0].UserData!;
        scene.Tap(row.Row.FindDescendant("accept-button")!);
        await Until(() => FriendsManager.Instance.ConfirmedTagFriends.Count == 1, "the friendship");
        // Bob may have no entry yet while this polls, so a missing key must not throw. The offline
        // wait further down indexes directly, as the entry exists by then.
        await Until(
            () => FriendsManager.Instance.ConnectionStatusByFriendId.GetValueOrDefault("Bob Co") == ChatEvents.Online,
            "bob online"
        );

        tabs.SelectedIndex = 0;
        scene.Step(2);
        popup.OpenChatContainer("Bob Co");
        Assert.True(await bobChat.SendPrivateMessageAsync("Ann Co", "Bob Co : hi Ann"));
        await Until(() => chat.GetPrivateChatChannel("Bob Co")?.Messages.Count == 1, "bob's message");
        var field = popup.templateContainer.FindDescendant("text-field")!.Get<TextField>();
        // Setting the text raises nothing, so the submit is raised by hand with the same text. "hi
        // Bob" reaches Bob as "Ann Co : hi Bob": the game adds the sender's name, which Bob's raw
        // client had to write itself.
        field.SetTextWithoutNotify("hi Bob");
        field.Submitted.Raise(field.Text);
        await Until(() => bobHeard.Any(m => m is { Sender: "Ann Co", Message: "Ann Co : hi Bob" }), "ann's answer");
        Assert.Equal("", field.Text);
        // A message in the open chat still marks it, for the friend button; closing the chat reads it.
        Assert.True(FriendsManager.Instance.HasUnreadChat());

        // Dropping the connection is what turns Bob offline for Ann; no status is sent for it.
        await bobChat.DisposeAsync();
        await Until(
            () => FriendsManager.Instance.ConnectionStatusByFriendId["Bob Co"] == ChatEvents.Offline,
            "bob offline"
        );

        // Bob's hub connection is gone, but records travel over plain requests. The store at x 2,
        // y 3 of type 1 and growth state 2 are what the visit must show at the end.
        await bob.PutAsync<RecordWriteReply>(
            Routes.Records,
            new RecordWrite(
                1,
                new() { ["Company"] = """{"builtStores":[{"x":2,"y":3,"type":1}],"growth":{"state":2},"cash":5}""" }
            )
        );
        popup.CloseChatContainer();
        Assert.False(FriendsManager.Instance.HasUnreadChat());
        scene.Step(2);
        // Fetched anew, since the earlier row belonged to the request tab.
        row = (FriendListElement)
            popup.templateContainer.FindDescendant("friend-list-view")!.Get<ListView>().ShownRows[0].UserData!;
        scene.Tap(row.Row.FindDescendant("tour-button")!);
        await Until(() => scene.Loop.Scenes.ActiveName == SceneNames.Tour, "the visit");
        scene.Step(3);
        // Bob has no ranking statistic, so the server knows no level for him: the banner shows none, as his row does.
        Assert.Equal(
            ("Bob Co", null, 2),
            (Tour.Instance!.DisplayName, Tour.Instance.Level, Tour.Instance.Growth.State)
        );
        Assert.Equal([new Building(2, 3, 1)], Tour.Instance.BuiltStores);
        Assert.Equal("", scene.Loop.Scenes.Active!.FindDescendant("Level (Text)")!.Get<Label>().Text);
        // Disposing a token source does not cancel it, so the managers and subscriptions are
        // stopped here, before the scene and the server are disposed.
        lifetime.Cancel();
    }
}
