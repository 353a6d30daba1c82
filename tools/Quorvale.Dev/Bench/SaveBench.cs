/*
 * Times record saves for each client count in turn and returns one result per count. Each pass
 * makes a fresh temporary folder, starts the server and a bare HTTP handler in this process on
 * separate databases, and hands two PUT delegates to the alternating timer. The client index links
 * the pieces: it selects the HTTP client on either side and, on the bare side, the row that is
 * overwritten. Servers are disposed before the folder is deleted.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server;

namespace Quorvale.Dev.Bench;

/// <summary>
/// Saves of the largest valid company, as the game sends them, from one client and from 16: the server's record write
/// against a bare handler that stores the same request bytes in a SQLite file beside it with the same durability, one
/// transaction per request, the two taking turns. Time per save across all clients; 1.25 times the floor is 80% of
/// its throughput.
/// </summary>
internal static class SaveBench
{
    /// <summary>
    /// Limit caps our time per save as a multiple of the floor's: 1.5 for one client means at least
    /// two thirds of the floor's throughput.
    /// </summary>
    private static readonly (int Clients, double Limit)[] Loads = [(1, 1.5), (16, 1.25)];
    /// <summary>
    /// Measured time for each side, not for both: 5 s becomes five one-second slices a side, ten
    /// turns in all, after one untimed second each.
    /// </summary>
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(5);

    public static async Task<IReadOnlyList<BenchResult>> RunAsync()
    {
        // Built once and only read afterwards, so serialising is not timed and both sides receive
        // identical bytes.
        var body = SaveBody();
        var results = new List<BenchResult>();
        foreach (var (clients, limit) in Loads)
        {
            var folder = Directory.CreateTempSubdirectory("quorvale-bench-").FullName;
            try
            {
                await using var host = await ServerHost.StartAsync(Options(Database(folder, "bench.db")));
                await using var bare = await BareServer.StartAsync(Database(folder, "bare.db"));
                var players = await Task.WhenAll(
                    Enumerable.Range(0, clients).Select(_ => BenchClient.LoginAsync(host.Address))
                );
                var https = Enumerable.Range(0, clients).Select(_ => bare.Client()).ToArray();
                var (ours, floor) = await Timing.AlternatingThroughputAsync(
                    clients,
                    Duration,
                    i => PutAsync(players[i].Http, Routes.Records, body),
                    i => PutAsync(https[i], $"/bare/{i}", body)
                );
                Array.ForEach(players, p => p.Dispose());
                Array.ForEach(https, c => c.Dispose());
                var name = clients == 1 ? "saves 1 client" : $"saves {clients} clients";
                // Turns saves per second into microseconds per save over all clients. With 16
                // clients, 2,000 saves a second give 500, though a single request then takes about
                // 8 ms.
                results.Add(new BenchResult(name, 1e6 / ours, 1e6 / floor, limit));
            }
            finally
            {
                // Disposed connections stay pooled and keep their database files open, which would
                // make the delete fail on Windows.
                SqliteConnection.ClearAllPools();
                Directory.Delete(folder, recursive: true);
            }
        }
        return results;
    }

    private static string Database(string folder, string file) => $"Data Source={Path.Combine(folder, file)}";

    private static ServerOptions Options(string database) =>
        new()
        {
            Urls = "http://127.0.0.1:0",
            Database = database,
            RequestsPerSecond = 0,
            Embedded = true,
        };

    /// <summary>
    /// A save as the game sends it: the largest valid company and the three status lists, its quotes escaped as the
    /// game escapes them.
    /// </summary>
    private static byte[] SaveBody()
    {
        var records = new Dictionary<string, string>
        {
            ["Company"] = ModelBench.Largest(new OfflineModelHost(TimeProvider.System)).Write(),
            ["QuestStatus"] = """{"Items":[]}""",
            ["AchievementStatus"] = """{"Items":[]}""",
            ["MineRoomStatus"] = """{"Items":[]}""",
        };
        return JsonSerializer.SerializeToUtf8Bytes(
            new RecordWrite(1, records),
            new JsonSerializerOptions(JsonSerializerDefaults.Web)
            {
                Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }
        );
    }

    /// <summary>
    /// A failure status throws and ends the benchmark, so a refused request is never counted as a
    /// save.
    /// </summary>
    private static async Task PutAsync(HttpClient http, string path, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/json");
        using var response = await http.PutAsync(path, content);
        response.EnsureSuccessStatusCode();
    }

    /// <summary>The floor: a handler that stores the request's bytes and nothing else, on a file of its own.</summary>
    private sealed class BareServer(WebApplication app) : IAsyncDisposable
    {
        /// <summary>
        /// Port 0 is replaced by the real port only once the app has started, so construct this
        /// after StartAsync on the app.
        /// </summary>
        private readonly Uri address = new(app.Urls.First());

        public static async Task<BareServer> StartAsync(string database)
        {
            await using (var setup = new SqliteConnection(database))
            {
                await setup.OpenAsync();
                await using var create = setup.CreateCommand();
                // WAL mode is stored in the database file, so setting it once here also covers the
                // connections opened per request.
                create.CommandText = """
                    PRAGMA journal_mode=WAL;
                    CREATE TABLE IF NOT EXISTS bare_saves (client TEXT PRIMARY KEY, value BLOB NOT NULL)
                    """;
                await create.ExecuteNonQueryAsync();
            }
            var builder = WebApplication.CreateSlimBuilder();
            builder.WebHost.UseUrls("http://127.0.0.1:0");
            builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
            // 4 << 20 is 4,194,304 bytes; a larger body is refused, and PutAsync then throws.
            builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = 4 << 20);
            var app = builder.Build();
            app.MapPut(
                "/bare/{client}",
                async (string client, HttpRequest request) => await StoreAsync(database, client, request)
            );
            await app.StartAsync();
            return new BareServer(app);
        }

        public HttpClient Client() => new() { BaseAddress = address };

        public async ValueTask DisposeAsync()
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    private static async Task<IResult> StoreAsync(string database, string client, HttpRequest request)
    {
        using var buffer = new MemoryStream();
        // The body is read in full before the transaction begins, so the write lock is not held
        // while bytes arrive.
        await request.Body.CopyToAsync(buffer);
        await using var connection = new SqliteConnection(database);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // The synchronous setting belongs to the connection and cannot change inside a
        // transaction, so it precedes BEGIN on every request. IMMEDIATE takes the write lock at
        // once, making concurrent clients queue there. Replacing by client keeps one row each, so
        // the table does not grow with the number of saves.
        command.CommandText = """
            PRAGMA synchronous=FULL;
            BEGIN IMMEDIATE;
            INSERT OR REPLACE INTO bare_saves (client, value) VALUES ($client, $value);
            COMMIT;
            """;
        command.Parameters.AddWithValue("$client", client);
        command.Parameters.AddWithValue("$value", buffer.ToArray());
        await command.ExecuteNonQueryAsync();
        return Results.NoContent();
    }
}
