using System.Text.Json.Serialization;

namespace Quorvale.Model.Economy;

/// <summary>One goal of the current growth state, read live from the company.</summary>
public sealed class GrowthSection : IJsonOnDeserialized
{
    // By current state 0 to 4: cash for collecting a goal.
    private static readonly long[] CashRewards = [1_000_000, 2_000_000, 3_000_000, 4_000_000, 5_000_000];

    // By indicator, then by current state 0 to 4.
    private static readonly int[][] Requirements =
    [
        [7, 14, 22, 30, 44],
        [1, 3, 5, 7, 10],
        [25, 80, 160, 280, 420],
        [15, 30, 45, 60, 75],
    ];

    [JsonInclude]
    private GrowthSectionIndicator indicator;

    [JsonInclude]
    private bool isCompleted;

    public GrowthSection(GrowthSectionIndicator indicator) => this.indicator = indicator;

    [JsonConstructor]
    private GrowthSection() { }

    public GrowthSectionIndicator Indicator => indicator;
    public bool IsCompleted => isCompleted;

    /// <exception cref="ArgumentOutOfRangeException">The indicator is not a goal.</exception>
    public int GetProgress()
    {
        Company company = Company.Instance;
        return indicator switch
        {
            GrowthSectionIndicator.StoreCount => company.BuiltStores.Count,
            GrowthSectionIndicator.LandscapeCount => company.BuiltLandscapes.Count,
            GrowthSectionIndicator.EmployeeCount => company.GetEmployeeCount(),
            GrowthSectionIndicator.CompanyLevel => company.Level,
            _ => throw new ArgumentOutOfRangeException(nameof(indicator), indicator, null),
        };
    }

    public int GetCurrentRequirement() => Requirements[(int)indicator][(int)Company.Instance.Growth.State];

    public long GetCashReward() => CashRewards[(int)Company.Instance.Growth.State];

    public bool IsRewardAvailable() => !isCompleted && GetProgress() >= GetCurrentRequirement();

    /// <summary>Pays the goal and marks it collected; the cash change asks for the upload.</summary>
    public void Complete()
    {
        Company.Instance.Cash += GetCashReward();
        isCompleted = true;
    }

    public void ResetCompletion() => isCompleted = false;

    void IJsonOnDeserialized.OnDeserialized() => Saved.Defined(indicator, nameof(indicator));
}
