using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;
using Quorvale.Model.Contents.Mining;
using Quorvale.Model.Contents.Quests;

namespace Quorvale.Game.Backend;

/// <summary>
/// The saved game lives only on the server. Loaded once at start-up, it is written back after changes: requests are
/// coalesced, one upload cycle runs at a time, each write has a 2 s time-out, and a failed write is sent again every
/// 0.5 s of real time with the game paused behind the network alert. Each snapshot carries a rising number, so a
/// write given up on can never land over a newer one.
/// </summary>
public sealed class UserDataManager
{
    public static readonly TimeSpan WriteTimeout = TimeSpan.FromMilliseconds(2000);
    private const double RequestWaitSeconds = 0.5;
    private const double RetryRealSeconds = 0.5;
    private const double PauseSeconds = 2;

    private readonly IModelHost host;
    private readonly IBackendScreens screens;
    private readonly CancellationToken lifetime;
    private bool isUpdatingUserData;
    private int dataUpdateRequestCount;
    private long sequence;
    private bool isLoaded;
    private bool isStopped;
    private bool isPausedByUpload;
    private long changes;
    private long savedChanges;

    private UserDataManager(IModelHost host, IBackendScreens screens, CancellationToken lifetime)
    {
        this.host = host;
        this.screens = screens;
        this.lifetime = lifetime;
    }

    public static UserDataManager Instance { get; private set; } = null!;

    /// <summary>True once an error that no retry can mend (login ended, account deleted) stopped the uploads.</summary>
    public bool IsStopped => isStopped;

    /// <summary>A write has landed: the server holds the game as it was when the write's snapshot was taken.</summary>
    public Signal Saved { get; } = new();

    /// <summary>A new manager for the session whose loops end with <paramref name="lifetime"/>.</summary>
    public static UserDataManager CreateInstance(
        IModelHost host,
        IBackendScreens screens,
        CancellationToken lifetime
    ) => Instance = new UserDataManager(host, screens, lifetime);

    /// <summary>Loads the four records and builds the company and its three status managers; a failed read fails here.</summary>
    public async Task InitiateAsync()
    {
        var records = await BackendManager.Instance.GetUserDataAsync(UserDataSnapshot.Keys);
        var saved = records.TryGetValue(UserDataSnapshot.CompanyKey, out var companyJson)
            ? SavedRecords.Read<Company>(companyJson)
            : null;
        var quests = ArrayOf<QuestStatus>(records, UserDataSnapshot.QuestStatusKey);
        var achievements = ArrayOf<AchievementStatus>(records, UserDataSnapshot.AchievementStatusKey);
        var rooms = ArrayOf<MineRoomStatus>(records, UserDataSnapshot.MineRoomStatusKey);

        var company = Company.CreateInstance(saved, host);
        company.LevelChanged.Subscribe(_ => TryUploadDataAsync(), lifetime);
        company.CashChanged.Subscribe((_, _) => TryUploadDataAsync(), lifetime);
        company.EmployeeCoinChanged.Subscribe((_, _) => TryUploadDataAsync(), lifetime);
        company.GoldenKeyChanged.Subscribe((_, _) => TryUploadDataAsync(), lifetime);
        company.EarningsBeforeTax.ValueChanged.Subscribe((_, _) => TryUploadDataAsync(), lifetime);
        QuestManager.CreateInstance().InitializeQuests(quests);
        AchievementManager.CreateInstance().InitializeAchievements(achievements);
        MineManager.CreateInstance().LoadMine(rooms);
        isLoaded = true;
    }

    /// <summary>Asks for an upload and returns at once; a burst of requests costs one write.</summary>
    public void TryUploadDataAsync()
    {
        if (!isLoaded || isStopped)
            return;
        changes++;
        if (++dataUpdateRequestCount >= 2)
            return;
        Routine.Start(
            async token =>
            {
                await Wait.NextFrame(token);
                await Wait.Seconds(RequestWaitSeconds, token);
                if (!isUpdatingUserData)
                    UpdateUserDataAsync();
            },
            lifetime
        );
    }

    /// <summary>Runs one upload cycle, and the next while requests arrived during it.</summary>
    public void UpdateUserDataAsync() => Routine.Start(RunCyclesAsync, lifetime);

    /// <summary>
    /// Writes what has changed since the last successful write at once, within the write's time-out: before the game
    /// quits or returns to the title. True when nothing is left unsaved.
    /// </summary>
    public async Task<bool> FlushAsync()
    {
        if (!isLoaded || isStopped || lifetime.IsCancellationRequested || changes == savedChanges)
            return changes == savedChanges;
        return await TryWriteAsync(NewSnapshot()) is WriteOutcome.Written;
    }

    /// <summary>The flush of the logged-in session, if there is one: quitting and each return to the title wait for it.</summary>
    public static Task<bool> WritePendingAsync() => Instance?.FlushAsync() ?? Task.FromResult(true);

    private async Task RunCyclesAsync(CancellationToken token)
    {
        isUpdatingUserData = true;
        try
        {
            do
            {
                dataUpdateRequestCount = 0;
                var snapshot = NewSnapshot();
                while (true)
                {
                    var outcome = await TryWriteAsync(snapshot);
                    if (outcome is WriteOutcome.Written)
                        break;
                    if (outcome is WriteOutcome.LoginOver)
                        return;
                    if (screens.IsAlertEmpty)
                        screens.OpenNetworkAlert();
                    Pause(true);
                    await Wait.RealSeconds(RetryRealSeconds, token);
                }
                Pause(false);
                if (screens.IsNetworkAlertShown)
                    screens.CloseAlert();
                await Wait.Seconds(PauseSeconds, token);
            } while (dataUpdateRequestCount > 0);
        }
        finally
        {
            isUpdatingUserData = false;
            if (isPausedByUpload)
                Pause(false);
        }
    }

    /// <summary>Time scale 0 stops everything on game time while the connection is down; a success always sets 1.</summary>
    private void Pause(bool paused)
    {
        isPausedByUpload = paused;
        FrameLoop.Current.Time.TimeScale = paused ? 0 : 1;
    }

    private (UserDataSnapshot Snapshot, long Changes) NewSnapshot() => (UserDataSnapshot.Build(++sequence), changes);

    private enum WriteOutcome
    {
        Written,
        Failed,
        LoginOver,
    }

    /// <summary>One attempt; a write still running at the time-out is left to finish, and the server ignores it if older.</summary>
    private async Task<WriteOutcome> TryWriteAsync((UserDataSnapshot Snapshot, long Changes) pending)
    {
        var snapshot = pending.Snapshot;
        var write = BackendManager.Instance.UpdateUserDataAsync(snapshot.Sequence, snapshot.Records);
        var timer = Wait.RealSeconds(WriteTimeout.TotalSeconds, lifetime);
        var first = await Task.WhenAny(write, timer);
        if (first != write)
        {
            write.Forget();
            BackendManager.Log.LogWarning("Timed out");
            return WriteOutcome.Failed;
        }
        try
        {
            await write;
            savedChanges = Math.Max(savedChanges, pending.Changes);
            Saved.Raise();
            return WriteOutcome.Written;
        }
        catch (BackendException e) when (e.EndsTheLogin)
        {
            StopForGood(e);
            return WriteOutcome.LoginOver;
        }
        catch (BackendException e)
        {
            BackendManager.Log.LogWarning("{Message}", e.Message);
            return WriteOutcome.Failed;
        }
    }

    /// <summary>Nothing will ever accept these writes: stop, let the game run, and send the player to the title.</summary>
    private void StopForGood(BackendException e)
    {
        BackendManager.Log.LogWarning("Uploads stopped: {Message}", e.Message);
        isStopped = true;
        Pause(false);
        if (screens.IsNetworkAlertShown)
            screens.CloseAlert();
        screens.LoadTitle();
    }

    private static T[] ArrayOf<T>(Dictionary<string, string> records, string key) =>
        records.TryGetValue(key, out var json) ? JsonHelper.ToArray<T>(json) : [];
}
