using Quorvale.Engine.Hosting;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Settings;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Backend;

/// <summary>
/// A headless frame loop with a session, backend services over a given HTTP handler, and screens that only record.
/// Its clock holds still while a call is on the wire, so every time-out is a real one.
/// </summary>
internal sealed class BackendWorld : IDisposable, IModelHost
{
    public static readonly DateTime LoginTime = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc);

    public BackendWorld(HttpMessageHandler handler)
    {
        Host = new HeadlessHost();
        Loop = new FrameLoop(Host);
        Configurations.Store = new StoredSettings(
            Path.Combine(Directory.CreateTempSubdirectory("quorvale-settings-").FullName, "settings.json")
        );
        Configurations.SetLanguage(Quorvale.Game.Ui.Texts.Languages.English);
        Client = new BackendClient(new Uri("http://127.0.0.1:1/"), handler) { Ticket = "ticket" };
        Loop.Frames(Host);
        Session = GameManager.CreateInstance();
        Session.SetLoginTime(LoginTime);
        BackendManager.CreateInstance(Client);
    }

    public HeadlessHost Host { get; }
    public FrameLoop Loop { get; }
    public BackendClient Client { get; }
    public GameManager Session { get; }
    public RecordingScreens Screens { get; } = new();

    /// <summary>Runs game code on the loop, as the game would, and steps until it completes.</summary>
    public async Task<T> RunAsync<T>(Func<Task<T>> work, double maxSeconds = 30)
    {
        Task<T> task;
        using (Loop.Context.Enter())
            task = work();
        await StepUntilAsync(() => task.IsCompleted, maxSeconds);
        return await task;
    }

    public Task RunAsync(Func<Task> work) =>
        RunAsync(async () =>
        {
            await work();
            return 0;
        });

    /// <summary>
    /// Steps frames until the condition holds; the clock waits for calls on the wire unless the test stalls one on
    /// purpose (<paramref name="holdForWire"/> false).
    /// </summary>
    public async Task StepUntilAsync(Func<bool> condition, double maxSeconds = 30, bool holdForWire = true)
    {
        var deadline = Loop.Time.UnscaledSeconds + maxSeconds;
        while (!condition())
        {
            if (Loop.Time.UnscaledSeconds > deadline)
                throw new TimeoutException("The condition did not come true in game time.");
            if (holdForWire && BackendClient.InFlight > 0)
                await Task.Delay(1);
            else
                Loop.Frames(Host);
        }
    }

    /// <summary>
    /// Runs frames without moving the clock until the condition holds, within a real-time limit: for work already
    /// due, such as a time-out that has run out, whose end passes through the thread pool on its way to the loop.
    /// </summary>
    public async Task SettleUntilAsync(Func<bool> condition)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (started.Elapsed > SettleLimit)
                throw new TimeoutException("The condition did not come true while the clock held still.");
            Loop.RunFrame();
            await Task.Delay(1);
        }
    }

    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(30);

    public async Task StepSecondsAsync(double seconds, bool holdForWire = true)
    {
        var until = Loop.Time.UnscaledSeconds + seconds;
        await StepUntilAsync(() => Loop.Time.UnscaledSeconds >= until - 1e-9, seconds + 1, holdForWire);
    }

    public void Dispose()
    {
        Session.CancelOperations();
        Client.Dispose();
        Loop.Dispose();
        Host.Dispose();
    }

    public DateTime Now => Session.GetTime();
    public int EliteEmployeeBonus => 0;
    public int CurrencyExchangePenaltyDecrease => 0;
    public int ProfitReceivedBonus => 0;
    public MoneyScale MoneyScale => MoneyScale.Original;
    public string DisplayName => "Acme";
    public Signal DateChanged => Session.DateChanged;
    public Signal WeekChanged => Session.WeekChanged;
    public Signal MonthChanged => Session.MonthChanged;

    public Task Delay(TimeSpan scaledTime, CancellationToken cancellation) =>
        Wait.Seconds(scaledTime.TotalSeconds, cancellation);

    public int Draw(int minInclusive, int maxExclusive) => minInclusive;

    public void RequestUpload() => UserDataManager.Instance.TryUploadDataAsync();

    public int GetItemAmount(string itemId) => 0;

    public void AddCrystals(int amount) { }

    public void SubtractItem(string itemId, int amount) { }
}

internal sealed class RecordingScreens : IBackendScreens
{
    public string? Alert { get; private set; }
    public List<string> Shown { get; } = [];
    public int TitleLoads { get; private set; }

    public bool IsAlertEmpty => Alert is null;
    public bool IsNetworkAlertShown => Alert == "network";

    public void OpenNetworkAlert() => Show("network");

    public void CloseAlert() => Alert = null;

    public void OpenConfirmAlert(string text) => Show(text);

    public void OpenConfirmMessage(string text) => Shown.Add("message: " + text);

    public void LoadTitle() => TitleLoads++;

    private void Show(string alert)
    {
        Alert = alert;
        Shown.Add(alert);
    }
}
