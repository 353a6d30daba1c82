using Quorvale.Model;

namespace Quorvale.Game.Tests.Ui;

/// <summary>A still world for a company under the screens: the clock moves only when told, no draws, uploads ignored.</summary>
internal sealed class ModelWorld : IModelHost
{
    /// <summary>Stands still unless a test moves it.</summary>
    public DateTime Now { get; set; } = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Unspecified);

    public int EliteEmployeeBonus => 0;

    public int CurrencyExchangePenaltyDecrease => 0;

    public int ProfitReceivedBonus => 0;

    public MoneyScale MoneyScale => MoneyScale.Original;

    public string DisplayName => "Acme";

    public Signal DateChanged { get; } = new();

    public Signal WeekChanged { get; } = new();

    public Signal MonthChanged { get; } = new();

    public Task Delay(TimeSpan scaledTime, CancellationToken cancellation) =>
        Task.Delay(Timeout.Infinite, cancellation);

    /// <summary>Where draws come from when a test needs them to vary; without one every draw is its minimum.</summary>
    public Random? Random { get; init; }

    public int Draw(int minInclusive, int maxExclusive) => Random?.Next(minInclusive, maxExclusive) ?? minInclusive;

    public void RequestUpload() { }

    /// <summary>The crystals the inventory holds.</summary>
    public int Crystals { get; set; }

    /// <summary>Other items the inventory holds, by name; none unless a test puts them here.</summary>
    public Dictionary<string, int> Items { get; } = [];

    public int GetItemAmount(string itemId) =>
        itemId == Quorvale.Model.Contents.ItemNames.Crystal ? Crystals : Items.GetValueOrDefault(itemId);

    public void AddCrystals(int amount) => Crystals += amount;

    public void SubtractItem(string itemId, int amount)
    {
        if (itemId == Quorvale.Model.Contents.ItemNames.Crystal)
            Crystals -= amount;
    }

    public static Company NewCompany() => Company.CreateInstance(null, new ModelWorld());
}
