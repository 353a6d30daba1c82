using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>How a pass reward is shown: its picture, its amount, and the animation of its claim.</summary>
public static class PassRewardLooks
{
    private static readonly Dictionary<PassRewardType, (string Sprite, string Animation)> Looks = new()
    {
        [PassRewardType.Cash] = ("Sprites/FullScreenPopup/GrowthPass/Cash", "Cash Rewarded Animation"),
        [PassRewardType.EmployeeCoin] = (
            "Sprites/FullScreenPopup/GrowthPass/EmployeeCoin",
            "Employee Coin Rewarded Animation"
        ),
        [PassRewardType.GoldenKey] = ("Sprites/FullScreenPopup/GrowthPass/GoldenKey", "Golden Key Rewarded Animation"),
    };

    public static string Sprite(PassRewardType type) => Looks[type].Sprite;

    public static string Animation(PassRewardType type) => Looks[type].Animation;

    /// <summary>Cash in the chosen money scale without decimals; coins and keys as plain counts.</summary>
    public static string Amount(PassReward reward) =>
        reward.Type == PassRewardType.Cash
            ? reward.Amount.ToAccountingMoney(false, false)
            : reward.Amount.ToAccountingNumber();
}
