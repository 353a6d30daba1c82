/*
 * Registers the hubs' services and maps their endpoints. Add runs while services are being
 * collected and picks the in-process roster, presence and limits or the Redis-backed set; Map runs
 * on the built application.
 */
using Quorvale.Protocol.Realtime;
using Quorvale.Server.Chat;
using Quorvale.Server.Cluster;

namespace Quorvale.Server.Realtime;

/// <summary>The two hubs over MessagePack; with a Redis address, several servers share them through it.</summary>
internal static class RealtimeServices
{
    /// <summary>Real time, not the game's: a client that pauses its game clock still answers.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(10);

    public static void Add(IServiceCollection services, ServerOptions options)
    {
        var signalR = services
            .AddSignalR(hub =>
            {
                hub.KeepAliveInterval = KeepAlive;
                // 3 × 10 s: a client silent for 30 seconds is disconnected.
                hub.ClientTimeoutInterval = KeepAlive * 3;
                // 16 × 1024 = 16384 bytes for one incoming message.
                hub.MaximumReceiveMessageSize = 16 << 10;
            })
            .AddMessagePackProtocol();
        if (options.Redis is null)
        {
            services.AddSingleton<IRoomRoster, LocalRoster>();
            services.AddSingleton<IChatPresence, LocalChatPresence>();
            services.AddSingleton<ISendLimits, LocalSendLimits>();
            // Without a registered RedisLink, its optional parameter stays null and ChangedAsync
            // rechecks only this server's connections.
            services.AddSingleton<AccountChanges>();
        }
        else
            ClusterServices.Add(signalR, services, options.Redis);
        services.AddSingleton<HubSessions>();
        services.AddSingleton<RoomRegistry>();
        services.AddSingleton<RemoteCallRelay>();
        services.AddHostedService<PositionRelay>();
    }

    public static void Map(WebApplication app)
    {
        // Runs ahead of the hub endpoints and stores the Caller that HubSessions.OpenAsync reads;
        // a hub routed outside this path would find none.
        app.UseWhen(
            context => context.Request.Path.StartsWithSegments("/realtime"),
            branch => branch.Use(HubAccount.CheckAsync)
        );
        app.MapHub<RoomHub>(HubRoutes.Rooms);
        app.MapHub<ChatHub>(HubRoutes.Chat);
    }
}
