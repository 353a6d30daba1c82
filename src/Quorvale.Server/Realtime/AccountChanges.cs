using Quorvale.Server.Cluster;

namespace Quorvale.Server.Realtime;

/// <summary>
/// Tells the hubs of every server that an account was renamed, logged in anew or deleted, after that change was
/// written: each server ends the account's connections that no longer match it.
/// </summary>
internal sealed class AccountChanges(HubSessions sessions, RedisLink? redis = null)
{
    public async Task ChangedAsync(string accountId)
    {
        await sessions.RecheckAsync(accountId);
        if (redis is not null)
            await redis.Subscriber.PublishAsync(RedisLink.Accounts, redis.AccountNews(accountId));
    }
}
