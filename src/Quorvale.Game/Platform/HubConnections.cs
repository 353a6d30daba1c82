using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Quorvale.Protocol;

namespace Quorvale.Game.Platform;

/// <summary>How the game opens its hub connections: WebSockets, MessagePack, the login ticket as the token.</summary>
internal static class HubConnections
{
    /// <summary>Real time, not the game's: a paused or sped-up game keeps its connection all the same.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(10);

    public static HubConnection Build(Uri server, string path, Func<Task<string?>> token) =>
        new HubConnectionBuilder()
            .WithUrl(
                new Uri(server, path),
                HttpTransportType.WebSockets,
                options =>
                {
                    options.AccessTokenProvider = token;
                    options.SkipNegotiation = true;
                }
            )
            .AddMessagePackProtocol()
            .Build()
            .WithKeepAlive();

    /// <summary>
    /// Invokes a hub method. A call on a connection that is gone, or that goes while the call is sent, fails as a
    /// call that found no server, <see cref="BackendErrorCode.ConnectionError"/>: the client says "not active" for
    /// a connection that is closing before its state says so.
    /// </summary>
    public static Task Call(
        this HubConnection connection,
        string method,
        object?[] arguments,
        CancellationToken cancellationToken = default
    ) => connection.Call<object?>(method, arguments, cancellationToken);

    /// <inheritdoc cref="Call(HubConnection, string, object?[], CancellationToken)"/>
    public static async Task<T> Call<T>(
        this HubConnection connection,
        string method,
        object?[] arguments,
        CancellationToken cancellationToken = default
    )
    {
        try
        {
            return await connection.InvokeCoreAsync<T>(method, arguments, cancellationToken);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            throw new BackendException(BackendErrorCode.ConnectionError, e.Message);
        }
    }

    private static HubConnection WithKeepAlive(this HubConnection connection)
    {
        connection.KeepAliveInterval = KeepAlive;
        connection.ServerTimeout = KeepAlive * 3;
        return connection;
    }

    /// <summary>
    /// Runs a handler on the thread that made the client (the game's frame loop), in arrival order; with no such
    /// thread, at once.
    /// </summary>
    public static Action<Action> Marshal(SynchronizationContext? context) =>
        context is null ? run => run() : run => context.Post(_ => run(), null);
}
