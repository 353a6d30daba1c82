using System.Text.Json;
using Quorvale.Protocol.Realtime;
using StackExchange.Redis;

namespace Quorvale.Server.Cluster;

/// <summary>
/// This server's link to the Redis that several servers share, its name there and the keys they use. A server beats
/// every second; one whose beat is older than <see cref="Expiry"/> is gone, and another clears out its players.
/// </summary>
internal sealed class RedisLink(ServerOptions options) : IDisposable
{
    public static readonly TimeSpan Beat = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan Expiry = TimeSpan.FromSeconds(5);
    public static readonly RedisChannel Positions = RedisChannel.Literal("quorvale:positions");
    public static readonly RedisKey Servers = "quorvale:servers";

    /// <summary>Accounts that were renamed, logged in anew or deleted, as "server|account".</summary>
    public static readonly RedisChannel Accounts = RedisChannel.Literal("quorvale:accounts");

    private readonly ConnectionMultiplexer connection = ConnectionMultiplexer.Connect(options.Redis!);

    public string Server { get; } = Guid.NewGuid().ToString("N");

    public IDatabase Database => connection.GetDatabase();

    public ISubscriber Subscriber => connection.GetSubscriber();

    public const string RoomPrefix = "quorvale:room:";
    public const string ServerPrefix = "quorvale:server:";
    public const string SeatPrefix = "quorvale:seat:";

    /// <summary>Each player in the room by actor, as a joiner first sees them.</summary>
    public static RedisKey Room(string room) => RoomPrefix + room;

    /// <summary>Where each player in the room last stood, by actor.</summary>
    public static RedisKey Places(string room) => "quorvale:room:" + room + ":places";

    /// <summary>How to reach each player in the room, as "connection|account".</summary>
    public static RedisKey Peers(string room) => "quorvale:room:" + room + ":peers";

    /// <summary>Each player's side of the greetings, as "asked-by|asking".</summary>
    public static RedisKey Greetings(string room) => "quorvale:room:" + room + ":greetings";

    public static RedisKey Actors(string room) => "quorvale:room:" + room + ":actors";

    public static RedisKey Alive(string server) => "quorvale:server:" + server;

    /// <summary>The server's players, as "actor|room".</summary>
    public static RedisKey Members(string server) => ServerPrefix + server + ":members";

    /// <summary>The account's one seat, as "server|actor|room".</summary>
    public static RedisKey Seat(string account) => SeatPrefix + account;

    /// <summary>The chat names with connections on the server, as "account|name".</summary>
    public static RedisKey Names(string server) => "quorvale:server:" + server + ":names";

    /// <summary>A chat name's connections on each server and its status.</summary>
    public static RedisKey Presence(string name) => "quorvale:presence:" + name;

    /// <summary>An account's recent sends of a kind, as times in milliseconds.</summary>
    public static RedisKey Limit(string kind, string account) => "quorvale:limit:" + kind + ":" + account;

    public string AccountNews(string account) => Server + "|" + account;

    /// <summary>The message that tells the other servers of a room's moves or of a player who left it.</summary>
    public string News(string room, ActorPosition[] moved, int left, string? connection = null) =>
        JsonSerializer.Serialize(new PositionNews(Server, room, moved, left, connection));

    public void Dispose() => connection.Dispose();
}
