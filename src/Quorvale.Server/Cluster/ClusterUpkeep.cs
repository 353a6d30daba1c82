using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Chat;
using Quorvale.Server.Realtime;
using Quorvale.Server.Storage;
using StackExchange.Redis;

namespace Quorvale.Server.Cluster;

/// <summary>
/// Keeps this server known to the others and hears their players' positions and the accounts they changed. Every
/// beat it also looks for a server whose beat has expired; the first to notice takes that server's players out of
/// their rooms and its chat names offline, and tells everyone, so a killed server's players vanish within the expiry.
/// </summary>
internal sealed class ClusterUpkeep(
    RedisLink redis,
    RoomRegistry rooms,
    RedisChatPresence presence,
    HubSessions sessions,
    IHubContext<RoomHub> roomHub,
    IHubContext<ChatHub> chatHub,
    Database storage,
    ILogger<ClusterUpkeep> log
) : BackgroundService
{
    public override async Task StartAsync(CancellationToken cancellationToken)
    {
        await BeatAsync();
        // Through a queue, so that the news is heard in the order it was sent and an older place never wins.
        (await redis.Subscriber.SubscribeAsync(RedisLink.Positions)).OnMessage(message =>
            Hear(message.Message.ToString())
        );
        (await redis.Subscriber.SubscribeAsync(RedisLink.Accounts)).OnMessage(message =>
            RecheckAsync(message.Message.ToString())
        );
        await base.StartAsync(cancellationToken);
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(RedisLink.Beat);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                try
                {
                    await BeatAsync();
                    await SweepAsync();
                }
                catch (Exception e) when (e is RedisException or System.Data.Common.DbException or TimeoutException)
                {
                    log.LogWarning("This beat's upkeep failed: {Message}", e.Message);
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested) { }
    }

    private async Task BeatAsync()
    {
        await redis.Database.StringSetAsync(RedisLink.Alive(redis.Server), 1, RedisLink.Expiry);
        await redis.Database.SetAddAsync(RedisLink.Servers, redis.Server);
    }

    private void Hear(string message)
    {
        var news = JsonSerializer.Deserialize<PositionNews>(message)!;
        if (news.Server == redis.Server || rooms.Named(news.Room) is not { } room)
            return;
        if (news.Left == 0)
        {
            room.MovedElsewhere(news.Moved);
            return;
        }
        room.LeftElsewhere(news.Left);
        // A newer join of the account on another server may have taken this server's player's seat: it is out here too.
        if (news.Connection is { } connection)
            rooms.Evict(new Seat(news.Room, news.Left, connection));
    }

    /// <summary>Another server changed an account: this server's connections of it that went stale end.</summary>
    private async Task RecheckAsync(string message)
    {
        var (server, account) = (message.Split('|', 2)[0], message.Split('|', 2)[1]);
        if (server == redis.Server)
            return;
        try
        {
            await sessions.RecheckAsync(account);
        }
        catch (Exception e) when (e is System.Data.Common.DbException or TimeoutException)
        {
            log.LogWarning("Could not check the connections of a changed account: {Message}", e.Message);
        }
    }

    private async Task SweepAsync()
    {
        foreach (var server in await redis.Database.SetMembersAsync(RedisLink.Servers))
        {
            var name = server.ToString();
            if (name == redis.Server || await redis.Database.KeyExistsAsync(RedisLink.Alive(name)))
                continue;
            // Only the server that takes it off the list clears it out.
            if (await redis.Database.SetRemoveAsync(RedisLink.Servers, name))
                await ClearAsync(name);
        }
    }

    private async Task ClearAsync(string server)
    {
        var database = redis.Database;
        foreach (var entry in await database.SetMembersAsync(RedisLink.Members(server)))
        {
            var parts = entry.ToString().Split('|', 2);
            var (actor, room) = (int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1]);
            if (!await RedisRoster.ForgetAsync(database, server, room, actor))
                continue;
            rooms.Named(room)?.LeftElsewhere(actor);
            await redis.Subscriber.PublishAsync(RedisLink.Positions, redis.News(room, [], actor));
            await roomHub.Clients.Group(Room.GroupOf(room)).SendAsync(RoomEvents.PlayerLeft, actor);
        }
        foreach (var entry in await database.SetMembersAsync(RedisLink.Names(server)))
        {
            if (!await presence.DropAsync(server, entry.ToString()))
                continue;
            var (account, name) = RedisChatPresence.Parse(entry.ToString());
            await chatHub
                .Clients.Groups(await ChatHub.WatchersAsync(storage, account))
                .SendAsync(ChatEvents.Status, new StatusReport(name, ChatEvents.Offline));
        }
        await database.KeyDeleteAsync([RedisLink.Members(server), RedisLink.Names(server)]);
        await roomHub.Clients.Group(RoomHub.LobbyGroup).SendAsync(RoomEvents.RoomList, await rooms.ListAsync());
        log.LogInformation("Server {Server} stopped beating; its players have left", server);
    }
}
