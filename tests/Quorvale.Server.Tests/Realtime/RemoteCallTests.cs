/*
 * Checks which calls between players in a room the server passes on, using real hub connections to
 * a test server. RoomOfAsync seats the named players and returns their actor numbers, which
 * CallAsync then uses as targets, and each test reads what arrives from the receivers' Called
 * queues. Those queues keep their order, so a call that should have been dropped would turn up in
 * place of the next expected one. A short wait at the end of a sequence shows that nothing more
 * follows.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

public class RemoteCallTests
{
    /// <summary>
    /// The full time is spent whenever silence is expected, so it adds directly to the run time; a
    /// call arriving later than this would go unnoticed.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// InvokeAsync completes only when the hub method has finished, so awaited calls from different
    /// players reach the server in the order written. It would throw if the method failed, so a
    /// refused call has to be dropped silently.
    /// </summary>
    private static Task CallAsync(HubPlayer from, string method, int target = 0, string? text = null) =>
        from.Connection.InvokeAsync(RoomEvents.Call, new CallRequest(method, target, false, text, 0));

    /// <summary>
    /// Players connect and join one after another, and the result keeps the order of the names,
    /// which lets tests take them apart by index. The caller must dispose the players.
    /// </summary>
    private static async Task<(HubPlayer Player, int Actor)[]> RoomOfAsync(TestServer server, params string[] names)
    {
        var players = new List<(HubPlayer, int)>();
        foreach (var name in names)
        {
            var player = await RoomHubTests.ConnectAsync(server, name);
            players.Add((player, (await RoomHubTests.JoinAsync(player)).Actor));
        }
        return [.. players];
    }

    [Fact]
    public async Task AGreetingIsAcceptedOnceOnlyByThePlayerAskedLastAndRejectedOnlyByItsOpponent()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        var room = await RoomOfAsync(server, "Ann Co", "Bob Co", "Cat Co");
        var ((ann, annActor), (bob, bobActor), (cat, catActor)) = (room[0], room[1], room[2]);
        try
        {
            // Nobody has asked Cat, so this must vanish; otherwise it would be the first call Ann
            // reads below, with Cat as its sender.
            await CallAsync(cat, RemoteCallNames.AcceptInteraction, annActor);
            await CallAsync(ann, RemoteCallNames.RequestInteraction, bobActor);
            var request = await bob.NextAsync<RemoteCall>(RoomEvents.Called);
            Assert.Equal((RemoteCallNames.RequestInteraction, annActor), (request.Method, request.Sender));

            // Cat is not part of this greeting, so her rejection must neither reach Ann nor end
            // the request that Bob then accepts. His second accept finds nothing left to answer.
            await CallAsync(cat, RemoteCallNames.RejectInteraction, annActor);
            await CallAsync(bob, RemoteCallNames.AcceptInteraction, annActor);
            await CallAsync(bob, RemoteCallNames.AcceptInteraction, annActor);
            var accept = await ann.NextAsync<RemoteCall>(RoomEvents.Called);
            Assert.Equal((RemoteCallNames.AcceptInteraction, bobActor), (accept.Method, accept.Sender));
            Assert.False(await ann.ArrivesWithinAsync(RoomEvents.Called, Quiet));

            await CallAsync(ann, RemoteCallNames.RequestInteraction, catActor);
            // Reading the request here leaves the rejection as the next call in Cat's queue.
            await cat.NextAsync<RemoteCall>(RoomEvents.Called);
            // Bob's greeting is over, so he cannot reject on Cat's behalf. Ann can, since either
            // side of the open greeting may reject it.
            await CallAsync(bob, RemoteCallNames.RejectInteraction, catActor);
            await CallAsync(ann, RemoteCallNames.RejectInteraction, catActor);
            var reject = await cat.NextAsync<RemoteCall>(RoomEvents.Called);
            Assert.Equal((RemoteCallNames.RejectInteraction, annActor), (reject.Method, reject.Sender));
            Assert.False(await cat.ArrivesWithinAsync(RoomEvents.Called, Quiet));
        }
        finally
        {
            foreach (var (player, _) in room)
                await player.DisposeAsync();
        }
    }

    [Fact]
    public async Task RoomChatKeepsItsRateAndSizeOnTheServerAndTheSenderIsStamped()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        var room = await RoomOfAsync(server, "Ann Co", "Bob Co");
        var ((ann, annActor), (bob, _)) = (room[0], room[1]);
        try
        {
            await CallAsync(ann, RemoteCallNames.SendChat, text: new string('x', RemoteCallNames.MaxChatLength + 1));
            // Four lines go out without the server's clock being moved, and only 0, 1 and 2 are
            // delivered. The sender hears her own lines too.
            for (var i = 0; i < 4; i++)
                await CallAsync(ann, RemoteCallNames.SendChat, text: $"line {i}");
            for (var i = 0; i < 3; i++)
            {
                var line = await bob.NextAsync<RemoteCall>(RoomEvents.Called);
                Assert.Equal(($"line {i}", annActor), (line.Text, line.Sender));
                Assert.Equal($"line {i}", (await ann.NextAsync<RemoteCall>(RoomEvents.Called)).Text);
            }
            Assert.False(await bob.ArrivesWithinAsync(RoomEvents.Called, Quiet));

            server.Time.Advance(TimeSpan.FromSeconds(3));
            await CallAsync(ann, RemoteCallNames.SendChat, text: "later");
            Assert.Equal("later", (await bob.NextAsync<RemoteCall>(RoomEvents.Called)).Text);
        }
        finally
        {
            foreach (var (player, _) in room)
                await player.DisposeAsync();
        }
    }

    [Fact]
    public async Task AFriendCallIsRelayedOnlyWhileItsRequestWaits()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        var room = await RoomOfAsync(server, "Ann Co", "Bob Co");
        var ((ann, _), (bob, bobActor)) = (room[0], room[1]);
        try
        {
            // No friend request exists on the server yet, so the room call alone is not relayed.
            // Once the request is made through the player's function call, the same room call gets
            // through.
            await CallAsync(ann, RemoteCallNames.RequestFriend, bobActor);
            Assert.False(await bob.ArrivesWithinAsync(RoomEvents.Called, Quiet));

            await ann.Player.CallAsync(FunctionNames.RequestFriend, new FriendParameter(bob.Player.Id));
            await CallAsync(ann, RemoteCallNames.RequestFriend, bobActor);
            Assert.Equal(RemoteCallNames.RequestFriend, (await bob.NextAsync<RemoteCall>(RoomEvents.Called)).Method);
        }
        finally
        {
            foreach (var (player, _) in room)
                await player.DisposeAsync();
        }
    }
}
