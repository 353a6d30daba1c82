/*
 * Runs the game's chat managers against a live server that the test can stop and start again.
 * ChatterAsync logs a player in, builds a client and manager, and collects what the manager
 * publishes into the lists of a Chatter, which the tests then wait on and compare. The first test
 * takes two players through sending, the rate limit, friend status and a server restart; the
 * second renames a connected player. Calls on the game's objects go through the world's Make and
 * Do, and a wait must come before an assertion on anything that crosses the network.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Tests.Plaza;

[Collection(UiSceneCollection.Name)]
public sealed class ChatManagerTests
{
    /// <summary>
    /// The three lists are empty at first and are filled by the subscriptions made in ChatterAsync,
    /// in order of arrival, so an index such as Lines[2] means the third line received. A Chatter
    /// built without those subscriptions keeps them empty.
    /// </summary>
    private sealed record Chatter(string Name, BackendClient Backend, ChatClient Client, RealtimeChatManager Manager)
    {
        public List<(string Name, string Message, ChatSenderType Type)> Lines { get; } = [];
        public List<(string Name, int Status)> Statuses { get; } = [];
        public List<string> Private { get; } = [];
    }

    /// <summary>
    /// Returns only once the manager is connected, so a caller can publish at once. The one token
    /// ends both the manager and the three subscriptions, so players who must end at different
    /// times need different tokens.
    /// </summary>
    private static async Task<Chatter> ChatterAsync(PlazaWorld world, string name, CancellationToken lifetime)
    {
        var (backend, _) = await world.NewPlayerAsync(name);
        var chatter = world.Make(() =>
        {
            var client = new ChatClient(backend.Address, PlazaWorld.TokenOf(backend));
            var manager = RealtimeChatManager.CreateInstance(client, () => name, lifetime);
            return new Chatter(name, backend, client, manager);
        });
        chatter.Manager.PublicChatUpdated.Subscribe(chatter.Lines.Add, lifetime);
        chatter.Manager.FriendStatusUpdated.Subscribe(chatter.Statuses.Add, lifetime);
        chatter.Manager.PrivateChatUpdated.Subscribe(chatter.Private.Add, lifetime);
        await world.UntilAsync(() => chatter.Manager.IsConnected, name + " connected");
        return chatter;
    }

    [Fact(Timeout = 120_000)]
    public async Task LinesAreEchoedAndLimitedAndAReconnectRestoresChannelWatchesAndStatus()
    {
        await using var world = await PlazaWorld.StartAsync();
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        // Bob has a token of his own, so that he can go offline at the end while Ann is still
        // there to see it.
        using var bobLifetime = new CancellationTokenSource();
        var ann = await ChatterAsync(world, "Ann Co", lifetime.Token);
        // Given no manager as an argument, so it is made while Ann's is the only one created.
        var publicChat = world.Make(() => PublicChatManager.CreateInstance(lifetime.Token));
        var bob = await ChatterAsync(world, "Bob Co", bobLifetime.Token);

        // All four lines are sent within one call, leaving no time between them, so the limit of
        // three is met: indexes 0 to 2 return true and 3 returns false.
        var sent = world.Make(() =>
            Enumerable
                .Range(0, 4)
                .Select(i => ann.Manager.TryPublishMessage(RealtimeChatManager.PublicChannel, $"Character3,14,hi, {i}"))
                .ToArray()
        );
        Assert.Equal([true, true, true, false], sent);
        await world.UntilAsync(() => bob.Lines.Count == 3 && ann.Lines.Count == 3, "three lines each");
        Assert.All(ann.Lines, l => Assert.Equal(("Ann Co", ChatSenderType.Me), (l.Name, l.Type)));
        Assert.All(bob.Lines, l => Assert.Equal(ChatSenderType.Other, l.Type));
        // The text after the second comma holds a comma itself ("hi, 2"), so this also shows that
        // the message arrives whole and is not split.
        Assert.Equal("Character3,14,hi, 2", bob.Lines[2].Message);

        // A line without commas still reaches the raw subscription, which goes from three lines to
        // four, while the public queue stays at the three well-formed ones.
        world.Make(() => bob.Manager.TryPublishMessage(RealtimeChatManager.PublicChannel, "no separators"));
        await world.UntilAsync(() => ann.Lines.Count == 4, "the malformed line");
        Assert.Equal(3, publicChat.PublicChatQueue.Count);
        // Ann's last try was refused by the limit; after three seconds the same call is accepted
        // again.
        await world.World.StepSecondsAsync(3);
        Assert.True(world.Make(() => ann.Manager.TryPublishMessage(RealtimeChatManager.PublicChannel, ",1,again")));

        // The friendship has to exist on the backend before the watch is asked for. Bob does
        // nothing here, so the Online that Ann receives is his present status and not a change.
        await PlazaWorld.FriendsAsync(ann.Backend, bob.Backend);
        world.Do(() => ann.Manager.AddFriends(["Bob Co"]));
        await world.UntilAsync(() => ann.Statuses.Contains(("Bob Co", ChatEvents.Online)), "bob's status at once");

        await world.Server.StopAsync();
        await world.UntilAsync(() => !ann.Manager.IsConnected && !bob.Manager.IsConnected, "both dropped");
        // Without this, the Online received before the restart would satisfy the next wait at once
        // and prove nothing.
        ann.Statuses.Clear();
        await world.Server.StartAgainAsync();
        await world.UntilAsync(
            () => ann.Statuses.Contains(("Bob Co", ChatEvents.Online)),
            "the watch and status restored"
        );
        await world.UntilAsync(() => bob.Manager.IsConnected, "bob back");
        Assert.True(
            world.Make(() => bob.Manager.TryPublishMessage(RealtimeChatManager.PublicChannel, "Character1,20,back"))
        );
        // Ann has not subscribed again, so this line reaches her only if her manager took the
        // channel up again by itself.
        await world.UntilAsync(() => ann.Lines.Any(l => l.Message == "Character1,20,back"), "the channel restored");

        bobLifetime.Cancel();
        await world.PumpAsync(bob.Client.DisposeAsync().AsTask(), "bob's client closed");
        // Looks at the last entry only, since the earlier Online is still in the list. That entry
        // also means the list is not empty when it is indexed.
        await world.UntilAsync(() => ann.Statuses[^1] == ("Bob Co", ChatEvents.Offline), "bob offline");
        lifetime.Cancel();
        await world.PumpAsync(ann.Client.DisposeAsync().AsTask(), "ann's client closed");
    }

    /// <summary>
    /// The game's own rename, with nothing on the game side asking the chat to reconnect: the server ends the
    /// connection made under the old name, and the chat's loop connects again under the new one.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task AChatEndedByARenameComesBackUnderTheNewName()
    {
        await using var world = await PlazaWorld.StartAsync();
        using var lifetime = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        var bob = await ChatterAsync(world, "Bob Co", lifetime.Token);
        var (backend, _) = await world.NewPlayerAsync("Ann Co");
        // Not built by ChatterAsync, because that fixes the name for good. Here the name is read
        // from the account whenever the manager asks, so a connection made after the rename
        // carries the new one.
        var ann = world.Make(() =>
        {
            var client = new ChatClient(backend.Address, PlazaWorld.TokenOf(backend));
            var manager = RealtimeChatManager.CreateInstance(
                client,
                () => AccountManager.Instance.DisplayName,
                lifetime.Token
            );
            return new Chatter("Ann Co", backend, client, manager);
        });
        await world.UntilAsync(() => ann.Manager.IsConnected, "ann connected");

        Assert.Equal(
            BackendErrorCode.Success,
            await world.World.RunAsync(() => AccountManager.Instance.ChangeDisplayNameAsync("Ann Renamed"))
        );
        // Both conditions are needed: just after the rename the connection under the old name may
        // still be up, so IsConnected alone could be true too early.
        await world.UntilAsync(
            () => ann.Manager.IsConnected && ann.Client.UserId == "Ann Renamed",
            "ann back under the new name"
        );
        Assert.True(
            world.Make(() => ann.Manager.TryPublishMessage(RealtimeChatManager.PublicChannel, "Character3,14,hi"))
        );
        await world.UntilAsync(() => bob.Lines.Count == 1, "ann's line");
        Assert.Equal(("Ann Renamed", ChatSenderType.Other), (bob.Lines[0].Name, bob.Lines[0].Type));
        lifetime.Cancel();
        await world.PumpAsync(ann.Client.DisposeAsync().AsTask(), "ann's client closed");
        await world.PumpAsync(bob.Client.DisposeAsync().AsTask(), "bob's client closed");
    }
}
