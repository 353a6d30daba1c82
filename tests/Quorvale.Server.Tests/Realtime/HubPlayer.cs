using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests.Realtime;

/// <summary>
/// A logged-in, named player on a raw hub connection: it sends whatever a test tells it, as a hostile client
/// could, and queues every message it receives by name.
/// </summary>
public sealed class HubPlayer : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, Channel<object?[]>> received = [];

    private HubPlayer(Player player, HubConnection connection)
    {
        Player = player;
        Connection = connection;
    }

    public Player Player { get; }
    public HubConnection Connection { get; }
    public string Name => Player.Login.Profile.DisplayName ?? "";

    public static Task<HubPlayer> ConnectAsync(
        TestServer server,
        string path,
        string? name,
        params (string Event, Type[] Types)[] events
    ) => ConnectAsync(server.Host.Address, path, name, events);

    public static async Task<HubPlayer> ConnectAsync(
        Uri server,
        string path,
        string? name,
        params (string Event, Type[] Types)[] events
    )
    {
        var player = await new Player(server).LoginAsync();
        if (name is not null)
        {
            await player.SendAsync<DisplayNameReply>(HttpMethod.Put, Routes.DisplayName, new DisplayNameRequest(name));
            await player.LoginAsync();
        }
        var connection = Open(server, path, player.Login.Ticket);
        var hub = new HubPlayer(player, connection);
        foreach (var (name2, types) in events)
        {
            var queue = Channel.CreateUnbounded<object?[]>();
            hub.received[name2] = queue;
            connection.On(name2, types, args => queue.Writer.WriteAsync(args).AsTask());
        }
        await connection.StartAsync();
        return hub;
    }

    public static HubConnection Open(Uri server, string path, string? ticket) =>
        new HubConnectionBuilder()
            .WithUrl(
                new Uri(server, path),
                HttpTransportType.WebSockets,
                o =>
                {
                    o.AccessTokenProvider = () => Task.FromResult(ticket);
                    o.SkipNegotiation = true;
                }
            )
            .AddMessagePackProtocol()
            .Build();

    /// <summary>The next message of that name; fails when none comes within a few seconds.</summary>
    public async Task<object?[]> NextAsync(string name)
    {
        using var timeout = new CancellationTokenSource(Patience);
        return await received[name].Reader.ReadAsync(timeout.Token);
    }

    public async Task<T> NextAsync<T>(string name) => (T)(await NextAsync(name))[0]!;

    /// <summary>True when a message of that name arrives within the wait; a test uses it to show that none does.</summary>
    public async Task<bool> ArrivesWithinAsync(string name, TimeSpan wait)
    {
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            return await received[name].Reader.WaitToReadAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Connection.DisposeAsync();
        Player.Dispose();
    }
}
