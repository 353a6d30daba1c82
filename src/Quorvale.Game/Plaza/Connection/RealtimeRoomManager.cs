using System.Numerics;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Time;
using Quorvale.Protocol.Realtime;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Connection;

/// <summary>
/// The plaza room: publishes the local player's properties, puts up the avatars of everyone in the room, writes
/// join and leave lines, runs remote calls on their sender's avatar, swaps the own avatar on a costume change,
/// tells the room when the window is minimised and leaves for the town when the room is gone. While the connection
/// comes back after a drop it shows the network alert; back, it puts up the room as the server has it now, with no
/// join lines for what happened meanwhile, or leaves for the town with the failed-join message when the room
/// cannot be joined again.
/// </summary>
public sealed class RealtimeRoomManager : Component
{
    /// <summary>Join and leave lines of the room chat.</summary>
    public static readonly SKColor JoinColour = new(100, 109, 25, 255);

    private readonly Dictionary<int, PlayerMovementController> avatars = [];
    private Node world = null!;
    private bool isPaused;

    public static RealtimeRoomManager? Instance { get; private set; }

    public RealtimeClient Client { get; private set; } = null!;

    public PlayerMovementController? MyAvatar { get; private set; }

    /// <summary>The connection is coming back: greetings, lines and treasure, which need the room, are refused.</summary>
    public bool IsAway => Client.IsReconnecting;

    public IReadOnlyDictionary<int, PlayerMovementController> Avatars => avatars;

    public Engine.Events.Signal CurrentRoomInfoChanged { get; } = new();

    public Engine.Events.Signal<RealtimePlayer> PlayerLeft { get; } = new();

    protected override void OnCreated()
    {
        Instance = this;
        Client = RealtimeLobbyManager.Instance!.Client;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFirstFrame()
    {
        world = Node.Root.FindDescendant(PlazaScene.AvatarsGroup)!;
        Client.PlayerEntered.Subscribe(OnPlayerEntered, Lifetime);
        Client.PlayerLeft.Subscribe(OnPlayerLeft, Lifetime);
        Client.AvatarChanged.Subscribe(Spawn, Lifetime);
        Client.Called.Subscribe(OnCalled, Lifetime);
        Client.Disconnected.Subscribe(_ => Loop.Scenes.Load(SceneNames.Main), Lifetime);
        Client.Rejoined.Subscribe(OnRejoined, Lifetime);
        Client.RoomLost.Subscribe(OnRoomLost, Lifetime);
        if (Client.LocalPlayer is null)
        {
            Loop.Scenes.Load(SceneNames.Main);
            return;
        }
        InitializeCustomProperties();
        var avatar = AccountManager.Instance.AvatarUrl ?? Protocol.AvatarNames.Default;
        Client.SetAvatarAsync(avatar, default).Forget();
        foreach (var player in Client.Players.Values)
            Spawn(player);
        Write(PlazaScene.Format(TextCodes.PlayerEnterPlaza, Client.LocalPlayer.NickName));
    }

    /// <summary>All twelve properties in one write, with their entering values.</summary>
    public void InitializeCustomProperties()
    {
        var company = Company.Instance;
        var leaderboard = IntegratedLeaderboardManager.Instance;
        var rank = leaderboard is { HasPlayerStatistic: true, MyRankingData: { } me }
            ? me.Position + 1
            : PlazaCustomProperties.NoRank;
        Client
            .SetPropertiesAsync(
                new()
                {
                    [PlazaCustomProperties.IsInBackground] = PropertyValue.Of(false),
                    [PlazaCustomProperties.IsInteractionInProgress] = PropertyValue.Of(false),
                    [PlazaCustomProperties.IsFullScreenPopupOpened] = PropertyValue.Of(false),
                    [PlazaCustomProperties.IsInteractingNpc] = PropertyValue.Of(false),
                    [PlazaCustomProperties.IsGeneralPopupOpened] = PropertyValue.Of(false),
                    [PlazaCustomProperties.InteractionCount] = PropertyValue.Of(
                        company.DailyCount.GetValue(DailyCountKey.PlazaInteraction)
                    ),
                    [PlazaCustomProperties.NextInteractableTime] = PropertyValue.Of(CooldownTicks()),
                    [PlazaCustomProperties.Avatar] = PropertyValue.Of(
                        AccountManager.Instance.AvatarUrl ?? Protocol.AvatarNames.Default
                    ),
                    [PlazaCustomProperties.Level] = PropertyValue.Of(company.Level),
                    [PlazaCustomProperties.GrowthState] = PropertyValue.Of((int)company.Growth.State),
                    [PlazaCustomProperties.BackendId] = PropertyValue.Of(AccountManager.Instance.BackendId),
                    [PlazaCustomProperties.Rank] = PropertyValue.Of(rank),
                }
            )
            .Forget();
    }

    /// <summary>The end of the greeting cool-down in ticks, 0 when it was never set.</summary>
    public static long CooldownTicks() =>
        Company.Instance.Timer.GetValue(TimerKey.PlazaInteraction) is var end && end == DateTime.MaxValue
            ? 0
            : end.Ticks;

    /// <summary>Writes one of the local player's properties, for everyone.</summary>
    public void SetProperty(string key, PropertyValue value) =>
        Client.SetPropertiesAsync(new() { [key] = value }).Forget();

    public void SetProperties(Dictionary<string, PropertyValue> change) => Client.SetPropertiesAsync(change).Forget();

    /// <summary>Leaves the plaza: the lobby forgets its rooms and the connection closes, which loads the town.</summary>
    public void LeaveRoom()
    {
        LobbyManager.Instance.Reset();
        Client.DisconnectAsync().Forget();
    }

    /// <summary>Replaces the own avatar by another costume where it stands; the camera stays with it.</summary>
    public void ChangeCostume(string characterUrl)
    {
        if (MyAvatar is null || IsAway || !Protocol.AvatarNames.IsValid(characterUrl))
            return;
        var at = MyAvatar.Node.LocalPosition;
        PlazaScene.Camera?.Node.SetParent(Node.Root);
        SetProperty(PlazaCustomProperties.Avatar, PropertyValue.Of(characterUrl));
        Client.SetAvatarAsync(characterUrl, new AvatarPosition(at.X, at.Y, at.Z, 3, false)).Forget();
        Spawn(Client.LocalPlayer!);
    }

    protected override void OnFrame()
    {
        // Reopened each frame while away, since an upload that gets through closes the same alert.
        if (IsAway && AlertUIManager.Instance?.IsEmpty() == true)
            _ = new NetworkAlertPopup();
        // Only a minimised window counts as away: two windows side by side on one desk can still greet.
        var minimized = Loop.Host.IsMinimized;
        if (minimized != isPaused)
            OnApplicationPause(minimized);
    }

    public void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        SetProperty(PlazaCustomProperties.IsInBackground, PropertyValue.Of(paused));
        if (!paused || Client.LocalPlayer is not { } me)
            return;
        if (me.Flag(PlazaCustomProperties.IsInteractionInProgress))
        {
            if (!MessageUIManager.Instance!.IsEmpty())
                MessageUIManager.Instance.CloseUI();
            InteractionManager.Instance?.RejectInteraction();
        }
    }

    /// <summary>Back in the room: every avatar as the server has it now, the own one where it stood.</summary>
    private void OnRejoined()
    {
        CloseNetworkAlert();
        if (Client.LocalPlayer is null)
            return;
        PlazaScene.Camera?.Node.SetParent(Node.Root);
        foreach (var avatar in avatars.Values)
            avatar.Node.Destroy();
        avatars.Clear();
        MyAvatar = null;
        foreach (var player in Client.Players.Values)
            Spawn(player);
        CurrentRoomInfoChanged.Raise();
    }

    /// <summary>The room refused the rejoin: the town, then the message a failed join shows.</summary>
    private void OnRoomLost(JoinReply reply)
    {
        CloseNetworkAlert();
        LobbyManager.Instance.Reset();
        var client = Client;
        Routine.Start(async () =>
        {
            await FrameLoop.Current.Scenes.LoadAsync(SceneNames.Main);
            await client.DisconnectAsync();
            PlazaButtonController.ShowJoinFailure(reply);
        });
    }

    private static void CloseNetworkAlert()
    {
        if (AlertUIManager.Instance?.GetTypeOfCurrentlyOpenedUI() == typeof(NetworkAlertPopup))
            AlertUIManager.Instance.CloseUI();
    }

    private void OnPlayerEntered(RealtimePlayer player)
    {
        CurrentRoomInfoChanged.Raise();
        Write(PlazaScene.Format(TextCodes.PlayerEnterPlaza, player.NickName));
        Spawn(player);
    }

    private void OnPlayerLeft(RealtimePlayer player)
    {
        PlayerLeft.Raise(player);
        CurrentRoomInfoChanged.Raise();
        if (avatars.Remove(player.ActorNumber, out var avatar))
            avatar.Node.Destroy();
        Write(PlazaScene.Format(TextCodes.PlayerLeavePlaza, player.NickName));
    }

    /// <summary>Puts up a player's avatar, replacing the one they had; a player without one yet gets none.</summary>
    private void Spawn(RealtimePlayer player)
    {
        if (player.Avatar is null)
            return;
        var at = player.IsLocal && MyAvatar is { } mine ? mine.Node.LocalPosition : default(Vector3?);
        if (avatars.Remove(player.ActorNumber, out var old))
            old.Node.Destroy();
        var avatar = PlazaAvatar.Build(player, world);
        if (at is { } keep)
            avatar.Node.LocalPosition = keep;
        avatars[player.ActorNumber] = avatar;
        if (player.IsLocal)
            MyAvatar = avatar;
    }

    private void OnCalled(RemoteCall call)
    {
        if (!avatars.TryGetValue(call.Sender, out var avatar))
            return;
        avatar.Node.Get<PlayerInteractionController>().OnCalled(call);
        avatar.Node.Get<PlayerChatController>().OnCalled(call);
    }

    private static void Write(string line) => PlazaChatUIManager.Instance?.UpdateUI(line, JoinColour);
}
