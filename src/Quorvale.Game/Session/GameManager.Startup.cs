using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Shell;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Session;

public sealed partial class GameManager
{
    /// <summary>The user-data record that holds who invited this player.</summary>
    public const string RecommenderKey = "Recommender";

    /// <summary>Raised one frame after the tutorial's scene has loaded, where the tutorial takes over.</summary>
    public static Signal TutorialSceneLoaded { get; } = new();

    /// <summary>True once the start-up has reached the town and started the session's loops.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Moves the game clock forward, as the server's moves with it in a script.</summary>
    public void AdvanceClock(TimeSpan offset) => initialTime += offset;

    /// <summary>Starts the session: from the title to the town, in a fixed order; returns at once.</summary>
    public void InitiateGameAsync() => Routine.Start(RunStartUpAsync, Lifetime);

    /// <summary>
    /// A failing step ends the start-up: the session's loops stop and the player is back on the title, which
    /// shows the error, and may tap to start again.
    /// </summary>
    private async Task RunStartUpAsync(CancellationToken token)
    {
        try
        {
            await StartUpAsync(token);
        }
        catch (Exception e) when (!token.IsCancellationRequested)
        {
            FrameLoop.Current.Log.LogError(e, "The game could not start");
            CancelOperations();
            // The player reads it in their language; the cause is in the log above.
            LoginUIManager.PendingAlert = TextReader.GetText(TextCodes.LoginFailedMessage);
            FrameLoop.Current.Scenes.Load(SceneNames.Login);
        }
    }

    private async Task StartUpAsync(CancellationToken token)
    {
        var launch = GameLaunch.Current;
        if (moneyScale == MoneyScale.NotSet)
            await ChooseMoneyScaleAsync(token);
        FrameLoop.Current.Scenes.Load(SceneNames.Loading);
        SetLoginTime(await BackendManager.Instance.GetTimeAsync());

        SessionManager.CreateInstance(launch.Screens, launch.VersionFile, token);
        var host = new GameModelHost(this);
        UserDataManager.CreateInstance(host, launch.Screens, token);
        await UserDataManager.Instance.InitiateAsync();
        IAPManager.CreateInstance(
            new StoreService(launch.Client, StoreSheet.ShowAsync),
            launch.Screens,
            () => IsStarted,
            token
        );
        await IAPManager.Instance.InitiateAsync();
        InventoryManager.CreateInstance(new PendingRequests(launch.ProfileFolder), token);
        referralClaim = new ReferralClaim(launch.ProfileFolder);
        await InventoryManager.Instance.InitiateAsync();
        MembershipManager.CreateInstance(token);
        await WeeklyLeaderboardManager.CreateInstance().InitiateAsync();
        await IntegratedLeaderboardManager.CreateInstance().InitiateAsync();
        RewardedAdManager.CreateInstance(new HouseAds(launch.PlayAd), new LocalConsent(), launch.Screens, token);
        SocialManagers.CreateInstances(launch.Client, token);

        var company = Company.Instance;
        // Written before the login's first upload, so the lowest sequence number cannot fall behind one.
        if (ThirdPartyManager.Instance?.Recommender is { } recommender && company.Level == 0)
            await BackendManager.Instance.UpdateUserDataAsync(
                0,
                new Dictionary<string, string> { [RecommenderKey] = recommender }
            );
        RepairOldSave(company);

        if (company.TutorialStage != -1 && GameScenes.Contains(SceneNames.Tutorial))
        {
            await FrameLoop.Current.Scenes.LoadAsync(SceneNames.Tutorial);
            await Wait.NextFrame(token);
            TutorialSceneLoaded.Raise();
        }
        else
        {
            await FrameLoop.Current.Scenes.LoadAsync(SceneNames.Main);
        }
        StartLevelReactionsAndLoops(company, token);
        IsStarted = true;
    }

    /// <summary>Shows the title's money-scale choice and waits until the player has made it.</summary>
    private static async Task ChooseMoneyScaleAsync(CancellationToken token)
    {
        var choice = LoginUIManager.Instance!.Find(LoginUIManager.MoneyScaleSelection);
        choice.SetActive(true);
        await Wait.While(() => choice.ActiveSelf && !choice.IsDestroyed, token);
    }

    /// <summary>Mends what older saves lack; the cash and key changes travel with the uploads they cause.</summary>
    public static void RepairOldSave(Company company)
    {
        if (company.Level > 10)
            company.UpgradeEmployeeCapacityAutomatically();
        if (!company.Garage.IsReset)
            company.Garage.Reset();
        if (company.TutorialStage != -1 && company.BuiltStores.Count == 1)
            company.BuiltStores[0].ResetPosition();
    }
}
