using Microsoft.AspNetCore.SignalR;
using Quorvale.Server.Chat;
using Quorvale.Server.Realtime;
using StackExchange.Redis;

namespace Quorvale.Server.Cluster;

/// <summary>Several servers as one: the hubs' messages go through Redis, and so do the rosters, chat presence,
/// send limits and the news that an account changed.</summary>
internal static class ClusterServices
{
    public static void Add(ISignalRServerBuilder signalR, IServiceCollection services, string redis)
    {
        signalR.AddStackExchangeRedis(redis, r => r.Configuration.ChannelPrefix = RedisChannel.Literal("quorvale"));
        services.AddSingleton<RedisLink>();
        services.AddSingleton<IRoomRoster, RedisRoster>();
        services.AddSingleton<RedisChatPresence>();
        services.AddSingleton<IChatPresence>(s => s.GetRequiredService<RedisChatPresence>());
        services.AddSingleton<ISendLimits, RedisSendLimits>();
        services.AddSingleton(s => new AccountChanges(
            s.GetRequiredService<HubSessions>(),
            s.GetRequiredService<ILogger<AccountChanges>>(),
            s.GetRequiredService<RedisLink>()
        ));
        services.AddHostedService<ClusterUpkeep>();
    }
}
