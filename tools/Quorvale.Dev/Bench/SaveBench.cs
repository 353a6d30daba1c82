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
/// 60 KB saves from 16 clients: the server's record write against a bare handler that stores the same request bytes
/// in the same SQLite file with the same durability, one transaction per request.
/// </summary>
internal static class SaveBench
{
    private const int Clients = 16;
    private const int SaveBytes = 60_000;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(5);

    public static async Task<IReadOnlyList<BenchResult>> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-bench-").FullName;
        var database = $"Data Source={Path.Combine(folder, "bench.db")}";
        try
        {
            var body = SaveBody();
            double ours;
            await using (var host = await ServerHost.StartAsync(Options(database)))
            {
                var players = await Task.WhenAll(
                    Enumerable.Range(0, Clients).Select(_ => BenchClient.LoginAsync(host.Address))
                );
                ours = await Timing.ThroughputAsync(
                    Clients,
                    Duration,
                    i => PutAsync(players[i].Http, Routes.Records, body)
                );
                Array.ForEach(players, p => p.Dispose());
            }
            var floor = await BareFloorAsync(database, body);
            // Time per save across all clients; 1.25 times the floor is 80% of its throughput.
            return [new BenchResult("saves", 1e6 / ours, 1e6 / floor, 1.25)];
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ServerOptions Options(string database) =>
        new()
        {
            Urls = "http://127.0.0.1:0",
            Database = database,
            RequestsPerSecond = 0,
            Embedded = true,
        };

    /// <summary>A save as the game sends it: the company record near 60 KB and the three status lists.</summary>
    private static byte[] SaveBody()
    {
        var stores = Enumerable
            .Range(0, 64)
            .Select(i => new
            {
                x = i % 9 + 1,
                y = i / 9 % 9 + 1,
                type = i % 16,
                level = 7,
                employees = new int[20],
            });
        var bare = JsonSerializer.Serialize(
            new
            {
                cash = 123_456_789_012L,
                builtStores = stores,
                notes = "",
            }
        );
        var company = JsonSerializer.Serialize(
            new
            {
                cash = 123_456_789_012L,
                builtStores = stores,
                notes = new string('n', SaveBytes - bare.Length),
            }
        );
        var records = new Dictionary<string, string>
        {
            ["Company"] = company,
            ["QuestStatus"] = """{"Items":[]}""",
            ["AchievementStatus"] = """{"Items":[]}""",
            ["MineRoomStatus"] = """{"Items":[]}""",
        };
        return JsonSerializer.SerializeToUtf8Bytes(
            new RecordWrite(1, records),
            new JsonSerializerOptions(JsonSerializerDefaults.Web)
        );
    }

    private static async Task PutAsync(HttpClient http, string path, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/json");
        using var response = await http.PutAsync(path, content);
        response.EnsureSuccessStatusCode();
    }

    private static async Task<double> BareFloorAsync(string database, byte[] body)
    {
        await using (var setup = new SqliteConnection(database))
        {
            await setup.OpenAsync();
            await using var create = setup.CreateCommand();
            create.CommandText = "CREATE TABLE IF NOT EXISTS bare_saves (client TEXT PRIMARY KEY, value BLOB NOT NULL)";
            await create.ExecuteNonQueryAsync();
        }
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = 4 << 20);
        await using var app = builder.Build();
        app.MapPut(
            "/bare/{client}",
            async (string client, HttpRequest request) => await StoreAsync(database, client, request)
        );
        await app.StartAsync();
        var address = new Uri(app.Urls.First());
        var clients = Enumerable.Range(0, Clients).Select(_ => new HttpClient { BaseAddress = address }).ToArray();
        var floor = await Timing.ThroughputAsync(Clients, Duration, i => PutAsync(clients[i], $"/bare/{i}", body));
        Array.ForEach(clients, c => c.Dispose());
        await app.StopAsync();
        return floor;
    }

    private static async Task<IResult> StoreAsync(string database, string client, HttpRequest request)
    {
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer);
        await using var connection = new SqliteConnection(database);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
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
