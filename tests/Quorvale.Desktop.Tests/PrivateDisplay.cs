using System.Diagnostics;
using System.Runtime.InteropServices;

[assembly: AssemblyFixture(typeof(Quorvale.Desktop.Tests.PrivateDisplay))]

namespace Quorvale.Desktop.Tests;

/// <summary>
/// The window tests drive the keyboard from outside, and keys go to whichever window has the focus. Other test
/// assemblies open game windows of their own at the same time, so these tests move to an X display of their own
/// whenever they were given one to share and can start another.
/// </summary>
public sealed partial class PrivateDisplay : IAsyncLifetime
{
    private Process? server;

    public async ValueTask InitializeAsync()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OnPath("Xvfb"))
            return;
        var number = Enumerable
            .Range(200, 100)
            .First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { $":{number}", "-screen", "0", "1600x1200x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        server = Process.Start(start);
        var socket = $"/tmp/.X11-unix/X{number}";
        var until = Stopwatch.StartNew();
        while (!File.Exists(socket) && until.Elapsed < TimeSpan.FromSeconds(10) && server is { HasExited: false })
            await Task.Delay(50);
        Assert.True(File.Exists(socket), "the window tests' own display did not start");
        // Both environments: the managed one for the processes the tests start, the native one for SDL in this one.
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        Assert.Equal(0, SetNative("DISPLAY", $":{number}", 1));
    }

    public async ValueTask DisposeAsync()
    {
        if (server is null)
            return;
        // A terminated server removes its socket and lock files; a killed one leaves them behind.
        Assert.Equal(0, Signal(server.Id, Terminate));
        await server.WaitForExitAsync();
        server.Dispose();
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));

    private const int Terminate = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
