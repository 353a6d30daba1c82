using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Dev.Bench;

/// <summary>
/// The floor of the rooms benchmark: a hub on the same transport and protocol that only relays each position at once
/// to the others of its group. No accounts, no checks, no batching, no room state beyond the group.
/// </summary>
internal static class BareRelay
{
    public static async Task<(WebApplication App, Uri Address)> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        builder.Services.AddSignalR().AddMessagePackProtocol();
        var app = builder.Build();
        app.UseWebSockets();
        app.MapHub<RelayHub>(HubRoutes.Rooms);
        await app.StartAsync();
        var address = app
            .Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        return (app, new Uri(address));
    }

    private sealed class RelayHub : Hub
    {
        private static int lastActor;

        public async Task<JoinReply> JoinOrCreateRoom(string name)
        {
            var actor = Interlocked.Increment(ref lastActor);
            Context.Items["room"] = name;
            Context.Items["actor"] = actor;
            await Groups.AddToGroupAsync(Context.ConnectionId, name);
            return new JoinReply(JoinCodes.Joined, "", name, actor, []);
        }

        public void SetAvatar(string name, AvatarPosition at) { }

        public Task Move(AvatarPosition position) =>
            Clients
                .OthersInGroup((string)Context.Items["room"]!)
                .SendAsync(RoomEvents.Positions, new[] { new ActorPosition((int)Context.Items["actor"]!, position) });
    }
}
