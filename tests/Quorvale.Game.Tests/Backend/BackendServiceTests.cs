using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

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
        var errors = new List<Exception>();
        world.Loop.ErrorReported += errors.Add;
        using var ivy = await server.LoginAsync(world, "ivy");
        var inviter = AccountManager.Instance.TitlePlayerAccountId;
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);

        async Task<BackendErrorCode> ReachTheReferralLevelAsync(string profile, string? link)
        {
            ThirdPartyManager.Reset();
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
            using (world.Loop.Context.Enter())
                world.Session.CheckCompanyLevelAndCompensateRecommenderAsync(13);
            await world.StepSecondsAsync(1);
            var again = await Assert.ThrowsAsync<BackendException>(() =>
                world.RunAsync(() => backend.ExecuteFunctionAsync(FunctionNames.CompensateRecommender, inviter))
            );
            return again.Code;
        }

        var link = await new ThirdPartyManager(server.Host.Address).GetInviteLink(inviter);
        Assert.Equal(BackendErrorCode.AlreadyCompensated, await ReachTheReferralLevelAsync("jo", link));
        Assert.Equal(BackendErrorCode.NotAllowed, await ReachTheReferralLevelAsync("kim", null));
        Assert.Empty(errors);
    }

    [Fact]
    public async Task AGrantLostToTheConnectionIsKeptAndCountsOnceAfterARestart()
    {
        await using var server = await LiveServer.StartAsync();
        var profile = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        using var world = new BackendWorld(new ScriptedHandler());
        using var client = await server.LoginAsync(world, "ann");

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
        var restarted = InventoryManager.CreateInstance(new PendingRequests(profile), world.Session.Lifetime);
        Assert.Equal(PendingKind.Grant, Assert.Single(restarted.Pending).Kind);
        await world.RunAsync(() => restarted.InitiateAsync());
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
        Assert.Equal(["membership_point", "gift_box"], inventory.ConsumableItemsByName.Keys);
        Assert.False(inventory.HasItem("gift_box"));
        Assert.Equal(0, inventory.GetItemAmount("vip_package"));
        Assert.Equal(
            [Model.People.CostumeType.Base, Model.People.CostumeType.Costume2],
            inventory.CostumesByEmployeeCharacter[Model.People.EmployeeCharacter.Character7]
        );
        Assert.Equal(MembershipGrade.Ruby, MembershipManager.Instance.Grade);

        handler.Answer("GET /inventory", new InventoryReply([new("membership_point", "item", 1600)]));
        var raised = 0;
        MembershipManager.Instance.GradeUpdated.Subscribe(() => raised++, TestContext.Current.CancellationToken);
        await world.RunAsync(() => inventory.UpdateInventoryAsync());
        Assert.Equal(1500, inventory.CrystalAmount);
        Assert.Equal((MembershipGrade.Diamond, 1), (MembershipManager.Instance.Grade, raised));
    }

    [Theory]
    [InlineData(1000, MembershipGrade.Diamond, 600)]
    [InlineData(1000, MembershipGrade.Ruby, 800)]
    [InlineData(1000, MembershipGrade.Emerald, 1000)]
    [InlineData(5, MembershipGrade.Ruby, 4)]
    [InlineData(1, MembershipGrade.Diamond, 1)]
    public void CrystalSpendingCostsLessAtTheHighestGrades(int amount, MembershipGrade grade, int charged) =>
        Assert.Equal(charged, InventoryManager.ChargedCrystals(amount, grade));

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
