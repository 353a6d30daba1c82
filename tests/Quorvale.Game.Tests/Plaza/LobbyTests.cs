/*
 * Puts the lobby manager, the realtime client and the chat client through their states, first with
 * no server and then against one that PlazaWorld runs. The server tests share one path: start the
 * world, add players, build their clients inside Make, then drive them with Do for a plain call,
 * PumpAsync for a task and UntilAsync for a state that arrives by an event. Handlers gather what
 * the events bring in local lists and counters, which the waits and assertions then read, so each
 * handler is subscribed before the step that raises its event.
 */
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// CreateInstance sets up a manager that is then read through the static LobbyManager.Instance.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class LobbyTests
{
    [Fact]
    public void RoomRecordsAreReplacedNeverDroppedOneByOneAndCountsReadAgainstFifteen()
    {
        var lobby = LobbyManager.CreateInstance();
        var changes = 0;
        lobby.LobbyRoomListChanged.Subscribe(() => changes++, CancellationToken.None);
        // Only the commas split: the empty entry stays and the last name keeps its leading space,
        // so three names come out of "A,, B".
        Assert.Equal(["A", "", " B"], LobbyManager.ParseChannels("A,, B"));
        // A room with no record yet reads as zero players and does not fail.
        Assert.Equal("0 / 15", lobby.PlayerCountText("A"));

        // Three records arrive in two updates and raise two changes, so the event belongs to the
        // update and not to the room. The second update names only A, which goes from 7 to 3,
        // while C keeps its 2.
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
        // ConnectAsync is not called on this client, so the calls below fail for want of a
        // connection, whatever the address.
        var nowhere = new Uri("http://127.0.0.1:9");
        await using var client = new RealtimeClient(nowhere, () => Task.FromResult<string?>(null));
        // Kept as delegates so that each call starts inside ThrowsAsync, which then sees its
        // failure.
        Func<Task>[] calls = [client.JoinLobbyAsync, () => client.JoinOrCreateRoomAsync("1"), client.LeaveRoomAsync];
        foreach (var call in calls)
            Assert.Equal(BackendErrorCode.ConnectionError, (await Assert.ThrowsAsync<BackendException>(call)).Code);
        // The failed join must not leave the name of the room it asked for behind.
        Assert.Null(client.RoomName);

        // The order is the point here: the disconnect comes after the dispose, and must still end
        // quietly with the client reading as disconnected.
        var chat = new ChatClient(nowhere, () => Task.FromResult<string?>(null));
        await chat.DisposeAsync();
        await chat.DisconnectAsync();
        Assert.True(chat.IsDisconnected);
    }

    /// <summary>
    /// Ann plays through the lobby manager, whose events and flags are checked, while Bob is a bare
    /// client who is there to see her and be seen.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task PlayersMeetInARoomSeeEachOtherWalkAndSeeALeaverGo()
    {
        await using var world = await PlazaWorld.StartAsync();
        // One token carries Ann's lobby manager and the subscriptions. It is cancelled near the
        // end of the test, or earlier if the test run itself is cancelled.
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var (annBackend, _) = await world.NewPlayerAsync("Ann Co");
        var (bobBackend, _) = await world.NewPlayerAsync("Bob Co");
        // Must come before the connection: the room records that the server sends are looked up
        // below in LobbyManager.Instance.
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

        // Connect is a plain call that hands back no task, so its end is known only from the
        // LobbyJoined event.
        world.Do(lobby.Connect);
        await world.UntilAsync(() => lobbyOpened, "the lobby");
        Assert.Equal(["1", "2", "3"], LobbyManager.Instance.RoomInfoDict.Keys.Order());
        // A name the server does not have is refused, not created. The refusal must also take back
        // the trying flag, so that the lobby is free for the next request.
        world.Do(() => lobby.JoinOrCreateRoom("Nowhere"));
        await world.UntilAsync(() => failed.Count == 1, "the refusal");
        Assert.Equal(JoinCodes.NoSuchRoom, failed[0].ReturnCode);
        Assert.False(lobby.IsTryingToJoinOrCreateRoom);
        // Two requests back to back: the second finds the first still under way and is dropped, so
        // the room joined is "1" and not "2".
        world.Do(() => lobby.JoinOrCreateRoom("1"));
        world.Do(() => lobby.JoinOrCreateRoom("2"));
        await world.UntilAsync(() => joined.Count == 1, "the join");
        Assert.Equal("1", ann.RoomName);

        // Ann writes her property and avatar before Bob connects, so he can only have them from
        // the room's state as a newcomer receives it, not from a change he witnessed.
        var ticks = new DateTime(2026, 3, 5, 10, 1, 0, DateTimeKind.Utc).Ticks;
        await ann.SetPropertiesAsync(new() { ["NextInteractableTime"] = PropertyValue.Of(ticks) });
        await ann.SetAvatarAsync("Character4", default);
        await bob.ConnectAsync(TestContext.Current.CancellationToken);
        var joining = bob.JoinOrCreateRoomAsync("1");
        await world.PumpAsync(joining, "bob's join");
        // The task has already ended in the pump; this await only takes its reply, whose actor
        // number later tells who left.
        var reply = await joining;
        await world.UntilAsync(() => ann.Players.Count == 2, "bob in ann's room");
        // Players is keyed by actor number, and Ann's own number comes from the reply to her join.
        var seenAnn = bob.Players[joined[0].Actor];
        Assert.Equal(
            ("Ann Co", ticks, "Character4"),
            (seenAnn.NickName, seenAnn.GetNumber("NextInteractableTime", 0), seenAnn.Avatar!.Name)
        );
        // Ann has not written this flag, and it reads as false for Bob.
        Assert.False(seenAnn.GetFlag("IsInBackground", entering: false));

        // Bob's view of Ann is not looked up again: the same player object must take on the new
        // position, compared here by value.
        world.Do(() => ann.UpdatePosition(new AvatarPosition(2, 1, 0, 1, true)));
        await world.UntilAsync(() => seenAnn.RemotePosition == new AvatarPosition(2, 1, 0, 1, true), "ann walking");

        // Disposing Bob's client is his way out: Ann gets one PlayerLeft with his actor number,
        // and her list falls from two players to one, herself.
        await bob.DisposeAsync();
        await world.UntilAsync(() => left.Count == 1, "bob gone");
        Assert.Equal((reply.Actor, 1), (left[0].ActorNumber, ann.Players.Count));
        // Ends the lobby manager's lifetime and the subscriptions before the client they hang on
        // is disposed.
        lifetime.Cancel();
        await ann.DisposeAsync();
    }

    /// <summary>
    /// A server restart drops both players: each comes back by itself and takes the room as the server has it, the
    /// other's avatar where it last stood and the properties it wrote. A room that is gone on return is lost.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task ADroppedRoomComesBackAsTheServerHasItAndARoomGoneOnReturnIsLost()
    {
        await using var world = await PlazaWorld.StartAsync();
        var token = TestContext.Current.CancellationToken;
        var (annBackend, _) = await world.NewPlayerAsync("Ann Co");
        var (bobBackend, _) = await world.NewPlayerAsync("Bob Co");
        var (ann, bob) = world.Make(() =>
            (
                new RealtimeClient(annBackend.Address, PlazaWorld.TokenOf(annBackend)),
                new RealtimeClient(bobBackend.Address, PlazaWorld.TokenOf(bobBackend))
            )
        );
        // These are real variables, not discards, so the second needs a name of its own. Disposal
        // runs in reverse order, which closes both clients before the world they are connected to.
        await using var _ = ann;
        await using var __ = bob;
        var (rejoined, lost) = (new List<RealtimeClient>(), new List<JoinReply>());
        // Ann is in the room before Bob connects. Both clients report into the same two lists, so
        // a count of 2 below stands for the pair.
        foreach (var client in new[] { ann, bob })
        {
            client.Rejoined.Subscribe(() => rejoined.Add(client), token);
            client.RoomLost.Subscribe(lost.Add, token);
            await world.PumpAsync(client.ConnectAsync(token), "the connection");
            await world.PumpAsync(client.JoinOrCreateRoomAsync("1"), "the join");
        }
        var walked = new AvatarPosition(3, -1, 0, 1, false);
        await world.PumpAsync(ann.SetAvatarAsync("Character4", default), "ann's avatar");
        await world.PumpAsync(
            ann.SetPropertiesAsync(new() { ["InteractionCount"] = PropertyValue.Of(3) }),
            "ann's count"
        );
        world.Do(() => ann.UpdatePosition(walked));
        // Looks Ann up afresh on each call, since a player object held from before the drop need
        // not be the one in the list after it. It finds her only where she last walked to, and
        // SingleOrDefault throws if she stands there twice, so a leftover double would fail the
        // test.
        RealtimePlayer? SeenAnn() =>
            bob.Players.Values.SingleOrDefault(p => p.NickName == "Ann Co" && p.RemotePosition == walked);
        await world.UntilAsync(() => SeenAnn() is not null, "ann's walk");

        await world.Server.StopAsync();
        // Both clients must have noticed the drop before the server starts again, or the restart
        // could pass before one of them began to come back.
        await world.UntilAsync(() => ann.IsReconnecting && bob.IsReconnecting, "the drop");
        // Made while no server is up: the call has to end by itself here, because the restart
        // comes only after it.
        await world.PumpAsync(ann.CallAsync(new CallRequest(RemoteCallNames.SendChat, 0, false, "lost", 0)), "a call");
        await world.Server.StartAgainAsync();
        await world.UntilAsync(() => rejoined.Count == 2, "both back");
        // The test does not walk, dress or count for Ann again, so what Bob sees now has outlived
        // the restart.
        await world.UntilAsync(() => ann.Players.Count == 2 && SeenAnn() is not null, "the room again");
        Assert.Equal((3, "Character4"), (SeenAnn()!.GetNumber("InteractionCount", 0), SeenAnn()!.Avatar?.Name));
        Assert.Equal(["Ann Co", "Bob Co"], ann.Players.Values.Select(p => p.NickName).Order());
        // Compares Ann's own number with the one Bob knows her by, both read after the return; a
        // number that differs from the one before the drop would pass.
        Assert.Equal(ann.LocalPlayer!.ActorNumber, SeenAnn()!.ActorNumber);

        // Leaves room "1", where both players are, out of the channels. The restart below brings
        // the new list into force, so each return is refused.
        File.WriteAllText(world.Server.SettingsFile, """{"Title":{"Data":{"PlazaChannels":"2,3"}}}""");
        await world.Server.StopAsync();
        await world.UntilAsync(() => ann.IsReconnecting, "the second drop");
        await world.Server.StartAgainAsync();
        await world.UntilAsync(() => lost.Count == 2, "the room gone");
        Assert.All(lost, reply => Assert.Equal(JoinCodes.NoSuchRoom, reply.ReturnCode));
        Assert.Null(ann.RoomName);
        Assert.Empty(ann.Players);
    }

    /// <summary>A second game of the account takes its seat: the first is out of the room and ends, not coming back.</summary>
    [Fact(Timeout = 60_000)]
    public async Task ASecondGameOfTheAccountTakesItsSeatAndTheFirstEndsForGood()
    {
        await using var world = await PlazaWorld.StartAsync();
        var token = TestContext.Current.CancellationToken;
        var (backend, _) = await world.NewPlayerAsync("Ann Co");
        // Both clients carry the same backend's ticket, which makes them two games of one account.
        var (first, second) = world.Make(() =>
            (
                new RealtimeClient(backend.Address, PlazaWorld.TokenOf(backend)),
                new RealtimeClient(backend.Address, PlazaWorld.TokenOf(backend))
            )
        );
        await using var _ = first;
        await using var __ = second;
        // A count and not a flag, so that a second ending would show.
        var ended = 0;
        first.Disconnected.Subscribe(_ => ended++, token);
        // The order matters: the first game is already in the room when the second connects and
        // takes the seat.
        foreach (var client in new[] { first, second })
        {
            await world.PumpAsync(client.ConnectAsync(token), "the connection");
            await world.PumpAsync(client.JoinOrCreateRoomAsync("1"), "the join");
        }
        await world.UntilAsync(() => ended == 1, "the first game out");
        // Gives a wrongly started return a second to show itself before the state is read.
        await world.RunForAsync(TimeSpan.FromSeconds(1));
        Assert.Equal((1, null, false, false), (ended, first.RoomName, first.IsReconnecting, first.IsConnected));
        // One Ann and not two: the first game's player has left the room.
        Assert.Equal(["Ann Co"], second.Players.Values.Select(p => p.NickName));
    }

    /// <summary>
    /// A type of its own, so that IsType can tell this failure from the connection errors a return
    /// may meet.
    /// </summary>
    private sealed class ComebackFault() : Exception("broke while coming back");

    /// <summary>
    /// A try to come back that fails in a way no try expects (its token, or the game's own handler of the return)
    /// ends the visit with that failure as its cause, rather than leave the client neither in its room nor coming
    /// back.
    /// </summary>
    [Theory(Timeout = 60_000)]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnUnexpectedFailureWhileComingBackEndsTheVisitWithItAsTheCause(bool inTheToken)
    {
        await using var world = await PlazaWorld.StartAsync();
        var token = TestContext.Current.CancellationToken;
        var (backend, _) = await world.NewPlayerAsync("Ann Co");
        var broken = false;
        // The delegate reads the flag at each call: the first connection gets the real ticket, and
        // only tries after the drop fail. The failure comes through the task, as one from a real
        // request would.
        var client = world.Make(() =>
            new RealtimeClient(
                backend.Address,
                () =>
                    broken && inTheToken
                        ? Task.FromException<string?>(new ComebackFault())
                        : Task.FromResult(backend.Ticket)
            )
        );
        await using var _ = client;
        var causes = new List<Exception?>();
        client.Disconnected.Subscribe(causes.Add, token);
        // Armed in both cases, but with a broken token the return fails before the handler is
        // reached; with a good one the handler is what breaks it.
        client.Rejoined.Subscribe(() => throw new ComebackFault(), token);
        await world.PumpAsync(client.ConnectAsync(token), "the connection");
        await world.PumpAsync(client.JoinOrCreateRoomAsync("1"), "the join");

        // Set before the server stops, so that no try to come back can still get a good ticket.
        broken = true;
        await world.Server.StopAsync();
        await world.UntilAsync(() => client.IsReconnecting, "the drop");
        await world.Server.StartAgainAsync();
        await world.UntilAsync(() => causes.Count == 1, "the end of the visit");

        Assert.IsType<ComebackFault>(causes[0]);
        Assert.Equal((false, false, null), (client.IsReconnecting, client.IsConnected, client.RoomName));
    }
}
