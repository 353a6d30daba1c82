using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Server;

namespace Quorvale.Game.Tests.Backend;

/// <summary>
/// The real server on a free loopback port over a fresh SQLite file, as the game embeds it; with a Redis address,
/// one of several servers whose rooms and chat are shared through it.
/// </summary>
internal sealed class LiveServer : IAsyncDisposable
{
    private LiveServer(ServerHost host, string folder, string? redis)
    {
        Host = host;
        Folder = folder;
        Redis = redis;
    }

    public ServerHost Host { get; private set; }
    public string Folder { get; }
    public string? Redis { get; }

    public static async Task<LiveServer> StartAsync(string? redis = null)
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-live-").FullName;
        return new LiveServer(await ServerHost.StartAsync(Options(folder, "http://127.0.0.1:0", redis)), folder, redis);
    }

    /// <summary>The operator's settings, read at start when the file is there; none by default.</summary>
    public string SettingsFile => Path.Combine(Folder, "settings.json");

    public async Task StopAsync() => await Host.DisposeAsync();

    /// <summary>Starts again on the same port and database, as after an outage.</summary>
    public async Task StartAgainAsync() =>
        Host = await ServerHost.StartAsync(Options(Folder, Host.Address.ToString(), Redis));

    private static ServerOptions Options(string folder, string urls, string? redis) =>
        new()
        {
            Urls = urls,
            Redis = redis,
            Database = $"Data Source={Path.Combine(folder, "server.db")}",
            SettingsFile = Path.Combine(folder, "settings.json"),
            RequestsPerSecond = 0,
            Embedded = true,
        };

    /// <summary>Signs a new profile in and logs it in, filling <see cref="AccountManager"/> and <see cref="BackendManager"/>.</summary>
    public async Task<BackendClient> LoginAsync(BackendWorld world, string profile, HttpMessageHandler? handler = null)
    {
        var client = new BackendClient(Host.Address, handler);
        var games = new GamesService(client, DeviceSecret.LoadOrCreate(Path.Combine(Folder, profile)));
        AccountManager.CreateInstance(client);
        var code = await world.RunAsync(() => games.RequestServerSideAccessAsync());
        var result = await world.RunAsync(() => AccountManager.Instance.LoginWithGamesServiceAsync(code));
        Assert.Equal(Protocol.BackendErrorCode.Success, result);
        return client;
    }

    public ValueTask DisposeAsync() => Host.DisposeAsync();
}
