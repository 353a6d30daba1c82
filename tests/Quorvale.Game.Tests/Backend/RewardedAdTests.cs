/*
 * Tests how RewardedAdManager turns a show request into one reward or one failure, with fakes for
 * the ads and the consent. WorldAsync builds the world and the manager, which asks for a first ad
 * at creation if the player is no VIP and consent allows it; the caller must dispose of the world.
 * A test finishes that load by hand through PendingLoad, and ShowAsync requests a show, steps the
 * loop and returns the callback counts.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Texts;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class RewardedAdTests
{
    private sealed class FakeAds : IRewardedAdService
    {
        /// <summary>
        /// Holds the latest callback only; a load stays open until a test invokes it, with an ad or
        /// with null and an error.
        /// </summary>
        public Action<IRewardedAd?, string?>? PendingLoad { get; private set; }
        public int Loads { get; private set; }

        public void Initialize(Action onInitialized) => onInitialized();

        public void Load(Action<IRewardedAd?, string?> onLoaded)
        {
            Loads++;
            PendingLoad = onLoaded;
        }
    }

    private sealed class FakeAd(int? failWith) : IRewardedAd
    {
        public event Action<int>? FailedToShow;
        public event Action? Closed;

        public bool CanShowAd() => true;

        public void Show(Action onRewardEarned)
        {
            // A failing show raises its code alone, with neither reward nor Closed; a watched one
            // rewards first and then closes.
            if (failWith is { } code)
            {
                FailedToShow?.Invoke(code);
                return;
            }
            onRewardEarned();
            Closed?.Invoke();
        }

        public void Destroy() { }
    }

    private sealed class Consent(bool allowed) : IConsentService
    {
        public bool CanRequestAds => allowed;
    }

    private static async Task<(BackendWorld World, FakeAds Ads)> WorldAsync(bool vip, bool consent = true)
    {
        var handler = new ScriptedHandler();
        // VIP is an inventory item here, so the inventory has to be loaded before a show can skip
        // the ad.
        handler.Answer("GET /inventory", new InventoryReply(vip ? [new("vip_package", "item", 1)] : []));
        var world = new BackendWorld(handler);
        Session.GameResources.Index = Content.Assets.Index;
        TextReader.LoadTextData();
        InventoryManager.CreateInstance(new PendingRequests(null), world.Session.Lifetime);
        await world.RunAsync(() => InventoryManager.Instance.InitiateAsync());
        var ads = new FakeAds();
        RewardedAdManager.CreateInstance(ads, new Consent(consent), world.Screens, world.Session.Lifetime);
        return (world, ads);
    }

    private static async Task<(int Rewards, int Failures)> ShowAsync(BackendWorld world, double seconds = 0.5)
    {
        var (rewards, failures) = (0, 0);
        // Entering the loop's context makes the continuations of the call resume on frames, which
        // the stepping below then runs.
        using (world.Loop.Context.Enter())
            RewardedAdManager.Instance.ShowRewardedAdAsync(() => rewards++, () => failures++);
        await world.StepSecondsAsync(seconds);
        return (rewards, failures);
    }

    [Fact]
    public async Task AVipIsRewardedAtOnceWithoutAnAd()
    {
        var (world, ads) = await WorldAsync(vip: true);
        using var _ = world;
        Assert.Equal((1, 0), await ShowAsync(world));
        Assert.Empty(world.Screens.Shown);
    }

    [Fact]
    public async Task AShowWaitsForTheLoadAndAWatchedAdLoadsTheNext()
    {
        var (world, ads) = await WorldAsync(vip: false);
        using var _ = world;
        var (rewards, failures) = (0, 0);
        // ShowAsync is not used here because the load must be answered between two steps, while
        // the show is still waiting.
        using (world.Loop.Context.Enter())
            RewardedAdManager.Instance.ShowRewardedAdAsync(() => rewards++, () => failures++);
        await world.StepSecondsAsync(1);
        Assert.Equal(0, rewards);
        ads.PendingLoad!(new FakeAd(null), null);
        await world.StepSecondsAsync(0.5);
        Assert.Equal((1, 0, 2), (rewards, failures, ads.Loads));
    }

    [Fact]
    public async Task NoAdStillRewardsAndAFailedShowFailsOnce()
    {
        var (world, ads) = await WorldAsync(vip: false);
        using var _ = world;
        ads.PendingLoad!(null, "no fill");
        Assert.Equal((1, 0), await ShowAsync(world));
        Assert.Equal(
            "message: " + TextReader.GetText(TextCodes.AdvertisementNotLoadedMessage),
            world.Screens.Shown.Last()
        );

        ads.PendingLoad!(new FakeAd(7), null);
        // This unrelated alert has no 7 in it, so the check below passes only if the failure puts
        // its own alert in place.
        world.Screens.OpenConfirmAlert("other");
        Assert.Equal((0, 1), await ShowAsync(world));
        Assert.Contains("7", world.Screens.Alert);
        // Three loads: the one that gave no ad, the one whose ad failed to show, and the next one.
        Assert.Equal(3, ads.Loads);
    }

    [Fact]
    public async Task WithoutConsentTheShowFailsWithItsAlert()
    {
        var (world, ads) = await WorldAsync(vip: false, consent: false);
        using var _ = world;
        Assert.Equal((0, 1), await ShowAsync(world));
        Assert.Equal(RewardedAdManager.CannotRequestAds, world.Screens.Alert);
        Assert.Equal(0, ads.Loads);
    }
}
