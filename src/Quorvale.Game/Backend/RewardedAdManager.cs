using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Backend;

/// <summary>
/// The one door to rewarded ads: keeps one ad loaded, shows it when a screen offers a reward for watching, and loads
/// the next after each use. A VIP never sees an ad; the reward comes at once.
/// </summary>
public sealed class RewardedAdManager
{
    public const string VipItem = "vip_package";
    public const string CannotRequestAds = "Showing RewardedAd failed. (cannot request ads)";

    /// <summary>A show waits at most this long for an ad to load or become showable, then grants the reward anyway.</summary>
    public const double MaxWaitSeconds = 10;

    private readonly IRewardedAdService ads;
    private readonly IConsentService consent;
    private readonly IBackendScreens screens;
    private readonly CancellationToken lifetime;
    private bool isLoadingAd;
    private IRewardedAd? rewardedAd;

    private RewardedAdManager(
        IRewardedAdService ads,
        IConsentService consent,
        IBackendScreens screens,
        CancellationToken lifetime
    )
    {
        this.ads = ads;
        this.consent = consent;
        this.screens = screens;
        this.lifetime = lifetime;
        if (consent.CanRequestAds)
            ads.Initialize(LoadRewardedAd);
    }

    public static RewardedAdManager Instance { get; private set; } = null!;

    public static RewardedAdManager CreateInstance(
        IRewardedAdService ads,
        IConsentService consent,
        IBackendScreens screens,
        CancellationToken lifetime
    ) => Instance = new RewardedAdManager(ads, consent, screens, lifetime);

    public void LoadRewardedAd()
    {
        if (!consent.CanRequestAds)
        {
            BackendManager.Log.LogWarning("Loading RewardedAd failed. (cannot request ads)");
            return;
        }
        isLoadingAd = true;
        rewardedAd?.Destroy();
        rewardedAd = null;
        ads.Load(
            (ad, error) =>
            {
                if (ad is null)
                    BackendManager.Log.LogError("Failed to load rewarded ad: {Error}", error);
                rewardedAd = ad;
                isLoadingAd = false;
            }
        );
    }

    /// <summary>Fire-and-forget; exactly one of the two actions runs, or neither for an ad closed before its end.</summary>
    public void ShowRewardedAdAsync(Action rewardAction, Action adFailedAction) =>
        Routine.Start(token => ShowAsync(rewardAction, adFailedAction, token), lifetime);

    private async Task ShowAsync(Action rewardAction, Action adFailedAction, CancellationToken token)
    {
        if (InventoryManager.Instance.HasItem(VipItem))
        {
            rewardAction();
            return;
        }
        if (!consent.CanRequestAds)
        {
            screens.OpenConfirmAlert(CannotRequestAds);
            adFailedAction();
            return;
        }
        await WaitBoundedAsync(() => !isLoadingAd, token);
        var ad = rewardedAd;
        if (ad is not null)
            await WaitBoundedAsync(ad.CanShowAd, token);
        if (ad is null || isLoadingAd || !ad.CanShowAd())
        {
            screens.OpenConfirmMessage(TextReader.GetText(TextCodes.AdvertisementNotLoadedMessage));
            rewardAction();
            LoadRewardedAd();
            return;
        }
        ad.FailedToShow += code =>
        {
            if (!screens.IsAlertEmpty)
                screens.CloseAlert();
            screens.OpenConfirmAlert(string.Format(TextReader.GetText(TextCodes.AdvertisementNotShowedMessage), code));
            adFailedAction();
            LoadRewardedAd();
        };
        ad.Closed += LoadRewardedAd;
        ad.Show(rewardAction);
    }

    private static async Task WaitBoundedAsync(Func<bool> condition, CancellationToken token)
    {
        var until = FrameLoop.Current.Time.UnscaledSeconds + MaxWaitSeconds;
        await Wait.Until(() => condition() || FrameLoop.Current.Time.UnscaledSeconds >= until, token);
    }
}
