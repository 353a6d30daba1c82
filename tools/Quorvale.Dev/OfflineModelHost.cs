using Quorvale.Model;

namespace Quorvale.Dev;

/// <summary>The company model on its own: no backend, the inventory a scene sets, no membership, money undivided.</summary>
public sealed class OfflineModelHost(TimeProvider clock, int seed = 1) : IModelHost
{
    private readonly Random random = new(seed);

    public DateTime Now => clock.GetUtcNow().UtcDateTime;
    public int EliteEmployeeBonus => 0;
    public int CurrencyExchangePenaltyDecrease => 0;
    public int ProfitReceivedBonus => 0;
    public MoneyScale MoneyScale => MoneyScale.Original;
    public string DisplayName => "";
    public Signal DateChanged { get; } = new();
    public Signal WeekChanged { get; } = new();
    public Signal MonthChanged { get; } = new();

    public Task Delay(TimeSpan scaledTime, CancellationToken cancellation) =>
        Task.Delay(scaledTime, clock, cancellation);

    public int Draw(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    public void RequestUpload() { }

    /// <summary>Item amounts by name; an item not named here is 0.</summary>
    public Dictionary<string, int> Items { get; } = [];

    public int GetItemAmount(string itemId) => Items.GetValueOrDefault(itemId);

    public void AddCrystals(int amount) { }

    public void SubtractItem(string itemId, int amount) { }
}
