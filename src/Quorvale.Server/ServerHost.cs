/*
 * Builds, starts and stops the web server around one open database. StartAsync takes the profile
 * lock when the database is SQLite, opens and migrates the database, wires the app in Build and
 * begins listening, in that order. A failure on the way releases what was already taken, and known
 * causes are turned into a ServerStartException with a readable message. The finished host owns
 * the app, the database and the lock, and DisposeAsync gives them back in reverse order.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Json;
using Microsoft.Data.Sqlite;
using Npgsql;
using Quorvale.Server.Accounts;
using Quorvale.Server.Friends;
using Quorvale.Server.Functions;
using Quorvale.Server.Hosting;
using Quorvale.Server.Inventory;
using Quorvale.Server.Invites;
using Quorvale.Server.Leaderboards;
using Quorvale.Server.Realtime;
using Quorvale.Server.Records;
using Quorvale.Server.Storage;
using Quorvale.Server.TitleData;

namespace Quorvale.Server;

/// <summary>
/// Starts and stops the server: inside the game on a loopback port with the profile's SQLite file, or alone for many
/// players. Every call is answered from the database, so several servers can share one PostgreSQL database.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly Database database;
    /// <summary>
    /// Null on PostgreSQL, which several servers may share.
    /// </summary>
    private readonly ProfileLock? profileLock;

    private ServerHost(WebApplication app, Database database, ProfileLock? profileLock, Uri address)
    {
        this.app = app;
        this.database = database;
        this.profileLock = profileLock;
        Address = address;
    }

    /// <summary>The address the server listens on, with the port it was given.</summary>
    public Uri Address { get; }

    public DatabaseKind DatabaseKind => database.Kind;

    internal IServiceProvider Services => app.Services;

    /// <summary>Starts the server; a busy port, an unreachable database or a profile in use throws <see cref="ServerStartException"/>.</summary>
    public static async Task<ServerHost> StartAsync(
        ServerOptions options,
        CancellationToken cancellationToken = default
    )
    {
        // Taken before the database is opened, so migration already runs under the lock. It stands
        // outside the try because a failed Take leaves nothing to release.
        var profileLock =
            Database.KindOf(options.Database) == DatabaseKind.Sqlite
                ? ProfileLock.Take(new SqliteConnectionStringBuilder(options.Database).DataSource)
                : null;
        Database? database = null;
        try
        {
            database = await OpenDatabaseAsync(options, cancellationToken);
            var app = Build(options, database);
            await app.StartAsync(cancellationToken);
            // The address can be read only after StartAsync has bound the socket: with port 0 in
            // Urls, the real port is not known earlier. Of several addresses the first is
            // reported.
            var address = app
                .Services.GetRequiredService<IServer>()
                .Features.Get<IServerAddressesFeature>()!
                .Addresses.First();
            return new ServerHost(app, database, profileLock, new Uri(address));
        }
        catch (Exception e) when (e is AddressInUseException || e.InnerException is AddressInUseException)
        {
            // Kestrel may wrap the busy-port error in an IOException, which is why the filter also
            // looks at the inner exception.
            await DisposeAsync(database, profileLock);
            throw new ServerStartException($"Cannot listen on {options.Urls}: the port is already in use.", e);
        }
        catch (InvalidOperationException e) when (options.Urls.Contains("https:", StringComparison.OrdinalIgnoreCase))
        {
            // With an https address in Urls, an InvalidOperationException during start is reported
            // as a certificate problem. Only the first line of its message is kept, so the
            // operator reads one line.
            await DisposeAsync(database, profileLock);
            throw new ServerStartException(
                $"Cannot serve HTTPS on {options.Urls}: {e.Message.Split('\n')[0].Trim()} "
                    + "Name the certificate under Kestrel:Certificates:Default in the settings file.",
                e
            );
        }
        catch (StackExchange.Redis.RedisConnectionException e)
        {
            await DisposeAsync(database, profileLock);
            // Only the end points are taken from the parsed Redis string, so a password in it
            // stays out of the message.
            var at = string.Join(", ", StackExchange.Redis.ConfigurationOptions.Parse(options.Redis!).EndPoints);
            throw new ServerStartException($"Cannot reach Redis at {at}: {e.Message}", e);
        }
        catch
        {
            // Other failures pass through unchanged, among them cancellation and the
            // ServerStartException from OpenDatabaseAsync. In that last case database is still
            // null.
            await DisposeAsync(database, profileLock);
            throw;
        }
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // The app stops first because requests still finishing need the database; the database and
        // lock go last.
        await app.StopAsync();
        await app.DisposeAsync();
        await DisposeAsync(database, profileLock);
    }

    private static async Task<Database> OpenDatabaseAsync(ServerOptions options, CancellationToken cancellationToken)
    {
        try
        {
            return await Database.OpenAsync(options.Database, cancellationToken);
        }
        catch (Exception e) when (e is NpgsqlException or SqliteException or SocketException or StorageSetupException)
        {
            // Describe stands in for the raw connection string, which may hold a password.
            throw new ServerStartException($"Cannot open the database ({Describe(options.Database)}): {e.Message}", e);
        }
    }

    /// <summary>Names the database without its password.</summary>
    public static string Describe(string connection)
    {
        if (Database.KindOf(connection) == DatabaseKind.Sqlite)
            return "SQLite " + new SqliteConnectionStringBuilder(connection).DataSource;
        // "Host=db;Port=5433;Database=game;Password=x" becomes "PostgreSQL game on db:5433".
        var builder = new NpgsqlConnectionStringBuilder(connection);
        return $"PostgreSQL {builder.Database} on {builder.Host}:{builder.Port}";
    }

    private static WebApplication Build(ServerOptions options, Database database)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Urls);
        // The slim builder leaves HTTPS out of Kestrel. Without this call an https address cannot
        // be served and the certificate settings are not read.
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(k =>
        {
            // BodyLimit holds bodies to its limit and answers as every other refusal does.
            k.Limits.MaxRequestBodySize = null;
            k.AddServerHeader = false;
        });
        // Added after the default sources, so its values win over theirs. A missing file does not
        // stop the start, and a relative path counts from the working directory.
        if (options.SettingsFile is not null)
            builder.Configuration.AddJsonFile(
                Path.GetFullPath(options.SettingsFile),
                optional: true,
                reloadOnChange: true
            );
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // The last IHostLifetime registered is the one used, so this replaces the console
        // lifetime, which would otherwise react to Ctrl+C and SIGTERM.
        if (options.Embedded)
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.AddSingleton(options);
        // The container does not dispose an instance handed to it ready-made, so closing the
        // database remains the host's job.
        builder.Services.AddSingleton(database);
        builder.Services.AddSingleton(options.Time);
        builder.Services.AddSingleton(Catalogue.Load());
        builder.Services.AddSingleton<KnownTickets>();
        builder.Services.Configure<TitleSettings>(builder.Configuration.GetSection(TitleSettings.Section));
        builder.Services.Configure<JsonOptions>(json => Json.Configure(json.SerializerOptions));
        // Makes a request that cannot be bound throw, so that it reaches ErrorHandling instead of
        // ending as a bare 400.
        builder.Services.Configure<RouteHandlerOptions>(route => route.ThrowOnBadRequest = true);
        builder.Services.AddRateLimiter(limiter => RateLimits.Configure(limiter, options));
        RealtimeServices.Add(builder.Services, options);

        var app = builder.Build();
        // Order matters: ErrorHandling comes first so that it wraps the middleware and endpoints
        // after it and can answer for what they throw.
        app.UseMiddleware<ErrorHandling>();
        app.UseMiddleware<BodyLimit>();
        app.UseMiddleware<PlainHttpGuard>();
        app.UseRateLimiter();
        RealtimeServices.Map(app);
        HealthEndpoints.Map(app);
        LoginEndpoints.Map(app);
        ProfileEndpoints.Map(app);
        RecordEndpoints.Map(app);
        InventoryEndpoints.Map(app);
        LeaderboardEndpoints.Map(app);
        FriendEndpoints.Map(app);
        FunctionEndpoints.Map(app);
        TitleDataEndpoints.Map(app);
        Store.StoreEndpoints.Map(app);
        InviteEndpoints.Map(app);
        app.MapFallback(context =>
            ErrorHandling.WriteAsync(context, Protocol.BackendErrorCode.NotFound, "No such call.")
        );
        return app;
    }

    /// <summary>
    /// Either argument may be null: the database when opening failed, the lock on PostgreSQL. The
    /// database closes first, so the profile is not released while its file is still open here.
    /// </summary>
    private static async Task DisposeAsync(Database? database, ProfileLock? profileLock)
    {
        if (database is not null)
            await database.DisposeAsync();
        profileLock?.Dispose();
    }
}
