/*
 * Drives the game's backend, inventory, membership and referral managers, some tests against a
 * live server over HTTP and others against scripted replies. The managers are reached through
 * static instances, so a test creates or replaces them in order: the world first, then a login or
 * client, then the managers that depend on it. Calls run on the world's loop through RunAsync or
 * inside its entered context, and work that is not awaited is given time by stepping the world. A
 * restart is played by building new objects over the same profile directory, which shows what was
 * really kept on disk.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other, which matters because the
/// managers' static instances are shared by the whole process.
/// </summary>
[Collection(UiSceneCollection.Name)]
public sealed class BackendServiceTests
{
    [Fact]
    public async Task TheBackendManagerKeepsTheFailureConventionOverTheWire()
    {
        await using var server = await LiveServer.StartAsync();
        using var world = new BackendWorld(new ScriptedHandler());
        using var client = await server.LoginAsync(world, "ann");
        var backend = BackendManager.Instance;

        // Failure takes a different form for each call: missing user data gives an empty result, a
        // missing statistic false, a missing title entry an exception, a refused purchase an error
        // code, and a refused function a BackendException carrying the server's message.
        Assert.Empty(await world.RunAsync(() => backend.GetUserDataAsync(["Company", "QuestStatus"])));
        Assert.False(await world.RunAsync(() => backend.HasPlayerStatisticAsync(StatisticNames.Integrated)));
        Assert.Equal("1,2,3", await world.RunAsync(() => backend.GetTitleDataAsync("PlazaChannels")));
        await Assert.ThrowsAsync<KeyNotFoundException>(() =>
            world.RunAsync(() => backend.GetTitleDataAsync("Nothing"))
        );
        Assert.Equal(
            BackendErrorCode.InsufficientFunds,
            await world.RunAsync(() => backend.PurchaseInventoryItemsAsync("costume_2_character7", 1000))
        );
        var refused = await Assert.ThrowsAsync<BackendException>(() =>
            world.RunAsync(() => backend.ExecuteFunctionAsync(FunctionNames.AddCrystals, -1, "x"))
        );
        Assert.Equal("InvalidAmount", refused.Message);

        Assert.Equal(
            BackendErrorCode.Success,
            await world.RunAsync(() => AccountManager.Instance.ChangeDisplayNameAsync("Acme"))
        );
        Assert.Equal("Acme", AccountManager.Instance.DisplayName);
        // This login makes bob the current account, so the same rename now comes from a second
        // player and meets the name ann has just taken.
        using var other = await server.LoginAsync(world, "bob");
        Assert.Equal(
            BackendErrorCode.NameNotAvailable,
            await world.RunAsync(() => AccountManager.Instance.ChangeDisplayNameAsync("Acme"))
        );
    }

    /// <summary>
    /// The game opens a new account through the invite link it came by, so its level-13 reaction pays the inviter;
    /// an account that names the inviter in its records without having come by the link is refused, quietly.
    /// </summary>
    [Fact]
    public async Task AnAccountOpenedThroughAnInviteLinkPaysItsInviterAtTheReferralLevel()
    {
        await using var server = await LiveServer.StartAsync();
        using var world = new BackendWorld(new ScriptedHandler());
        // The referral reaction is started without being awaited, so a failure in it would surface
        // only through the loop's error event.
        var errors = new List<Exception>();
        world.Loop.ErrorReported += errors.Add;
        using var ivy = await server.LoginAsync(world, "ivy");
        // Read before the next login, after which the account manager speaks for another player.
        var inviter = AccountManager.Instance.TitlePlayerAccountId;
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);

        async Task<BackendErrorCode> ReachTheReferralLevelAsync(string profile, string? link)
        {
            // Clears the link left by the previous call, so that kim's account is really opened
            // without one.
            ThirdPartyManager.Reset();
            // The link has to be received before the login, because it is the opening of the
            // account that ties it to the inviter.
            if (link is not null)
                ThirdPartyManager.CreateInstance(server.Host.Address).OnDeepLinkReceived(link);
            using var client = await server.LoginAsync(world, profile);
            var backend = BackendManager.Instance;
            await world.RunAsync(() =>
                backend.UpdateUserDataAsync(
                    1,
                    new() { ["Company"] = """{"level":13,"cash":5}""", [GameManager.RecommenderKey] = inviter }
                )
            );
            // The reaction must start on the loop's context; the second of stepping afterwards
            // lets its call to the server finish.
            using (world.Loop.Context.Enter())
                world.Session.CheckCompanyLevelAndCompensateRecommenderAsync(13);
            await world.StepSecondsAsync(1);
            // Claiming a second time reveals what became of the first: AlreadyCompensated means
            // that it paid, NotAllowed that the server refuses this account altogether.
            var again = await Assert.ThrowsAsync<BackendException>(() =>
                world.RunAsync(() => backend.ExecuteFunctionAsync(FunctionNames.CompensateRecommender, inviter))
            );
            return again.Code;
        }

        var link = await new ThirdPartyManager(server.Host.Address).GetInviteLink(inviter);
        Assert.Equal(BackendErrorCode.AlreadyCompensated, await ReachTheReferralLevelAsync("jo", link));
        Assert.Equal(BackendErrorCode.NotAllowed, await ReachTheReferralLevelAsync("kim", null));
        // Kim's refused claim must not be reported as an error either.
        Assert.Empty(errors);
    }

    /// <summary>Passes calls to the server, except saves while stalled: they hang, and fail once released.</summary>
    private sealed class StallingHandler() : DelegatingHandler(new SocketsHttpHandler())
    {
        /// <summary>
        /// Null until the first stall, pending while saves hang, and completed after the release,
        /// when calls pass again.
        /// </summary>
        private TaskCompletionSource? released;

        /// <summary>
        /// Continuations run asynchronously so that Release does not run the failing save inside
        /// the caller's own stack.
        /// </summary>
        public void Stall() => released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Release() => released?.TrySetResult();

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            // Only PUT requests to the records route are held; logins, reads and function calls
            // still get through during a stall.
            if (
                released is { Task.IsCompleted: false } stall
                && request.Method == HttpMethod.Put
                && request.RequestUri!.AbsolutePath == Routes.Records
            )
            {
                // A caller's time-out cancels this wait, so a save can end before the release. One
                // still waiting at the release throws on the next line; in neither case does the
                // held save reach the server.
                await stall.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
                throw new HttpRequestException("The save was cut off.");
            }
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// The save before the referral claim times out, so the server still holds the company below the referral level:
    /// the claim waits, and is made once a later save gets through, or else by the next start from the profile; the
    /// inviter is paid once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AReferralClaimWhoseSaveTimedOutIsMadeAgainAfterALaterSaveOrAtTheNextStart(bool restarts)
    {
        await using var server = await LiveServer.StartAsync();
        using var world = new BackendWorld(new ScriptedHandler());
        var profile = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        using var ivy = await server.LoginAsync(world, "ivy");
        var inviter = AccountManager.Instance.TitlePlayerAccountId;
        var link = await new ThirdPartyManager(server.Host.Address).GetInviteLink(inviter);
        ThirdPartyManager.Reset();
        // The link must be in place before jo logs in, or the server would refuse the claim
        // whatever the saves did.
        ThirdPartyManager.CreateInstance(server.Host.Address).OnDeepLinkReceived(link);
        var network = new StallingHandler();
        using var jo = await server.LoginAsync(world, "jo", network);
        var account = AccountManager.Instance.TitlePlayerAccountId;
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);
        await world.RunAsync(() => UserDataManager.Instance.InitiateAsync());
        await world.RunAsync(() =>
            BackendManager.Instance.UpdateUserDataAsync(0, new() { [GameManager.RecommenderKey] = inviter })
        );
        // Twelve upgrades bring the company to just below the referral level, and the seconds
        // stepped after them let that state be saved while the network still works.
        using (world.Loop.Context.Enter())
            for (var level = 1; level < 13; level++)
                Company.Instance.UpgradeLevel();
        await world.StepSecondsAsync(3);

        var claim = new ReferralClaim(profile);
        // A token of its own lets the first run be ended alone, while the session's lifetime goes
        // on for the second.
        using var firstRun = CancellationTokenSource.CreateLinkedTokenSource(world.Session.Lifetime);
        // The stall comes before the last upgrade; otherwise the save with the referral level
        // could slip through and the claim would have nothing to wait for.
        network.Stall();
        using (world.Loop.Context.Enter())
        {
            Company.Instance.UpgradeLevel();
            claim.Begin(account, firstRun.Token);
        }
        // The clock holds while a save is on the wire: run out the time-outs of the claim's save and the upload's.
        await world.StepSecondsAsync(UserDataManager.WriteTimeout.TotalSeconds + 1, holdForWire: false);
        await world.SettleUntilAsync(() => world.Screens.IsNetworkAlertShown);
        // The claim is still recorded after its save timed out, which is what both continuations
        // depend on.
        Assert.True(claim.IsPending(account));
        network.Release();
        if (restarts)
        {
            // Ending the first run first leaves only the new claim object at work, and that one
            // knows of the claim solely from the profile directory.
            firstRun.Cancel();
            claim = new ReferralClaim(profile);
            using (world.Loop.Context.Enter())
                claim.Resume(account, world.Session.Lifetime);
        }
        await world.StepUntilAsync(() => !claim.IsPending(account));

        // A fresh object reads the profile again, so this proves that the finished claim was
        // removed from disk and not only from memory.
        Assert.False(new ReferralClaim(profile).IsPending(account));
        // The inviter's own client asks the server directly. An amount of exactly 1 rules out both
        // a lost payment and a double one.
        var paid = await ivy.GetAsync<InventoryReply>(Routes.Inventory);
        Assert.Equal(1, paid.Items.Single(i => i.StackId == "recommendation").Amount);
    }

    [Fact]
    public async Task AGrantLostToTheConnectionIsKeptAndCountsOnceAfterARestart()
    {
        await using var server = await LiveServer.StartAsync();
        var profile = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        using var world = new BackendWorld(new ScriptedHandler());
        using var client = await server.LoginAsync(world, "ann");

        // This client has ann's ticket but no scripted answer, so the grant made through it cannot
        // reach the live server.
        using (
            var offline = new BackendClient(new Uri("http://127.0.0.1:9/"), new ScriptedHandler())
            {
                Ticket = client.Ticket,
            }
        )
        {
            BackendManager.CreateInstance(offline);
            InventoryManager.CreateInstance(new PendingRequests(profile), world.Session.Lifetime);
            using (world.Loop.Context.Enter())
                InventoryManager.Instance.AddCrystals(300);
            await world.StepSecondsAsync(1);
            Assert.Single(InventoryManager.Instance.Pending);
        }

        BackendManager.CreateInstance(client);
        // Same profile, new manager: the grant can only have come from what the first one wrote
        // down.
        var restarted = InventoryManager.CreateInstance(new PendingRequests(profile), world.Session.Lifetime);
        Assert.Equal(PendingKind.Grant, Assert.Single(restarted.Pending).Kind);
        await world.RunAsync(() => restarted.InitiateAsync());
        // The second start would bring the amount to 600 if the grant were sent again after it had
        // been settled.
        await world.RunAsync(() => restarted.InitiateAsync());
        Assert.Equal(300, restarted.CrystalAmount);
        Assert.Empty(new PendingRequests(profile).All);
    }

    [Fact]
    public async Task TheInventoryCopyClassifiesItemsAndCostumes()
    {
        var handler = new ScriptedHandler();
        using var world = new BackendWorld(handler);
        InventoryManager.CreateInstance(new PendingRequests(null), world.Session.Lifetime);
        // The list mixes edge cases: an item named empty that must not be listed, a gift box with
        // amount 0, a costume number and a character that the game does not know.
        List<InventoryItem> items =
        [
            new("crystal", "currency", 1500),
            new("empty", "item", 4),
            new("membership_point", "item", 800),
            new("gift_box", "item", 0),
            new("costume_2_character7", "item", 1),
            new("costume_9_character7", "item", 1),
            new("costume_1_nobody", "item", 1),
        ];
        handler.Answer("GET /inventory", new InventoryReply(items));
        var inventory = InventoryManager.Instance;
        await world.RunAsync(() => inventory.InitiateAsync());
        MembershipManager.CreateInstance(world.Session.Lifetime);

        Assert.Equal(1500, inventory.CrystalAmount);
        // The gift box stays listed at amount 0, although HasItem says that it is not owned.
        Assert.Equal(["membership_point", "gift_box"], inventory.ConsumableItemsByName.Keys);
        Assert.False(inventory.HasItem("gift_box"));
        Assert.Equal(0, inventory.GetItemAmount("vip_package"));
        // The base costume is there without any item for it; costume 9 is dropped without
        // disturbing costume 2.
        Assert.Equal(
            [Model.People.CostumeType.Base, Model.People.CostumeType.Costume2],
            inventory.CostumesByEmployeeCharacter[Model.People.EmployeeCharacter.Character7]
        );
        Assert.Equal(MembershipGrade.Ruby, MembershipManager.Instance.Grade);

        handler.Answer("GET /inventory", new InventoryReply([new("membership_point", "item", 1600)]));
        var raised = 0;
        MembershipManager.Instance.GradeUpdated.Subscribe(() => raised++, TestContext.Current.CancellationToken);
        await world.RunAsync(() => inventory.UpdateInventoryAsync());
        // The second reply leaves out the crystals, and the copy keeps its 1500: an item missing
        // from a reply is not taken as zero.
        Assert.Equal(1500, inventory.CrystalAmount);
        // Going from 800 to 1600 points crosses into Diamond, and the change is announced once.
        Assert.Equal((MembershipGrade.Diamond, 1), (MembershipManager.Instance.Grade, raised));
    }

    /// <summary>
    /// Diamond pays 60 percent and Ruby 80, while Emerald pays in full. For a single crystal at
    /// Diamond, 0.6 is charged as 1, so a small purchase does not become free.
    /// </summary>
    [Theory]
    [InlineData(1000, MembershipGrade.Diamond, 600)]
    [InlineData(1000, MembershipGrade.Ruby, 800)]
    [InlineData(1000, MembershipGrade.Emerald, 1000)]
    [InlineData(5, MembershipGrade.Ruby, 4)]
    [InlineData(1, MembershipGrade.Diamond, 1)]
    public void CrystalSpendingCostsLessAtTheHighestGrades(int amount, MembershipGrade grade, int charged) =>
        Assert.Equal(charged, InventoryManager.ChargedCrystals(amount, grade));

    /// <summary>
    /// The pairs sit on both sides of a limit: 99 and 100 for the first grade, 1599 and 1600 for
    /// the highest one tested.
    /// </summary>
    [Theory]
    [InlineData(99, MembershipGrade.None)]
    [InlineData(100, MembershipGrade.Gold)]
    [InlineData(1599, MembershipGrade.Ruby)]
    [InlineData(1600, MembershipGrade.Diamond)]
    public void PointsGiveTheirGrade(int points, MembershipGrade grade)
    {
        Assert.Equal(grade, MembershipManager.GradeFor(points));
        if (grade == MembershipGrade.None)
            Assert.Equal(
                0,
                MembershipManager.GetEliteEmployeeBonus(grade) + MembershipManager.GetProfitReceivedBonus(grade)
            );
    }
}
