using System.Globalization;
using System.Text.Json;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;
using StackExchange.Redis;

namespace Quorvale.Server.Cluster;

/// <summary>
/// The rooms' players kept in Redis, so that servers sharing it act as one: one script lets a player in, so the cap
/// holds across servers, and a joiner reads everyone's properties, avatar and latest place from there.
/// </summary>
internal sealed class RedisRoster(RedisLink redis) : IRoomRoster
{
    private const string AdmitScript = """
        if redis.call('HLEN', KEYS[1]) >= tonumber(ARGV[1]) then return 0 end
        local actor = redis.call('INCR', KEYS[2])
        redis.call('HSET', KEYS[1], actor, ARGV[2])
        redis.call('SADD', KEYS[3], actor .. '|' .. ARGV[3])
        redis.call('HSET', KEYS[4], actor, ARGV[4])
        return actor
        """;

    private const string SaveScript = """
        if redis.call('HEXISTS', KEYS[1], ARGV[1]) == 0 then return 0 end
        redis.call('HSET', KEYS[1], ARGV[1], ARGV[2])
        if ARGV[3] ~= '' then redis.call('HSET', KEYS[2], ARGV[1], ARGV[3]) end
        return 1
        """;

    public async Task<(RoomMember? Member, JoinReply Reply)> TryJoinAsync(
        Room room,
        string connectionId,
        HubAccount account
    )
    {
        var entering = new PlayerSnapshot(0, account.DisplayName ?? "", RoomMember.Entering(account), null);
        var actor = (int)
            await redis.Database.ScriptEvaluateAsync(
                AdmitScript,
                [
                    RedisLink.Room(room.Name),
                    RedisLink.Actors(room.Name),
                    RedisLink.Members(redis.Server),
                    RedisLink.Peers(room.Name),
                ],
                [
                    JoinCodes.MaxPlayers,
                    JsonSerializer.Serialize(entering),
                    room.Name,
                    $"{connectionId}|{account.AccountId}",
                ]
            );
        if (actor == 0)
            return (null, Room.FullReply(room.Name));
        var member = room.Add(connectionId, account, actor);
        return (member, new JoinReply(JoinCodes.Joined, "", room.Name, actor, await PlayersAsync(room.Name)));
    }

    public async Task LeftAsync(Room room, int actor)
    {
        await ForgetAsync(redis.Database, redis.Server, room.Name, actor);
        await redis.Subscriber.PublishAsync(RedisLink.Positions, redis.News(room.Name, [], actor));
    }

    public async Task SaveAsync(Room room, RoomMember member)
    {
        var snapshot = room.With(member.Actor, m => m?.Snapshot());
        if (snapshot is null)
            return;
        await redis.Database.ScriptEvaluateAsync(
            SaveScript,
            [RedisLink.Room(room.Name), RedisLink.Places(room.Name)],
            [
                Field(member.Actor),
                JsonSerializer.Serialize(snapshot),
                snapshot.Avatar is { } avatar ? JsonSerializer.Serialize(avatar.Position) : "",
            ]
        );
    }

    /// <summary>Stores the latest places for joiners and tells the other servers, without waiting for either.</summary>
    public void Moved(Room room, ActorPosition[] moved)
    {
        if (moved.Length == 0)
            return;
        var places = moved.Select(p => new HashEntry(Field(p.Actor), JsonSerializer.Serialize(p.Position))).ToArray();
        redis.Database.HashSet(RedisLink.Places(room.Name), places, CommandFlags.FireAndForget);
        redis.Subscriber.Publish(RedisLink.Positions, redis.News(room.Name, moved, 0), CommandFlags.FireAndForget);
    }

    public async Task<Peer?> PeerAsync(Room room, int actor) =>
        PeerOf(await redis.Database.HashGetAsync(RedisLink.Peers(room.Name), Field(actor)));

    /// <summary>
    /// Reads both sides, takes the step and writes them back only if neither side nor the other's presence changed
    /// meanwhile; otherwise it reads again.
    /// </summary>
    public async Task<Peer?> GreetAsync(Room room, RoomMember me, int other, Greeting.Step step)
    {
        var (greetings, peers) = (RedisLink.Greetings(room.Name), RedisLink.Peers(room.Name));
        var (mineField, theirsField) = (Field(me.Actor), Field(other));
        for (var attempt = 0; attempt < 16; attempt++)
        {
            var database = redis.Database;
            var peer = database.HashGetAsync(peers, theirsField);
            var mine = database.HashGetAsync(greetings, mineField);
            var theirs = database.HashGetAsync(greetings, theirsField);
            if (PeerOf(await peer) is not { } them)
                return null;
            if (step(me.Actor, GreetingOf(await mine), other, GreetingOf(await theirs)) is not var (newMine, newTheirs))
                return null;
            var transaction = database.CreateTransaction();
            transaction.AddCondition(Unchanged(greetings, mineField, await mine));
            transaction.AddCondition(Unchanged(greetings, theirsField, await theirs));
            transaction.AddCondition(Condition.HashExists(peers, theirsField));
            _ = transaction.HashSetAsync(
                greetings,
                [new HashEntry(mineField, Text(newMine)), new HashEntry(theirsField, Text(newTheirs))]
            );
            if (await transaction.ExecuteAsync())
                return them;
        }
        return null;
    }

    public async Task<int> CountAsync(string name, Room? room) =>
        (int)await redis.Database.HashLengthAsync(RedisLink.Room(name));

    /// <summary>Takes a player out of the room and out of its server's list.</summary>
    public static Task ForgetAsync(IDatabase database, string server, string room, int actor) =>
        Task.WhenAll(
            database.HashDeleteAsync(RedisLink.Room(room), Field(actor)),
            database.HashDeleteAsync(RedisLink.Places(room), Field(actor)),
            database.HashDeleteAsync(RedisLink.Peers(room), Field(actor)),
            database.HashDeleteAsync(RedisLink.Greetings(room), Field(actor)),
            database.SetRemoveAsync(RedisLink.Members(server), $"{Field(actor)}|{room}")
        );

    private async Task<PlayerSnapshot[]> PlayersAsync(string room)
    {
        var players = redis.Database.HashGetAllAsync(RedisLink.Room(room));
        var places = (await redis.Database.HashGetAllAsync(RedisLink.Places(room))).ToDictionary(
            e => (int)e.Name,
            e => JsonSerializer.Deserialize<AvatarPosition>(e.Value.ToString())
        );
        return (await players)
            .Select(e =>
            {
                var actor = (int)e.Name;
                var player = JsonSerializer.Deserialize<PlayerSnapshot>(e.Value.ToString())! with { Actor = actor };
                return player.Avatar is { } avatar && places.TryGetValue(actor, out var at)
                    ? player with
                    {
                        Avatar = avatar with { Position = at },
                    }
                    : player;
            })
            .OrderBy(p => p.Actor)
            .ToArray();
    }

    private static Peer? PeerOf(RedisValue value) =>
        value.IsNull ? null
        : value.ToString().Split('|', 2) is [var connection, var account] ? new(connection, account)
        : null;

    private static Condition Unchanged(RedisKey key, RedisValue field, RedisValue value) =>
        value.IsNull ? Condition.HashNotExists(key, field) : Condition.HashEqual(key, field, value);

    private static Greeting GreetingOf(RedisValue value) =>
        value.IsNull ? default
        : value.ToString().Split('|') is [var askedBy, var asking] ? new(ActorOf(askedBy), ActorOf(asking))
        : default;

    private static int? ActorOf(string text) => text.Length == 0 ? null : int.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(Greeting greeting) =>
        string.Create(CultureInfo.InvariantCulture, $"{greeting.AskedBy}|{greeting.Asking}");

    private static string Field(int actor) => actor.ToString(CultureInfo.InvariantCulture);
}
