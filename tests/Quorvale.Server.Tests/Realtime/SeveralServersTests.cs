/*
 * Checks that players connected to different server processes share rooms, chat and friends, that
 * a killed process's players are reported gone, and that the room limit holds when joins race
 * through both processes. StartTwoAsync brings up the pair, and the two player helpers connect a
 * hub client to a chosen one. The tests then act with InvokeAsync and read what was pushed with
 * NextAsync. The first test is one long sequence: its later steps rely on the room, the friendship
 * and the events already read in earlier ones.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

/// <summary>
/// Two server processes on one PostgreSQL database and one Redis, as several servers are hosted. Each pair has a
/// Redis of its own, so that tests running at once never see each other's players or lines.
/// </summary>
public class SeveralServersTests
{
    /// <summary>
    /// Redis and the database come first, because both processes are given their addresses at
    /// start. The caller owns the two processes and disposes them.
    /// </summary>
    internal static async Task<(ServerProcess A, ServerProcess B)> StartTwoAsync()
    {
        var redis = await RedisServer.StartOwnAsync();
        var database = await Backend.NewDatabaseAsync(Backend.Postgres);
        // Both start at once, each on its own port. Task.WhenAll returns results in argument
        // order, so A is the first process whichever is up sooner.
        var servers = await Task.WhenAll(
            ServerProcess.StartAsync(database, ServerProcess.FreePort(), redis.Address),
            ServerProcess.StartAsync(database, ServerProcess.FreePort(), redis.Address)
        );
        return (servers[0], servers[1]);
    }

    /// <summary>
    /// The server is a parameter because which process holds a connection is what these tests vary.
    /// </summary>
    private static Task<HubPlayer> RoomPlayerAsync(ServerProcess server, string name) =>
        HubPlayer.ConnectAsync(server.Address, HubRoutes.Rooms, name, RoomHubTests.Events);

    private static Task<HubPlayer> ChatPlayerAsync(ServerProcess server, string name) =>
        HubPlayer.ConnectAsync(server.Address, HubRoutes.Chat, name, ChatHubTests.Events);

    [Fact]
    public async Task PlayersOnTwoServersShareARoomAndChatAndAKilledServersPlayersVanishWithTheirSavesKept()
    {
        var (a, b) = await StartTwoAsync();
        // The first process is killed before the test ends, so this disposal also has to cope with
        // one that is already gone.
        using var _ = a;
        using var __ = b;
        // Ann alone is on A, so whatever passes between her and Bob has to cross processes, and
        // killing A takes her out of the room while Bob and Dan stay.
        await using var ann = await RoomPlayerAsync(a, "Ann Co");
        await using var bob = await RoomPlayerAsync(b, "Bob Co");
        await using var dan = await RoomPlayerAsync(b, "Dan Co");
        await using var annChat = await ChatPlayerAsync(a, "Ann Chat");
        await using var bobChat = await ChatPlayerAsync(b, "Bob Chat");

        const string Room = "1";
        var annJoin = await RoomHubTests.JoinAsync(ann, Room);
        // Avatar and property are set before Bob joins, so he can learn them only from the state
        // in his join reply, not from a live event.
        await ann.Connection.InvokeAsync(RoomEvents.SetAvatar, "Character3", new AvatarPosition(1, 2, 0, 0, false));
        // Near the top of the range doubles lie 1024 apart, so this value would come back changed
        // if it passed through one on the way. Equality below shows that all 64 bits survive.
        var ticks = long.MaxValue - 7;
        await ann.Connection.InvokeAsync(
            RoomEvents.SetProperties,
            new Dictionary<string, PropertyValue> { ["NextInteractableTime"] = PropertyValue.Of(ticks) }
        );
        var bobJoin = await RoomHubTests.JoinAsync(bob, Room);
        var seenAnn = Assert.Single(bobJoin.Players, p => p.Actor == annJoin.Actor);
        Assert.Equal(("Ann Co", ann.Player.Id), (seenAnn.Nickname, seenAnn.Properties["BackendId"].AsText));
        Assert.Equal("Character3", seenAnn.Avatar?.Name);
        Assert.Equal(ticks, seenAnn.Properties["NextInteractableTime"].AsNumber);
        Assert.Equal(bobJoin.Actor, (await ann.NextAsync<PlayerSnapshot>(RoomEvents.PlayerEntered)).Actor);

        // Ann walks on one server; Bob on the other sees it, and a later joiner there finds her where she went.
        var walked = new AvatarPosition(5, 6, 0, 1, true);
        await ann.Connection.InvokeAsync(RoomEvents.Move, walked);
        // Moves arrive in batches. Ann is the one who moved, so the batch must hold a single
        // entry.
        var batch = await bob.NextAsync<ActorPosition[]>(RoomEvents.Positions);
        Assert.Equal(new ActorPosition(annJoin.Actor, walked), Assert.Single(batch));
        var danJoin = await RoomHubTests.JoinAsync(dan, Room);
        Assert.Equal(walked, danJoin.Players.Single(p => p.Actor == annJoin.Actor).Avatar?.Position);

        // With target 0 the call also returns to its sender: the loop below expects it at Ann and
        // at Bob. Both must read it there, since the next Called event each takes has to belong to
        // the greeting.
        await bob.Connection.InvokeAsync(
            RoomEvents.Call,
            new CallRequest(RemoteCallNames.SendChat, 0, false, "Hello from B", 1)
        );
        foreach (var player in new[] { ann, bob })
        {
            var line = await player.NextAsync<RemoteCall>(RoomEvents.Called);
            Assert.Equal((bobJoin.Actor, "Hello from B"), (line.Sender, line.Text));
        }

        // A greeting across the two servers is asked, and accepted once.
        await ann.Connection.InvokeAsync(
            RoomEvents.Call,
            new CallRequest(RemoteCallNames.RequestInteraction, bobJoin.Actor, false, null, 2)
        );
        var asked = await bob.NextAsync<RemoteCall>(RoomEvents.Called);
        Assert.Equal((RemoteCallNames.RequestInteraction, annJoin.Actor), (asked.Method, asked.Sender));
        for (var i = 0; i < 2; i++)
            await bob.Connection.InvokeAsync(
                RoomEvents.Call,
                new CallRequest(RemoteCallNames.AcceptInteraction, annJoin.Actor, false, null, 3)
            );
        var accepted = await ann.NextAsync<RemoteCall>(RoomEvents.Called);
        Assert.Equal((RemoteCallNames.AcceptInteraction, bobJoin.Actor), (accepted.Method, accepted.Sender));
        // The first acceptance has been read, so anything arriving now would be the second one.
        // Silence for 300 ms shows that the repeated accept was not passed on.
        Assert.False(await ann.ArrivesWithinAsync(RoomEvents.Called, TimeSpan.FromMilliseconds(300)));

        foreach (var player in new[] { annChat, bobChat })
            await player.Connection.InvokeAsync(ChatEvents.Subscribe, ChatEvents.PublicChannel);
        // Ann goes online before Bob adds her, so the report he receives comes from a status kept
        // across servers, not from a change he watched. RequestFriend takes an account id, while
        // AddFriends takes the chat name.
        await annChat.Connection.InvokeAsync(ChatEvents.SetStatus, ChatEvents.Online);
        await bobChat.Player.CallAsync(FunctionNames.RequestFriend, new FriendParameter(annChat.Player.Id));
        await annChat.Player.CallAsync(FunctionNames.AcceptFriend, new FriendParameter(bobChat.Player.Id));
        await bobChat.Connection.InvokeAsync(ChatEvents.AddFriends, new[] { "Ann Chat" });
        Assert.Equal(
            new StatusReport("Ann Chat", ChatEvents.Online),
            await bobChat.NextAsync<StatusReport>(ChatEvents.Status)
        );
        Assert.True(await annChat.Connection.InvokeAsync<bool>(ChatEvents.Publish, ChatEvents.PublicChannel, "Hi all"));
        Assert.Equal(
            new ChannelMessage(ChatEvents.PublicChannel, "Ann Chat", "Hi all"),
            await bobChat.NextAsync<ChannelMessage>(ChatEvents.Messages)
        );

        // A save uploaded just before the kill is in the shared database.
        var save = new Dictionary<string, string> { ["Company"] = "{\"cash\":41}" };
        Assert.True((await ann.Player.WriteAsync(1, save)).Applied);
        // The save was acknowledged before this point, so it must outlive the process that took
        // it.
        await a.KillAsync();

        // A killed process cannot say goodbye for its players, so the departure has to be noticed
        // and announced without it.
        Assert.Equal(annJoin.Actor, await bob.NextAsync<int>(RoomEvents.PlayerLeft));
        Assert.Equal(annJoin.Actor, await dan.NextAsync<int>(RoomEvents.PlayerLeft));
        Assert.Equal(
            new StatusReport("Ann Chat", ChatEvents.Offline),
            await bobChat.NextAsync<StatusReport>(ChatEvents.Status)
        );
        var list = await bob.Connection.InvokeAsync<RoomInfo[]>(RoomEvents.JoinLobby);
        // Three had joined; without Ann the room must count two.
        Assert.Equal(2, list.Single(r => r.Name == Room).PlayerCount);
        // Ann's device secret used at the surviving server must find her old account, and her save
        // is then read through that server.
        using var annAgain = await new Player(b.Address, ann.Player.DeviceSecret).LoginAsync();
        Assert.Equal(ann.Player.Id, annAgain.Id);
        Assert.Equal(save["Company"], (await annAgain.ReadAsync("Company"))["Company"]);
    }

    [Fact]
    public async Task FifteenGetInWhenTwentyJoinAtOnceThroughTwoServers()
    {
        var (a, b) = await StartTwoAsync();
        using var _ = a;
        using var __ = b;
        // Even numbers go to A and odd ones to B, ten each. All are connected before the first
        // join, so that the joins themselves race.
        var players = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(i => RoomPlayerAsync(i % 2 == 0 ? a : b, $"Rush {i}"))
        );
        try
        {
            // A server counting just its own ten players would stay below 15 and let them all in,
            // giving twenty. Exactly 15 needs a count shared by both.
            var replies = await Task.WhenAll(players.Select(p => RoomHubTests.JoinAsync(p, "2")));
            Assert.Equal(15, replies.Count(r => r.ReturnCode == JoinCodes.Joined));
            Assert.Equal(5, replies.Count(r => r.ReturnCode == JoinCodes.RoomFull));
            // Actor numbers must differ across servers too, or two players in the room could not
            // be told apart.
            Assert.Equal(
                15,
                replies.Where(r => r.ReturnCode == JoinCodes.Joined).Select(r => r.Actor).Distinct().Count()
            );
        }
        finally
        {
            foreach (var player in players)
                await player.DisposeAsync();
        }
    }
}
