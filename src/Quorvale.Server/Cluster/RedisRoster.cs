using System.Globalization;
using System.Text.Json;
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Realtime;
using StackExchange.Redis;

namespace Quorvale.Server.Cluster;

/// <summary>
/// The rooms' players kept in Redis, so that servers sharing it act as one: one script lets a player in, so the cap
/// and the account's one seat hold across servers, and a joiner reads everyone's properties, avatar and latest place
/// from there. Taking a player out returns whether it was still in, so that each leave is announced once, by
/// whoever took it out: the player's own server, a newer join of its account, or the sweep of a dead server.
/// </summary>
internal sealed class RedisRoster(RedisLink redis) : IRoomRoster
{
    /// <summary>
    /// Takes a player out of a room, its server's list and its account's seat: 1 when it was in the room, and how
    /// it was reached ("connection|account").
    /// </summary>
    private const string Forget =
        "local function forget(room, actor, server)\n"
        + $"  local key = '{RedisLink.RoomPrefix}' .. room\n"
        + $"  local members = '{RedisLink.ServerPrefix}' .. server .. ':members'\n"
        + $"  local seatPrefix = '{RedisLink.SeatPrefix}'\n"
        + """
              local peer = redis.call('HGET', key .. ':peers', actor)
              local removed = redis.call('HDEL', key, actor)
              redis.call('HDEL', key .. ':places', actor)
              redis.call('HDEL', key .. ':peers', actor)
              redis.call('HDEL', key .. ':greetings', actor)
              redis.call('SREM', members, actor .. '|' .. room)
              if peer then
                local seat = seatPrefix .. string.match(peer, '|(.*)$')
                if redis.call('GET', seat) == server .. '|' .. actor .. '|' .. room then redis.call('DEL', seat) end
              end
              return removed, peer
            end
            """;

    private const string ForgetScript = Forget + "\nreturn (forget(ARGV[1], ARGV[2], ARGV[3]))";

    /// <summary>
    /// Gives up the account's seat, then lets it in unless the room is full: { actor or 0, seat given up or '',
    /// how its player was reached or '' }.
    /// </summary>
    private const string AdmitScript =
        Forget
        + "\n"
        + """
            local replaced = redis.call('GET', KEYS[5])
            local peer = ''
            if replaced then
              local server, actor, room = string.match(replaced, '^([^|]*)|([^|]*)|(.*)$')
              local removed, reached = forget(room, actor, server)
              peer = reached or ''
            else
              replaced = ''
            end
            if redis.call('HLEN', KEYS[1]) >= tonumber(ARGV[1]) then return { 0, replaced, peer } end
            local actor = redis.call('INCR', KEYS[2])
            redis.call('HSET', KEYS[1], actor, ARGV[2])
            redis.call('SADD', KEYS[3], actor .. '|' .. ARGV[3])
            redis.call('HSET', KEYS[4], actor, ARGV[4])
            redis.call('SET', KEYS[5], ARGV[5] .. '|' .. actor .. '|' .. ARGV[3])
            return { actor, replaced, peer }
            """;

    private const string SaveScript = """
        if redis.call('HEXISTS', KEYS[1], ARGV[1]) == 0 then return 0 end
        redis.call('HSET', KEYS[1], ARGV[1], ARGV[2])
        if ARGV[3] ~= '' then redis.call('HSET', KEYS[2], ARGV[1], ARGV[3]) end
        return 1
        """;

    public async Task<(RoomMember? Member, JoinReply Reply, Seat? Replaced)> TryJoinAsync(
        Room room,
        string connectionId,
        HubAccount account
    )
    {
        var entering = new PlayerSnapshot(0, account.DisplayName ?? "", RoomMember.Entering(account), null);
        var result = (RedisResult[])
            (
                await redis.Database.ScriptEvaluateAsync(
                    AdmitScript,
                    [
                        RedisLink.Room(room.Name),
                        RedisLink.Actors(room.Name),
                        RedisLink.Members(redis.Server),
                        RedisLink.Peers(room.Name),
                        RedisLink.Seat(account.AccountId),
                    ],
                    [
                        JoinCodes.MaxPlayers,
                        JsonSerializer.Serialize(entering),
                        room.Name,
                        $"{connectionId}|{account.AccountId}",
                        redis.Server,
                    ]
                )
            )!;
        var actor = (int)result[0];
        var replaced = SeatOf(result[1].ToString(), PeerOf(result[2].ToString()));
        if (replaced is { } seat)
            await redis.Subscriber.PublishAsync(
                RedisLink.Positions,
                redis.News(seat.Room, [], seat.Actor, seat.Connection)
            );
        if (actor == 0)
            return (null, Room.FullReply(room.Name), replaced);
        var member = room.Add(connectionId, account, actor);
        return (member, new JoinReply(JoinCodes.Joined, "", room.Name, actor, await PlayersAsync(room.Name)), replaced);
    }

    public async Task<bool> LeftAsync(Room room, RoomMember member)
    {
        if (!await ForgetAsync(redis.Database, redis.Server, room.Name, member.Actor))
            return false;
        await redis.Subscriber.PublishAsync(RedisLink.Positions, redis.News(room.Name, [], member.Actor));
        return true;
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

    /// <summary>
    /// Takes a player out of the room, its server's list and its account's seat; false when it was out already, as
    /// a newer join of its account or the sweep of its dead server took it out first.
    /// </summary>
    public static async Task<bool> ForgetAsync(IDatabase database, string server, string room, int actor) =>
        (int)await database.ScriptEvaluateAsync(ForgetScript, [], [room, Field(actor), server]) == 1;

    /// <summary>A seat as the seat key holds it, "server|actor|room", with its player's connection; null for none.</summary>
    private static Seat? SeatOf(string? text, Peer? peer) =>
        text?.Split('|', 3) is [_, var actor, var room] && peer is not null
            ? new Seat(room, int.Parse(actor, CultureInfo.InvariantCulture), peer.ConnectionId)
            : null;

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
