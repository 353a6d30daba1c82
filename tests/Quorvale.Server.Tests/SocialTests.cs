/*
 * Checks friend requests and their limits, the reward for inviting a player, account deletion, and
 * the rules for names and avatars. Friend sends one friend function from one player to another,
 * and TagsAsync reads a player's list back as short strings, so both sides of a pair can be
 * compared. Expected refusals go through Player.RefusalOf, which yields the error code; a call
 * made without it is expected to succeed. Friend limits come from the constants in FriendStore,
 * and server.Time is advanced by hand where they depend on time.
 */
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Friends;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class SocialTests
{
    /// <summary>
    /// The caller is the player whose ticket is used; the other is passed just as an id.
    /// </summary>
    private static Task Friend(Player from, string function, Player to) =>
        from.CallAsync(function, new FriendParameter(to.Id));

    /// <summary>
    /// Gives entries such as "id:confirmed". Taking the first tag means that an entry without tags
    /// fails the test.
    /// </summary>
    private static async Task<string[]> TagsAsync(Player player) =>
        (await player.GetAsync<FriendsReply>(Routes.Friends))
            .Friends.Select(f => $"{f.FriendPlayerId}:{f.Tags[0]}")
            .ToArray();

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task FriendPairsMoveThroughTheirTags(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var ann = await server.NewPlayer().LoginAsync();
        using var bob = await server.NewPlayer().LoginAsync();

        Assert.Equal(
            BackendErrorCode.NoFriendRequest,
            await Player.RefusalOf(() => Friend(bob, FunctionNames.AcceptFriend, ann))
        );
        await Friend(ann, FunctionNames.RequestFriend, bob);
        // The tag says what the other player is to the owner of the list: Ann asked, so she sees
        // Bob as requestee, and he sees her as requester.
        Assert.Equal([$"{bob.Id}:requestee"], await TagsAsync(ann));
        Assert.Equal([$"{ann.Id}:requester"], await TagsAsync(bob));
        // While a request waits, neither side may see when the other last logged in.
        foreach (var side in new[] { ann, bob })
            Assert.Null(Assert.Single((await side.GetAsync<FriendsReply>(Routes.Friends)).Friends).Profile.LastLogin);
        // The one who asked cannot accept on the other's behalf.
        Assert.Equal(
            BackendErrorCode.NoFriendRequest,
            await Player.RefusalOf(() => Friend(ann, FunctionNames.AcceptFriend, bob))
        );
        // Asking back does not accept a waiting request; it is refused because the pair already
        // has an entry.
        Assert.Equal(
            BackendErrorCode.FriendEntryExists,
            await Player.RefusalOf(() => Friend(bob, FunctionNames.RequestFriend, ann))
        );

        await Friend(bob, FunctionNames.AcceptFriend, ann);
        await bob.CallAsync(FunctionNames.UpdatePlayerStatistic, 1207);
        var entry = Assert.Single((await ann.GetAsync<FriendsReply>(Routes.Friends)).Friends);
        Assert.Equal(["confirmed"], entry.Tags);
        // Confirmation opens the profile. The clock has not been moved in this test, so Bob's last
        // login equals the present server time.
        Assert.Equal(server.Time.GetUtcNow().UtcDateTime, entry.Profile.LastLogin);
        Assert.Equal(new StatisticValue(StatisticNames.Integrated, 1207), entry.Profile.Statistics[0]);
        Assert.Equal(
            BackendErrorCode.FriendEntryExists,
            await Player.RefusalOf(() => Friend(ann, FunctionNames.RequestFriend, bob))
        );

        await Friend(bob, FunctionNames.RemoveFriend, ann);
        // Bob removed the pair, and it is gone from Ann's list too.
        Assert.Empty(await TagsAsync(ann));
        Assert.Equal(
            BackendErrorCode.NotAllowed,
            await Player.RefusalOf(() => Friend(ann, FunctionNames.RequestFriend, ann))
        );
    }

    /// <summary>
    /// Two hundred new accounts each ask one player: requests no longer fill the list, only the newest wait, the
    /// oldest give way on both sides, and the player still makes friends.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ACrowdOfNewAccountsCannotShutAPlayerOutOfFriends(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var victim = await server.NewPlayer().LoginAsync();
        using var friend = await server.NewPlayer().LoginAsync();
        List<Player> crowd = [];
        try
        {
            for (var i = 0; i < FriendStore.MaxEntries; i++)
            {
                crowd.Add(await server.NewPlayer().LoginAsync());
                await Friend(crowd[^1], FunctionNames.RequestFriend, victim);
                // Gives each request a time of its own, so that which ones are newest is not left
                // to chance. Each account asks once, so the limit per asker plays no part.
                server.Time.Advance(TimeSpan.FromMilliseconds(1));
            }
            // With the waiting requests at their bound, the player can still ask someone and be
            // accepted, and can still accept the newest of the crowd.
            await Friend(victim, FunctionNames.RequestFriend, friend);
            await Friend(friend, FunctionNames.AcceptFriend, victim);
            await Friend(victim, FunctionNames.AcceptFriend, crowd[^1]);

            var tags = await TagsAsync(victim);
            // One less than the bound, because accepting the last account turned its waiting
            // request into a friendship.
            Assert.Equal(FriendStore.MaxWaitingRequests - 1, tags.Count(t => t.EndsWith(":requester")));
            Assert.Contains($"{friend.Id}:confirmed", tags);
            Assert.Contains($"{crowd[^2].Id}:requester", tags);
            // This is the newest request that had to give way. With 200 askers and a bound of 50,
            // indexes 150 to 199 would wait and 149 would be the last one out.
            Assert.DoesNotContain(tags, t => t.StartsWith(crowd[crowd.Count - FriendStore.MaxWaitingRequests - 1].Id));
            // The first asker's own list is empty too: a request that gives way disappears on both
            // sides.
            Assert.Empty(await TagsAsync(crowd[0]));
        }
        finally
        {
            // The list is filled inside the try, so accounts made before a failure are disposed as
            // well.
            crowd.ForEach(p => p.Dispose());
        }
    }

    /// <summary>Two hundred confirmed friends fill a list: no request reaches it and no waiting one is accepted.</summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task ConfirmedFriendsFillAListAndNothingPassesTheCap(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var full = await server.NewPlayer().LoginAsync();
        List<Player> friends = [];
        try
        {
            for (var i = 0; i < FriendStore.MaxEntries; i++)
            {
                friends.Add(await server.NewPlayer().LoginAsync());
                await Friend(friends[^1], FunctionNames.RequestFriend, full);
                // The last request is left waiting, for use below. With 200 entries that makes 199
                // confirmed and one waiting.
                if (i < FriendStore.MaxEntries - 1)
                    await Friend(full, FunctionNames.AcceptFriend, friends[^1]);
            }
            // Takes the final place. The request passes although the list already holds its full
            // number of entries, since one of those is merely waiting; the acceptance then makes
            // all of them confirmed.
            using var last = await server.NewPlayer().LoginAsync();
            await Friend(full, FunctionNames.RequestFriend, last);
            await Friend(last, FunctionNames.AcceptFriend, full);

            using var late = await server.NewPlayer().LoginAsync();
            Assert.Equal(
                BackendErrorCode.TooManyFriends,
                await Player.RefusalOf(() => Friend(late, FunctionNames.RequestFriend, full))
            );
            // The request left over from the loop is still there, so the refusal is about the cap
            // and not about a missing request.
            Assert.Equal(
                BackendErrorCode.TooManyFriends,
                await Player.RefusalOf(() => Friend(full, FunctionNames.AcceptFriend, friends[^1]))
            );
            Assert.Equal(FriendStore.MaxEntries, (await TagsAsync(full)).Count(t => t.EndsWith(":confirmed")));
        }
        finally
        {
            friends.ForEach(p => p.Dispose());
        }
    }

    /// <summary>A request cancelled still counts toward the minute, so asking again and again is no way round.</summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task OneAccountAsksOnlyAFewTimesAMinute(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var asker = await server.NewPlayer().LoginAsync();
        // One more account than may be asked in a minute, so the last is still unasked when the
        // allowance is used up.
        var others = await Task.WhenAll(
            Enumerable.Range(0, FriendStore.MaxRequestsAMinute + 1).Select(_ => server.NewPlayer().LoginAsync())
        );
        try
        {
            foreach (var other in others.SkipLast(1))
                await Friend(asker, FunctionNames.RequestFriend, other);
            // Cancelling must not give the allowance back. Both a repeat to the cancelled account
            // and a request to a new one are refused.
            await Friend(asker, FunctionNames.RemoveFriend, others[0]);
            foreach (var other in new[] { others[0], others[^1] })
                Assert.Equal(
                    BackendErrorCode.TooManyRequests,
                    await Player.RefusalOf(() => Friend(asker, FunctionNames.RequestFriend, other))
                );
            // After a full minute the earlier requests no longer count, and the same request goes
            // through.
            server.Time.Advance(TimeSpan.FromMinutes(1));
            await Friend(asker, FunctionNames.RequestFriend, others[^1]);
        }
        finally
        {
            Array.ForEach(others, p => p.Dispose());
        }
    }

    /// <summary>
    /// Requests sent all at once are counted one after another, on PostgreSQL as on SQLite: one asker still gets
    /// only its few a minute, and a crowd asking one player at once still leaves no more waiting than the bound.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task RequestsSentAtOnceAreCountedOneAfterAnother(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var asker = await server.NewPlayer().LoginAsync();
        // Leaving out the one who is asked, there are nine more askers than may wait.
        var others = await Task.WhenAll(
            Enumerable.Range(0, FriendStore.MaxWaitingRequests + 10).Select(_ => server.NewPlayer().LoginAsync())
        );
        // Tells a request that went through from one stopped by the limit. The filter catches just
        // that code, so any other refusal fails the test.
        async Task<bool> AskAsync(Player from, Player to)
        {
            try
            {
                await Friend(from, FunctionNames.RequestFriend, to);
                return true;
            }
            catch (RefusedException e) when (e.Code == BackendErrorCode.TooManyRequests)
            {
                return false;
            }
        }
        try
        {
            var sent = await Task.WhenAll(others.Take(20).Select(other => AskAsync(asker, other)));
            // If requests were counted side by side, several could see the same free place and too
            // many would pass. The exact number shows that they are counted in turn, and the list
            // below must agree with the replies.
            Assert.Equal(FriendStore.MaxRequestsAMinute, sent.Count(s => s));
            Assert.Equal(FriendStore.MaxRequestsAMinute, (await TagsAsync(asker)).Length);

            var victim = others[^1];
            // Each asker sends a first request, so none is refused. Those beyond the bound push
            // out others that wait, and the list ends exactly at the bound.
            Assert.All(await Task.WhenAll(others.SkipLast(1).Select(other => AskAsync(other, victim))), Assert.True);
            Assert.Equal(FriendStore.MaxWaitingRequests, (await TagsAsync(victim)).Length);
        }
        finally
        {
            Array.ForEach(others, p => p.Dispose());
        }
    }

    /// <summary>
    /// Farming with throw-away accounts pays nothing: an account whose own record names the inviter, an account that
    /// names the invite only at a later login, and a company below the referral level. A real invitee pays once.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task TheInviterIsPaidOnceForAnAccountOpenedThroughTheLinkAtTheReferralLevel(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var inviter = await server.NewPlayer().LoginAsync();
        using var other = await server.NewPlayer().LoginAsync();
        var inviterId = inviter.Login.TitlePlayerAccountId;
        // The caller is the invited player, and the id names the inviter to be paid. It is the
        // TitlePlayerAccountId from the login, not the Id that friend calls use.
        Task Compensate(Player caller, string id) => caller.CallAsync(FunctionNames.CompensateRecommender, id);
        Dictionary<string, string> Company(int level) => new() { ["Company"] = $$"""{"level":{{level}},"cash":5}""" };

        // This account was opened without an invite. Its level is high enough, but a Recommender
        // record is written by the player and so proves nothing.
        using var farmer = await server.NewPlayer().LoginAsync();
        await farmer.WriteAsync(1, new() { ["Recommender"] = inviterId, ["Company"] = """{"level":13}""" });
        Assert.Equal(BackendErrorCode.NotAllowed, await Player.RefusalOf(() => Compensate(farmer, inviterId)));
        // Naming the inviter now comes too late, as the account already exists.
        await farmer.LoginAsync(inviterId);
        Assert.Equal(BackendErrorCode.NotAllowed, await Player.RefusalOf(() => Compensate(farmer, inviterId)));

        // The invite is named at the login that opens the account. There is no company yet, so
        // there is no level to pay for.
        using var invitee = await server.NewPlayer().LoginAsync(inviterId);
        Assert.Equal(BackendErrorCode.NotAllowed, await Player.RefusalOf(() => Compensate(invitee, inviterId)));
        // Level 12 is just short and 13 is enough, which places the referral level between them.
        await invitee.WriteAsync(1, Company(12));
        Assert.Equal(BackendErrorCode.NotAllowed, await Player.RefusalOf(() => Compensate(invitee, inviterId)));
        await invitee.WriteAsync(2, Company(13));
        // Even at that level the claim must name the player who gave the invite.
        Assert.Equal(
            BackendErrorCode.NotAllowed,
            await Player.RefusalOf(() => Compensate(invitee, other.Login.TitlePlayerAccountId))
        );
        // The id followed by 80 extra characters is refused as malformed, although it begins with
        // a real one.
        Assert.Equal(
            BackendErrorCode.InvalidRequest,
            await Player.RefusalOf(() => Compensate(invitee, inviter.Id + "x".PadRight(80, 'x')))
        );
        await Compensate(invitee, inviterId);
        Assert.Equal(BackendErrorCode.AlreadyCompensated, await Player.RefusalOf(() => Compensate(invitee, inviterId)));
        // The second claim added nothing. For the other player the item is absent, not listed with
        // zero.
        Assert.Equal(1, (await inviter.InventoryAsync())["recommendation"]);
        Assert.DoesNotContain("recommendation", (await other.InventoryAsync()).Keys);
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task DeletionRemovesOnlyTheCallersAccount(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var leaver = await server.NewPlayer().LoginAsync();
        using var friend = await server.NewPlayer().LoginAsync();
        // Leaves a trace of the leaver in each place checked after the deletion: a statistic, a
        // display name, a record and a friend request.
        await leaver.PostAsync<object>(
            Routes.Functions + "/" + FunctionNames.UpdatePlayerStatistic,
            new { parameter = 305 }
        );
        await leaver.SendAsync<DisplayNameReply>(HttpMethod.Put, Routes.DisplayName, new DisplayNameRequest("Acme"));
        await leaver.WriteAsync(1, new() { ["Company"] = "{}" });
        await Friend(leaver, FunctionNames.RequestFriend, friend);

        // The id must be the caller's own. The leaver's ticket still works afterwards, as the next
        // call shows.
        Assert.Equal(
            BackendErrorCode.NotAllowed,
            await Player.RefusalOf(() => leaver.CallAsync(FunctionNames.DeleteTitlePlayerAccount, friend.Id))
        );
        await leaver.CallAsync(FunctionNames.DeleteTitlePlayerAccount, leaver.Id);

        // The old ticket gets a code of its own, so a client can tell a deleted account from an
        // ended login.
        Assert.Equal(BackendErrorCode.AccountDeleted, await Player.RefusalOf(() => leaver.ReadAsync("Company")));
        Assert.Empty(await TagsAsync(friend));
        // The friend has no statistic, so the board is empty only if the leaver's entry is gone.
        Assert.Empty(
            (
                await friend.GetAsync<LeaderboardReply>(
                    $"{Routes.Leaderboard}?statistic={StatisticNames.Integrated}&max=10"
                )
            ).Entries
        );
        Assert.Empty(
            (await friend.GetAsync<RecordsReply>($"{Routes.ReadOnlyRecords}?player={leaver.Id}&keys=Tour")).Records
        );
        // Names are unique, so taking this one succeeds only once the deletion has released it.
        await friend.SendAsync<DisplayNameReply>(HttpMethod.Put, Routes.DisplayName, new DisplayNameRequest("Acme"));

        // The same device secret now opens a new account instead of finding the old one.
        await leaver.LoginAsync();
        Assert.True(leaver.Login.NewlyCreated);
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task NamesFollowTheRulesAndAreUnique(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var ann = await server.NewPlayer().LoginAsync();
        using var bob = await server.NewPlayer().LoginAsync();
        Task Name(Player p, string name) =>
            p.SendAsync<DisplayNameReply>(HttpMethod.Put, Routes.DisplayName, new DisplayNameRequest(name));
        Task Avatar(Player p, string avatar) =>
            p.SendAsync<object>(HttpMethod.Put, Routes.Avatar, new AvatarRequest(avatar));

        await Name(ann, "Acme Co");
        // Names are compared without regard to case, so a different spelling of a taken name is
        // refused.
        Assert.Equal(BackendErrorCode.NameNotAvailable, await Player.RefusalOf(() => Name(bob, "acme co")));
        // Each breaks the rules in some way: a punctuation mark, two letters, a leading space,
        // three words, and 15 characters.
        foreach (var bad in new[] { "A!", "ab", " Acme", "a b c", "FifteenLetters1" })
            Assert.Equal(BackendErrorCode.InvalidName, await Player.RefusalOf(() => Name(bob, bad)));
        await Avatar(bob, "Character7_2");
        Assert.Equal(BackendErrorCode.InvalidAvatar, await Player.RefusalOf(() => Avatar(bob, "../../etc/passwd")));
        // The profile comes back with a new login, so this shows that the accepted avatar was
        // stored and the refused one did not replace it.
        await bob.LoginAsync();
        Assert.Equal("Character7_2", bob.Login.Profile.AvatarUrl);
    }
}
