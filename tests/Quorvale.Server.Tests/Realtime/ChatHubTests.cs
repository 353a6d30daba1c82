/*
 * Checks the chat hub as its clients see it: public lines, the status of watched friends and
 * private messages. Each test starts a server on SQLite and connects named players through
 * ConnectAsync, which registers the events a player can receive. Calls go out on a player's hub
 * connection, friendships are made through the player's HTTP functions, and the results are read
 * back with NextAsync. Refusals show up either as a false result or as a HubException, depending
 * on the call.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

public class ChatHubTests
{
    /// <summary>
    /// Pairs each chat event with the types of its arguments, which a client must know before it
    /// can read them. The hostile client tests connect with the same table.
    /// </summary>
    internal static readonly (string, Type[])[] Events =
    [
        (ChatEvents.Messages, [typeof(ChannelMessage)]),
        (ChatEvents.PrivateMessage, [typeof(PrivateMessage)]),
        (ChatEvents.Status, [typeof(StatusReport)]),
    ];

    private static Task<HubPlayer> ConnectAsync(TestServer server, string? name) =>
        HubPlayer.ConnectAsync(server, HubRoutes.Chat, name, Events);

    /// <summary>
    /// The caller passes only the channel and the text, so the sender's name in the delivered line
    /// has to come from the server. The result tells whether the line was taken.
    /// </summary>
    private static Task<bool> PublishAsync(HubPlayer from, string message) =>
        from.Connection.InvokeAsync<bool>(ChatEvents.Publish, ChatEvents.PublicChannel, message);

    [Fact]
    public async Task PublicLinesAreEchoedWithTheTrueSenderWithinTheServersRateAndSize()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await ConnectAsync(server, "Ann Co");
        await using var bob = await ConnectAsync(server, "Bob Co");
        foreach (var player in new[] { ann, bob })
            await player.Connection.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        // Subscribing to any name but the public channel is an error, not a silent no.
        await Assert.ThrowsAsync<HubException>(() => ann.Connection.InvokeAsync(ChatEvents.Subscribe, "secret"));

        // One character over the limit is refused, and it doesn't use up the rate: three lines
        // still pass right after it.
        Assert.False(await PublishAsync(ann, new string('x', ChatEvents.MaxMessageLength + 1)));
        List<bool> accepted = [];
        foreach (var text in new[] { "a", "b", "c", "d" })
            accepted.Add(await PublishAsync(ann, text));
        // The server's clock stands still during the loop, so all four lines fall in one window
        // and the fourth is over the rate.
        Assert.Equal([true, true, true, false], accepted);
        // The sender gets its own lines back too, and both players hear them in the order they
        // were sent.
        foreach (var player in new[] { ann, bob })
        foreach (var text in new[] { "a", "b", "c" })
            Assert.Equal(
                new ChannelMessage(ChatEvents.PublicChannel, "Ann Co", text),
                await player.NextAsync<ChannelMessage>(ChatEvents.Messages)
            );
        // Three seconds are enough to let the account speak again after the refused line.
        server.Time.Advance(TimeSpan.FromSeconds(3));
        Assert.True(await PublishAsync(ann, "e"));

        // This player is logged in and holds a valid ticket but has never chosen a display name.
        await using var nameless = HubPlayer.Open(
            server.Host.Address,
            HubRoutes.Chat,
            (await server.NewPlayer().LoginAsync()).Login.Ticket
        );
        // The refusal may surface while connecting or only at the first call, and with different
        // exception types, so both steps share one check that accepts any exception.
        await Assert.ThrowsAnyAsync<Exception>(async () =>
        {
            await nameless.StartAsync();
            await nameless.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        });
    }

    /// <summary>Only a confirmed friend is watched: a stranger's name or an unanswered request tells nothing.</summary>
    [Fact]
    public async Task AWatchedFriendReportsAtOnceAndGoesOfflineWhenItsConnectionDrops()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await ConnectAsync(server, "Ann Co");
        // Bob has no await using because his connection is dropped in the middle of the test, as
        // the event under test.
        var bob = await ConnectAsync(server, "Bob Co");
        await using var cat = await ConnectAsync(server, "Cat Co");
        await using var dan = await ConnectAsync(server, "Dan Co");
        await ann.Player.CallAsync(FunctionNames.RequestFriend, new FriendParameter(bob.Player.Id));
        await bob.Player.CallAsync(FunctionNames.AcceptFriend, new FriendParameter(ann.Player.Id));
        // Cat never answers this request, so she stays unconfirmed, while Dan has no tie to Ann at
        // all.
        await ann.Player.CallAsync(FunctionNames.RequestFriend, new FriendParameter(cat.Player.Id));

        await ann.Connection.InvokeAsync(ChatEvents.AddFriends, new[] { "Cat Co", "Dan Co", "Bob Co" });
        // Bob is connected but hasn't set a status, and that still reads as offline.
        Assert.Equal(
            new StatusReport("Bob Co", ChatEvents.Offline),
            await ann.NextAsync<StatusReport>(ChatEvents.Status)
        );
        // The strangers go online before Bob does. If Ann were told about either, that report
        // would arrive first and the next check would fail on the name.
        foreach (var stranger in new[] { cat, dan })
            await stranger.Connection.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        await bob.Connection.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        Assert.Equal(
            new StatusReport("Bob Co", ChatEvents.Online),
            await ann.NextAsync<StatusReport>(ChatEvents.Status)
        );
        // Watching a friend again sends the current status at once, here online, without waiting
        // for a change.
        await ann.Connection.InvokeAsync(ChatEvents.AddFriends, new[] { "Bob Co" });
        Assert.Equal(ChatEvents.Online, (await ann.NextAsync<StatusReport>(ChatEvents.Status)).Status);

        // Bob never sets himself offline; the loss of the connection alone must bring the report.
        await bob.DisposeAsync();
        Assert.Equal(
            new StatusReport("Bob Co", ChatEvents.Offline),
            await ann.NextAsync<StatusReport>(ChatEvents.Status)
        );
    }

    [Fact]
    public async Task PrivateMessagesPassOnlyBetweenConfirmedFriendsAndReachBothSides()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await ConnectAsync(server, "Ann Co");
        await using var bob = await ConnectAsync(server, "Bob Co");
        // The same call is made in three states of the friendship: it fails with no request, fails
        // with one pending, and passes once Bob has accepted.
        Task<bool> Send() => ann.Connection.InvokeAsync<bool>(ChatEvents.SendPrivate, "Bob Co", "hello");

        Assert.False(await Send());
        await ann.Player.CallAsync(FunctionNames.RequestFriend, new FriendParameter(bob.Player.Id));
        Assert.False(await Send());
        await bob.Player.CallAsync(FunctionNames.AcceptFriend, new FriendParameter(ann.Player.Id));
        Assert.True(await Send());
        var sent = new PrivateMessage("Ann Co", "Bob Co", "hello");
        Assert.Equal(sent, await bob.NextAsync<PrivateMessage>(ChatEvents.PrivateMessage));
        // The sender receives a copy equal to the recipient's, so both clients can show the same
        // conversation.
        Assert.Equal(sent, await ann.NextAsync<PrivateMessage>(ChatEvents.PrivateMessage));
    }
}
