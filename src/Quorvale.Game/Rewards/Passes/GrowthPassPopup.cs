using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Rewards.Passes;

/// <summary>
/// The growth pass: ten tiers along the company levels in a basic and a premium track, and the premium pass for
/// sale until it is owned. A purchase shows at once: the screen follows the inventory while it is open.
/// </summary>
public sealed class GrowthPassPopup : Component
{
    public const string StoredName = "Growth Pass Popup";
    public const string ElementName = "Growth Pass Element";

    private readonly List<GrowthPassElement> elements = [];
    private Node unlockPremiumPassButton = null!;

    public static Node Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    public IReadOnlyList<GrowthPassElement> Elements => elements;

    protected override void OnFirstFrame()
    {
        unlockPremiumPassButton = Node.FindDescendant("Unlock Premium Pass (Button)")!;
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance!.CloseUI(), Lifetime);
        Clicks.On(unlockPremiumPassButton, OnUnlockPremiumPassButtonClicked, Lifetime);
        Text("Title", TextReader.GetText(TextCodes.GrowthPass));
        Text("Basic Pass (Text)", TextReader.GetText(TextCodes.Basic));
        Text("Premium Pass (Text)", TextReader.GetText(TextCodes.Premium));
        unlockPremiumPassButton.Find<Label>("Text").Text = TextReader.GetText(TextCodes.UnlockPremiumPass);
        unlockPremiumPassButton.FindDescendant("Price (Text)")!.Get<Label>().Text = StorePrices.Of(
            ProductIds.PremiumGrowthPass1
        );
        var content = Node.FindDescendant("Growth Pass (ScrollView)")!.Get<ScrollView>().Content;
        var stored = LayoutLibrary.Current!.Get(ElementName);
        for (var index = 0; index < GrowthPass.StageCount; index++)
        {
            var element = content.Instantiate(stored).Get<GrowthPassElement>();
            element.Initiate(index);
            elements.Add(element);
        }
        InventoryManager.Instance?.InventoryUpdated.Subscribe(OnInventoryUpdated, Lifetime);
        OnInventoryUpdated();
    }

    public void OnUnlockPremiumPassButtonClicked() =>
        IAPManager.Instance.TryPurchaseProduct(ProductIds.PremiumGrowthPass1);

    /// <summary>A bought pass takes its offer away and opens the premium track of every open tier.</summary>
    public void OnInventoryUpdated()
    {
        unlockPremiumPassButton.SetActive(!GrowthPassElement.OwnsPremium());
        foreach (var element in elements)
            element.UpdateUI();
    }

    private void Text(string name, string text) => Node.FindDescendant(name)!.Get<Label>().Text = text;
}
