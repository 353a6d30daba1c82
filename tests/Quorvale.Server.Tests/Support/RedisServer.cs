using System.Diagnostics;
using System.Net.Sockets;

namespace Quorvale.Server.Tests.Support;

/// <summary>A throw-away Redis on a free loopback port, keeping nothing on disk, stopped when the run ends.</summary>
public sealed class RedisServer
{
    private static readonly Lazy<Task<RedisServer?>> Shared = new(StartAsync);

    private RedisServer(int port) => Address = $"127.0.0.1:{port}";

    /// <summary>The address to hand a server's <c>--redis</c>.</summary>
    public string Address { get; }

    /// <summary>The run's Redis, or a skip when it is missing (a failure where it is required).</summary>
    public static Task<RedisServer> GetAsync() => PresentAsync(Shared.Value);

    /// <summary>
    /// A Redis of the caller's own, for servers whose rooms and chat must not meet those of other tests running at
    /// the same time: rooms, seats and the public channel are the same names on every pair of servers.
    /// </summary>
    public static Task<RedisServer> StartOwnAsync() => PresentAsync(StartAsync());

    private static async Task<RedisServer> PresentAsync(Task<RedisServer?> starting)
    {
        var redis = await starting;
        if (redis is not null)
            return redis;
        if (Environment.GetEnvironmentVariable("QUORVALE_REQUIRE_REDIS") == "1")
            Assert.Fail("Redis is required (QUORVALE_REQUIRE_REDIS=1) but redis-server was not found.");
        Assert.Skip("Redis is not installed.");
        return null!;
    }

    private static async Task<RedisServer?> StartAsync()
    {
        var program = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':')
            .Select(folder => Path.Combine(folder, "redis-server"))
            .FirstOrDefault(File.Exists);
        if (program is null)
            return null;
        var port = ServerProcess.FreePort();
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--port", $"{port}", "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (!process.HasExited)
                process.Kill();
        };
        for (var attempt = 0; attempt < 100; attempt++)
        {
            try
            {
                using var client = new TcpClient();
                await client.ConnectAsync("127.0.0.1", port);
                return new RedisServer(port);
            }
            catch (SocketException)
            {
                Assert.False(process.HasExited, "Redis exited at start.");
                await Task.Delay(50);
            }
        }
        process.Kill();
        throw new TimeoutException("Redis did not open its port.");
    }
}
