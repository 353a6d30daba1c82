using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>Store prices on the selling screens, written as the store writes them.</summary>
public static class ShopPrices
{
    /// <summary>Shown while the store is out of reach: the button stays, and a tap says why it cannot sell.</summary>
    public const string Unavailable = "-";

    public static string Of(string productId) => IAPManager.Instance?.GetProduct(productId)?.PriceText ?? Unavailable;

    /// <summary>Writes the product's price into the button's "Price (Text)" and makes the button buy it.</summary>
    public static void Sell(Node button, string productId, CancellationToken lifetime)
    {
        button.FindDescendant("Price (Text)")!.Get<Label>().Text = Of(productId);
        button.Get<Button>().Clicked.Subscribe(() => IAPManager.Instance.TryPurchaseProduct(productId), lifetime);
    }
}
