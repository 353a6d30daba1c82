using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

/// <summary>One account holds one seat in the rooms, however many connections it opens, on one server or on two.</summary>
public class SeatTests
{
    [Fact]
    public async Task OneLoginOnSixteenConnectionsHoldsOneSeatAndGetsItBackAfterChangingRoomOrRestarting()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        var address = server.Host.Address;
        var (hog, watcher, connections) = await CrowdAsync([address], "1");
        await using var _ = hog;
        await using var __ = watcher;
        var held = connections[^1];
        try
        {
            // Changing rooms frees the seat in the first and takes one in the second.
            Assert.Equal(
                JoinCodes.Joined,
                (await held.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "2")).ReturnCode
            );
            Assert.Equal([("1", 1), ("2", 1), ("3", 0)], await CountsAsync(watcher));

            // A restarted game logs in again and joins while the old connection is still open: it takes the seat.
            using var again = await new Player(address, hog.Player.DeviceSecret).LoginAsync();
            await using var restarted = HubPlayer.Open(address, HubRoutes.Rooms, again.Login.Ticket);
            await restarted.StartAsync();
            Assert.Equal(
                JoinCodes.Joined,
                (await restarted.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, "1")).ReturnCode
            );
            Assert.Equal([("1", 2), ("2", 0), ("3", 0)], await CountsAsync(watcher));
        }
        finally
        {
            foreach (var connection in connections)
                await connection.DisposeAsync();
        }
    }

    [Fact]
    public async Task OneLoginOnSixteenConnectionsThroughTwoServersHoldsOneSeat()
    {
        var (a, b) = await SeveralServersTests.StartTwoAsync();
        using var _ = a;
        using var __ = b;
        var (hog, watcher, connections) = await CrowdAsync([a.Address, b.Address], "3");
        await using var ___ = hog;
        await using var ____ = watcher;
        foreach (var connection in connections)
            await connection.DisposeAsync();
    }

    /// <summary>
    /// A watcher in the room, then sixteen connections of one login joining it at once, alternating between the
    /// servers: each join takes the seat of the one before, so the room ends with the watcher and one of them, and
    /// every seat given up is heard to leave once, by the room and by the connection that held it.
    /// </summary>
    private static async Task<(HubPlayer Hog, HubPlayer Watcher, HubConnection[] Connections)> CrowdAsync(
        Uri[] servers,
        string room
    )
    {
        var watcher = await HubPlayer.ConnectAsync(servers[0], HubRoutes.Rooms, "Seat Watch", RoomHubTests.Events);
        var hog = await HubPlayer.ConnectAsync(servers[^1], HubRoutes.Rooms, "Seat Hog", RoomHubTests.Events);
        await RoomHubTests.JoinAsync(watcher, room);
        var ownLeaves = new ConcurrentBag<(int Connection, int Actor)>();
        var connections = Enumerable
            .Range(0, 16)
            .Select(i =>
            {
                var connection = HubPlayer.Open(servers[i % servers.Length], HubRoutes.Rooms, hog.Player.Login.Ticket);
                connection.On<int>(RoomEvents.PlayerLeft, actor => ownLeaves.Add((i, actor)));
                return connection;
            })
            .ToArray();
        await Task.WhenAll(connections.Select(c => c.StartAsync()));
        var replies = await Task.WhenAll(
            connections.Select(c => c.InvokeAsync<JoinReply>(RoomEvents.JoinOrCreateRoom, room))
        );
        Assert.All(replies, r => Assert.Equal(JoinCodes.Joined, r.ReturnCode));

        await using var look = await HubPlayer.ConnectAsync(
            servers[0],
            HubRoutes.Rooms,
            "Seat Look",
            RoomHubTests.Events
        );
        var seen = await RoomHubTests.JoinAsync(look, room);
        Assert.Equal(["Seat Hog", "Seat Look", "Seat Watch"], seen.Players.Select(p => p.Nickname).Order());
        var holder = Array.FindIndex(replies, r => r.Actor == seen.Players.Single(p => p.Nickname == "Seat Hog").Actor);

        var givenUp = replies.Where((_, i) => i != holder).Select(r => r.Actor).Order().ToArray();
        var left = new List<int>();
        while (left.Count < givenUp.Length)
            left.Add(await watcher.NextAsync<int>(RoomEvents.PlayerLeft));
        Assert.Equal(givenUp, left.Order());
        Assert.False(await watcher.ArrivesWithinAsync(RoomEvents.PlayerLeft, TimeSpan.FromMilliseconds(500)));
        var heardOwn = replies.Select((r, i) => (i, r.Actor)).Where(p => p.i != holder).ToArray();
        for (var wait = 0; wait < 100 && !heardOwn.All(ownLeaves.Contains); wait++)
            await Task.Delay(100);
        Assert.All(heardOwn, own => Assert.Contains(own, ownLeaves));
        Assert.DoesNotContain(ownLeaves, l => l.Actor == replies[holder].Actor);

        await look.Connection.InvokeAsync(RoomEvents.LeaveRoom);
        return (hog, watcher, [.. connections.Where((_, i) => i != holder), connections[holder]]);
    }

    private static async Task<(string, int)[]> CountsAsync(HubPlayer watcher) =>
        (await watcher.Connection.InvokeAsync<RoomInfo[]>(RoomEvents.JoinLobby))
            .Select(r => (r.Name, r.PlayerCount))
            .ToArray();
}
