using Quorvale.Engine.Loop;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Rewards;

/// <summary>
/// The company's outward world for the reward screens: a clock that runs with the frame loop's unscaled time and
/// can jump ahead (to midnight, say), and an inventory a test fills.
/// </summary>
internal sealed class RewardWorld : IModelHost
{
    private TimeSpan skipped;

    public DateTime Start { get; init; } = new(2026, 12, 29, 18, 0, 0);

    public DateTime Now => Start + skipped + TimeSpan.FromSeconds(FrameLoop.Current?.Time.UnscaledSeconds ?? 0);

    public Dictionary<string, int> Items { get; } = [];

    public int EliteEmployeeBonus => 0;

    public int CurrencyExchangePenaltyDecrease => 0;

    public int ProfitReceivedBonus => 0;

    public MoneyScale MoneyScale { get; set; } = MoneyScale.Original;

    public string DisplayName => "Acme";

    public Signal DateChanged { get; } = new();

    public Signal WeekChanged { get; } = new();

    public Signal MonthChanged { get; } = new();

    /// <summary>Moves the clock on; past a midnight the day's change is raised, as the game's date check does.</summary>
    public void Skip(TimeSpan span)
    {
        var day = Now.Date;
        skipped += span;
        if (Now.Date > day)
            DateChanged.Raise();
    }

    public void SkipToMidnight() => Skip(Now.Date.AddDays(1) - Now);

    public Task Delay(TimeSpan scaledTime, CancellationToken cancellation) =>
        Task.Delay(Timeout.Infinite, cancellation);

    public int Draw(int minInclusive, int maxExclusive) => minInclusive;

    public void RequestUpload() { }

    public int GetItemAmount(string itemId) => Items.GetValueOrDefault(itemId);

    public void AddCrystals(int amount) { }

    public void SubtractItem(string itemId, int amount) { }
}
