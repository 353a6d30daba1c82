using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Engine.Events;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Platform;

/// <summary>
/// The game's side of the room hub: the lobby, one room with its players, their properties and avatars, remote calls
/// and positions. Events arrive on the thread that made the client, after the room's state has taken them in.
/// </summary>
public sealed class RealtimeClient : IAsyncDisposable
{
    /// <summary>Positions sent a second while the avatar moves.</summary>
    public const int SendRate = 10;

    private readonly HubConnection connection;
    private readonly Action<Action> onGameThread;
    private readonly Dictionary<int, RealtimePlayer> players = [];
    private StrongBox<AvatarPosition>? unsent;

    /// <summary>Room events that came while a join's reply was on its way; they follow the reply in.</summary>
    private List<Action>? beforeEnter;
    private CancellationTokenSource? sending;

    public RealtimeClient(Uri server, Func<Task<string?>> token)
    {
        onGameThread = HubConnections.Marshal(SynchronizationContext.Current);
        connection = HubConnections.Build(server, HubRoutes.Rooms, token);
        On<RoomInfo[]>(RoomEvents.RoomList, RoomListUpdated.Raise);
        On<PlayerSnapshot>(RoomEvents.PlayerEntered, InRoom<PlayerSnapshot>(OnPlayerEntered));
        On<int>(RoomEvents.PlayerLeft, InRoom<int>(OnPlayerLeft));
        On<int, Dictionary<string, PropertyValue>>(
            RoomEvents.PropertiesChanged,
            (actor, change) => InRoom(() => OnPropertiesChanged(actor, change))
        );
        On<int, AvatarState>(RoomEvents.AvatarChanged, (actor, avatar) => InRoom(() => OnAvatarChanged(actor, avatar)));
        On<ActorPosition[]>(RoomEvents.Positions, InRoom<ActorPosition[]>(OnPositions));
        On<RemoteCall>(RoomEvents.Called, InRoom<RemoteCall>(OnCalled));
        connection.Closed += error =>
        {
            onGameThread(() => OnClosed(error));
            return Task.CompletedTask;
        };
    }

    public bool IsConnected => connection.State == HubConnectionState.Connected;

    /// <summary>The room this client is in, or null.</summary>
    public string? RoomName { get; private set; }

    public RealtimePlayer? LocalPlayer { get; private set; }

    public IReadOnlyDictionary<int, RealtimePlayer> Players => players;

    public Signal<RoomInfo[]> RoomListUpdated { get; } = new();
    public Signal<RealtimePlayer> PlayerEntered { get; } = new();

    /// <summary>Raised after the player and their avatar have gone from <see cref="Players"/>.</summary>
    public Signal<RealtimePlayer> PlayerLeft { get; } = new();
    public Signal<RealtimePlayer> AvatarChanged { get; } = new();
    public Signal<RemoteCall> Called { get; } = new();

    /// <summary>The connection is gone, with the cause when it failed; the room is left with it.</summary>
    public Signal<Exception?> Disconnected { get; } = new();

    public async Task ConnectAsync(CancellationToken cancellationToken = default)
    {
        if (connection.State != HubConnectionState.Disconnected)
            return;
        await connection.StartAsync(cancellationToken);
        sending = new CancellationTokenSource();
        _ = SendPositionsAsync(sending.Token);
    }

    public Task<RoomInfo[]> JoinLobbyAsync() => connection.Call<RoomInfo[]>(RoomEvents.JoinLobby, []);

    /// <summary>Joins the named room of the lobby; on success <see cref="Players"/> holds everyone in it.</summary>
    public async Task<JoinReply> JoinOrCreateRoomAsync(string name)
    {
        await OnGameThreadAsync(() => beforeEnter = []);
        JoinReply reply;
        try
        {
            reply = await connection.Call<JoinReply>(RoomEvents.JoinOrCreateRoom, [name]);
        }
        catch
        {
            await OnGameThreadAsync(() => beforeEnter = null);
            throw;
        }
        await OnGameThreadAsync(() => Enter(reply));
        return reply;
    }

    /// <summary>Takes in the room a join was answered with: everyone in it, their properties and avatars.</summary>
    /// <remarks>
    /// The room sends others' arrivals, departures and changes from the moment the join is under way, so those that
    /// beat the reply here are replayed after it: an arrival already in the reply is skipped, a departure removes.
    /// </remarks>
    public void Enter(JoinReply reply)
    {
        var early = beforeEnter ?? [];
        beforeEnter = null;
        ForgetRoom();
        if (reply.ReturnCode != JoinCodes.Joined)
            return;
        RoomName = reply.Room;
        foreach (var snapshot in reply.Players)
            Add(snapshot, snapshot.Actor == reply.Actor);
        LocalPlayer = players[reply.Actor];
        foreach (var replay in early)
            replay();
    }

    public async Task LeaveRoomAsync()
    {
        await connection.Call(RoomEvents.LeaveRoom, []);
        await OnGameThreadAsync(ForgetRoom);
    }

    /// <summary>Writes the local player's properties; they are the local copy's at once and everyone's soon.</summary>
    public Task SetPropertiesAsync(Dictionary<string, PropertyValue> change)
    {
        LocalPlayer?.Merge(change);
        return IsConnected ? connection.Call(RoomEvents.SetProperties, [change]) : Task.CompletedTask;
    }

    /// <summary>Puts up the local avatar for everyone, replacing the one before.</summary>
    public Task SetAvatarAsync(string name, AvatarPosition at)
    {
        if (LocalPlayer is not null)
            LocalPlayer.Avatar = new AvatarState(name, at);
        Interlocked.Exchange(ref unsent, null);
        return IsConnected ? connection.Call(RoomEvents.SetAvatar, [name, at]) : Task.CompletedTask;
    }

    /// <summary>The own avatar's latest position; it goes out with the next of <see cref="SendRate"/> sends a second.</summary>
    public void UpdatePosition(AvatarPosition position)
    {
        if (LocalPlayer?.Avatar is { } avatar && avatar.Position != position)
        {
            LocalPlayer.Avatar = avatar with { Position = position };
            Interlocked.Exchange(ref unsent, new StrongBox<AvatarPosition>(position));
        }
    }

    /// <summary>Sends a remote call; while disconnected it is dropped, as the room it was for is gone.</summary>
    public Task CallAsync(CallRequest call) =>
        IsConnected ? connection.Call(RoomEvents.Call, [call]) : Task.CompletedTask;

    public async Task DisconnectAsync()
    {
        sending?.Cancel();
        await connection.StopAsync();
    }

    public async ValueTask DisposeAsync()
    {
        sending?.Cancel();
        await connection.DisposeAsync();
    }

    private async Task SendPositionsAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / SendRate));
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
                if (Interlocked.Exchange(ref unsent, null) is { } position && IsConnected)
                    await connection.SendAsync(RoomEvents.Move, position.Value, stop);
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException) { }
    }

    private void On<T>(string name, Action<T> handler) =>
        connection.On<T>(name, value => onGameThread(() => handler(value)));

    private void On<T1, T2>(string name, Action<T1, T2> handler) =>
        connection.On<T1, T2>(name, (a, b) => onGameThread(() => handler(a, b)));

    private Action<T> InRoom<T>(Action<T> handler) => value => InRoom(() => handler(value));

    /// <summary>Runs a room event now, or holds it while a join's reply has yet to be taken in.</summary>
    private void InRoom(Action handle)
    {
        if (RoomName is null && beforeEnter is not null)
            beforeEnter.Add(handle);
        else
            handle();
    }

    private Task OnGameThreadAsync(Action change)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        onGameThread(() =>
        {
            change();
            done.SetResult();
        });
        return done.Task;
    }

    private RealtimePlayer Add(PlayerSnapshot snapshot, bool isLocal)
    {
        var player = new RealtimePlayer(snapshot.Actor, snapshot.Nickname, isLocal)
        {
            Avatar = Checked(snapshot.Avatar),
        };
        player.Merge(snapshot.Properties ?? []);
        if (player.Avatar is not null)
            player.RemotePosition = player.Avatar.Position;
        players[player.ActorNumber] = player;
        return player;
    }

    /// <summary>A peer's avatar name goes through the same check as the server's; a bad place is the spawn point.</summary>
    private static AvatarState? Checked(AvatarState? avatar) =>
        avatar is null
            ? null
            : new AvatarState(
                Protocol.AvatarNames.OrDefault(avatar.Name),
                avatar.Position.IsFinite ? avatar.Position : default
            );

    private void OnPlayerEntered(PlayerSnapshot snapshot)
    {
        if (RoomName is not null && !players.ContainsKey(snapshot.Actor))
            PlayerEntered.Raise(Add(snapshot, isLocal: false));
    }

    private void OnPlayerLeft(int actor)
    {
        if (players.Remove(actor, out var player))
            PlayerLeft.Raise(player);
    }

    private void OnPropertiesChanged(int actor, Dictionary<string, PropertyValue> change)
    {
        if (players.TryGetValue(actor, out var player) && !player.IsLocal)
            player.Merge(change ?? []);
    }

    private void OnAvatarChanged(int actor, AvatarState avatar)
    {
        if (!players.TryGetValue(actor, out var player) || player.IsLocal)
            return;
        player.Avatar = Checked(avatar);
        player.RemotePosition = player.Avatar!.Position;
        AvatarChanged.Raise(player);
    }

    private void OnPositions(ActorPosition[] batch)
    {
        foreach (var entry in batch ?? [])
            if (entry.Position.IsFinite && players.TryGetValue(entry.Actor, out var player) && !player.IsLocal)
                player.RemotePosition = entry.Position;
    }

    private void OnCalled(RemoteCall call)
    {
        if (call is not null && players.ContainsKey(call.Sender))
            Called.Raise(call);
    }

    private void OnClosed(Exception? error)
    {
        sending?.Cancel();
        beforeEnter = null;
        ForgetRoom();
        Disconnected.Raise(error);
    }

    private void ForgetRoom()
    {
        players.Clear();
        RoomName = null;
        LocalPlayer = null;
    }
}
