using Quorvale.Server.Cluster;

namespace Quorvale.Server.Realtime;

/// <summary>
/// Tells the hubs of every server that an account was renamed, logged in anew or deleted, after that change was
/// written: each server ends the account's connections that no longer match it.
/// </summary>
/// <remarks>
/// The news is not worth failing the change for: without Redis the hubs of several servers are cut off anyway, and a
/// chat line re-reads its sender's account whatever the news.
/// </remarks>
internal sealed class AccountChanges(HubSessions sessions, ILogger<AccountChanges> log, RedisLink? redis = null)
{
    public async Task ChangedAsync(string accountId)
    {
        await sessions.RecheckAsync(accountId);
        if (redis is null)
            return;
        try
        {
            await redis.Subscriber.PublishAsync(RedisLink.Accounts, redis.AccountNews(accountId));
        }
        catch (StackExchange.Redis.RedisException e)
        {
            log.LogWarning("The other servers were not told of a changed account: {Message}", e.Message);
        }
    }
}
