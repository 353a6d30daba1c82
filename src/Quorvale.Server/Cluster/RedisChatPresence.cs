using Quorvale.Protocol.Realtime;
using Quorvale.Server.Chat;

namespace Quorvale.Server.Cluster;

/// <summary>
/// Chat presence shared by several servers: each name's hash counts its connections on each server beside its
/// status, and each server lists its accounts' names, as "account|name", so that another can take them off when it
/// goes.
/// </summary>
internal sealed class RedisChatPresence(RedisLink redis) : IChatPresence
{
    private const string Connections = """
        local function connections(key)
          local n = 0
          local all = redis.call('HGETALL', key)
          for i = 1, #all, 2 do
            if all[i] ~= 'status' then n = n + tonumber(all[i + 1]) end
          end
          return n
        end
        """;

    private const string StatusScript =
        Connections
        + "\n"
        + """
            if connections(KEYS[1]) == 0 then return tonumber(ARGV[1]) end
            return tonumber(redis.call('HGET', KEYS[1], 'status'))
            """;

    private const string ConnectScript = """
        redis.call('HINCRBY', KEYS[1], ARGV[1], 1)
        redis.call('HSETNX', KEYS[1], 'status', ARGV[2])
        redis.call('SADD', KEYS[2], ARGV[3])
        """;

    private const string SetStatusScript =
        Connections
        + "\n"
        + """
            if connections(KEYS[1]) == 0 or redis.call('HGET', KEYS[1], 'status') == ARGV[1] then return -1 end
            redis.call('HSET', KEYS[1], 'status', ARGV[1])
            return tonumber(ARGV[1])
            """;

    /// <summary>Takes one connection of the server off the name, or all of them (ARGV[4] "all"); 1 when it went offline.</summary>
    private const string DisconnectScript =
        Connections
        + "\n"
        + """
            local left = 0
            if ARGV[4] ~= 'all' then left = redis.call('HINCRBY', KEYS[1], ARGV[1], -1) end
            if left <= 0 then
              redis.call('HDEL', KEYS[1], ARGV[1])
              redis.call('SREM', KEYS[2], ARGV[3])
            end
            if connections(KEYS[1]) > 0 then return 0 end
            local status = redis.call('HGET', KEYS[1], 'status')
            redis.call('DEL', KEYS[1])
            if status == false or status == ARGV[2] then return 0 end
            return 1
            """;

    public async Task<int> StatusOfAsync(string name) =>
        (int)await redis.Database.ScriptEvaluateAsync(StatusScript, [RedisLink.Presence(name)], [ChatEvents.Offline]);

    public Task ConnectedAsync(string accountId, string name) =>
        redis.Database.ScriptEvaluateAsync(
            ConnectScript,
            [RedisLink.Presence(name), RedisLink.Names(redis.Server)],
            [redis.Server, ChatEvents.Offline, Entry(accountId, name)]
        );

    public async Task<int?> SetStatusAsync(string name, int status)
    {
        var changed = (int)
            await redis.Database.ScriptEvaluateAsync(SetStatusScript, [RedisLink.Presence(name)], [status]);
        return changed < 0 ? null : changed;
    }

    public Task<bool> DisconnectedAsync(string accountId, string name) =>
        DisconnectAsync(redis.Server, Entry(accountId, name), "one");

    /// <summary>
    /// Takes every connection of a server that is gone off an entry of its list; true when the name went offline.
    /// </summary>
    public Task<bool> DropAsync(string server, string entry) => DisconnectAsync(server, entry, "all");

    /// <summary>The account and the name of an entry of a server's list.</summary>
    public static (string AccountId, string Name) Parse(string entry) =>
        entry.Split('|', 2) is [var account, var name] ? (account, name) : ("", entry);

    private static string Entry(string accountId, string name) => accountId + "|" + name;

    private async Task<bool> DisconnectAsync(string server, string entry, string which) =>
        (int)
            await redis.Database.ScriptEvaluateAsync(
                DisconnectScript,
                [RedisLink.Presence(Parse(entry).Name), RedisLink.Names(server)],
                [server, ChatEvents.Offline, entry, which]
            ) == 1;
}
