using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvale.Engine.Events;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Platform;

/// <summary>
/// The game's side of the room hub: the lobby, one room with its players, their properties and avatars, remote calls
/// and positions. Events arrive on the thread that made the client, after the room's state has taken them in.
/// </summary>
/// <remarks>
/// A connection that drops, or that the server ends, comes back by itself (<see cref="ReconnectLoop"/>): the client
/// connects again after a short wait that grows to a few seconds, for at most <see cref="ReconnectAttempts"/> tries,
/// then joins the lobby or the room it was in again. The room's state is then the server's afresh; the local player's own properties
/// and avatar, which it alone writes, are written to the room again. Only a close the game asked for, or a
/// rejoin that failed for good, ends a visit.
/// </remarks>
public sealed class RealtimeClient : IAsyncDisposable
{
    /// <summary>Positions sent a second while the avatar moves.</summary>
    public const int SendRate = 10;

    /// <summary>Seconds of real time before each try to come back; the last repeats.</summary>
    public static readonly double[] Backoff = [0.25, 0.5, 1, 2, 4];

    /// <summary>About half a minute of tries, a server's restart many times over, before the visit ends.</summary>
    public const int ReconnectAttempts = 10;

    private readonly HubConnection connection;
    private readonly Action<Action> onGameThread;
    private readonly Dictionary<int, RealtimePlayer> players = [];

    /// <summary>
    /// Actors who left during this visit. The room never gives an actor twice, and an arrival can reach here after
    /// the leave that followed it (a seat taken by a newer join of the same account), so such an arrival is stale.
    /// </summary>
    private readonly HashSet<int> departed = [];
    private StrongBox<AvatarPosition>? unsent;

    /// <summary>Room events that came while a join's reply was on its way; they follow the reply in.</summary>
    private List<Action>? beforeEnter;
    private CancellationTokenSource? sending;

    /// <summary>Cancelled when the game closes the connection; a close that is not asked for is a drop.</summary>
    private CancellationTokenSource? visit;
    private bool inLobby;

    /// <summary>What the local player last wrote of itself in this room; a rejoin writes it again.</summary>
    private readonly Dictionary<string, PropertyValue> ownProperties = [];
    private AvatarState? ownAvatar;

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

    /// <summary>The connection dropped and the client is coming back; what needs the server waits for it.</summary>
    public bool IsReconnecting { get; private set; }

    /// <summary>The connection dropped; the client is coming back.</summary>
    public Signal Reconnecting { get; } = new();

    /// <summary>Back, in the lobby or in the room again with <see cref="Players"/> as the server has them now.</summary>
    public Signal Rejoined { get; } = new();

    /// <summary>Back, but the room refused the rejoin (gone, full): the client is out of it, in the lobby.</summary>
    public Signal<JoinReply> RoomLost { get; } = new();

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
        if (connection.State != HubConnectionState.Disconnected || IsReconnecting)
            return;
        await connection.StartAsync(cancellationToken);
        visit = new CancellationTokenSource();
        sending = new CancellationTokenSource();
        _ = SendPositionsAsync(sending.Token);
    }

    public async Task<RoomInfo[]> JoinLobbyAsync()
    {
        var rooms = await connection.Call<RoomInfo[]>(RoomEvents.JoinLobby, []);
        inLobby = true;
        return rooms;
    }

    /// <summary>
    /// Joins the named room of the lobby, leaving the one it is in first; on success <see cref="Players"/> holds
    /// everyone in it.
    /// </summary>
    public async Task<JoinReply> JoinOrCreateRoomAsync(string name)
    {
        if (RoomName is not null)
            await LeaveRoomAsync();
        await OnGameThreadAsync(() =>
        {
            ownProperties.Clear();
            ownAvatar = null;
        });
        return await EnterAsync(name);
    }

    /// <summary>Joins a room; events that beat the reply follow it in.</summary>
    private async Task<JoinReply> EnterAsync(string name)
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
        if (reply.ReturnCode == JoinCodes.Joined)
            inLobby = false;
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

    /// <summary>
    /// Writes the local player's properties; they are the local copy's at once and everyone's soon, and the
    /// room's again after a rejoin.
    /// </summary>
    public Task SetPropertiesAsync(Dictionary<string, PropertyValue> change)
    {
        foreach (var (key, value) in change)
            ownProperties[key] = value;
        LocalPlayer?.Merge(change);
        return IsInRoomNow ? connection.Call(RoomEvents.SetProperties, [change]) : Task.CompletedTask;
    }

    /// <summary>Puts up the local avatar for everyone, replacing the one before.</summary>
    public Task SetAvatarAsync(string name, AvatarPosition at)
    {
        ownAvatar = new AvatarState(name, at);
        if (LocalPlayer is not null)
            LocalPlayer.Avatar = ownAvatar;
        Interlocked.Exchange(ref unsent, null);
        return IsInRoomNow ? connection.Call(RoomEvents.SetAvatar, [name, at]) : Task.CompletedTask;
    }

    /// <summary>The own avatar's latest position; it goes out with the next of <see cref="SendRate"/> sends a second.</summary>
    public void UpdatePosition(AvatarPosition position)
    {
        if (ownAvatar is { } own && own.Position != position)
            ownAvatar = own with { Position = position };
        if (LocalPlayer?.Avatar is { } avatar && avatar.Position != position)
        {
            LocalPlayer.Avatar = avatar with { Position = position };
            Interlocked.Exchange(ref unsent, new StrongBox<AvatarPosition>(position));
        }
    }

    /// <summary>Sends a remote call; while disconnected or coming back it is dropped, as the room it was for is gone.</summary>
    public Task CallAsync(CallRequest call) =>
        IsInRoomNow ? connection.Call(RoomEvents.Call, [call]) : Task.CompletedTask;

    public async Task DisconnectAsync()
    {
        visit?.Cancel();
        sending?.Cancel();
        inLobby = false;
        await connection.StopAsync();
    }

    public async ValueTask DisposeAsync()
    {
        visit?.Cancel();
        sending?.Cancel();
        await connection.DisposeAsync();
    }

    private bool IsInRoomNow => IsConnected && !IsReconnecting;

    /// <summary>Joins again what the client was in: the lobby, or the room, whose state it then takes afresh.</summary>
    private async Task RejoinAsync(string? room)
    {
        if (inLobby)
        {
            var rooms = await connection.Call<RoomInfo[]>(RoomEvents.JoinLobby, []);
            onGameThread(() => RoomListUpdated.Raise(rooms));
        }
        if (room is not { } name)
        {
            await OnGameThreadAsync(() =>
            {
                IsReconnecting = false;
                Rejoined.Raise();
            });
            return;
        }
        await OnGameThreadAsync(ForgetRoom);
        var reply = await EnterAsync(name);
        if (reply.ReturnCode != JoinCodes.Joined)
        {
            await OnGameThreadAsync(() =>
            {
                IsReconnecting = false;
                RoomLost.Raise(reply);
            });
            return;
        }
        var (properties, avatar) = await OnGameThreadAsync(() =>
        {
            LocalPlayer!.Merge(ownProperties);
            LocalPlayer.Avatar = ownAvatar;
            return (new Dictionary<string, PropertyValue>(ownProperties), ownAvatar);
        });
        if (properties.Count > 0)
            await connection.Call(RoomEvents.SetProperties, [properties]);
        if (avatar is not null)
            await connection.Call(RoomEvents.SetAvatar, [avatar.Name, avatar.Position]);
        await OnGameThreadAsync(() =>
        {
            IsReconnecting = false;
            Rejoined.Raise();
        });
    }

    private async Task SendPositionsAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1.0 / SendRate));
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
                // A place taken while coming back waits for the room: the rejoin may have written an older one.
                if (IsInRoomNow && Interlocked.Exchange(ref unsent, null) is { } position)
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

    private Task OnGameThreadAsync(Action change) =>
        OnGameThreadAsync(() =>
        {
            change();
            return true;
        });

    /// <summary>Runs a change on the game's thread; what it throws is the task's, for the awaiting side to meet.</summary>
    private Task<T> OnGameThreadAsync<T>(Func<T> change)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        onGameThread(() =>
        {
            try
            {
                done.SetResult(change());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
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
        if (RoomName is not null && !players.ContainsKey(snapshot.Actor) && !departed.Contains(snapshot.Actor))
            PlayerEntered.Raise(Add(snapshot, isLocal: false));
    }

    /// <summary>The local player leaving is this account joining from elsewhere: this connection is out, and ends.</summary>
    private void OnPlayerLeft(int actor)
    {
        departed.Add(actor);
        if (actor == LocalPlayer?.ActorNumber)
        {
            _ = DisconnectAsync();
            return;
        }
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

    /// <summary>
    /// A close the game asked for ends the visit. Any other is a drop: the room stays on screen as it was while the
    /// client comes back.
    /// </summary>
    private void OnClosed(Exception? error)
    {
        if (IsReconnecting)
            return;
        if (visit is not { IsCancellationRequested: false } current)
        {
            EndVisit(error);
            return;
        }
        IsReconnecting = true;
        beforeEnter = null;
        Reconnecting.Raise();
        // The room to go back to is the one the drop left, taken once: a try that broke off after forgetting the
        // room must not leave the next one thinking there was none.
        var room = RoomName;
        _ = new ReconnectLoop(connection, () => RejoinAsync(room), EndAfterDrop).RunAsync(current.Token);
    }

    private void EndAfterDrop(Exception? cause) =>
        onGameThread(() =>
        {
            IsReconnecting = false;
            EndVisit(cause);
        });

    private void EndVisit(Exception? error)
    {
        sending?.Cancel();
        beforeEnter = null;
        inLobby = false;
        ForgetRoom();
        Disconnected.Raise(error);
    }

    private void ForgetRoom()
    {
        players.Clear();
        departed.Clear();
        RoomName = null;
        LocalPlayer = null;
    }
}
