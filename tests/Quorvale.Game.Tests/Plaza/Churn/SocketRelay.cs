using System.Net;
using System.Net.Sockets;

namespace Quorvale.Game.Tests.Plaza.Churn;

/// <summary>
/// One player's road to a server: a loopback port that passes every connection through. Cutting it resets every
/// connection at once, as a lost network does, and refuses new ones until it is restored.
/// </summary>
internal sealed class SocketRelay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Lock gate = new();
    private readonly List<Socket> open = [];
    private readonly CancellationTokenSource stop = new();
    private bool isCut;

    public SocketRelay(Uri target)
    {
        Target = target;
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = AcceptAsync();
    }

    /// <summary>The address the player connects to.</summary>
    public Uri Address { get; }

    public Uri Target { get; }

    public bool IsCut
    {
        get
        {
            lock (gate)
                return isCut;
        }
    }

    /// <summary>Resets every connection through the relay and refuses new ones.</summary>
    public void Cut()
    {
        Socket[] reset;
        lock (gate)
        {
            isCut = true;
            reset = [.. open];
            open.Clear();
        }
        foreach (var socket in reset)
            Reset(socket);
    }

    public void Restore()
    {
        lock (gate)
            isCut = false;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Cut();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var player = await listener.AcceptSocketAsync(stop.Token);
                _ = PassAsync(player);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task PassAsync(Socket player)
    {
        var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await server.ConnectAsync(Target.Host, Target.Port, stop.Token);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            Reset(player);
            server.Dispose();
            return;
        }
        lock (gate)
        {
            if (isCut)
            {
                Reset(player);
                Reset(server);
                return;
            }
            open.Add(player);
            open.Add(server);
        }
        await Task.WhenAny(CopyAsync(player, server), CopyAsync(server, player));
        lock (gate)
        {
            open.Remove(player);
            open.Remove(server);
        }
        Reset(player);
        Reset(server);
    }

    private static async Task CopyAsync(Socket from, Socket to)
    {
        var buffer = new byte[16 << 10];
        try
        {
            while (await from.ReceiveAsync(buffer) is var read and > 0)
                await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    /// <summary>Closes at once with a reset, so that the other side learns of it now and not after a time-out.</summary>
    private static void Reset(Socket socket)
    {
        try
        {
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
        }
        catch (ObjectDisposedException) { }
    }
}
