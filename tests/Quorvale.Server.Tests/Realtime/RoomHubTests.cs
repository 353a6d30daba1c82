/*
 * Exercises the room hub from end to end: joining and leaving, the lobby list, properties,
 * avatars, positions and the refusal of bad tickets. ConnectAsync logs a player in and subscribes
 * it to the names in Events, and JoinAsync then asks for a room; the other hub tests share these
 * helpers. Requests are awaited as invocations, while what other players cause is read from the
 * per-event queues, where older messages come first. Each test starts its own server, so rooms and
 * clock begin fresh.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

public class RoomHubTests
{
    private const string Room = "1";

    /// <summary>
    /// HubPlayer makes one queue for each entry, so waiting for a name not listed here throws. The
    /// types must match the arguments sent, in order; where an actor number comes first, the
    /// payload is at index 1 and the generic NextAsync would return only the number.
    /// </summary>
    internal static readonly (string, Type[])[] Events =
    [
        (RoomEvents.RoomList, [typeof(RoomInfo[])]),
        (RoomEvents.PlayerEntered, [typeof(PlayerSnapshot)]),
        (RoomEvents.PlayerLeft, [typeof(int)]),
        (RoomEvents.PropertiesChanged, [typeof(int), typeof(Dictionary<string, PropertyValue>)]),
        (RoomEvents.AvatarChanged, [typeof(int), typeof(AvatarState)]),
        (RoomEvents.Positions, [typeof(ActorPosition[])]),
        (RoomEvents.Called, [typeof(RemoteCall)]),
    ];

    internal static Task<HubPlayer> ConnectAsync(TestServer server, string? name) =>
        HubPlayer.ConnectAsync(server, Protocol.Realtime.HubRoutes.Rooms, name, Events);

    /// <summary>
    /// A refusal comes back as a ReturnCode and not as an exception, so a test that depends on the
    /// join must check it.
    /// </summary>
    internal static Task<JoinReply> JoinAsync(HubPlayer player, string room = Room) =>
        player.Connection.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, room);

    [Fact]
    public async Task AJoinerSeesEveryoneExactlyAndALeaverGoesWithAnEmptiedRoomReportedAsZero()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var lobby = await ConnectAsync(server, "Lobby Watch");
        await using var ann = await ConnectAsync(server, "Ann Co");
        await using var bob = await ConnectAsync(server, "Bob Co");
        Assert.All(
            await lobby.Connection.InvokeAsync<RoomInfo[]>(RoomEvents.JoinLobby),
            r => Assert.Equal(0, r.PlayerCount)
        );

        // Despite the name of the hub method, an unknown room is refused and not created.
        Assert.Equal(JoinCodes.NoSuchRoom, (await JoinAsync(ann, "Secret Room")).ReturnCode);
        var annJoin = await JoinAsync(ann);
        Assert.Equal(JoinCodes.Joined, annJoin.ReturnCode);
        // This value, 9223372036854775800, has no exact double; the nearest is
        // 9223372036854775808. The equality check below therefore fails if the number passes
        // through floating point on its way.
        var ticks = long.MaxValue - 7;
        // Ann claims Bob's id and sets a property named Avatar. The snapshot Bob receives must
        // carry her real id and no such property, while the two ordinary values pass unchanged.
        // This is awaited before Bob joins, so his reply already reflects it.
        await ann.Connection.InvokeAsync(
            RoomEvents.SetProperties,
            new Dictionary<string, PropertyValue>
            {
                ["NextInteractableTime"] = PropertyValue.Of(ticks),
                ["IsInBackground"] = PropertyValue.Of(false),
                ["BackendId"] = PropertyValue.Of(bob.Player.Id),
                ["Avatar"] = PropertyValue.Of("../../etc/passwd"),
            }
        );
        await ann.Connection.InvokeAsync(RoomEvents.SetAvatar, "Character7", new AvatarPosition(1.5f, -2, 0, 1, true));

        var bobJoin = await JoinAsync(bob);
        var seenAnn = Assert.Single(bobJoin.Players, p => p.Actor == annJoin.Actor);
        Assert.Equal("Ann Co", seenAnn.Nickname);
        Assert.Equal(ticks, seenAnn.Properties["NextInteractableTime"].AsNumber);
        Assert.Equal(false, seenAnn.Properties["IsInBackground"].AsFlag);
        Assert.Equal(ann.Player.Id, seenAnn.Properties["BackendId"].AsText);
        Assert.False(seenAnn.Properties.ContainsKey("Avatar"));
        Assert.Equal(new AvatarState("Character7", new AvatarPosition(1.5f, -2, 0, 1, true)), seenAnn.Avatar);
        Assert.Equal("Bob Co", (await ann.NextAsync<PlayerSnapshot>(RoomEvents.PlayerEntered)).Nickname);

        // Only the connection is closed, without LeaveRoom, so the server has to notice the loss
        // and announce it to Ann.
        await bob.Connection.DisposeAsync();
        Assert.Equal(bobJoin.Actor, await ann.NextAsync<int>(RoomEvents.PlayerLeft));
        await ann.Connection.InvokeAsync(RoomEvents.LeaveRoom);
        // The lobby queue still holds lists from the earlier joins, so they are read and thrown
        // away until room 1 shows zero. If that never comes, NextAsync times out and fails the
        // test. The emptied room stays in the list.
        RoomInfo[] list;
        do list = await lobby.NextAsync<RoomInfo[]>(RoomEvents.RoomList);
        while (list.Single(r => r.Name == Room).PlayerCount != 0);
        Assert.Equal(["1", "2", "3"], list.Select(r => r.Name));
    }

    [Fact]
    public async Task FifteenGetInWhenTwentyJoinAtOnceAndAPlaceFreedIsTakenAgain()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        // Twenty of these rush the room; the last is kept back to try once when it is full and
        // again after a place is freed.
        var players = await Task.WhenAll(Enumerable.Range(0, 21).Select(i => ConnectAsync(server, $"Rush {i}")));
        try
        {
            var replies = await Task.WhenAll(players[..20].Select(p => JoinAsync(p)));
            Assert.Equal(15, replies.Count(r => r.ReturnCode == JoinCodes.Joined));
            Assert.Equal(5, replies.Count(r => r.ReturnCode == JoinCodes.RoomFull));
            Assert.Equal(JoinCodes.RoomFull, (await JoinAsync(players[20])).ReturnCode);
            // Each joiner sees exactly the players who were in before it, and itself.
            var joined = replies.Where(r => r.ReturnCode == JoinCodes.Joined).OrderBy(r => r.Players.Length).ToArray();
            // Sizes 1 to 15 with no repeat mean that no two joins were admitted against the same
            // state of the room. The next check adds that actor numbers rise in the order of
            // entry.
            Assert.Equal(Enumerable.Range(1, 15), joined.Select(r => r.Players.Length));
            Assert.Equal(joined.Select(r => r.Actor), joined[^1].Players.Select(p => p.Actor).Order());

            // Task.WhenAll keeps the order of its inputs, so a reply's index is also its player's
            // index. The first one in gives up its place.
            await players[Array.IndexOf(replies, joined[0])].Connection.InvokeAsync(RoomEvents.LeaveRoom);
            Assert.Equal(JoinCodes.Joined, (await JoinAsync(players[20])).ReturnCode);
        }
        finally
        {
            foreach (var player in players)
                await player.DisposeAsync();
        }
    }

    [Fact]
    public async Task OneSendersChangesArriveInOrderAndPositionsCarryDirectionAndMotion()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        await using var ann = await ConnectAsync(server, "Ann Co");
        await using var bob = await ConnectAsync(server, "Bob Co");
        await JoinAsync(ann);
        await JoinAsync(bob);
        await ann.Connection.InvokeAsync(RoomEvents.SetAvatar, "Character1", default(AvatarPosition));

        // As many at a time as the account's rate lets through, the avatar above taking one.
        var rate = SendLimit.RoomState.Count - 1;
        for (var first = 0; first < 200; first += rate)
        {
            // The sends are not awaited, so many are under way at once and the order Bob sees
            // depends on the connection and the server, not on the test pausing between them.
            for (var i = first; i < first + rate; i++)
                _ = ann.Connection.SendAsync(
                    RoomEvents.SetProperties,
                    new Dictionary<string, PropertyValue> { ["Step"] = PropertyValue.Of(i) }
                );
            // The whole batch is read before the clock moves, so every send has been counted in
            // its own window.
            for (var i = first; i < first + rate; i++)
            {
                var change = (Dictionary<string, PropertyValue>)(await bob.NextAsync(RoomEvents.PropertiesChanged))[1]!;
                Assert.Equal(i, change["Step"].AsNumber);
            }
            // A full window later the allowance is whole again, and no avatar call takes a share
            // of it from here on.
            server.Time.Advance(SendLimit.RoomState.Window);
            rate = SendLimit.RoomState.Count;
        }

        // A position that is not a number must be dropped without an error, as InvokeAsync would
        // throw. Bob's first batch then holds only the valid move that follows.
        await ann.Connection.InvokeAsync(RoomEvents.Move, new AvatarPosition(float.NaN, 0, 0, 0, true));
        await ann.Connection.InvokeAsync(RoomEvents.Move, new AvatarPosition(3, 4, 0, 2, true));
        var batch = await bob.NextAsync<ActorPosition[]>(RoomEvents.Positions);
        Assert.Equal(new AvatarPosition(3, 4, 0, 2, true), Assert.Single(batch).Position);
    }

    [Fact]
    public async Task PlayersJoiningAtOnceEachSeeEveryOtherInTheReplyOrAsAnArrival()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        var players = await Task.WhenAll(Enumerable.Range(1, 8).Select(i => ConnectAsync(server, $"Co {i}")));
        try
        {
            var replies = await Task.WhenAll(players.Select(p => JoinAsync(p)));
            var everyone = replies.Select(r => r.Actor).ToHashSet();
            foreach (var (player, reply) in players.Zip(replies))
            {
                // Whoever is missing from the reply must have come in later and be announced. A
                // player who fell between the two would leave this set non-empty until NextAsync
                // times out. Removing an actor already known changes nothing.
                var unseen = everyone.Except(reply.Players.Select(p => p.Actor)).ToHashSet();
                while (unseen.Count > 0)
                    unseen.Remove((await player.NextAsync<PlayerSnapshot>(RoomEvents.PlayerEntered)).Actor);
            }
            // Even a snapshot taken in the middle of the rush must already carry the player's id.
            Assert.All(replies.SelectMany(r => r.Players), p => Assert.NotNull(p.Properties["BackendId"].AsText));
        }
        finally
        {
            foreach (var player in players)
                await player.DisposeAsync();
        }
    }

    [Fact]
    public async Task AHubRefusesAConnectionWithoutAValidTicket()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        // HubPlayer.Open skips negotiation, so the refusal shows up when the WebSocket is opened,
        // inside StartAsync. Any exception type is accepted.
        foreach (var ticket in new[] { null, "forged" })
        {
            await using var connection = HubPlayer.Open(server.Host.Address, Protocol.Realtime.HubRoutes.Rooms, ticket);
            await Assert.ThrowsAnyAsync<Exception>(() => connection.StartAsync());
        }
        // Here the ticket is valid, so the connection opens; it is the join that is refused,
        // because the account has no display name.
        await using var nameless = await ConnectAsync(server, null);
        Assert.Equal(JoinCodes.NoDisplayName, (await JoinAsync(nameless)).ReturnCode);
    }
}
