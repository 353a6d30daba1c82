using Quorvale.Game.Rewards.Shop;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>The store's price text of a product, as the store writes it.</summary>
public static class StorePrices
{
    /// <summary>Shown while the store cannot be reached: a purchase then says why, through the purchase manager.</summary>
    public const string Unavailable = "-";

    public static string Of(string productId) => IAPManager.Instance?.GetProduct(productId)?.PriceText ?? Unavailable;
}
