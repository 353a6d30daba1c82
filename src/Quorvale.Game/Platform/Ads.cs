using Quorvale.Engine.Loop;

namespace Quorvale.Game.Platform;

/// <summary>The rewarded-video service as the game uses it: start it, then load one ad at a time.</summary>
public interface IRewardedAdService
{
    void Initialize(Action onInitialized);

    /// <summary>Loads an ad; the callback gets the ad, or an error text when none could be loaded.</summary>
    void Load(Action<IRewardedAd?, string?> onLoaded);
}

/// <summary>One loaded ad.</summary>
public interface IRewardedAd
{
    event Action<int>? FailedToShow;

    event Action? Closed;

    bool CanShowAd();

    /// <summary>Shows the ad; <paramref name="onRewardEarned"/> runs when it was watched to the end.</summary>
    void Show(Action onRewardEarned);

    void Destroy();
}

/// <summary>Whether the player's consent lets ads be requested at all.</summary>
public interface IConsentService
{
    bool CanRequestAds { get; }
}

/// <summary>The consent of this desktop game: it sends nothing anywhere, so ads of our own need no form.</summary>
public sealed class LocalConsent : IConsentService
{
    public bool CanRequestAds => true;
}

/// <summary>
/// Ads of our own: a card that plays for five seconds and can be closed early; only a card played to the end earns
/// the reward. The shell draws the card.
/// </summary>
public sealed class HouseAds(Func<Task<bool>> playCard) : IRewardedAdService
{
    public void Initialize(Action onInitialized) => onInitialized();

    public void Load(Action<IRewardedAd?, string?> onLoaded) => onLoaded(new HouseAd(playCard), null);

    private sealed class HouseAd(Func<Task<bool>> playCard) : IRewardedAd
    {
        public event Action<int>? FailedToShow;

        public event Action? Closed;

        public bool CanShowAd() => true;

        public void Show(Action onRewardEarned) =>
            Routine.Start(async () =>
            {
                bool watched;
                try
                {
                    watched = await playCard();
                }
                catch (InvalidOperationException)
                {
                    FailedToShow?.Invoke(1);
                    return;
                }
                if (watched)
                    onRewardEarned();
                Closed?.Invoke();
            });

        public void Destroy() { }
    }
}
