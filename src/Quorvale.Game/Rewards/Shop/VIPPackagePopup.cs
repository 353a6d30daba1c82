/*
 * Shows the VIP package offer and sells it. Open puts the stored layout on the animation popup
 * layer; on the first frame the component writes the texts, wires the purchase and close buttons
 * and starts listening to the inventory. A purchase does not close the popup directly: the
 * inventory update after which the package is owned does.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>The VIP offer: what it holds, its two lasting perks and its price; it closes once the package is owned.</summary>
public sealed class VIPPackagePopup : Component
{
    public const string StoredName = "VIP Package Popup";

    public static Node Open() => AnimationPopupUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        Find<Label>("Panel/Content/Explanation (Text)").Text = TextReader.GetText(TextCodes.VIPPackageExplanation);
        var contents = Find("Panel/Content/Contents (Group)");
        // The three amounts are read from the item's own reward data, so the offer shown follows
        // that data; cash is formatted as money, coins and keys as plain numbers.
        contents.FindDescendant("Cash Amount (Text)")!.Get<Label>().Text = Items
            .GetCashReward(ItemNames.VIPPackage)
            .ToAccountingMoney(false, false);
        contents.FindDescendant("Employee Coin Amount (Text)")!.Get<Label>().Text = Items
            .GetEmployeeCoinReward(ItemNames.VIPPackage)
            .ToAccountingNumber();
        contents.FindDescendant("Golden Key Amount (Text)")!.Get<Label>().Text = Items
            .GetGoldenKeyReward(ItemNames.VIPPackage)
            .ToAccountingNumber();
        Find("Panel/Content/Effects (Group)").FindDescendant("Effect 1 (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.VIPPackageEffect1
        );
        Find("Panel/Content/Effects (Group)").FindDescendant("Effect 2 (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.VIPPackageEffect2
        );
        // Two identifiers are at work: this product id is what the store sells, while
        // ItemNames.VIPPackage is the inventory item that OnInventoryUpdated checks for ownership.
        ShopPrices.Sell(Find("Panel/Content/Purchase (Button)"), ProductIds.VIPPackage1, Lifetime);
        Clicks.On(Node.FindDescendant("Close Button")!, () => AnimationPopupUIManager.Instance?.CloseUI(), Lifetime);
        InventoryManager.Instance.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);
    }

    public void OnInventoryUpdated()
    {
        // The update does not say which item changed, so ownership is asked again and an unrelated
        // change leaves the popup open.
        if (InventoryManager.Instance.HasItem(ItemNames.VIPPackage))
            AnimationPopupUIManager.Instance?.CloseUI();
    }
}
