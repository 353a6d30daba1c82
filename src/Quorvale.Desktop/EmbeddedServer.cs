using Microsoft.Extensions.Logging;
using Quorvale.Game.Platform;
using Quorvale.Server;

namespace Quorvale.Desktop;

/// <summary>
/// The server the game plays on: its own, started on a loopback port over the profile's SQLite file while the title
/// is drawn, or the one named by --server.
/// </summary>
public sealed class EmbeddedServer
{
    public const string DatabaseFileName = "server.db";

    private readonly Task<ServerHost>? host;

    private EmbeddedServer(Task<ServerHost>? host, Task<Uri> address)
    {
        this.host = host;
        Address = address;
    }

    /// <summary>Completes with the address to call, or fails with the one line that says why the server is missing.</summary>
    public Task<Uri> Address { get; }

    public static EmbeddedServer Start(LaunchOptions options, ILogger log)
    {
        if (options.Server is { } remote)
        {
            var address = Task.Run(() => ServerAddress.Parse(remote.ToString(), allowPlainHttp: false));
            return new EmbeddedServer(null, address);
        }
        Directory.CreateDirectory(options.ProfileDirectory);
        var starting = Task.Run(() =>
            ServerHost.StartAsync(
                new ServerOptions
                {
                    Urls = "http://127.0.0.1:0",
                    Database = $"Data Source={Path.Combine(options.ProfileDirectory, DatabaseFileName)}",
                    Embedded = true,
                }
            )
        );
        return new EmbeddedServer(starting, AddressOf(starting, log));
    }

    /// <summary>Stops the embedded server, if it ever started, within a few seconds.</summary>
    public void Stop()
    {
        if (host is null || !host.IsCompletedSuccessfully)
            return;
        var stopping = Task.Run(async () => await (await host).DisposeAsync());
        Task.WaitAny([stopping], TimeSpan.FromSeconds(5));
    }

    private static async Task<Uri> AddressOf(Task<ServerHost> starting, ILogger log)
    {
        try
        {
            var server = await starting;
            log.LogInformation("Embedded server on {Address}", server.Address);
            return server.Address;
        }
        catch (Exception e)
        {
            log.LogError(e, "The embedded server did not start");
            throw;
        }
    }
}
