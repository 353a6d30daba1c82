using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>Ten stages tied to the company level, in a basic and a premium track.</summary>
public sealed class GrowthPass : IJsonOnDeserialized
{
    public const int StageCount = 10;

    public static readonly IReadOnlyList<PassReward> BasicRewards =
    [
        new(PassRewardType.Cash, 1_500_000),
        new(PassRewardType.Cash, 2_000_000),
        new(PassRewardType.Cash, 3_000_000),
        new(PassRewardType.Cash, 4_000_000),
        new(PassRewardType.Cash, 5_000_000),
        new(PassRewardType.GoldenKey, 250),
        new(PassRewardType.EmployeeCoin, 5_000),
        new(PassRewardType.GoldenKey, 500),
        new(PassRewardType.EmployeeCoin, 7_500),
        new(PassRewardType.Cash, 20_000_000),
    ];

    public static readonly IReadOnlyList<PassReward> PremiumRewards =
    [
        new(PassRewardType.Cash, 3_000_000),
        new(PassRewardType.Cash, 4_000_000),
        new(PassRewardType.Cash, 6_000_000),
        new(PassRewardType.Cash, 8_000_000),
        new(PassRewardType.Cash, 10_000_000),
        new(PassRewardType.GoldenKey, 500),
        new(PassRewardType.EmployeeCoin, 10_000),
        new(PassRewardType.GoldenKey, 1_000),
        new(PassRewardType.EmployeeCoin, 15_000),
        new(PassRewardType.Cash, 40_000_000),
    ];

    [JsonInclude]
    internal bool[] basicPassRewarded = new bool[StageCount];

    [JsonInclude]
    internal bool[] premiumPassRewarded = new bool[StageCount];

    /// <summary>Raised after every claim.</summary>
    public Signal PassRewarded { get; } = new();

    public IReadOnlyList<bool> BasicPassRewarded => basicPassRewarded;
    public IReadOnlyList<bool> PremiumPassRewarded => premiumPassRewarded;

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Length(basicPassRewarded, StageCount, nameof(basicPassRewarded));
        Saved.Length(premiumPassRewarded, StageCount, nameof(premiumPassRewarded));
    }

    public static int GetRequiredCompanyLevel(int index) => 5 * (index + 1);

    public bool IsRewardAvailable()
    {
        var premium = Company.Instance.Host.GetItemAmount(ItemNames.PremiumGrowthPass) > 0;
        var open = Math.Min(Company.Instance.Level / 5, StageCount);
        for (var i = 0; i < open; i++)
        {
            if (!basicPassRewarded[i] || (premium && !premiumPassRewarded[i]))
            {
                return true;
            }
        }
        return false;
    }

    public bool IsCompleted() => basicPassRewarded.All(x => x) && premiumPassRewarded.All(x => x);

    public void RewardBasicPass(int index) => Reward(basicPassRewarded, BasicRewards, index);

    public void RewardPremiumPass(int index) => Reward(premiumPassRewarded, PremiumRewards, index);

    private void Reward(bool[] track, IReadOnlyList<PassReward> rewards, int index)
    {
        rewards[index].PayTo(Company.Instance);
        track[index] = true;
        PassRewarded.Raise();
    }
}
