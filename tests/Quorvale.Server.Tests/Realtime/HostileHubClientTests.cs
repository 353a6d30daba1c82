/*
 * Plays a misbehaving client against the chat and room hubs and checks what the other players get
 * to see. Most tests start a server, connect players with ChatAsync or RoomHubTests.ConnectAsync,
 * and add further bare connections of the same login with OpenAsync. After the hostile step they
 * look for the effect on another player's connection, for silence there, or for the closing of the
 * offender's connection through ClosedAsync. The rate tests compare the number accepted or heard
 * with the limits in SendLimit and ChatEvents, and the server's clock moves only where a test
 * advances it.
 */
using Dapper;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

/// <summary>
/// Hub attacks by a player on others: a name given up but still spoken or heard under, connections that outlive
/// their login or account, rates escaped by opening more connections, and places off the plaza.
/// </summary>
public class HostileHubClientTests
{
    /// <summary>
    /// How long a connection must hear nothing before an event counts as not sent. A shorter span
    /// could miss a late event and pass wrongly; a longer one slows each check for silence.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Crosses both backends with both ways of ending a session. The test compares the second value
    /// with "login" and treats anything else as a deletion.
    /// </summary>
    public static TheoryData<string, string> EndingsOnBoth =>
        new()
        {
            { Backend.Sqlite, "login" },
            { Backend.Sqlite, "delete" },
            { Backend.Postgres, "login" },
            { Backend.Postgres, "delete" },
        };

    private static Task<HubPlayer> ChatAsync(TestServer server, string name) =>
        HubPlayer.ConnectAsync(server, HubRoutes.Chat, name, ChatHubTests.Events);

    /// <summary>
    /// Renames over HTTP and leaves the hub connections as they are, so a test can see what the
    /// server does with those opened under the old name.
    /// </summary>
    internal static Task RenameAsync(Player player, string name) =>
        player.SendAsync<DisplayNameReply>(HttpMethod.Put, Routes.DisplayName, new DisplayNameRequest(name));

    /// <summary>
    /// The order matters: the request must be there before the other side can accept it, and only
    /// then do status reports and private messages pass.
    /// </summary>
    internal static async Task MakeFriendsAsync(Player one, Player other)
    {
        await one.CallAsync(FunctionNames.RequestFriend, new FriendParameter(other.Id));
        await other.CallAsync(FunctionNames.AcceptFriend, new FriendParameter(one.Id));
    }

    /// <summary>
    /// Takes a bare connection and not a player, since these tests often speak through several
    /// connections of one account.
    /// </summary>
    internal static Task<bool> PublishAsync(HubConnection from, string message) =>
        from.InvokeAsync<bool>(ChatEvents.Publish, ChatEvents.PublicChannel, message);

    /// <summary>What a hostile call achieved: false when refused or when its connection is gone.</summary>
    internal static async Task<bool> TryAsync(Func<Task<bool>> call)
    {
        try
        {
            // The await has to be inside the try; returning the task itself would let its
            // exception escape the catch below.
            return await call();
        }
        catch (Exception e)
            when (e is InvalidOperationException or IOException or HubException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Every connection sends three lines at once with the others; how many were taken.</summary>
    private static async Task<int> PublishFromAllAsync(List<HubConnection> chats)
    {
        // The connections run side by side while each sends its own three lines in turn, so the
        // count is also tested against calls that race each other. Eight connections make 24
        // attempts.
        var sent = await Task.WhenAll(
            chats.Select(async chat =>
            {
                var accepted = 0;
                for (var i = 0; i < 3; i++)
                    accepted += await PublishAsync(chat, $"line {i}") ? 1 : 0;
                return accepted;
            })
        );
        return sent.Sum();
    }

    internal static async Task ClosedAsync(HubConnection connection)
    {
        // The server ends connections in its own time, so the state is polled every 50 ms, for
        // about ten seconds at most, before the check decides.
        for (var i = 0; i < 200 && connection.State != HubConnectionState.Disconnected; i++)
            await Task.Delay(50);
        Assert.Equal(HubConnectionState.Disconnected, connection.State);
    }

    internal static async Task<HubConnection> OpenAsync(Uri server, string path, Player player)
    {
        // Uses the ticket of the player's present login and registers no typed events, so such a
        // connection is good for calling but not for NextAsync. The caller has to dispose it.
        var connection = HubPlayer.Open(server, path, player.Login.Ticket);
        await connection.StartAsync();
        return connection;
    }

    /// <summary>
    /// Mallory gives up a name, the victim takes it, and from then on lines under that name may
    /// come only from the victim and messages to it may reach only the victim.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ANameGivenUpIsNeitherSpokenNorHeardUnderByItsFormerHolder(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        await using var mallory = await ChatAsync(server, "Acme One");
        await mallory.Connection.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        // The rename must come before the victim connects, because it frees the name; Mallory's
        // old connection is deliberately not closed by the test.
        await RenameAsync(mallory.Player, "Zed One");
        await using var victim = await ChatAsync(server, "Acme One");
        await using var friend = await ChatAsync(server, "Friend Co");
        await MakeFriendsAsync(victim.Player, friend.Player);
        foreach (var player in new[] { victim, friend })
            await player.Connection.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);

        // Either a refusal or a connection already gone will do here, as the server may end it
        // before or during the call.
        Assert.False(await TryAsync(() => PublishAsync(mallory.Connection, "I am Acme One")));
        Assert.True(await PublishAsync(victim.Connection, "the real one"));
        Assert.True(await friend.Connection.InvokeAsync<bool>(ChatEvents.SendPrivate, "Acme One", "to you"));
        Assert.True(await victim.Connection.InvokeAsync<bool>(ChatEvents.SendPrivate, "Friend Co", "from me"));

        // Had Mallory's line gone out, it would be first in the friend's queue and this comparison
        // would fail.
        Assert.Equal(
            new ChannelMessage(ChatEvents.PublicChannel, "Acme One", "the real one"),
            await friend.NextAsync<ChannelMessage>(ChatEvents.Messages)
        );
        // Each message goes to sender and recipient, so both sides must hold the same two in the
        // order sent.
        PrivateMessage[] both = [new("Friend Co", "Acme One", "to you"), new("Acme One", "Friend Co", "from me")];
        foreach (var side in new[] { victim, friend })
        foreach (var message in both)
            Assert.Equal(message, await side.NextAsync<PrivateMessage>(ChatEvents.PrivateMessage));
        // The message addressed to "Acme One" was sent while Mallory had once connected under that
        // name; hearing nothing shows that delivery follows the present holder.
        Assert.False(await mallory.ArrivesWithinAsync(ChatEvents.PrivateMessage, Quiet));
        await ClosedAsync(mallory.Connection);

        // The game connects again after a rename, and speaks under the new name.
        await using var again = await OpenAsync(server.Host.Address, HubRoutes.Chat, mallory.Player);
        await again.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        // Moves past the rate window, so that nothing sent earlier can cause the next line to be
        // refused.
        server.Time.Advance(TimeSpan.FromSeconds(3));
        Assert.True(await PublishAsync(again, "hello"));
        Assert.Equal("Zed One", (await friend.NextAsync<ChannelMessage>(ChatEvents.Messages)).Sender);
    }

    /// <summary>A name with a NUL, which PostgreSQL cannot even compare, is passed over like any stranger's.</summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AWatchFollowsTheFriendAndNotTheNameTheFriendGaveUp(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        await using var ann = await ChatAsync(server, "Ann Co");
        await using var bob = await ChatAsync(server, "Bob Co");
        await MakeFriendsAsync(ann.Player, bob.Player);
        // The name with the NUL comes first on purpose: if it made the call fail, the watch on Ann
        // behind it would never start.
        await bob.Connection.InvokeAsync(ChatEvents.AddFriends, new[] { "Ann\0Co", "Ann Co" });
        // Takes the first report out of the queue, so that the later check for silence sees only
        // what happens after the rename.
        Assert.Equal(ChatEvents.Offline, (await bob.NextAsync<StatusReport>(ChatEvents.Status)).Status);

        await RenameAsync(ann.Player, "Ann Renamed");
        // A stranger takes the name Ann has just freed and goes online under it; a watch kept by
        // name would report this to Bob.
        await using var mallory = await ChatAsync(server, "Ann Co");
        await mallory.Connection.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        Assert.False(await bob.ArrivesWithinAsync(ChatEvents.Status, Quiet));

        await using var annAgain = await OpenAsync(server.Host.Address, HubRoutes.Chat, ann.Player);
        await annAgain.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        // Bob hasn't asked again, yet the report reaches him with Ann's new name, so the watch is
        // tied to her account.
        Assert.Equal(
            new StatusReport("Ann Renamed", ChatEvents.Online),
            await bob.NextAsync<StatusReport>(ChatEvents.Status)
        );
    }

    /// <summary>A player who removes a friend stops telling them when they come and go, connection open or not.</summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AFriendRemovedHearsNoMoreOfTheOthersStatus(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        await using var ann = await ChatAsync(server, "Ann Co");
        await using var bob = await ChatAsync(server, "Bob Co");
        await using var cat = await ChatAsync(server, "Cat Co");
        await MakeFriendsAsync(ann.Player, bob.Player);
        await MakeFriendsAsync(ann.Player, cat.Player);
        // Both start watching and take their first report off the queue. Cat stays a friend
        // throughout and serves as the control for Bob.
        foreach (var watcher in new[] { bob, cat })
        {
            await watcher.Connection.InvokeAsync(ChatEvents.AddFriends, new[] { "Ann Co" });
            await watcher.NextAsync<StatusReport>(ChatEvents.Status);
        }

        await ann.Player.CallAsync(FunctionNames.RemoveFriend, new FriendParameter(bob.Player.Id));
        await ann.Connection.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        // Waiting for Cat's report first proves that the status went out; only then does Bob's
        // silence mean something.
        Assert.Equal(
            new StatusReport("Ann Co", ChatEvents.Online),
            await cat.NextAsync<StatusReport>(ChatEvents.Status)
        );
        Assert.False(await bob.ArrivesWithinAsync(ChatEvents.Status, Quiet));
    }

    /// <summary>
    /// Ann holds a room connection and a chat connection when her session ends, and both must
    /// close. Bob in the room and a watcher on the public channel show what others notice.
    /// </summary>
    [Theory, MemberData(nameof(EndingsOnBoth))]
    public async Task ANewerLoginOrADeletionEndsTheAccountsChatAndTakesItOutOfItsRoom(string kind, string ending)
    {
        await using var server = await TestServer.StartAsync(kind);
        await using var ann = await RoomHubTests.ConnectAsync(server, "Ann Co");
        await using var bob = await RoomHubTests.ConnectAsync(server, "Bob Co");
        await using var watcher = await ChatAsync(server, "Watch Co");
        await watcher.Connection.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        await using var annChat = await OpenAsync(server.Host.Address, HubRoutes.Chat, ann.Player);
        await annChat.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        // The actor number is kept because the room announces a departure by number, not by name.
        var annActor = (await RoomHubTests.JoinAsync(ann)).Actor;
        await RoomHubTests.JoinAsync(bob);

        // Logging in with the same device secret reaches the same account, which makes the ticket
        // behind the open connections the older one.
        if (ending == "login")
            await new Player(server.Host.Address, ann.Player.DeviceSecret).LoginAsync();
        else
            await ann.Player.CallAsync(FunctionNames.DeleteTitlePlayerAccount, ann.Player.Id);

        // The departure must reach Bob without Ann making any further call on her connections.
        Assert.Equal(annActor, await bob.NextAsync<int>(RoomEvents.PlayerLeft));
        Assert.False(await TryAsync(() => PublishAsync(annChat, "still here")));
        Assert.False(await watcher.ArrivesWithinAsync(ChatEvents.Messages, Quiet));
        await ClosedAsync(annChat);
        await ClosedAsync(ann.Connection);
    }

    /// <summary>
    /// A server that missed the news of a rename (Redis tells the others at most once) still re-reads the account
    /// before a room call goes out: the name is changed in storage behind the server's back here.
    /// </summary>
    [Fact]
    public async Task ARoomConnectionWhoseAccountChangedUnheardIsEndedBeforeItSpeaks()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await RoomHubTests.ConnectAsync(server, "Ann Co");
        await using var bob = await RoomHubTests.ConnectAsync(server, "Bob Co");
        var annActor = (await RoomHubTests.JoinAsync(ann)).Actor;
        await RoomHubTests.JoinAsync(bob);
        // Writing to the table directly skips the rename route, so nothing tells the running
        // server that the account has changed.
        await using (var storage = new SqliteConnection(server.Database))
            await storage.ExecuteAsync(
                "UPDATE accounts SET display_name = 'Zed Co' WHERE id = @Id",
                new { ann.Player.Id }
            );

        // The result is ignored since the call may fail when its connection is ended; what counts
        // is what Bob hears.
        await TryAsync(async () =>
        {
            await ann.Connection.InvokeAsync(
                RoomEvents.Call,
                new CallRequest(RemoteCallNames.SendChat, 0, false, "I am Ann Co", 0)
            );
            return true;
        });
        // Ann's departure arrives and her line doesn't, so the account was checked before the call
        // was passed on.
        Assert.Equal(annActor, await bob.NextAsync<int>(RoomEvents.PlayerLeft));
        Assert.False(await bob.ArrivesWithinAsync(RoomEvents.Called, Quiet));
        await ClosedAsync(ann.Connection);
    }

    /// <summary>
    /// Goes through a rename, a return to the room, a private message and a flood, with the players
    /// split over two servers, so each step works only if the servers share their news and counts.
    /// </summary>
    [Fact]
    public async Task ARenameOnOneServerEndsTheOldNamesConnectionsOnTheOtherAndLinesCountOverBoth()
    {
        var (a, b) = await SeveralServersTests.StartTwoAsync();
        // The two names exist only so that both servers are disposed at the end of the test.
        using var _ = a;
        using var __ = b;
        await using var mallory = await HubPlayer.ConnectAsync(
            a.Address,
            HubRoutes.Chat,
            "Acme Two",
            ChatHubTests.Events
        );
        await using var malloryRoom = await OpenAsync(a.Address, HubRoutes.Rooms, mallory.Player);
        var malloryActor = (await malloryRoom.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "3")).Actor;
        await using var bob = await HubPlayer.ConnectAsync(b.Address, HubRoutes.Rooms, "Bob Two", RoomHubTests.Events);
        await RoomHubTests.JoinAsync(bob, "3");

        // Sends Mallory's own ticket to the second server. The rename is handled there, while both
        // of Mallory's hub connections are on the first.
        using var onB = new Player(b.Address);
        onB.Http.DefaultRequestHeaders.Authorization = new("Bearer", mallory.Player.Login.Ticket);
        await RenameAsync(onB, "Zed Two");
        await ClosedAsync(mallory.Connection);
        await ClosedAsync(malloryRoom);
        // Departures of other actors are skipped until Mallory's number turns up.
        while (await bob.NextAsync<int>(RoomEvents.PlayerLeft) != malloryActor) { }
        // The game comes back to the plaza under the new name.
        await using var malloryBack = await OpenAsync(a.Address, HubRoutes.Rooms, mallory.Player);
        var back = await malloryBack.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "3");
        PlayerSnapshot entered;
        // Matches on the new actor number, as entries of other actors may be waiting in the queue;
        // the snapshot left in the variable is the one whose nickname is checked.
        while ((entered = await bob.NextAsync<PlayerSnapshot>(RoomEvents.PlayerEntered)).Actor != back.Actor) { }
        Assert.Equal("Zed Two", entered.Nickname);

        await using var victim = await HubPlayer.ConnectAsync(
            b.Address,
            HubRoutes.Chat,
            "Acme Two",
            ChatHubTests.Events
        );
        await using var friend = await HubPlayer.ConnectAsync(
            a.Address,
            HubRoutes.Chat,
            "Friend Two",
            ChatHubTests.Events
        );
        await MakeFriendsAsync(victim.Player, friend.Player);
        // The friend is on the first server and the victim on the second, so the message has to
        // cross over and find the name's new holder.
        Assert.True(await friend.Connection.InvokeAsync<bool>(ChatEvents.SendPrivate, "Acme Two", "to you"));
        Assert.Equal("to you", (await victim.NextAsync<PrivateMessage>(ChatEvents.PrivateMessage)).Message);

        // Seven more connections join the first, four to one server and three to the other, which
        // makes four on each. Counting per server would accept up to twice the allowed number.
        List<HubConnection> chats = [victim.Connection];
        for (var i = 0; i < 7; i++)
            chats.Add(await OpenAsync(i % 2 == 0 ? a.Address : b.Address, HubRoutes.Chat, victim.Player));
        try
        {
            Assert.Equal(ChatEvents.MaxMessagesPerWindow, await PublishFromAllAsync(chats));
        }
        finally
        {
            // The first entry belongs to the victim, whose own await using disposes it; only the
            // added ones are closed here.
            foreach (var chat in chats.Skip(1))
                await chat.DisposeAsync();
        }
    }

    /// <summary>
    /// Opening more connections must not buy more lines or calls. Chat is tested with eight
    /// connections at once, the room with two used one after the other.
    /// </summary>
    [Fact]
    public async Task AnAccountsLinesAndCallsAreCountedOverAllItsConnections()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await ChatAsync(server, "Ann Co");
        await using var bob = await ChatAsync(server, "Bob Co");
        await bob.Connection.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        List<HubConnection> chats = [ann.Connection];
        for (var i = 0; i < 7; i++)
            chats.Add(await OpenAsync(server.Host.Address, HubRoutes.Chat, ann.Player));
        try
        {
            Assert.Equal(ChatEvents.MaxMessagesPerWindow, await PublishFromAllAsync(chats));
        }
        finally
        {
            foreach (var chat in chats.Skip(1))
                await chat.DisposeAsync();
        }

        await using var cat = await RoomHubTests.ConnectAsync(server, "Cat Co");
        await using var dan = await RoomHubTests.ConnectAsync(server, "Dan Co");
        await using var catAgain = await OpenAsync(server.Host.Address, HubRoutes.Rooms, cat.Player);
        await RoomHubTests.JoinAsync(cat);
        var danActor = (await RoomHubTests.JoinAsync(dan)).Actor;
        // All calls are aimed at Dan's actor, so his queue alone shows which of them were passed
        // on.
        Task Call(HubConnection from, string method, string? text = null) =>
            from.InvokeAsync(RoomEvents.Call, new CallRequest(method, danActor, false, text, 0));
        for (var i = 0; i < RemoteCallNames.MaxChatLines; i++)
            await Call(cat.Connection, RemoteCallNames.SendChat, $"line {i}");
        // Leaves with one connection and joins with another of the same account after the chat
        // allowance is spent. The extra line must still be dropped, so the count outlives both the
        // connection and the stay in the room.
        await cat.Connection.InvokeAsync(RoomEvents.LeaveRoom);
        await catAgain.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "1");
        await Call(catAgain, RemoteCallNames.SendChat, "one more");
        // Calls over the limit raise no error for the sender; they just don't arrive.
        for (var i = 0; i < 20; i++)
            await Call(catAgain, RemoteCallNames.RequestInteraction);

        List<RemoteCall> heard = [];
        // Empties the queue until it stays quiet, so that the counts below cover everything that
        // came through.
        while (await dan.ArrivesWithinAsync(RoomEvents.Called, Quiet))
            heard.Add(await dan.NextAsync<RemoteCall>(RoomEvents.Called));
        Assert.Equal(RemoteCallNames.MaxChatLines, heard.Count(c => c.Method == RemoteCallNames.SendChat));
        // The interactions reach their full count although chat lines went before them, so the two
        // kinds don't draw on one allowance.
        Assert.Equal(SendLimit.RoomCalls.Count, heard.Count(c => c.Method == RemoteCallNames.RequestInteraction));
    }

    /// <summary>
    /// Property and avatar writes go to everyone in the room (a client looping on them pushed thousands a second
    /// of 10 kB each to every other player), so they are held to the account's rate; the window passes and the
    /// player writes again.
    /// </summary>
    [Fact]
    public async Task AFloodOfPropertiesAndAvatarsIsHeldToTheAccountsRate()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await RoomHubTests.ConnectAsync(server, "Ann Co");
        await using var bob = await RoomHubTests.ConnectAsync(server, "Bob Co");
        await RoomHubTests.JoinAsync(ann);
        await RoomHubTests.JoinAsync(bob);
        Task Write(long level) =>
            ann.Connection.InvokeAsync(
                RoomEvents.SetProperties,
                new Dictionary<string, PropertyValue> { ["Level"] = PropertyValue.Of(level) }
            );
        // Each round makes one property write and one avatar write, twice the limit in total.
        for (var i = 0; i < SendLimit.RoomState.Count; i++)
        {
            await Write(i);
            await ann.Connection.InvokeAsync(RoomEvents.SetAvatar, "Character3", new AvatarPosition(1, 1, 0, 0, false));
        }
        async Task<int> HeardAsync(string name)
        {
            var heard = 0;
            // Takes events of one name until none comes within the quiet span, and returns how
            // many there were.
            for (; await bob.ArrivesWithinAsync(name, Quiet); heard++)
                await bob.NextAsync(name);
            return heard;
        }
        // The two kinds are added up because they share one allowance: with separate ones the sum
        // would be twice the count.
        Assert.Equal(
            SendLimit.RoomState.Count,
            await HeardAsync(RoomEvents.PropertiesChanged) + await HeardAsync(RoomEvents.AvatarChanged)
        );

        // A full window on the server's clock restores the allowance. The value 99 can't be
        // confused with one left over from the loop if the limit is lower, and the queue was
        // emptied before.
        server.Time.Advance(SendLimit.RoomState.Window);
        await Write(99);
        Assert.Equal(
            PropertyValue.Of(99),
            ((Dictionary<string, PropertyValue>)(await bob.NextAsync(RoomEvents.PropertiesChanged))[1]!)["Level"]
        );
    }

    /// <summary>
    /// Every join is heard by the room and the lobby (a client looping on joins sent 571 arrivals and 1,141 room
    /// lists a second to the others), so joins are held to the account's rate over all its connections.
    /// </summary>
    [Fact]
    public async Task AFloodOfJoinsIsHeldToTheAccountsRate()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await RoomHubTests.ConnectAsync(server, "Ann Co");
        await using var annAgain = await OpenAsync(server.Host.Address, HubRoutes.Rooms, ann.Player);
        await using var bob = await RoomHubTests.ConnectAsync(server, "Bob Co");
        await RoomHubTests.JoinAsync(bob);
        // Folds a refusing return code and a failed call into false, so only a real join counts.
        Task<bool> JoinAsync(HubConnection from) =>
            TryAsync(async () =>
                (await from.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "1")).ReturnCode == JoinCodes.Joined
            );
        var joined = 0;
        // The two connections take turns, which makes twice the allowed number of attempts;
        // counted per connection, all of them would pass.
        for (var i = 0; i < SendLimit.RoomJoins.Count; i++)
            joined += (await JoinAsync(ann.Connection) ? 1 : 0) + (await JoinAsync(annAgain) ? 1 : 0);
        Assert.Equal(SendLimit.RoomJoins.Count, joined);
        // Bob was in the room first, so each accepted join reaches him as one arrival. An equal
        // count shows that refused joins are not announced.
        var entered = 0;
        for (; await bob.ArrivesWithinAsync(RoomEvents.PlayerEntered, Quiet); entered++)
            await bob.NextAsync(RoomEvents.PlayerEntered);
        Assert.Equal(SendLimit.RoomJoins.Count, entered);

        server.Time.Advance(SendLimit.RoomJoins.Window);
        Assert.True(await JoinAsync(ann.Connection));
    }

    /// <summary>
    /// One login opens connection after connection to both hubs and keeps them all: past the account's share of the
    /// server, each newer one ends the oldest, and the newest stay open and usable.
    /// </summary>
    [Fact]
    public async Task OneLoginCannotPileUpConnections()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await ChatAsync(server, "Ann Co");
        List<HubConnection> more = [];
        try
        {
            // With Ann's first connection this makes nine more than the limit. The nine oldest,
            // hers and the first eight of the list, must therefore end, and the rest of the list
            // is exactly the limit.
            for (var i = 0; i < HubSessions.MaxConnections + 8; i++)
                more.Add(
                    await OpenAsync(server.Host.Address, i % 2 == 0 ? HubRoutes.Rooms : HubRoutes.Chat, ann.Player)
                );
            await ClosedAsync(ann.Connection);
            foreach (var old in more.Take(8))
                await ClosedAsync(old);
            // Closing takes a moment, so the wait gives a connection wrongly picked time to drop
            // before the states are read.
            await Task.Delay(Quiet);
            Assert.All(more.Skip(8), c => Assert.Equal(HubConnectionState.Connected, c.State));
            // Even indexes are room connections and odd ones chat. The last index is the limit
            // plus 7, so the last two are room and then chat as long as the limit is even.
            Assert.Equal(
                JoinCodes.Joined,
                (await more[^2].InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "1")).ReturnCode
            );
            Assert.True(await PublishAsync(more[^1], "still here"));
        }
        finally
        {
            foreach (var connection in more)
                await connection.DisposeAsync();
        }
    }

    /// <summary>
    /// A crowd of 150,000 accounts sending within a minute on a server alone, then one more account: it is held to
    /// its rate like the first. Played on the limits themselves, as a crowd of that size is no test's to log in.
    /// </summary>
    [Fact]
    public async Task ACrowdOfSendersLeavesNoAccountUnlimited()
    {
        // The fake clock is never advanced, so no window runs out and every sender of the crowd
        // still counts when the last account arrives.
        using var limits = new LocalSendLimits(new FakeTimeProvider());
        for (var i = 0; i < 150_000; i++)
            await limits.TryTakeAsync($"crowd {i}", SendLimit.Chat);
        var taken = 0;
        // Tries twice the limit under a key not seen before; exactly half must be granted.
        for (var i = 0; i < 2 * SendLimit.Chat.Count; i++)
            taken += await limits.TryTakeAsync("mallory", SendLimit.Chat) ? 1 : 0;
        Assert.Equal(SendLimit.Chat.Count, taken);
    }

    [Fact]
    public async Task PlacesOffThePlazaAreHeldToItsEdge()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await RoomHubTests.ConnectAsync(server, "Ann Co");
        await using var bob = await RoomHubTests.ConnectAsync(server, "Bob Co");
        await RoomHubTests.JoinAsync(ann);
        await RoomHubTests.JoinAsync(bob);

        // The coordinates are close to the largest a float can hold but still finite. X and Y are
        // pulled to the nearest edge, and the height of 7 becomes 0.
        await ann.Connection.InvokeAsync(
            RoomEvents.SetAvatar,
            "Character3",
            new AvatarPosition(3e38f, -3e38f, 7, 0, false)
        );
        var avatar = (AvatarState)(await bob.NextAsync(RoomEvents.AvatarChanged))[1]!;
        Assert.Equal(
            (PlazaBounds.MaxX, PlazaBounds.MinY, 0f),
            (avatar.Position.X, avatar.Position.Y, avatar.Position.Z)
        );

        // Repeats the check with the signs turned round and through Move, which reaches the others
        // as a list of positions and not as an avatar change, so both ways in are held to the
        // bounds.
        await ann.Connection.InvokeAsync(RoomEvents.Move, new AvatarPosition(-3e38f, 3e38f, -1, 1, true));
        var moved = Assert.Single(await bob.NextAsync<ActorPosition[]>(RoomEvents.Positions)).Position;
        Assert.Equal((PlazaBounds.MinX, PlazaBounds.MaxY, 0f), (moved.X, moved.Y, moved.Z));
    }
}
