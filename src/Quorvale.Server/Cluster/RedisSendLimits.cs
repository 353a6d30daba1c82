using Quorvale.Server.Realtime;

namespace Quorvale.Server.Cluster;

/// <summary>
/// Each account's sends counted in Redis, so that connections spread over several servers share one window: a list
/// of send times in milliseconds, kept no longer than the window.
/// </summary>
internal sealed class RedisSendLimits(RedisLink redis, TimeProvider time) : ISendLimits
{
    private const string TakeScript = """
        local now, window, limit = tonumber(ARGV[1]), tonumber(ARGV[2]), tonumber(ARGV[3])
        while true do
          local first = redis.call('LINDEX', KEYS[1], 0)
          if not first or tonumber(first) > now - window then break end
          redis.call('LPOP', KEYS[1])
        end
        if redis.call('LLEN', KEYS[1]) >= limit then return 0 end
        redis.call('RPUSH', KEYS[1], now)
        redis.call('PEXPIRE', KEYS[1], window)
        return 1
        """;

    public async Task<bool> TryTakeAsync(string accountId, SendLimit limit) =>
        (int)
            await redis.Database.ScriptEvaluateAsync(
                TakeScript,
                [RedisLink.Limit(limit.Kind, accountId)],
                [time.GetUtcNow().ToUnixTimeMilliseconds(), (long)limit.Window.TotalMilliseconds, limit.Count]
            ) == 1;
}
