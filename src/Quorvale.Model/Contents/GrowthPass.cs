/*
 * Holds the rewards of the two tracks and tells whether one is waiting to be collected. The tables
 * go to the PassTracks base, and the rewarded flags read here are indexed by the same stage
 * number. A stage opens with every fifth company level, and the premium track counts once its item
 * is in the inventory.
 */
namespace Quorvale.Model.Contents;

/// <summary>Ten stages tied to the company level, in a basic and a premium track.</summary>
public sealed class GrowthPass() : PassTracks(BasicRewards, PremiumRewards)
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

    /// <summary>
    /// Stage by stage the same kind as in BasicRewards at twice the amount; both lists need
    /// StageCount entries in stage order.
    /// </summary>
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

    /// <summary>
    /// The index starts at 0, so the stages open at levels 5, 10 and so on up to 50.
    /// </summary>
    public static int GetRequiredCompanyLevel(int index) => 5 * (index + 1);

    public bool IsRewardAvailable()
    {
        var premium = Company.Instance.Host.GetItemAmount(ItemNames.PremiumGrowthPass) > 0;
        // The inverse of GetRequiredCompanyLevel: level 23 opens 23 / 5 = 4 stages, indexes 0 to
        // 3. The cap keeps the index within the flags above level 50.
        var open = Math.Min(Company.Instance.Level / 5, StageCount);
        for (var i = 0; i < open; i++)
        {
            // An uncollected premium reward is ignored without the premium item, or the pass would
            // report a reward the player cannot take.
            if (!basicPassRewarded[i] || (premium && !premiumPassRewarded[i]))
            {
                return true;
            }
        }
        return false;
    }
}
