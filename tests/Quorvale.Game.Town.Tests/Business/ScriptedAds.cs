using Quorvale.Game.Backend;
using Quorvale.Game.Platform;

namespace Quorvale.Game.Tests.Business;

/// <summary>How the next advertisement goes.</summary>
public enum AdOutcome
{
    Watched,
    ClosedEarly,
    FailedToShow,
}

/// <summary>
/// The ad manager over an ad service that plays each ad as the test says, with an inventory that holds nothing, so
/// the player is no VIP and always sees the ad.
/// </summary>
internal sealed class ScriptedAds : IRewardedAdService, IConsentService
{
    private readonly CancellationTokenSource lifetime = new();

    public ScriptedAds()
    {
        InventoryManager.CreateInstance(new PendingRequests(null), lifetime.Token);
        RewardedAdManager.CreateInstance(this, this, new LayerBackendScreens(), lifetime.Token);
    }

    public AdOutcome Next { get; set; }

    public int Shown { get; private set; }

    public bool CanRequestAds => true;

    public void Initialize(Action onInitialized) => onInitialized();

    public void Load(Action<IRewardedAd?, string?> onLoaded) => onLoaded(new Ad(this), null);

    private sealed class Ad(ScriptedAds script) : IRewardedAd
    {
        public event Action<int>? FailedToShow;

        public event Action? Closed;

        public bool CanShowAd() => true;

        public void Show(Action onRewardEarned)
        {
            script.Shown++;
            switch (script.Next)
            {
                case AdOutcome.Watched:
                    onRewardEarned();
                    Closed?.Invoke();
                    break;
                case AdOutcome.ClosedEarly:
                    Closed?.Invoke();
                    break;
                default:
                    FailedToShow?.Invoke(3);
                    break;
            }
        }

        public void Destroy() { }
    }
}
