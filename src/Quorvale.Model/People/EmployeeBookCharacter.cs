using System.Text.Json.Serialization;

namespace Quorvale.Model.People;

/// <summary>How often one character was recruited and how many of its five rewards were collected.</summary>
public sealed class EmployeeBookCharacter : IJsonOnDeserialized
{
    public const int MaxStage = 5;

    // By current stage 0 to 4.
    private static readonly int[] RequiredCounts = [1, 3, 6, 10, 20];
    private static readonly int[] CoinRewards = [100, 200, 300, 500, 1_000];

    [JsonInclude]
    private int currentStage;

    [JsonInclude]
    private int acquisitionCount;

    public int CurrentStage => currentStage;
    public int AcquisitionCount => acquisitionCount;

    /// <summary>Asked only below stage 5.</summary>
    public int GetRequiredCount() => RequiredCounts[currentStage];

    /// <summary>Asked only below stage 5.</summary>
    public int GetCoinReward() => CoinRewards[currentStage];

    public bool IsRewardAvailable() => currentStage != MaxStage && acquisitionCount >= GetRequiredCount();

    public void IncreaseAcquisitionCount() => acquisitionCount++;

    public void CompleteCurrentStage() => currentStage++;

    void IJsonOnDeserialized.OnDeserialized() => Saved.InRange(currentStage, 0, MaxStage, nameof(currentStage));
}
