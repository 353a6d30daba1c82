namespace Quorvale.Game.Rewards.Shop;

/// <summary>The item shop's tabs.</summary>
public enum ShopClassificationType
{
    Package = 0,
    Currency = 1,
    Item = 2,
}
