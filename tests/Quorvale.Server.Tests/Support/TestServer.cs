/*
 * Hosts the server inside the test process. StartAsync makes a new database of the asked kind and
 * a fake clock, and starts a ServerHost on both. RestartAsync replaces Host but keeps the database
 * and clock, so a test can check what was stored.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quorvale.Server.Tests.Support;

/// <summary>A server on a free loopback port over a fresh database, with a clock the test moves.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private TestServer(ServerHost host, string database, FakeTimeProvider time, string? settingsFile)
    {
        Host = host;
        Database = database;
        Time = time;
        SettingsFile = settingsFile;
    }

    public ServerHost Host { get; private set; }
    public string Database { get; }
    public FakeTimeProvider Time { get; }
    public string? SettingsFile { get; }

    public static async Task<TestServer> StartAsync(string kind, int requestsPerSecond = 0, string? settingsFile = null)
    {
        var database = await Backend.NewDatabaseAsync(kind);
        // Time starts at a fixed instant and stands still until the test advances it, so results
        // repeat.
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 5, 10, 0, 0, TimeSpan.Zero));
        var host = await ServerHost.StartAsync(Options(database, time, requestsPerSecond, settingsFile));
        return new TestServer(host, database, time, settingsFile);
    }

    public static ServerOptions Options(
        string database,
        TimeProvider time,
        int requestsPerSecond = 0,
        string? settingsFile = null
    ) =>
        new()
        {
            Urls = "http://127.0.0.1:0",
            Database = database,
            Time = time,
            RequestsPerSecond = requestsPerSecond,
            SettingsFile = settingsFile,
            Embedded = true,
        };

    /// <summary>
    /// The address is read at call time. Port 0 may give another port after a restart, so make new
    /// players then.
    /// </summary>
    public Player NewPlayer() => new(Host.Address);

    /// <summary>Stops the server and starts it again on the same database.</summary>
    public async Task RestartAsync()
    {
        // The old host goes first, so that two never share the database. The new one gets a
        // request rate of 0, whatever StartAsync was given.
        await Host.DisposeAsync();
        Host = await ServerHost.StartAsync(Options(Database, Time, 0, SettingsFile));
    }

    public ValueTask DisposeAsync() => Host.DisposeAsync();
}
