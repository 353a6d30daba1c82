using Quorvale.Engine.Loop;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;

namespace Quorvale.Game.Session;

/// <summary>
/// The session object of one login: the game clock, the cancellation that ends the login's loops, the money scale
/// in force, and the day, week, month and money-scale events. A newer login replaces it and cancels the old one.
/// </summary>
public sealed partial class GameManager
{
    private readonly CancellationTokenSource cancellationTokenSource = new();
    private DateTime loginTime;
    private DateTime initialTime;
    private MoneyScale moneyScale;

    private GameManager()
    {
        moneyScale = Configurations.GetMoneyScale();
    }

    public static GameManager? Instance { get; private set; }

    /// <summary>Cancelled when a newer login replaces this session.</summary>
    public CancellationToken Lifetime => cancellationTokenSource.Token;

    /// <summary>The server time read at start-up; the session expires a day after it.</summary>
    public DateTime LoginTime => loginTime;

    public MoneyScale MoneyScale => moneyScale;

    public Signal DateChanged { get; } = new();

    public Signal WeekChanged { get; } = new();

    public Signal MonthChanged { get; } = new();

    public Signal MoneyScaleChanged { get; } = new();

    /// <summary>Ends the previous session's loops, then makes the new session current.</summary>
    public static GameManager CreateInstance()
    {
        Instance?.CancelOperations();
        return Instance = new GameManager();
    }

    /// <summary>
    /// Anchors the clock on the server's time: from now on it runs with the unscaled seconds, so it keeps going
    /// while the game is paused.
    /// </summary>
    public void SetLoginTime(DateTime serverTime)
    {
        loginTime = serverTime;
        initialTime = serverTime - TimeSpan.FromSeconds(FrameLoop.Current.Host.RealSeconds);
    }

    /// <summary>
    /// The game clock in the server's time (UTC), with no time-zone conversion. It runs on the host's real clock,
    /// not on the loop's steps, which a long frame drops: other games compare their clocks with it (room chat).
    /// </summary>
    public DateTime GetTime() => initialTime + TimeSpan.FromSeconds(FrameLoop.Current.Host.RealSeconds);

    public void ResetMoneyScale()
    {
        moneyScale = Configurations.GetMoneyScale();
        MoneyScaleChanged.Raise();
    }

    public void CancelOperations() => cancellationTokenSource.Cancel();
}
