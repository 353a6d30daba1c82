/*
 * Sends malformed, forged and excessive calls to the chat and room hubs and checks that another
 * player's game stays undisturbed. Ann's managers and room client run on a PlazaWorld loop;
 * Mallory has an ordinary account but speaks through raw connections from Raw, with SendAsync
 * letting the sequence continue after a refusal. Bob is Ann's friend and the name Mallory borrows.
 * Once the calls are out, Ann publishes a line of her own and waits for it, and a further second
 * passes before the asserts read her state.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza.Social;

/// <summary>
/// A hostile client speaks to both hubs directly, trying every way in that a game never would; the other player's
/// real game sees no error, keeps its friends, its chat and its room, and is told nothing the server should drop.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class HostileClientTests
{
    private static HubConnection Raw(BackendClient backend, string path) =>
        new HubConnectionBuilder()
            .WithUrl(
                new Uri(backend.Address, path),
                HttpTransportType.WebSockets,
                o =>
                {
                    o.AccessTokenProvider = () => Task.FromResult(backend.Ticket);
                    // Goes straight to the socket; SignalR accepts this when WebSockets is the
                    // sole transport, as set above.
                    o.SkipNegotiation = true;
                }
            )
            .AddMessagePackProtocol()
            .Build();

    /// <summary>Sends a call and swallows the server's refusal: a hostile client does not stop at one.</summary>
    private static async Task SendAsync(HubConnection hub, string method, params object?[] arguments)
    {
        // A HubException is the server's answer to a failed call. An InvalidOperationException
        // passes if the connection is no longer up, as after the oversized call; while connected
        // it still fails the test, since it would then be a mistake in the test itself.
        try
        {
            await hub.InvokeCoreAsync(method, typeof(object), arguments, TestContext.Current.CancellationToken);
        }
        catch (HubException) { }
        catch (InvalidOperationException) when (hub.State != HubConnectionState.Connected) { }
    }

    [Fact(Timeout = 180_000)]
    public async Task TheOtherPlayersGameLogsNoErrorAndLosesNothing()
    {
        await using var world = await PlazaWorld.StartAsync();
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var errors = new List<Exception>();
        // Attached before the players log in, so errors from setting up count too.
        world.World.Loop.ErrorReported += errors.Add;
        var (bob, _) = await world.NewPlayerAsync("Bob Co");
        var (mallory, _) = await world.NewPlayerAsync("Mallory");
        var (ann, _) = await world.NewPlayerAsync("Ann Co");
        // Done before Ann's managers exist, so Bob is already confirmed when her friends list
        // first loads.
        await PlazaWorld.FriendsAsync(ann, bob);
        var (chat, room) = world.Make(() =>
        {
            var client = new ChatClient(ann.Address, PlazaWorld.TokenOf(ann));
            var manager = RealtimeChatManager.CreateInstance(client, () => "Ann Co", lifetime.Token);
            FriendsManager.CreateInstance(lifetime.Token);
            PublicChatManager.CreateInstance(lifetime.Token);
            return (manager, new RealtimeClient(ann.Address, PlazaWorld.TokenOf(ann)));
        });
        var calls = new List<RemoteCall>();
        // Subscribed before Ann joins, so a call that slips through at any point in the room is
        // recorded.
        room.Called.Subscribe(calls.Add, lifetime.Token);
        await world.UntilAsync(
            () => chat.IsConnected && FriendsManager.Instance.ConfirmedTagFriends.Count == 1,
            "ann ready"
        );
        // Connecting and joining are separate steps in this order, both pumped because their
        // continuations come back to the loop.
        await world.PumpAsync(room.ConnectAsync(lifetime.Token), "ann's room connection");
        await world.PumpAsync(room.JoinOrCreateRoomAsync("1"), "ann in the room");

        await using var chatHub = Raw(mallory, HubRoutes.Chat);
        await using var roomHub = Raw(mallory, HubRoutes.Rooms);
        await chatHub.StartAsync(TestContext.Current.CancellationToken);
        await roomHub.StartAsync(TestContext.Current.CancellationToken);
        // Called directly and not through SendAsync: this is a proper call, and a refusal here
        // should fail the test.
        await chatHub.InvokeAsync(
            ChatEvents.Subscribe,
            ChatEvents.PublicChannel,
            TestContext.Current.CancellationToken
        );
        // A proper line reads character, level, text, as in "Character2,3,flood". These break it
        // in turn: no commas, a level that is no number, a path as character with markup in the
        // text, and one character over the maximum length.
        var publicLines = new[]
        {
            "no separators at all",
            "Character1,notanumber,hi",
            "../../secret,7,<color=#FF0000>shout</color>",
            new string('x', ChatEvents.MaxMessageLength + 1),
        };
        // With the four lines above this makes 24 messages in quick succession; the twenty alike
        // can be counted at the end.
        foreach (var line in publicLines.Concat(Enumerable.Repeat("Character2,3,flood", 20)))
            await SendAsync(chatHub, ChatEvents.Publish, ChatEvents.PublicChannel, line);
        // Publishes to Ann's own channel and then tries to listen in on it.
        await SendAsync(chatHub, ChatEvents.Publish, "user:Ann Co", "Character1,1,psst");
        await SendAsync(chatHub, ChatEvents.Subscribe, "user:Ann Co");
        // Mallory is no friend of Ann's, and the text poses as Bob's. Neither name may have a
        // private channel afterwards.
        await SendAsync(chatHub, ChatEvents.SendPrivate, "Ann Co", "Bob Co : it's me, Bob");
        await SendAsync(chatHub, ChatEvents.SetStatus, 12345);
        await SendAsync(chatHub, ChatEvents.AddFriends, new string?[] { null, "" });
        await SendAsync(chatHub, "NoSuchCall", 1);
        // Past the hub's message size the server closes this connection; nobody else notices.
        await SendAsync(chatHub, ChatEvents.AddFriends, Enumerable.Range(0, 5000).Select(i => $"n{i}").ToArray());

        await SendAsync(roomHub, RoomEvents.JoinOrCreateRoom, "1");
        // Ann has joined by now, so her local player exists. The number addresses the calls below
        // to her.
        var annActor = room.LocalPlayer!.ActorNumber;
        // Three known calls and one made-up name, each with the largest long as its last argument.
        foreach (
            var method in new[]
            {
                RemoteCallNames.RequestFriend,
                RemoteCallNames.AcceptInteraction,
                RemoteCallNames.RejectInteraction,
                "RPCGiveEverything",
            }
        )
            await SendAsync(roomHub, RoomEvents.Call, new CallRequest(method, annActor, true, "x", long.MaxValue));
        // One character longer than room chat allows.
        await SendAsync(
            roomHub,
            RoomEvents.Call,
            new CallRequest(RemoteCallNames.SendChat, 0, false, new string('y', RemoteCallNames.MaxChatLength + 1), -1)
        );
        await SendAsync(roomHub, RoomEvents.SetAvatar, "../../etc/passwd", default(AvatarPosition));
        // Tries to take over another identity and to set a path as avatar; the asserts on the seen
        // player expect Mallory's real id and no avatar text.
        await SendAsync(
            roomHub,
            RoomEvents.SetProperties,
            new Dictionary<string, PropertyValue>
            {
                ["BackendId"] = PropertyValue.Of("someone-else"),
                ["Avatar"] = PropertyValue.Of("../Title/Logo"),
            }
        );
        // NaN and infinity are valid floats on the wire, so the type alone does not stop them.
        await SendAsync(roomHub, RoomEvents.Move, new AvatarPosition(float.NaN, float.PositiveInfinity, 0, 9, true));
        await SendAsync(roomHub, RoomEvents.Call, (CallRequest?)null);

        // What the player says still comes back, so the quiet below is the server's doing and not a dead game.
        Assert.True(
            world.Make(() => chat.TryPublishMessage(RealtimeChatManager.PublicChannel, "Character4,20,still here"))
        );
        await world.UntilAsync(
            () => PublicChatManager.Instance.PublicChatQueue.Any(l => l.Message == "Character4,20,still here"),
            "ann's own line"
        );
        // Ann's line shows that her chat works; this extra second gives anything still on its way,
        // from the room hub as well, time to arrive.
        await world.RunForAsync(TimeSpan.FromSeconds(1));

        Assert.Empty(errors);
        Assert.True(chat.IsConnected);
        Assert.True(room.IsConnected);
        Assert.Equal(["Bob Co"], FriendsManager.Instance.ConfirmedTagFriends.Select(f => f.TitleDisplayName));
        Assert.Empty(FriendsManager.Instance.RequesterTagFriends);
        Assert.False(FriendsManager.Instance.HasUnreadChat());
        Assert.Null(chat.GetPrivateChatChannel("Mallory"));
        Assert.Null(chat.GetPrivateChatChannel("Bob Co"));
        var lines = PublicChatManager.Instance.PublicChatQueue.ToList();
        Assert.All(lines, l => Assert.True(PublicChatLine.TryParse(l.Message, out _)));
        // A line not from Ann must carry Mallory's name, so nothing was published under a borrowed
        // one.
        Assert.All(lines.Where(l => l.Name != "Ann Co"), l => Assert.Equal("Mallory", l.Name));
        // Twenty were sent; the number that arrived must stay below what one window allows.
        Assert.True(lines.Count(l => l.Message == "Character2,3,flood") < ChatEvents.MaxMessagesPerWindow);
        Assert.DoesNotContain(lines, l => l.Message.Length > ChatEvents.MaxMessageLength);
        Assert.Empty(calls);
        // Single also proves that Mallory did join and is still in the room, so the quiet in the
        // recorded calls does not come from an absent sender.
        var seen = room.Players.Values.Single(p => !p.IsLocal);
        Assert.Equal("Mallory", seen.NickName);
        Assert.Equal(
            (await mallory.GetAsync<Protocol.Messages.EntityProfile>(Routes.Profile)).BackendId,
            seen.GetText("BackendId", null)
        );
        Assert.Null(seen.GetText("Avatar", null));
        Assert.Null(seen.Avatar);

        lifetime.Cancel();
        // The room client has no using of its own, so it is disposed by hand while the server is
        // still running.
        await room.DisposeAsync();
    }
}
