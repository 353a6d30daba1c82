/*
 * Tests how the friends manager keeps its lists, statuses and unread marks while the test decides
 * when each friends reply arrives. The constructor answers a friends request with an unfinished
 * task and queues it; a test takes it with NextReloadAsync and completes it with AnswerAsync, in
 * the order it wants. Creating the manager already starts a reload, so a test has to take that
 * reply before those of its own reloads. Manager calls and chat events run inside the loop's
 * context, and waits step frames so that continuations can run there.
 */
using Quorvale.Engine.Hosting;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Tests.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Plaza.Social;

/// <summary>The friends list against a scripted backend whose replies the test releases in any order.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class FriendsManagerTests : IDisposable
{
    private const string FriendsCall = "GET " + Routes.Friends;
    private readonly ScriptedHandler handler = new();
    private readonly BackendWorld world;
    /// <summary>
    /// Requests wait here in the order they came in. It is filled and emptied from different
    /// threads, so it is locked around each use.
    /// </summary>
    private readonly Queue<TaskCompletionSource<HttpResponseMessage>> replies = new();
    private readonly CancellationTokenSource lifetime = new();
    /// <summary>
    /// Tells a reply that was applied from one that was dropped or failed, which leaves the count
    /// as it was.
    /// </summary>
    private int listUpdates;

    public FriendsManagerTests()
    {
        world = new BackendWorld(handler);
        handler.Answer(
            FriendsCall,
            _ =>
            {
                // Without this option, SetResult could run the client's continuation inline, in
                // the middle of AnswerAsync on the test's thread.
                var reply = new TaskCompletionSource<HttpResponseMessage>(
                    TaskCreationOptions.RunContinuationsAsynchronously
                );
                lock (replies)
                    replies.Enqueue(reply);
                return reply.Task;
            }
        );
        using (world.Loop.Context.Enter())
        {
            // No hub is needed: the tests raise the chat manager's events by hand.
            var chat = new ChatClient(new Uri("http://127.0.0.1:1/"), () => Task.FromResult<string?>(null));
            RealtimeChatManager.CreateInstance(chat, () => null, lifetime.Token);
            // The first reply is held back until a test releases it, so subscribing after creation
            // cannot miss an update.
            FriendsManager
                .CreateInstance(lifetime.Token)
                .FriendsListUpdated.Subscribe(() => listUpdates++, lifetime.Token);
        }
    }

    private static FriendsManager Friends => FriendsManager.Instance;

    /// <summary>
    /// Each number becomes a value of the same statistic, in the given order; with no numbers the
    /// profile has an empty list, for a player without a level.
    /// </summary>
    private static FriendEntry Entry(string id, string? name, string tag, params int[] statistics) =>
        new(
            id,
            name,
            [tag],
            new EntryProfile(
                "Character2",
                name,
                BackendWorld.LoginTime,
                [.. statistics.Select(v => new StatisticValue(StatisticNames.Integrated, v))]
            )
        );

    /// <summary>
    /// Waits for a request to be queued, then hands out the oldest one, unanswered. The check and
    /// the dequeue lock separately, which works because this method alone removes items.
    /// </summary>
    private async Task<TaskCompletionSource<HttpResponseMessage>> NextReloadAsync()
    {
        await UntilAsync(() =>
        {
            lock (replies)
                return replies.Count > 0;
        });
        lock (replies)
            return replies.Dequeue();
    }

    private async Task AnswerAsync(TaskCompletionSource<HttpResponseMessage> reload, params FriendEntry[] entries)
    {
        // Read before the reply is released, or the drop could be missed. It is compared with this
        // count and not with zero, since an older reload may still be held back on purpose.
        var waiting = BackendClient.InFlight;
        reload.SetResult(ScriptedHandler.Json(new FriendsReply([.. entries])));
        await UntilAsync(() => BackendClient.InFlight < waiting);
        // The client is done once the count drops, but the manager's continuation still needs
        // frames to apply the reply.
        await world.StepSecondsAsync(0.1, holdForWire: false);
    }

    /// <summary>Steps frames while real time passes, since replies come back from the network's threads.</summary>
    private async Task UntilAsync(Func<bool> condition)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(started.Elapsed < TimeSpan.FromSeconds(10), "The condition did not come true.");
            world.Loop.Frames(world.Host);
            await Task.Delay(1);
        }
    }

    private static string[] Names(IEnumerable<FriendEntry> list) => [.. list.Select(f => f.TitleDisplayName!)];

    [Fact]
    public async Task EntriesSplitByTheirFirstTagOnceEachAndTheLevelReadsFromTheFirstStatistic()
    {
        await AnswerAsync(
            await NextReloadAsync(),
            Entry("a", "Ann", "confirmed", 123400),
            Entry("a2", "Ann", "confirmed"),
            Entry("b", "Bob", "requester", 517),
            Entry("c", "Cat", "requestee"),
            Entry("d", "Dan", "blocked")
        );

        // Two entries named Ann came in and one stays. The level check below shows it is the
        // first, because the second has no statistic and would give null.
        Assert.Equal(["Ann"], Names(Friends.ConfirmedTagFriends));
        Assert.Equal(["Bob"], Names(Friends.RequesterTagFriends));
        Assert.Equal(["Cat"], Names(Friends.RequesteeTagFriends));
        Assert.True(Friends.IsContainedInFriendsList("c"));
        // The "blocked" tag belongs to none of the three lists, so Dan counts as no friend at all.
        Assert.False(Friends.IsContainedInFriendsList("d"));
        Assert.True(Friends.HasFriendRequest());
        // Of 123400 and 517 the last two digits count, with 00 read as 100: the levels are 100 and
        // 17. The added entry has no statistic and gives null.
        Assert.Equal(
            [100, 17, null],
            Friends
                .ConfirmedTagFriends.Concat(Friends.RequesterTagFriends)
                .Append(Entry("x", "X", "confirmed"))
                .Select(FriendLists.LevelOf)
        );
        // A confirmed friend has a status entry from the list alone, at 0 until the chat reports
        // otherwise.
        Assert.Equal(0, Friends.ConnectionStatusByFriendId["Ann"]);
        Assert.Equal(1, listUpdates);
    }

    [Fact]
    public async Task AFailedReloadKeepsTheListsAndAnOlderReplyNeverOvertakesANewerOne()
    {
        await AnswerAsync(await NextReloadAsync(), Entry("b", "Bob", "requester"));

        Task failing;
        using (world.Loop.Context.Enter())
            failing = Friends.UpdateFriendsListAsync();
        (await NextReloadAsync()).SetResult(
            ScriptedHandler.Json(
                ErrorReply.Of(BackendErrorCode.InvalidRequest, "no"),
                System.Net.HttpStatusCode.BadRequest
            )
        );
        // Polled, since awaiting the task would throw here. The error must reach the caller, while
        // the lists and the update count stay as they were.
        await UntilAsync(() => failing.IsCompleted);
        Assert.True(failing.IsFaulted);
        Assert.Equal(["Bob"], Names(Friends.RequesterTagFriends));
        Assert.Equal(1, listUpdates);

        // Two quick accepts: the first reload's reply comes last and is older than what is shown.
        using (world.Loop.Context.Enter())
        {
            // Both requests go out before either is answered; the queue then gives them back in
            // the order they came in, so the first one taken is the older.
            _ = Friends.UpdateFriendsListAsync();
            _ = Friends.UpdateFriendsListAsync();
        }
        var older = await NextReloadAsync();
        var newer = await NextReloadAsync();
        await AnswerAsync(newer, Entry("b", "Bob", "confirmed"), Entry("c", "Cat", "confirmed"));
        // Applied, this reply would turn Bob back into a requester and drop Cat.
        await AnswerAsync(older, Entry("b", "Bob", "requester"));

        Assert.Equal(["Bob", "Cat"], Names(Friends.ConfirmedTagFriends));
        Assert.Empty(Friends.RequesterTagFriends);
        // One update from the first reload and one from the newer reply; the failed and the
        // outdated one add nothing.
        Assert.Equal(2, listUpdates);
    }

    [Fact]
    public async Task OthersMessagesMarkUnreadUntilReadOfflineOrNoLongerAFriend()
    {
        // The manager has to know the player's own name to leave "Me Co" unmarked below.
        await NameThePlayerAsync("Me Co");
        var chat = RealtimeChatManager.Instance;
        using (world.Loop.Context.Enter())
        {
            // Raised while the first list is still on its way: Ann's mark must survive until the
            // reply confirms her as a friend.
            chat.PrivateChatUpdated.Raise("Ann");
            chat.PrivateChatUpdated.Raise("Me Co");
        }
        await AnswerAsync(await NextReloadAsync(), Entry("a", "Ann", "confirmed"), Entry("b", "Bob", "confirmed"));
        Assert.Equal(["Ann"], Friends.UnreadChatSenders);

        using (world.Loop.Context.Enter())
        {
            Friends.ReadChat("Ann");
            chat.PrivateChatUpdated.Raise("Bob");
            // Status 2 leaves Bob's mark alone; the later change to 0 removes it.
            chat.FriendStatusUpdated.Raise(("Bob", 2));
        }
        Assert.Equal(["Bob"], Friends.UnreadChatSenders);
        Assert.Equal(2, Friends.ConnectionStatusByFriendId["Bob"]);
        using (world.Loop.Context.Enter())
            chat.FriendStatusUpdated.Raise(("Bob", 0));
        Assert.False(Friends.HasUnreadChat());

        using (world.Loop.Context.Enter())
        {
            chat.PrivateChatUpdated.Raise("Ann");
            // The reply to this reload no longer lists Ann, which must take away both her fresh
            // mark and her status entry.
            _ = Friends.UpdateFriendsListAsync();
        }
        await AnswerAsync(await NextReloadAsync(), Entry("b", "Bob", "confirmed"));
        Assert.False(Friends.HasUnreadChat());
        Assert.Equal(["Bob"], Friends.ConnectionStatusByFriendId.Keys);
    }

    private async Task NameThePlayerAsync(string name)
    {
        // The reply has to be scripted before the change is sent, as the account manager takes the
        // name through this call.
        handler.Answer(
            "PUT " + Routes.DisplayName,
            _ => Task.FromResult(ScriptedHandler.Json(new DisplayNameReply(name)))
        );
        AccountManager.CreateInstance(world.Client);
        await world.RunAsync(() => AccountManager.Instance.ChangeDisplayNameAsync(name));
    }

    public void Dispose()
    {
        // Cancelled first, so the subscriptions end while the loop they belong to still exists.
        lifetime.Cancel();
        world.Dispose();
    }
}
