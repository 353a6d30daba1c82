using Quorvale.Server;

namespace Quorvale.Game.Tests.Backend;

/// <summary>
/// The real server in the test's own process, on a free loopback port over a fresh SQLite file, as the game embeds
/// it; with a Redis address, one of several servers whose rooms and chat are shared through it. Its folder, which
/// holds the database and the operator's settings, goes with it.
/// </summary>
internal sealed class LiveServer : IAsyncDisposable
{
    private const string DatabaseName = "server.db";
    private const string SettingsName = "settings.json";

    private readonly TimeProvider time;
    private bool isRunning = true;

    private LiveServer(ServerHost host, string folder, string? redis, TimeProvider time)
    {
        Host = host;
        Folder = folder;
        Redis = redis;
        this.time = time;
    }

    public ServerHost Host { get; private set; }
    public Uri Address => Host.Address;
    public string Folder { get; }
    public string? Redis { get; }

    /// <summary>The SQLite file the server keeps its records in.</summary>
    public string DatabaseFile => Path.Combine(Folder, DatabaseName);

    /// <summary>The operator's settings, read at start when the file is there; none by default.</summary>
    public string SettingsFile => Path.Combine(Folder, SettingsName);

    /// <param name="redis">The Redis that several servers share rooms and chat through; none for a server alone.</param>
    /// <param name="time">The server's clock; the system's unless a test moves it.</param>
    public static async Task<LiveServer> StartAsync(string? redis = null, TimeProvider? time = null)
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-live-").FullName;
        var clock = time ?? TimeProvider.System;
        var host = await ServerHost.StartAsync(Options(folder, "http://127.0.0.1:0", redis, clock));
        return new LiveServer(host, folder, redis, clock);
    }

    /// <summary>Stops it, as in an outage: the port and the database stay for <see cref="StartAgainAsync"/>.</summary>
    public async Task StopAsync()
    {
        isRunning = false;
        await Host.DisposeAsync();
    }

    /// <summary>Starts again on the same port and database, as after an outage.</summary>
    public async Task StartAgainAsync()
    {
        Host = await ServerHost.StartAsync(Options(Folder, Host.Address.ToString(), Redis, time));
        isRunning = true;
    }

    public async ValueTask DisposeAsync()
    {
        if (isRunning)
            await Host.DisposeAsync();
        isRunning = false;
        Directory.Delete(Folder, recursive: true);
    }

    private static ServerOptions Options(string folder, string urls, string? redis, TimeProvider time) =>
        new()
        {
            Urls = urls,
            Redis = redis,
            Database = $"Data Source={Path.Combine(folder, DatabaseName)}",
            SettingsFile = Path.Combine(folder, SettingsName),
            Time = time,
            RequestsPerSecond = 0,
            Embedded = true,
        };
}
