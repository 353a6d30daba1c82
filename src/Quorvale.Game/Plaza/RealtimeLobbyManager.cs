using Microsoft.Extensions.Logging;
using Quorvale.Engine.Events;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza;

/// <summary>
/// The road into a plaza room: connects with the login's token, enters the lobby, keeps <see cref="LobbyManager"/>
/// up to date and joins a room by name. The lobby and plaza screens listen to its signals.
/// </summary>
public sealed class RealtimeLobbyManager
{
    private readonly RealtimeClient client;
    private readonly CancellationToken lifetime;
    private bool isTryingToJoinOrCreateRoom;

    private RealtimeLobbyManager(RealtimeClient client, CancellationToken lifetime)
    {
        this.client = client;
        this.lifetime = lifetime;
        client.RoomListUpdated.Subscribe(OnRoomListUpdated, lifetime);
        client.Disconnected.Subscribe(OnDisconnected, lifetime);
    }

    public static RealtimeLobbyManager? Instance { get; private set; }

    public RealtimeClient Client => client;

    public bool IsTryingToJoinOrCreateRoom => isTryingToJoinOrCreateRoom;

    /// <summary>False once the login that made it has ended; the next main scene makes a new one.</summary>
    public bool IsAlive => !lifetime.IsCancellationRequested;

    /// <summary>The lobby is entered; its screen opens.</summary>
    public Signal LobbyJoined { get; } = new();

    /// <summary>A room is joined; the plaza scene loads.</summary>
    public Signal<JoinReply> RoomJoined { get; } = new();

    /// <summary>A join was refused, with its return code and message; the lobby stays open.</summary>
    public Signal<JoinReply> RoomJoinFailed { get; } = new();

    public static RealtimeLobbyManager CreateInstance(RealtimeClient client, CancellationToken lifetime) =>
        Instance = new RealtimeLobbyManager(client, lifetime);

    private static ILogger Log => FrameLoop.Current.Log;

    /// <summary>Connects unless connected or coming back after a drop, then enters the lobby.</summary>
    public void Connect()
    {
        if (client.IsConnected || client.IsReconnecting)
            return;
        Routine.Start(ConnectAsync, lifetime);
    }

    public void Disconnect() => client.DisconnectAsync().Forget();

    /// <summary>Joins or creates the named room; a second request while one is pending is ignored.</summary>
    public void JoinOrCreateRoom(string roomName)
    {
        if (isTryingToJoinOrCreateRoom)
            return;
        isTryingToJoinOrCreateRoom = true;
        Routine.Start(() => JoinAsync(roomName));
    }

    private async Task ConnectAsync(CancellationToken cancellationToken)
    {
        try
        {
            await client.ConnectAsync(cancellationToken);
        }
        catch (Exception e) when (e is HttpRequestException or System.Net.WebSockets.WebSocketException)
        {
            Log.LogInformation("disconnected: {Cause}", e.Message);
            return;
        }
        Log.LogInformation("on connected to master");
        OnRoomListUpdated(await client.JoinLobbyAsync());
        LobbyJoined.Raise();
    }

    private async Task JoinAsync(string roomName)
    {
        JoinReply reply;
        try
        {
            reply = await client.JoinOrCreateRoomAsync(roomName);
        }
        catch (Exception e)
            when (e is InvalidOperationException or Microsoft.AspNetCore.SignalR.HubException or BackendException)
        {
            reply = new JoinReply(-1, e.Message, roomName, 0, []);
        }
        if (reply.ReturnCode == JoinCodes.Joined)
        {
            RoomJoined.Raise(reply);
            return;
        }
        isTryingToJoinOrCreateRoom = false;
        RoomJoinFailed.Raise(reply);
    }

    private void OnRoomListUpdated(RoomInfo[] rooms)
    {
        Log.LogInformation("room updated {Count}", rooms.Length);
        LobbyManager.Instance.UpdateRoomInfo(rooms);
    }

    private void OnDisconnected(Exception? cause)
    {
        if (cause is null)
            Log.LogInformation("disconnected");
        else
            Log.LogWarning(cause, "disconnected: {Cause}", cause.Message);
        isTryingToJoinOrCreateRoom = false;
    }
}
