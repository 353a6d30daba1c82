/*
 * Runs the built server as a separate dotnet process, for tests that need a crash and not an
 * orderly stop. StartAsync launches it, drains its output and polls the health route, handing out
 * an instance only after a success, so callers can send requests at once. KillAsync returns when
 * the process is gone, and Dispose kills it if it still runs.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvale.Server.Tests.Support;

/// <summary>The real server program in its own process, so that a test can kill it outright.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServerProcess> StartAsync(string database, int port, string? redis = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ProgramPath(), "--urls", $"http://127.0.0.1:{port}", "--database", database },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (redis is not null)
        {
            start.ArgumentList.Add("--redis");
            start.ArgumentList.Add(redis);
        }
        var process = Process.Start(start)!;
        // The output is thrown away but must be read, or a full pipe would block the server.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var address = new Uri($"http://127.0.0.1:{port}");
        using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(2) };
        // When connections are refused at once, 300 tries 50 ms apart wait about 15 seconds; a try
        // that hangs adds up to 2 seconds more.
        for (var attempt = 0; attempt < 300; attempt++)
        {
            try
            {
                if ((await http.GetAsync(Protocol.Routes.Health)).IsSuccessStatusCode)
                    return new ServerProcess(process, address);
            }
            catch (HttpRequestException) { }
            catch (TaskCanceledException) { }
            // A server that died fails the test now, without using up the remaining tries.
            Assert.False(process.HasExited, "The server exited at start.");
            await Task.Delay(50);
        }
        process.Kill();
        throw new TimeoutException("The server did not answer its health check.");
    }

    public static int FreePort()
    {
        // Port 0 lets the system pick. The listener closes on return, so the port is not reserved
        // and should be used soon.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>SIGKILL: no shutdown, no flush, nothing of the server runs after this.</summary>
    public async Task KillAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    /// <summary>The server program built beside this test run, in the same configuration.</summary>
    private static string ProgramPath()
    {
        // Climbs to the folder holding Quorvale.slnx, then reuses the path below the tests' bin: a
        // run from bin/Debug/x gives src/Quorvale.Server/bin/Debug/x/Quorvale.Server.dll.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Quorvale.slnx")))
            root = root.Parent;
        var testBin = Path.Combine(root!.FullName, "tests", "Quorvale.Server.Tests", "bin");
        var relative = Path.GetRelativePath(testBin, here.FullName);
        return Path.Combine(root.FullName, "src", "Quorvale.Server", "bin", relative, "Quorvale.Server.dll");
    }
}
