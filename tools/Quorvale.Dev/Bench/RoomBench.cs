using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Protocol.Realtime;
using Quorvale.Server;

namespace Quorvale.Dev.Bench;

/// <summary>
/// 50 full rooms of 15 players walking, 10 positions a second each, against our server and against a bare relay in
/// turn, each in a process of its own so that its processor time is its own. Every position must reach the 14 others,
/// itself or overtaken by a newer one of its player, 99% within 50 ms; our server may spend at most 1.5 times the
/// relay's processor time.
/// </summary>
internal static class RoomBench
{
    public const string HostCommand = "bench-host";
    public const string WalkCommand = "bench-walk";
    private const string Ready = "ready";
    private const string Go = "go";
    private const int WalkerProcesses = 5;
    private const int HistogramMilliseconds = 10_000;
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(500);
    private const int Rooms = 50;
    private const int PlayersPerRoom = JoinCodes.MaxPlayers;
    private const int Moves = 60;

    /// <summary>The first second of walking warms both servers up; its positions count as delivered, not timed.</summary>
    private const int WarmUpMoves = 10;
    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LatencyLimit = TimeSpan.FromMilliseconds(50);

    /// <summary>Rounds of ours and the relay in turn, so that a busy moment of the machine weighs on both alike.</summary>
    private const int Rounds = 3;

    public static async Task<IReadOnlyList<BenchResult>> RunAsync()
    {
        List<Measured> oursRounds = [],
            relayRounds = [];
        for (var round = 0; round < Rounds; round++)
        {
            oursRounds.Add(await MeasureAsync("ours", login: true));
            relayRounds.Add(await MeasureAsync("relay", login: false));
        }
        var (ours, relay) = (Median(oursRounds), Median(relayRounds));
        return
        [
            new BenchResult("rooms-cpu", ours.CpuMilliseconds * 1000, relay.CpuMilliseconds * 1000, 1.5),
            new BenchResult("rooms-p99", ours.P99Milliseconds * 1000, LatencyLimit.TotalMicroseconds, 1),
            // The relay's own delay on this machine in this run, for reading the line above; it has no limit.
            new BenchResult(
                "rooms-p99-relay",
                relay.P99Milliseconds * 1000,
                LatencyLimit.TotalMicroseconds,
                double.PositiveInfinity
            ),
            // Positions that should have come over those that came, each counted once at each receiver: a position
            // counts when it or a newer one of its player came, since a slow client loses old positions.
            new BenchResult("rooms-delivered", ours.Expected, ours.Delivered, 1, " positions"),
            // Of those, the ones overtaken by a newer position before they came, over all; no limit.
            new BenchResult("rooms-superseded", ours.Superseded, ours.Expected, double.PositiveInfinity, " positions"),
        ];
    }

    /// <summary>
    /// Runs one server in a child process and the walkers in a few more, so that neither the walkers' processor time
    /// nor their own queueing is counted for the server; every room lives in one walker process, whose clock times it.
    /// </summary>
    private static async Task<Measured> MeasureAsync(string kind, bool login)
    {
        using var server = StartChild(HostCommand, kind);
        var address = (await server.StandardOutput.ReadLineAsync())!;
        var walkers = Enumerable
            .Range(0, WalkerProcesses)
            .Select(i =>
                StartChild(
                    WalkCommand,
                    address,
                    (i * Rooms / WalkerProcesses).ToString(CultureInfo.InvariantCulture),
                    ((i + 1) * Rooms / WalkerProcesses - i * Rooms / WalkerProcesses).ToString(
                        CultureInfo.InvariantCulture
                    ),
                    login ? "login" : "anonymous"
                )
            )
            .ToList();
        try
        {
            foreach (var walker in walkers)
                if (await walker.StandardOutput.ReadLineAsync() != Ready)
                    throw new InvalidOperationException("A walker process could not join its rooms.");
            var cpuBefore = CpuOf(server);
            foreach (var walker in walkers)
                await walker.StandardInput.WriteLineAsync(Go);
            var reports = await Task.WhenAll(walkers.Select(w => w.StandardOutput.ReadLineAsync()));
            var cpu = CpuOf(server) - cpuBefore;
            var histogram = new long[HistogramMilliseconds + 1];
            var (delivered, superseded) = (0L, 0L);
            foreach (var report in reports)
            {
                var parts = report!.Split(' ');
                delivered += long.Parse(parts[0], CultureInfo.InvariantCulture);
                superseded += long.Parse(parts[1], CultureInfo.InvariantCulture);
                foreach (var bucket in parts.Skip(2))
                {
                    var (at, count) = (bucket.Split(':')[0], bucket.Split(':')[1]);
                    histogram[int.Parse(at, CultureInfo.InvariantCulture)] += long.Parse(
                        count,
                        CultureInfo.InvariantCulture
                    );
                }
            }
            return new Measured(
                cpu.TotalMilliseconds,
                Percentile(histogram, 0.99),
                delivered,
                superseded,
                (long)Rooms * PlayersPerRoom * Moves * (PlayersPerRoom - 1)
            );
        }
        finally
        {
            foreach (var walker in walkers)
            {
                walker.StandardInput.Close();
                await walker.WaitForExitAsync();
                walker.Dispose();
            }
            server.StandardInput.Close();
            await server.WaitForExitAsync();
        }
    }

    /// <summary>The round of the median delay, with the processor time and positions of all rounds.</summary>
    private static Measured Median(List<Measured> rounds) =>
        rounds.OrderBy(r => r.P99Milliseconds).ElementAt(rounds.Count / 2) with
        {
            CpuMilliseconds = rounds.Sum(r => r.CpuMilliseconds),
            Delivered = rounds.Sum(r => r.Delivered),
            Superseded = rounds.Sum(r => r.Superseded),
            Expected = rounds.Sum(r => r.Expected),
        };

    /// <summary>The upper edge of the bucket that holds the fraction, in whole milliseconds.</summary>
    private static double Percentile(long[] histogram, double fraction)
    {
        var total = histogram.Sum();
        if (total == 0)
            return double.PositiveInfinity;
        long seen = 0;
        for (var ms = 0; ms < histogram.Length; ms++)
            if ((seen += histogram[ms]) >= total * fraction)
                return ms + 1;
        return double.PositiveInfinity;
    }

    /// <summary>
    /// A walker process: joins its rooms, says it is ready, walks them all when told to go, and reports the positions
    /// that reached each player (itself or a newer one), how many of those were superseded, and a histogram of their
    /// delays in milliseconds.
    /// </summary>
    public static async Task<int> WalkAsync(string address, int firstRoom, int rooms, bool login)
    {
        var server = new Uri(address);
        var players = await Task.WhenAll(
            Enumerable
                .Range(firstRoom * PlayersPerRoom, rooms * PlayersPerRoom)
                .Select(i => JoinAsync(server, i, login))
        );
        var sent = new ConcurrentDictionary<(int Actor, int Move), long>();
        var histogram = new long[HistogramMilliseconds + 1];
        var (delivered, superseded) = (0L, 0L);
        foreach (var player in players)
        {
            // The newest move of each other player that this one has seen.
            var newest = new Dictionary<int, int>();
            player.Connection.On<ActorPosition[]>(
                RoomEvents.Positions,
                batch =>
                {
                    var now = Stopwatch.GetTimestamp();
                    foreach (var p in batch)
                    {
                        var move = (int)p.Position.X;
                        int from;
                        lock (newest)
                        {
                            from = newest.GetValueOrDefault(p.Actor);
                            if (move <= from)
                                continue;
                            newest[p.Actor] = move;
                        }
                        // This position brings every older one it overtook up to date too: those count as delivered
                        // now, at the delay their player sees, and as superseded.
                        for (var older = from + 1; older <= move; older++)
                        {
                            if (!sent.TryGetValue((p.Actor, older), out var at))
                                continue;
                            Interlocked.Increment(ref delivered);
                            if (older < move)
                                Interlocked.Increment(ref superseded);
                            if (older <= WarmUpMoves)
                                continue;
                            var ms = (int)
                                Math.Min(HistogramMilliseconds, Stopwatch.GetElapsedTime(at, now).TotalMilliseconds);
                            Interlocked.Increment(ref histogram[ms]);
                        }
                    }
                }
            );
        }
        Console.WriteLine(Ready);
        if (await Console.In.ReadLineAsync() != Go)
            return 1;
        await Task.WhenAll(players.Select(p => WalkAsync(p, sent)));
        await Task.Delay(SettleTime);
        var buckets = histogram
            .Select((count, ms) => (count, ms))
            .Where(b => b.count > 0)
            .Select(b => string.Create(CultureInfo.InvariantCulture, $"{b.ms}:{b.count}"));
        Console.WriteLine(
            string.Join(' ', buckets.Prepend(string.Create(CultureInfo.InvariantCulture, $"{delivered} {superseded}")))
        );
        await Task.WhenAll(players.Select(p => p.Connection.DisposeAsync().AsTask()));
        await Console.In.ReadToEndAsync();
        return 0;
    }

    /// <summary>Each move carries its number in x, so a receiver can look up when it was sent.</summary>
    private static async Task WalkAsync(Walker walker, ConcurrentDictionary<(int, int), long> sent)
    {
        var next = Stopwatch.GetTimestamp();
        for (var move = 1; move <= Moves; move++)
        {
            sent[(walker.Actor, move)] = Stopwatch.GetTimestamp();
            await walker.Connection.SendAsync(RoomEvents.Move, new AvatarPosition(move, walker.Actor, 0, 1, true));
            next += (long)(MoveInterval.TotalSeconds * Stopwatch.Frequency);
            var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next);
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait);
        }
    }

    private static async Task<Walker> JoinAsync(Uri address, int index, bool login)
    {
        string? ticket = null;
        if (login)
        {
            using var client = await BenchClient.LoginAsync(address);
            using var named = await client.Http.PutAsJsonAsync(
                Routes.DisplayName,
                new DisplayNameRequest($"Walker{index}")
            );
            named.EnsureSuccessStatusCode();
            ticket = client.Http.DefaultRequestHeaders.Authorization!.Parameter;
        }
        var connection = new HubConnectionBuilder()
            .WithUrl(
                new Uri(address, HubRoutes.Rooms),
                HttpTransportType.WebSockets,
                o =>
                {
                    o.AccessTokenProvider = () => Task.FromResult(ticket);
                    o.SkipNegotiation = true;
                }
            )
            .AddMessagePackProtocol()
            .Build();
        await connection.StartAsync();
        var reply = await connection.InvokeAsync<JoinReply>(
            RoomEvents.JoinOrCreateRoom,
            RoomName(index / PlayersPerRoom)
        );
        if (reply.ReturnCode != JoinCodes.Joined)
            throw new InvalidOperationException($"Walker {index} could not join: {reply.Message}");
        await connection.InvokeAsync(RoomEvents.SetAvatar, "Character1", default(AvatarPosition));
        return new Walker(connection, reply.Actor);
    }

    private static string RoomName(int room) => $"Room {room + 1}";

    private static TimeSpan CpuOf(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    private static Process StartChild(params string[] arguments)
    {
        var start = SelfProcess.With(arguments);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }

    /// <summary>The hidden command a child process runs: <c>bench-host ours|relay</c>.</summary>
    public static System.CommandLine.Command HostCommandOf()
    {
        var kind = new System.CommandLine.Argument<string>("KIND");
        var command = new System.CommandLine.Command(HostCommand, "a server for the rooms benchmark") { kind };
        command.Hidden = true;
        command.SetAction((result, _) => HostAsync(result.GetValue(kind)!));
        return command;
    }

    /// <summary>The hidden command a walker process runs: <c>bench-walk ADDRESS FIRST-ROOM ROOMS login|anonymous</c>.</summary>
    public static System.CommandLine.Command WalkCommandOf()
    {
        var address = new System.CommandLine.Argument<string>("ADDRESS");
        var first = new System.CommandLine.Argument<int>("FIRST");
        var count = new System.CommandLine.Argument<int>("ROOMS");
        var login = new System.CommandLine.Argument<string>("LOGIN");
        var command = new System.CommandLine.Command(WalkCommand, "walkers for the rooms benchmark")
        {
            address,
            first,
            count,
            login,
        };
        command.Hidden = true;
        command.SetAction(
            (result, _) =>
                WalkAsync(
                    result.GetValue(address)!,
                    result.GetValue(first),
                    result.GetValue(count),
                    result.GetValue(login) == "login"
                )
        );
        return command;
    }

    /// <summary>The child's side: starts the server of that kind, prints its address and stops when its input closes.</summary>
    public static async Task<int> HostAsync(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-rooms-").FullName;
        try
        {
            if (kind == "relay")
            {
                var (app, address) = await BareRelay.StartAsync();
                await using (app)
                    await ServeUntilClosedAsync(address);
                return 0;
            }
            var settings = Path.Combine(folder, "settings.json");
            var rooms = string.Join(',', Enumerable.Range(0, Rooms).Select(RoomName));
            await File.WriteAllTextAsync(
                settings,
                System.Text.Json.JsonSerializer.Serialize(
                    new { Title = new { Data = new Dictionary<string, string> { ["PlazaChannels"] = rooms } } }
                )
            );
            await using var host = await ServerHost.StartAsync(
                new ServerOptions
                {
                    Urls = "http://127.0.0.1:0",
                    Database = $"Data Source={Path.Combine(folder, "bench.db")}",
                    RequestsPerSecond = 0,
                    SettingsFile = settings,
                    Embedded = true,
                }
            );
            await ServeUntilClosedAsync(host.Address);
            return 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task ServeUntilClosedAsync(Uri address)
    {
        Console.WriteLine(address);
        Console.Out.Flush();
        await Console.In.ReadToEndAsync();
    }

    private sealed record Walker(HubConnection Connection, int Actor);

    private sealed record Measured(
        double CpuMilliseconds,
        double P99Milliseconds,
        long Delivered,
        long Superseded,
        long Expected
    );
}
