/*
 * Supplies storage tests with real PostgreSQL databases. The first GetAsync starts the cluster
 * through a shared Lazy: StartAsync finds initdb, creates the data folder and starts the server
 * with pg_ctl, and later callers await the same task. NewDatabaseAsync then creates a numbered
 * database and returns its connection string. An exit handler stops the server and deletes the
 * folder.
 */
using System.Diagnostics;
using Npgsql;

namespace Quorvale.Server.Tests.Support;

/// <summary>
/// A throw-away PostgreSQL cluster in a temporary folder, listening only on a Unix socket there; one for the whole run,
/// with a fresh database for each test server. As root the cluster runs as the postgres user.
/// </summary>
public sealed class PostgresCluster : IAsyncDisposable
{
    /// <summary>
    /// The Lazy keeps the task itself, so a missing installation or a failed start is also
    /// remembered and not tried again.
    /// </summary>
    private static readonly Lazy<Task<PostgresCluster?>> Shared = new(StartAsync);
    private static int databases;

    private readonly string folder;
    private readonly string bin;

    private PostgresCluster(string folder, string bin)
    {
        this.folder = folder;
        this.bin = bin;
    }

    /// <summary>The run's cluster, or a skip when PostgreSQL is missing (a failure where it is required).</summary>
    public static async Task<PostgresCluster> GetAsync()
    {
        var cluster = await Shared.Value;
        if (cluster is not null)
            return cluster;
        if (Environment.GetEnvironmentVariable("QUORVALE_REQUIRE_POSTGRES") == "1")
            Assert.Fail("PostgreSQL is required (QUORVALE_REQUIRE_POSTGRES=1) but initdb was not found.");
        Assert.Skip("PostgreSQL is not installed.");
        // Not reached, since Fail and Skip both throw; the compiler still needs a return.
        return null!;
    }

    /// <summary>
    /// Npgsql takes a host that is an absolute path as a Unix socket folder, so this must match the
    /// -k folder given at start.
    /// </summary>
    public string ConnectionString(string database) =>
        new NpgsqlConnectionStringBuilder
        {
            Host = folder,
            Username = "postgres",
            Database = database,
            Pooling = true,
        }.ToString();

    public async Task<string> NewDatabaseAsync()
    {
        // The atomic increment keeps names unique when tests run in parallel: quorvale_test_1,
        // then quorvale_test_2.
        var name = $"quorvale_test_{Interlocked.Increment(ref databases)}";
        await using var connection = new NpgsqlConnection(ConnectionString("postgres"));
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        await command.ExecuteNonQueryAsync();
        return ConnectionString(name);
    }

    public async ValueTask DisposeAsync()
    {
        // The server must stop before its folder goes. An immediate stop skips the shutdown
        // checkpoint, which is no loss for data about to be deleted.
        await RunAsync(Path.Combine(bin, "pg_ctl"), $"-D {folder}/data -m immediate stop");
        Directory.Delete(folder, recursive: true);
    }

    private static async Task<PostgresCluster?> StartAsync()
    {
        var initdb = Directory.Exists("/usr/lib/postgresql")
            ? Directory
                .GetDirectories("/usr/lib/postgresql")
                .Select(d => Path.Combine(d, "bin", "initdb"))
                .FirstOrDefault(File.Exists)
            : null;
        if (initdb is null)
            return null;
        var bin = Path.GetDirectoryName(initdb)!;
        var folder = Directory.CreateTempSubdirectory("quorvale-pg-").FullName;
        // initdb refuses to run as root, so the postgres user must own the folder. The chown
        // itself still needs root, hence asPostgres is false.
        if (IsRoot)
            await RunAsync("chown", $"postgres {folder}", asPostgres: false);
        await RunAsync(initdb, $"-D {folder}/data -U postgres -A trust --no-sync -E UTF8");
        // With -w the call returns once the server accepts connections. With -l the server logs to
        // a file; otherwise it would keep the redirected pipes open and RunAsync would wait for
        // their end.
        await RunAsync(
            Path.Combine(bin, "pg_ctl"),
            $"-D {folder}/data -w -l {folder}/log -o \"-k {folder} -c listen_addresses='' -c fsync=on -c max_connections=200\" start"
        );
        var cluster = new PostgresCluster(folder, bin);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return cluster;
    }

    private static bool IsRoot => Environment.UserName == "root";

    private static async Task RunAsync(string program, string arguments, bool asPostgres = true)
    {
        var start =
            asPostgres && IsRoot
                ? new ProcessStartInfo("runuser", $"-u postgres -- {program} {arguments}")
                : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Both pipes are read at once, because a full one would block the program before it could
        // exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} failed: {error}{await output}");
    }
}
