using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza;

[Collection(UiSceneCollection.Name)]
public sealed class LobbyTests
{
    [Fact]
    public void RoomRecordsAreReplacedNeverDroppedOneByOneAndCountsReadAgainstFifteen()
    {
        var lobby = LobbyManager.CreateInstance();
        var changes = 0;
        lobby.LobbyRoomListChanged.Subscribe(() => changes++, CancellationToken.None);
        Assert.Equal(["A", "", " B"], LobbyManager.ParseChannels("A,, B"));
        Assert.Equal("0 / 15", lobby.PlayerCountText("A"));

        lobby.UpdateRoomInfo([new RoomInfo("A", 7), new RoomInfo("C", 2)]);
        lobby.UpdateRoomInfo([new RoomInfo("A", 3)]);
        Assert.Equal((2, "3 / 15", "2 / 15"), (changes, lobby.PlayerCountText("A"), lobby.PlayerCountText("C")));
        lobby.Reset();
        Assert.Empty(lobby.RoomInfoDict);
    }

    /// <summary>
    /// On a lost connection the room hub's calls fail as any call that found no server does, and a chat client
    /// already disposed with its login disconnects without a fault.
    /// </summary>
    [Fact]
    public async Task HubCallsWithoutAConnectionFailAsConnectionErrors()
    {
        var nowhere = new Uri("http://127.0.0.1:9");
        await using var client = new RealtimeClient(nowhere, () => Task.FromResult<string?>(null));
        Func<Task>[] calls = [client.JoinLobbyAsync, () => client.JoinOrCreateRoomAsync("1"), client.LeaveRoomAsync];
        foreach (var call in calls)
            Assert.Equal(BackendErrorCode.ConnectionError, (await Assert.ThrowsAsync<BackendException>(call)).Code);
        Assert.Null(client.RoomName);

        var chat = new ChatClient(nowhere, () => Task.FromResult<string?>(null));
        await chat.DisposeAsync();
        await chat.DisconnectAsync();
        Assert.True(chat.IsDisconnected);
    }

    [Fact(Timeout = 120_000)]
    public async Task PlayersMeetInARoomSeeEachOtherWalkAndSeeALeaverGo()
    {
        await using var world = await PlazaWorld.StartAsync();
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var (annBackend, _) = await world.NewPlayerAsync("Ann Co");
        var (bobBackend, _) = await world.NewPlayerAsync("Bob Co");
        world.Make(LobbyManager.CreateInstance);
        var (lobby, bob) = world.Make(() =>
            (
                RealtimeLobbyManager.CreateInstance(
                    new RealtimeClient(annBackend.Address, PlazaWorld.TokenOf(annBackend)),
                    lifetime.Token
                ),
                new RealtimeClient(bobBackend.Address, PlazaWorld.TokenOf(bobBackend))
            )
        );
        var ann = lobby.Client;
        var joined = new List<JoinReply>();
        var failed = new List<JoinReply>();
        var left = new List<RealtimePlayer>();
        lobby.RoomJoined.Subscribe(joined.Add, lifetime.Token);
        lobby.RoomJoinFailed.Subscribe(failed.Add, lifetime.Token);
        ann.PlayerLeft.Subscribe(left.Add, lifetime.Token);
        var lobbyOpened = false;
        lobby.LobbyJoined.Subscribe(() => lobbyOpened = true, lifetime.Token);

        world.Do(lobby.Connect);
        await world.UntilAsync(() => lobbyOpened, "the lobby");
        Assert.Equal(["1", "2", "3"], LobbyManager.Instance.RoomInfoDict.Keys.Order());
        world.Do(() => lobby.JoinOrCreateRoom("Nowhere"));
        await world.UntilAsync(() => failed.Count == 1, "the refusal");
        Assert.Equal(JoinCodes.NoSuchRoom, failed[0].ReturnCode);
        Assert.False(lobby.IsTryingToJoinOrCreateRoom);
        world.Do(() => lobby.JoinOrCreateRoom("1"));
        world.Do(() => lobby.JoinOrCreateRoom("2"));
        await world.UntilAsync(() => joined.Count == 1, "the join");
        Assert.Equal("1", ann.RoomName);

        var ticks = new DateTime(2026, 3, 5, 10, 1, 0, DateTimeKind.Utc).Ticks;
        await ann.SetPropertiesAsync(new() { ["NextInteractableTime"] = PropertyValue.Of(ticks) });
        await ann.SetAvatarAsync("Character4", default);
        await bob.ConnectAsync(TestContext.Current.CancellationToken);
        var joining = bob.JoinOrCreateRoomAsync("1");
        await world.PumpAsync(joining, "bob's join");
        var reply = await joining;
        await world.UntilAsync(() => ann.Players.Count == 2, "bob in ann's room");
        var seenAnn = bob.Players[joined[0].Actor];
        Assert.Equal(
            ("Ann Co", ticks, "Character4"),
            (seenAnn.NickName, seenAnn.GetNumber("NextInteractableTime", 0), seenAnn.Avatar!.Name)
        );
        Assert.False(seenAnn.GetFlag("IsInBackground", entering: false));

        world.Do(() => ann.UpdatePosition(new AvatarPosition(2, 1, 0, 1, true)));
        await world.UntilAsync(() => seenAnn.RemotePosition == new AvatarPosition(2, 1, 0, 1, true), "ann walking");

        await bob.DisposeAsync();
        await world.UntilAsync(() => left.Count == 1, "bob gone");
        Assert.Equal((reply.Actor, 1), (left[0].ActorNumber, ann.Players.Count));
        lifetime.Cancel();
        await ann.DisposeAsync();
    }
}
