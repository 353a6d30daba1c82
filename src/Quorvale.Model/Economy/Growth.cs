using System.Text.Json.Serialization;

namespace Quorvale.Model.Economy;

/// <summary>
/// Six states; in each, four goals pay a reward when collected, and with all four collected the company
/// moves on for a larger one, which opens the goals again against higher requirements.
/// </summary>
public sealed class Growth : IJsonOnDeserialized
{
    public const GrowthState MaxState = GrowthState.TopEnterprise;

    // By current state 0 to 4: cash for moving on.
    private static readonly long[] CashRewards = [2_500_000, 5_000_000, 7_500_000, 10_000_000, 12_500_000];

    [JsonInclude]
    private GrowthState state;

    [JsonInclude]
    private GrowthSection[] sections = Enum.GetValues<GrowthSectionIndicator>()
        .Select(i => new GrowthSection(i))
        .ToArray();

    public GrowthState State => state;
    public IReadOnlyList<GrowthSection> Sections => sections;
    public Signal StateChanged { get; } = new();

    public GrowthState GetNextState() => state + 1;

    public long GetCashReward() => CashRewards[(int)state];

    public bool IsMovableToNextStage() => sections.All(s => s.IsCompleted);

    public bool IsRewardAvailable() =>
        state != MaxState && (IsMovableToNextStage() || sections.Any(s => s.IsRewardAvailable()));

    /// <summary>Pays the move, moves on and opens the four goals again; the cash change asks for the upload.</summary>
    public void MoveToNextState()
    {
        Company.Instance.Cash += GetCashReward();
        state++;
        foreach (GrowthSection section in sections)
        {
            section.ResetCompletion();
        }
        StateChanged.Raise();
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Defined(state, nameof(state));
        Saved.Length(sections, 4, nameof(sections));
        Saved.EachPresent(sections, nameof(sections));
    }
}
