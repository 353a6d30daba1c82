using System.Text.Json.Serialization;

namespace Quorvale.Model.Contents;

/// <summary>The two tracks of a pass: a basic one for every player and a premium one for owners of the pass's
/// item, each claimed stage by stage.</summary>
public abstract class PassTracks : IJsonOnDeserialized
{
    private readonly IReadOnlyList<PassReward> basicRewards;
    private readonly IReadOnlyList<PassReward> premiumRewards;

    [JsonInclude]
    internal bool[] basicPassRewarded;

    [JsonInclude]
    internal bool[] premiumPassRewarded;

    private protected PassTracks(IReadOnlyList<PassReward> basicRewards, IReadOnlyList<PassReward> premiumRewards)
    {
        this.basicRewards = basicRewards;
        this.premiumRewards = premiumRewards;
        basicPassRewarded = new bool[basicRewards.Count];
        premiumPassRewarded = new bool[premiumRewards.Count];
    }

    /// <summary>Raised after every claim.</summary>
    public Signal PassRewarded { get; } = new();

    public IReadOnlyList<bool> BasicPassRewarded => basicPassRewarded;
    public IReadOnlyList<bool> PremiumPassRewarded => premiumPassRewarded;

    public void RewardBasicPass(int index) => Reward(basicPassRewarded, basicRewards, index);

    public void RewardPremiumPass(int index) => Reward(premiumPassRewarded, premiumRewards, index);

    /// <summary>No stage is left to claim in either track.</summary>
    public bool IsCompleted() => basicPassRewarded.All(x => x) && premiumPassRewarded.All(x => x);

    /// <summary>Runs before a claim pays.</summary>
    private protected virtual void OnRewarding(int index) { }

    private void Reward(bool[] track, IReadOnlyList<PassReward> rewards, int index)
    {
        OnRewarding(index);
        rewards[index].PayTo(Company.Instance);
        track[index] = true;
        PassRewarded.Raise();
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Length(basicPassRewarded, basicRewards.Count, nameof(basicPassRewarded));
        Saved.Length(premiumPassRewarded, premiumRewards.Count, nameof(premiumPassRewarded));
    }
}
